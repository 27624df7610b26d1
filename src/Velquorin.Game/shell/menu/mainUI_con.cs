namespace Velquorin.Game;

/// <summary>The main menu: the hub that every mode is entered from and returns to. This file holds its panels and small actions.</summary>
sealed partial class mainUI_con : Component
{
    public const int HomePanel = 0;
    public const int LearnPanel = 1;
    public const int RankPanel = 2;
    public const int MatchPanel = 3;
    public const int FlashMatchPanel = 4;

    const int NoPanel = -1;
    const float BackdropSeconds = 0.5f;
    const float ExtraPanelScale = 0.55f;
    const int LastTeachingLevel = 99;
    static readonly TimeSpan LongestWaitForArt = TimeSpan.FromSeconds(0.2);
    RunningRoutine? covering;

    public Node allCan = null!;
    public Node abPanel = null!;
    public Node laodback = null!;
    public Node[] mainPanel = [];

    /// <summary>The pages of <see cref="LearnPanel"/>. The first of them is that main panel itself.</summary>
    public Node[] teachPanel = [];

    public Node fileHistroy = null!;
    public Node shopPanel = null!;
    public Node lanPanel = null!;
    public Dropdown LanDrop = null!;
    public Node messageHint = null!;
    public Label messageHintText = null!;
    public HintPanel hintcon = null!;
    public HintPanel fmHintPanel = null!;
    public Node quickMatchButton = null!;
    public Node teshisbutton = null!;
    public MenuTile MoLearnButton = null!;
    public MenuTile MoRankButton = null!;
    public MenuTile MoTestButton = null!;
    public MenuTile MoMatchButton = null!;
    public Button MusicTo = null!;

    readonly exPluscon?[] explus = new exPluscon?[Track.Heart];

    /// <summary>The main panel last entered.</summary>
    public static int panelIndex { get; private set; }

    /// <summary>The teaching page last entered, or −1.</summary>
    public static int panelIndex2 { get; private set; } = NoPanel;

    public static bool Music => Engine.Music.Enabled;

    /// <summary>Makes the menu open on its first panel next time.</summary>
    public static void ForgetPanels() => (panelIndex, panelIndex2) = (HomePanel, NoPanel);

    /// <summary>Where the panels come to rest on a screen of this height over width.</summary>
    public static Vector2 RestPosition(float ratio) => new(0, ratio switch
    {
        > 0.6f => -350,
        > 0.5f and < 0.6f => -320,
        _ => -270,
    });

    public void enterNextPanel(int t)
    {
        UIGuide.ShowButton(t == HomePanel);
        panelIndex = t;
        panelIndex2 = t == LearnPanel ? 0 : NoPanel;
        SlideIn(mainPanel[t]);
    }

    public void enterNextPanel2(int t)
    {
        panelIndex2 = t;
        SlideIn(teachPanel[t]);
    }

    public void goPetHome() => loading.loadingTarScene(SceneIndex.PetRoom);

    public void OpenShop() => Open(shopPanel);

    public void openHistroyPanel() => Open(fileHistroy);

    /// <summary>Opens the profile panel at the play history; the panel shows its profile page whenever it opens.</summary>
    public void OpenPlayHistory() => Open(fileHistroy, () => fileHistroy.Get<filecon>()!.setgameHis(true));

    /// <summary>A second tap while the first page's art is drawn opens no second page over it.</summary>
    void Open(Node panel, Action? opened = null)
    {
        if (covering is not { Ended: false })
            covering = StartRoutine(Cover(panel, opened));
    }

    /// <summary>Shows a track's extra-course experience as it was when first asked for.</summary>
    public void OpenExMessaga(int type)
    {
        if (explus[type] is not { } panel)
        {
            panel = explus[type] = ExtraCourseView.Place(Scenes.Canvas, ExtraPanelScale);
            panel.OpenExeMessage(studentData.getNowWorkLv(type), studentData.getStudentData(RecordSlot.ExtraExpOf(type)), type);
        }
        panel.Node.Active = panel.BackButton.Active = true;
    }

    /// <summary>Swaps the menu for the full-screen abacus, or back.</summary>
    public void SetAbPlayPanel(bool on) => (allCan.Active, abPanel.Active) = (!on, on);

    public void OpenLanPanel() => lanPanel.Active = true;

    /// <summary>Chooses the forms of Chinese characters: 0 simplified, 1 traditional.</summary>
    public void SelcetLan(int index)
    {
        gamedate.setFont(index);
        JianFanSwitch.Choose(index);
    }

    public void ReloadMainSence() => Scenes.Reload();

    public void setMessageHintOff() => messageHint.Active = false;

    public void SetMusic(bool on)
    {
        Engine.Music.Enabled = on;
        MusicTo.Text = on ? "Music on" : "Music off";
        MusicTo.Symbol = on ? Icons.Music : Icons.MusicOff;
    }

    protected override void OnCreated()
    {
        laodback.Active = true;
        CallAfter(BackdropSeconds, () => laodback.Active = false);
        var ratio = Stage.Height / Stage.Width;
        Log.Debug($"ts:{ratio}");
        foreach (var panel in mainPanel.Union(teachPanel))
            panel.Get<automove>()!.startTarget = RestPosition(ratio);
        LanDrop.SetValueSilently(JianFanSwitch.Choice);
        StartRoutine(CheckTokenAndCaps());

        var teacher = gamedate.getFreeMode();
        gamedate.setnewTeach(teacher && studentData.getNowWorkLv(Track.Plus) <= LastTeachingLevel);
        Log.Debug($"lv7  {gamedate.getnewTeach()}");
        gameEndStatus.ReTakePar = gameEndStatus.ReTakeParSame = false;
        quickMatchButton.Active = teshisbutton.Active = teacher;
        MoLearnButton.Greyed = !ModuleOpen(netCon.MoLearn);
        MoRankButton.Greyed = !ModuleOpen(netCon.MoRank);
        MoTestButton.Greyed = !ModuleOpen(netCon.MoTest);
        MoMatchButton.Greyed = !ModuleOpen(netCon.MoMatch);
        SetMusic(Music);
        Engine.Music.Play(Tunes.Garden);
    }

    protected override void OnStart()
    {
        if (panelIndex2 == NoPanel)
            enterNextPanel(panelIndex);
        else
            enterNextPanel2(panelIndex2);
        UIGuide.ShowButton(panelIndex == HomePanel);
    }

    /// <summary>
    /// A page that covers the menu has more art than drawing ahead leaves room for, which would otherwise be drawn in the frame that
    /// first shows it. It is drawn first, in less time than a child notices.
    /// </summary>
    static Routine Cover(Node panel, Action? opened)
    {
        if (Wait.ArtDrawnFor(panel, LongestWaitForArt) is { } art)
            yield return art;
        panel.Active = true;
        UIGuide.ShowButton(false);
        opened?.Invoke();
    }

    void SlideIn(Node panel)
    {
        foreach (var other in mainPanel.Union(teachPanel))
            other.Active = other == panel;
        panel.Get<automove>()!.setTarMove(_Positive: true, _Off: false);
    }
}
