namespace Velquorin.Game;

// The school match: the pupil's group, the upload of a result and the three ranking fetches.
static partial class netCon
{
    /// <summary>The names of the yearly awards, by code.</summary>
    public static readonly string[] RankName = ["Champion of champions", "Champion", "1st runner up", "2nd runner up", "3rd runner up"];

    /// <summary>The player's group, 0 to 4.</summary>
    public static int SchoolType { get; set; }

    /// <summary>The ten rows of the group ranking fetched last.</summary>
    public static List<rankDataSchool> allrankDataShool { get; private set; } = [];

    /// <summary>The player's best result by group; empty after a failed fetch.</summary>
    public static List<rankDataSchool> allrankDataShool_player { get; private set; } = [];

    /// <summary>The player's newest result.</summary>
    public static rankDataSchool allrankDataShool_last { get; private set; } = NoSchoolResult;

    /// <summary>Up to ten finishers of the year fetched last.</summary>
    public static List<rankDataSchool> allrankDataShool_year { get; private set; } = [];

    /// <summary>The date of <see cref="allrankDataShool_year"/>.</summary>
    public static string? SchoolTestYearData { get; private set; }

    static rankDataSchool NoSchoolResult =>
        new() { age = "-", score1 = "0", score2 = "0", score3 = "0", score4 = "0", scoreAll = "0", scoreSame = "0", data = "-" };

    /// <summary>Fetches <see cref="SchoolType"/>.</summary>
    public static Routine getStudentType() =>
        FetchGroup("/app/admin/getSchoolMatchType", CompetitionGroups - 1, group => SchoolType = group);

    /// <summary>Uploads the four paper scores of a finished match.</summary>
    public static WebCall SaveSchoolData(int _schoolType, int[] _MatchTypeScores) =>
        SavePaperScores("/app/admin/saveSchoolMatch", "schoolMatchType", _schoolType, _MatchTypeScores);

    /// <summary>Fetches the best ten pupils or teachers of a group.</summary>
    public static Routine getSchoolRankData(int _PlayerType, int _SchoolType) =>
        Request("/app/admin/getSchoolMatchSort", new Form { { "type", _PlayerType }, { "schoolMatchType", _SchoolType } },
            reply => allrankDataShool = [.. TenEntries(reply.Data).Select(entry => SchoolCompetitor(entry, _PlayerType))]);

    /// <summary>Fetches the player's best result and place in each group, and the newest result.</summary>
    public static Routine getSchoolPLayerRankData(int _PlayerType) =>
        FetchOrReset("/app/admin/getSchoolMatchSelfSort", new Form { { "id", loginId }, { "type", _PlayerType } }, data =>
        {
            allrankDataShool_player = [.. OwnResults(data, NetKey, NetKey2).Select(own => OwnSchoolResult(own.Result, own.Place))];
            allrankDataShool_last = data?["new"] is { Exists: true } newest
                ? OwnSchoolResult(newest, newest["schoolMatchType"].TextOrNull)
                : NoSchoolResult;
        });

    /// <summary>Fetches the placed finishers of a group in one year.</summary>
    public static Routine getSchoolTestAllRankData_year(int _year, int _Type)
    {
        SchoolTestYearData = "";
        return FetchOrReset("/app/admin/getMatchRank", new Form { { "year", _year }, { "schoolMatchType", _Type } }, data =>
        {
            (var finishers, SchoolTestYearData) = ReadYear(data, RankName);
            allrankDataShool_year = finishers.ConvertAll(finisher => new rankDataSchool
            {
                Name = finisher.Award,
                age = finisher.Entry["matchRank"].TextOrNull,
                score1 = finisher.Entry["matchHeartScore"].TextOrNull,
                score3 = finisher.Entry["matchZhuScore"].TextOrNull,
                scoreAll = finisher.Entry["matchScore"].TextOrNull,
            });
        });
    }

    static rankDataSchool SchoolCompetitor(Json entry, int playerType) => playerType switch
    {
        PupilsRanking => SchoolScores(entry) with { Name = entry["stuName"].TextOrNull },
        TeachersRanking => SchoolScores(entry) with { Name = entry["teaName"].TextOrNull },
        _ => SchoolScores(entry),
    };

    static rankDataSchool OwnSchoolResult(Json entry, string? placeOrGroup) =>
        SchoolScores(entry) with { age = placeOrGroup, data = entry["matchDate"].TextOrNull };

    static rankDataSchool SchoolScores(Json entry) => new()
    {
        score1 = PaperScore(entry, 1),
        score2 = PaperScore(entry, 2),
        score3 = PaperScore(entry, 3),
        score4 = PaperScore(entry, 4),
        scoreAll = entry["matchScoreTotal"].TextOrNull,
        scoreSame = entry["matchScoreShareTotal"].TextOrNull,
    };

    /// <summary>One row of school-match results. What the server did not send is null; a missing row has no total.</summary>
    public sealed record rankDataSchool
    {
        /// <summary>The competitor's name; in the yearly results the name of the award.</summary>
        public string? Name { get; init; }

        /// <summary>The place; in the newest result the group, or "-" when there is none.</summary>
        public string? age { get; init; }

        /// <summary>The scores of papers 1 to 4; the yearly results have only those of papers 1 and 3.</summary>
        public string? score1 { get; init; }
        public string? score2 { get; init; }
        public string? score3 { get; init; }
        public string? score4 { get; init; }

        public string? scoreAll { get; init; }

        /// <summary>The total of the papers that break ties.</summary>
        public string? scoreSame { get; init; }

        /// <summary>The date of the match.</summary>
        public string? data { get; init; }
    }
}
