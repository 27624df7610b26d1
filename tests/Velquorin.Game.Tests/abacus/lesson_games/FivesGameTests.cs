/*
 * Runs the finger game from its settings through the timed show of hands to the marking of the
 * typed digits. Each test starts a game, advances the clock to a chosen moment of the show, and
 * then types, checks or restarts. The moment matters, because digits count only once the prompt is
 * up.
 */
namespace Velquorin.Game.Tests;

public sealed class FivesGameTests : ShellTest
{
    readonly fivefinger_con game;

    public FivesGameTests()
    {
        // The count is static and would carry over from another test, so it is set before the
        // scene opens.
        fivefinger_con.questionCount = 1;
        game = Open<fivefinger_con>(SceneIndex.FivesGame);
    }

    [Theory]
    [InlineData(true, "4221", "422", "+++")]
    [InlineData(false, "224", "224", "+++")]
    [InlineData(false, "422", "422", "-+-")]
    [InlineData(false, "224<", "220", "++-")]
    [InlineData(true, "<4", "400", "+--")]
    public void EachAnswerIsMarkedAgainstItsHand(bool inOrder, string keys, string judged, string marks)
    {
        Rng.Use(new OpeningDraws(1, 3, 3));
        game.setGameLevel(0);
        game.startGame(inOrder);
        Loop.Advance(7.4);
        // This 1 comes before the prompt and is dropped; had it counted, the judged answers would
        // begin with 1.
        game.inputAn(1);
        Loop.Advance(0.2);
        Assert.Equal("Please answer", game.hinttext.Text);

        // Hands 1, 3, 3 want 4, 2, 2, or 2, 2, 4 in reverse. A fourth digit is ignored, a missing
        // one is judged as 0, and going back on an empty answer does nothing.
        foreach (var key in keys)
        {
            if (key == '<')
                game.answerBack();
            else
                game.inputAn(key - '0');
        }
        game.CheckAnswer();
        Assert.Equal(("133", judged), (game.gameEndque.Text, game.gameEndAns.Text));
        Assert.Equal(marks, string.Concat(game.result_Ims.Where(mark => mark.Active).Select(mark => mark.IsRight ? '+' : '-')));
    }

    [Fact]
    public void TheSettingsStayWithinTheirBounds()
    {
        StepAll(up: true, times: 12);
        Assert.Equal(("9", "1.3s", "1.3s"), Displays());
        StepAll(up: false, times: 15);
        Assert.Equal(("1", "0.1s", "0.1s"), Displays());
        Assert.Equal((0.1f, 0.1f), (game.imageApperTime, game.imageApperTime_interval));

        game.startGame(_plus: false);
        Assert.Equal(2, game.quesetions.Length);
    }

    [Fact]
    public void CheckingDuringTheShowEndsIt()
    {
        game.setGameLevel(0);
        game.startGame(_plus: true);
        Loop.Advance(2.5);
        game.CheckAnswer();
        game.restartGame();
        // Six seconds is short of the prompt, so one clean show stands at index 3 and takes no
        // answer; a surviving first show would disturb that.
        Loop.Advance(6);
        Assert.Equal((3, false), (game.nowIndex, game.inputAnswer));
    }

    (string, string, string) Displays() =>
        (game.questionCount_text.Text, game.imageApperTime_text.Text, game.imageApperTime_interval_text.Text);

    void StepAll(bool up, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.setQuestionCount(up);
            game.setImageApperTime(up);
            game.setImageApperTime_interval(up);
        }
    }
}
