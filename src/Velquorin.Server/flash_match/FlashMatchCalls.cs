using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The web calls of the flash-computing competition. Whose game it is follows from the login alone.</summary>
static class FlashMatchCalls
{
    const int PageRows = 10;
    const int ScoreboardRows = 8;

    /// <summary>Lies well beyond what five rounds can hold.</summary>
    const int LongestScorelist = 8_000;

    /// <summary>The most points that a right answer can earn from its rows, by group: the last of the group's row points.</summary>
    static readonly int[] HighestRowPoints = [150, 240, 350, 470, 630, 720];

    /// <summary>
    /// The most that a game of a group can score. A right answer earns its row points, at most 15 for its speed and 300 for having seen
    /// every row, and only after two rows at least. A question counts down for 1.2 s before its first row, shows each row for 0.1 s
    /// after a gap of at least 0.25 s, and the next one comes 0.5 s after the answer: an answer that scores takes 2.3 s or more, so a
    /// round of 120 s holds 53 of them at most. Five rounds, and the fastest flashing multiplies the total by 1.3.
    /// </summary>
    public static int HighestScore(int group) => (HighestRowPoints[group] + 15 + 300) * 53 * 5 * 13 / 10;

    public static IEnumerable<Route> Routes =>
    [
        Route.Post("switch/FMswitch", Access.LoggedIn, GetSeason),
        Route.Post("switch/FMotherExerciseData", Access.LoggedIn, GetOpponent),
        Route.Post("works/FMcheckQualification", Access.LoggedIn, GetQualification, Claim.Self("id")),
        Route.Post("works/FMcheckGroup", Access.LoggedIn, GetGroup, Claim.Self("id")),
        Route.Post("switch/FMGetexerciseScore", Access.LoggedIn, GetBestScore, Claim.Self("id")),
        Route.Post("switch/FMSaveExerciseData", Access.LoggedIn, SavePractice, Claim.Self("id")),
        Route.Post("switch/FMexerciseRank", Access.LoggedIn, GetPracticeRanking, Claim.Self("id")),
        Route.Post("switch/FMexercisePerRank", Access.LoggedIn, GetScoreboard, Claim.Self("id")),
        Route.Post("switch/FMcheckData", Access.LoggedIn, GetResult, Claim.Self("id")),
        Route.Post("switch/FMSaveMatchData", Access.LoggedIn, SaveResult, Claim.Self("id")),
        Route.Post("switch/FMmatchRank", Access.LoggedIn, GetOfficialRanking, Claim.Self("id")),
    ];

    static Reply GetSeason(Call call)
    {
        var season = call.Read(sql => FlashSeason.Load(sql, call.Server.Now));
        return Reply.Ok(Wire.Text(season.Open)).With("info", Wire.Text(season.Year));
    }

    static Reply GetQualification(Call call) => Reply.Ok(Wire.Text(call.Read(sql => FlashEntry.Load(sql, call.Caller)).Qualified));

    static Reply GetGroup(Call call) => Reply.Ok(Wire.Text(FlashEntry.GroupByAge(call.Caller, call.Server.Now)))
        .With("remain", Wire.Text(call.Read(sql => FlashEntry.Load(sql, call.Caller)).GroupF));

    static Reply GetBestScore(Call call) =>
        Reply.Ok(Wire.Text(call.Read(sql => new FlashPractice(sql).BestScore(call.Caller, GroupIn(call)))));

    static Reply GetOpponent(Call call)
    {
        var score = call.Form.Int("score", min: 0);
        if (call.Read(sql => new FlashPractice(sql).Opponent(call.Caller, GroupIn(call), score)) is not var (player, game))
            return Reply.Ok("");
        var opponent = Describe(game);
        opponent["name"] = player.Name;
        return Reply.Ok(opponent);
    }

    static async Task<Reply> SavePractice(Call call)
    {
        var game = GameIn(call);
        var place = await call.Write(sql =>
        {
            if (!FlashEntry.MayPlay(sql, call.Caller, game.Group, game.Played))
                throw Refusal.Forbidden();
            var practice = new FlashPractice(sql);
            practice.Add(call.Caller, game);
            return practice.PlaceOf(call.Caller, game);
        });
        return Reply.Ok().With("rank", Wire.Text(place));
    }

