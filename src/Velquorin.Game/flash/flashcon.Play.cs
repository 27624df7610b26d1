namespace Velquorin.Game;

// A game: each question is counted down, flashed, answered on the keypad and judged.
sealed partial class flashcon
{
    public const int CountdownSeconds = 3;

    const float ClockSeconds = 180;
    const float PauseBeforeGame = 1.5f;
    const float PauseAfterCountdown = 0.5f;
    const float ExtraBlankBeforeOperands = 1;
    const float PauseBeforeEquals = 0.3f;
    const float PauseBeforeKeypad = 0.5f;
    const float PauseAfterRight = 2;
    const float PauseAfterWrong = 4;
    const int ShortestAutomaticTime = 3;
    const int LongestAutomaticTime = 20;

    /// <summary>The level whose answer time holds for a multiplication or division of the course.</summary>
    const int CourseAnswerLevel = 5;

    /// <summary>A wrong answer costs a heart, but the game goes on without any.</summary>
    const int HeartsLost = 1;

    /// <summary>Longer than any answer, and as much as its box can show.</summary>
    const int MostTypedDigits = 24;

    /// <summary>The seconds to answer, by level.</summary>
    static readonly int[] plusAnswerTime = [5, 5, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 15, 15];

    static readonly int[] mulAnswerTime = plusAnswerTime, divAnswerTime = plusAnswerTime;

    static readonly Color QuestionGreen = Colors.Rgb(0x7DFF8A);

    static readonly Clip audioReady = Sounds.Count, AudioOk = Sounds.Go, flash = Sounds.Tick;
    static readonly Clip rightans = Sounds.Right, wornans = Sounds.Wrong, success = Sounds.Sparkle, fail = Sounds.Notice;

    public Node runPanel = null!;
    public PlayerStatus playerUI = null!;
    public timeCount GameTimeCon = null!;
    public Node ReStartButton = null!;
    public Label flashquestion_text = null!;

    /// <summary>The line above the question: a request to listen, or the verdict.</summary>
    public Label timeText = null!;

    public Label answerText = null!;
    public Label ansTimeText = null!;

    /// <summary>The slide of the keypad.</summary>
    public automove gameinputPanel = null!;

    public Node timeBar = null!;
    public Bar timeSlider = null!;

    /// <summary>The <see cref="Track"/> of the running game.</summary>
    int gametype;

    /// <summary>The number of the current question, from 1.</summary>
    int questionIndex;

    long[] questions = [];
    int rightAnswer;
    string answer_str = "";

    /// <summary>The seconds allowed for the answer.</summary>
    int maxtimecout;

    /// <summary>Times the answer, which runs out after <see cref="maxtimecout"/>.</summary>
    AnswerClock answerClock;

    public FlashPhase Phase { get; private set; }

    /// <summary>The seconds that the countdown has left; 0 while there is none.</summary>
    public int Countdown { get; private set; }

    bool ansewerIng => Phase == FlashPhase.Answering;

    /// <summary>Whether the player may start an operation.</summary>
    public static bool IsOpen(int operation) => operation == Track.Plus || QuickMode != NoContest || gamedate.ClearPlusMode();

    /// <summary>Builds an operation's questions, and then plays them, or in a quick match publishes them or waits for "Start".</summary>
    public void gameStart(int _t)
    {
        if (!IsOpen(_t))
        {
            GameHint.Active = true;
            return;
        }
        GameType = gametype = _t;
        BuildQuestionSet();
        UIGuide.ShowButton(false);
        if (QuickMode == TeacherContest)
        {
            SetquickOnData();
        }
        else if (QuickMode == PupilContest)
        {
            TakeSharedQuestions();
        }
        else
        {
            GameTimeCon.Node.Active = true;
            GameTimeCon.NormalStart(ClockSeconds);
            BeginQuestions();
        }
    }

    public void inputAnswer(int _t)
    {
        if (ansewerIng && answer_str.Length < MostTypedDigits)
            ShowAnswer(answer_str + _t);
    }

    public void backAnswer()
    {
        if (ansewerIng && answer_str != "")
            ShowAnswer(answer_str[..^1]);
    }

    public void answerEnter()
    {
        if (ansewerIng && answer_str != "")
            checkAnswer();
    }

    protected override void OnUpdate()
    {
        if (!ansewerIng)
            return;
        answerClock.Run();
        timeSlider.Fill = (float)(answerClock.Left / maxtimecout);
        if (answerClock.RanOut)
            checkAnswer();
    }

    /// <summary>Plays the last operation again, without the start panel.</summary>
    void NotGameSetGoto() => gameStart(GameType);

    void BeginQuestions()
    {
        Phase = FlashPhase.Ready;
        Music.Hushed = true;
        queMessage.Text = modename2;
        playerUI.setStartDate(PlayerStatus.Hearts);
        startPanel.Active = RankBUtton.Active = false;
        runPanel.Active = playerUI.Node.Active = true;
        CallAfter(PauseBeforeGame, outquetions);
    }

