using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>Each school's quick match: the type that a teacher has published, the pupils who have fetched it, and their progress.</summary>
sealed class QuickMatchFeature : Feature
{
    const int LongestQuestions = 32 * 1024;
    const int MostRows = 100;

    /// <summary>The questions of a game that the teacher sets up without publishing them.</summary>
    public const int MostDrawnQuestions = 30;

    /// <summary>Follows the count and each question in the published questions.</summary>
    const char QuestionSeparator = '#';

    // The type's kinds of question, and the practice modules that score them alike.
    const int Multiplication = 1, Division = 2;
    const int FlashedSums = 1, FlashedProducts = 2;

    public override string Name => "quick_match";

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE quick_matches (
            school_id TEXT PRIMARY KEY REFERENCES schools,
            module INTEGER NOT NULL,
            level INTEGER NOT NULL,
            length INTEGER NOT NULL,
            speed INTEGER NOT NULL,
            questions TEXT NOT NULL
        ) STRICT;

        CREATE TABLE quick_match_pupils (
            school_id TEXT NOT NULL REFERENCES schools,
            account_id TEXT NOT NULL REFERENCES accounts,
            PRIMARY KEY (school_id, account_id)
        ) STRICT, WITHOUT ROWID;

        CREATE TABLE quick_match_reports (
            id INTEGER PRIMARY KEY,
            school_id TEXT NOT NULL REFERENCES schools,
            account_id TEXT NOT NULL UNIQUE REFERENCES accounts,
            finished INTEGER NOT NULL,
            score INTEGER NOT NULL,
            module INTEGER NOT NULL,
            level INTEGER NOT NULL,
            length INTEGER NOT NULL,
            speed INTEGER NOT NULL
        ) STRICT;
        CREATE INDEX quick_match_ranking ON quick_match_reports (school_id, score DESC);
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server) =>
    [
        Route.Post("matchRank/setQuickMatchType", Access.Teachers, Publish),
        Route.Get("matchRank/getQuickMatchType", Access.LoggedIn, Fetch),
        Route.Post("matchRank/updataQuickMatchdata", Access.Pupils, Report, Claim.Self("uid")),
        Route.Post("matchRank/getQucikMatchRank", Access.LoggedIn, GetRanking),
        Route.Get("matchRank/clearQuickMatchRank", Access.Teachers, ClearRanking),
        Route.Get("matchRank/quickMatchGetStuNum", Access.LoggedIn, GetCount),
        Route.Get("matchRank/quickMatchClearStuNum", Access.Teachers, ClearCount),
    ];

    public override IEnumerable<Ranking> Rankings =>
        [new("quick-match", "has none", (sql, account, _, _) => sql.Run($"DELETE FROM quick_match_reports WHERE account_id = {account.Id}"))];

    static Task<Reply> Publish(Call call)
    {
        var (type, questions) = (QuickMatchType.Read(call.Form), call.Form.Optional("quedatas", LongestQuestions) ?? "");
        return Change(call, $"""
            REPLACE INTO quick_matches
            VALUES ({call.Caller.SchoolId}, {type.Module}, {type.Level}, {type.Length}, {type.Speed}, {questions})
            """);
    }

    /// <summary>Gives the published type, and counts a pupil who asks for it, once.</summary>
    static async Task<Reply> Fetch(Call call)
    {
        var match = call.Read(sql => sql.First($"SELECT * FROM quick_matches WHERE school_id = {call.Caller.SchoolId}", DescribeMatch))
            ?? throw new Refusal(ResultCode.NotFound, "no quick match has been published");
        if (call.Caller.Role == Role.Pupil)
            await Change(call, $"INSERT OR IGNORE INTO quick_match_pupils VALUES ({call.Caller.SchoolId}, {call.Caller.Id})");
        return Reply.Ok(match);
    }

    static Task<Reply> Report(Call call)
    {
        var type = QuickMatchType.Read(call.Form);
        var (finished, score) = (call.Form.Int("finishCount", min: 0), call.Form.Long("nowScore", 0, HighestScore(call, type)));
        return Change(call, $"""
            INSERT INTO quick_match_reports (school_id, account_id, finished, score, module, level, length, speed)
            VALUES ({call.Caller.SchoolId}, {call.Caller.Id}, {finished}, {score}, {type.Module}, {type.Level}, {type.Length}, {type.Speed})
            ON CONFLICT (account_id) DO UPDATE SET
                (school_id, finished, score, module, level, length, speed) =
                (excluded.school_id, excluded.finished, excluded.score, excluded.module, excluded.level, excluded.length, excluded.speed)
            """);
    }

    /// <summary>
    /// What a pupil's game of the type can score: it is a flash game, whose answers earn at most what they earn in practice. A pupil
    /// plays the questions that the teacher published, or draws their own, as many as the teacher's game can have.
    /// </summary>
    static long HighestScore(Call call, QuickMatchType type)
    {
        var published = call.Read(sql => sql.Text($"SELECT questions FROM quick_matches WHERE school_id = {call.Caller.SchoolId}")) ?? "";
        var questions = Math.Max(MostDrawnQuestions, published.Count(character => character == QuestionSeparator));
        return questions * PracticeScores.HighestAnswer(type.Module is Multiplication or Division ? FlashedProducts : FlashedSums);
    }

    /// <summary>Only those who play the published type, whom the scores of an earlier match must not crowd off the board.</summary>
    static Reply GetRanking(Call call)
    {
        var rows = call.Read(sql => sql.List($"""
            SELECT report.*, accounts.name, row_number() OVER (ORDER BY report.score DESC, report.id) AS place
            FROM quick_match_reports report
            JOIN quick_matches USING (school_id, module, level, length)
            JOIN accounts ON accounts.id = report.account_id
            WHERE report.school_id = {call.Caller.SchoolId}
            ORDER BY place
            LIMIT {call.Form.Int("maxcount", 0, MostRows)}
            """, DescribeReport));
        return Reply.Ok(new JsonArray([.. rows]));
    }

    static Task<Reply> ClearRanking(Call call) => Change(call, $"DELETE FROM quick_match_reports WHERE school_id = {call.Caller.SchoolId}");

    static Reply GetCount(Call call) => Reply.Ok(Wire.Text(
        call.Read(sql => sql.Number($"SELECT count(*) FROM quick_match_pupils WHERE school_id = {call.Caller.SchoolId}"))));

    static Task<Reply> ClearCount(Call call) => Change(call, $"DELETE FROM quick_match_pupils WHERE school_id = {call.Caller.SchoolId}");

    static async Task<Reply> Change(Call call, FormattableString statement)
    {
        await call.Write(sql => sql.Run(statement));
        return Reply.Ok();
    }

    static JsonObject DescribeMatch(Row row)
    {
        var match = QuickMatchType.Read(row).Describe();
        if (row.Text("questions") is { Length: > 0 } questions)
            match["quedatas"] = questions;
        return match;
    }

    static JsonObject DescribeReport(Row row)
    {
        var report = QuickMatchType.Read(row).Describe();
        report["uid"] = row.Text("account_id");
        report["stuname"] = row.Text("name");
        report["finishCount"] = Wire.Text(row.Long("finished"));
        report["nowScore"] = Wire.Text(row.Long("score"));
        report["rank"] = Wire.Text(row.Long("place"));
        return report;
    }
}
