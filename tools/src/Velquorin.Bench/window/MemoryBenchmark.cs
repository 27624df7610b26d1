using Velquorin.Game;

namespace Velquorin.Bench;

/// <summary>Goes round all scenes in a real window with the server embedded, and watches the resident memory.</summary>
sealed class MemoryBenchmark : IBenchmark
{
    const int Changes = 500;
    const int RoundsToSettle = 3;
    const double SecondsInScene = 0.1;
    const double Limit = 150;

    /// <summary>What the collector's comings and goings may add without anything having leaked.</summary>
    const double Wobble = 5;

    public string Name => "memory";

    public async IAsyncEnumerable<Figure> Run()
    {
        int[] scenes = [.. Enumerable.Range(SceneIndex.Menu, SceneIndex.Tanks).Except([SceneIndex.Loading, SceneIndex.Update])];
        using var display = new XDisplay();
        using var pilot = display.Pilot().Login("ace");
        var readings = await Task.Run(() => Enumerable.Range(0, RoundsToSettle * scenes.Length + Changes)
            .Select(change => pilot.Open(scenes[change % scenes.Length]).Wait(SecondsInScene).ResidentMegabytes)
            .Skip((RoundsToSettle - 1) * scenes.Length)
            .ToList());

        var (before, after) = (readings.Take(scenes.Length).Average(), readings.TakeLast(scenes.Length).Average());
        yield return new("Resident memory going round all scenes, highest", $"{readings.Max():0} MB", $"{Limit} MB",
            readings.Max() <= Limit);
        yield return new($"Resident memory after {Changes} more scene changes", $"{after:0} MB", "flat", after - before <= Wobble,
            $"{before:0} MB before");
    }
}
