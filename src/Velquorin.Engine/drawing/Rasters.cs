using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Vector art drawn once for each size it is seen at, within a budget of memory, where the least recently used rasters make way.
/// Beside these, the copies of placed pieces (<c>Rasters.Placings.cs</c>) and the drawing ahead of hidden art (<c>Rasters.Ahead.cs</c>).
/// </summary>
static partial class Rasters
{
    const int LongestSide = 8192;
    const int ScreensKept = 5;

    static readonly Lock gate = new();
    static readonly Dictionary<Key, LinkedListNode<Raster>> index = [];
    static readonly LinkedList<Raster> byUse = new();
    static long bytes;
    static long budget = 4L * 1280 * 720 * ScreensKept;

    /// <summary>How many rasters have been drawn in the middle of a frame.</summary>
    internal static int DrawnOnDemand { get; private set; }

    /// <summary>
    /// The rasters keep as many pixels as five screens, but no more than at 1920×1080 (41 MB): at 2560×1440 five screens of rasters
    /// (74 MB) held the process above 140 MB in most scenes. Less than 41 MB saved little more there.
    /// </summary>
    const long MostBudget = 4L * 1920 * 1080 * ScreensKept;

    public static void BudgetFor(int width, int height) =>
        budget = Math.Min(4L * Math.Max(width * height, 1280 * 720) * ScreensKept, MostBudget);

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
        lock (gate)
        {
            if (index.TryGetValue(key, out var entry))
            {
                byUse.Remove(entry);
                byUse.AddLast(entry);
                entry.ValueRef.Scene = Scenes.Changes;
                return entry.Value.Image;
            }
        }
        var image = Draw(key, area);
        DrawnOnDemand++;
        lock (gate)
        {
            if (index.TryGetValue(key, out var ahead))
            {
                image.Dispose();
                return ahead.Value.Image;
            }
            bytes += key.Bytes;
            DropWhile(_ => bytes > budget);
            index[key] = byUse.AddLast(new Raster(key, image, Scenes.Changes));
        }
        return image;
    }

    static SKImage Draw(Key key, SKRect area, bool alone = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        Bands.Paint(surface, SKRectI.Create(key.Width, key.Height), canvas =>
        {
            canvas.Scale(key.Width / area.Width, key.Height / area.Height);
            canvas.Translate(-area.Left, -area.Top);
            key.Element.Draw(canvas);
        }, alone: alone);
        // A raster without a clear or see-through pixel, such as a sky, is marked opaque, which lets the canvas copy it rather than
        // blend it; the pixels are the same either way.
        using var pixels = surface.PeekPixels();
        return Opaque(pixels)
            ? SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes)
            : surface.Snapshot();
    }

    static unsafe bool Opaque(SKPixmap pixels)
    {
        var start = (byte*)pixels.GetPixels();
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = new ReadOnlySpan<uint>(start + (long)y * pixels.RowBytes, pixels.Width);
            foreach (var pixel in row)
            {
                if (pixel < 0xFF000000u)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Lets go of what the running scene has not shown.</summary>
    public static void DropEarlierScenes()
    {
        lock (gate)
            DropWhile(raster => raster.Scene != Scenes.Changes);
    }

    static void DropWhile(Func<Raster, bool> unwanted)
    {
        while (byUse.First is { Value: var oldest } first && unwanted(oldest))
            Drop(first);
    }

    static void Drop(LinkedListNode<Raster> entry)
    {
        var key = entry.Value.Key;
        byUse.Remove(entry);
        index.Remove(key);
        bytes -= key.Bytes;
        if (key.Placed != default)
            placedBytes -= key.Bytes;
        // A turned piece recorded for the bands of this frame may still be drawn from it.
        Bands.LetGo(entry.Value.Image);
    }

    record struct Raster(Key Key, SKImage Image, int Scene)
    {
        /// <summary>When a placed raster was last copied.</summary>
        public double Used { get; set; }
    }

    // The keys are looked up for every piece of every frame, so they compare and hash field by field rather than through the
    // comparers that a record calls for each field: in the executable compiled ahead of time a lookup takes a sixth less time. A
    // placed raster's key also holds its placing (Rasters.Placings.cs).
    readonly record struct Key(ArtElement Element, int Width, int Height, Placing Placed = default)
    {
        public long Bytes => 4L * Width * Height;

        public bool Equals(Key other) =>
            ReferenceEquals(Element, other.Element) && Width == other.Width && Height == other.Height && Placed.Equals(other.Placed);

        public override int GetHashCode() => ((RuntimeHelpers.GetHashCode(Element) * 31 + Width) * 31 + Height) * 31 + Placed.GetHashCode();
    }
}
