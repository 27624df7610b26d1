namespace Velquorin.Game;

// A practice set, from its start to the results panel. The drills share its answers and its end.
sealed partial class heartGameCon
{
    const string modename1 = "Image Computing";
    const decimal Unanswered = -99;
    const int CountdownSeconds = 3;
    const float PracticeSeconds = 180;
    const float MulDivAnswerSeconds = 7;
    const float VerdictSeconds = 2;
    const float OfferAfterSeconds = 3;
    const float QuickestScoredSeconds = 0.1f;
    const float WinningShare = 0.7f;

    // The pauses around the flashes: after the countdown, before "=", before the keypad, and while the keypad slides in.
    const float LeadInSeconds = 0.5f;
    const float BeforeEqualsSeconds = 0.3f;
    const float EqualsSeconds = 0.5f;
    const float KeypadSeconds = 1;

    static readonly (float Shown, float Blank)[] flashLevelTime_plus = [(0.05f, 0.15f), (0.05f, 0.65f), (0.05f, 1)];

    /// <summary>A question shown for 0 seconds stays according to its length.</summary>
    static readonly (float Shown, float Blank)[] flashLevelTime_MulDiv = [(0.2f, 0.15f), (0.1f, 0.5f), (0, 1)];

    /// <summary>The base points of an answer, by level.</summary>
    static readonly int[] PerScores = [0, .. Enumerable.Range(1, LastLevel).Select(level => level < 32 ? level + 9 : 2 * level - 22)];

    /// <summary>The seconds to answer a sum, by the length of its first term.</summary>
    static readonly int[] plusAnswerTime = [0, 5, 5, 6, 6, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];

    static int lastHeartLevel = 1;
    static string lastmodename2 = "";

    /// <summary>The name of the running set.</summary>
    string modename2 = "";

    /// <summary>The level as the chooser shows it, with its cleared mark.</summary>
    string queLvName = "";

    int questionsIndex = -1;
    decimal[] QueAns = [];
    decimal rightAns;
    int rightAnswer;
    int ParAllScore;
    int ParPerScore;
    float MaxAnsTime;
    bool winGame;

    public gameEndStatus? gameEndPanel { get; private set; }

    decimal[] Question => questionslist[questionsIndex];

    Action NextOfKind => GameType switch
    {
        OneRowDrill => outquetionsOneKouClear,
        DivisionDrill => outquetionsVipar,
        _ => outquetions,
    };

    static bool IsDrill => GameType is OneRowDrill or DivisionDrill;

    /// <summary>A flashed term: grouped in thousands, and with at least two decimals if it has any.</summary>
    public static string TermText(decimal term)
    {
        var fraction = Math.Abs(term - decimal.Truncate(term));
        return term.ToString($"N{(fraction == 0 ? 0 : Math.Max((int)fraction.Scale, 2))}");
    }

    public void StartParGame()
    {
        queLvName = LevelDrop.Caption.Text;
        HeartLevel = Math.Min(LevelToPlay(HeartLevel, ref lastHeartLevel, queLvName.Replace(gamedate.clearName, "")), LastLevel);
        SetParQuestion();
        (flashtime, flashtime_im) = (GameType == Track.Plus ? flashLevelTime_plus : flashLevelTime_MulDiv)[FlashSpeedLevel];
        ParPerScore = PerScores[HeartLevel];
        BeginSet();
    }

    /// <summary>The points of a right answer given after so many seconds.</summary>
    public int GetScore(float _time)
    {
        Log.Debug($"{_time} {ParPerScore}");
        return (int)(ParPerScore / Math.Max(_time, QuickestScoredSeconds));
    }

    /// <summary>Names the set and gives its level: the last one for "same level", else the chosen one, which becomes the last.</summary>
    int LevelToPlay(int chosen, ref int last, string name)
    {
        if (!gameEndStatus.ReTakeParSame)
            (last, lastmodename2) = (chosen, name);
        modename2 = lastmodename2;
        return last;
    }

    void BeginSet()
    {
        GameSetPanel.Active = GameTeachPanel.Active = teachbackButton.Active = abPlayNextButton.Active = false;
        GameRunPanel.Active = playerUI.Node.Active = GameTimeCon.Node.Active = true;
        queMessage.Text = modename2;
        QueAns = [.. questionslist.Select(_ => Unanswered)];
        playerUI.setStartDate(PlayerStatus.Hearts);
        FreeTeach = false;
        NextOfKind();
        GameTimeCon.NormalStart(PracticeSeconds);
    }

    void outquetions() => FlashNext(GameType == Track.Plus ? flashingCount() : flashingCount_muldiv(GameType == Track.Mul));

    /// <summary>Moves on to the next question and flashes it with the routine of its kind, or ends the set.</summary>
    void FlashNext(Routine flashing)
    {
        if (++questionsIndex >= questionslist.Count)
        {
            gameOver();
            return;
        }
        playerUI.setQuestion(questionsIndex + 1);
        ClearBoard();
        StartRoutine(flashing);
    }

