/*
 * Plays a round in which random hands of one to four fingers flash by, then takes the typed
 * answers and marks them against the hands. startGame sets the order of answering and goes through
 * restartGame to startOutquestion, which draws the hands and starts the routine OutQuestion_Run.
 * That routine opens typing at its end, and from then on inputAn and answerBack may change
 * Answers, which has one entry for each entry of quesetions. CheckAnswer closes the round, and
 * setresult fills the end panel and raises RoundJudged. The public panels, labels, hands and marks
 * must be filled in before a round starts.
 */
namespace Velquorin.Game;

/// <summary>"Rava Di Rido": hands flash by, and the pupil types for each how many more fingers make five.</summary>
sealed class fivefinger_con : Component
{
    public const int Five = 5;
    public const int MostPictures = 9;

    const float OpeningSeconds = 1;
    const float ClosingSeconds = 0.5f;

    /// <summary>The pictures of each preset, and its two times in tenths of a second.</summary>
    public static readonly (int Pictures, int Pause, int Shown)[] Presets = [(3, 10, 10), (5, 5, 5), (8, 2, 1)];

    static readonly Clip outhand = Synth.Clip("outhand", 0.3f, s => s.Slide(0, 0.07f, 380, 950, 0.24f).Bell(0.02f, 91, 0.1f));

    /// <summary>The hand of each finger count; entry 0 is never shown.</summary>
    public Node[] fingers_image = [];

    public Node gamesetPanel = null!, gamerunPanel = null!, input_panel = null!, gameoverPanel = null!;
    public Label questionCount_text = null!, imageApperTime_interval_text = null!, imageApperTime_text = null!;
    public Label answerText = null!, gameEndque = null!, gameEndAns = null!;
    public DrillHint hinttext = null!;

    /// <summary>The mark of each answer, in the order typed.</summary>
    public HandResult[] result_Ims = [];

    // Whole tenths, so that stepping up and down again comes back to exactly 0.1 s.
    int pauseTenths = 1;
    int shownTenths = 1;
    int Answer_index;
    /// <summary>
    /// One entry for each picture; 0 stands for an answer not typed, and Answer_index is the next
    /// entry to fill.
    /// </summary>
    int[] Answers = [];

    /// <summary>A round was judged; true when every answer was right.</summary>
    public event Action<bool>? RoundJudged;

    /// <summary>The pictures of a round.</summary>
    public static int questionCount { get; set; } = 1;

    public float imageApperTime_interval => pauseTenths / 10f;

    public float imageApperTime => shownTenths / 10f;

    /// <summary>Answers go in the order shown, not in reverse.</summary>
    public bool quePlus { get; private set; } = true;

    public int[] quesetions { get; private set; } = [];

    /// <summary>How many of the round's pictures have been shown.</summary>
    public int nowIndex { get; private set; }

    public bool inputAnswer { get; private set; }

    public static void backGame() => Scenes.Reload();

    public static void backHome() => backMain.LeaveLessonGame();

    /// <summary>Takes the settings of a preset, leaving their displays as they are.</summary>
    public void setGameLevel(int _level)
    {
        // A level outside the table changes nothing. Level 2 gives 8 pictures, each after a pause
        // of 0.2 s and shown for 0.1 s.
        if (_level >= 0 && _level < Presets.Length)
            (questionCount, pauseTenths, shownTenths) = Presets[_level];
    }

    public void setQuestionCount(bool _add)
    {
        // Stepped holds the lower end at 1 and Math.Min the upper end at 9.
        questionCount = Math.Min(Stepped(questionCount, _add), MostPictures);
        questionCount_text.Text = $"{questionCount}";
    }

    public void setImageApperTime_interval(bool _add)
    {
        pauseTenths = Stepped(pauseTenths, _add);
        imageApperTime_interval_text.Text = Seconds(imageApperTime_interval);
    }

    public void setImageApperTime(bool _add)
    {
        shownTenths = Stepped(shownTenths, _add);
        imageApperTime_text.Text = Seconds(imageApperTime);
    }

    public void startGame(bool _plus)
    {
        quePlus = _plus;
        restartGame();
    }

