namespace Velquorin.Game;

// The international competition: the pupil's group, the upload of a result and the three ranking fetches.
static partial class netCon
{
    /// <summary>The <see cref="DRUVType"/> of a pupil who is too young or too old to take part.</summary>
    public const int OutsideDruvAges = CompetitionGroups;

    /// <summary>The names of the yearly awards, by code.</summary>
    public static readonly string[] RankNameDRUV = ["C.O.C.", "Champion", "First runner up", "Second runner up", "Third runner up"];

    static readonly string[] GenderName = ["", "M", "F"];

    /// <summary>The player's group, 0 to 4, or <see cref="OutsideDruvAges"/>.</summary>
    public static int DRUVType { get; set; }

    /// <summary>The ten rows of the group ranking fetched last.</summary>
    public static List<rankDataDRUV> allrankDataDRUV { get; private set; } = [];

    /// <summary>The player's best result by group; empty after a failed fetch.</summary>
    public static List<rankDataDRUV> allrankDataDRUV_player { get; private set; } = [];

    /// <summary>The player's newest result.</summary>
    public static rankDataDRUV allrankDataDRUV_Last { get; private set; } = NoDruvResult;

    /// <summary>Up to ten finishers of the year fetched last.</summary>
    public static List<rankDataDRUV> allrankDataDRUV_year { get; private set; } = [];

    /// <summary>The date of <see cref="allrankDataDRUV_year"/>.</summary>
    public static string? DRUVTestYearData { get; private set; }

    static string[] NetKeyDRUV => NetKey;

    static string[] NetKey2DRUV => NetKey2;

    static rankDataDRUV NoDruvResult => new()
    {
        Birthday = "-", Gender = "-", num = "-", area = "-",
        score1 = "-", score2 = "-", score3 = "-", score4 = "-", score5 = "-", score6 = "-", scoreAll = "-", scoreSame = "-",
    };

    /// <summary>Fetches <see cref="DRUVType"/>.</summary>
    public static Routine getDRUVType() => FetchGroup("/app/morlex/getMorlexMatchType", OutsideDruvAges, group => DRUVType = group);

    /// <summary>Uploads the seven paper scores of a finished competition.</summary>
    public static WebCall SaveDRUVData(int _DRUVType, int[] _MatchTypeScores) =>
        SavePaperScores("/app/morlex/saveMorlexMatch", "morlexMatchType", _DRUVType, _MatchTypeScores);

    /// <summary>Fetches the best ten pupils or teachers of a group.</summary>
    public static Routine getDRUVRankData(int _PlayerType, int _SchoolType)
    {
        Log.Debug($"{_PlayerType} {_SchoolType}");
        return Request("/app/morlex/getMorlexMatchSort", new Form { { "type", _PlayerType }, { "morlexMatchType", _SchoolType } },
            reply => allrankDataDRUV = [.. TenEntries(reply.Data).Select(entry => DruvCompetitor(entry, _PlayerType))]);
    }

    /// <summary>Fetches the player's best result and place in each group, and the newest result.</summary>
    public static Routine getDRUVPLayerRankData(int _PlayerType) =>
        FetchOrReset("/app/morlex/getMorlexMatchSelfSort", new Form { { "id", loginId }, { "type", _PlayerType } }, data =>
        {
            allrankDataDRUV_player =
                [.. OwnResults(data, NetKeyDRUV, NetKey2DRUV).Select(own => OwnDruvResult(own.Result) with { area = own.Place })];
            allrankDataDRUV_Last = data?["new"] is { Exists: true } newest
                ? OwnDruvResult(newest) with { num = newest["morlexMatchType"].TextOrNull }
                : NoDruvResult;
        });

    /// <summary>Fetches the placed finishers of a group in one year.</summary>
    public static Routine getDRUVTestAllRankData_year(int _year, int _Type)
    {
        DRUVTestYearData = "";
        Log.Debug($"{_year} {_Type}");
        return FetchOrReset("/app/morlex/getMorlexRank", new Form { { "year", _year }, { "morlexMatchType", _Type } }, data =>
        {
            (var finishers, DRUVTestYearData) = ReadYear(data, RankNameDRUV);
            allrankDataDRUV_year = finishers.ConvertAll(finisher => DruvScores(finisher.Entry) with { Name = finisher.Award });
        });
    }

    static rankDataDRUV DruvCompetitor(Json entry, int playerType)
    {
        if (playerType is not (PupilsRanking or TeachersRanking))
            return DruvScores(entry);
        var isPupil = playerType == PupilsRanking;
        return DruvScores(entry) with
        {
            Name = entry[isPupil ? "stuName" : "teaName"].TextOrNull,
            Birthday = "-",
            Gender = isPupil || entry["sex"].Exists ? GenderName.ElementAtOrDefault(entry["sex"].Int) ?? "-" : "-",
            num = entry[isPupil ? "stuNo" : "teaNo"].TextOrNull,
            area = entry["area"].TextOrNull,
        };
    }

    static rankDataDRUV OwnDruvResult(Json entry) => DruvScores(entry) with
    {
        Birthday = "-", Gender = "-", num = "-", area = "-",
        scoreSame = entry["matchScoreShareTotal"].TextOrNull,
        data = entry["matchDate"].TextOrNull,
    };

    static rankDataDRUV DruvScores(Json entry) => new()
    {
        score1 = PaperScore(entry, 1),
        score2 = PaperScore(entry, 2),
        score3 = PaperScore(entry, 3),
        score4 = PaperScore(entry, 4),
        score5 = PaperScore(entry, 5),
        score6 = PaperScore(entry, 6),
        scoreAll = entry["matchScoreTotal"].TextOrNull,
        scoreSame = PaperScore(entry, 7),
    };

    /// <summary>One row of international results. What the server did not send is null; a missing row has no total.</summary>
    public sealed record rankDataDRUV
    {
        /// <summary>The competitor's name; in the yearly results the name of the award.</summary>
        public string? Name { get; init; }

        public string? Birthday { get; init; }

        public string? Gender { get; init; }

        /// <summary>The competitor's number; in the newest result the group, or "-" when there is none.</summary>
        public string? num { get; init; }

        /// <summary>The competitor's region; in the player's own results the place.</summary>
        public string? area { get; init; }

        /// <summary>The scores of papers 1 to 6.</summary>
        public string? score1 { get; init; }
        public string? score2 { get; init; }
        public string? score3 { get; init; }
        public string? score4 { get; init; }
        public string? score5 { get; init; }
        public string? score6 { get; init; }

        public string? scoreAll { get; init; }

        /// <summary>The score of the additional paper, which breaks ties.</summary>
        public string? scoreSame { get; init; }

        /// <summary>The date of the result.</summary>
        public string? data { get; init; }
    }
}
