/*
 * Plays the falling-columns screen, where two columns gather terms and the player types the result
 * of one of them. The constructor restores the shared static state, Start sets the levels, loads
 * the scene and picks the mode, and Answer types and enters a result. Screen, First and Second
 * look the screen up again on each use, so they need Start to have run. Ticks.Until steps the
 * clock until a column reaches the state a test needs.
 */
namespace Velquorin.Game.Tests;

public sealed class FallingColumnsTests : ShellTest
{
    /// <summary>
    /// One test lowers a speed in the static array, so the three values are written back into that
    /// array before each test; the fixed seed keeps the drawn terms repeatable.
    /// </summary>
    public FallingColumnsTests()
    {
        Rng.Seed(5);
        server.SetCaps(0);
        Players.Teacher();
        gameEndStatus.ReTakePar = false;
        ((float[])[2000, 500, 500]).CopyTo(comput_fall.moveSpeed, 0);
    }

    static comput_fall Screen => Scenes.Find<comput_fall>()!;

    static QuestionColumn First => Screen.batterPar1;

    static QuestionColumn Second => Screen.batterPar2;

    [Theory]
    [InlineData(Track.Plus, 1, "1 1", "1 2")]
    [InlineData(Track.Plus, 2, "1 2", "2 2")]
    [InlineData(Track.Plus, 7, "4 4", "4 5")]
    [InlineData(Track.Plus, 10, "5 6", "6 6")]
    [InlineData(Track.Mul, 1, "1 1", "2 1")]
    [InlineData(Track.Mul, 4, "3 2", "2 3")]
    [InlineData(Track.Mul, 8, "3 4", "4 4")]
    [InlineData(Track.Div, 2, "3 1", "4 1")]
    [InlineData(Track.Div, 8, "6 2", "6 3")]
    public void ALevelSetsTheDigitsOfBothColumns(int mode, int level, string first, string second)
    {
        Start(mode, level);
        Assert.Equal((first, second), (Digits(1), Digits(2)));

        // A sum gives its two terms in separate calls, while the other modes give one text to
        // split, so "120 ÷ 4" becomes "3 1".
        string Digits(int line) => string.Join(' ', (mode == Track.Plus
            ? [comput_fall.setBatque(line, 0), comput_fall.setBatque(line, 1)]
            : comput_fall.setBatque(line, 0).Split([" X ", " ÷ "], StringSplitOptions.None)).Select(number => number.Length));
    }

    [Theory]
    [InlineData(80, Track.Plus, 0, "started")]
    [InlineData(80, Track.Plus, 1, "level")]
    [InlineData(80, Track.Mul, 1, "mode")]
    [InlineData(81, Track.Div, 8, "started")]
    public void APupilPlaysOnlyTheEasyLevelUntilTheCourseIsFinished(int course, int mode, int level, string outcome)
    {
        Players.PupilAt(Track.Plus, course);
        Start(mode, level);
        // gameHint and GameHint are separate panels: the first refuses a level, the second a mode,
        // and just one of the three may be open.
        Assert.Equal(
            (outcome == "started", outcome == "level", outcome == "mode"),
            (Screen.runpanel.Active, Screen.gameHint.Active, Screen.GameHint.Active));
    }

    [Fact]
    public void ASumCanBeAnsweredFromItsSecondTermAndItsClearingStartsTheOtherColumn()
    {
        Start(Track.Plus, 3);
        Ticks.Until(() => First.battery.Count == 1);
        // Value stays -1 until two terms have come, which marks the column as not yet answerable.
        Assert.Equal(-1, First.Value);
        Ticks.Until(() => First.battery.Count == 2);
        var sum = First.Value;
        // The second wrong answer is too large for a long; it must be refused like a plain miss,
        // clearing the input but costing no life.
        foreach (var wrong in (string[])[$"{sum + 1}", "99999999999999999999999"])
        {
            Answer(wrong);
            Assert.Equal(("", "0", 3, sum), (Screen.answerText.Text, Screen.playerUI.score_t.Text, Screen.playerUI.relife(), First.Value));
        }
        Assert.Empty(Second.countPos.Children);

        Answer(sum);
        Assert.Equal(($"{sum}", $"{sum}", -1), (Screen.playerUI.score_t.Text, First.ansText.Text, First.Value));
        Assert.Single(Second.countPos.Children);
    }

