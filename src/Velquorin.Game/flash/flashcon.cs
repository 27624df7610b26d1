namespace Velquorin.Game;

/// <summary>The screen of flash computing and listening calculation: its set-up, its game, and both sides of the quick match.</summary>
sealed partial class flashcon : Component
{
    /// <summary>The name of each <see cref="GameMode"/>, on the screen and in the history.</summary>
    static readonly string[] modenam1_chose = ["Flash computing", "Listening Calculation"];

    public Label title = null!;

    /// <summary>The name of the running question set.</summary>
    public Label queMessage = null!;

    public Node startPanel = null!;

    /// <summary>The buttons that open the rankings.</summary>
    public Node RankBUtton = null!;

    public Node tearankButton = null!;

    /// <summary>Says that multiplication and division are not open yet.</summary>
    public Node GameHint = null!;

    public HintPanel netHint = null!;

    /// <summary>Each operation's free settings and its course level; one of the two shows.</summary>
    public (Node Free, Node Course) plusPanel, mulPanel, divPanel;

    /// <summary>Whether an operation uses the free settings in place of the course.</summary>
    bool freeModePlus, freeModeMul, freeModediv;

    static bool Listening => GameMode == ListeningMode;

    string modename1 => modenam1_chose[GameMode];

    /// <summary>Leaves for the main menu.</summary>
    public void gotomenu()
    {
        QuickMode = NoContest;
        StartInGame = true;
        loading.loadingTarScene(gamedate.getmainSenceIndex());
    }

    /// <summary>Opens the screen afresh at its start panel.</summary>
    public void restartmenu()
    {
        gameEndStatus.ReTakePar = false;
        Scenes.Reload();
    }

    protected override void OnCreated()
    {
        tearankButton.Active = gamedate.getFreeMode();
        freeModePlus = ShowFreeOrCourse(Track.Plus, plusPanel);
        freeModeMul = ShowFreeOrCourse(Track.Mul, mulPanel);
        freeModediv = ShowFreeOrCourse(Track.Div, divPanel);
        SetExMulMessage();
        SetExDivMessage();
        SetDropItemColor();
        if (QuickMode != TeacherContest)
            allQuestion = UsualQuestions;
        if (QuickMode == NoContest)
        {
            // The next level is the one that the results panel has just written into the record.
            StartInGame |= gameEndStatus.ReTakePar && !gameEndStatus.ReTakeParSame;
            SetLvupDrop();
            SetLvupDrop_mul();
            SetLvupDrop_div();
            StartInGame = false;
        }
        ClampFreeLevels();
    }

    protected override void OnStart()
    {
        Music.Play(Tunes.Study);
        title.Text = modename1;
        ShowSettings();
        HeightSet.Active = HandTimed;
        if (Listening)
            StartListening();
        if (gameEndStatus.ReTakePar)
        {
            startPanel.Active = false;
            UIGuide.ShowButton(false);
            CallAfter(0, NotGameSetGoto);
        }
        QucikModeSet();
    }

    /// <summary>A quick match is played through the free settings, whoever plays it.</summary>
    static bool ShowFreeOrCourse(int operation, (Node Free, Node Course) panel)
    {
        var free = QuickMode != NoContest || GameFlowCon.IsBeyondCourse(operation);
        (panel.Free.Active, panel.Course.Active) = (free, !free);
        return free;
    }
}
