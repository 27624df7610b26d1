/*
 * Compares two ways of launching the same application by their time to the first frame. Run
 * collects both lists in turn through FirstFrame, takes each Median, and holds the difference to
 * the limit.
 */
namespace Velquorin.Bench;

/// <summary>What <c>./run</c> adds to the launch, over the native executable started directly. The two take turns.</summary>
sealed class LaunchBenchmark : IBenchmark
{
    const int Launches = 9;
    const double Limit = 0.05;

    public string Name => "launch";

    public async IAsyncEnumerable<Figure> Run()
    {
        var root = Environment.GetEnvironmentVariable("VELQUORIN_ROOT") ?? throw new PilotException("Start the bench with tools/bench.");
        var (direct, script) = await Task.Run(() =>
        {
            var (direct, script) = (new List<double>(), new List<double>());
            // Alternating the two lets a slow spell of the machine fall on both lists alike.
            for (var launch = 0; launch < Launches; launch++)
            {
                direct.Add(FirstFrame(PeersBenchmark.Executable));
                script.Add(FirstFrame(Path.Combine(root, "run")));
            }
            return (Median(direct), Median(script));
        });

        yield return new("./run to first frame, beyond the executable started directly (median)", $"{script - direct:0.000} s",
            $"{Limit} s", script - direct <= Limit, $"{direct:0.00} s started directly");
    }

    static double FirstFrame(string program)
    {
        // Each launch is disposed before the next begins, so launches do not overlap.
        using var launched = new Launched(program, home => ["--data", Path.Combine(home, "velquorin")]);
        return launched.FirstFrame.TotalSeconds;
    }

    /// <summary>
    /// Nine launches give index 4, the middle one.
    /// </summary>
    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