    static Reply GetPracticeRanking(Call call) => call.Read(sql =>
    {
        var (practice, group) = (new FlashPractice(sql), GroupIn(call));
        var role = (Role)call.Form.Int("type", (int)Role.Pupil, (int)Role.Teacher);
        var pagesBefore = Math.Max(call.Form.Int("pageNum"), 1) - 1L;
        var entries = practice.Entries(group, role);
        return Reply.Ok(Rows(practice.Ranking(group, role, pagesBefore * PageRows, PageRows), call.Server.Now))
            .With("number", Wire.Text(entries))
            .With("count", Wire.Text((entries + PageRows - 1) / PageRows));
    });

    /// <summary>The caller's best games of all groups; the client's "level" is always 1, and means nothing.</summary>
    static Reply GetScoreboard(Call call) => call.Read(sql =>
    {
        var practice = new FlashPractice(sql);
        return Reply.Ok(new JsonArray([.. practice.BestGames(call.Caller, ScoreboardRows).Select(game => new JsonObject
        {
            ["rank"] = Wire.Text(practice.PlaceOf(call.Caller, game)),
            ["score"] = Wire.Text(game.Score),
            ["countnum"] = Wire.Text(practice.Entries(game.Group, call.Caller.Role)),
            ["level"] = Wire.Text(game.Group),
            ["createDate"] = Dates.Text(game.Played),
        })]));
    });

    static Reply GetResult(Call call) =>
        call.Read(sql => new FlashResults(sql, FlashSeason.Load(sql, call.Server.Now).Year).Find(call.Caller, GroupIn(call))) is { } game
            ? Reply.Ok(Wire.Text(true)).With("info", Describe(game))
            : Reply.Ok(Wire.Text(false));

    /// <summary>
    /// Takes the placeholder when a game begins and the result when it ends. A game that has begun may end after the competition has
    /// closed, and a finished result never changes.
    /// </summary>
    static async Task<Reply> SaveResult(Call call)
    {
        var game = GameIn(call);
        await call.Write(sql =>
        {
            var season = FlashSeason.Load(sql, game.Played);
            var results = new FlashResults(sql, season.Year);
            var stored = results.Find(call.Caller, game.Group);
            if (game.Repeats(stored))
                return;
            if (!(stored?.IsPlaceholder ?? season.Open && FlashEntry.MayPlay(sql, call.Caller, game.Group, game.Played)))
                throw Refusal.Forbidden();
            results.Save(call.Caller, game);
        });
        return Reply.Ok();
    }

    /// <summary>This call alone counts the groups from -1. Below that the caller has no group, and the ranking is empty.</summary>
    static Reply GetOfficialRanking(Call call) => call.Read(sql =>
    {
        var group = call.Form.Int("level", max: FlashEntry.LastGroup - 1) + 1;
        var season = FlashSeason.Load(sql, call.Server.Now);
        var leaders = season.Published ? new FlashResults(sql, season.Year).Leaders(group, PageRows) : [];
        return Reply.Ok(Rows(leaders, call.Server.Now)).With("info", Wire.Text(season.Published));
    });

    static int GroupIn(Call call) => call.Form.Int("level", 0, FlashEntry.LastGroup);

    static FlashGame GameIn(Call call)
    {
        var group = GroupIn(call);
        return new(group, call.Form.Int("allscore", 0, HighestScore(group)), call.Form.Text("scorelist", LongestScorelist), call.Server.Now);
    }

    static JsonObject Describe(FlashGame game) => new() { ["score"] = Wire.Text(game.Score), ["scorelist"] = game.Scorelist };

    static JsonArray Rows(List<(Account Player, FlashGame Game)> ranking, DateTime now) => new([.. ranking.Select(entry => new JsonObject
    {
        ["stuName"] = entry.Player.Name,
        ["age"] = Wire.Text(entry.Player.Age(now)),
        ["address"] = entry.Player.Region,
        ["score"] = Wire.Text(entry.Game.Score),
        ["createDate"] = Dates.Text(DateOnly.FromDateTime(entry.Game.Played)),
    })]);
}
