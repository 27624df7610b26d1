using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Vector art drawn once for each size it is seen at. The least recently used rasters make way. What a scene keeps hidden may be
/// drawn ahead on a worker, so that a panel that opens does not wait for its pictures.
/// </summary>
static class Rasters
{
    const int LongestSide = 8192;
    const int ScreensKept = 5;
    const int HiddenLayoutPasses = 3;

    /// <summary>Rasters drawn ahead never push out others, and leave this share of the budget free.</summary>
    const int AheadShareOfBudget = 2;

    /// <summary>
    /// Placed rasters take at most this share of the budget; those unused for a few seconds make way for new ones. A figure that
    /// breathes over 3 s at twelve poses a second, as the mascot does, needs about a third for all of its scaled pieces.
    /// </summary>
    internal const double PlacedShareOfBudget = 3 / 8.0;

    const double PlacedStaleSeconds = 4;

    static readonly Lock gate = new();
    static readonly Dictionary<Key, LinkedListNode<Raster>> index = [];
    static readonly LinkedList<Raster> byUse = new();
    static readonly HashSet<Key> placedOnce = [];
    static int placedOnceFor = -1;
    static long placedBytes;
    static long placingsSwept = -1;
    static long bytes;
    static long budget = 4L * 1280 * 720 * ScreensKept;
    static int drawnAheadFor = -1;
    static (Matrix3x2 ToPixels, float WindowScale) drawnAheadAt = (Matrix3x2.Identity, 1);

    /// <summary>
    /// The one thread that draws ahead. The allocator keeps freed memory with the thread that took it: drawn on the pool's many
    /// threads, the pixels of each scene's rasters, freed when the scene has gone, would be held by one thread after another,
    /// and the process would grow with every scene. One thread reuses what it freed.
    /// </summary>
    static readonly Lazy<BlockingCollection<(Action Work, TaskCompletionSource Done)>> ahead = new(() =>
    {
        var queue = new BlockingCollection<(Action, TaskCompletionSource)>();
        new Thread(() =>
        {
            foreach (var (work, done) in queue.GetConsumingEnumerable())
            {
                try
                {
                    work();
                    done.TrySetResult();
                }
                catch (Exception fault)
                {
                    done.TrySetException(fault);
                }
            }
        }) { Name = "Drawing ahead", IsBackground = true }.Start();
        return queue;
    });

    /// <summary>Whether placed rasters are kept and copied; off, each is drawn as it comes.</summary>
    internal static bool PlacingCopied { get; set; } = true;

    /// <summary>How many times a placed raster has been copied.</summary>
    internal static int PlacedCopies { get; private set; }

    /// <summary>The share of the budget that the placed rasters take.</summary>
    internal static double PlacedShare => (double)placedBytes / budget;

    /// <summary>The drawing ahead of the running scene's hidden art, or of an earlier scene's, which stops once the scene has gone.</summary>
    internal static Task Ahead { get; private set; } = Task.CompletedTask;

    /// <summary>How many rasters have been drawn in the middle of a frame.</summary>
    internal static int DrawnOnDemand { get; private set; }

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

