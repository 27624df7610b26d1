/*
 * Plays 1500 random steps per seed, with seed and time fixed so that a run can be repeated.
 */
namespace Velquorin.Journeys;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void RandomPlayBreaksNothing(int seed) =>
        Programs.Run("Velquorin.Pilot", ["monkey", "--seed", $"{seed}", "--steps", "1500", "--now", "2026-06-01T09:00"]);
}
