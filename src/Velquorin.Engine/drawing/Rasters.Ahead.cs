using System.Collections.Concurrent;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Drawing ahead: what a scene keeps hidden is rastered on a worker of its own when the scene's first frame is drawn, so that a panel
/// that opens does not wait for its pictures.
/// </summary>
static partial class Rasters
{
    const int HiddenLayoutPasses = 3;

    /// <summary>Rasters drawn ahead never push out others, and leave this share of the budget free.</summary>
    const int AheadShareOfBudget = 2;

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

    /// <summary>The drawing ahead of the running scene's hidden art, or of an earlier scene's, which stops once the scene has gone.</summary>
    internal static Task Ahead { get; private set; } = Task.CompletedTask;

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
}
