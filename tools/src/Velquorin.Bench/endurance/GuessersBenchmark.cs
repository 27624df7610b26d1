using System.Diagnostics;
using System.Net;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>
/// Guesses passwords on the real server from many addresses at once, as a room of hostile devices would, each within its free guesses,
/// and meanwhile times the teacher's login: on the teacher's own computer, which has logged in before, and on a new one. The baseline
/// is a server that checks every password that arrives, as many at once as it has cores, in the order in which they came.
/// </summary>
sealed class GuessersBenchmark : IBenchmark
{
    const int Addresses = 300;
    const int TimedLogins = 10;

    /// <summary>Guesses that each address keeps under way, so that the server always has more to check than it can.</summary>
    const int GuessesAtOnce = 2;

    /// <summary>Each address stops after this many guesses, or when the flood's time is up.</summary>
    const int GuessesPerAddress = 200;

    const string Teacher = "teacher";

    static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Filling = TimeSpan.FromSeconds(5);
    static readonly TimeSpan BetweenLogins = TimeSpan.FromSeconds(1);

    public string Name => "endurance-guessers";

    public async IAsyncEnumerable<Figure> Run()
    {
        Logins quiet, before, known, unknown;
        Flood baseline, flood;
        using (var school = new School(null, null, "--password-checks", $"{Environment.ProcessorCount}", "--waiting-password-checks", "1000000"))
        {
            using var computer = new WebApi(new Uri(school.Address), IPAddress.Parse("127.0.0.10"));
            quiet = await Time(() => computer.TryLogIn(Teacher, DemoSchool.Password, null), CancellationToken.None);
            (before, baseline) = await During(school, flood => Time(() => computer.TryLogIn(Teacher, DemoSchool.Password, null), flood));
        }
        using (var school = new School())
        {
            using var teachersComputer = new WebApi(new Uri(school.Address), IPAddress.Parse("127.0.0.10"));
            using var newComputer = new WebApi(new Uri(school.Address), IPAddress.Parse("127.0.0.11"));
            var (_, token) = await teachersComputer.TryLogIn(Teacher, DemoSchool.Password, null);
            ((known, unknown), flood) = await During(school, async flood =>
            {
                var (own, other) = (Time(() => teachersComputer.TryLogIn(Teacher, DemoSchool.Password, token), flood),
                    Time(() => newComputer.TryLogIn(Teacher, DemoSchool.Password, null), flood));
                return (await own, await other);
            });
        }

        var under = $"during free guesses from {Addresses} addresses";
        yield return new("The teacher's login on a quiet server", Describe(quiet), "", quiet.Refused == 0);
        yield return new($"The teacher's login {under}, every password checked in turn", Describe(before), "", true);
        yield return new($"The teacher's login {under}, on the teacher's computer", Describe(known),
            "all let in, median within 3× the quiet one", known.Refused == 0 && known.Median < 3 * quiet.Median, Describe(before));
        yield return new($"The teacher's login {under}, on a new computer", Describe(unknown), "answered within 15 s, when a device gives up",
            unknown.Longest < TimeSpan.FromSeconds(15), Describe(before));
        yield return new($"Guesses from {Addresses} addresses", Describe(flood), "", true, Describe(baseline));
    }

    /// <summary>Floods the server with guesses while the logins are timed, until they are or the flood's time is up.</summary>
    static async Task<(T Timed, Flood Flood)> During<T>(School school, Func<CancellationToken, Task<T>> timed)
    {
        var server = new Uri(school.Address);
        var accounts = DemoPerson.All.Select(person => person.Login).Where(login => login != Teacher).ToList();
        var devices = Enumerable.Range(0, Addresses)
            .Select(n => new WebApi(server, IPAddress.Parse($"127.0.{2 + n / 250}.{1 + n % 250}")))
            .ToList();
        using var stop = new CancellationTokenSource(FloodTime);
        var clock = Stopwatch.StartNew();
        var guessing = devices.SelectMany((device, n) => Enumerable.Range(0, GuessesAtOnce)
            .Select(lane => Guess(device, n + lane * accounts.Count / GuessesAtOnce, accounts, stop.Token))).ToList();
        await Task.Delay(Filling);
        var result = await timed(stop.Token);
        stop.Cancel();
        var counts = await Task.WhenAll(guessing);
        devices.ForEach(device => device.Dispose());
        return (result, new(counts.Sum(count => count.Looked), counts.Sum(count => count.Refused), clock.Elapsed));
    }

    /// <summary>Guesses at one account after another, as long as the flood lasts.</summary>
    static async Task<(int Looked, int Refused)> Guess(WebApi device, int number, List<string> accounts, CancellationToken stop)
    {
        var (looked, refused) = (0, 0);
        for (var guess = 0; guess < GuessesPerAddress && !stop.IsCancellationRequested; guess++)
        {
            try
            {
                var result = await device.TryLogIn(accounts[(number + guess) % accounts.Count], "guess");
                (looked, refused) = result == ResultCode.Throttled ? (looked, refused + 1) : (looked + 1, refused);
            }
            catch (HttpRequestException)
            {
                refused++;
            }
        }
        return (looked, refused);
    }

    /// <summary>Times logins a second apart, as many as the flood leaves time for.</summary>
    static async Task<Logins> Time(Func<Task<(string? Result, string? DeviceToken)>> login, CancellationToken flood)
    {
        var (times, refused) = (new List<TimeSpan>(), 0);
        for (var attempt = 0; attempt < TimedLogins && !flood.IsCancellationRequested; attempt++)
        {
            var time = Stopwatch.StartNew();
            var (result, _) = await login();
            times.Add(time.Elapsed);
            refused += result == ResultCode.Ok ? 0 : 1;
            await Task.Delay(BetweenLogins, CancellationToken.None);
        }
        times.Sort();
        return new(times[times.Count / 2], times[^1], times.Count, refused);
    }

    static string Describe(Logins logins) => $"median {logins.Median.TotalSeconds:F2} s, longest {logins.Longest.TotalSeconds:F2} s, "
        + $"{logins.Count - logins.Refused} of {logins.Count} let in";

    static string Describe(Flood flood) =>
        $"{flood.Looked:N0} checked in {flood.Time.TotalSeconds:F0} s ({flood.Looked / flood.Time.TotalSeconds:F0} a second), "
        + $"{flood.Refused:N0} refused unchecked";

    sealed record Logins(TimeSpan Median, TimeSpan Longest, int Count, int Refused);

    sealed record Flood(int Looked, int Refused, TimeSpan Time);
}
