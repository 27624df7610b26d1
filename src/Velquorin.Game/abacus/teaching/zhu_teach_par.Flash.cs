/*
 * Shows numbers as beads for the pupil to read. Recognition runs learn_zhu_p through the start of
 * a fixed list, and learn_zhu_p_one shows the beads of a single digit. A drill goes in a loop:
 * StartFlashDrill sets digits and rows, setquetion draws the numbers and starts flashingCount,
 * TypeFlashDigit builds answer_str, and checkAnswer_par_zhu judges it and schedules setquetion,
 * until NextQuestion returns false and the game ends.
 */
namespace Velquorin.Game;

// Reading beads: recognition, and the two drills of flashed numbers.
sealed partial class zhu_teach_par
{
    /// <summary>The flash presets, each a digit count and a row count.</summary>
    public static readonly string[] ZhuCountPlusType = ["1_1", "1_2", "1_3", "1_4", "1_5", "2_1", "2_2", "2_3", "3_1", "3_2", "3_3"];
    /// <summary>
    /// Holds no preset of one row, since a single number reads the same in reverse. Indices differ
    /// from ZhuCountPlusType: 0 is "1_2" here and "1_1" there.
    /// </summary>
    public static readonly string[] ZhuCountReType = ["1_2", "1_3", "1_4", "1_5", "2_2", "2_3", "3_2", "3_3"];

    const float flashtime = 0.1f;

    /// <summary>The seconds between two flashed numbers.</summary>
    const float flashtime_im = 0.8f;
    const float GetReadySeconds = 1;
    const float FlashVerdictSeconds = 1;
    const float RecognitionSeconds = 12;
    const int RecognitionNumbers = 9;
    const float DimmedKey = 0.5f;
    const char NumberSeparator = '·';

    static readonly int[] learn_count =
        [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 23, 34, 45, 56, 67, 78, 89, 99, 101, 112, 123, 234, 456, 789];

    /// <summary>The chosen presets of the drill in order and of the drill in reverse.</summary>
    static int zhuparlv_plus;
    static int zhuparlv_re;

    /// <summary>The numbers flashed in one question.</summary>
    static int runTextCount = 2;

    /// <summary>The preset of the running drill.</summary>
    int zhuparLv;

    /// <summary>The digits typed into the current number of the answer.</summary>
    int levelIndex;

    int answerlenth;
    /// <summary>
    /// Kept so that an early answer can stop it before it flashes more numbers or opens the input
    /// again.
    /// </summary>
    RunningRoutine? flashing;

    void StartRecognition()
    {
        titleText.Text = "Recognize Beads and Numbers";
        queIndexText.Text = "";
        Answer_text.Align = Align.Centre;
        StartRoutine(learn_zhu_p());
    }

    Routine learn_zhu_p()
    {
        // The time is shared among all 26 entries, half lit and half dark: 12 / 26 / 2 is about
        // 0.23 s. Nine are played, which takes about 4.2 s.
        var beat = Wait.Seconds(RecognitionSeconds / learn_count.Length / 2);
        ansewerIng = playRe_button.Active = false;
        Hint.Say("Watch the beads");
        HideRecognised();
        yield return Wait.Seconds(GetReadySeconds);
        foreach (var number in learn_count.Take(RecognitionNumbers))
        {
            ShowRecognised(number);
            LightKeys(Places.Of(number).Contains);
            yield return beat;
            HideRecognised();
            yield return beat;
        }
        LightKeys(_ => true);
        Hint.Say("Press a number to see its beads");
        ansewerIng = playRe_button.Active = true;
    }

    Routine learn_zhu_p_one(int digit)
    {
        ansewerIng = false;
        ShowRecognised(digit);
        yield return Wait.Seconds(flashtime);
        // learn_zhu_p hides this button while it runs, so if it was started during the wait, the
        // input stays closed until it ends.
        ansewerIng = playRe_button.Active;
    }

    void ShowRecognised(int number)
    {
        Flash(number);
        Answer_text.Text = $"{number}";
    }