    public void restartGame()
    {
        gameoverPanel.Active = gamesetPanel.Active = false;
        answerText.Text = "";
        // A single picture reads the same in both directions, so a reverse round gets at least
        // two.
        if (!quePlus && questionCount == 1)
            questionCount = 2;
        gamerunPanel.Active = input_panel.Active = true;
        startOutquestion();
    }

    public void inputAn(int _t)
    {
        // Typing counts only once the hands have passed and while an entry is still open, so the
        // index can't run past the array.
        if (!inputAnswer || Answer_index >= Answers.Length)
            return;
        Answers[Answer_index++] = _t;
        ShowAnswers();
    }

    public void answerBack()
    {
        if (!inputAnswer || Answer_index == 0)
            return;
        // The entry goes back to 0 because setresult reads the whole array, not just the typed
        // part.
        Answers[--Answer_index] = 0;
        ShowAnswers();
    }

    public void CheckAnswer()
    {
        // The routine has to stop first: left running, it would flash more hands and open typing
        // again behind the results.
        StopRound();
        setresult();
    }

    protected override void OnStart()
    {
        // The count is static and outlives a reload of the scene, so the label is written from its
        // present value.
        questionCount_text.Text = $"{questionCount}";
        imageApperTime_interval_text.Text = Seconds(imageApperTime_interval);
        imageApperTime_text.Text = Seconds(imageApperTime);
        Music.Play(LessonGameTunes.MagicShow);
    }

    /// <summary>
    /// Never falls below 1, which for the two times means 0.1 s. It sets no upper limit.
    /// </summary>
    static int Stepped(int value, bool up) => Math.Max(1, value + (up ? 1 : -1));

    static string Seconds(float seconds) => $"{seconds:f1}s";

    /// <summary>
    /// Entries not yet typed are left out: with 4 and 1 typed in a round of three, the text is "4 1
    /// " and shows no 0.
    /// </summary>
    void ShowAnswers() => answerText.Text = string.Concat(Answers.Take(Answer_index).Select(answer => $"{answer} "));

    void StopRound()
    {
        inputAnswer = false;
        StopRoutines();
        foreach (var hand in fingers_image)
            hand.Active = false;
    }

    void startOutquestion()
    {
        // Ends a round still under way, so that its routine can't run on beside the new one.
        StopRound();
        Answers = new int[questionCount];
        // The upper end is left out, so the counts run from 1 to 4 and each hand lacks at least
        // one finger. Answers lends only its length here.
        quesetions = [.. Answers.Select(_ => Rng.Range(1, Five))];
        nowIndex = Answer_index = 0;
        StartRoutine(OutQuestion_Run());
    }

    /// <summary>
    /// Three pictures with a pause of 1 s and 1 s on show take 1 + 3 × 2 + 0.5 = 7.5 s before
    /// typing opens.
    /// </summary>
    Routine OutQuestion_Run()
    {
        hinttext.Clear();
        yield return Wait.Seconds(OpeningSeconds);
        foreach (var fingers in quesetions)
        {
            // The pause comes before each hand, so the same count twice in a row still shows as
            // two flashes.
            yield return Wait.Seconds(imageApperTime_interval);
            outhand.Play();
            fingers_image[fingers].Active = true;
            nowIndex++;
            yield return Wait.Seconds(imageApperTime);
            fingers_image[fingers].Active = false;
        }
        yield return Wait.Seconds(ClosingSeconds);
        Sounds.Notice.Play();
        hinttext.Say("Please answer");
        inputAnswer = true;
        answerText.Text = "";
    }

    void setresult()
    {
        input_panel.Active = gamerunPanel.Active = false;
        gameoverPanel.Active = true;
        gameEndque.Text = string.Concat(quesetions);
        gameEndAns.Text = string.Concat(Answers);
        foreach (var (i, result) in result_Ims.Index())
        {
            result.Active = i < Answers.Length;
            // In reverse the last hand comes first: after the hands 1, 4, 2 the first answer is
            // set against 2.
            if (result.Active)
                result.Show(quePlus ? quesetions[i] : quesetions[^(i + 1)], Answers[i]);
        }
        // Marks beyond the length of the round are hidden and take no part in the verdict.
        var allRight = result_Ims.Take(Answers.Length).All(result => result.IsRight);
        (allRight ? Sounds.Win : Sounds.Lose).Play();
        RoundJudged?.Invoke(allRight);
    }
}
