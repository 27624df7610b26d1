namespace Velquorin.Game;

// The set-works panel, in which a teacher puts works together and sends them to a pupil or a class.
sealed partial class worksconpro
{
    /// <summary>The main number of every work that a teacher sets.</summary>
    const int newIndex = 0;

    const float SentNoteSeconds = 4;

    public Node SetWorkPanel = null!;

    /// <summary>Says that the works have arrived, since the page behind the panel does not change.</summary>
    public Node SentNote = null!;

    /// <summary>Adds a row.</summary>
    public Node addbutton = null!;

    /// <summary>Leaves a lesson preset.</summary>
    public Node PreBackButton = null!;

    /// <summary>Makes a row.</summary>
    public Func<worksmes> worksmesObj = null!;

    public Node SetPar2 = null!;

    worksmes[] worksmesList = [];

    /// <summary>The number of rows in use, which are the first ones.</summary>
    public int activeNewWork { get; private set; } = 1;

    /// <summary>The works go to the whole class.</summary>
    public bool AllsetMode { get; private set; }

    public void OpenStuSetWorkPanel()
    {
        AllsetMode = false;
        OpenSetWorkPanel();
    }

    public void OpenAllStuSetWorkPanel()
    {
        if (ChosenClass is null)
            return;
        SetWorkStuNameText.Text = "Class";
        AllsetMode = true;
        OpenSetWorkPanel();
    }

    /// <summary>Adds a row that starts as a copy of the one above.</summary>
    public void AddNewWorksSub()
    {
        if (activeNewWork == worksmesList.Length)
            return;
        var above = worksmesList[activeNewWork - 1];
        worksmesList[activeNewWork].SetMod1AndMod2Value(above.GetMod1Index(), above.getMod2index());
        ActiveWork(activeNewWork + 1);
    }

    /// <summary>Removes the last row, unless it is the only one.</summary>
    public void CanelNewWorks() => ActiveWork(Math.Max(1, activeNewWork - 1));

    /// <summary>Fills the rows from a lesson preset: module indexes and item texts, in pairs.</summary>
    public void SetPreWork(string[] _indexs, string[] _works)
    {
        foreach (var (row, module, item) in worksmesList.Zip(_indexs, _works))
            row.SetPremode(int.Parse(module), item);
        ActiveWork(Math.Min(_works.Length, worksmesList.Length));
        addbutton.Active = false;
        PreBackButton.Active = true;
    }

    public void CanelPreWork() => OpenSetWorkPanel();

    /// <summary>Sends the works.</summary>
    public void SetOneStuWorksData() => StartRoutine(AllsetMode ? setClassAllStuWorks(ChosenClass!.Id) : setOneStuWorks(GetId()));

    /// <summary>The works of the rows in use as the server stores them, set on the given date.</summary>
    public List<string> GetNowSetData(string _data) =>
    [
        .. worksmesList.Take(activeNewWork).Select((row, index) =>
            $"{new WorkEntry(newIndex, index + 1, row.Module, $"{row.Item} {row.DrCount.Caption.Text}", _data)}_"),
    ];

    void OpenSetWorkPanel()
    {
        HideSentNote();
        SetWorkPanel.Active = addbutton.Active = true;
        PreBackButton.Active = false;
        InsSetWorkMes();
        foreach (var row in worksmesList)
            row.Locked = false;
        ActiveWork(1);
        worksmesList[0].SetMod1AndMod2Value(0, 0);
    }

    void InsSetWorkMes()
    {
        if (worksmesList.Length > 0)
            return;
        worksmesList = MakeRows(workscon.MostFormRows, worksmesObj, SetPar2, workscon.RowScale);
        foreach (var (index, row) in worksmesList.Index())
        {
            row.SetNewWorsMessagePro();
            row.NumT.Text = $"{index + 1}";
        }
    }

    void ActiveWork(int rowsInUse)
    {
        activeNewWork = rowsInUse;
        foreach (var (index, row) in worksmesList.Index())
            row.Node.Active = index < rowsInUse;
    }

    Routine setOneStuWorks(string _id) => Send(works => netCon.WSsetOneStuWorks(_id, works));

    Routine setClassAllStuWorks(string _Classid) => Send(works => netCon.WSsetClassAllStuWorks(_Classid, works));

    /// <summary>Gets the server's date from a teacher check, and posts the works with it.</summary>
    Routine Send(Func<List<string>, Routine> post)
    {
        Hintcon.OpenHintText(Notices.Connecting, false);
        yield return Wait.For(netCon.WorksCheckTestAccount());
        if (netCon.returnMessage() is not Outcome.TeacherConfirmed and var refusal)
        {
            Hintcon.OpenHintText(refusal == "" ? Outcome.NetworkError : refusal, true);
            yield break;
        }

        Log.Debug("检查通过 " + netCon.WorksCreatData);
        var works = GetNowSetData(netCon.WorksCreatData);
        yield return Wait.Frame;
        yield return Wait.For(Connect(post(works), ShowSent));
    }

    void ShowSent()
    {
        SetWorkPanel.Active = false;
        SentNote.Active = true;
        Sounds.Right.Play();
        CallAfter(SentNoteSeconds, HideSentNote);
    }

    void HideSentNote()
    {
        CancelCall(HideSentNote);
        SentNote.Active = false;
    }
}
