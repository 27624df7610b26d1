/*
 * Counts how many of 1,000 flashed numbers are really drawn, with the window in one process and
 * the reckoning in another. ShowFlashingWindow plays the sum and writes a line of seconds when a
 * number leaves the screen, then a closing line. Watch starts the window and gathers those lines
 * until the closing one. Run does this twice, the second time with a spinning thread for each
 * core.
 */
using System.Diagnostics;
using Velquorin.Desktop;
using Velquorin.Game;

namespace Velquorin.Bench;

/// <summary>The flash screen in a real window at its quickest setting: which numbers reach the screen, and how long each stays.</summary>
sealed class FlashBenchmark : IBenchmark
{
    /// <summary>The argument that makes the bench itself the window.</summary>
    public const string FlashingWindow = "--flashing-window";

    const int Numbers = 1000;
    /// <summary>
    /// ShowFlashingWindow writes this prefix and Watch cuts it off, so "Shown 0.1" is read back as
    /// 0.1.
    /// </summary>
    const string Shown = "Shown ";
    const string Finished = "Finished";

    public string Name => "flash";

    /// <summary>Flashes one long sum of different numbers, and says how many seconds each stood on the screen.</summary>
    public static void ShowFlashingWindow()
    {
        using var window = new GameWindow();
        Application.Discover();
        gamedate.setFreeMode(false);
        studentData.setGamestartData(0);
        studentData.AllGuideRun();
        (flashcon.GameMode, flashcon.HeighSetMode) = (flashcon.FlashMode, true);
        flashcon.flashtime = flashcon.flashtime_im = flashcon.TimeStep;
        Application.Start(SceneIndex.Flash);
        var screen = Scenes.Find<flashcon>()!;
        screen.gameStart(Track.Plus);
        // The values run from 10,000,001 to 10,001,000 without a repeat, since two equal
        // neighbours would look like one number that stayed longer.
        screen.questionslist[0] = [.. Enumerable.Range(1, Numbers).Select(number => 10_000_000L + number)];

        var (onScreen, since) = ("", 0L);
        // The text is compared only when a frame is presented, so a number replaced between two
        // frames writes no line and counts as undrawn. Empty text is not timed.
        window.Presented += () =>
        {
            if (screen.flashquestion_text.Text == onScreen)
                return;
            if (onScreen != "")
                Console.Error.WriteLine(Shown + Stopwatch.GetElapsedTime(since).TotalSeconds);
            (onScreen, since) = (screen.flashquestion_text.Text, Stopwatch.GetTimestamp());
        };
        while (screen.Phase != FlashPhase.Answering)
            window.Step();
        Console.Error.WriteLine(Finished);
    }

    public async IAsyncEnumerable<Figure> Run()
    {
        var calm = await Task.Run(Watch);
        // Dividing by Numbers, not by the lines received, counts an undrawn number as unpunctual:
        // 985 punctual out of 990 shown gives 98.5 %.
        var punctual = 100.0 * calm.Count(seconds => Math.Abs(seconds - flashcon.TimeStep) <= Time.TickSeconds) / Numbers;
        yield return Undrawn("", calm);
        yield return new($"Numbers shown for {flashcon.TimeStep} s to within a frame", $"{punctual:0.0} %", "99 %", punctual >= 99);

        using var done = new CancellationTokenSource();
        for (var core = 0; core < Environment.ProcessorCount; core++)
            new Thread(() => KeepBusy(done.Token)) { IsBackground = true }.Start();
        var busy = await Task.Run(Watch);
        await done.CancelAsync();
        yield return Undrawn(", every core busy", busy);
    }

    /// <summary>
    /// Without any lines, DefaultIfEmpty supplies a 0 where Min would throw, and all 1,000 are
    /// reported undrawn.
    /// </summary>
    static Figure Undrawn(string condition, List<double> shown) => new(
        $"Undrawn of {Numbers:N0} flashed numbers{condition}",
        $"{Numbers - shown.Count} (shortest {1000 * shown.DefaultIfEmpty().Min():0} ms)",
        "0",
        shown.Count == Numbers);

    static void KeepBusy(CancellationToken done)
    {
        while (!done.IsCancellationRequested)
            Thread.SpinWait(1000);
    }

    static List<double> Watch()
    {
        using var display = new XDisplay();
        using var program = display.Open("Velquorin.Bench", [FlashingWindow]);
        var shown = new List<double>();
        while (program.Await("") is var line and not Finished)
        {
            if (line.StartsWith(Shown, StringComparison.Ordinal))
                shown.Add(double.Parse(line[Shown.Length..]));
        }
        return shown;
    }
}
