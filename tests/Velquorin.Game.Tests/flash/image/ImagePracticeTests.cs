/*
 * Plays image-computing practice through its screen and checks which levels open, how answers are
 * judged and rewarded, how the drills build their questions, and which questions the abacus can
 * demonstrate. Most tests log in a pupil with OpenAt, start a set with StartGame, read the flashed
 * terms and answer through the keypad; PlaySet does this for a whole set and waits for the
 * results. The demonstration tests go through Demonstrate, which logs in a teacher and hands the
 * terms over directly. Questions are sometimes replaced in the screen's list after the start to
 * force a particular case.
 */
namespace Velquorin.Game.Tests;

public sealed class ImagePracticeTests : ImageFixture
{
    static gameEndStatus Results => Screen.gameEndPanel!;

    static void OpenAt(int level, int experience = 0)
    {
        Players.PupilAt(Track.Heart, level, experience);
        OpenScreen(heartGameCon.PracticeMode);
    }

    /// <summary>
    /// Plays a whole set, with the first questions answered correctly and those from index right
    /// onwards missed by adding 1. With right = 7, questions 0 to 6 are correct and 7 to 9 wrong.
    /// </summary>
    static void PlaySet(int right = heartGameCon.SetSize)
    {
        // Every flash lasts a tick however fast the clock runs.
        Time.Scale = 20;
        for (var question = 0; question < heartGameCon.SetSize; question++)
        {
            Answer(Solve(ReadQuestion()) + (question < right ? 0 : 1));
            // A miss needs 3.1 game seconds before the screen moves on or offers the abacus;
            // dividing by the scale keeps the loop time short. A right answer needs no wait.
            Loop.Advance(question < right ? 0 : 3.1 / Time.Scale);
            // The offer would hold up the set, so it is declined.
            if (Screen.SelectPanel.Active)
                Screen.SelectPanelChose(false);
        }
        Until(() => Screen.gameEndPanel is not null);
        Loop.Advance(0.3);
        // The scale is shared by the whole clock; later waits in the same test count on normal
        // speed.
        Time.Scale = 1;
    }

    /// <summary>
    /// Each case gives the highest level that is still refused. Level 18 is told that it needs
    /// LV0602, and level 19 gets in.
    /// </summary>
    [Theory]
    [InlineData(Track.Mul, 18, "LV0602")]
    [InlineData(Track.Div, 19, "LV0603")]
    [InlineData(heartGameCon.StartOneRowDrill, 23, "LV0504")]
    [InlineData(heartGameCon.StartDivisionDrill, 36, "LV0151")]
    public void AnEntryOpensOnlyAboveItsLevel(int type, int level, string code)
    {
        OpenAt(level);
        Screen.StartGame(type);
        Assert.Equal($"In order to enter, your Image Computing level needs to reach {code}.", PopUp);
        Assert.True(Screen.GameSetPanel.Active);

        OpenAt(level + 1);
        Screen.StartGame(type);
        Assert.False(Screen.GameSetPanel.Active);
    }

    [Fact]
    public void EveryLevelPlaysToTheResultsAndCanBeShownOnTheAbacus()
    {
        int[] products = [19, 23, 26, 29, 32, 35, 38, 41];
        Players.Teacher();
        for (var level = 1; level <= heartGameCon.LastLevel; level++)
        {
            OpenScreen(heartGameCon.PracticeMode);
            Screen.LevelDrop.Value = level - 1;
            Screen.StartGame(heartGameCon.StartPractice);
            // The listed levels are multiplication, the level after each is division and the
            // others are sums: 19 multiplies, 20 divides and 21 adds.
            var kind = products.Contains(level) ? Track.Mul : products.Contains(level - 1) ? Track.Div : Track.Plus;
            // The level is on both sides only so that a failure tells at which level it happened.
            Assert.Equal((level, kind), (level, heartGameCon.GameType));
            Assert.All(Screen.questionslist, question => Assert.Null(FormulaCheck.Refusal(question, kind, 11, kind == Track.Plus ? 2 : 0)));
            PlaySet();
            Assert.Equal((level, "10/10"), (level, Results.right_t.Text));
        }
    }

