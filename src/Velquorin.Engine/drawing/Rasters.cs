using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Vector art drawn once for each size it is seen at. The least recently used rasters make way.</summary>
static class Rasters
{
    const int LongestSide = 8192;
    const int ScreensKept = 5;

    static readonly Dictionary<Key, LinkedListNode<Raster>> index = [];
    static readonly LinkedList<Raster> byUse = new();
    static long bytes;
    static long budget = 4L * 1280 * 720 * ScreensKept;

    public static void BudgetFor(int width, int height) => budget = 4L * Math.Max(width * height, 1280 * 720) * ScreensKept;

    /// <summary>Rounds a changing scale up to one of a few steps, so that an animation reuses its rasters.</summary>
    public static float Step(float scale)
    {
        var stepsPerDoubling = scale < 0.5f ? 1 : 3;
        return MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale, 0.1f)) * stepsPerDoubling - 0.01f) / stepsPerDoubling);
    }

    public static SKImage? Of(ArtElement element, SKRect area, int width, int height)
    {
        if (width < 1 || height < 1)
            return null;
        var key = new Key(element, Math.Min(width, LongestSide), Math.Min(height, LongestSide));
        if (index.TryGetValue(key, out var entry))
        {
            byUse.Remove(entry);
            byUse.AddLast(entry);
            entry.ValueRef.Scene = Scenes.Changes;
            return entry.Value.Image;
        }

        bytes += key.Bytes;
        DropWhile(_ => bytes > budget);
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        Bands.Paint(surface, SKRectI.Create(key.Width, key.Height), canvas =>
        {
            canvas.Scale(key.Width / area.Width, key.Height / area.Height);
            canvas.Translate(-area.Left, -area.Top);
            element.Draw(canvas);
        });
        var image = surface.Snapshot();
        index[key] = byUse.AddLast(new Raster(key, image, Scenes.Changes));
        return image;
    }

    /// <summary>Lets go of what the running scene has not shown.</summary>
    public static void DropEarlierScenes() => DropWhile(raster => raster.Scene != Scenes.Changes);

    static void DropWhile(Func<Raster, bool> unwanted)
    {
        while (byUse.First is { Value: var oldest } && unwanted(oldest))
        {
            byUse.RemoveFirst();
            index.Remove(oldest.Key);
            bytes -= oldest.Key.Bytes;
            oldest.Image.Dispose();
        }
    }

    record struct Raster(Key Key, SKImage Image, int Scene);

    readonly record struct Key(ArtElement Element, int Width, int Height)
    {
        public long Bytes => 4L * Width * Height;
    }
}
