/*
 * Tests the automatic reading of a paper: the prompt that offers it, the walk through the three
 * sheets, the adjustable pause and the black curtain. The constructor starts a school match as a
 * teacher, so each test begins with a running paper.
 */
namespace Velquorin.Game.Tests;

public class ReadingTests : CompetitionFixture
{
    public ReadingTests()
    {
        Players.Teacher();
        // Set after the base constructor has reset it to 0. Level 4 is used because its papers
        // have all three parts.
        schoolMatch.matchLevel = 4;
        Start(schoolMatch.InterSchool, group: 0);
    }

    [Fact]
    public void AReadingShowsEverySheetWithTheClockStoppedAndReturnsToTheSameQuestion()
    {
        screen.MatchChangeInput(ExamSection.Multiplication);
        Loop.Advance(0.5);
        // Leaves the sheet on question index 2, the place the reading has to come back to.
        Answer(screen.abMulCon, 2);
        screen.OfferReading();
        var timeLeft = screen.timecountcon.TimeSecAll;
        screen.SetAutoQues(schoolMatch.ReadPaper);

        foreach (var sheet in Sheets)
        {
            // Each step of 20 seconds lands inside the reading of the next sheet.
            Loop.Advance(20);
            Assert.Equal((sheet, false, timeLeft), (Front, sheet.keyBroad.Active, screen.timecountcon.TimeSecAll));
        }
        Loop.Advance(5);

        Assert.Equal((screen.abMulCon, 2, true), (Front, Front.queIndex, Front.keyBroad.Active));
        Assert.Equal((false, true), (screen.blackPanel.BlackPanle.Active, screen.timecountcon.timeRunning));
    }

    [Theory]
    [InlineData(schoolMatch.Declined, 1)]
    [InlineData(schoolMatch.Unanswered, 601)]
    public void ADeclinedOrForgottenPromptReadsNothing(int answer, int seconds)
    {
        screen.OfferReading();

        screen.SetAutoQues(answer);
        // The clock must still be running even after 601 seconds, so waiting at the prompt does
        // not use up the paper's time.
        Loop.Advance(seconds);

        Assert.Equal((false, 0, true), (screen.AutoSelectPanel.Node.Active, Front.queIndex, screen.timecountcon.timeRunning));
    }

    [Fact]
    public void ThePauseMovesInTenthsAndStopsAtTwoOfThem()
    {
        // From 1.0 the floor of 0.2 is reached after eight presses, and the other four do nothing.
        // Thirteen presses up then give exactly 1.5.
        for (var step = 0; step < 12; step++)
            screen.SetAutoSpeed(false);
        Assert.Equal("0.2s", screen.autoWaitTimeText.Text);

        for (var step = 0; step < 13; step++)
            screen.SetAutoSpeed(true);
        Assert.Equal(("1.5s", 1.5f), (screen.autoWaitTimeText.Text, schoolMatch.autoWaitTime));
    }

    [Theory]
    [InlineData(true, new[] { 3, 6, 9, 10 })]
    [InlineData(false, new[] { 7, 4, 1, 0 })]
    public void AFadeTakesFourMoves(bool toBlack, int[] tenths)
    {
        var curtain = screen.blackPanel.BlackPanle;

        // Each item drawn from the sequence makes one move, after which the alpha is read in
        // tenths of 255. The fourth move is cut short at the end value.
        var moves = screen.blackPanel.backPanelChanging(toBlack, 0.3f).Select(_ => (int)Math.Round(curtain.Color.Alpha / 25.5)).ToList();

        Assert.Equal(tenths, moves);
        Assert.Equal(toBlack, curtain.Active);
    }
}
