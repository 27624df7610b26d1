namespace Velquorin.Game.Tests;

static class Ticks
{
    const double Patience = 60;

    /// <summary>Runs the game until something holds, and returns the game's seconds that took.</summary>
    public static double Until(Func<bool> holds)
    {
        var start = Time.Now;
        while (!holds())
        {
            Assert.True(Time.Now - start < Patience, "Waited in vain.");
            Loop.Tick();
        }
        return Time.Now - start;
    }
}
