namespace Velquorin.Game;

// Changing the own list: the form for new works, finishing and deleting, and the teacher check in front of every save.
sealed partial class workscon
{
    /// <summary>How many works can be set at once.</summary>
    public const int MostFormRows = 6;

    const float SaveDelay = 0.5f;

    public TextField loginName = null!;
    public TextField LoginPwd = null!;

    /// <summary>Asks for a teacher's account on a pupil's device.</summary>
    public HintPanel LoginPanel = null!;

    /// <summary>Asks before a work is deleted.</summary>
    public HintPanel deleteQuestion = null!;

    /// <summary>The delete that waits for a yes.</summary>
    Action? askedDelete;

    readonly List<worksmes> newWorksmesObjs = [];

    /// <summary>The form is open.</summary>
    bool SerNewWorks;

    /// <summary>The pending change is a delete.</summary>
    bool DeleteWorks;

    // The entry to finish or delete.
    int WorkIndexMain;
    int WorkIndexSub;

    /// <summary>The main number on the form's rows.</summary>
    int newIndex;

    /// <summary>The number of form rows in use.</summary>
    public int activeNewWork { get; private set; }

    /// <summary>Opens the form with one row.</summary>
    public void AddNewWorks()
    {
        SerNewWorks = true;
        DeleteWorks = false;
        newIndex = GetCraetNewIndex();
        activeNewWork = 0;
        AddNewWorksSub();
        SetButtons(true);
    }

    /// <summary>Adds a row to the top of the form.</summary>
    public void AddNewWorksSub()
    {
        if (activeNewWork == MostFormRows)
            return;
        var row = RowAt(newWorksmesObjs, activeNewWork++);
        row.Node.SendToBack();
        row.SetNewWorsMessage(newIndex, activeNewWork);
    }

    /// <summary>Removes the row added last; with the only one the form closes.</summary>
    public void CanelNewWorks()
    {
        newWorksmesObjs[--activeNewWork].Node.Active = false;
        if (activeNewWork == 0)
            CloseForm();
    }

    /// <summary>Saves the form.</summary>
    public void OpenInputPanel() => AskForTeacher("Please enter your account and password.");

    public void WorkFinshi(int _indexMain, int _indexSub) => RequestChange(_indexMain, _indexSub, delete: false);

    /// <summary>A row's bin: the delete happens only after a yes.</summary>
    public void AskToDelete(Action delete)
    {
        askedDelete = delete;
        deleteQuestion.OpenHintText("Delete this homework?", true);
    }

    /// <summary>The yes to <see cref="AskToDelete"/>.</summary>
    public void DeleteAsked()
    {
        deleteQuestion.ClosePanel();
        var delete = askedDelete;
        askedDelete = null;
        delete?.Invoke();
    }

    public void WorkDelete(int _indexMain, int _indexSub) => RequestChange(_indexMain, _indexSub, delete: true);

    /// <summary>Confirms the typed account, or with false closes the form.</summary>
    public void SetNewWorksOnNet(bool _yes)
    {
        if (!_yes)
            CloseForm();
        else if (loginName.Text == "")
            Hintcon.OpenHintText("Please enter your account.", true);
        else if (LoginPwd.Text == "")
            Hintcon.OpenHintText("Please enter your password.", true);
        else
            StartRoutine(CheckWorksData());
    }

    static string WhyRefused(string outcome) => outcome switch
    {
        Outcome.UpdateRequired => "Updated Version available",
        Outcome.VersionExpired => Notices.VersionExpired,
        Outcome.WrongPassword => Notices.WrongPassword,
        Outcome.NoSuchAccount => Notices.NoSuchAccount,
        _ => Notices.NetworkError,
    };

    void SetButtons(bool _on)
    {
        addbutton.Active = backButton.Active = !_on;
        okbutton.Active = rebutton.Active = newAddButton.Active = _on;
        if (!_on)
            return;
        SetPar.Insert(1, newAddButton);
        MovCon.Offset = 0;
    }

    void CloseForm()
    {
        foreach (var row in newWorksmesObjs)
            row.Node.Active = false;
        SetButtons(false);
        SerNewWorks = false;
    }

    /// <summary>The first free main number from the first row's upwards. A row that last showed a teacher's work carries 0.</summary>
    int GetCraetNewIndex()
    {
        var number = Math.Max(1, mesList.FirstOrDefault()?.NetIndexMain ?? 1);
        while (mesList.Exists(row => row.NetIndexMain == number))
            number++;
        return number;
    }

    void RequestChange(int main, int sub, bool delete)
    {
        if (SerNewWorks)
            return;
        DeleteWorks = delete;
        WorkIndexMain = main;
        WorkIndexSub = sub;
        AskForTeacher("请输入账号密码.");
    }

    void AskForTeacher(string request)
    {
        if (gamedate.getFreeMode())
        {
            StartRoutine(CheckWorksData());
            return;
        }
        LoginPwd.Text = "";
        LoginPanel.OpenHintText(request, true);
    }

    Routine CheckWorksData()
    {
        Hintcon.OpenHintText(Waiting, false);
        yield return Wait.For(gamedate.getFreeMode() ? netCon.WorksCheckTestAccount() : netCon.WorksCheck(loginName.Text, LoginPwd.Text));
        if (netCon.returnMessage() != Outcome.TeacherConfirmed)
        {
            Hintcon.OpenHintText(WhyRefused(netCon.returnMessage()), true);
            yield break;
        }

        Log.Debug("检查通过 " + netCon.WorksCreatData);
        if (DeleteWorks)
            netCon.SetWorkDelete(WorkIndexMain, WorkIndexSub);
        else if (SerNewWorks)
            SetNewWorkOnKu(netCon.WorksCreatData);
        else
            netCon.SetWorkFinshi(WorkIndexMain, WorkIndexSub, netCon.WorksCreatData);

        yield return Wait.Seconds(SaveDelay);
        yield return Wait.For(netCon.WorksSaveWorks());
        if (netCon.returnMessage() == Outcome.NetworkError)
            Hintcon.OpenHintText(Notices.NetworkError, true);
        else if (SerNewWorks)
            SaveWorksSuc();
        else
            SaveWorksSuc2();
    }

    /// <summary>Appends the form's works to the list, set on the given date.</summary>
    void SetNewWorkOnKu(string _data)
    {
        var main = GetCraetNewIndex();
        var entries = newWorksmesObjs.Take(activeNewWork)
            .Select((row, index) => new WorkEntry(main, index + 1, row.Module, row.Item, _data));
        netCon.SetNewWorksData(string.Join('#', entries));
    }

    /// <summary>New works are saved: the form's rows join those of the list.</summary>
    void SaveWorksSuc()
    {
        foreach (var row in newWorksmesObjs)
            row.Node.BringToFront();
        mesList.AddRange(newWorksmesObjs);
        newWorksmesObjs.Clear();
        SaveWorksSuc2();
    }

    /// <summary>Any change is saved.</summary>
    void SaveWorksSuc2()
    {
        LoginPanel.ClosePanel();
        LoginPwd.Text = "";
        DeleteWorks = false;
        ShowOwnList();
    }
}
