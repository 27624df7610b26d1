namespace Velquorin.Game;

/// <summary>
/// One row of homework. This file shows a stored work: an entry of the own list or, in managed mode, one that a teacher has set.
/// </summary>
sealed partial class worksmes : Component
{
    public workscon worksCon = null!;

    /// <summary>The row as it shows a stored work. The rows of the set-works panel have none.</summary>
    public Node? entryLine;

    /// <summary>Finishes the work, or starts it for the pupil for whom it was set.</summary>
    public Button okButton = null!;

    public Node deleteButton = null!;
    public Label NumT = null!;

    // The module title and the item text.
    public Label Mod1T = null!;
    public Label Mod2T = null!;

    public Label SetTimeT = null!;
    public Label FinTimeT = null!;

    public int NetIndexMain { get; private set; }

    public int NetIndexSub { get; private set; }

    /// <summary>The server's id of a managed work.</summary>
    public string WorkId { get; set; } = "";

    /// <summary>Managed mode. Setting it gives the buttons that mode's looks.</summary>
    public bool ProMode
    {
        get;
        set
        {
            field = value;
            okButton.Symbol = StartsWork ? Icons.Play : Icons.Tick;
            deleteButton.Active = !StartsWork;
            Relock();
        }
    }

    /// <summary>Why the pupil cannot start the work yet; null when nothing stands in the way.</summary>
    public (string Button, string Why)? NotYet { get; private set; }

    /// <summary>A pupil can start a work that a teacher has set, but neither finish nor delete it.</summary>
    public bool StartsWork => ProMode && !gamedate.getFreeMode();

    /// <summary>Shows an entry of a works list under its own numbers; the caller's running number is not shown.</summary>
    public void SetWorksMesssage(
        string _num, int _netIndexMain, int _netIndexSub, string _mod1, string _mod2, string _setTime, string _finTime)
    {
        ShowForm(false);
        NetIndexMain = _netIndexMain;
        NetIndexSub = _netIndexSub;
        NumT.Text = $"{_netIndexMain}_{_netIndexSub}";
        Mod1T.Text = _mod1;
        Mod2T.Text = _mod2;
        SetTimeT.Text = _setTime;
        okButton.Active = _finTime == WorkEntry.Unfinished;
        FinTimeT.Text = okButton.Active ? "" : _finTime;
        Relock();
    }

    /// <summary>What <see cref="okButton"/> does.</summary>
    public void WorksFinshi()
    {
        if (StartsWork)
            gotoWork();
        else if (ProMode)
            worksCon.OneWorkFinsh(WorkId);
        else
            worksCon.WorkFinshi(NetIndexMain, NetIndexSub);
    }

    public void gotoWork()
    {
        if (NotYet is { } reason)
            worksCon.Hintcon.OpenHintText(reason.Why, true);
        else
            worksCon.openGotoWorkPanel(Mod1T.Text, Mod2T.Text);
    }

    /// <summary>What <see cref="deleteButton"/> does.</summary>
    public void WorksDelet() => worksCon.AskToDelete(ProMode ? DeleWork : () => worksCon.WorkDelete(NetIndexMain, NetIndexSub));

    public void DeleWork() => worksCon.OneWorkDelete(WorkId);

    /// <summary>A level that the pupil has not reached, or a shut gate, locks the button, which then says so.</summary>
    void Relock()
    {
        NotYet = StartsWork ? workscon.NotOpenYet(Mod1T.Text, Mod2T.Text) : null;
        okButton.Locked = NotYet is not null;
        okButton.Text = NotYet?.Button ?? (StartsWork ? "Go to homework" : ProMode ? "Unfinished" : "Finish");
    }

    void ShowForm(bool on)
    {
        formLine.Active = on;
        entryLine?.Active = !on;
    }
}
