namespace Velquorin.Game;

// How the next room will run: in pairs or together, for how many, and down to a final of how many.
sealed partial class WSMgr
{
    /// <summary>The places of a room in which everybody plays together, and the most of any room.</summary>
    public const int LargestRoom = 40;

    /// <summary>The rounds from 32 players down to 2.</summary>
    public const int MostRounds = 5;

    public const int LargestFinal = 10;

    /// <summary>A final of at least this many lists no runners-up.</summary>
    const int LargeFinal = 6;

    static readonly int[] MaxCounts = [2, 4, 6, 8, 10, 12, 16, 20, 24, 32, LargestRoom];

    public Node GameManSet = null!;
    public Node OutModePanel = null!;
    public Node tipWText = null!;
    public Node tipTopText = null!;
    public Label MaxManText = null!;
    public Label MinManText = null!;
    public Label maxRoundText = null!;
    public Toggle ToggleSet = null!;
    public Dropdown MatchTypeDrop = null!;
    public Dropdown BattleModeDrop = null!;
    public Dropdown queModeDrop = null!;

    /// <summary>The sizes of the final that the capacity allows, largest first.</summary>
    readonly List<int> minCounts = [];

    int maxIndex = Array.IndexOf(MaxCounts, 20);
    int minIndex;

    /// <summary><see cref="Knockout"/> or <see cref="Together"/>. It follows the match type until the settings panel changes it.</summary>
    public static int BattleMode { get; private set; }

    /// <summary>Handed to the master's screen with the room.</summary>
    public static int queMode { get; private set; }

    public int maxRoundCount { get; private set; }

    public int Capacity => MaxCounts[maxIndex];

    public int FinalSize => minCounts[minIndex];

    /// <summary>How many halvings lead from the capacity to the final, the final included.</summary>
    public int KnockoutRounds => BitOperations.Log2((uint)(Capacity / FinalSize)) + 1;

    public void DropSetMatchMode(int _index)
    {
        MatchMode = _index;
        SetMachMode();
    }

    public void OpenStarSet(bool _On)
    {
        GameManSet.Active = _On;
        if (!_On)
            return;
        queModeDrop.SetValueSilently(queMode);
        BattleModeDrop.SetValueSilently(BattleMode);
        ChangeBattelMode(BattleMode);
    }

    public void ChangeBattelMode(int _index)
    {
        BattleMode = _index;
        OutModePanel.Active = BattleMode == Knockout;
        if (BattleMode != Knockout)
            return;
        MinCounts();
        setCountsText();
    }

    public void ChangeQueMode(int _index) => queMode = _index;

    public void SetMaxManCount(bool _add)
    {
        maxIndex = Cycle.Step(maxIndex, _add, MaxCounts.Length);
        MinCounts();
        setCountsText();
    }

    public void SetMinManCount(bool _add)
    {
        minIndex = Cycle.Step(minIndex, _add, minCounts.Count);
        CheckMaxRound();
        setCountsText();
    }

    void SetMachMode()
    {
        if (MatchMode is not (Knockout or Together))
            return;
        BattleMode = queMode = MatchMode;
        tipWText.Active = MatchMode == Knockout;
        tipTopText.Active = MatchMode == Together;
    }

    /// <summary>Offers every even size up to ten that halving the capacity reaches.</summary>
    void MinCounts()
    {
        minIndex = 0;
        minCounts.Clear();
        for (var size = Capacity; size % 2 == 0; size /= 2)
        {
            if (size <= LargestFinal)
                minCounts.Add(size);
        }
        CheckMaxRound();
    }

    void CheckMaxRound() => maxRoundCount = KnockoutRounds;

    void setCountsText()
    {
        MaxManText.Text = $"{Capacity}";
        MinManText.Text = $"{FinalSize}";
        maxRoundText.Text = $"{maxRoundCount} Round in total";
        ToggleSet.Active = FinalSize < LargeFinal && FinalSize != Capacity;
        ToggleSet.SetSilently(false);
        teaCon.setLastRoundOutStuedent(false);
    }

    /// <summary>The sizes of a room created now. Its rounds are counted afresh, since an earlier room may have had just one.</summary>
    (int Capacity, int Finalists) SizeRoom()
    {
        maxRoundCount = BattleMode == Together ? 1 : KnockoutRounds;
        return BattleMode == Together ? (LargestRoom, LargestRoom) : (Capacity, FinalSize);
    }
}
