using Velquorin.Game;

namespace Velquorin.Bench;

/// <summary>
/// Goes round all scenes in a real window with the server embedded, at 1280×720 and then at 2560×1440, and watches the resident
/// memory.
/// </summary>
sealed class MemoryBenchmark : IBenchmark
{
    const int Changes = 500;

    /// <summary>
    /// At 2560×1440 the mean of all scenes still rises by about a megabyte over the first few hundred changes, the same in every
    /// scene, and then holds within half a megabyte over the next thousand and more. The readings start where it holds, so that
    /// the growth counted is what scene changes go on adding.
    /// </summary>
    const int WarmUpChanges = 500;
    const double Limit = 140;

    // Seconds in a scene. Readings are taken at a user's pace; in a hurry several tunes are still fading out.
    const double Hurried = 0.1;
    const double Unhurried = 1;

    /// <summary>Less than this may be added by the collector's comings and goings, and by code that the runtime compiles again.</summary>
    const double Growth = 2;

    public string Name => "memory";

    public async IAsyncEnumerable<Figure> Run()
    {
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (2560, 1440)])
        {
            var (before, after) = await Task.Run(() => Measure(width, height));
            var highest = before.Concat(after).Max();
            yield return new($"Resident memory after visiting all scenes at {width}×{height}, in the largest", $"{highest:0} MB",
                $"{Limit} MB", highest <= Limit);
            var added = after.Average() - before.Average();
            yield return new($"Resident memory added by {Changes} more scene changes at {width}×{height}, mean of all scenes",
                $"{added:0.0} MB", $"less than {Growth} MB", added < Growth, $"{before.Average():0} MB before");
        }
    }

    static (List<double> Before, List<double> After) Measure(int width, int height)
    {
        int[] scenes = [.. Enumerable.Range(SceneIndex.Menu, SceneIndex.Tanks).Except([SceneIndex.Loading, SceneIndex.Update])];
        using var display = new XDisplay(width, height);
        using var pilot = ScreensBenchmark.LoggedIn(display, "ace", width, height);
        Visit(WarmUpChanges, Hurried);
        var first = Visit(scenes.Length, Unhurried);
        Visit(Changes, Hurried);
        var after = Visit(scenes.Length, Unhurried);
        foreach (var (scene, megabytes) in scenes.Zip(after))
            Console.Error.WriteLine($"{width}×{height} scene {scene,2}: {megabytes:0} MB");
        return (first, after);

        List<double> Visit(int count, double seconds) =>
            [.. Enumerable.Range(0, count).Select(change => pilot.Open(scenes[change % scenes.Length]).Wait(seconds).ResidentMegabytes)];
    }
}
