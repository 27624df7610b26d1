using System.Diagnostics;

namespace Velquorin.Bench;

/// <summary>
/// The screens where a child sits, each in a real window of the bench's pilot compiled as the executable is, beside the other two
/// games' menus and games, at 1280×720 and at 2560×1440. In each of three rounds at a size all of them run at once, each on a
/// display of its own, and the order of the starts turns from round to round. Each is watched untouched once it has settled.
/// </summary>
sealed class ScreensBenchmark : IBenchmark
{
    const int Rounds = 3;
    const int Usual = 1280;
    const int Large = 2560;

    /// <summary>The pet room costs at most this many times the other game's still menu.</summary>
    const double PetRoomOverStillMenu = 2;

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    static readonly TimeSpan Watched = TimeSpan.FromSeconds(15);
    static readonly TimeSpan PeerSettling = TimeSpan.FromSeconds(12);

    /// <summary>Who logs in, and how the screen is reached from the menu, in the pilot's window.</summary>
    static readonly (string Name, string Account, Func<Pilot, Pilot> Reach)[] Screens =
    [
        ("menu", "ace", pilot => pilot),
        ("pet room, untouched", "ace", pilot => pilot.Tap("Pets").Until("Pet room")),
        ("lesson with the hand", "pupil", pilot => pilot.OpenLesson("Basic\nFingering").Tap("Demonstration", "#QuesDrop", "6.   1+6", "Start")),
        ("flash round", "ace", pilot => pilot.OpenFlash().Tap("#mulSelectLevel", "Beginner lv.400 2digitx2digit", "#startMul")),
        ("runner, playing", "ace", pilot => pilot.OpenRunner().Tap("#Run long").Until("#plusText")),
    ];

    /// <summary>The other games, each on its menu or in a game that plays on without a hand.</summary>
    static readonly (string Name, string Program, string[] Arguments)[] Peers =
    [
        ("GCompris menu", "gcompris-qt", ["--software-renderer", "-w", "-m"]),
        ("GCompris arithmetic", "gcompris-qt", ["--software-renderer", "-w", "-m", "--launch", "algebra_plus"]),
        ("TuxMath menu", "tuxmath", ["--windowed", "--nosound"]),
        ("TuxMath game", "tuxmath", ["--windowed", "--nosound", "--demo"]),
    ];

    public string Name => "screens";

    public async IAsyncEnumerable<Figure> Run()
    {
        var peers = Peers.Where(peer => PeersBenchmark.Installed(peer.Program) is not null).ToList();
        var homes = new Dictionary<string, DirectoryInfo>();
        foreach (var program in peers.Select(peer => peer.Program).Distinct())
        {
            // Started once before, a peer opens on its menu rather than on a first-start message.
            var home = homes[program] = Directory.CreateTempSubdirectory("velquorin-bench-peer-");
            using (new Launched(PeersBenchmark.Installed(program)!, _ => peers.First(peer => peer.Program == program).Arguments, home))
                Thread.Sleep(PeerSettling);
        }

        foreach (var width in (int[])[Usual, Large])
        {
            var size = $"{width}×{width * 9 / 16}";
            var readings = new List<Reading>();
            for (var round = 0; round < Rounds; round++)
            {
                List<Func<Reading>> contenders =
                [
                    .. Screens.Select(screen => (Func<Reading>)(() => Measure(screen.Name, screen.Account, screen.Reach, width))),
                    .. peers.Select(peer => (Func<Reading>)(() => Measure(peer.Name, PeersBenchmark.Installed(peer.Program)!, peer.Arguments,
                        homes[peer.Program], width))),
                ];
                var turn = round % contenders.Count;
                var started = contenders[turn..].Concat(contenders[..turn]).Select(Task.Run);
                readings.AddRange(await Task.WhenAll(started));
            }

            var median = readings.GroupBy(reading => reading.Name).ToDictionary(group => group.Key, group => new Reading(group.Key,
                Median(group, reading => reading.Load), Median(group, reading => reading.Megabytes), Median(group, reading => reading.Rate),
                group.Min(reading => reading.Load), group.Max(reading => reading.Load)));
            var stillMenu = median.GetValueOrDefault("GCompris menu");
            var beside = string.Join(", ", median.Values.Where(reading => reading.Rate < 0)
                .Select(reading => $"{reading.Name} {reading.Load:0.0} %"));
            foreach (var (name, _, _) in Screens)
            {
                var ours = median[name];
                var measured = $"{ours.Load:0.0} % ({ours.Lowest:0.0}–{ours.Highest:0.0}), {ours.Rate:0} frames/s, {ours.Megabytes:0} MB";
                var (target, met) = name switch
                {
                    "pet room, untouched" => ($"{PetRoomOverStillMenu}× GCompris's menu, 140 MB",
                        stillMenu is not null && ours.Load <= PetRoomOverStillMenu * stillMenu.Load && ours.Megabytes <= 140),
                    "runner, playing" => (width == Usual ? "15 %, 60 frames/s, 140 MB" : "40 %, 60 frames/s, 140 MB",
                        ours.Load <= (width == Usual ? 15 : 40) && ours.Rate >= 59 && ours.Megabytes <= 140),
                    _ => ("140 MB", ours.Megabytes <= 140),
                };
                yield return new($"Share of a core at {size}, {name} (median of {Rounds})", measured, target, met, beside);
            }
        }
        foreach (var home in homes.Values)
            home.Delete(recursive: true);
    }

