namespace Velquorin.Game;

// The flash-computing competition: groups, opponents, results and rankings.
static partial class netCon
{
    // What FmMatchLevel holds in place of a group.
    public const int FmNoAge = -1;
    public const int FmNoGroup = -2;

    /// <summary>The form fields of a game's result.</summary>
    public static readonly string[] FmResultFields =
        ["allquecount", "rightque", "rate", "anstime", "score", "otherscore", "boost", "allscore"];

    /// <summary>The pupil's group, from 0 for A to 5 for F.</summary>
    public static int FmMatchLevel { get; set; }

    /// <summary>The pupil may also play in Group F.</summary>
    public static bool FmMatchFGroup { get; set; }

    /// <summary>The server holds an official result of the pupil.</summary>
    public static bool FmMatchScorelist { get; set; }

    /// <summary>The ranking of the official games is published.</summary>
    public static bool FmMatchRank { get; set; }

    /// <summary>The entries of the practice ranking fetched last.</summary>
    public static int FmMatchRankAllCount { get; set; }

    /// <summary>The pages of that ranking.</summary>
    public static int FmMatchRankAllPage { get; set; }

    /// <summary>Fetches <see cref="FmMatchLevel"/> and <see cref="FmMatchFGroup"/>.</summary>
    public static Routine FMcheckGroup()
    {
        (FmMatchLevel, FmMatchFGroup) = (FmNoAge, false);
        return Request("/app/works/FMcheckGroup", new Form { { "id", loginId } },
            reply => (FmMatchLevel, FmMatchFGroup) = (reply.Data.Int, reply.Body["remain"].Int == 1));
    }

    /// <summary>Fetches the player's own practice score, near which to look for an opponent.</summary>
    public static Routine FMGetexerciseScore(int level) => Request(
        "/app/switch/FMGetexerciseScore", new Form { { "id", loginId }, { "level", level } },
        reply => heartGameCon.NearScore = reply.Data.Int);

    /// <summary>Fetches a recorded game near a score; without one, the opponent's fields are empty.</summary>
    public static Routine FMotherExerciseData(int level, int score) =>
        Request("/app/switch/FMotherExerciseData", new Form { { "type", OwnRanking }, { "level", level }, { "score", score } }, reply =>
        {
            heartGameCon.OtherParName = reply.Data["name"].Text;
            KeepGame(reply.Data);
        });

    /// <summary>Stores a practice game. The final score travels in <paramref name="scoredata"/>.</summary>
    public static Routine FMSaveExerciseData(int level, int score, string scorelist, string[] scoredata) => Request(
        "/app/switch/FMSaveExerciseData", GameForm(level, score, scorelist, scoredata),
        reply => heartGameCon.ThisRank = reply.Body["rank"].Int);

    /// <summary>
    /// Stores a practice game that the device kept. <see cref="Outcome.NotSaved"/> when the server refuses it for good, as it does where the
    /// pupil may not play in the group.
    /// </summary>
    public static WebCall FMSaveKeptExerciseData(int level, string scorelist, string[] scoredata) =>
        Call("/app/switch/FMSaveExerciseData", GameForm(level, 0, scorelist, scoredata), reply =>
        {
            if (reply.Succeeded)
                heartGameCon.ThisRank = reply.Body["rank"].Int;
            return JudgeKeptSave(reply);
        });

    /// <summary>Stores the official game, or its placeholder.</summary>
    public static Routine FMSaveMatchData(int level, int score, string scorelist, string[] scoredata) =>
        Request("/app/switch/FMSaveMatchData", GameForm(level, score, scorelist, scoredata));

    /// <summary>
    /// Stores an official game that the device kept. <see cref="Outcome.NotSaved"/> when the server refuses it for good, as it does where
    /// another result of the group stands or the competition has closed before the game began.
    /// </summary>
    public static WebCall FMSaveKeptMatchData(int level, string scorelist, string[] scoredata) =>
        Call("/app/switch/FMSaveMatchData", GameForm(level, 0, scorelist, scoredata), JudgeKeptSave);

    /// <summary>Fetches the stored official game. Only a clear "none" from the server allows a new one.</summary>
    public static Routine FMcheckData(int level)
    {
        FmMatchScorelist = true;
        return Request("/app/switch/FMcheckData", FmForm(OwnRanking, level), reply =>
        {
            FmMatchScorelist = reply.Data.Int != 0;
            if (reply.Data.Int == 1)
                KeepGame(reply.Body["info"]);
        });
    }

    /// <summary>Fetches a page, counted from 1, of a group's practice ranking.</summary>
    public static Routine FMexerciseRank(int level, int playertype, int page)
    {
        FmMatchRankAllPage = 0;
        var form = FmForm(playertype, level);
        form.Add("pageNum", page);
        return FetchFmRanking("/app/switch/FMexerciseRank", form, age => $"{age.Int}",
            reply => (FmMatchRankAllCount, FmMatchRankAllPage) = (reply.Body["number"].Int, reply.Body["count"].Int));
    }

    /// <summary>Fetches the player's best practice games of all groups: always eight rows.</summary>
    public static Routine FMexercisePerRank(int type)
    {
        Log.Debug($"_playertype {type}");
        return Call("/app/switch/FMexercisePerRank", FmForm(OwnRanking, level: 1), reply =>
        {
            PlayerRankDatas = reply.Succeeded ? [.. Enumerable.Range(0, ScoreboardRows).Select(row => ReadFmResult(reply.Data[row]))] : [];
            return reply.Succeeded ? Outcome.Success : Outcome.NetworkError;
        });
    }

    /// <summary>Fetches the official ranking of <see cref="FmMatchLevel"/>. This call alone counts the groups from -1.</summary>
    public static Routine FMmatchRank()
    {
        FmMatchRank = false;
        return FetchFmRanking("/app/switch/FMmatchRank", FmForm(OwnRanking, FmMatchLevel - 1), age => age.Text,
            reply => FmMatchRank = reply.Body["info"].Int == 1);
    }

    static Form FmForm(int type, int level) => new() { { "id", loginId }, { "type", type }, { "level", level } };

    static Form GameForm(int level, int score, string scorelist, string[] scoredata)
    {
        Log.Debug($"loginId {loginId} {OwnRanking} {level} {score} {scorelist}");
        var form = FmForm(OwnRanking, level);
        form.Add("scorelist", scorelist);
        foreach (var (field, text) in FmResultFields.Zip(scoredata))
            form.Add(field, text);
        form.Add("createDate", GetNowTime());
        return form;
    }

    static void KeepGame(Json game) =>
        (heartGameCon.OtherParScore, heartGameCon.OtherParData) = (game["score"].Int, game["scorelist"].Text);

    static Routine FetchFmRanking(string path, Form form, Func<Json, string> readAge, Action<WebReply> keep) => Call(path, form, reply =>
    {
        allrankData = [];
        if (!reply.Succeeded)
            return Outcome.NetworkError;
        var rows = reply.Data.Items.Take(RankingRows).Select(row => rankData.Read(row) with { age = readAge(row["age"]) });
        allrankData = [.. rows.Where(row => row.Name is not null)];
        keep(reply);
        return Outcome.Success;
    });

    static PlayerRankData ReadFmResult(Json entry) => new()
    {
        RankFm = entry["rank"].Int,
        RankScore = entry["score"].Int,
        Count = entry["countnum"].Int,
        Day = entry["level"].Text,
        Time = entry["createDate"].Text,
    };
}
