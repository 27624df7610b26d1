namespace Velquorin.Game;

/// <summary>Presents a screen's guide: darkens the screen, lifts what a step is about, and has the mascot say a text a tap.</summary>
sealed partial class UIGuide : Component
{
    public const string ObjectName = "MainGuide";
    public const int DarkLayer = 700;
    public const int SpeakerLayer = LiftedLayer + 1;

    const int LiftedLayer = DarkLayer + 1;
    const float EntranceSeconds = 0.3f;
    const float TextDelay = 0.1f;
    const float ExitSeconds = 1;
    const float QuietMusic = 0.3f;

    // The sounds of the mascot's coming and going, and of the next text.
    static readonly Clip abmanout = Sounds.Sparkle;
    static readonly Clip abmanNext = Sounds.Pop;

    public Node AwakeButton = null!;
    public Guide blackPanel = null!;
    public GuideSpeaker abManRaw = null!;
    public Node SpeakTextPanel = null!;
    public Label AbmanText = null!;
    public AbacusMan abmanCon = null!;
    public Particles Outpar = null!;
    public GuideProcess? ScreenGuide;

    /// <summary>What the mascot says after every guide.</summary>
    public GuideProcess EndGuidData = null!;

    readonly List<(Node Node, int? Layer)> lifted = [];
    GuideProcess Guidedata_P = null!;
    Voice? dubaudioSource;
    bool Auto;

    /// <summary>The field that had the keyboard before the guide took it.</summary>
    TextField? interrupted;

    /// <summary>A text is up, and a tap goes on.</summary>
    bool listening;

    public bool GuideOn { get; private set; }

    public bool InEnd => GuideOn && Guidedata_P == EndGuidData;

    /// <summary>Shows or hides the mascot button of the running scene, if it has one.</summary>
    public static void ShowButton(bool on) => Scenes.Canvas.Find(ObjectName)?.Get<UIGuide>()?.SetABmanAwakeButton(on);

    public void SetABmanAwakeButton(bool _on) => AwakeButton.Active = _on;

    public void SetButtonOff() => SetABmanAwakeButton(false);

    /// <summary>The mascot button: tells the screen's guide, seen or not.</summary>
    public void AwakeAbman() => Open(automatically: false);

    public void LeavNowGuide()
    {
        dubaudioSource?.Stop();
        Close();
    }

    protected override void OnCreated() => Node.Active = ScreenGuide is not null;

    protected override void OnStart()
    {
        // A screen that has hidden the button has a panel open or a game running, and its guide waits for another visit.
        if (AwakeButton.Active && studentData.getStudentData(RecordSlot.GuideDone) == "0")
            Open(automatically: true);
    }

    protected override void OnUpdate()
    {
        if (!listening || !(Input.PointerPressed && !Input.PointsAtControl || Input.PressedOn(abManRaw, Key.Enter) || Input.PressedOn(abManRaw, Key.Space)))
            return;
        abmanNext.Play();
        if (Guidedata_P.Advance())
            CallAfter(TextDelay, ShowText);
        else if (InEnd)
            Close();
        else
            Tell(EndGuidData);
    }

    protected override void OnDestroyed() => dubaudioSource?.Stop();

    void Open(bool automatically)
    {
        if (GuideOn)
            return;
        Auto = automatically;
        if (Lookup() is not { } guide)
            return;
        GuideOn = true;
        Guidedata_P = guide;
        interrupted = Input.Focus as TextField;
        Input.Focus = null;
        blackPanel.Opacity = 1;
        blackPanel.Active = abManRaw.Active = abManRaw.BlocksPointer = true;
        abmanCon.Node.Active = !Auto;
        if (!Auto)
            Music.Level = QuietMusic;
        Puff();
        CancelCalls();
        CallAfter(EntranceSeconds, () =>
        {
            SpeakTextPanel.Active = abmanCon.Node.Active = true;
            Tell(guide);
            AbmanText.Get<JianFanSwitch>()?.SetLan(gamedate.FontLan != 1);
        });
    }

    void Tell(GuideProcess guide)
    {
        Guidedata_P = guide;
        guide.Rewind();
        ShowText();
    }

    void ShowText()
    {
        if (Guidedata_P.TextIndex == 0 || lifted.Count == 0)
            Highlight(Guidedata_P.Step);
        AbmanText.Text = Guidedata_P.Text;
        listening = true;
        dubaudioSource?.Stop();
        dubaudioSource = Guidedata_P.nowdubclip?.Play();
        if (dubaudioSource is not null)
            abmanCon.TalkAni(dubaudioSource.Clip.Seconds);
    }

    /// <summary>Lifts a step's objects out of the dark. The speaker's shield above them keeps them from being pressed.</summary>
    void Highlight(GuideData step)
    {
        RestoreHighlights();
        var objects = step.heightLightHint.Select(Scenes.Find).OfType<Node>().ToList();
        foreach (var node in objects)
        {
            lifted.Add((node, node.Layer));
            node.Layer = LiftedLayer;
        }
        blackPanel.Aim(step.Spotlit ? objects.FirstOrDefault() : null);
        abManRaw.StandClearOf(objects);
    }

    void RestoreHighlights()
    {
        foreach (var (node, layer) in lifted)
            node.Layer = layer;
        lifted.Clear();
    }

    /// <summary>Hands the screen back at once, and lets the dark fade away after.</summary>
    void Close()
    {
        GuideOn = listening = false;
        Music.Level = 1;
        Puff();
        CancelCalls();
        SpeakTextPanel.Active = abManRaw.BlocksPointer = false;
        Input.Focus ??= interrupted;
        blackPanel.Animate(ExitSeconds, share => blackPanel.Opacity = 1 - Motion.EaseOut(share));
        CallAfter(EntranceSeconds, () => abmanCon.Node.Active = false);
        CallAfter(ExitSeconds, PutAway);
    }

    void PutAway()
    {
        RestoreHighlights();
        blackPanel.Aim(null);
        blackPanel.Active = abManRaw.Active = false;
        dubaudioSource?.Stop();
    }

    void Puff()
    {
        Outpar.Emit();
        abmanout.Play();
    }
}
