namespace Velquorin.Game;

/// <summary>The examination screen: the choice of kind and grade, the sections and their clock. It also runs the school practice.</summary>
sealed partial class idenCon : Component
{
    /// <summary>The seconds of each abacus section.</summary>
    public const int ZhuMaxTime = 600;

    /// <summary>The seconds of a whole image-computing examination.</summary>
    public const int HeartMaxTime = 180;

    /// <summary>The value of <see cref="testStep"/> at which the examination is over.</summary>
    const int AllSections = 3;

    const int ExamStart = 0;
    const int SectionStart = 1;
    const float PauseSeconds = 1;
    const float RankTableSeconds = 5;
    const float FadeStep = 0.2f;

    /// <summary>A sheet slides its own width in a little over a quarter of a second.</summary>
    const float SlideSpeed = Stage.Width * 150 / 40;

    /// <summary>By kind, the first level that has multiplication and division.</summary>
    static readonly int[] testMul = [4, 7];

    /// <summary>The choice of kind and grade.</summary>
    public Node testSet = null!;

    /// <summary>By <see cref="teseMode"/>, its controls on the choice panel; a screen holds those of its own mode only.</summary>
    public readonly Node?[] gamesets = new Node?[2];

    /// <summary>The sheet of each section; multiplication and division share one.</summary>
    public AnswerSheet[] testtypePanel = [];

    /// <summary>The chooser of abacus sections and of papers to review, with its text and its buttons for the three sections.</summary>
    public Node choseHint = null!;
    public Label choseText = null!;
    public Node[] choseButton = [];

    /// <summary>The section tabs of the image-computing examination.</summary>
    public Node heartChosePanel = null!;

    /// <summary>The way into the account table.</summary>
    public Node horVEnterButton = null!;

    /// <summary>The table of DAN ranks, and the button that closes it.</summary>
    public Node scoreRank = null!, Buttoback = null!;

    public Node BlackPanle = null!;
    public timeCount IdenTimeCount = null!;

    /// <summary>Counts the finished sections; an examination of one section starts as if the others were done.</summary>
    int testStep;

    bool haveMulDiv;

    /// <summary>A section is running.</summary>
    bool testing;

    /// <summary>The image-computing countdown has been started.</summary>
    bool HeartStart;

    /// <summary>The DAN ranks are still to be shown.</summary>
    bool OpenScoreRank = true;

    /// <summary>The sheets are sliding.</summary>
    bool Changing;

    /// <summary>The <see cref="ExamSection"/> shown.</summary>
    public int testtype { get; private set; }

    /// <summary>The header of each section.</summary>
    public Label[] testZhuMessageType { get; private set; } = [];

    /// <summary>The clock text of each section.</summary>
    public Label[] timeCountText { get; private set; } = [];

    static bool IsAbacus => testZhutype == ExamKind.Abacus;

    static bool HasAccountTable => IsAbacus && testLevel < ExamVerdict.DanLevel;

    AnswerSheet ShownSheet => testtypePanel[testtype];

    abtest_horCon RowSheet => (abtest_horCon)testtypePanel[ExamSection.Rows];

    abtest_hv_con TableSheet => (abtest_hv_con)testtypePanel[ExamSection.Table];

    abtest_mul ProductSheet => (abtest_mul)testtypePanel[ExamSection.Multiplication];

    public static bool HasMulDiv(int kind, int level) => level >= testMul[kind];

    public void dropZhuValueChange(int _t) => zhuTestLevel = _t;

    public void dropHeartValueChange(int _t) => heartTestLevel = _t;

    public void dropValueChange(int _t) => testLevel = _t;

    /// <summary>Starts an examination of an <see cref="ExamKind"/> at the grade chosen for it.</summary>
    public void startTest(int _type)
    {
        if (_type != ExamKind.SchoolPractice)
            dropValueChange(_type == ExamKind.Abacus ? zhuTestLevel : heartTestLevel);
        testZhutype = _type;
        AllTestTime = 0;
        StartRoutine(Testloading(_type, ExamStart));
    }

    /// <summary>A button of the chooser: starts a section or, after the end, reviews it.</summary>
    public void setqueOn(int _type) => StartRoutine(Testloading(_type, SectionStart));

    /// <summary>A section tab of the image-computing examination.</summary>
    public void heartTestChang(int _type)
    {
        if (testing && _type != testtype && !Changing)
            StartRoutine(MatchTypeChange(_type));
    }

    /// <summary>Shows a section's sheet and gives it the keypad. An abacus multiplication or division gets a new paper.</summary>
    public void changtestType(int _type)
    {
        if (testEndstaus)
        {
            changtestType_end(_type);
            return;
        }
        ShowSheet(_type);
        if (_type < ExamSection.Multiplication)
            return;
        if (IsAbacus)
            ProductSheet.startque(testZhutype, testLevel, _type);
        else
            ProductSheet.AnsChangePanel(_type);
    }

    public void OpenRankTable() => scoreRank.Active = Buttoback.Active = true;

    public void CloseRankTable() => scoreRank.Active = false;

    /// <summary>Leaves for the main menu.</summary>
    public static void back() => loading.loadingTarScene(SceneIndex.Menu);

    /// <summary>Starts over with a fresh screen.</summary>
    public static void Reset() => Scenes.Reload();