    /// <summary>Asks the next question, or ends the game after the last.</summary>
    void outquetions()
    {
        if (questionIndex >= allQuestion)
        {
            gameOver(true);
            return;
        }
        playerUI.setQuestion(++questionIndex);
        var drawnAfresh = gamedate.getFreeMode() && gametype == Track.Plus && PlusMode != CrossDigits;
        questions = drawnAfresh ? DrawFreeSum() : questionslist[questionIndex - 1];
        maxtimecout = AnswerSeconds();
        ClearBoard();
        if (Listening)
            CheckTwoZero();
        StartRoutine(Listening ? flashingCount_lis() : gametype switch
        {
            Track.Mul => flashingCount_mul(),
            Track.Div => flashingCount_div(),
            _ => flashingCount(),
        });
    }

    int AnswerSeconds()
    {
        var free = GameFlowCon.IsBeyondCourse(gametype);
        var (times, level) = gametype switch
        {
            Track.Mul => (mulAnswerTime, free ? testtypeData[0] : CourseAnswerLevel),
            Track.Div => (divAnswerTime, free ? testtypeData[0] : CourseAnswerLevel),
            _ => (plusAnswerTime, free ? pluslevel : $"{questions[0]}".Length),
        };
        return times[Math.Min(level, times.Length - 1)];
    }

    void ClearBoard()
    {
        Phase = FlashPhase.Ready;
        ShowAnswer("");
        timeText.Text = ansTimeText.Text = flashquestion_text.Text = "";
        flashquestion_text.Color = QuestionGreen;
        timeBar.Active = false;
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

    Routine flashingCount() =>
        FlashQuestion([.. questions.Select(keyPadInput.SetDotInValue)], flashtime_im, Math.Max(flashtime, TimeStep), keepEquals: true);

    Routine flashingCount_mul() => FlashOperands("x");

    Routine flashingCount_div() => FlashOperands("÷");

    Routine FlashOperands(string sign)
    {
        var digits = $"{questions[0]}{questions[1]}".Length;
        var seconds = flashtime == AutomaticTime ? Math.Clamp(digits + 1, ShortestAutomaticTime, LongestAutomaticTime) : flashtime;
        var text = string.Join(sign, questions.Select(keyPadInput.SetDotInValue));
        return FlashQuestion([text], flashtime_im + ExtraBlankBeforeOperands, seconds, keepEquals: false);
    }

    Routine FlashQuestion(string[] texts, float blankSeconds, float showSeconds, bool keepEquals)
    {
        yield return Wait.For(CountDonw(CountdownSeconds));
        Phase = FlashPhase.Asking;
        yield return Wait.Seconds(PauseAfterCountdown);
        foreach (var text in texts)
        {
            yield return Wait.Seconds(blankSeconds);
            flash.Play();
            flashquestion_text.Text = text;
            yield return Wait.Seconds(showSeconds);
            flashquestion_text.Text = "";
        }
        yield return Wait.Seconds(PauseBeforeEquals);
        flashquestion_text.Text = "=";
        yield return Wait.Seconds(PauseBeforeKeypad);
        if (!keepEquals)
            flashquestion_text.Text = "";
        OpenKeypad();
    }

    void OpenKeypad()
    {
        Phase = FlashPhase.Answering;
        answerClock = new(maxtimecout);
        timeSlider.Fill = 1;
        timeBar.Active = true;
        gameinputPanel.setTarMove(true, false);
    }

    /// <summary>A slide ignores orders while it runs, and a quick answer comes before the keypad has settled.</summary>
    Routine CloseKeypad()
    {
        if (gameinputPanel.run)
            yield return Wait.Until(() => !gameinputPanel.run);
        gameinputPanel.setTarMove(false, true);
    }

    void ShowAnswer(string digits)
    {
        answer_str = digits;
        answerText.Text = long.TryParse(digits, out var typed) ? keyPadInput.SetDotInValue(typed) : gamedate.OverNineTextChang(digits);
    }

    /// <summary>Judges whatever has been typed.</summary>
    void checkAnswer()
    {
        ClearTips();
        StartRoutine(CloseKeypad());
        var answer = AnswerOf(questions, gametype);
        getLastOut(long.TryParse(answer_str, out var typed) && typed == answer);
        flashquestion_text.Color = Colors.White;
        flashquestion_text.Text = keyPadInput.SetDotInValue(answer);
        if (QuickMode == PupilContest)
            LastUpDataQuickdata(false);
    }

    /// <summary>Scores the answer and schedules the next question.</summary>
    void getLastOut(bool _right)
    {
        Phase = _right ? FlashPhase.Right : FlashPhase.Wrong;
        var anstime = answerClock.Taken;
        ansTimeText.Text = $"Answering time:{anstime:0.00000}s";
        timeText.Text = _right ? "Correct. Correct Answer:" : "Incorrect. Correct Answer:";
        (_right ? rightans : wornans).Play();
        playerUI.setAnswerR(_right, (float)anstime, HeartsLost, questions, gametype, Exmode, testtypeData[0], GameMode, 0);
        if (_right)
            rightAnswer++;
        CallAfter(_right ? PauseAfterRight : PauseAfterWrong, outquetions);
    }
}
