namespace Velquorin.Game;

/// <summary>
/// The image-computing screen: numbers flash, and the pupil works them on an imagined abacus. One side is the practice with its levels,
/// drills and demonstrations, the other the flash-computing competition.
/// </summary>
sealed partial class heartGameCon : Component
{
    // What StartGame starts; 0 to 2 are the demonstrations of the three tracks.
    public const int StartPractice = 3;
    public const int StartOneRowDrill = 4;
    public const int StartDivisionDrill = 5;

    // The kinds of game beyond the three tracks.
    public const int OneRowDrill = 10;
    public const int DivisionDrill = 11;

    public const int LastLevel = 42;

    public static readonly string[] flashlevelName = ["Quick", "Mid", "Slow"];

    /// <summary>By start button: the level that a pupil must have passed, and what the refusal calls it.</summary>
    static readonly Dictionary<int, (int Level, string Code)> Gates = new()
    {
        [Track.Mul] = (18, "LV0602"),
        [Track.Div] = (19, "LV0603"),
        [StartOneRowDrill] = (23, "LV0504"),
        [StartDivisionDrill] = (36, "LV0151"),
    };

    static readonly Color FlashGreen = Colors.Rgb(0x6CF59A);

    static readonly Clip flash = Sounds.Tick;
    static readonly Clip audioReady = Sounds.Count;
    static readonly Clip AudioOk = Sounds.Go;
    static readonly Clip rightans = Sounds.Right;
    static readonly Clip wornans = Sounds.Wrong;

    float timeScaleBeforePause = 1;

    /// <summary>Times the answer phase; in the practice it runs out after <see cref="MaxAnsTime"/>.</summary>
    AnswerClock answerClock;

    /// <summary>Seconds that a number stays on screen.</summary>
    float flashtime;

    /// <summary>Blank seconds between two numbers.</summary>
    float flashtime_im;

    /// <summary>Raised with the verdict on every answer.</summary>
    public event Action<bool>? Judged;

    /// <summary>The level chooser is to start at the pupil's own level.</summary>
    public static bool StartInGame { get; set; } = true;

    public static int HeartLevel { get; set; } = 1;

    /// <summary>A <see cref="Track"/> or one of the two drills.</summary>
    public static int GameType { get; set; }

    /// <summary>An index into <see cref="flashlevelName"/>.</summary>
    public static int FlashSpeedLevel { get; set; } = 2;

    /// <summary>The answer phase is open.</summary>
    public bool ansewerIng { get; private set; }

    /// <summary>
    /// Seconds since the answer phase opened; an answer that ran out of time took exactly its limit. It is read in single precision,
    /// the precision of the limits in the point tables, so that an answer of 84 frames is within 1.4 s.
    /// </summary>
    float anstime2 => (float)answerClock.Taken;

    /// <summary>The seconds left of the countdown before a question; 0 when none runs.</summary>
    public int Countdown { get; private set; }

    static bool IsPractice => GameMode == PracticeMode;

    /// <summary>Why the player may not press a start button; null when they may.</summary>
    public static string? Refusal(int _type) =>
        !gamedate.getFreeMode() && Gates.TryGetValue(_type, out var gate) && studentData.getNowWorkLv(Track.Heart) <= gate.Level
            ? $"In order to enter, your Image Computing level needs to reach {gate.Code}."
            : null;

    /// <summary>Starts a demonstration, the practice or a drill.</summary>
    public void StartGame(int _type)
    {
        abPlayNextButton.Active = false;
        queMessage.Text = "";
        if (Refusal(_type) is { } refusal)
            Hintcon.OpenHintText(refusal, true);
        else if (_type is Track.Plus or Track.Mul or Track.Div)
            StartDemonstrations(_type);
        else if (_type == StartPractice)
            StartParGame();
        else if (_type == StartOneRowDrill)
            StarOneKouClear();
        else if (_type == StartDivisionDrill)
            StartViPar();
    }

    public static void ChoseLevelDrop(int _level) => HeartLevel = _level + 1;

    public static void setFlashSpeedLevel(int _level) => FlashSpeedLevel = _level;

    public static void gotomenu()
    {
        StartInGame = true;
        loading.loadingTarScene(gamedate.getmainSenceIndex());
    }

    /// <summary>Returns to the set-up panel of this side.</summary>
    public static void ReStartGame()
    {
        gameEndStatus.ReTakePar = false;
        Scenes.Reload();
    }

