namespace Velquorin.Game;

/// <summary>
/// The works list panel. It shows the account's own list, or a page of the works that a teacher has set for a pupil. This file holds the
/// showing; the others change the own list, start a work and choose a preset.
/// </summary>
sealed partial class workscon : Component
{
    /// <summary>The size at which work rows stand in their list.</summary>
    public const float RowScale = 1.1f;

    const string Waiting = "connecting...";

    public Node addbutton = null!;
    public Node okbutton = null!;
    public Node rebutton = null!;
    public Node backButton = null!;
    public Node newAddButton = null!;

    /// <summary>Makes a row.</summary>
    public Func<worksmes> worksmesObj = null!;

    public Node SetPar = null!;
    public HintPanel Hintcon = null!;

    /// <summary>The panel itself.</summary>
    public Node BlackPanel = null!;

    public ScrollView MovCon = null!;
    public worksconpro workprpcon = null!;

    /// <summary>The rows of the list, made as they are needed and reused in order.</summary>
    readonly List<worksmes> mesList = [];

    /// <summary>The rows stand for works on the server, not for entries of the own list.</summary>
    public bool Managed { get; private set; }

    public bool ShowsOwnList => BlackPanel.Active && !Managed;

    /// <summary>Loads and shows the own list.</summary>
    public void OpenWorksPanel() => StartRoutine(GetWorksData());

    public void CloseWorkPanel()
    {
        CloseForm();
        BlackPanel.Active = false;
        DoingWork = false;
    }

    /// <summary>Shows a works list, leaving out what is not a whole entry.</summary>
    public void appealWorkDatas(string _data) => ShowEntries(_data.Split('#').Select(WorkEntry.Parse).OfType<WorkEntry>());

    /// <summary>Shows a page of a pupil's current or past works.</summary>
    public void OpenStuWorkData(List<ClasNameBase> _workdates, bool _Now, int _nowPage)
    {
        var works = _workdates.Select(work => (Entry: WorkEntry.Parse(work.Name), Record: work))
            .Where(work => work.Entry is not null).ToList();
        BlackPanel.Active = true;
        MovCon.Offset = 0;
        ShowEntries(works.Select(work => work.Entry!));
        SetMesProMode(true);
        foreach (var (index, row) in mesList.Index())
        {
            var record = index < works.Count ? works[index].Record : new ClasNameBase();
            row.WorkId = record.Id;
            row.NumT.Text = worksconpro.RowNumber(_nowPage, index);
            row.okButton.Active = _Now;
            if (!_Now)
                row.FinTimeT.Text = record.finshData;
        }
    }

    public void SetMesProMode(bool _pro)
    {
        Managed = _pro;
        foreach (var row in mesList)
            row.ProMode = _pro;
    }

    public void OneWorkFinsh(string _id) => workprpcon.SetOneWorkFinshi(_id);

    public void OneWorkDelete(string _id) => workprpcon.SetOneWorkDelete(_id);

    Routine GetWorksData()
    {
        Hintcon.OpenHintText(Waiting, false);
        yield return Wait.For(netCon.WorksGetworksdata());
        if (netCon.returnMessage() == Outcome.NetworkError)
        {
            Hintcon.OpenHintText(Notices.NetworkError + " 501", true);
            yield break;
        }
        BlackPanel.Active = true;
        MovCon.Offset = 0;
        ShowOwnList();
    }

    void ShowOwnList()
    {
        CloseForm();
        Hintcon.ClosePanel();
        appealWorkDatas(netCon.getWorksData());
        SetMesProMode(false);
    }

    void ShowEntries(IEnumerable<WorkEntry> entries)
    {
        foreach (var row in mesList)
            row.Node.Active = false;
        foreach (var (index, entry) in entries.Index())
        {
            var row = RowAt(mesList, index);
            row.SetWorksMesssage($"{index + 1}", entry.Main, entry.Sub, entry.Module, entry.Item, entry.SetDate, entry.FinishDate);
        }
    }

    /// <summary>Shows a row of a list, making it if it is the next one.</summary>
    worksmes RowAt(List<worksmes> rows, int index)
    {
        if (index == rows.Count)
        {
            rows.Add(worksmesObj());
            rows[index].worksCon = this;
            SetPar.Add(rows[index].Node.Scaled(RowScale));
        }
        rows[index].Node.Active = true;
        return rows[index];
    }
}
