/*
 * Works through the extra practice sets, from typing an answer to the results panel. The
 * constructor clears the remembered static levels and opens the screen, a test starts a kind with
 * startPar, Submit keys one answer and has it checked, and Finish also moves on to the next
 * question. Sum reads the question at queIndxe, so it changes as the set advances. The clock
 * matters, because the score depends on the seconds used and a set ends after three minutes.
 */
namespace Velquorin.Game.Tests;

public sealed class ExtraPracticeScreenTests : ShellTest
{
    readonly otherPar screen;

    public ExtraPracticeScreenTests()
    {
        server.SetCaps(0);
        Array.Clear(otherPar.dropsIndex);
        screen = Open<otherPar>(SceneIndex.ExtraPractice);
        Loop.Advance(0.2);
    }

    static gameEndStatus Results => Assert.Single(Scenes.FindAll<gameEndStatus>());

    decimal Sum => screen.horizontalPlusqueKu[screen.queIndxe].Sum();

    [Theory]
    [InlineData(0, 9, 100, "90", "9")]
    [InlineData(0, 9, 210, "8", "0")]
    [InlineData(0, 0, 210, "0", "0")]
    [InlineData(2, 8, 100, "121", "12")]
    [InlineData(3, 10, 72, "200", "20")]
    public void ASetScoresItsSpeedAndItsShareOfRightAnswers(int kind, int right, int seconds, string score, string coins)
    {
        screen.startPar(kind);
        for (var question = 0; question < 9; question++)
            Finish(question < right);

        // A little under the time, so that the last tick cannot cost a point.
        Loop.Advance(seconds - 2.2 - screen.GameTimeCon.GetUseTime(0));
        // Finish adds 2.05 seconds to the wait above, which leaves the total 0.15 short of the
        // wanted time.
        Finish(right == 10);
        // The coins are a tenth of the score, rounded down: 121 gives 12 and 8 gives 0.
        Assert.Equal((score, coins, $"{right}/10"), (Results.score_t.Text, Results.coin_t.Text, Results.right_t.Text));
    }

    [Fact]
    public void TheSameNumberDrillIsCountedOutOfEighteen()
    {
        screen.startPar(otherPar.SameNumberDrill);
        Assert.Equal([10, 90, 110, 990], ((int[])[0, 8, 9, 17]).Select(i => screen.horizontalPlusqueKu[i].Sum()));
        for (var question = 0; question < 18; question++)
            Finish(question < 12);
        Assert.Equal(("120", "12/18", false), (Results.score_t.Text, Results.right_t.Text, Results.celebration.Active));
    }

    [Theory]
    [InlineData("10.00", "Correct")]
    [InlineData("10.", "Correct")]
    [InlineData("", "Incorrect")]
    [InlineData("-", "Incorrect")]
    public void AnAnswerIsJudgedOnceAndByItsValue(string typed, string verdict)
    {
        // A check before the set starts must leave nothing behind, and the second check below must
        // not judge the answer again.
        screen.checkAns();
        screen.startPar(otherPar.SameNumberDrill);
        Submit(typed);
        screen.checkAns();
        Assert.Equal((verdict, "10"), (screen.ansHint.Text, screen.RightAnsText.Text));
        Loop.Advance(2.1);
        // A right answer moves on to question 2 by itself, while a wrong one stays on 1 and opens
        // the hint.
        Assert.Equal(verdict == "Correct" ? ("2", false) : ("1", true), (screen.ParNoText.Text, screen.playHint.Active));
    }

    [Theory]
    [InlineData(179, "10")]
    [InlineData(179, "11")]
    [InlineData(170, "11")]
    [InlineData(181, "10")]
    public void NothingActsOnceTheTimeIsUp(int answeredAt, string typed)
    {
        screen.startPar(otherPar.SameNumberDrill);
        Loop.Advance(answeredAt);
        Submit(typed);
        // The wait crosses 180 seconds in the cases that answer earlier, so a verdict still
        // pending, or a hint already open, meets the end of the time.
        Loop.Advance(12);
        // The coins are read after the results are in, so a later press that pays out again would
        // show.
        var coins = studentData.Coins;
        foreach (var press in (Action[])[screen.checkAns, screen.setNextQue, screen.openPlay, screen.RePlay])
        {
            press();
            Loop.Advance(3);
        }
        Assert.Equal(("3:00", 0, coins), (Results.gametime_t.Text, screen.queIndxe, studentData.Coins));
        Assert.False(screen.playHint.Active || screen.otherPlayPanel.Active);
    }

    [Fact]
    public void ADemonstrationCannotBeLeftFromItsRequestToItsEnd()
    {
        screen.startPar(3);
        Submit("");
        Loop.Advance(2.1);
        screen.openPlay();
        // A skip is tried on each tick for two seconds, from the request on, as one tick that
        // accepts it would move queIndxe off 0.
        for (var tick = 0; tick < 2 * Time.TicksPerSecond; tick++)
        {
            screen.setNextQue();
            Loop.Tick();
        }
        Assert.Equal(0, screen.queIndxe);
    }

    [Fact]
    public void EachKindRemembersTheLevelLastStarted()
    {
        screen.OtherParsDrops[1].Value = 5;
        screen.OtherParsDrops[2].Value = 2;
        screen.startPar(2);
        Assert.Equal("Three digits 303 rows:3 (carried into the thousands)", screen.ParMessageText.Text);

        var again = Open<otherPar>(SceneIndex.ExtraPractice);
        Loop.Advance(0.2);
        // The 5 chosen for kind 1 is lost since that kind was not started; the 2 was stored when
        // startPar(2) ran.
        Assert.Equal([0, 0, 2, 0], again.OtherParsDrops.Select(drop => drop.Value));
    }

    void Submit(string typed)
    {
        var sheet = screen.otherParAppeal;
        foreach (var key in typed)
        {
            if (key == '-')
                sheet.OpenMinus();
            else if (key == '.')
                sheet.Opdot();
            else
                sheet.inputAns(key - '0');
        }
        screen.checkAns();
    }

    void Finish(bool right)
    {
        Submit($"{(right ? Sum : Sum + 1)}");
        Loop.Advance(2.05);
        if (!right)
            screen.setNextQue();
    }
}
