/*
 * Presses the headers of the nine-by-nine table and checks which cells bloom, in free lessons and
 * in drawn practice. A header with a positive second number picks a column, a negative one a row,
 * and two of them span a block from the top left corner.
 */
namespace Velquorin.Game.Tests;

public sealed class TableGameTests : ShellTest
{
    [Theory]
    [InlineData("3_2", "4_-3", 3)]
    [InlineData("4_-3", "3_2", 4)]
    public void TheFirstHeaderFixesTheDirectionOfTheReveal(string first, string second, int cellsInFirstLine)
    {
        var game = OpenIn(Lesson.Multiplication);
        game.inputCount("1_0");
        game.inputCount(first);
        game.inputCount(second);
        Loop.Advance(0.16);
        Assert.Equal(cellsInFirstLine, Blooming(game).Length);

        // A header pressed while the block is still opening is ignored: the four rows of three
        // stay.
        game.inputCount("9_8");
        Loop.Advance(1);
        Assert.Equal([0, 1, 2, 9, 10, 11, 18, 19, 20, 27, 28, 29], Blooming(game));
        Assert.Equal("12", game.midKuan[29].Figure.Text);

        game.inputCount("2_1");
        Loop.Advance(1);
        Assert.Equal((8, "08"), (Blooming(game).Length, game.midKuan[28].Figure.Text));
        Assert.All(game.midKuan, cell => Assert.Equal(Vector2.One, cell.Scale));
    }

    [Fact]
    public void PracticeTakesOnlyTheDrawnPairInItsOwnOrder()
    {
        Rng.Use(new OpeningDraws(6, 2));
        var game = OpenIn(Lesson.Division);
        Loop.Advance(0.5);
        Assert.Equal(("12", "Next"), (game.midKuan[14].Figure.Text, game.nextButton.Text));

        // The draw is column 6, row 2. Column 2 with row 6 has the same product but is Incorrect.
        // ToList makes the presses happen here, before the blooms are read.
        Assert.Equal(["", "Incorrect", "Incorrect", "Correct"], ((string[])["2_1", "6_-5", "2_-1", "6_5"]).Select(header =>
        {
            game.inputCount(header);
            return game.RightText.Text;
        }).ToList());
        Assert.Equal([0, 1, 2, 3, 4, 5, 9, 10, 11, 12, 13, 14], Blooming(game));
        Assert.Equal(7, game.midKuan.Count(cell => cell.Figure.Color.Alpha == 0));
    }

    static nineMu OpenIn(int lesson)
    {
        // loadGame takes no argument, so the lesson must be set first.
        gamedate.setTeachIndex(lesson);
        return Open<nineMu>(gamedate.loadGame());
    }

    /// <summary>
    /// Indexes run along the rows, nine to a row: 29 is 3 * 9 + 2, row 4 and column 3, which shows
    /// 12.
    /// </summary>
    static int[] Blooming(nineMu game) => [.. game.midKuan.Index().Where(cell => cell.Item.Blooms).Select(cell => cell.Index)];
}