    [Theory]
    [InlineData("3", "3")]
    [InlineData("1234", "1,234")]
    [InlineData("-0.5", "-0.50")]
    [InlineData("12.345", "12.345")]
    [InlineData("7.00", "7")]
    public void ATermFlashesWithTwoDecimalsOrNone(string term, string shown) =>
        Assert.Equal(shown, heartGameCon.TermText(decimal.Parse(term)));

    [Fact]
    public void PointsFallWithTheAnswerTimeAndRunningOutHandsInWhatIsTyped()
    {
        OpenAt(42);
        Screen.StartGame(heartGameCon.StartPractice);
        // The same question earns 620 for an answer after 0.05 seconds and 31 after 2.
        Assert.Equal((620, 31), (Screen.GetScore(0.05f), Screen.GetScore(2)));

        // Enter while the keypad slides in neither judges nor loses the digits.
        var quotient = Solve(Until(() => Screen.gameinputPanel.Node.Active)[..^1]);
        Loop.Advance(0.1);
        foreach (var digit in $"{quotient}")
            Press(Key.D0 + (digit - '0'));
        Press(Key.Enter);
        // Nothing more is pressed: the verdict comes when the time runs out at 7 seconds, and the
        // typed quotient is judged as the answer.
        Until(() => Screen.timeText.Text != "");
        Assert.Equal(("Correct. Correct Answer:", "8"), (Screen.timeText.Text, Screen.playerUI.score_t.Text));
        Assert.Equal("Answering time:7.00000s", Screen.anstimeText.Text);
    }

    [Theory]
    [InlineData("", false, "Incorrect. Correct Answer:")]
    [InlineData("", true, "Incorrect. Correct Answer:")]
    [InlineData("0", false, "Correct. Correct Answer:")]
    [InlineData("0", true, "Correct. Correct Answer:")]
    public void NothingTypedIsNoAnswerThoughTheTermsCancel(string typed, bool entered, string verdict)
    {
        OpenAt(1);
        Screen.StartGame(heartGameCon.StartPractice);
        // 3 - 3 = 0, so an empty entry read as zero would pass as right. The question is replaced
        // before it flashes.
        Screen.questionslist[0] = [3, -3];
        ReadQuestion();
        foreach (var digit in typed)
            Screen.gameinputPanel.ButtonInput(digit - '0');
        if (entered)
            Screen.gameinputPanel.EnterButtonInput();
        Until(() => Screen.timeText.Text != "");

        var right = verdict.StartsWith("Correct", StringComparison.Ordinal);
        Assert.Equal((verdict, "0"), (Screen.timeText.Text, Screen.flashquestion_text.Text));
        // Only a typed 0 starts the combo and earns points; nothing typed earns neither, whether
        // Enter is pressed or the time runs out.
        Assert.Equal((right ? "1" : "0", right), (Screen.playerUI.combo_t.Text, Screen.playerUI.score_t.Text != "0"));
    }

    [Fact]
    public void SameLevelAfterNextLevelRepeatsTheNewLevelUnderItsOwnName()
    {
        // The experience lies close enough to the next level for one full set to reach it.
        OpenAt(1, experience: 15);
        Screen.StartGame(heartGameCon.StartPractice);
        PlaySet();
        Results.reTakeSence();
        Loop.Advance(0.1);
        PlaySet();
        Results.reTakeSenceSame();
        Loop.Advance(0.1);

        // The second set was played at level 2, so "same level" has to mean 2 and not the level
        // that the test began with.
        Assert.Equal(2, heartGameCon.HeartLevel);
        Assert.StartsWith("Lv❤1302", Screen.queMessage.Text);
    }

