/*
 * Plays the runner from its set-up to its end panel and checks levels, time limits, verdicts and
 * rewards. Most tests set static choices or a pupil's level, call Open, and then move time on with
 * the loop. Questions are drawn when a game starts, so a test that needs certain rows replaces
 * them in runques before their turn comes.
 */
namespace Velquorin.Game.Tests;

public class RunnerGameTests : RunnerFixture
{
    [Theory]
    [InlineData(Track.Plus, 3, 6, "Addition & Subtraction Digit=3Rows=2")]
    [InlineData(Track.Mul, 0, 5, "Multiplication 1digit X 1digit")]
    [InlineData(Track.Mul, 17, 15, "Multiplication 6digit X 6digit")]
    [InlineData(Track.Div, 19, 15, "Division 11digit ÷6digit")]
    [InlineData(compute_con.LongRun, 3, 8, "Long run: 20 rows")]
    public void AFreeChoiceSetsTheLabelAndTheTimeToAnswer(int mode, int level, int seconds, string label)
    {
        compute_con.pluslevel = compute_con.mullevel = compute_con.divlevel = level;
        Open(mode);
        Assert.Equal((seconds, label), (Screen.maxtimeCount2, Screen.subtitle.Text));
        // Questions are counted from index 1, so the list is one longer than the number asked: a
        // long run asks a single question.
        Assert.Equal(mode == compute_con.LongRun ? 2 : 11, Screen.runCon.runques.Count);
    }

    [Fact]
    public void APupilIsOfferedTheLevelsReachedAndOnlySums()
    {
        Players.PupilAt(Track.Plus, 12);
        Open(Track.Mul);
        Assert.True(Screen.GameHint.Active && Screen.gameSetPanel.Active && Screen.plusPanel[1].Active);
        // The list counts from 0, so value 11 is level 12, the last one offered.
        Assert.Equal((12, 11), (Screen.lvupDropPlus.Options.Count, Screen.lvupDropPlus.Value));
    }

    [Fact]
    public void ACourseLevelLeftBehindIsBroughtIntoTheRangeOfFreeChoice()
    {
        (compute_con.pluslevel, compute_con.divlevel) = (80, 21);
        Open(Track.Plus);
        Assert.Equal((12, 19), (compute_con.pluslevel, compute_con.divlevel));
        AnswerSum();
        Assert.Equal("Correct", Screen.verdict.Label.Text);
    }