    void HideRecognised()
    {
        abacuscon.Node.Active = false;
        Answer_text.Text = "";
        LightKeys(_ => false);
    }

    void LightKeys(Func<int, bool> isLit)
    {
        foreach (var (digit, key) in inputButtonIamges.Index())
            key.Opacity = isLit(digit) ? 1 : DimmedKey;
    }

    /// <summary>
    /// Leaves the beads showing; hiding them is up to the caller.
    /// </summary>
    void Flash(int number)
    {
        abacuscon.Node.Active = true;
        abacuscon.setCount_need(number);
        Sounds.Tick.Play();
    }

    void StartFlashDrill(zhuteachTpye mode, string title, string[] presets, int preset)
    {
        StartScoring(mode);
        titleText.Text = title;
        zhuparLv = preset;
        var digitsAndRows = QuestionRecord.Parse(presets[preset]);
        (level, runTextCount) = (digitsAndRows[0], digitsAndRows[1]);
        setquetion();
    }

    void setquetion()
    {
        if (!NextQuestion())
        {
            gameOver(flashDrill: true);
            return;
        }
        queMessage.Text = $"Digit: {level}  Rows: {runTextCount}";
        // Counts the digits and the separators between numbers: 3 rows of 2 digits give 3 * 3 - 1
        // = 8, as in 12·34·56.
        answerlenth = runTextCount * (level + 1) - 1;
        abacuscon.setLvOn(level);
        questions = gamedate.setquestion_zhupar(runTextCount, level);
        flashing = StartRoutine(flashingCount());
    }

    Routine flashingCount()
    {
        abacuscon.Node.Active = false;
        foreach (var (row, number) in questions.Index())
        {
            yield return Wait.Seconds(row == 0 ? GetReadySeconds : flashtime_im);
            Flash(number);
            yield return Wait.Seconds(flashtime);
            abacuscon.Node.Active = false;
        }
        Hint.Say("Please answer");
        ansewerIng = true;
    }

    void TypeFlashDigit(int digit)
    {
        if (answer_str.Length >= answerlenth)
            return;
        // The separator goes in together with the next number's first digit: at two digits, 12
        // followed by 3 gives 12·3.
        if (levelIndex >= level)
        {
            answer_str += NumberSeparator;
            levelIndex = 0;
        }
        answer_str += digit;
        levelIndex++;
        Answer_text.Text = answer_str;
    }

    void StepBackInFlashAnswer()
    {
        // Expects the last character to be gone from answer_str already. At 0 that was the
        // separator, so the number before it is full again: 12· has become 12, and levelIndex 2.
        levelIndex = levelIndex > 0 ? levelIndex - 1 : level;
        Answer_text.Text = answer_str;
    }

    void checkAnswer_par_zhu()
    {
        // The first question can be answered while it is still flashing.
        flashing?.Stop();
        // A number that is missing or unreadable counts as 0, which fills the list to the
        // question's length before it is reversed. In reverse, 12 and 34 must be typed as 34·12.
        var typed = answer_str.Split(NumberSeparator);
        var answers = questions.Select((_, row) => int.TryParse(typed.ElementAtOrDefault(row), out var number) ? number : 0);
        Judge(questions.SequenceEqual(TeachSelect == zhuteachTpye.par_reduce ? answers.Reverse() : answers));
        CallAfter(FlashVerdictSeconds, setquetion);
    }

    void loadGameOverPanel2()
    {
        var figures = gamedate.getEndMessage(playerUI.reScore(), (int)playerUI.reAlltime(), rightAnswer, QuestionsPerRun);
        modename1 = titleText.Text;
        // This is the preset's index, so the first preset appears as Level:0.
        modename2 = $"Level:{zhuparLv}";
        PlaceResults().setallStatus_notnet(
            figures[0], (long)SecondsPlayed, figures[2], QuestionsPerRun, 0, figures[5], figures[6], figures[7],
            true, countType, modename1, modename2, rightAnswer);
    }
}