    [Theory]
    [InlineData(heartGameCon.StartPractice, 37, 7, 7, true)]
    [InlineData(heartGameCon.StartPractice, 37, 6, 6, false)]
    [InlineData(heartGameCon.StartPractice, 1, 10, 0, true)]
    [InlineData(heartGameCon.StartOneRowDrill, 37, 7, 0, true)]
    [InlineData(heartGameCon.StartDivisionDrill, 37, 10, 0, true)]
    public void SevenOfTenWinAndOnlyThePupilsOwnLevelEarnsExperience(int type, int level, int right, int experience, bool won)
    {
        OpenAt(37);
        // The list counts from 0 and levels from 1.
        Screen.LevelDrop.Value = level - 1;
        Screen.StartGame(type);
        PlaySet(right);

        Assert.Equal(($"{right}/10", won), (Results.right_t.Text, Results.celebration.Active));
        // At the pupil's own level each right answer earns one point, even in a lost set: 6 right
        // give 6. An easier level and both drills give none.
        Assert.Equal(experience, studentData.getNowWorkExp(Track.Heart));
        Assert.Equal(type == heartGameCon.StartPractice, Results.worksexp.Active);
    }

    [Fact]
    public void TheOneRowDrillFlashesEachPlaceButTheZerosAndKeepsItsNameAtTheNextLevel()
    {
        OpenAt(24);
        Screen.oneKouClearDrop.Value = 21;
        Screen.StartGame(heartGameCon.StartOneRowDrill);
        PlaySet();
        Assert.Equal("75,000,000", Results.score_t.Text);

        Results.reTakeSence();
        Loop.Advance(0.1);
        Assert.Equal("Concurrent rapid multiplication 6X6 digit", Screen.queMessage.Text);
        Screen.questionslist[1] = [47, 3050];
        // The first question is answered as it was drawn; the replaced one has index 1 and flashes
        // next.
        Answer(Solve(ReadQuestion()));
        // 3050 is split into 3,000 and 50, and its two zero places are skipped. 47 x 3,000 + 47 x
        // 50 equals 47 x 3,050.
        Assert.Equal(["47x3,000", "+", "47x50"], ReadQuestion());
    }

