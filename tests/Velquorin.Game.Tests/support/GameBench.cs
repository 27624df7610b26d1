namespace Velquorin.Game.Tests;

/// <summary>Opens a small game's real scene for a new pupil.</summary>
static class GameBench
{
    public static T Open<T>(int scene) where T : class
    {
        Players.Pupil();
        workscon.DoingWork = false;
        Rng.Seed(1);
        Application.Discover();
        Application.Start(scene);
        Loop.Tick();
        return Scenes.Find<T>()!;
    }

    /// <summary>Makes every draw from a level of a bank give one record.</summary>
    public static void AlwaysDraw(string folder, int level, string record, int draws)
    {
        var position = Array.IndexOf(new LevelTables("banks/course_muldiv/" + folder)[level], record);
        Assert.True(position >= 0, $"Level {level} lacks {record}.");
        Rng.Use(new OpeningDraws([.. Enumerable.Repeat(position, draws)]));
    }
}