    /// <summary>
    /// A raster as it shows through a matrix that only scales and moves it, filtered once into whole pixels whose corner is
    /// <paramref name="corner"/>, for a figure whose pose comes round again, as one that breathes. Null the first time a placing is
    /// seen, when it is drawn as usual: most are never seen again. Placings within a 1024th of a pixel of each other are one.
    /// </summary>
    public static SKImage? Placed(ArtElement element, SKImage raster, SKRect area, SKMatrix matrix, byte alpha, out SKPointI corner)
    {
        const float Steps = 1024;
        const int SeenKept = 4096;
        var target = matrix.MapRect(area);
        corner = new SKPointI((int)MathF.Floor(target.Left), (int)MathF.Floor(target.Top));
        var (width, height) = ((int)MathF.Ceiling(target.Right) - corner.X, (int)MathF.Ceiling(target.Bottom) - corner.Y);
        if (width < 1 || height < 1 || width > LongestSide || height > LongestSide)
            return null;
        int Step(float at, int from) => (int)MathF.Round((at - from) * Steps);
        // The box that the raster lands in says all of the matrix but which way it faces.
        var placing = new Placing(raster.UniqueId, alpha, matrix.ScaleX < 0, matrix.ScaleY < 0, Step(target.Left, corner.X),
            Step(target.Top, corner.Y), Step(target.Right, corner.X), Step(target.Bottom, corner.Y));
        var key = new Key(element, width, height, placing);
        lock (gate)
        {
            if (index.TryGetValue(key, out var entry))
            {
                byUse.Remove(entry);
                byUse.AddLast(entry);
                entry.ValueRef.Scene = Scenes.Changes;
                entry.ValueRef.Used = Time.Unscaled;
                PlacedCopies++;
                return entry.Value.Image;
            }
            // What an earlier scene placed is not seen again, and its art may go.
            if (placedOnce.Count == SeenKept || placedOnceFor != Scenes.Changes)
            {
                placedOnce.Clear();
                placedOnce.TrimExcess();
                placedOnceFor = Scenes.Changes;
            }
            if (placedOnce.Add(key) || !PlacingCopied)
                return null;
            if (placedBytes + key.Bytes > budget * PlacedShareOfBudget)
                DropStalePlacings();
            if (placedBytes + key.Bytes > budget * PlacedShareOfBudget)
                return null;
        }

        // Moved by whole pixels, the raster is sampled as it would be on the screen, and lands on nothing, so that copying it
        // over what lies there blends as drawing it there would.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.SetMatrix(matrix with { TransX = matrix.TransX - corner.X, TransY = matrix.TransY - corner.Y });
        using (var paint = new SKPaint { Color = Colors.White.WithAlpha(alpha) })
            surface.Canvas.DrawImage(raster, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        var image = surface.Snapshot();
        lock (gate)
        {
            bytes += key.Bytes;
            placedBytes += key.Bytes;
            DropWhile(_ => bytes > budget);
            index[key] = byUse.AddLast(new Raster(key, image, Scenes.Changes) { Used = Time.Unscaled });
        }
        return image;
    }

    /// <summary>
    /// Once for each scene, draws on a worker the art of the pictures and figures that it keeps hidden, at the sizes at which they
    /// would be seen if they were shown as they stand.
    /// </summary>
    public static Task DrawAhead(Node root, Matrix3x2 toPixels, float windowScale)
    {
        if (drawnAheadFor == Scenes.Changes)
            return Task.CompletedTask;
        drawnAheadFor = Scenes.Changes;
        drawnAheadAt = (toPixels, windowScale);
        for (var pass = 0; pass < HiddenLayoutPasses; pass++)
            ArrangeHidden(root, shown: true);
        var wanted = new List<(ArtElement Element, SKRect Area, int Width, int Height)>();
        Collect(root, toPixels, windowScale, shown: true, wanted);
        return Ahead = DrawOnWorker(wanted, budget / AheadShareOfBudget, alone: true);
    }

    /// <summary>
    /// Draws on the worker what drawing ahead left undrawn of a hidden panel that is about to show, as it would show now: a scene
    /// may keep more hidden than its share of the budget holds. The frames are not kept waiting meanwhile, so it uses every core.
    /// </summary>
    public static Task DrawBeforeShowing(Node panel)
    {
        if (drawnAheadFor != Scenes.Changes)
            return Task.CompletedTask;
        var wanted = new List<(ArtElement Element, SKRect Area, int Width, int Height)>();
        var (toPixels, windowScale) = drawnAheadAt;
        Collect(panel, (panel.Parent?.ToCanvas ?? Matrix3x2.Identity) * toPixels, windowScale, shown: false, wanted);
        return DrawOnWorker(wanted, budget, alone: false);
    }

    /// <summary>Draws rasters on the one thread that draws ahead, until the running scene changes or they would pass a limit.</summary>
    static Task DrawOnWorker(List<(ArtElement Element, SKRect Area, int Width, int Height)> wanted, long limit, bool alone)
    {
        if (wanted.Count == 0)
            return Task.CompletedTask;
        var scene = Scenes.Changes;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ahead.Value.Add((() =>
        {
            foreach (var (element, area, width, height) in wanted.Where(raster => raster.Width >= 1 && raster.Height >= 1))
            {
                var key = new Key(element, Math.Min(width, LongestSide), Math.Min(height, LongestSide));
                lock (gate)
                {
                    if (scene != Scenes.Changes || bytes + key.Bytes > limit)
                        return;
                    if (index.ContainsKey(key))
                        continue;
                }
                var image = Draw(key, area, alone);
                lock (gate)
                {
                    if (scene != Scenes.Changes || index.ContainsKey(key))
                    {
                        image.Dispose();
                        continue;
                    }
                    bytes += key.Bytes;
                    index[key] = byUse.AddLast(new Raster(key, image, scene));
                }
            }
        }, done));
        return done.Task;
    }

    /// <summary>
    /// Only what shows is arranged, so a hidden panel's pictures do not yet have the sizes at which they will show. Arranged here
    /// once, they are drawn ahead at those sizes; a container that sizes its children needs a pass more for each level below it.
    /// </summary>
    static void ArrangeHidden(Node node, bool shown)
    {
        shown &= node.Active;
        for (var i = 0; i < node.Children.Count; i++)
            ArrangeHidden(node.Children[i], shown);
        if (!shown && !node.Gone)
            node.Arrange();
    }

    static void Collect(Node node, Matrix3x2 toPixels, float windowScale, bool shown, List<(ArtElement, SKRect, int, int)> wanted)
    {
        shown &= node.Active;
        var matrix = node.ToParent * toPixels;
        if (!shown && node is Picture { Art: { } art } picture
            && matrix is { M12: 0, M21: 0 } && matrix.M11 == windowScale && matrix.M22 == -windowScale)
        {
            var size = (picture.Stretches ? picture.Size : art.SizeWithin(picture.Size)) * windowScale;
            wanted.Add((art.Root, art.ViewBox, (int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
        }
        if (!shown && node is Puppet puppet)
        {
            var pixelScale = Math.Max(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
            wanted.AddRange(puppet.RastersAt(pixelScale).Select(raster => ((ArtElement)raster.Run, raster.Area, raster.Width, raster.Height)));
        }
        foreach (var child in node.Children)
            Collect(child, matrix, windowScale, shown, wanted);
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
        return surface.Snapshot();
    }

    /// <summary>Lets go of every placed raster: when the clock starts again from nothing, the times they were last used mean nothing.</summary>
    internal static void ForgetPlacings()
    {
        lock (gate)
        {
            for (var entry = byUse.First; entry is not null;)
            {
                var next = entry.Next;
                if (entry.Value.Key.Placed != default)
                    Drop(entry);
                entry = next;
            }
            placedOnce.Clear();
            placingsSwept = -1;
        }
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

    // The clock of a figure's animation drifts a little, so that its poses slowly move on to new placings. A placing goes stale
    // only after seconds, so a full share is swept a few times a second, not for every piece of every frame.
    static void DropStalePlacings()
    {
        if (placingsSwept >= 0 && Time.Ticks >= placingsSwept && Time.Ticks - placingsSwept < Time.TicksPerSecond / 4)
            return;
        placingsSwept = Time.Ticks;
        for (var entry = byUse.First; entry is not null;)
        {
            var next = entry.Next;
            if (entry.Value.Key.Placed != default && Time.Unscaled - entry.Value.Used > PlacedStaleSeconds)
                Drop(entry);
            entry = next;
        }
    }

    static void Drop(LinkedListNode<Raster> entry)
    {
        var key = entry.Value.Key;
        byUse.Remove(entry);
        index.Remove(key);
        bytes -= key.Bytes;
        if (key.Placed != default)
            placedBytes -= key.Bytes;
        entry.Value.Image.Dispose();
    }

    record struct Raster(Key Key, SKImage Image, int Scene)
    {
        /// <summary>When a placed raster was last copied.</summary>
        public double Used { get; set; }
    }

    // The keys are looked up for every piece of every frame, so they compare and hash field by field rather than through the
    // comparers that a record calls for each field: in the executable compiled ahead of time a lookup takes a sixth less time.

    /// <summary>Where in its pixels, in 1024ths, a placed raster lies, which way it faces, and how opaque.</summary>
    readonly record struct Placing(uint Raster, byte Alpha, bool MirroredX, bool MirroredY, int Left, int Top, int Right, int Bottom)
    {
        public bool Equals(Placing other) =>
            Raster == other.Raster && Alpha == other.Alpha && MirroredX == other.MirroredX && MirroredY == other.MirroredY
            && Left == other.Left && Top == other.Top && Right == other.Right && Bottom == other.Bottom;

        public override int GetHashCode()
        {
            var hash = (int)Raster * 31 + (Alpha | (MirroredX ? 0x100 : 0) | (MirroredY ? 0x200 : 0));
            return (((hash * 31 + Left) * 31 + Top) * 31 + Right) * 31 + Bottom;
        }
    }

    readonly record struct Key(ArtElement Element, int Width, int Height, Placing Placed = default)
    {
        public long Bytes => 4L * Width * Height;

        public bool Equals(Key other) =>
            ReferenceEquals(Element, other.Element) && Width == other.Width && Height == other.Height && Placed.Equals(other.Placed);

        public override int GetHashCode() => ((RuntimeHelpers.GetHashCode(Element) * 31 + Width) * 31 + Height) * 31 + Placed.GetHashCode();
    }
}
