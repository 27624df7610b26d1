namespace Velquorin.Journeys;

public sealed class TourTests
{
    [Fact]
    public void EveryScreenIsReachedAndSoundlyLaidOut()
    {
        var pictures = Directory.CreateTempSubdirectory("velquorin-tour-");
        try
        {
            var faults = Tour.WalkAll(pictures.FullName);
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            pictures.Delete(recursive: true);
        }
    }
}
