namespace Velquorin.Game;

/// <summary>
/// The homework manager: a teacher's way from schools to classes to pupils and their works, and a pupil's way to their own. This file
/// holds the entry, the paging and the waiting for the server.
/// </summary>
sealed partial class worksconpro : Component
{
    /// <summary>The rows of a page from the server.</summary>
    public const int PageSize = 10;

    /// <summary>Where a pupil's own panel stands.</summary>
    public static readonly Vector2 OwnPanelPosition = new(80, 45);

    // The rows of the pages loaded last, which the web calls fill.
    public static readonly List<ClasNameBase> SchoolData = [];
    public static readonly List<ClasNameBase> ClassData = [];
    public static readonly List<ClasNameBase> StuData = [];
    public static readonly List<ClasNameBase> WorkData = [];

    /// <summary>How often a page that could not be loaded is asked for again.</summary>
    const float RetrySeconds = 5;

    public HintPanel Hintcon = null!;
    public workscon workCon = null!;

    /// <summary>The page buttons.</summary>
    public Node changePageButton1 = null!;

    public Label PageText = null!;

    /// <summary>The page that could not be loaded, and what shows it; null once it has been.</summary>
    (Routine Call, Action Shown)? failedLoad;

    // The retry of the failed page that is under way, and whether the teacher asked for it.
    RunningRoutine? retry;
    bool askedAgain;

    // The positions of the chosen school, class and pupil on their pages.
    int NowSetSchoolIndex;
    int NowSetClassIndex;
    int NowSetStuIndex;

    int PageNowSchool;
    int PageNowClass = 1;
    int PageNowStu = 1;
    int PageNowWorks = 1;

    public enum Step
    {
        Schools = -1,
        Classes,
        Pupils,
        CurrentWorks,
        PastWorks,
    }

    // The number of pages that each list has.
    public static int PageAllSchool { get; set; }
    public static int PageAllClass { get; set; }
    public static int PageAllStu { get; set; }
    public static int PageAllWorks { get; set; }

    /// <summary>The list whose page was loaded last.</summary>
    public Step SetWorkStep { get; private set; } = Step.Schools;

    // A failed load leaves its list empty, and then nothing in it is chosen.
    ClasNameBase? ChosenSchool => SchoolData.ElementAtOrDefault(NowSetSchoolIndex);
    ClasNameBase? ChosenClass => ClassData.ElementAtOrDefault(NowSetClassIndex);
    ClasNameBase? ChosenPupil => StuData.ElementAtOrDefault(NowSetStuIndex);

    (int Now, int All) Pages => SetWorkStep switch
    {
        Step.Schools => (PageNowSchool, PageAllSchool),
        Step.Classes => (PageNowClass, PageAllClass),
        Step.Pupils => (PageNowStu, PageAllStu),
        _ => (PageNowWorks, PageAllWorks),
    };

    /// <summary>The number that a page's row shows; pages count from 1 and rows from 0.</summary>
    public static string RowNumber(int page, int row) => $"{(page - 1) * PageSize + row + 1}";

    /// <summary>Opens a teacher's schools, or a pupil's own panel with the current works.</summary>
    public void OpenWorkPanel()
    {
        Node.Active = true;
        UIGuide.ShowButton(false);
        if (gamedate.getFreeMode())
            OpenSchoolPanel();
        else
            OpenOwnPanel();
    }

    /// <summary>Returns to the menu.</summary>
    public void ClosePanel()
    {
        ForgetFailedLoad();
        workCon.CloseWorkPanel();
        ClassStuPanel.Active = SetWorkStuPanel.Active = MesPanel.Active = StuListPanel.Active = false;
        Node.Active = false;
        UIGuide.ShowButton(mainUI_con.panelIndex == mainUI_con.HomePanel);
    }

    /// <summary>Whether the list has a next page, or with false a previous one.</summary>
    public bool HasPage(bool next) => next ? Pages.Now < Pages.All : Pages.Now > 1;

    /// <summary>Loads the next page of the list, or with false the previous one.</summary>
    public void ChangePage(bool _add)
    {
        Log.Debug($"{_add} {SetWorkStep:D}");
        if (!HasPage(_add))
            return;
        var turn = _add ? 1 : -1;
        StartRoutine(SetWorkStep switch
        {
            Step.Schools => getTeaSchoolMessage($"{PageNowSchool += turn}"),
            Step.Classes when ChosenSchool is { } school => getTeaClassMessage(school.Id, $"{PageNowClass += turn}"),
            Step.Pupils when ChosenClass is { } chosen => getClassStuMessage(chosen.Id, $"{PageNowStu += turn}"),
            Step.CurrentWorks => getStuWorkDatas(GetId(), $"{PageNowWorks += turn}"),
            Step.PastWorks => getWorksHis(GetId(), $"{PageNowWorks += turn}"),
            _ => [],
        });
    }

    void EnterStep(Step step)
    {
        HideSentNote();
        SetWorkStep = step;
        PageText.Text = $"{Pages.Now}/{Math.Max(1, Pages.All)}";
    }

    /// <summary>Waits for a call behind the pop-up, which then reports its failure or closes.</summary>
    Routine Connect(Routine call, Action succeeded, string waiting = Notices.Connecting, Action? failed = null)
    {
        Hintcon.OpenHintText(waiting, false);
        yield return Wait.For(call);
        if (netCon.returnMessage() == Outcome.NetworkError)
        {
            Hintcon.OpenHintText(Outcome.NetworkError, true);
            failed?.Invoke();
            yield break;
        }
        Hintcon.ClosePanel();
        succeeded();
    }

    /// <summary>
    /// Loads a page like <see cref="Connect"/>. A page that cannot be loaded leaves its list empty, so it is asked for again: by the
    /// "Assigned" tab, and quietly every few seconds until the server answers.
    /// </summary>
    Routine Load(Routine call, Action shown, string waiting = Notices.Connecting)
    {
        ForgetFailedLoad();
        return Connect(call, shown, waiting, () =>
        {
            failedLoad = (call, shown);
            CallAfter(RetrySeconds, RetryQuietly);
        });
    }

    /// <summary>Asks again for the page that could not be loaded, if there is one: behind the pop-up when the teacher asked.</summary>
    void RetryLoad(bool asked)
    {
        if (failedLoad is not { } load)
            return;
        CancelCall(RetryQuietly);
        askedAgain |= asked;
        if (asked)
            Hintcon.OpenHintText(Notices.Connecting, false);
        if (retry is not { Ended: false })
            retry = StartRoutine(Retry(load));
    }

    void RetryQuietly()
    {
        if (Node.Active)
            RetryLoad(asked: false);
    }

    Routine Retry((Routine Call, Action Shown) load)
    {
        yield return Wait.For(load.Call);
        if (failedLoad != load)
            yield break;
        var failed = netCon.returnMessage() == Outcome.NetworkError;
        if (askedAgain && failed)
            Hintcon.OpenHintText(Outcome.NetworkError, true);
        else if (!failed && (askedAgain || Hintcon.Node.Active && Hintcon.hintText.Text == Outcome.NetworkError))
            Hintcon.ClosePanel();
        askedAgain = false;
        if (failed)
        {
            CallAfter(RetrySeconds, RetryQuietly);
            yield break;
        }
        failedLoad = null;
        load.Shown();
    }

    void ForgetFailedLoad()
    {
        // A retry still under way is stopped, so that it fills no list that another page has taken over.
        failedLoad = null;
        retry?.Stop();
        askedAgain = false;
        CancelCall(RetryQuietly);
    }
}
