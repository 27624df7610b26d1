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
    static long frames = 1;
    static long frameBytes;
    static long mostInAFrame;
    static int mostInAFrameFor = -1;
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
                ShownInThisFrame(ref entry.ValueRef);
                return entry.Value.Image;
            }
        }
        lock (gate)
            MakeWayFor(key);
        var image = Draw(key, area);
        DrawnOnDemand++;
        lock (gate)
        {
            if (index.TryGetValue(key, out var ahead))
            {
                image.Dispose();
                ShownInThisFrame(ref ahead.ValueRef);
                return ahead.Value.Image;
            }
            bytes += key.Bytes;
            frameBytes += key.Bytes;
            DropBeyondBudget();
            index[key] = byUse.AddLast(new Raster(key, image, Scenes.Changes) { Frame = frames });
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
        // blend it; the pixels are the same either way. The mark is a view of the surface's own pixels: copied out, they left the
        // surface's pixels freed but still held by the C library, 15 MB for a backdrop at 2560×1440, until the next scene.
        var drawn = surface.Snapshot();
        using var pixels = drawn.PeekPixels();
        if (!Opaque(pixels))
            return drawn;
        using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
        return SKImage.FromPixels(opaque, static (_, kept) => ((SKImage)kept).Dispose(), drawn);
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

    /// <summary>Ends a frame: what it showed may make way for the next frame's rasters from now on.</summary>
    public static void FrameDrawn()
    {
        lock (gate)
        {
            if (mostInAFrameFor != Scenes.Changes)
                (mostInAFrame, mostInAFrameFor) = (0, Scenes.Changes);
            mostInAFrame = Math.Max(mostInAFrame, frameBytes);
            frameBytes = 0;
            frames++;
        }
    }

    /// <summary>
    /// Lets the least recently used go until the rasters fit the budget, but none that the frame being drawn has shown. A scene
    /// whose frames show more than the budget holds, such as a room's three backdrops and board at 2560×1440 (48 MB), would
    /// otherwise push out rasters that its next frame draws again, in every frame that repaints them: the budget holds at least
    /// what the running scene has shown in a frame, and a quarter more for what its other frames show.
    /// </summary>
    static void DropBeyondBudget()
    {
        var limit = Math.Max(budget, mostInAFrame + mostInAFrame / 4);
        DropWhile(raster => bytes > limit && raster.Frame != frames);
    }

    /// <summary>
    /// Where the budget is full, lets a raster of the same size that the frame being drawn has not shown go before a new one is
    /// drawn, so that the C library hands its memory on: a backdrop drawn while the one that it took the place of was still held,
    /// as when the pet room's evolution view closes, took 15 MB more until the next tidy.
    /// </summary>
    static void MakeWayFor(Key key)
    {
        if (bytes + key.Bytes <= Math.Max(budget, mostInAFrame + mostInAFrame / 4))
            return;
        for (var entry = byUse.First; entry is not null; entry = entry.Next)
        {
            var raster = entry.Value;
            if (raster.Frame != frames && raster.Key.Placed == default && raster.Key.Width == key.Width && raster.Key.Height == key.Height)
            {
                Drop(entry);
                return;
            }
        }
    }

    /// <summary>
    /// Marks a raster as shown in the frame being drawn, and counts it once in the art that the frame shows; placed rasters keep to
    /// a share of their own.
    /// </summary>
    static void ShownInThisFrame(ref Raster raster)
    {
        if (raster.Frame != frames && raster.Key.Placed == default)
            frameBytes += raster.Key.Bytes;
        raster.Frame = frames;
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
        // A turned piece recorded for the bands of this frame may still be drawn from a raster that the frame has shown; the
        // recording holds no other.
        if (entry.Value.Frame == frames)
            Bands.LetGo(entry.Value.Image);
        else
            entry.Value.Image.Dispose();
    }

    record struct Raster(Key Key, SKImage Image, int Scene)
    {
        /// <summary>When a placed raster was last copied.</summary>
        public double Used { get; set; }

        /// <summary>The frame that last showed it.</summary>
        public long Frame { get; set; }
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
