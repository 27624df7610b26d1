/*
 * Opens and fills the three practice views: everyone's ranking, the player's ranks and the
 * player's scoreboard. OpenRank switches the panels and chooses a load; each load first claims the
 * panel through BeginFetch, sets any title, and starts a Fetch whose callback copies the results
 * into the labels. Those results come from netCon, except the player's ranks, which are read from
 * studentData. A module number combines game and operation as three times the game mode plus the
 * operation. The panels, titles and waiting state are shared with the competition views, so only
 * one load should be under way at a time.
 */
namespace Velquorin.Game;

// The three views of flash and listening practice.
sealed partial class RankData
{
    public const int AllPlayersView = 0;
    public const int PlayerRanksView = 1;
    public const int ScoreboardView = 2;

    /// <summary>
    /// The order is the operation index used by tabs, cards and rank keys, and the length is the
    /// step between games in a module number.
    /// </summary>
    public static readonly string[] OperationNames = ["Addition & Subtraction", "Multiplication", "Division"];

    static readonly string[] GameNames = ["Flash Computing", "Listening Calculation"];

    /// <summary>
    /// Indexed by module, with the operations in the order of OperationNames. Module 4 is listening
    /// multiplication, and 4 % 3 = 1 gives its operation back.
    /// </summary>
    static readonly string[] titleNames =
    [
        "Flash Computing: Addition & Subtraction",
        "Flash Computing: multiplication",
        "Flash Computing: division",
        "Listening calculation: addition & subtraction",
        "Listening calculation: multiplication",
        "Listening calculation: division",
    ];

    /// <summary>The player's highest and current ranks.</summary>
    public Node PlayerRankPanel = null!;

    public Label topName = null!;
    public Label nowName = null!;

    /// <summary>The leader of the all-players view.</summary>
    public StudentRankdataUI TopTextCon = null!;

    /// <summary>The latest result, beside the scoreboard.</summary>
    public PlayerRankUI nowRank = null!;

    /// <summary>
    /// Both arrays are filled when the view is built, one entry for each operation. Until then they
    /// are empty, and ShowRanks does nothing with them.
    /// </summary>
    public (Label Rank, Label Score)[] TopRankUI = [];
    public (Label Rank, Label Score)[] NowRankUI = [];

    /// <summary>The scoreboard's choice of operation.</summary>
    public Tabs operationTabs = null!;

    /// <summary>Opens a view. The all-players ranking takes a module from 0, the player's ranks a game kind.</summary>
    public void OpenRank(int _rankType, int _type)
    {
        // An unknown view is turned away before any panel is touched, so the current page stays.
        if (_rankType is not (AllPlayersView or PlayerRanksView or ScoreboardView))
            return;
        allRankPanel.Active = _rankType == AllPlayersView;
        // These two pages stay hidden until their reply arrives, and their callbacks show them.
        // The all-players page appears at once.
        PlayerRankPanel.Active = newPlayerRankPanel.Active = false;
        // The scoreboard ignores _type and starts at Track.Plus.
        if (_rankType == AllPlayersView)
            OpenRankData(_type, PlayerType);
        else if (_rankType == PlayerRanksView)
            OpenPlayerRankData(_type);
        else
            ChangePlayerRankType(Track.Plus);
    }

    public void OpenRankData(int _tpye, int _playertype)
    {
        // A refused fetch returns before the title changes, so the title still belongs to the rows
        // on show. The module must be 0 to 5, or the title lookup throws.
        if (!BeginFetch())
            return;
        title_text.Text = "Ranks " + titleNames[_tpye];
        StartRoutine(LoadRankData(_tpye, _playertype));
    }

    public void OpenPlayerRankData(int _tpye)
    {
        if (BeginFetch())
            StartRoutine(LoadPlayerRankData(_tpye));
    }

    /// <summary>Opens the scoreboard of an operation of the game that the screen plays.</summary>
    public void ChangePlayerRankType(int _type)
    {
        // In any other game mode the call does nothing, since the modules cover only these two
        // games.
        if (flashcon.GameMode is flashcon.FlashMode or flashcon.ListeningMode)
            NewOpenPlayerRankData(OperationNames.Length * flashcon.GameMode + _type);
    }

    public void NewOpenPlayerRankData(int _tpye)
    {
        if (!BeginFetch())
            return;
        newPanelName.Text = titleNames[_tpye];
        // The tab follows the module, for example 5 % 3 = 2 for division. Setting it silently
        // keeps the tab's callback from asking for the same scoreboard again.
        operationTabs.SetValueSilently(_tpye % OperationNames.Length);
        StartRoutine(LoadNewPlayerRankData(_tpye));
    }

    static void ShowRanks((Label Rank, Label Score)[] rows, int gameKind, string group)
    {
        foreach (var (operation, row) in rows.Index())
        {
            // The key joins game kind and operation with "Top" or "Now", and then "Score" or
            // "Rank". A score below 1 leaves the rank blank, which the card shows as "None yet".
            var key = netCon.RankKey(gameKind, operation) + group;
            var score = studentData.getPlayerData_dis(key + "Score");
            row.Score.Text = keyPadInput.SetDotInValue(score);
            row.Rank.Text = score >= 1 ? keyPadInput.SetDotInValue(studentData.getPlayerData_dis(key + "Rank")) : "";
        }
    }

    static void ShowResult(PlayerRankUI row, netCon.PlayerRankData result) => row.Show(result.Rank, result.Score, result.Day, result.Time);

    Routine LoadRankData(int index, int playerType) => Fetch(netCon.getRankData(index, playerType), AppealData, Notices.NetworkError);

    /// <summary>
    /// The reply's callback needs the kind for its headings and keys, so the lambda carries it
    /// along.
    /// </summary>
    Routine LoadPlayerRankData(int kind) => Fetch(netCon.getPlayerRankData(kind), () => AppealPlayerData(kind), Notices.NetworkError);

    Routine LoadNewPlayerRankData(int index) => Fetch(netCon.GetRankData(index), OpenNewPlayerData, Outcome.NetworkError);

    void AppealData()
    {
        FillRanking(netCon.RankingRows, row => $"{row + 1}");
        // A leader without a name counts as no leader, and Show gets null. A score that parses as
        // a whole number then replaces the text Show wrote, exactly as received; otherwise that
        // text stays.
        var leader = netCon.ToprankData;
        TopTextCon.Show("1", leader.Name is null ? null : leader);
        if (long.TryParse(leader.score, out _))
            TopTextCon.ScoreText.Text = leader.score;
    }

    void AppealPlayerData(int _type)
    {
        // The page is shown even for a kind outside GameNames, but then its headings and cards
        // keep their earlier texts.
        PlayerRankPanel.Active = true;
        if (GameNames.ElementAtOrDefault(_type) is not { } game)
            return;
        topName.Text = $"Highest Ranks of {game}";
        nowName.Text = $"Current Ranks of {game}";
        ShowRanks(TopRankUI, _type, "Top");
        ShowRanks(NowRankUI, _type, "Now");
    }

    void OpenNewPlayerData()
    {
        newPlayerRankPanel.Active = true;
        // Rows and results are paired by position, and the shorter list ends the walk. A result
        // with a blank rank hides its row; the latest game comes separately and goes to the aside.
        foreach (var (row, result) in ScoreboardRows().Zip(netCon.PlayerRankDatas))
        {
            row.Obj.Active = result.Rank != "";
            ShowResult(row, result);
        }
        ShowResult(nowRank, netCon.PlayerRankDataNow);
    }
}
