namespace Velquorin.Game;

// The set-up panel: for each operation either the course levels reached so far or, beyond the course, a free choice.
sealed partial class compute_con
{
    const float RestartDelay = 0.1f;

    /// <summary>The rows list gives its first entries the first colour pair, and each later one the next.</summary>
    const int LastPlainRow = 4;

    static readonly (Color Background, Color Label)[] DropItemsColor =
    [
        (Colors.Rgb(0xE8E8E8), Colors.Black),
        (Colors.Rgb(0xFF0000), Colors.White),
        (Colors.Rgb(0xFF9800), Colors.White),
        (Colors.Rgb(0xFFFF00), Colors.Black),
        (Colors.Rgb(0x01FF02), Colors.Black),
        (Colors.Rgb(0x00FEFF), Colors.Black),
        (Colors.Rgb(0x0000FE), Colors.White),
        (Colors.Rgb(0xCD01FF), Colors.White),
        (Colors.Rgb(0xA55403), Colors.White),
        (Colors.Black, Colors.White),
    ];

    /// <summary>The next set-up starts from the course levels of the player record.</summary>
    public static bool StartInGame = true;

    public Node gameSetPanel = null!;
    public Node GameHint = null!;

    // Each operation's two panels: the free choice, then the course.
    public readonly Node[] plusPanel = new Node[2];
    public readonly Node[] mulPanel = new Node[2];
    public readonly Node[] divPanel = new Node[2];

    // The lists of free choice: digits, rows, multiplication and division levels, and the long run's digits.
    public Dropdown pluslvButton = null!;
    public Dropdown PlusKouButton = null!;
    public Dropdown mulDropDown = null!;
    public Dropdown divDropDown = null!;
    public Dropdown longDropDown = null!;

    // The course lists, and the names of their chosen levels.
    public Dropdown lvupDropPlus = null!;
    public Dropdown lvupDropMul = null!;
    public Dropdown lvupDropDiv = null!;
    public Label levelText = null!;
    public Label levelmulText = null!;
    public Label leveldivText = null!;

    bool freeModePlus;
    bool freeModeMul;
    bool freeModeDiv;

    /// <summary>Whether a track is played by free choice of digits rather than by its course.</summary>
    public static bool IsFreeChoice(int track) => gamedate.getFreeMode() || GameFlowCon.getModeName(track) == "";

    public void SetDropItemColor() => PlusKouButton.SetOptions(PlusKouButton.Options.Select((option, index) =>
    {
        var (background, label) = DropItemsColor[Math.Max(0, index - LastPlainRow)];
        return option with { Fill = background, Tint = label };
    }));

    protected override void OnCreated()
    {
        freeModePlus = ShowPanel(plusPanel, Track.Plus);
        freeModeMul = ShowPanel(mulPanel, Track.Mul);
        freeModeDiv = ShowPanel(divPanel, Track.Div);
        mulDropDown.SetOptions(gamedate.GetExMulQueType());
        divDropDown.SetOptions(gamedate.GetExDivQueType());
        StartInGame |= gameEndStatus.ReTakePar && !gameEndStatus.ReTakeParSame;
        GameTimeCon.Node.Active = playerUI.Node.Active = false;
        if (gameEndStatus.ReTakePar)
            UIGuide.ShowButton(false);
    }

    protected override void OnStart()
    {
        gamedate.setRandomEnemy();
        pluslevel = freeModePlus
            ? Select(pluslvButton, pluslevel, first: 1)
            : SelectInCourse(lvupDropPlus, gamedate.GetlvupQueTypePlus(), Track.Plus, pluslevel);
        mullevel = freeModeMul
            ? Select(mulDropDown, mullevel, first: 0)
            : SelectInCourse(lvupDropMul, gamedate.GetlvupQueTypeMul(), Track.Mul, mullevel);
        divlevel = freeModeDiv
            ? Select(divDropDown, divlevel, first: 0)
            : SelectInCourse(lvupDropDiv, gamedate.GetlvupQueTypeDiv(), Track.Div, divlevel);
        runTextCount = Select(PlusKouButton, runTextCount, FewestRows);
        longRunlevel = Select(longDropDown, longRunlevel, first: 1);
        SetDropItemColor();
        ShowLevelNames();
        setVa();
        StartInGame = false;

        if (gameEndStatus.ReTakePar)
        {
            gameSetPanel.Active = false;
            CallAfter(RestartDelay, NotGameSetGoto);
        }
        else
        {
            Music.Play(Tunes.Garden);
        }
    }

    static bool ShowPanel(Node[] panels, int track)
    {
        var free = IsFreeChoice(track);
        (panels[0].Active, panels[1].Active) = (free, !free);
        return free;
    }

    /// <summary>Shows a remembered value in a list that counts from <paramref name="first"/>, and returns it clamped.</summary>
    static int Select(Dropdown list, int value, int first)
    {
        list.SetValueSilently(value - first);
        return list.Value + first;
    }

    static int SelectInCourse(Dropdown list, List<string> levels, int track, int remembered)
    {
        list.SetOptions(levels);
        return Select(list, StartInGame ? studentData.getNowWorkLv(track) : remembered, first: 1);
    }

    void ShowLevelNames()
    {
        Show(levelText, Track.Plus, pluslevel, $"{GameFlowCon.getModeName(Track.Plus)} ");
        Show(levelmulText, Track.Mul, mullevel);
        Show(leveldivText, Track.Div, divlevel);

        static void Show(Label name, int track, int level, string module = "")
        {
            name.Active = !IsFreeChoice(track);
            if (name.Active)
                name.Text = module + GameFlowCon.getLevelName(track, level).ReplaceLineEndings(" ");
        }
    }
}
