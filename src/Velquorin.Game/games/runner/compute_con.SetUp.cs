/*
 * Prepares the set-up panel and decides whether the player sees it at all. OnCreated shows one of
 * two panels for each operation and fills the free-choice lists; OnStart then puts the levels into
 * whichever list is in use, from the player record or from the static choices kept since the last
 * scene. A retake closes the panel again and starts the last mode by itself.
 */
namespace Velquorin.Game;

// The set-up panel: for each operation either the course levels reached so far or, beyond the course, a free choice.
sealed partial class compute_con
{
    const float RestartDelay = 0.1f;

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

    /// <summary>
    /// OnCreated sets these three, and the start of a mode reads them to choose between the free
    /// settings and the course level.
    /// </summary>
    bool freeModePlus;
    bool freeModeMul;
    bool freeModeDiv;

    /// <summary>
    /// Rebuilds each entry from its position, since the first stands for 2 rows: index 3 is 5 rows.
    /// </summary>
    public void SetDropItemColor() =>
        PlusKouButton.SetOptions(PlusKouButton.Options.Select((option, index) => SetUpLists.RowCount(FewestRows + index, option.Text)));

    protected override void OnCreated()
    {
        freeModePlus = ShowPanel(plusPanel, Track.Plus);
        freeModeMul = ShowPanel(mulPanel, Track.Mul);
        freeModeDiv = ShowPanel(divPanel, Track.Div);
        mulDropDown.SetOptions(gamedate.GetExMulQueType());
        divDropDown.SetOptions(gamedate.GetExDivQueType());
        // A retake that is not of the same level also opens at the record's levels. The |= keeps a
        // flag that is already set, as backHome leaves it.
        StartInGame |= gameEndStatus.ReTakePar && !gameEndStatus.ReTakeParSame;
        GameTimeCon.Node.Active = playerUI.Node.Active = false;
        if (gameEndStatus.ReTakePar)
            UIGuide.ShowButton(false);
    }

    protected override void OnStart()
    {
        gamedate.setRandomEnemy();
        pluslevel = freeModePlus
            ? pluslvButton.ShowValue(pluslevel, first: 1)
            : lvupDropPlus.ShowCourse(gamedate.GetlvupQueTypePlus(), OpeningLevel(Track.Plus, pluslevel));
        // In free choice this is a place in the level table, counted from 0. On the course it is
        // counted from 1, as ChooseCourseLevel stores the list index plus 1.
        mullevel = freeModeMul
            ? mulDropDown.ShowValue(mullevel, first: 0)
            : lvupDropMul.ShowCourse(gamedate.GetlvupQueTypeMul(), OpeningLevel(Track.Mul, mullevel));
        divlevel = freeModeDiv
            ? divDropDown.ShowValue(divlevel, first: 0)
            : lvupDropDiv.ShowCourse(gamedate.GetlvupQueTypeDiv(), OpeningLevel(Track.Div, divlevel));
        runTextCount = PlusKouButton.ShowValue(runTextCount, FewestRows);
        longRunlevel = longDropDown.ShowValue(longRunlevel, first: 1);
        SetDropItemColor();
        ShowLevelNames();
        setVa();
        // Cleared only after all three operations have read it through OpeningLevel. A later
        // reload then keeps the levels chosen, until backHome sets it again.
        StartInGame = false;

        if (gameEndStatus.ReTakePar)
        {
            gameSetPanel.Active = false;
            // Plays the mode in Gametype, which is static and so outlasts the reload of the scene.
            CallAfter(RestartDelay, NotGameSetGoto);
        }
        else
        {
            Music.Play(Tunes.Garden);
        }
    }

    static bool ShowPanel(Node[] panels, int track)
    {
        // Exactly one of the pair is shown, and the result tells the caller which.
        var free = GameFlowCon.IsBeyondCourse(track);
        (panels[0].Active, panels[1].Active) = (free, !free);
        return free;
    }

    static int OpeningLevel(int track, int remembered) => StartInGame ? studentData.getNowWorkLv(track) : remembered;

    void ShowLevelNames()
    {
        Show(levelText, Track.Plus, pluslevel, $"{GameFlowCon.getModeName(Track.Plus)} ");
        Show(levelmulText, Track.Mul, mullevel);
        Show(leveldivText, Track.Div, divlevel);

        static void Show(Label name, int track, int level, string module = "")
        {
            // Beyond the course the level is no course level, so no name is looked up for it.
            name.Active = !GameFlowCon.IsBeyondCourse(track);
            if (name.Active)
                name.Text = module + GameFlowCon.getLevelName(track, level).ReplaceLineEndings(" ");
        }
    }
}
