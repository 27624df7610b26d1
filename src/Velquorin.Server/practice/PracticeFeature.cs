/*
 * Keeps practice scores and answers with the boards drawn from them. Each handler reads a module
 * number, or a kind that yields one, from the form and hands it to PracticeScores, which holds the
 * SQL. SaveScore adds a game and, if it beats the caller's best in that module, moves the best row
 * to it. GetRanking reads those best rows, GetScoreboard the caller's own games, and GetOwnRanks
 * sets the caller's games against the best rows of the same role.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The rankings of flash computing and listening calculation. The login, not the form, says in which one a score counts.</summary>
sealed class PracticeFeature : Feature
{
    const int RankingRows = 20;
    const int ScoreboardRows = 8;

    /// <summary>The client splits a scoreboard's date at "_".</summary>
    const string ScoreboardDate = "MM_dd_HH:mm_yyyy";

    /// <summary>The two halves of a member's name in a player's ranks: the game kind, then the operation.</summary>
    static readonly string[] Kinds = ["flash", "ts"], Operations = ["Am", "Multi", "Divis"];

    public override string Name => "practice";

    /// <summary>
    /// A best row points at the game that earned it, so Remove deletes the best before the games.
    /// The ranking index has the order in which Leaders sorts: the higher score first, and among
    /// equals the lower game id.
    /// </summary>
    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE practice_games (
            id INTEGER PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts,
            module INTEGER NOT NULL,
            score INTEGER NOT NULL,
            played TEXT NOT NULL
        ) STRICT;
        CREATE INDEX practice_games_by_account ON practice_games (account_id, module, score DESC);

        CREATE TABLE practice_bests (
            account_id TEXT NOT NULL REFERENCES accounts,
            module INTEGER NOT NULL,
            role INTEGER NOT NULL,
            score INTEGER NOT NULL,
            game_id INTEGER NOT NULL REFERENCES practice_games,
            PRIMARY KEY (account_id, module)
        ) STRICT, WITHOUT ROWID;
        CREATE INDEX practice_ranking ON practice_bests (module, role, score DESC, game_id);
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server) =>
    [
        Route.Post("func/sendRanksScore", Access.LoggedIn, SaveScore, Claim.Self("id")),
        Route.Post("func/getRanksData", Access.LoggedIn, GetScoreboard, Claim.Self("id")),
        Route.Post("admin/orderBySort", Access.LoggedIn, GetRanking),
        Route.Post("admin/SortScore", Access.LoggedIn, GetOwnRanks, Claim.Self("id")),
    ];

    public override IEnumerable<Ranking> Rankings =>
        [new("practice", $"the module, 1 to {PracticeScores.Modules}", (sql, account, module, _) => PracticeScores.Remove(sql, account, module))];

    public override void SeedDemo(Sql sql, DateTime now) => PracticeDemo.Seed(sql, now);

    /// <summary>
    /// The range matters beyond validation: PracticeScores indexes its table of base points with
    /// the module less one.
    /// </summary>
    static int ModuleIn(Call call, string field) => call.Form.Int(field, 1, PracticeScores.Modules);

    static async Task<Reply> SaveScore(Call call)
    {
        var module = ModuleIn(call, "module");
        // The ceiling depends on the module, so that is read first. For module 2 it is 10
        // questions * 60 ticks * 750,000 = 450,000,000.
        var score = call.Form.Long("score", 0, PracticeScores.HighestScore(module));
        await call.Write(sql => new PracticeScores(sql, module).Add(call.Caller, score, call.Server.Now));
        return Reply.Ok();
    }

    static Reply GetRanking(Call call)
    {
        var (module, role) = (ModuleIn(call, "temp"), (Role)call.Form.Int("type", (int)Role.Pupil, (int)Role.Teacher));
        var rows = new JsonArray();
        foreach (var (name, birth, region, best) in call.Read(sql => new PracticeScores(sql, module).Leaders(role, RankingRows)))
        {
            rows.Add((JsonNode)new JsonObject
            {
                ["stuName"] = name,
                ["age"] = birth is null ? "" : Wire.Text(Dates.Age(birth, call.Server.Now)),
                ["address"] = region,
                ["score"] = Wire.Text(best.Score),
                ["createDate"] = Dates.Text(DateOnly.FromDateTime(best.Played)),
            });
        }
        // A JsonNode can have only one parent and the first row already belongs to the array, so
        // "top" needs a clone. An empty ranking gives an empty object.
        return Reply.Ok(rows).With("top", rows.FirstOrDefault()?.DeepClone() ?? new JsonObject());
    }

    /// <summary>The caller's best games and the latest one, each with its place among the caller's own.</summary>
    static Reply GetScoreboard(Call call)
    {
        var games = call.Read(sql => new PracticeScores(sql, ModuleIn(call, "module")).GamesOf(call.Caller));
        return Reply.Ok(new JsonObject
        {
            ["ranks"] = new JsonArray([.. games.Take(ScoreboardRows).Select(Describe)]),
            ["lately"] = games.MaxBy(game => game.Id) is { } latest ? Describe(latest) : new JsonObject(),
        });

        // The list is sorted by score and then id, so the index gives the place. Records compare
        // by value, but ids differ, so scores of 50, 40 and 40 rank 1, 2 and 3. The latest game
        // may rank below the rows shown.
        JsonObject Describe(PracticeGame game) => new()
        {
            ["rank"] = Wire.Text(games.IndexOf(game) + 1),
            ["score"] = Wire.Text(game.Score),
            ["createDate"] = game.Played.ToString(ScoreboardDate, CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Where the caller's best game and latest game of each operation stand among the other players' best.</summary>
    static Reply GetOwnRanks(Call call) => call.Read(sql =>
    {
        var kind = call.Form.Int("temp", 1, Kinds.Length) - 1;
        var (top, now) = (new JsonObject(), new JsonObject());
        foreach (var (index, operation) in Operations.Index())
        {
            // Modules run through the three operations of "flash" and then those of "ts": temp 2
            // gives kind 1, and with "Multi" at index 1 the module is 1 * 3 + 1 + 1 = 5, sent as
            // "tsMulti".
            var scores = new PracticeScores(sql, kind * Operations.Length + index + 1);
            var games = scores.GamesOf(call.Caller);
            var (best, latest) = (games.FirstOrDefault(), games.MaxBy(game => game.Id));
            // Without any games both places stay 0, which no played game can get, since places
            // start at 1. One game is enough to make both best and latest non-null.
            var (bestPlace, latestPlace) = best is null ? default : scores.Places(call.Caller.Role, best, latest!);
            var member = Kinds[kind] + operation;
            (top[member], top[member + "Sort"]) = (Wire.Text(best?.Score ?? 0), Wire.Text(bestPlace));
            (now[member], now[member + "Sort"]) = (Wire.Text(latest?.Score ?? 0), Wire.Text(latestPlace));
        }
        return Reply.Ok(new JsonObject { ["top"] = top, ["now"] = now });
    });
}
