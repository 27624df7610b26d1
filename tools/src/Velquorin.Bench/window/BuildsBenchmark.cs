using Velquorin.Game;

namespace Velquorin.Bench;

/// <summary>Opens each scene on a device that has only just logged in, so that nothing of the scene has been loaded before.</summary>
sealed class BuildsBenchmark : IBenchmark
{
    const double Limit = 100;

    public string Name => "builds";

    public async IAsyncEnumerable<Figure> Run()
    {
        using var school = new School();
        var builds = await Task.Run(() => Enumerable.Range(SceneIndex.Login, SceneIndex.Tanks + 1).SelectMany(scene =>
        {
            using var pilot = school.Pilot().Do("meter 1280x720").Login("ace").Wait(1).Open(scene);
            return pilot.Readings().SelectMany(reading => reading.Builds, (reading, time) => (reading.Scene, Time: time)).ToList();
        }).ToList());

        var slowest = builds.MaxBy(build => build.Time);
        yield return new("Building the slowest scene for the first time, with its first picture",
            $"{slowest.Time:0} ms (scene {slowest.Scene})", $"{Limit} ms", slowest.Time <= Limit);
    }
}
