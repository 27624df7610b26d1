namespace Velquorin.Game.Tests;

static class Ticks
{
    const double PatienceSeconds = 1000;

    /// <summary>Runs the game until something holds, and returns the game's seconds that took.</summary>
    public static double Until(Func<bool> holds, Action? eachTick = null)
    {
        var start = Time.Now;
        for (var ticks = 0; !holds(); ticks++)
        {
            Assert.True(ticks < PatienceSeconds * Time.TicksPerSecond, "Waited in vain.");
            Loop.Tick();
            eachTick?.Invoke();
        }
        return Time.Now - start;
    }

    /// <summary>Runs the game while something holds, and returns the game's seconds that took.</summary>
    public static double While(Func<bool> busy, Action? eachTick = null) => Until(() => !busy(), eachTick);
}
