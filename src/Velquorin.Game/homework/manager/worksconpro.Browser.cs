namespace Velquorin.Game;

// The teacher's class browser: schools, a school's classes and a class's pupils.
sealed partial class worksconpro
{
    // The sizes at which the rows stand in their lists.
    public const float NameRowScale = 0.85f;
    public const float PupilRowScale = 0.95f;

    const string StillConnecting = "Connecting....";

    /// <summary>The browser.</summary>
    public Node ClassStuPanel = null!;

    /// <summary>Holds the school and class rows.</summary>
    public Node MesPanel = null!;

    public Node StuListPanel = null!;

    /// <summary>Sets works for the whole class.</summary>
    public Node allSetWorkButton = null!;

    public Node backButton = null!;

    /// <summary>Makes a school or class row.</summary>
    public Func<WorkClassStuMes> OrMesObj = null!;

    /// <summary>Makes a pupil row.</summary>
    public Func<worksmesPro> StuMesObj = null!;

    public Node SetPar = null!;
    public Node SetParStuList = null!;
    public Label SetWorkSchoolNameText = null!;
    public Label SetWorkClassNameText = null!;
    public Label TopText = null!;

    WorkClassStuMes[] Meslist = [];
    worksmesPro[] Stulists = [];

    /// <summary>The pupil page's label, for the return from a pupil's panel.</summary>
    string OrPage = "";

    public void OpenSchoolPanel()
    {
        PageNowSchool = PageNowClass = PageNowStu = PageNowWorks = 1;
        SetWorkClassNameText.Text = SetWorkStuNameText.Text = SetWorkSchoolNameText.Text = PageText.Text = "";
        allSetWorkButton.Active = false;
        changePageButton1.Active = setWorkButton.Active = true;
        InsClassStuMesList();
        StartRoutine(getTeaSchoolMessage("1"));
    }

    /// <summary>Opens the classes of the school in a row.</summary>
    public void OpenClassPanel(int _index)
    {
        if (SchoolData.ElementAtOrDefault(_index) is not { } school)
            return;
        PageNowClass = 1;
        NowSetSchoolIndex = _index;
        SetWorkSchoolNameText.Text = school.Name;
        StartRoutine(getTeaClassMessage(school.Id, "1"));
    }

    /// <summary>Opens the pupils of the class in a row.</summary>
    public void OpenClassStuPanel(int _index)
    {
        if (ClassData.ElementAtOrDefault(_index) is not { } chosen)
            return;
        PageNowStu = 1;
        NowSetClassIndex = _index;
        SetWorkClassNameText.Text = chosen.Name;
        StartRoutine(getClassStuMessage(chosen.Id, "1"));
    }

    /// <summary>Goes from the classes back to the schools, and from the pupils back to the page of their class.</summary>
    public void BackClassPanel()
    {
        if (SetWorkStep == Step.Classes)
        {
            OpenSchoolPanel();
        }
        else if (SetWorkStep == Step.Pupils && ChosenSchool is { } school)
        {
            StuListPanel.Active = false;
            SetWorkClassNameText.Text = "";
            StartRoutine(getTeaClassMessage(school.Id, $"{PageNowClass}"));
        }
    }

    /// <summary>A level, with "/" and its cap unless that is 0 or less. A cap that cannot be read leaves the "/" alone.</summary>
    static string Capped(string level, string cap, Func<int, string>? capName = null) =>
        !int.TryParse(cap, out var limit) ? $"{level}/" : limit > 0 ? $"{level}/{capName?.Invoke(limit) ?? cap}" : level;

    static string HeartName(int level) => GameFlowCon.HeartLvName.ElementAtOrDefault(level) ?? "";

    static string CappedHeartLevel(ClasNameBase pupil)
    {
        var name = int.TryParse(pupil.heartLevel, out var level) ? HeartName(Math.Min(level, GameFlowCon.HeartLvName.Length - 1)) : "";
        return Capped(name, pupil.MaxHeartLevel, HeartName);
    }

    static T[] MakeRows<T>(int count, Func<T> template, Node parent, float scale) where T : Component
    {
        T[] rows = [.. Enumerable.Range(0, count).Select(_ => template())];
        parent.With(rows.Select(row => row.Node.Scaled(scale).Hidden()));
        return rows;
    }

    /// <summary>Empties a page's list and hides its rows, so that none outlives its entry if the next load fails.</summary>
    static void ClearPage(List<ClasNameBase> list, IEnumerable<Component> rows)
    {
        list.Clear();
        foreach (var row in rows)
            row.Node.Active = false;
    }

    void InsClassStuMesList()
    {
        if (Meslist.Length == 0)
            Meslist = MakeRows(PageSize, OrMesObj, SetPar, NameRowScale);
    }

    Routine getTeaSchoolMessage(string _page)
    {
        ClearPage(SchoolData, Meslist);
        return Load(netCon.WSgetTeaSchoolMessage(_page), SetSchoolData);
    }

    Routine getTeaClassMessage(string _Schoolid, string _page)
    {
        ClearPage(ClassData, Meslist);
        return Load(netCon.WSgetTeaClassMessage(_Schoolid, _page), SetClassData, StillConnecting);
    }

    Routine getClassStuMessage(string _classid, string _page)
    {
        ClearPage(StuData, Stulists);
        return Load(netCon.WSgetClassStuMessage(_classid, _page), SetClassStuData, StillConnecting);
    }

    void SetSchoolData() => ShowNames(SchoolData, Step.Schools, "School");

    void SetClassData() => ShowNames(ClassData, Step.Classes, "Class");

    void ShowNames(List<ClasNameBase> list, Step step, string title)
    {
        ClassStuPanel.Active = MesPanel.Active = true;
        backButton.Active = step != Step.Schools;
        allSetWorkButton.Active = false;
        TopText.Text = title;
        EnterStep(step);
        foreach (var (index, entry) in list.Index())
        {
            Meslist[index].Node.Active = true;
            Meslist[index].SetMes(entry.Name, step, index);
            Meslist[index].NumText.Text = RowNumber(Pages.Now, index);
        }
    }

    void SetClassStuData()
    {
        Log.Debug($"stu.Count {StuData.Count}");
        StuListPanel.Active = allSetWorkButton.Active = true;
        if (Stulists.Length == 0)
            Stulists = MakeRows(PageSize, StuMesObj, SetParStuList, PupilRowScale);
        foreach (var (index, pupil) in StuData.Index())
        {
            Stulists[index].Node.Active = true;
            Stulists[index].SetMes(RowNumber(PageNowStu, index), pupil.Name, pupil.zhusuanlv, pupil.xinsuanlv,
                Capped(pupil.worksLevel, pupil.MaxWorksLevel), Capped(pupil.multiLevel, pupil.MaxMultiLevel),
                Capped(pupil.divisLevel, pupil.MaxDivisLevel), CappedHeartLevel(pupil), index);
        }
        TopText.Text = "Student";
        EnterStep(Step.Pupils);
        OrPage = PageText.Text;
    }
}
