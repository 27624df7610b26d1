namespace Velquorin.Game;

/// <summary>The teacher's ten round presets. The server keeps them as one text, so every change stores all ten.</summary>
sealed class matchSave : Component
{
    public const int MaxlistCount = 10;

    const char BetweenSlots = '$';

    public WSMgr netcon = null!;
    public ParDorpSet ParCon = null!;

    /// <summary>The list of slots.</summary>
    public Node backPanel = null!;

    /// <summary>The box that asks for a name, or whether to delete.</summary>
    public Node HintPanel = null!;

    public Label HintText = null!;
    public TextField CaseNameInput = null!;
    public MatchSaveObj[] SaveObjList = [];

    /// <summary>The slots as they were last fetched or stored; null until a fetch has succeeded.</summary>
    string[]? nowSaveData;

    /// <summary>The box asks about a delete, not a save.</summary>
    bool DeleteOn;

    int NowSaveIndex;

    /// <summary>The panel was opened to save; otherwise to load or delete.</summary>
    public bool Save { get; private set; }

    /// <summary>The presets have been fetched once.</summary>
    bool GetnewData => nowSaveData is not null;

    /// <summary>The separators of the stored text cannot stand in a name.</summary>
    public static bool FitsInName(char character) => character is not ('&' or BetweenSlots);

    public void OpenGetNetData(bool _save)
    {
        Node.Active = true;
        Save = _save;
        if (GetnewData)
            SetStartData();
        else
            StartRoutine(GetData());
    }

    public void CloseList() => backPanel.Active = false;

    /// <summary>A slot's "Save" or "Setting" button.</summary>
    public void SaveAndsetData(string _data, int _index, string _saveName)
    {
        if (Save)
        {
            Ask("", _index, delete: false);
            Input.Focus = CaseNameInput;
            return;
        }
        ParCon.SetSaveData(_data, _saveName);
        CloseList();
    }

    public void DeleData(int _index) => Ask("Do you want to delete this option?", _index, delete: true);

    public void HintButton(bool _ok)
    {
        var name = CaseNameInput.Text;
        if (!_ok)
            HintPanel.Active = false;
        else if (DeleteOn)
            StartRoutine(SaveData("", name: null));
        else if (name != "" && name.All(FitsInName))
            StartRoutine(SaveData(Payload.Fields(name, ParCon.GetNowQueDataIndex()), name));
    }

    protected override void OnDisabled() => backPanel.Active = HintPanel.Active = false;

    void Ask(string question, int slot, bool delete)
    {
        (NowSaveIndex, DeleteOn) = (slot, delete);
        HintPanel.Active = true;
        HintText.Text = question;
        CaseNameInput.Active = !delete;
        CaseNameInput.Text = "";
    }

    Routine GetData()
    {
        yield return Wait.For(netcon.getNetmactchquedata());
        if (netcon.SaveNetData == "")
            yield break;
        var stored = netcon.SaveNetData == WSMgr.NoPresets ? [] : netcon.SaveNetData.Split(BetweenSlots);
        nowSaveData = [.. Enumerable.Range(0, MaxlistCount).Select(slot => stored.ElementAtOrDefault(slot) ?? "")];
        Log.Debug($"{stored.Length} {nowSaveData[0]}");
        SetStartData();
    }

    /// <summary>Stores the slots with the pending one replaced, and takes them over once the server has them.</summary>
    Routine SaveData(string NewData, string? name)
    {
        string[] NetSaveData = [.. nowSaveData!];
        NetSaveData[NowSaveIndex] = NewData;
        yield return Wait.For(netcon.netmactchquedata(string.Join(BetweenSlots, NetSaveData)));
        if (!netcon.SaveSul)
            yield break;
        nowSaveData = NetSaveData;
        if (name is not null)
            ParCon.SaveSul(name);
        SetData();
        HintPanel.Active = false;
    }

    void SetStartData()
    {
        backPanel.Active = true;
        SetData();
    }

    void SetData()
    {
        foreach (var (row, record) in SaveObjList.Zip(nowSaveData!))
            row.SetData(record, Save, record.Split('&')[0]);
    }
}
