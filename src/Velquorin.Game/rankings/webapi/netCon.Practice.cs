namespace Velquorin.Game;

// The rankings of flash and listening practice. The server counts its six modules from 1, the panels from 0.
static partial class netCon
{
    public const int RankingRows = 20;
    public const int ScoreboardRows = 8;

    /// <summary>The first part of a key of the player's ranks, by game kind.</summary>
    static readonly (string Key, string Member)[] RankKinds = [("Flash", "flash"), ("Lis", "ts")];

    /// <summary>The second part, by operation.</summary>
    static readonly (string Key, string Member)[] RankOperations = [("Am", "Am"), ("Mul", "Multi"), ("Div", "Divis")];

    /// <summary>The all-players ranking fetched last.</summary>
    public static List<rankData> allrankData { get; set; } = [];

    /// <summary>The leader of the practice ranking; one without a name is nobody.</summary>
    public static rankData ToprankData { get; set; } = new();

    /// <summary>The personal results fetched last.</summary>
    public static List<PlayerRankData> PlayerRankDatas { get; set; } = [];

    /// <summary>The latest practice game.</summary>
    public static PlayerRankData PlayerRankDataNow { get; set; } = new();

    /// <summary>The logged-in account's type, which is also the ranking that it stands in.</summary>
    public static int OwnRanking => gamedate.getFreeMode() ? TeachersRanking : PupilsRanking;

    /// <summary>The start of the keys under which the player record keeps an operation's ranks, such as "FlashAm".</summary>
    public static string RankKey(int gameKind, int operation) => RankKinds[gameKind].Key + RankOperations[operation].Key;

    /// <summary>Posts a finished game's score to a module, 1 to 6.</summary>
    public static Routine setRankDataUpToSe(int _module, long _score) => Request("/app/func/sendRanksScore",
        new Form { { "id", loginId }, { "type", OwnRanking }, { "module", _module }, { "score", _score } });

    /// <summary>Fetches an all-players ranking. Success leaves the outcome empty.</summary>
    public static Routine getRankData(int _type, int _Playertype) =>
        Call("/app/admin/orderBySort", new Form { { "temp", _type + 1 }, { "type", _Playertype } }, reply =>
        {
            allrankData = [];
            if (!reply.Succeeded)
                return Outcome.NetworkError;
            allrankData = [.. reply.Data.Items.Take(RankingRows).Select(rankData.Read).Where(row => row.Name is not null)];
            ToprankData = rankData.Read(reply.Body["top"]) is { Name: not null } top ? top : new rankData();
            return "";
        });

    /// <summary>Fetches the player's highest and current ranks of a game kind into the record. Success leaves the outcome empty.</summary>
    public static Routine getPlayerRankData(int _type) =>
        Call("/app/admin/SortScore", new Form { { "temp", _type + 1 }, { "id", loginId }, { "type", OwnRanking } }, reply =>
        {
            if (!reply.Succeeded)
                return Outcome.NetworkError;
            if (_type >= 0 && _type < RankKinds.Length)
            {
                KeepRanks(_type, "Top", reply.Data["top"]);
                KeepRanks(_type, "Now", reply.Data["now"]);
            }
            return "";
        });

    /// <summary>Fetches the player's scoreboard: always eight rows, and the latest result.</summary>
    public static Routine GetRankData(int _module) =>
        Request("/app/func/getRanksData", new Form { { "id", loginId }, { "type", OwnRanking }, { "module", _module + 1 } }, reply =>
        {
            PlayerRankDatas = [.. Enumerable.Range(0, ScoreboardRows).Select(row => ReadResult(reply.Data["ranks"][row]))];
            PlayerRankDataNow = ReadResult(reply.Data["lately"]);
        });

    static void KeepRanks(int gameKind, string group, Json ranks)
    {
        foreach (var (index, operation) in RankOperations.Index())
        {
            var (key, member) = (RankKey(gameKind, index) + group, RankKinds[gameKind].Member + operation.Member);
            studentData.setPlayerData_dis(key + "Score", ranks[member].Int);
            studentData.setPlayerData_dis(key + "Rank", ranks[member + "Sort"].Int);
        }
    }

    static PlayerRankData ReadResult(Json entry)
    {
        var undated = new PlayerRankData { Rank = entry["rank"].Text, Score = entry["score"].Text };
        return entry["createDate"].TextOrNull?.Split('_') switch
        {
            [var month, var day, var time, var year, ..] => undated with { Day = $"{year}/{month}/{day}", Time = time },
            [_] => undated,
            _ => new PlayerRankData(),
        };
    }

    /// <summary>A row of an all-players ranking, as received; <c>data</c> is its date.</summary>
    public sealed record rankData(string? Name = null, string? age = null, string? area = null, string? score = null, string? data = null)
    {
        public static rankData Read(Json row) => new(
            row["stuName"].TextOrNull, row["age"].TextOrNull, row["address"].TextOrNull, row["score"].TextOrNull,
            row["createDate"].TextOrNull);
    }

    /// <summary>One of the player's own results.</summary>
    public sealed record PlayerRankData
    {
        public string Rank { get; init; } = "";

        public string Score { get; init; } = "";

        public string Day { get; init; } = "";

        public string Time { get; init; } = "";

        // Only the flash-computing competition fills these; its Day is the group's number.
        public int RankFm { get; init; }

        public int RankScore { get; init; }

        public int Count { get; init; }
    }
}
