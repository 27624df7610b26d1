/*
 * Measures processor load, memory and launch time of the real program as separate processes on a
 * virtual display. Run watches an empty window for the baseline, then an untouched login, then the
 * menu after logging in, and only then times launches. Watch and FirstFrame each close the
 * programs they are given or open, so the measured programs run one at a time.
 */
using System.Diagnostics;
using Velquorin.Desktop;

namespace Velquorin.Bench;

/// <summary>The executable that <c>./run</c> starts, under Xvfb with its server embedded, beside a window that shows nothing.</summary>
sealed class WindowBenchmark : IBenchmark
{
    /// <summary>The argument that makes the bench itself the empty window.</summary>
    public const string EmptyWindow = "--empty-window";

    const int Launches = 7;

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    static readonly TimeSpan Watched = TimeSpan.FromSeconds(10);

    // A new device shows the intro first; by then the login stands with the mascot breathing beside its guide.
    static readonly TimeSpan NewcomerSettling = TimeSpan.FromSeconds(15);
    static readonly TimeSpan NewcomerWatched = TimeSpan.FromSeconds(20);

    public string Name => "window";

    public static void ShowEmptyWindow()
    {
        Log.Verbose = true;
        using var window = new GameWindow();
        window.Run(Loop.Reset, Log.Error);
    }

    public async IAsyncEnumerable<Figure> Run()
    {
        using var display = new XDisplay();
        // Two folders keep the newcomer's device apart from the one that logs in; the launches
        // timed later use the logged-in one again.
        var data = Directory.CreateTempSubdirectory("velquorin-bench-");
        var newcomer = Directory.CreateTempSubdirectory("velquorin-bench-");
        WindowedProgram Empty() => display.Open("Velquorin.Bench", [EmptyWindow]);
        WindowedProgram Game(int scene) =>
            display.Open(PeersBenchmark.Executable, ["--data", data.FullName, "--verbose", "--scene", $"{scene}"]);

        var (idleLoad, idleMemory) = await Watch(Empty());
        var (stillLoad, _) = await Watch(display.Open(Programs.Application, ["--data", newcomer.FullName, "--verbose"]),
            NewcomerSettling, NewcomerWatched);
        var (menuLoad, memory) = await Watch(LoggedIn(display, Game(0)));
        var (bare, first) = (FirstFrame(Empty), FirstFrame(() => Game(0)));
        // Both folders can go only now, when the programs that used them have been closed.
        data.Delete(recursive: true);
        newcomer.Delete(recursive: true);

        // The stricter of the two limits holds: a baseline of 0.2 s allows 0.4 s, while one of 0.3
        // s still allows only 0.5 s.
        yield return new("Launch to first frame (median)", $"{first:0.00} s", "0.5 s, twice the baseline", first <= Math.Min(0.5, 2 * bare),
            $"{bare:0.00} s");
        yield return new("Newcomer's login, untouched, share of a core", $"{stillLoad:0.0} %", "1 %", stillLoad <= 1, $"{idleLoad:0.0} %");
        yield return new("Animated menu, share of a core", $"{menuLoad:0.0} %", "10 %", menuLoad <= 10, $"{idleLoad:0.0} %");
        yield return new("Resident memory at the menu", $"{memory:0} MB", "140 MB", memory <= 140, $"{idleMemory:0} MB");
    }

    static WindowedProgram LoggedIn(XDisplay display, WindowedProgram game)
    {
        display.LogIn(game, "pupil");
        return game;
    }

    /// <summary>
    /// The clock starts before the process is opened, so its creation counts. Of seven sorted
    /// launches, index 3 is the median.
    /// </summary>
    static double FirstFrame(Func<WindowedProgram> open) => Enumerable.Range(0, Launches).Select(_ =>
    {
        var watch = Stopwatch.StartNew();
        using var program = open();
        program.Await("First frame");
        return watch.Elapsed.TotalSeconds;
    }).Order().ElementAt(Launches / 2);

    static Task<(double Percent, double Megabytes)> Watch(WindowedProgram program) => Watch(program, Settling, Watched);

    /// <summary>
    /// Takes over the program and closes it at the end. Load is processor time over elapsed time,
    /// so 0.2 s used in 10 s is 2 % of one core, and several busy cores can exceed 100 %.
    /// </summary>
    static async Task<(double Percent, double Megabytes)> Watch(WindowedProgram program, TimeSpan settling, TimeSpan watched)
    {
        using (program)
        {
            await Task.Delay(settling);
            var before = program.Process.TotalProcessorTime;
            await Task.Delay(watched);
            // Process keeps the values it has read; without Refresh the second processor time
            // would equal the first.
            program.Process.Refresh();
            return (100 * ((program.Process.TotalProcessorTime - before) / watched), Programs.ResidentMegabytes(program.Process));
        }
    }
}