    /// <summary>From a game or a demonstration to the set-up panel, and from there to the menu.</summary>
    public void GoBack()
    {
        if (GameSetPanel.Active)
            gotomenu();
        else
            ReStartGame();
    }

    /// <summary>Takes the number typed on the keypad; null when nothing was typed.</summary>
    public void CountInput(decimal? _count)
    {
        if (!ansewerIng)
            return;
        if (!IsPractice)
        {
            // A competition's question has no answer time of its own: one that is given no answer is not judged, as at a round's end.
            if (_count is { } typed)
                CheckMatchAns(typed);
            return;
        }
        QueAns[questionsIndex] = _count ?? Unanswered;
        CheckAns();
    }

    protected override void OnCreated()
    {
        GameSetPanel.Active = IsPractice;
        GameSetPanelMatch.Active = !IsPractice;
        GameMesPanel.Active = AnsButton.Active = false;
        if (!IsPractice)
            SetmatchStart();
        else
            SetLvupDrop();
    }

    protected override void OnEnabled()
    {
        gameinputPanel.GetCount += CountInput;
        MatchTimeCon.timeoverEvent += timeOver;
    }

    protected override void OnDisabled()
    {
        gameinputPanel.GetCount -= CountInput;
        MatchTimeCon.timeoverEvent -= timeOver;
    }

    protected override void OnStart()
    {
        Music.Play(Tunes.Study);
        FlashSpeedDrop.SetValueSilently(FlashSpeedLevel);
        if (IsPractice && gameEndStatus.ReTakePar)
            PlayAgain();
        Log.Debug($"levelup22 {HeartLevel}");
    }

    protected override void OnUpdate()
    {
        if (!ansewerIng)
            return;
        answerClock.Run();
        if (!IsPractice)
            return;
        TimeSlider.Fill = (float)(answerClock.Left / MaxAnsTime);
        if (answerClock.RanOut)
            TimeFinshiAns();
    }

    protected override void OnPause(bool paused)
    {
        // A finished game counts up and is uploaded even while nobody watches.
        if (paused && AllRoundsPlayed || paused == (Time.Scale == 0))
            return;
        if (paused)
            timeScaleBeforePause = Time.Scale;
        Time.Scale = paused ? 0 : timeScaleBeforePause;
        if (!IsPractice)
            ApplyAbsenceRule(leaving: paused);
    }

    void SetLvupDrop()
    {
        if (StartInGame || gameEndStatus.ReTakePar && !gameEndStatus.ReTakeParSame)
            HeartLevel = studentData.getNowWorkLv(Track.Heart);
        LevelDrop.SetOptions(gamedate.GetlvupQueTypeHeart(gamedate.getFreeMode()));
        LevelDrop.SetValueSilently(HeartLevel - 1);
        // The level may be past the ladder's end, or left over from a player with a longer list.
        ChoseLevelDrop(LevelDrop.Value);
        TeachPlayPanel.Active = true;
        SetDrillDrops();
        StartInGame = false;
    }

    void PlayAgain()
    {
        if (GameType == OneRowDrill)
            StarOneKouClear();
        else if (GameType == DivisionDrill)
            StartViPar();
        else
            StartParGame();
    }

    void TimeFinshiAns() => gameinputPanel.EnterButtonInput();

    /// <summary>Empties the board for a new question.</summary>
    void ClearBoard()
    {
        timeText.Text = flashquestion_text.Text = anstimeText.Text = "";
        flashquestion_text.Color = FlashGreen;
    }

    Routine CountDonw(int _sec)
    {
        for (Countdown = _sec; Countdown > 0; Countdown--)
        {
            audioReady.Play();
            yield return Wait.Seconds(1);
        }
        AudioOk.Play();
    }

    /// <summary>Shows a text on the board for a while, with the sound of a flash.</summary>
    Routine Flash(string text, float seconds)
    {
        flash.Play();
        flashquestion_text.Text = text;
        yield return Wait.Seconds(seconds);
        flashquestion_text.Text = "";
    }

    void ShowVerdict(bool right, string verdict, string figure)
    {
        (right ? rightans : wornans).Play();
        timeText.Text = verdict;
        flashquestion_text.Color = Colors.White;
        flashquestion_text.Text = figure;
        Judged?.Invoke(right);
    }
}
