/*
 * Plays the make-ten game through its questions, reading each one from the screen text and
 * answering it with its complement or a wrong digit. NextQuestion carries the clock to the next
 * question, so it must run before each answer that is meant to count.
 */
namespace Velquorin.Game.Tests;

public sealed class TensGameTests : ShellTest
{
    readonly tenPlus_con game;

    public TensGameTests() => game = Open<tenPlus_con>(SceneIndex.TensGame);

    [Fact]
    public void NineQuestionsComeOnceEachAndLeaveTheirBeadsStanding()
    {
        game.startgame(0);
        // Add throws on a repeated key, so nine passes prove nine different questions.
        var rows = new SortedDictionary<int, string>();
        for (var i = 0; i < 9; i++)
        {
            // Typed too early: if it counted, question 5 would score and rightCount would not end
            // at 0.
            game.inputAnswer(5);
            var question = NextQuestion();
            rows.Add(question, string.Concat(game.zhus.Select(bead => bead.Active ? 'o' : '.')));
            game.inputAnswer(0);
            Assert.Equal(($"{question}+ {10 - question} =10", "Incorrect"), (game.quetext2.Text, game.rightmessage.Text));
        }
        Assert.Equal(["ooo.......", "ooooo.....", "....oooooo", "..oooooooo"], [rows[3], rows[5], rows[6], rows[8]]);
        Assert.Equal(0, game.rightCount);
    }

    [Theory]
    [InlineData(59.5, "0:59", 1680)]
    [InlineData(125.4, "2:05", 797)]
    [InlineData(125.7, "2:06", 795)]
    public void TheTenthCoinEndsTheGameWithItsTimeInWholeSeconds(double seconds, string time, int score)
    {
        var start = Time.Now;
        game.startgame(0);
        for (var i = 0; i < 9; i++)
            game.inputAnswer(10 - NextQuestion());
        var last = NextQuestion();
        // Ten waits of 4.1 seconds take 41, below the shortest case, so time remains to place the
        // last answer exactly. The score follows that exact time: 100000 / 59.5 is 1680.7, shown
        // as 1680.
        Loop.Advance(start + seconds - Time.Now);
        game.inputAnswer(10 - last);
        Loop.Advance(5);
        Assert.Equal(($"Total time：  {time}", $"Score：   {score}"), (game.alltime_text.Text, game.score_text.Text));
        Assert.False(game.answering);
    }

    int NextQuestion()
    {
        Loop.Advance(4.1);
        Assert.EndsWith("+ ? =10", game.quetext2.Text);
        return game.quetext2.Text[0] - '0';
    }
}
