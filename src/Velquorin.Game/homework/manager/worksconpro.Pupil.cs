namespace Velquorin.Game;

// One pupil's panel, as a teacher or that pupil sees it: the play history, and the pages of current and past works.
sealed partial class worksconpro
{
    /// <summary>The pupil's panel.</summary>
    public Node SetWorkStuPanel = null!;

    /// <summary>Sets works for this pupil.</summary>
    public Node setWorkButton = null!;

    /// <summary>The pupil's name, or "Class" while works are set for all.</summary>
    public Label SetWorkStuNameText = null!;

    public workHistory Workhiscon = null!;

    /// <summary>The play history of the pupil opened last.</summary>
    public static string StuWrokhis { get; set; } = "";

    /// <summary>The pupil whose works are shown.</summary>
    public string GetId() => gamedate.getFreeMode() ? ChosenPupil?.Id ?? "" : netCon.loginId;

    /// <summary>Opens the panel of the pupil in a row.</summary>
    public void OpenSingleStuWork(int _index)
    {
        if (StuData.ElementAtOrDefault(_index) is not { } pupil)
            return;
        NowSetStuIndex = _index;
        SetWorkStuNameText.Text = pupil.Name;
        StartRoutine(WSGetstuWrokhis(pupil.Id));
    }

    public void OpenStuPanel() => SetWorkStuPanel.Active = true;

    /// <summary>Returns from a pupil's panel to the page of pupils.</summary>
    public void BackStuPanel()
    {
        ForgetFailedLoad();
        workCon.CloseWorkPanel();
        SetWorkStuPanel.Active = false;
        SetWorkStuNameText.Text = "";
        PageText.Text = OrPage;
        SetWorkStep = Step.Pupils;
    }

    /// <summary>
    /// Leaves the own list. It had taken over the rows, so an open pupil's panel loads its works again, and a page that could not be
    /// loaded is asked for again.
    /// </summary>
    public void BackFromOwnList()
    {
        workCon.CloseWorkPanel();
        if (failedLoad is not null)
            RetryLoad(asked: true);
        else if (SetWorkStuPanel.Active)
            OpenNowWorkPanel();
    }

    /// <summary>Loads the first page of current works.</summary>
    public void OpenNowWorkPanel()
    {
        PageNowWorks = 1;
        StartRoutine(getStuWorkDatas(GetId(), "1"));
    }

    /// <summary>Loads the first page of past works.</summary>
    public void OpenHisWorkPanel()
    {
        PageNowWorks = 1;
        StartRoutine(getWorksHis(GetId(), "1"));
    }

    public void SetOneWorkFinshi(string _id) => StartRoutine(setWorkFinshi(_id));

    public void SetOneWorkDelete(string _id) => StartRoutine(setWorkDelete(_id));

    void OpenOwnPanel()
    {
        setWorkButton.Active = false;
        SetWorkStuNameText.Text = studentData.getStuedentName();
        SetWorkStuPanel.Position = OwnPanelPosition;
        OpenStuPanel();
        Workhiscon.StuOpenHis();
        OpenNowWorkPanel();
    }

    /// <summary>Shows the loaded page as current works, or with false as past ones.</summary>
    void OpenNowStuPanel(bool _now)
    {
        workCon.OpenStuWorkData(WorkData, _now, PageNowWorks);
        EnterStep(_now ? Step.CurrentWorks : Step.PastWorks);
    }

    Routine WSGetstuWrokhis(string _id) => Load(netCon.WSGetstuWrokhis(_id), () =>
    {
        OpenStuPanel();
        Workhiscon.setStuWrokhis(StuWrokhis);
    });

    Routine getStuWorkDatas(string _stuid, string _page) => Load(netCon.WSgetStuWorkDatas(_stuid, _page), () => OpenNowStuPanel(true));

    Routine getWorksHis(string _stuid, string _page) => Load(netCon.WSgetWorksHis(_stuid, _page), () => OpenNowStuPanel(false));

    Routine setWorkFinshi(string _Workid) => Connect(netCon.WSsetWorkFinshi(_Workid), OpenNowWorkPanel);

    Routine setWorkDelete(string _Workid) => Connect(netCon.WSsetWorkDelete(_Workid), OpenNowWorkPanel);
}