    protected override void OnCreated()
    {
        testZhuMessageType = Array.ConvertAll(testtypePanel, sheet => sheet.TestText);
        timeCountText = Array.ConvertAll(testtypePanel, sheet => sheet.timecountText);
        foreach (var (mode, controls) in gamesets.Index())
            controls?.Active = mode == teseMode;
        if (teseMode == SchoolPractice)
            StartGame();
    }

    protected override void OnEnabled() => IdenTimeCount.timeoverEvent += OnTimeOver;

    protected override void OnDisabled() => IdenTimeCount.timeoverEvent -= OnTimeOver;

    protected override void OnUpdate()
    {
        if (testing)
            ShowClock();
    }

    void OnTimeOver(bool _allEnd)
    {
        ShowClock();
        Sounds.TimeUp.Play();
        testEnd(_allEnd);
    }

    void ShowClock()
    {
        var (minutes, seconds) = teseMode == SchoolPractice
            ? Math.DivRem(timeCount, Minute)
            : (IdenTimeCount.TimeMin, IdenTimeCount.TimeSec);
        timeCountText[testtype].Text = $"{minutes:00}:{seconds:00}";
    }

    /// <summary>Prepares an examination, or one of its sections, behind a fade, and then starts its clock.</summary>
    Routine Testloading(int _type, int _raodtype)
    {
        IdenTimeCount.SetTimeCountRun(false, _type);
        yield return Wait.For(backPanelChanging(_toblack: true));
        if (_raodtype == SectionStart)
            OpenSection(_type);
        else if (_type == ExamKind.SchoolPractice)
            GamePracticeStart(_type);
        else
            OpenExam();

        var graded = testZhutype != ExamKind.SchoolPractice;
        if (graded && testLevel >= ExamVerdict.DanLevel && OpenScoreRank)
            yield return Wait.For(ShowRankTable());
        else
            yield return Wait.Seconds(PauseSeconds);

        var timed = graded && testing;
        if (timed && !HeartStart)
            IdenTimeCount.SetTimeCountStart(IsAbacus ? ZhuMaxTime : HeartMaxTime, testtype);
        yield return Wait.For(backPanelChanging(_toblack: false));
        HeartStart = timed && !IsAbacus;
        IdenTimeCount.SetTimeCountRun(timed, testtype);
    }

    void OpenExam()
    {
        testSet.Active = false;
        horVEnterButton.Active = HasAccountTable;
        haveMulDiv = HasMulDiv(testZhutype, testLevel);
        testStep = haveMulDiv ? 0 : AllSections;
        if (haveMulDiv && IsAbacus)
        {
            lateOpenChose();
            return;
        }
        if (haveMulDiv)
        {
            heartChosePanel.Active = true;
            ProductSheet.startque(testZhutype, testLevel, ExamSection.Multiplication);
            ProductSheet.startque(testZhutype, testLevel, ExamSection.Division);
        }
        OpenSection(ExamSection.Rows);
    }

    void OpenSection(int section)
    {
        choseHint.Active = false;
        changtestType(section);
        if (testEndstaus)
            return;
        if (section == ExamSection.Rows)
        {
            RowSheet.startsetQueIn(testZhutype, testLevel);
            if (IsAbacus)
                TableSheet.startsetQueIn();
        }
        testing = true;
    }

    void ShowSheet(int section)
    {
        Sounds.Tick.Play();
        testtype = section;
        foreach (var sheet in testtypePanel)
            sheet.Node.Active = sheet.allowinput = sheet == ShownSheet;
        if (teseMode == GradingExam)
            WriteHeader(section);
    }

    void WriteHeader(int section) => testZhuMessageType[section].Text =
        $"{testQueDate.zhuNameLv[testLevel]} {testQueDate.zhuTestype[section]} {testQueDate.zhuType[testZhutype]} Exam";

    Routine ShowRankTable()
    {
        OpenRankTable();
        Buttoback.Active = OpenScoreRank = false;
        yield return Wait.Seconds(RankTableSeconds);
        CloseRankTable();
    }

    /// <summary>Slides to another section, with the clock standing still. All its time counts in the first slot.</summary>
    Routine MatchTypeChange(int _type)
    {
        Changing = true;
        IdenTimeCount.SetTimeCountRun(false, ExamSection.Rows);
        yield return Wait.For(MatchMoving(_type));
        IdenTimeCount.SetTimeCountRun(true, ExamSection.Rows);
        Changing = false;
    }

    Routine MatchMoving(int _type)
    {
        var outgoing = ShownSheet.Node;
        yield return Wait.For(Slide(outgoing, -Stage.Width));
        outgoing.X = 0;
        changtestType(_type);
        ShownSheet.Node.X = Stage.Width;
        yield return Wait.For(Slide(ShownSheet.Node, 0));
    }

    static Routine Slide(Node sheet, float toX)
    {
        while (sheet.X != toX)
        {
            yield return Wait.Frame;
            sheet.X = Motion.MoveTowards(sheet.X, toX, SlideSpeed * Time.Delta);
        }
    }

    /// <summary>Fades to black, or back from it.</summary>
    Routine backPanelChanging(bool _toblack)
    {
        var target = _toblack ? 1f : 0f;
        BlackPanle.Active = true;
        BlackPanle.Opacity = 1 - target;
        while (BlackPanle.Opacity != target)
        {
            yield return Wait.FixedStep;
            BlackPanle.Opacity = Motion.MoveTowards(BlackPanle.Opacity, target, FadeStep);
        }
        BlackPanle.Active = _toblack;
    }
}