    [Fact]
    public void EachTermFliesMoreSlowlyThanTheOneBefore()
    {
        comput_fall.moveSpeed[Track.Plus] = 100;
        Start(Track.Plus, 1);
        Ticks.Until(() => First.battery.Count == 3);
        // The third term has been slowed by 1.1 and then by 1.2, so 390 units at about 75.8 a
        // second take about 5.15 seconds.
        Assert.Equal(5 * 78 / (100 / 1.1 / 1.2), double.Parse(First.uptimeText.Text.TrimEnd('s')), tolerance: 0.03);
    }

    [Fact]
    public void AnEasyColumnHoldsFourTermsAndScoresThemWithoutTheirSigns()
    {
        Start(Track.Plus, 0);
        // A negative term is needed to tell the two totals apart: 5, 3, -2 and 4 are answered with
        // 10 but score 14.
        Ticks.Until(() => First.batflying && First.battery.Exists(term => term.Value < 0));
        var terms = First.battery.ConvertAll(term => term.Value);
        Answer(terms.Sum());
        Assert.Equal((4, $"{terms.Sum(Math.Abs)}"), (terms.Count, Screen.playerUI.score_t.Text));
    }

    [Fact]
    public void AFullColumnWaitsByItsAnswersDigitsThenTakesALifeAndNoMoreAnswers()
    {
        Start(Track.Div, 2);
        Ticks.Until(() => First.batflying);
        Assert.Equal(2 + 3, Ticks.Until(() => First.batEnding), tolerance: 0.03);
        Answer(First.Value);
        Assert.Equal((2, "0"), (Screen.playerUI.relife(), Screen.playerUI.score_t.Text));
        Assert.Equal(2, Ticks.Until(() => !First.batEnding), tolerance: 0.06);
    }

    [Fact]
    public void LosingBothColumnsAtOnceEndsInOneResultsPanel()
    {
        Start(Track.Mul, 1);
        Ticks.Until(() => First.Value > 0);
        // Clearing the first column sets the second going, so both are running when they are left
        // to fail.
        Answer(First.Value);
        Loop.Advance(200);
        Assert.Single(Scenes.FindAll<gameEndStatus>());
        Assert.False(Screen.gameinput.Active);
    }

    [Fact]
    public void AColumnThatIsFullWhenTheClockEndsCostsNothing()
    {
        Start(Track.Mul, 1);
        Ticks.Until(() => First.batflying);
        Screen.timecountcon.SetTime(0);
        Loop.Advance(30);
        Assert.StartsWith("Well done", Assert.Single(Scenes.FindAll<gameEndStatus>()).heading.Text);
        Assert.Equal(3, Screen.playerUI.relife());
    }

    [Theory]
    [InlineData(false, SceneIndex.Teaching)]
    [InlineData(true, SceneIndex.Loading)]
    public void LeavingEndsTheReplaysAndLeadsBackToHomeworkWhenThatSentThePupil(bool homework, int scene)
    {
        Start(Track.Mul, 1);
        gameEndStatus.ReTakePar = gameEndStatus.ReTakeParSame = true;
        workscon.DoingWork = homework;
        comput_fall.backHome();
        // Clearing the flag before the tick shows that backHome itself picks the scene.
        workscon.DoingWork = false;
        Loop.Tick();
        Assert.Equal((scene, false, false), (Scenes.Index, gameEndStatus.ReTakePar, gameEndStatus.ReTakeParSame));
    }

    static void Start(int mode, int level)
    {
        comput_fall.plusGameLevel = comput_fall.mulGameLevel = comput_fall.divGamelevel = level;
        studentData.AllGuideRun();
        Scenes.Load(SceneIndex.FallingColumns);
        Loop.Tick();
        Screen.setGameLevelstart(mode);
    }

    static void Answer(object digits)
    {
        // The text must hold digits alone, as a minus sign would reach inputAnswer as -3.
        foreach (var digit in $"{digits}")
            Screen.inputAnswer(digit - '0');
        Screen.answerEnter();
    }
}