    [Theory]
    [InlineData(1, 1, 2, 10)]
    [InlineData(2, 3, 4, 10)]
    [InlineData(3, 5, 6, 10)]
    [InlineData(4, 7, 8, 10)]
    [InlineData(5, 9, 9, 5)]
    public void ADivisionDrillKeepsToItsDifference(int level, int least, int most, int distinct)
    {
        var set = heartGameCon.setque_ViParQues(level);

        // Compares the divisor with the dividend without its last two digits. For 3724 ÷ 38 that
        // is 38 - 37 = 1, within the 1 to 2 of the first level.
        Assert.All(set, question => Assert.InRange(question[1] - decimal.Truncate(question[0] / 100), least, most));
        // At level 5 only five different questions fill the ten places, so repeats are expected
        // there.
        Assert.Equal((10, distinct), (set.Count, set.DistinctBy(question => (question[0], question[1])).Count()));
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, true)]
    [InlineData(36, false)]
    public void AMissedQuestionIsOfferedUnlessItsDivisorIsLong(int level, bool offered)
    {
        OpenAt(level);
        Screen.StartGame(heartGameCon.StartPractice);
        Answer(Solve(ReadQuestion()) + 1);
        Loop.Advance(3.1);

        // While the offer is open the counter stays at question 1; at level 36, where none is
        // made, the set has moved on to question 2.
        Assert.Equal((offered, offered ? "1" : "2"), (Screen.SelectPanel.Active, Screen.playerUI.quesetion_t.Text));
    }

    [Fact]
    public void AMissedSumThatDipsBelowZeroIsRefusedAndTheSetGoesOn()
    {
        OpenAt(40);
        Screen.StartGame(heartGameCon.StartPractice);
        ReadQuestion();
        // The running total is 5.17 - 8.13 = -2.96 before it ends at 10.61, and the abacus cannot
        // show the step below zero. Replacing it after the flash is enough, because only the
        // judgement and the demonstration still use it.
        Screen.questionslist[0] = [5.17m, -8.13m, 13.57m];
        Answer(0);
        Loop.Advance(3.1);

        Screen.SelectPanelChose(true);
        Loop.Advance(2);
        // The refusal leaves the offer open, so the pupil must still decline it before the next
        // question comes.
        Assert.Equal((heartGameCon.CannotShow, false, true), (PopUp, Screen.GameTeachPanel.Active, Screen.SelectPanel.Active));

        Screen.SelectPanelChose(false);
        Loop.Advance(1.1);
        Assert.Equal("2", Screen.playerUI.quesetion_t.Text);
    }

    [Fact]
    public void AgainAfterARefusedFirstPickLeadsBackToThePicker()
    {
        OpenAt(20);
        Screen.StartGame(Track.Div);
        // 15 ÷ 2 leaves a remainder, so this pick is refused and there is no demonstration that
        // could be repeated.
        Screen.PlayPicked([15, 2], Track.Div);
        Screen.queAppPanel.Node.Active = false;

        Screen.RePlayTeach(true);

        Assert.Equal((FormulaCheck.Remainder, true), (PopUp, Screen.IsChoosing));
    }

    /// <summary>
    /// "1 -2 5" ends at 4 but passes through -1. "21474836 1" makes 21474837, which in hundredths
    /// is 2147483700 and more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(Track.Div, "7 2", FormulaCheck.Remainder)]
    [InlineData(Track.Div, "7 0", FormulaCheck.ZeroDivisor)]
    [InlineData(Track.Div, "7", heartGameCon.Incomplete)]
    [InlineData(Track.Mul, "7", heartGameCon.Incomplete)]
    [InlineData(Track.Plus, "", heartGameCon.Incomplete)]
    [InlineData(Track.Plus, "1 -2 5", FormulaCheck.BelowZero)]
    [InlineData(Track.Plus, "21474836 1", FormulaCheck.TooLarge)]
    public void AQuestionThatTheAbacusCannotPlayIsRefused(int type, string terms, string message)
    {
        Demonstrate(type, terms);

        Assert.Equal(message, PopUp);
        Assert.True(Screen.TeachBroad.Node.Active);
    }

    /// <summary>
    /// The sum abacus keeps two decimal places, so 4.75 stands as 475 and 8 as 800; 21474836.47
    /// lands exactly on the largest int. Products are whole numbers and stand as they are.
    /// </summary>
    [Theory]
    [InlineData(Track.Plus, "1.25 3.5", "4.75", 475)]
    [InlineData(Track.Plus, "8", "8", 800)]
    [InlineData(Track.Plus, "21474836.47", "21,474,836.47", int.MaxValue)]
    [InlineData(Track.Plus, "0 0", "0", 0)]
    [InlineData(Track.Mul, "305 12", "3,660", 3660)]
    [InlineData(Track.Mul, "7 0", "0", 0)]
    public void ADemonstrationEndsOnItsAnswerAndIgnoresButtonsMeanwhile(int type, string terms, string answer, int beads)
    {
        Demonstrate(type, terms);
        // Pressed while the demonstration runs; if it were obeyed, the screen would be back at
        // choosing and the last assertion would fail.
        Screen.RePlayTeach(false);
        Until(() => !Screen.AbplayIsPlaying());

        var abacus = type == Track.Plus ? Screen.abacuscon : Screen.abacuscon_mul;
        Assert.Equal((answer, beads), (Screen.TeachAnsText.Text, Places.Value(abacus.Rods.Select(rod => rod.Shown))));
        Assert.False(Screen.IsChoosing);
    }

    /// <summary>
    /// Opens the demonstration with terms given as text, separated by spaces. Empty entries are
    /// dropped, so "" becomes a question without terms and not a parsing error.
    /// </summary>
    static void Demonstrate(int type, string terms)
    {
        Players.Teacher();
        OpenScreen(heartGameCon.PracticeMode);
        Screen.StartGame(type);
        Screen.OpenFreeTeachPanel(Array.ConvertAll(terms.Split(' ', StringSplitOptions.RemoveEmptyEntries), decimal.Parse), type);
    }
}
