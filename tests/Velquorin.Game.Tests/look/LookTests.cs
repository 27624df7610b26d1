/*
 * Goes through the pictures and sound clips that the game contains, found by search and not by a
 * list, so new ones are tested without a change here.
 */
using System.Reflection;

namespace Velquorin.Game.Tests;

public sealed class LookTests
{
    [Fact]
    public void EveryPictureIsReadAndShowsSomething()
    {
        Assert.All(Content.Files.Below("").Where(path => path.EndsWith(".svg", StringComparison.Ordinal)), path =>
        {
            using var bitmap = Arts.Get(path[..^".svg".Length]).ToBitmap(64);
            Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > 0);
        });
    }

    [Fact]
    public async Task EveryClipIsAudibleAndNeitherClipsNorEndsInAClick()
    {
        // Finds clips in static readonly fields, private ones included; a clip held in another way
        // is not tested.
        var clips = typeof(Sounds).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType == typeof(Clip) && field.IsInitOnly)
            .Select(field => (Clip)field.GetValue(null)!);

        await Assert.AllAsync(clips, async clip =>
        {
            var samples = await clip.Samples;
            Assert.True(samples.Max(Math.Abs) is > 0.04f and < 0.9f, $"{clip.Name} peaks at {samples.Max(Math.Abs)}");
            // A jump between the last and the first sample would be heard.
            Assert.True(Math.Abs(samples[^1] - samples[0]) < 0.05f, $"{clip.Name} ends in a click");
        });
    }
}