    static Reading Measure(string name, string account, Func<Pilot, Pilot> reach, int width)
    {
        using var display = new XDisplay(width, width * 9 / 16);
        using var pilot = LoggedIn(display, account, width, width * 9 / 16);
        reach(pilot);
        Thread.Sleep(Settling);
        var (before, frames, watch) = (pilot.ProcessorTime, pilot.Presented, Stopwatch.StartNew());
        Thread.Sleep(Watched);
        var (taken, shown, seconds) = (pilot.ProcessorTime - before, pilot.Presented - frames, watch.Elapsed.TotalSeconds);
        return Report(new Reading(name, 100 * taken.TotalSeconds / seconds, pilot.ResidentMegabytes, shown / seconds), width);
    }

    /// <summary>
    /// A pilot in a window that has logged in and then taken the screen's size, as a child's window would be before the menu. On a
    /// busy machine the login's guide may still cover the form when the pilot first taps it, so the login is tried a few times.
    /// </summary>
    public static Pilot LoggedIn(XDisplay display, string account, int width, int height)
    {
        const int Tries = 5;
        for (var tried = 1; ; tried++)
        {
            var pilot = display.Pilot();
            try
            {
                pilot.Login(account);
                var window = display.Do("search", "--sync", "--name", "^Velquorin$").Trim();
                display.Do("windowsize", "--sync", window, $"{width}", $"{height}");
                return pilot;
            }
            catch (PilotException failure) when (tried < Tries)
            {
                pilot.Dispose();
                Console.Error.WriteLine($"{width}×{height}: logging in as {account} again: {failure.Message.Split('.')[0]}");
            }
        }
    }

    static Reading Measure(string name, string program, string[] arguments, DirectoryInfo home, int width)
    {
        using var launched = new Launched(program, _ => arguments, home, width, width * 9 / 16);
        Thread.Sleep(PeerSettling - launched.Age);
        var before = launched.Process.TotalProcessorTime;
        Thread.Sleep(Watched);
        launched.Process.Refresh();
        var load = 100 * ((launched.Process.TotalProcessorTime - before) / Watched);
        return Report(new Reading(name, load, Programs.ResidentMegabytes(launched.Process), -1), width);
    }

    static Reading Report(Reading reading, int width)
    {
        Console.Error.WriteLine($"{width}: {reading.Name,-22} {reading.Load,5:0.0} % of a core, {reading.Megabytes:0} MB"
            + (reading.Rate >= 0 ? $", {reading.Rate:0} frames/s" : ""));
        return reading;
    }

    static double Median(IEnumerable<Reading> readings, Func<Reading, double> value)
    {
        var values = readings.Select(value).Order().ToList();
        return values[values.Count / 2];
    }

    /// <summary>A screen's share of a core, its resident memory and the frames that it showed a second, or -1 where not counted.</summary>
    sealed record Reading(string Name, double Load, double Megabytes, double Rate, double Lowest = 0, double Highest = 0);
}
