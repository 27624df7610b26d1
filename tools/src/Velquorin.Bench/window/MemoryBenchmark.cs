using Velquorin.Game;

namespace Velquorin.Bench;

/// <summary>Goes round all scenes in a real window with the server embedded, and watches the resident memory.</summary>
sealed class MemoryBenchmark : IBenchmark
{
    const int Changes = 500;
    const int WarmUpChanges = 100;
    const double Limit = 150;

    // Seconds in a scene. Readings are taken at a user's pace; in a hurry several tunes are still fading out.
    const double Hurried = 0.1;
    const double Unhurried = 1;

    /// <summary>What the collector's comings and goings may add without anything having leaked.</summary>
    const double Wobble = 5;

    public string Name => "memory";

    public async IAsyncEnumerable<Figure> Run()
    {
        int[] scenes = [.. Enumerable.Range(SceneIndex.Menu, SceneIndex.Tanks).Except([SceneIndex.Loading, SceneIndex.Update])];
        using var display = new XDisplay();
        using var pilot = display.Pilot().Login("ace");
        var (before, after) = await Task.Run(() =>
        {
            Visit(WarmUpChanges, Hurried);
            var first = Visit(scenes.Length, Unhurried);
            Visit(Changes, Hurried);
            return (first, Visit(scenes.Length, Unhurried));
        });

        var highest = before.Concat(after).Max();
        yield return new("Resident memory after visiting all scenes, in the largest", $"{highest:0} MB", $"{Limit} MB", highest <= Limit);
        yield return new($"Resident memory after {Changes} more scene changes, mean of all scenes", $"{after.Average():0} MB", "flat",
            after.Average() - before.Average() <= Wobble, $"{before.Average():0} MB before");

        List<double> Visit(int count, double seconds) =>
            [.. Enumerable.Range(0, count).Select(change => pilot.Open(scenes[change % scenes.Length]).Wait(seconds).ResidentMegabytes)];
    }
}