    Routine flashingCount()
    {
        MaxAnsTime = plusAnswerTime[Math.Min($"{Question[0]}".Length, plusAnswerTime.Length - 1)];
        yield return Wait.For(CountDonw(CountdownSeconds));
        yield return Wait.Seconds(LeadInSeconds);
        foreach (var term in Question)
        {
            yield return Wait.Seconds(flashtime_im);
            yield return Wait.For(Flash(TermText(term), flashtime));
        }
        yield return Wait.For(AskForAnswer());
    }

    Routine flashingCount_muldiv(bool _mul)
    {
        const int ShortestShow = 3;
        const int LongestShow = 20;
        MaxAnsTime = MulDivAnswerSeconds;
        var shown = flashtime > 0 ? flashtime : Math.Clamp($"{Question[0]} ÷ {Question[1]}".Length - 2, ShortestShow, LongestShow);
        yield return Wait.For(CountDonw(CountdownSeconds));
        yield return Wait.Seconds(flashtime_im + 1);
        yield return Wait.For(Flash($"{Question[0]:N0}{(_mul ? "x" : "÷")}{Question[1]:N0}", shown));
        yield return Wait.For(AskForAnswer());
    }

    /// <summary>Shows "=", slides the keypad in and opens the answer phase.</summary>
    Routine AskForAnswer(float beforeEquals = BeforeEqualsSeconds, float beforeKeypad = EqualsSeconds)
    {
        yield return Wait.Seconds(beforeEquals);
        flashquestion_text.Text = "=";
        yield return Wait.Seconds(beforeKeypad);

        // Digits may be typed ahead, but an early Enter would throw them away unjudged.
        gameinputPanel.Clear();
        gameinputPanel.EnterInputButton.Interactable = false;
        TimeSlider.Fill = 1;
        SlideKeypad(show: true);
        yield return Wait.Seconds(KeypadSeconds);
        gameinputPanel.EnterInputButton.Interactable = ansewerIng = true;
        answerClock = new(MaxAnsTime);
    }

    void SlideKeypad(bool show) => gameinputPanel.Node.Get<automove>()!.setTarMove(show, _Off: !show);

    void CheckAns()
    {
        ansewerIng = false;
        SlideKeypad(show: false);
        setrightAns();
        var right = QueAns[questionsIndex] != Unanswered && QueAns[questionsIndex] == rightAns;
        getLastOut(right);
        if (!right && CheckQueOpenTeach())
            CallAfter(OfferAfterSeconds, OpenSelectPanel);
        else
            CallAfter(VerdictSeconds, NextOfKind);
    }

    void setrightAns() => rightAns = GameType switch
    {
        Track.Plus => Question.Sum(),
        Track.Mul or OneRowDrill => Question[0] * Question[1],
        Track.Div or DivisionDrill => Question[0] / Question[1],
        _ => 0,
    };

    void getLastOut(bool _right)
    {
        if (_right)
        {
            ParAllScore += GetScore(anstime2);
            rightAnswer++;
        }

        // The status bar scales the terms that it is given, and its own score gives way to this screen's.
        playerUI.setAnswerR_de(_right, anstime2, _life: 1, [.. Question], GameType);
        playerUI.score_t.Text = $"{ParAllScore}";
        anstimeText.Text = $"Answering time:{anstime2:F5}s";
        ShowVerdict(_right, _right ? "Correct. Correct Answer:" : "Incorrect. Correct Answer:", keyPadInput.SetDotInValue(rightAns));
    }

    void gameOver()
    {
        winGame = (float)rightAnswer / questionslist.Count >= WinningShare;
        GameRunPanel.Active = playerUI.Node.Active = false;
        loadGameOverPanel();
    }

    void loadGameOverPanel()
    {
        var seconds = GameTimeCon.NormalStop();
        GameTimeCon.Node.Active = false;
        var figures = gamedate.getEndMessage(ParAllScore, (int)playerUI.reAlltime(), rightAnswer, questionslist.Count);
        var replaysClearedLevel = queLvName.Contains(gamedate.clearName) && GameFlowCon.getClearCount(Track.Heart) > 0;

        gameEndPanel = ResultsView.Place();
        gameEndPanel.SetNextModeOn();
        if (IsDrill)
            gameEndPanel.worksexp.Active = false;
        gameEndPanel.setallStatus(
            _score: ParAllScore, _time: (long)seconds, _timeReword: figures[2], _allque: questionslist.Count,
            _right: IsDrill || replaysClearedLevel ? 0 : rightAnswer, _all: figures[5], _rank: figures[6], _coin: figures[7],
            winGame, Track.Heart, modename1, modename2, _orright: rightAnswer, _queTypeData: null, seconds);
    }
}
