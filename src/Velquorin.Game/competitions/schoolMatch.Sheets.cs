namespace Velquorin.Game;

// Starting a paper, and the three sheets on which it is answered. A sheet's kind is its ExamSection.
sealed partial class schoolMatch
{
    /// <summary>The <see cref="nowType"/> while no sheet is in front.</summary>
    public const int NoSheet = -1;

    const float LoadingSeconds = 1;
    const float SecondsBeforeLoad = 0.2f;
    const float SecondsToGetReady = 1;
    const float SecondsBeforeClock = 0.05f;

    /// <summary>A sheet's width in a third of a second.</summary>
    const float SlideSpeed = 3 * Stage.Width;

    /// <summary>From this international group on, the abacus columns are written with two decimals.</summary>
    const int FirstDecimalGroup = 2;

    static readonly int[] SheetKinds = [ExamSection.Rows, ExamSection.Multiplication, ExamSection.Division];

    public abtest_horCon abHorCon = null!;
    public abtest_mul abMulCon = null!, abDivCon = null!;

    /// <summary>The chooser between the sheets of a paper.</summary>
    public Node MatchChosePanel = null!;

    /// <summary>Says "Loading..." and "Game over".</summary>
    public HintPanel testEndHint = null!;

    /// <summary>The kind of the sheet in front.</summary>
    public int nowType { get; private set; } = NoSheet;

    /// <summary>A paper start, a slide or a reading is under way.</summary>
    public bool Changing { get; private set; }

    /// <summary>The chooser's tabs.</summary>
    public void MatchChangeInput(int _type) => StartRoutine(MatchTypeChange(_type));

    public void MatchChangeInput_In(int _type) => StartRoutine(StartSetMatch(_type));

    /// <summary>Starts the current paper on a sheet, drawing all the papers first if it is the first.</summary>
    public Routine StartSetMatch(int _type)
    {
        if (Changing || _type == nowType)
            yield break;
        Changing = true;
        if (!GetQueing)
        {
            getTestQue();
            testEndHint.OpenHintText("Loading...", false);
            yield return Wait.Seconds(LoadingSeconds);
            testEndHint.Node.Active = false;
        }

        RunClock(false);
        var slide = StartRoutine(MatchMoving(ExamSection.Rows));
        yield return Wait.Seconds(SecondsBeforeLoad);
        var startsPaper = !testing && !testingEnd;
        if (startsPaper)
        {
            setQueInBroad(_type);
            updataTime(_type);
            timecountcon.resetuseTime();
            yield return Wait.Seconds(SecondsToGetReady);
            nowType = _type;
            Sounds.Go.Play();
        }
        yield return Wait.Seconds(SecondsBeforeClock);
        if (!slide.Ended)
            yield return slide;

        testing |= startsPaper;
        RunClock(testing);
        Changing = false;
    }

    /// <summary>Puts the current paper on its sheets with the clock standing at its limit, and shows one of them.</summary>
    public void setQueInBroad(int _type)
    {
        Prepare(MatchStep);
        foreach (var (kind, questions, keys, _, _) in Papers[MatchStep].Parts)
        {
            if (kind == ExamSection.Rows)
                abHorCon.setSchoolMatchQues(questions, keys);
            else if (kind == ExamSection.Multiplication)
                abMulCon.setSchoolMatchQues_mul(questions, keys);
            else
                abDivCon.setSchoolMatchQues_div(questions, keys);
        }
        timecountcon.SetTimeCountStart(TimeLimit(MatchStep), 0);
        changeMatchTpye(_type);
    }

    /// <summary>Shows one sheet alone, or none.</summary>
    public void changeMatchTpye(int _type)
    {
        nowType = _type;
        HideSheets();
        ShowSheet(_type);
    }

    /// <summary>Writes the clock into a sheet.</summary>
    public void updataTime(int _type) => Sheet(_type)?.timecountText.Text = $"{timecountcon.timeminStr}:{timecountcon.TimeSecStr}";

    static string PartName(int kind) => kind switch
    {
        ExamSection.Rows => "Addition & Subtraction",
        ExamSection.Multiplication => "Multiplication",
        _ => "Division",
    };

    /// <summary>Slides to another sheet of the paper. The clock stands still meanwhile.</summary>
    Routine MatchTypeChange(int _type)
    {
        if (Changing || _type == nowType)
            yield break;
        Changing = true;
        RunClock(false);
        updataTime(_type);
        yield return Wait.For(MatchMoving(_type));
        RunClock(testing);
        Changing = false;
    }

    /// <summary>Slides a sheet in from the right, and the one in front out to the left.</summary>
    Routine MatchMoving(int _type)
    {
        if (_type == nowType || Sheet(_type)?.Node is not { } incoming)
            yield break;
        var outgoing = Sheet(nowType)?.Node;
        ShowSheet(_type);
        incoming.X = Stage.Width;
        while (incoming.X != 0)
        {
            incoming.X = Motion.MoveTowards(incoming.X, 0, SlideSpeed * Time.Delta);
            outgoing?.X = incoming.X - Stage.Width;
            yield return Wait.Frame;
        }
        outgoing?.Hidden().X = 0;
        nowType = _type;
    }

    /// <summary>Runs a step that a slide would otherwise drop or undo.</summary>
    Routine AfterSlide(Action step)
    {
        while (Changing)
            yield return Wait.Frame;
        step();
    }

    /// <summary>Sets the headers, the decimals and the chooser for a paper that is about to be answered or reviewed.</summary>
    void Prepare(int step)
    {
        abHorCon.SetTwoDotCount = IsInternational && matchLevel >= FirstDecimalGroup && step is 0 or DRUVQueData.AdditionalPaper;
        MatchChosePanel.Active = Papers[step].Parts.Count > 1;
        foreach (var kind in SheetKinds)
            Sheet(kind)!.TestText.Text = $"{GroupName} {PaperName(step)}" + (IsInternational ? "" : $" {PartName(kind)}");
    }

    PagedSheet? Sheet(int kind) => kind switch
    {
        ExamSection.Rows => abHorCon,
        ExamSection.Multiplication => abMulCon,
        ExamSection.Division => abDivCon,
        _ => null,
    };

    void ShowSheet(int kind)
    {
        Sheet(kind)?.Node.Active = true;
        (Sheet(kind) as abtest_mul)?.setqueApp();
    }

    void HideSheets() => abHorCon.Node.Active = abMulCon.Node.Active = abDivCon.Node.Active = false;

    void RunClock(bool on) => timecountcon.SetTimeCountRun(on, 0);
}
