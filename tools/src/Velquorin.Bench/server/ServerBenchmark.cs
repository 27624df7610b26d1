/*
 * Puts two loads on one server and reports a figure for each. In the first, EachOnceASecond paces
 * the calls of 500 pupils, once with a version check as the baseline and once with full records
 * from Record; Run then reads the store back to see that the last round arrived. In the second,
 * LogInTogether times one login and then fifty at once. The pupils are added once and shared by
 * both parts.
 */
using System.Diagnostics;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>A whole school uploading, and a class logging in at the bell. Clients and server share this process and its cores.</summary>
sealed class ServerBenchmark : IBenchmark
{
    const int Uploaders = 500;
    const int WarmUpSeconds = 2;
    const int MeasuredSeconds = 10;
    const double UploadTargetMs = 50;

    const int ClassSize = 50;
    const double LoginTargetSeconds = 3;

    static readonly string FullHistory =
        string.Concat(Enumerable.Repeat("2026-03-07_09:05_Flash Computing_Addition & Subtraction lv36_18/20_9500_01:42#", 16));

    public string Name => "server";

    public async IAsyncEnumerable<Figure> Run()
    {
        await using var school = await BenchSchool.Start();
        var pupils = await school.AddAccounts(Role.Pupil, Uploaders);

        var empty = await EachOnceASecond(pupils, (pupil, _) => school.Api.Post("admin/checkVersion", pupil.Token, []));
        var uploads = await EachOnceASecond(pupils, (pupil, round) => school.Api.Post("admin/info", pupil.Token, Record(pupil, round)));
        // Rounds count from 0, so with 2 + 10 seconds the last one is 11, and that is what each
        // pupil's stored emp must hold.
        var lastRound = $"{WarmUpSeconds + MeasuredSeconds - 1}";
        var stored = school.Store.Read(sql => pupils.Select(pupil => PlayerRecords.Load(sql, pupil.AccountIn(sql))["emp"]).ToList());
        // Zero only if no call was refused and every stored record is from the last round, so an
        // upload that was accepted but not kept shows too.
        var lost = uploads.Refused + stored.Count(round => round != lastRound);
        yield return new Figure(
            $"{Uploaders} pupils uploading once a second, p99",
            $"{uploads.P99:0.0} ms, {lost} lost",
            $"{UploadTargetMs} ms, none lost",
            uploads.P99 < UploadTargetMs && lost == 0,
            $"{empty.P99:0.0} ms (version check)");

        var one = await LogInTogether(school, pupils[..1]);
        var all = await LogInTogether(school, pupils[..ClassSize]);
        yield return new Figure(
            $"{ClassSize} pupils logging in together",
            $"{all:0.00} s on {Environment.ProcessorCount} cores",
            $"{LoginTargetSeconds} s",
            all <= LoginTargetSeconds,
            $"{one:0.00} s (one login)");
    }

    /// <summary>Spreads the pupils evenly over each second. A call is timed from when it was due, so falling behind counts.</summary>
    static async Task<(double P99, int Refused)> EachOnceASecond(List<BenchUser> pupils, Func<BenchUser, int, Task<string?>> call)
    {
        var clock = Stopwatch.StartNew();
        var refused = 0;
        var times = await Task.WhenAll(pupils.Select(async (pupil, index) =>
        {
            var milliseconds = new List<double>();
            for (var round = 0; round < WarmUpSeconds + MeasuredSeconds; round++)
            {
                // With 500 pupils, the one at index 250 is due in round 3 at 3.5 s. The time comes
                // from the shared clock and not from the previous call, so delays do not shift the
                // schedule.
                var due = TimeSpan.FromSeconds(round + (double)index / pupils.Count);
                // A delay may end slightly early, so the remaining time is checked again; a pupil
                // already late does not wait at all.
                while (due - clock.Elapsed is { Ticks: > 0 } early)
                    await Task.Delay((int)Math.Ceiling(early.TotalMilliseconds));
                // Calls finish on several threads, so the shared count needs an atomic increment.
                if (await call(pupil, round) != ResultCode.Ok)
                    Interlocked.Increment(ref refused);
                milliseconds.Add((clock.Elapsed - due).TotalMilliseconds);
            }
            // There is one time per round, so skipping two entries drops the two warm-up seconds
            // and leaves 500 × 10 = 5000 times, of which index 4950 is the p99.
            return milliseconds.Skip(WarmUpSeconds);
        }));
        var sorted = times.SelectMany(each => each).Order().ToList();
        return (sorted[sorted.Count * 99 / 100], refused);
    }

    /// <summary>The seconds until the last is through; infinite if any is refused.</summary>
    static async Task<double> LogInTogether(BenchSchool school, List<BenchUser> pupils)
    {
        var clock = Stopwatch.StartNew();
        var results = await Task.WhenAll(pupils.Select(pupil =>
            school.Api.Post("admin/login", null, new() { ["acc"] = pupil.Login, ["pwd"] = BenchSchool.Password, ["type"] = "1" })));
        // Infinity fails the comparison with the target, so a quick refusal cannot pass as a quick
        // login.
        return results.All(result => result == ResultCode.Ok) ? clock.Elapsed.TotalSeconds : double.PositiveInfinity;
    }

    static Dictionary<string, string> Record(BenchUser pupil, int round)
    {
        // Every uploadable field starts at its initial value, and the lines below replace those
        // that identify the pupil, mark the round or add bulk.
        var form = RecordField.All.Where(field => field.UploadName is not null)
            .ToDictionary(field => field.UploadName!, field => field.Initial);
        form["adminId"] = pupil.Id;
        form["token"] = pupil.Token;
        form["emp"] = $"{round}";
        form["lessonsHis"] = form["testReport"] = FullHistory;
        return form;
    }
}
