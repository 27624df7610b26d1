namespace Velquorin.Bench;

/// <summary>
/// The shipped executable beside two other arithmetic games for children, where they are installed. Each round starts all of them at
/// once, each on a display of its own, and the order of the starts turns from round to round. Velquorin starts on a new data folder,
/// as a newcomer sees it; the others in a home that they were started in once before, so that they open on their menus.
/// </summary>
sealed class PeersBenchmark : IBenchmark
{
    const int Rounds = 3;

    static readonly TimeSpan Settled = TimeSpan.FromSeconds(15);
    static readonly TimeSpan Watched = TimeSpan.FromSeconds(20);

    /// <summary>The executable that <c>./run</c> starts.</summary>
    public static readonly string Executable =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "Velquorin.Desktop", Programs.Application));

    // Windowed, and as quiet as each allows. Velquorin shows its intro and then the login with its guide.
    static readonly Contender[] Contenders =
    [
        new("Velquorin", Executable, home => ["--data", Path.Combine(home, "velquorin")]),
        new("GCompris", "gcompris-qt", _ => ["--software-renderer", "-w", "-m"]),
        new("TuxMath", "tuxmath", _ => ["--windowed", "--nosound"]),
    ];

    public string Name => "peers";

    public async IAsyncEnumerable<Figure> Run()
    {
        List<Contender> present =
        [
            .. from contender in Contenders let found = Installed(contender.Program) where found is not null
               select contender with { Program = found },
        ];
        var homes = new Dictionary<string, DirectoryInfo>();
        await Task.WhenAll(present.Skip(1).Select(peer => Task.Run(() =>
        {
            var home = Directory.CreateTempSubdirectory("velquorin-bench-peer-");
            using (new Launched(peer.Program, peer.Arguments, home))
                Thread.Sleep(Settled);
            lock (homes)
                homes[peer.Name] = home;
        })));
        var readings = new List<Reading>();
        for (var round = 0; round < Rounds; round++)
        {
            var turn = round % present.Count;
            var measuring = present[turn..].Concat(present[..turn])
                .Select(contender => Task.Run(() => Measure(contender, homes.GetValueOrDefault(contender.Name))));
            readings.AddRange(await Task.WhenAll(measuring));
        }
        foreach (var home in homes.Values)
            home.Delete(recursive: true);

        var median = present.ToDictionary(contender => contender.Name, contender => new Reading(contender.Name,
            Median(readings, contender.Name, reading => reading.FirstFrame),
            Median(readings, contender.Name, reading => reading.Megabytes),
            Median(readings, contender.Name, reading => reading.Load)));
        yield return Compare(median, "Launch to first frame beside the peers (median)", reading => reading.FirstFrame, "0.00 s", null);
        yield return Compare(median, "Resident memory 15 s after start, beside the peers (median)", reading => reading.Megabytes, "0 MB",
            "TuxMath");
        yield return Compare(median, "Share of a core over the next 20 s, untouched, beside the peers (median)", reading => reading.Load,
            "0.0 '%'", "GCompris");
    }

    static Reading Measure(Contender contender, DirectoryInfo? home)
    {
        using var launched = new Launched(contender.Program, contender.Arguments, home);
        Thread.Sleep(Settled - launched.Age);
        var megabytes = Programs.ResidentMegabytes(launched.Process);
        var before = launched.Process.TotalProcessorTime;
        Thread.Sleep(Watched);
        launched.Process.Refresh();
        var reading = new Reading(contender.Name, launched.FirstFrame.TotalSeconds, megabytes,
            100 * ((launched.Process.TotalProcessorTime - before) / Watched));
        Console.Error.WriteLine(
            $"{reading.Name,-9}: first frame {reading.FirstFrame:0.00} s, {reading.Megabytes:0} MB, {reading.Load:0.0} % of a core");
        return reading;
    }

    // The peers are shown as ratios of ours to theirs; the target, where there is one, is to need no more than that peer.
    static Figure Compare(Dictionary<string, Reading> median, string what, Func<Reading, double> value, string format, string? rival)
    {
        var ours = value(median["Velquorin"]);
        var peers = Contenders.Skip(1).Select(peer => peer.Name).ToList();
        var ratios = peers.Where(median.ContainsKey).Select(peer => $"{ours / value(median[peer]):0.00}× {peer}").ToList();
        var baseline = string.Join(", ", peers.Select(peer => median.TryGetValue(peer, out var theirs)
            ? $"{value(theirs).ToString(format)} {peer}"
            : $"{peer} not installed"));
        var measured = ours.ToString(format) + (ratios.Count > 0 ? $" ({string.Join(", ", ratios)})" : "");
        return rival is null
            ? new(what, measured, "none", true, baseline)
            : new(what, measured, $"no more than {rival}", median.TryGetValue(rival, out var theirs) && ours <= value(theirs), baseline);
    }

    static double Median(List<Reading> readings, string name, Func<Reading, double> value)
    {
        var values = readings.Where(reading => reading.Name == name).Select(value).Order().ToList();
        return values[values.Count / 2];
    }

    /// <summary>Where a program is, on the path or among the games; null where it is not installed.</summary>
    internal static string? Installed(string program) => Path.IsPathRooted(program)
        ? program
        : (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Append("/usr/games")
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    sealed record Contender(string Name, string Program, Func<string, IEnumerable<string>> Arguments);

    sealed record Reading(string Name, double FirstFrame, double Megabytes, double Load);
}
