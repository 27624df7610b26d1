namespace Velquorin.Game;

// The quick match: the teacher publishes a question type through the board, and each pupil fetches it, plays it and reports.
sealed partial class flashcon
{
    public const int MostContestQuestions = 30;

    /// <summary>No term of a shared question has more digits than the free settings allow.</summary>
    const long TermLimit = 1_000_000_000_000;

    public RankDataMatch QucikMatchModeCon = null!;

    /// <summary>The start panel's own settings, which a pupil's quick match hides.</summary>
    public Node choicesPanel = null!;

    /// <summary>The pupil's panel.</summary>
    public Node QucikPanel = null!;

    public Button readyButton = null!;
    public Node reGetButton = null!;
    public Label MatchTypeText = null!;

    /// <summary>Shows from the pupil's last answer until the server has the score.</summary>
    public Node sendingPanel = null!;

    public Dropdown maxQueDrop = null!;

    /// <summary>The pupil's device has received the type.</summary>
    bool GetedMachdata;

    /// <summary>The teacher publishes the questions as well as their type.</summary>
    public bool SetqueOnNet { get; private set; }

    /// <summary>Opens the screen afresh as a pupil's quick match.</summary>
    public void JoinQuickMatch()
    {
        QuickMode = PupilContest;
        restartmenu();
    }

    public void SetdropMaxQue(int _int) => allQuestion = _int + 1;

    /// <summary>Publishes an operation's type alone: each device draws its own questions.</summary>
    public void DeviceGameStart(int operation) => Publish(operation, shareQuestions: false);

    public void NetGameStart() => Publish(Track.Plus, shareQuestions: true);

    public void NetGameStart_mul() => Publish(Track.Mul, shareQuestions: true);

    public void NetGameStart_Div() => Publish(Track.Div, shareQuestions: true);

    /// <summary>Draws new questions and publishes them.</summary>
    public void ReSetData()
    {
        BuildQuestionSet();
        SetquickOnData();
    }

    /// <summary>The pupil's button: it first fetches the type, and then starts the questions.</summary>
    public void GetMatchData()
    {
        if (!GetedMachdata)
        {
            QucikMatchModeCon.GetQueType();
            return;
        }
        ReStartButton.Active = false;
        BeginQuestions();
    }

    /// <summary>Takes the published type and prepares its game. An unknown module leaves the settings as they are.</summary>
    public void SetMatchData(RankMatchQueType _data)
    {
        GetedMachdata = true;
        readyButton.Text = "Start";
        reGetButton.Active = true;
        var (module, level, rows, speed) = _data;
        switch (module)
        {
            case Track.Plus:
                (GameType, PlusMode, pluslevel, FlashSpeedLevel, runTextCount) = (Track.Plus, AddOnly, level, speed, rows);
                break;
            case RankMatchQueType.CrossDigits:
                (GameType, PlusMode, CrossPlusLevel, FlashSpeedLevel, runTextCount) = (Track.Plus, CrossDigits, level, speed, rows);
                break;
            case Track.Mul:
                (GameType, mullevel, FlashSpeedLevel_mul, runTextCount) = (Track.Mul, level, speed, rows);
                break;
            case Track.Div:
                (GameType, divlevel, FlashSpeedLevel_div, runTextCount) = (Track.Div, level, speed, rows);
                break;
        }
        ClampFreeLevels();
        gameStart(GameType);
    }

    /// <summary>Opens the pupil's panel afresh, to fetch the type again.</summary>
    public void ReGetque() => Scenes.Reload();

    static bool IsPlayable(long[] terms, int operation) => terms.All(term => term is > -TermLimit and < TermLimit) && operation switch
    {
        Track.Mul => terms is [>= 0, >= 0] && (Int128)terms[0] * terms[1] <= long.MaxValue,
        Track.Div => terms is [>= 0, > 0],
        _ => terms.Length <= MostRows && terms.Sum() >= 0,
    };

    void QucikModeSet()
    {
        QucikMatchModeCon.Node.Active = QuickMode != NoContest;
        RankBUtton.Active = QuickMode == NoContest;
        QucikPanel.Active = QuickMode == PupilContest;
        choicesPanel.Active = QuickMode != PupilContest;
        if (QuickMode == NoContest)
            return;
        UIGuide.ShowButton(false);
        title.Text = "Speed Up Contest";
        maxQueDrop.SetValueSilently(allQuestion - 1);
    }

    void Publish(int operation, bool shareQuestions)
    {
        SetqueOnNet = shareQuestions;
        gameStart(operation);
    }

    void SetquickOnData()
    {
        var (module, level) = gametype switch
        {
            Track.Mul => (Track.Mul, mullevel),
            Track.Div => (Track.Div, divlevel),
            _ when PlusMode == CrossDigits => (RankMatchQueType.CrossDigits, CrossPlusLevel),
            _ => (Track.Plus, pluslevel),
        };
        var speed = SpeedLevelOf(gametype);
        netCon.setquickQuedatas(SetqueOnNet ? questionslist : null, allQuestion);
        QucikMatchModeCon.SetQucikName(modename2, new RankMatchQueType(module, level, runTextCount, speed), SpeedName(gametype, speed));
    }

    /// <summary>Puts the teacher's questions in place of the device's own, if any of them can be played.</summary>
    void TakeSharedQuestions()
    {
        var shared = netCon.GetQuickTypeData().FindAll(terms => IsPlayable(terms, gametype));
        if (shared.Count > 0)
            (questionslist, allQuestion) = (shared, shared.Count);
        MatchTypeText.Text = $"{(shared.Count > 0 ? "Net" : "Local")}  {modename2}  Speed:{SpeedName(gametype, SpeedLevelOf(gametype))}";
    }

    void LastUpDataQuickdata(bool _end)
    {
        sendingPanel.Active = _end;
        QucikMatchModeCon.UpdataScore(questionIndex, playerUI.reScore(), _end);
    }
}
