/*
 * Plays the division demonstration, where a mouse runs for a quotient digit and the result is set
 * on abacus rods. Tests choose a level through changLevel, which counts from 0 and outlasts the
 * game, so Dispose sets it back. Play then taps its way through one question and reports which
 * mice ran and how often the mouse was tapped.
 */
namespace Velquorin.Game.Tests;

public sealed class CatchingTests : IDisposable
{
    readonly divPlay game = GameBench.Open<divPlay>(SceneIndex.Catching);

    public void Dispose() => divPlay.changLevel(0);

    [Theory]
    [InlineData(9, "406_2", "mouse-small 4, mouse-small 6", 2, "=203", "0020300")]
    [InlineData(3, "15_2", "mouse-big 15", 2, "=7...1", "0000701")]
    public void AMouseRunsForEachQuotientDigitAndARemainderTakesOneTapMore(
        int level, string record, string runs, int mouseTaps, string answer, string rods)
    {
        divPlay.changLevel(level - 1);
        GameBench.AlwaysDraw("111", level, record, draws: 8);
        game.StartGame();
        var (ran, taps) = Play();
        // 406 ÷ 2 is 203: the 4 and the 6 bring a mouse each, the 0 none. The rods read 00, 203,
        // 00, the last two being kept for the remainder, as the 1 of 15 ÷ 2 shows in 0000701.
        Assert.Equal((runs, mouseTaps, answer, rods), (string.Join(", ", ran), taps, game.ans.Text, game.divabCon.Node.Read()));
    }

    [Fact]
    public void TheNinthQuestionIsTheFirstAgainAndEveryOneComesOutRight()
    {
        divPlay.changLevel(6);
        game.StartGame();
        var asked = new List<string>();
        for (var question = 0; question < 9; question++)
        {
            asked.Add(game.que[0].Text + game.que[1].Text);
            Play();
            // The commas and the two characters before the divisor are cut off so that both parse.
            var quotient = int.Parse(game.que[0].Text.Replace(",", "")) / int.Parse(game.que[1].Text[2..]);
            Assert.Equal(($"={quotient}", $"00{quotient}00"), (game.ans.Text, game.divabCon.Node.Read()));
            game.Nextque();
            Loop.Advance(1.1);
        }
        Assert.Equal(asked[0], asked[8]);
    }

    [Fact]
    public void TwoDigitDivisorsAreRefused()
    {
        divPlay.changLevel(9);
        game.StartGame();
        Assert.Equal(("This function is not available yet. Stay Tuned.", true), (game.Hintpanel.hintText.Text, game.gameSet.Active));
    }

    /// <summary>Taps everything the moment it can be tapped.</summary>
    (List<string> Runs, int MouseTaps) Play()
    {
        var (runs, taps) = (new List<string>(), 0);
        game.StatStepGo(divPlay.DividendTapped);
        game.StatStepGo(divPlay.DivisorTapped);
        // Each pass offers the cat and abacus taps whether or not it is their turn, but taps and
        // counts the mouse only while it is enabled.
        Ticks.While(() => !game.nextButton.Active, () =>
        {
            if (game.orMouse.Enabled)
            {
                game.StatStepGo(divPlay.MouseTapped);
                taps++;
            }
            if (game.catText.Color == DemoView.Yellow)
                runs.AddRange(game.mousetype.Where(mouse => mouse.Node.Active).Select(mouse => $"{mouse.Node.Name} {mouse.number.Text}"));
            game.CatButtonInput();
            game.divabCon.NextZhuPlay();
        });
        return (runs, taps);
    }
}
