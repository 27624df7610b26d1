using System.Collections.Concurrent;

namespace Velquorin.Piloting;

/// <summary>
/// A walk through one feature's screens and panels, by a user's controls. Every class derived from this is found and walked.
/// </summary>
public abstract class Tour
{
    readonly List<string> faults = [];
    string? folder;

    public static IEnumerable<Tour> All() => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
        .Select(type => (Tour)Activator.CreateInstance(type)!);

    /// <summary>Walks the tours side by side, writing their pictures into a folder, and returns what they found wrong.</summary>
    public static List<string> WalkAll(string folder, string only = "")
    {
        Directory.CreateDirectory(folder);
        var tours = All().Where(tour => tour.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        var limit = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) };
        var oneByOne = Partitioner.Create(tours, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, limit, tour => tour.WalkInto(Path.GetFullPath(folder)));
        return [.. tours.SelectMany(tour => tour.faults)];
    }

    /// <summary>Walks the tour without pictures, drawing every frame at a size, and returns the meter's readings.</summary>
    public List<SceneReadings> Measure(int width, int height)
    {
        var pilots = new List<Pilot>();
        using var school = new School();
        school.PilotStarted += pilot => pilots.Add(pilot.Do($"meter {width}x{height}"));
        Walk(school);
        return [.. pilots.Where(pilot => pilot.Running).SelectMany(pilot => pilot.Readings())];
    }

    /// <summary>Walks the tour without pictures, in a school that the caller watches.</summary>
    public void Rehearse(School school) => Walk(school);

    protected abstract void Walk(School school);

    /// <summary>Lets a panel finish opening, takes its picture and checks its layout.</summary>
    protected Pilot Stop(Pilot pilot, string name, double settleSeconds = 0.5)
    {
        pilot.Do("hover 0 0").Wait(settleSeconds);
        if (folder is null)
            return pilot;
        var picture = $"{pilot.Scene:00}-{name}";
        faults.AddRange(pilot.Shot(Path.Combine(folder, picture + ".png")).LayoutFaults().Select(fault => $"{picture}: {fault}"));
        return pilot;
    }

    void WalkInto(string pictures)
    {
        folder = pictures;
        try
        {
            using var school = new School();
            Walk(school);
        }
        catch (PilotException failure)
        {
            faults.Add($"{GetType().Name}: {failure.Message}");
        }
    }
}
