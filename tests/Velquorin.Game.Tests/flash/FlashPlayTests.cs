/*
 * Plays games on the real flash screen and checks what is shown, judged, paid and uploaded. Each
 * test opens the screen, starts with known questions and moves the simulated clock on, either by a
 * fixed time or tick by tick until a phase is reached. Results are read from the screen, the
 * results panel, the pupil's record and the forms that reached the scripted server.
 */
using SkiaSharp;

namespace Velquorin.Game.Tests;

public sealed class FlashPlayTests : FlashFixture
{
    /// <summary>
    /// Runs after the fixture's constructor, so this pupil replaces the teacher set there.
    /// </summary>
    public FlashPlayTests() => Graduate();

    [Theory]
    [InlineData(Track.Plus, 0, 1234, -56, "5.15 1,234|5.20 |5.35 -56|5.40 |5.70 =")]
    [InlineData(Track.Plus, 2, 7, 7, "6.00 7|6.05 |7.05 7|7.10 |7.40 =")]
    [InlineData(Track.Mul, 0, 1234, 56, "6.15 1,234x56|6.35 |6.65 =|7.15 ")]
    [InlineData(Track.Div, 1, 1232, 56, "7.00 1,232÷56|14.00 |14.30 =|14.80 ")]
    public void AQuestionFlashesOnItsTimetable(int operation, int speed, long first, long second, string timetable)
    {
        flashcon.FlashSpeedLevel = flashcon.FlashSpeedLevel_mul = flashcon.FlashSpeedLevel_div = speed;
        Open();
        var (start, shown, changes) = (Time.Now, "", new List<string>());

        Start(operation, [first, second]);
        // Notes the time of each change of text, blanks included. The blank is what separates two
        // equal rows: "6.00 7|6.05 |7.05 7" shows 7 twice, each for 0.05 seconds.
        Ticks.Until(() =>
        {
            if (shown != Screen.flashquestion_text.Text)
                changes.Add($"{Time.Now - start:0.00} {shown = Screen.flashquestion_text.Text}");
            return Screen.Phase == FlashPhase.Answering;
        });

        Assert.Equal(timetable, string.Join('|', changes));
    }

    [Fact]
    public void OnlyTheSlateAndTheClockAreRedrawnWhileNumbersFlash()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // The rectangles are given as left, top, right and bottom.
        var (renderer, slate, bar) = (new Renderer(), new SKRectI(280, 100, 1000, 530), new SKRectI(1080, 0, 1280, 100));
        // The guide's mascot would otherwise breathe beside the slate.
        studentData.AllGuideRun();
        Open();
        Start(Track.Plus, [12, 34, 56]);
        Ticks.Until(() => Screen.Phase == FlashPhase.Asking);
        // This first draw is left unchecked, as it sets the picture against which later ones find
        // their changed patches.
        renderer.Draw(surface, 1280, 720);

        Ticks.Until(() =>
        {
            // The check sits inside the condition so that it runs on every tick until the equals
            // sign appears.
            Assert.All(renderer.Draw(surface, 1280, 720), patch => Assert.True(slate.Contains(patch) || bar.Contains(patch)));
            return Screen.flashquestion_text.Text == "=";
        });
    }

    [Theory]
    [InlineData("7", "Correct.")]
    [InlineData("8", "Incorrect.")]
    [InlineData("", "Incorrect.")]
    public void WhateverIsTypedIsJudgedWhenTimeRunsOut(string typed, string verdict)
    {
        Open();
        Start(Track.Plus, [3, 4]);

        Type(typed);
        // The limit is five seconds: at 4.9 there is no verdict yet, and the next 0.2 passes it.
        Loop.Advance(4.9);
        Assert.Equal("", Screen.timeText.Text);
        Loop.Advance(0.2);

        Assert.Equal(($"{verdict} Correct Answer:", "7", "Answering time:5.00000s"),
            (Screen.timeText.Text, Screen.flashquestion_text.Text, Screen.ansTimeText.Text));
    }

    [Fact]
    public void AnEmptyAnswerIsNotHandedInAndAnOverlongOneIsWrong()
    {
        Open();
        Start(Track.Plus, [3, 4], [1, 1]);

        // Nothing is handed in, so the phase stays at answering and the digits below go to the
        // same question.
        Answer("");
        Type("123456789012");
        Screen.backAnswer();
        Assert.Equal("12,345,678,901", Screen.answerText.Text);
        // Together with the eleven digits already there this types thirty, more than a long can
        // hold; it must be judged wrong and not throw.
        Answer("2345678901234567890");
        Assert.Equal(FlashPhase.Wrong, Screen.Phase);

        // The answer came before the keypad had slid in; it must still be gone for the next question.
        Ticks.Until(() => Screen.Phase == FlashPhase.Asking);
        Assert.False(Screen.gameinputPanel.Node.Live);
        Answer(2);
        Assert.Equal(FlashPhase.Right, Screen.Phase);
    }

    [Fact]
    public void AnAbandonedGameEndsAndPaysOnce()
    {
        flashcon.pluslevel = 4;
        Open();
        var coins = studentData.Coins;
        Start(Track.Plus, [3, 4]);
        Answer(7);
        // Read before the game ends, to compare with the upload and with the coins, which grow by
        // a tenth of it.
        var score = Screen.playerUI.reScore();

        Screen.lateSetGameOver();
        Screen.lateSetGameOver();
        // Long enough for a delayed second ending to show up as another panel, upload or payment.
        Loop.Advance(200);

        Assert.Single(Scenes.FindAll<gameEndStatus>());
        Assert.Equal($"{score}", Assert.Single(Posted("sendRanksScore"))["score"]);
        Assert.Equal(coins + score / 10, studentData.Coins);
    }

    [Theory]
    [InlineData(36, 2)]
    [InlineData(35, 0)]
    public void OnlyTheLevelBeingLearntEarnsExperience(int level, int experience)
    {
        Players.PupilAt(Track.Plus, 36);
        flashcon.PlusMode = flashcon.CrossDigits;
        Open();
        // The chooser counts from 0, so level 36 is entry 35.
        Screen.lvupDropPlus.Value = level - 1;
        Start(Track.Plus, [1, 2], [3, 4]);
        Answer(3);
        Answer(7);

        Screen.lateSetGameOver();
        Loop.Advance(5);

        // Both games count two right answers, but level 35 lies below the pupil's 36 and earns
        // nothing.
        Assert.Equal(("2/10", experience), (Results!.right_t.Text, studentData.getNowWorkExp(Track.Plus)));
    }

    [Fact]
    public void AFailedUploadIsReportedAndTheResultsAndTheBestScoreStillStand()
    {
        // A null reply makes the upload fail, which the hint must report as a network error.
        Server["sendRanksScore"] = null;
        flashcon.GameMode = flashcon.ListeningMode;
        Open();
        Start(Track.Div, [8, 2]);
        Answer(4);

        Screen.lateSetGameOver();
        Loop.Advance(1);

        Assert.Equal("6", Assert.Single(Posted("sendRanksScore"))["module"]);
        Assert.Equal((true, Outcome.NetworkError), (Screen.netHint.Node.Live, Screen.netHint.hintText.Text));
        // Slot 47 must hold the score although the server never accepted it.
        Assert.Equal(("1/10", $"{Screen.playerUI.reScore()}"), (Results!.right_t.Text, studentData.getStudentData(47)));
    }
}
