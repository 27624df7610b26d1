/*
 * Checks that AnswerClock counts 60 ticks to a second of game time and runs out only on the tick
 * after its limit: 300 ticks fill 5 seconds, the 301st ends it.
 */
namespace Velquorin.Game.Tests;

public sealed class AnswerClockTests
{
    // Limit, speed of game time, ticks counted: the seconds shown, and whether the clock has run out.
    [Theory]
    [InlineData(5, 1, 150, "2.50000", false)]
    [InlineData(5, 1, 300, "5.00000", false)]
    [InlineData(5, 1, 301, "5.00000", true)]
    [InlineData(5.2, 1, 312, "5.20000", false)]
    [InlineData(5.2, 1, 313, "5.20000", true)]
    [InlineData(7, 20, 22, "7.00000", true)]
    [InlineData(15, 0, 1000, "0.00000", false)]
    [InlineData(double.PositiveInfinity, 1, 36001, "600.01667", false)]
    public void AnAnswerTakesWholeFramesAndOneThatRanOutTakesExactlyItsLimit(
        double limit, float speed, int ticks, string seconds, bool ranOut)
    {
        var clock = new AnswerClock(limit);
        // At speed 20 a tick is a third of a second, so 21 ticks fill 7 seconds and the 22nd runs
        // out.
        Time.Scale = speed;
        for (var tick = 0; tick < ticks; tick++)
            clock.Run();
        Time.Scale = 1;

        Assert.Equal((seconds, ranOut), ($"{clock.Taken:F5}", clock.RanOut));
    }
}
