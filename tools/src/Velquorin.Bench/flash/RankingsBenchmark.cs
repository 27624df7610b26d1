/*
 * Times three ranking calls against a school whose 100,000 pupils have ten practice scores each.
 * One Store.Write adds all the scores first; then each path is posted 520 times, one call after
 * another, for pupils drawn at random, and yields one figure.
 */
using System.Diagnostics;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>The practice rankings of a very large school, every pupil of which stands in all three rankings of flash computing.</summary>
sealed class RankingsBenchmark : IBenchmark
{
    const int Pupils = 100_000;
    const int GamesEach = 10;
    const int Modules = 3;
    const int HighestScore = 50_000;
    const int WarmUpCalls = 20;
    const int MeasuredCalls = 500;
    const double TargetMs = 50;

    static readonly (string What, string Path)[] Calls =
        [("Ranking", "admin/orderBySort"), ("Scoreboard", "func/getRanksData"), ("Player's ranks", "admin/SortScore")];

    public string Name => "rankings";

    public async IAsyncEnumerable<Figure> Run()
    {
        await using var school = await BenchSchool.Start();
        var pupils = await school.AddAccounts(Role.Pupil, Pupils);
        // The fixed seed repeats the same sequence of scores and draws from run to run.
        var random = new Random(1);
        await school.Store.Write(sql =>
        {
            foreach (var pupil in pupils.OrderBy(pupil => pupil.Id, StringComparer.Ordinal).Select(pupil => pupil.AccountIn(sql)))
            {
                // The remainder spreads ten games over modules 1 to 3 as four, three and three, so
                // each pupil has scores in all of them.
                for (var game = 0; game < GamesEach; game++)
                    new PracticeScores(sql, 1 + game % Modules).Add(pupil, random.Next(HighestScore), school.Server.Context.Now);
            }
            return true;
        });

        foreach (var (what, path) in Calls)
        {
            var times = new List<double>();
            foreach (var pupil in random.GetItems(pupils.ToArray(), WarmUpCalls + MeasuredCalls))
                times.Add(await Milliseconds(school, path, pupil));
            // The warm-up calls are dropped before sorting. Index 500 * 99 / 100 = 495 leaves four
            // slower calls above it, so four refused calls, being infinite, are tolerated and a
            // fifth makes the figure infinite.
            var slow = times.Skip(WarmUpCalls).Order().ElementAt(MeasuredCalls * 99 / 100);
            yield return new($"{what} of {Pupils:N0} pupils with {Pupils * GamesEach:N0} scores, p99", $"{slow:0.0} ms", $"{TargetMs} ms",
                slow <= TargetMs);
        }
    }

    /// <summary>Infinite for a call that is refused.</summary>
    static async Task<double> Milliseconds(BenchSchool school, string path, BenchUser pupil)
    {
        Dictionary<string, string> form = new() { ["id"] = pupil.Id, ["type"] = "1", ["temp"] = "1", ["module"] = "1" };
        var clock = Stopwatch.StartNew();
        var result = await school.Api.Post(path, pupil.Token, form);
        return result == ResultCode.Ok ? clock.Elapsed.TotalMilliseconds : double.PositiveInfinity;
    }
}
