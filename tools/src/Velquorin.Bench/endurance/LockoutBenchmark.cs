using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>Guesses passwords on the real server as a hostile device would, and meanwhile types the right ones on other devices.</summary>
sealed class LockoutBenchmark : IBenchmark
{
    const int Guesses = 1_000;
    const int SentTogether = 50;
    const string Teacher = "teacher";

    static readonly TimeSpan LoginTarget = TimeSpan.FromSeconds(1);

    public string Name => "endurance-lockout";

    public async IAsyncEnumerable<Figure> Run()
    {
        using var school = new School();
        var server = new Uri(school.Address);
        using var guesser = Device(server, 1);
        using var elsewhere = Device(server, 2);

        var looked = await Guess(Enumerable.Repeat(Teacher, Guesses), login => guesser.TryLogIn(login, "guess"));
        var (right, time) = await Timed(() => elsewhere.TryLogIn(Teacher, DemoSchool.Password));
        var there = await guesser.TryLogIn(Teacher, DemoSchool.Password);
        yield return new($"{Guesses:N0} wrong passwords from one address at one account",
            $"{looked} looked at; the right one from another address: {right} in {time.TotalMilliseconds:F0} ms, from the same: {there}",
            $"{PasswordCheck.FreeFailures} looked at, another address logs in within 1 s",
            looked == PasswordCheck.FreeFailures && right == ResultCode.Ok && time < LoginTarget);

        using var sprayer = Device(server, 3);
        var accounts = DemoPerson.All.Select(person => person.Login).Where(login => login != Teacher).ToList();
        var sprayed = Enumerable.Range(0, Guesses).Select(guess => accounts[guess % accounts.Count]);
        looked = await Guess(sprayed, login => sprayer.TryLogIn(login, "guess"));
        (right, time) = await Timed(() => elsewhere.TryLogIn("senior", DemoSchool.Password));
        var failures = new ServerLimits().FailuresPerDevice;
        yield return new($"{Guesses:N0} wrong passwords from one address at {accounts.Count} accounts",
            $"{looked} looked at; a right one from another address: {right} in {time.TotalMilliseconds:F0} ms",
            $"{failures} looked at, another address logs in within 1 s", looked == failures && right == ResultCode.Ok && time < LoginTarget);

        using var classroom = Device(server, 5);
        var typos = PasswordCheck.FreeFailures - 1;
        var loggedIn = 0;
        foreach (var login in accounts)
        {
            for (var typo = 0; typo < typos; typo++)
                await classroom.TryLogIn(login, "typo");
            loggedIn += await classroom.TryLogIn(login, DemoSchool.Password) == ResultCode.Ok ? 1 : 0;
        }
        (right, time) = await Timed(() => classroom.TryLogIn(Teacher, DemoSchool.Password));
        yield return new($"{accounts.Count} accounts at one address, each {typos} wrong passwords and then the right one",
            $"{loggedIn} logged in; the teacher then at that address: {right} in {time.TotalMilliseconds:F0} ms",
            "all log in, the teacher within 1 s", loggedIn == accounts.Count && right == ResultCode.Ok && time < LoginTarget);

        using var pupilsDevice = Device(server, 4);
        var pupil = (await pupilsDevice.LogIn("pupil")).User;
        looked = await Guess(Enumerable.Repeat(Teacher, Guesses), async login =>
        {
            var reply = JsonNode.Parse(await pupilsDevice.Send(HttpMethod.Post, Route.ApiRoot + "admin/checkteacher", pupil.Token,
                new FormUrlEncodedContent([new("acc", login), new("pwd", "guess")])));
            return $"{reply?["msg"]}" == "too many wrong passwords" ? ResultCode.Throttled : $"{reply?["result"]}";
        });
        (right, time) = await Timed(() => pupilsDevice.TryLogIn(Teacher, DemoSchool.Password));
        yield return new($"{Guesses:N0} wrong teacher checks on a pupil's device",
            $"{looked} looked at; the teacher then logs in at that address: {right} in {time.TotalMilliseconds:F0} ms",
            $"{PasswordCheck.FreeFailures} looked at, the teacher logs in within 1 s",
            looked == PasswordCheck.FreeFailures && right == ResultCode.Ok && time < LoginTarget);
    }

    static WebApi Device(Uri server, int number) => new(server, IPAddress.Parse($"127.0.0.{number}"));

    /// <summary>Sends the guesses some at a time, and gives how many were looked at rather than refused unseen.</summary>
    static async Task<int> Guess(IEnumerable<string> logins, Func<string, Task<string?>> guess)
    {
        var looked = 0;
        foreach (var group in logins.Chunk(SentTogether))
            looked += (await Task.WhenAll(group.Select(guess))).Count(result => result != ResultCode.Throttled);
        return looked;
    }

    static async Task<(string? Result, TimeSpan Time)> Timed(Func<Task<string?>> call)
    {
        var time = Stopwatch.StartNew();
        return (await call(), time.Elapsed);
    }
}
