namespace Velquorin.Game;

// The row as a form, in which a work is put together. Whatever the row selects by itself raises no handler.
sealed partial class worksmes
{
    // The choices made last, in any row; a new row starts with them.
    static int Mod1DrIndex;
    static int CountIndex;
    static readonly int[] Mod2DrIndexs = new int[workscon.WorksAllDatas.Length];
    static readonly int[] DrRanksIndexs = new int[RankOption.Count];

    public Node formLine = null!;

    // The module and its item.
    public Dropdown Mod1Dr = null!;
    public Dropdown Mod2Dr = null!;

    /// <summary>The number of rounds, which only the rows of the set-works panel have.</summary>
    public Dropdown DrCount = null!;

    /// <summary>By <see cref="RankOption"/>.</summary>
    public Dropdown[] DrRanks = [];

    int NowMod1Index;

    /// <summary>The dropdowns of <see cref="DrRanks"/> hold their options.</summary>
    bool SetRankData;

    /// <summary>The title of the chosen module.</summary>
    public string Module => Mod1Dr.Caption.Text;

    /// <summary>The chosen item's text, or for "Ranks" the chosen options.</summary>
    public string Item => NowMod1Index == workscon.RanksModule
        ? string.Join(' ', RankOption.For(DrRanks[RankOption.Operation].Value).Select(option => DrRanks[option].Caption.Text))
        : Mod2Dr.Caption.Text;

    /// <summary>Module and item do not react, because they come from a lesson preset.</summary>
    public bool Locked
    {
        get => !Mod1Dr.Interactable;
        set => Mod1Dr.Interactable = Mod2Dr.Interactable = !value;
    }

    /// <summary>Makes this a row of the own list's form.</summary>
    public void SetNewWorsMessage(int _MainIndex, int _SubIndex)
    {
        ShowForm(true);
        NumT.Text = $"{_MainIndex}_{_SubIndex}";
        Fill(Mod1Dr, workscon.WorksAllDatas, Mod1DrIndex);
        ChangeMod1Dr(Mod1DrIndex);
    }

    /// <summary>Makes this a row of the set-works panel.</summary>
    public void SetNewWorsMessagePro()
    {
        Fill(Mod1Dr, workscon.WorksAllDatas, Mod1DrIndex);
        Fill(DrCount, workscon.CountName, CountIndex);
        ChangeMod1DrPro(Mod1DrIndex);
    }

    public void SetMod1AndMod2Value(int _mod1index, int _mod2Index)
    {
        ChangeMod1Dr(_mod1index);
        ChangeMod2Dr(_mod2Index);
        Mod1Dr.SetValueSilently(_mod1index);
        if (_mod1index != workscon.RanksModule)
            Mod2Dr.SetValueSilently(_mod2Index);
    }

    /// <summary>Shows a preset's module and item text, locked. The text need not be one of the module's items.</summary>
    public void SetPremode(int _mod1index, string _mod2Index)
    {
        ChangeMod1Dr(_mod1index);
        Mod1Dr.SetValueSilently(_mod1index);
        Locked = true;
        Mod2Dr.Caption.Text = _mod2Index;
        DrCount.SetValueSilently(CountIndex);
    }

    public int GetMod1Index() => NowMod1Index;

    /// <summary>The item chosen last for this row's module.</summary>
    public int getMod2index() => Mod2DrIndexs[NowMod1Index];

    /// <summary>A module was chosen in the own list's form, which remembers it at once.</summary>
    public void ChangeMod1Dr(int _t)
    {
        Mod1DrIndex = _t;
        ChangeMod1DrPro(_t);
    }

    /// <summary>A module was chosen in the set-works panel, which remembers it only with an item.</summary>
    public void ChangeMod1DrPro(int _t)
    {
        NowMod1Index = _t;
        Mod2Dr.Active = _t != workscon.RanksModule;
        if (Mod2Dr.Active)
            setDrop2Datas();
        else
            setDrop2Ranks(DrRanksIndexs[RankOption.Operation]);
    }

    /// <summary>An item was chosen.</summary>
    public void ChangeMod2Dr(int _t)
    {
        Mod1DrIndex = NowMod1Index;
        Mod2DrIndexs[NowMod1Index] = _t;
    }

    /// <inheritdoc cref="ChangeMod2Dr"/>
    public void ChangeMod2DrPro(int _t) => ChangeMod2Dr(_t);

    public void ChangeCountDrop(int _t) => CountIndex = _t;

    public void RankChange0(int _t) => DrRanksIndexs[RankOption.Kind] = _t;

    public void RankChange1(int _t)
    {
        DrRanksIndexs[RankOption.Operation] = _t;
        setDrop2Ranks(_t);
    }

    public void RankChange2(int _t) => DrRanksIndexs[RankOption.Digits] = _t;

    public void RankChange3(int _t) => DrRanksIndexs[RankOption.DigitPairs] = _t;

    public void RankChange4(int _t) => DrRanksIndexs[RankOption.Rows] = _t;

    public void RankChange5(int _t) => DrRanksIndexs[RankOption.MultiplicationSize] = _t;

    public void RankChange6(int _t) => DrRanksIndexs[RankOption.DivisionSize] = _t;

    public void RankChange7(int _t) => DrRanksIndexs[RankOption.Speed] = _t;

    /// <summary>Scrolls the item list, which has just opened, towards the chosen item.</summary>
    public void OpenDorp2() => Mod2Dr.Tree().OfType<ScrollView>().Last().SetBar(1 - (float)Mod2Dr.Value / Mod2Dr.Options.Count);

    static void Fill(Dropdown dropdown, string[] options, int chosen)
    {
        dropdown.SetOptions(options);
        dropdown.SetValueSilently(chosen);
    }

    /// <summary>Shows the items of the row's module in place of the options.</summary>
    void setDrop2Datas()
    {
        foreach (var dropdown in DrRanks)
            dropdown.Active = false;
        Fill(Mod2Dr, workscon.getDropData(NowMod1Index)!, Mod2DrIndexs[NowMod1Index]);
    }

    /// <summary>Shows the options that apply to an operation.</summary>
    void setDrop2Ranks(int _type)
    {
        var shown = RankOption.For(_type);
        foreach (var (option, dropdown) in DrRanks.Index())
        {
            if (!SetRankData)
                dropdown.SetOptions(workscon.GetDrRanksData(option));
            dropdown.Active = shown.Contains(option);
            dropdown.SetValueSilently(DrRanksIndexs[option]);
        }
        SetRankData = true;
    }
}
