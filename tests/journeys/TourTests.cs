/*
 * Has Tour walk the screens into a temporary folder of pictures, then checks that it reported no
 * faults and left no scene out.
 */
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
            // A picture's name starts with its scene's two-digit number. Several pictures of one
            // scene count once, and the numbers must match SceneIndex exactly.
            Assert.Equal(
                typeof(SceneIndex).GetFields().Select(scene => (int)scene.GetValue(null)!).Order(),
                pictures.GetFiles().Select(picture => int.Parse(picture.Name[..2])).Distinct().Order());
        }
        finally
        {
            pictures.Delete(recursive: true);
        }
    }
}