    /// <summary>
    /// The pupil stands at level 12: playing it earns 1, while level 11 is already behind and earns
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(11, 0)]
    public void OnlyALevelNotYetClearedEarnsExperience(int level, int experience)
    {
        Players.PupilAt(Track.Plus, 12);
        Open();
        Screen.lvupDropPlus.Value = level - 1;
        // Cut down to one question, the game ends after a single answer, and the eight seconds
        // below suffice to reach the end panel.
        while (Screen.allQuestion > 1)
            Screen.setallquestion(false);
        Screen.gamestart(Track.Plus);
        AnswerSum();
        Assert.Equal(Screen.runCon.runques[1], Screen.runCon.getLongque());
        Loop.Advance(8);
        Assert.Equal(("1/1", experience), (Scenes.Find<gameEndStatus>()!.right_t.Text, studentData.getNowWorkExp(Track.Plus)));
    }

    [Fact]
    public void TheNextLevelStartsByItselfAtThePupilsNewLevelAndLeavingEndsTheReplays()
    {
        Players.PupilAt(Track.Plus, 12);
        Open(Track.Plus);
        Players.PupilAt(Track.Plus, 13);
        gameEndStatus.ReTakePar = true;
        // No mode is passed: ReTakePar alone must start the game, at level 13 as the record now
        // stands and not at the 12 played before.
        Open();
        Loop.Advance(0.2);
        Assert.Equal((GameState.Playing, 13, false), (GameController.gameState, compute_con.lastpluslevel, Screen.gameSetPanel.Active));

        gameEndStatus.ReTakeParSame = true;
        compute_con.backHome();
        Assert.False(gameEndStatus.ReTakePar || gameEndStatus.ReTakeParSame);
    }

    [Fact]
    public void TimeRunningOutJudgesWhatIsTypedAndNothingTypedLaterIsKept()
    {
        Open(Track.Plus);
        Ticks.Until(() => Screen.ansewerIng);
        // With nothing typed, enter must not hand in an answer: the time below still runs to its
        // end.
        Screen.answerEnter();
        // Of these twenty nines only eighteen are kept, a number that still fits in a long.
        Type("99999999999999999999");
        Assert.Equal("999,999,999,999,999,999", Screen.answerText.Text);
        while (Screen.answerText.Text != "")
            Screen.answerBack();
        // Typing and erasing take no ticks, so the full answering time is still ahead when it is
        // measured.
        Type(Screen.runCon.getLongque().Sum());
        Assert.Equal(5.2, Ticks.Until(() => !Screen.ansewerIng), tolerance: 0.05);
        Assert.Equal(("Correct", "Answering time:5.20000s"), (Screen.verdict.Label.Text, Screen.ansTimeText.Text));

        Loop.Advance(0.7);
        // Typed between two questions, this digit must not turn up in the next answer.
        Type(7);
        Ticks.Until(() => Screen.ansewerIng);
        Assert.Equal("", Screen.answerText.Text);
    }

    /// <summary>
    /// The rows 3 and -3 add up to 0, so an empty answer read as 0 would pass. Enter is not pressed
    /// for the second question, and the time limit judges it.
    /// </summary>
    [Theory]
    [InlineData("", "Incorrect")]
    [InlineData("0", "Correct")]
    public void NothingTypedIsNoAnswerThoughTheRowsCancel(string typed, string verdict)
    {
        Open(Track.Plus);
        Screen.runCon.runques[2] = [3, -3];
        AnswerSum();
        Loop.Advance(3.5);
        Ticks.Until(() => Screen.ansewerIng);
        Type(typed);
        Ticks.Until(() => !Screen.ansewerIng);
        Assert.Equal((verdict, "0"), (Screen.verdict.Label.Text, Screen.expectedText.Text));
    }

    [Fact]
    public void ThePanelLeavesAfterAnInstantAnswer()
    {
        Open(Track.Plus);
        AnswerSum();
        Loop.Advance(1.5);
        Assert.False(Screen.answerPanel.Node.Active);
    }

    [Fact]
    public void ASumShorterThanTheFirstDrawnEndsWithItsLastRow()
    {
        // Drawn sums have three rows and the replaced one has two. Waiting for a third row, as in
        // the first question, would never reach the answer 9.
        compute_con.runTextCount = 3;
        Open(Track.Plus);
        Screen.runCon.runques[2] = [4, 5];
        AnswerSum();
        AnswerSum();
        Assert.Equal("9", Screen.expectedText.Text);
    }

    [Fact]
    public void ALongRunScoresByItsRows()
    {
        Open(compute_con.LongRun);
        // The run has the fixture's 20 rows: 1234 × 1.2 is 1480.8, and the fraction is dropped.
        Assert.Equal(1480, Screen.GetScote(1234));
    }

    [Fact]
    public void TheSteppersStopAtTheirBounds()
    {
        Open();
        Screen.setlongCount(false);
        Screen.player.setSpeed(false);
        Assert.Equal((20, 13), (compute_con.longRunCount, PlayerMove.speed));
        // Twenty steps up are more than any of these ranges holds for the rows and the level,
        // which stop at 100 and 6.
        foreach (var up in Enumerable.Repeat(true, 20))
        {
            Screen.setlongCount(up);
            Screen.setlevel(up);
            Screen.player.setSpeed(up);
        }
        for (var i = 0; i < 20; i++)
            Screen.player.setSpeed(false);
        Assert.Equal(("100", 6, "25"), (Screen.longCountText.Text, compute_con.pluslevel, Screen.player.runSpeedText.Text));
    }
}
