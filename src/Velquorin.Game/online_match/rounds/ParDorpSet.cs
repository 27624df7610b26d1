namespace Velquorin.Game;

/// <summary>The editor of the rounds' questions. It holds choices only, and draws numbers when the master asks for a round.</summary>
sealed partial class ParDorpSet : Component
{
    /// <summary>The stage of a row that is no round of this competition.</summary>
    public const int NoStage = -1;

    /// <summary>Makes a round panel and places it in the editor.</summary>
    public Func<parModechild> OrModeChild = null!;

    /// <summary>The buttons that lead to the previous and the next round.</summary>
    public Node ChangButton = null!;

    public Node BackButton = null!;
    public matchSave matchSaveCon = null!;

    /// <summary>Names the stage or preset that was last loaded into the round shown.</summary>
    public Label CaseNameText = null!;

    /// <summary>Made when first needed and then kept, so that choices outlast a room.</summary>
    readonly List<parModechild> ModeChildren = [];

    string[] NowRoundCaseName = [];
    int NowRound;
    int MaxRound;

    public static ParDorpSet? instance { get; private set; }

    public static string RoundTitle(int index, int rounds) => index + 1 == rounds ? "Final Round" : WSMgr.RoundThText(index + 1) + " Round";

    /// <summary>Opens the editor at the first of so many rounds.</summary>
    public void SetStartDropDataPro(int _maxRound, bool _OpenBack)
    {
        ChangButton.Active = _maxRound > 1;
        BackButton.Active = _OpenBack;
        (NowRound, MaxRound) = (0, _maxRound);
        while (ModeChildren.Count < MaxRound)
        {
            ModeChildren.Add(OrModeChild());
            ModeChildren[^1].SetStartDropDataPro();
        }
        NowRoundCaseName = [.. Enumerable.Repeat("", MaxRound)];
        SetNowRound();
    }

    public void SetNowRound()
    {
        foreach (var (index, panel) in ModeChildren.Index())
            panel.Node.Active = index == NowRound;
        ModeChildren[NowRound].NowRoundText.Text = RoundTitle(NowRound, MaxRound);
        CaseNameText.Text = NowRoundCaseName[NowRound];
    }

    public void ChangeRound(bool _add)
    {
        NowRound = Cycle.Step(NowRound, _add, MaxRound);
        SetNowRound();
    }

    /// <inheritdoc cref="parModechild.GetDropQueDatePro"/>
    public string[] GetDropQueDatePro(int _RoundIndex) => ModeChildren[_RoundIndex].GetDropQueDatePro();

    /// <summary>Loads a standard stage into each round.</summary>
    public void SetCaseData(int[] _case)
    {
        foreach (var (round, stage) in _case.Index().Where(entry => entry.Item != NoStage))
        {
            ModeChildren[round].SetSaveData(queCASEES[stage]);
            NowRoundCaseName[round] = worldmatchTea.quesNames2[stage];
        }
        SetNowRound();
    }

    /// <summary>Loads a preset into the round shown, and names the round after it. A damaged preset changes nothing.</summary>
    public void SetSaveData(string _data, string _save)
    {
        if (ModeChildren[NowRound].SetSaveData(_data.Split('&')[1..]))
            SaveSul(_save);
    }

    /// <summary>The settings of the round shown, as a preset holds them.</summary>
    public string GetNowQueDataIndex()
    {
        var record = Payload.Fields(ModeChildren[NowRound].GetDropQueDateProIndex());
        Log.Debug("data " + record);
        return record;
    }

    /// <summary>Names the round shown.</summary>
    public void SaveSul(string _name) => CaseNameText.Text = NowRoundCaseName[NowRound] = _name;

    protected override void OnCreated()
    {
        instance = this;
        matchSaveCon.ParCon = this;
    }
}
