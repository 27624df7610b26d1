/*
 * Turns the readings of all tours into frame time and loudness figures. Measure merges the
 * readings by scene and logs a line for each, Frames picks two scenes for each window size and
 * judges their p99, and Run adds the sound figure from the smaller size. Percentile relies on the
 * frame times that Measure has sorted.
 */
namespace Velquorin.Bench;

/// <summary>Walks every tour with each frame drawn and mixed, and reports the worst scene.</summary>
sealed class ScenesBenchmark : IBenchmark
{
    /// <summary>Fewer frames than this have no 99th percentile worth the name.</summary>
    const int FewestFrames = 200;

    public string Name => "scenes";

    public async IAsyncEnumerable<Figure> Run()
    {
        var usual = await Task.Run(() => Measure(1280, 720));
        var large = await Task.Run(() => Measure(2560, 1440));
        foreach (var figure in Frames(usual, "1280×720", limit: 6).Concat(Frames(large, "2560×1440", limit: 10)))
            yield return figure;

        // The quietest is sought only among scenes with enough frames, so a scene barely visited
        // cannot count as silent; the loudest may be any scene.
        var (quietest, loudest) = (Played(usual).MinBy(scene => scene.Peak)!, usual.MaxBy(scene => scene.Peak)!);
        yield return new(
            "Peak of the mix after the limiter, quietest and loudest scene",
            $"{quietest.Peak:0.00} (scene {quietest.Scene}), {loudest.Peak:0.00} (scene {loudest.Scene})",
            "none silent",
            quietest.Peak > 0);
    }

    static List<SceneReadings> Measure(int width, int height)
    {
        var readings = Tour.All().SelectMany(tour => tour.Measure(width, height));
        // Several tours may pass through the same scene, so their frames are pooled and sorted,
        // their pixels added up and the highest peak kept.
        List<SceneReadings> scenes =
        [
            .. readings.GroupBy(reading => reading.Scene).Select(scene => new SceneReadings(
                scene.Key,
                [.. scene.SelectMany(reading => reading.Builds)],
                [.. scene.SelectMany(reading => reading.Frames).Order()],
                scene.Sum(reading => reading.Pixels),
                scene.Max(reading => reading.Peak))),
        ];
        // Scenes without frames are left out because Percentile would index into an empty list.
        foreach (var scene in scenes.Where(scene => scene.Frames.Count > 0).OrderBy(scene => scene.Scene))
        {
            Console.Error.WriteLine(
                $"{width}×{height} scene {scene.Scene,2}: {scene.Frames.Count,6} frames, median {Percentile(scene, 50):0.0} ms, "
                + $"p99 {Percentile(scene, 99):0.0} ms, built in {scene.Builds.DefaultIfEmpty().Max():0} ms, peak {scene.Peak:0.00}");
        }
        return scenes;
    }

    /// <summary>
    /// Needs at least one frame, in ascending order. With 200 frames, p99 is index 199 × 99 / 100 =
    /// 197, rounded down.
    /// </summary>
    static double Percentile(SceneReadings scene, int percent) => scene.Frames[(scene.Frames.Count - 1) * percent / 100];

    static IEnumerable<SceneReadings> Played(List<SceneReadings> scenes) => scenes.Where(scene => scene.Frames.Count >= FewestFrames);

    // The tours rush through the panels of the quiet scenes, so there the slow frames are those that show a panel for the first time.
    static Figure[] Frames(List<SceneReadings> scenes, string size, double limit)
    {
        // The scene with the most pixels per frame need not be the slowest, so both are reported;
        // they may turn out to be the same.
        return
        [
            Of("the scene that paints most", scene => scene.Pixels / scene.Frames.Count),
            Of("the scene where it is worst", scene => Percentile(scene, 99)),
        ];

        Figure Of(string which, Func<SceneReadings, double> rank)
        {
            // Scenes below FewestFrames cannot be chosen, as a few slow frames would decide their
            // p99.
            var chosen = Played(scenes).MaxBy(rank)!;
            var slow = Percentile(chosen, 99);
            return new($"Update and draw at {size}, p99, in {which}", $"{slow:0.0} ms (scene {chosen.Scene})", $"{limit} ms",
                slow <= limit);
        }
    }
}
