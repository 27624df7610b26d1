/*
 * Lets a teacher choose the highest level of each course for one pupil on the loaded page. Opening
 * the panel remembers the pupil's position, fills the dropdowns the first time and selects the
 * stored caps. Saving sends the four dropdown positions as they stand, then reloads the pupils, so
 * the options must stay in level order.
 */
namespace Velquorin.Game;

// The panel in which a teacher caps a pupil's four courses. A dropdown's position is the cap, and 0 is none.
sealed partial class worksconpro
{
    public Node MaxStuSetObj = null!;
    public Dropdown DropMaxPlus = null!;
    public Dropdown DropMaxMul = null!;
    public Dropdown DropMaxDiv = null!;
    public Dropdown DropMaxHeart = null!;
    public Label MaxStuName = null!;

    /// <summary>The dropdowns hold their levels.</summary>
    bool SetStatMaxData;

    /// <summary>The position on the page of the pupil on the panel.</summary>
    int MaxNowId;

    public void OpenStuMaxPanel(int _index)
    {
        if (StuData.ElementAtOrDefault(_index) is not { } pupil)
            return;
        MaxStuSetObj.Active = true;
        MaxNowId = _index;
        MaxStuName.Text = pupil.Name;
        if (!SetStatMaxData)
            ListLevels();
        Select(DropMaxPlus, pupil.MaxWorksLevel);
        Select(DropMaxMul, pupil.MaxMultiLevel);
        Select(DropMaxDiv, pupil.MaxDivisLevel);
        Select(DropMaxHeart, pupil.MaxHeartLevel);

        // A cap that is not a number selects 0, "Unlimited".
        static void Select(Dropdown dropdown, string cap) => dropdown.SetValueSilently(int.TryParse(cap, out var level) ? level : 0);
    }

    /// <summary>Saves the four caps.</summary>
    public void SetStuMax() => StartRoutine(SetStuMaxIE());

    static string LevelName(string ladderRow)
    {
        var name = GameFlowCon.Field(ladderRow, GameFlowCon.TextField);
        return gamedate.FontLan == 1 ? name.Replace('复', '複') : name.Replace('口', '笔');
    }

    static string PlusLevelName(string ladderRow) => string.Join(' ',
        GameFlowCon.Field(ladderRow, GameFlowCon.LabelField),
        GameFlowCon.Field(ladderRow, GameFlowCon.ModuleField),
        LevelName(ladderRow),
        GameFlowCon.Field(ladderRow, GameFlowCon.CodeField));

    /// <summary>
    /// Dropping entry 0 and putting "Unlimited" in its place keeps position and level equal: level
    /// 3 stands at position 3.
    /// </summary>
    void ListLevels()
    {
        List(DropMaxPlus, GameFlowCon.plusLvDate.Select(PlusLevelName));
        List(DropMaxMul, Exercisedatabase_110.GetlevelName());
        List(DropMaxDiv, Exercisedatabase_111.GetlevelName());
        List(DropMaxHeart, GameFlowCon.HeartLvDate.Select(LevelName));
        SetStatMaxData = true;

        // Every course's table has an empty entry for level 0.
        static void List(Dropdown dropdown, IEnumerable<string> levels) => dropdown.SetOptions(levels.Skip(1).Prepend("Unlimited"));
    }

    Routine SetStuMaxIE()
    {
        // The id and the positions are read as soon as saving is asked for, before the wait for
        // the server begins.
        var save = netCon.WSsetStuMaxLevel(StuData[MaxNowId].Id, DropMaxPlus.Value, DropMaxMul.Value, DropMaxDiv.Value, DropMaxHeart.Value);
        return Connect(save, ShowNewCaps, StillConnecting);

        void ShowNewCaps()
        {
            // Runs on success; after a network error the panel stays open with the choices made.
            MaxStuSetObj.Active = false;
            // The rows show each level with its cap, so they are loaded again, from page 1
            // whichever page the pupil was on.
            OpenClassStuPanel(NowSetClassIndex);
        }
    }
}
