using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Shares a large painting among the processor's cores: it is recorded once, and each core plays it into bands of rows.</summary>
static class Bands
{
    /// <summary>A smaller band is painted sooner than another thread wakes.</summary>
    const int FewestPixels = 20_000;

    /// <summary>More bands than threads even out the work, which is seldom spread evenly over the rows.</summary>
    const int BandsPerThread = 2;

    static readonly ParallelOptions Threads = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 6) };
    static readonly int MostBands = Threads.MaxDegreeOfParallelism == 1 ? 1 : Threads.MaxDegreeOfParallelism * BandsPerThread;

    /// <summary>
    /// A frame's patch smaller than this is painted on the caller's thread alone, straight into the frame's pixels: waking the other
    /// cores and letting them spin down again costs more of the processor than it saves in time, and only there can the pixels kept
    /// beneath a figure be copied and its pieces be filtered by the engine's own loops, which take a third of the time of the
    /// library's. A figure as large as a warrior at 2560×1440, about 600 pixels square with its jumps, stays below it.
    /// </summary>
    public const int FewestSharedPixels = 480_000;

    /// <summary>While this thread records a patch to be shared: the draws that are to be played live into each band.</summary>
    [ThreadStatic] static List<SKDrawable>? live;

    /// <summary>
    /// While this thread records a patch to be shared: the rasters that the cache let go meanwhile. The live draws read them only
    /// as the bands are played, so they are freed after that.
    /// </summary>
    [ThreadStatic] static List<SKImage>? letGo;

    /// <summary>While this thread plays a recording into a band: the pixels of the whole surface, which the band's clip bounds.</summary>
    [ThreadStatic] static SKPixmap? playedInto;

    /// <summary>Whether this thread records a patch that is to be played back into bands of rows.</summary>
    internal static bool Recording => live is not null;

    /// <summary>The pixels of the surface that this thread plays a band into, while it does.</summary>
    internal static SKPixmap? PlayedInto => playedInto;

    /// <summary>
    /// Records a draw that is to run on each band's own thread as the recording is played back, where it can write the band's
    /// pixels straight. It is kept until the bands have been painted.
    /// </summary>
    internal static void DrawLive(SKCanvas canvas, SKDrawable draw)
    {
        live!.Add(draw);
        canvas.DrawDrawable(draw, 0, 0);
    }

    /// <summary>Frees a raster that the cache lets go, or once the bands have been played where this thread records a patch.</summary>
    internal static void LetGo(SKImage raster)
    {
        if (live is null)
            raster.Dispose();
        else
            (letGo ??= []).Add(raster);
    }

    /// <summary>
    /// Paints an area of a surface, sharing it out if it has at least <paramref name="sharedPixels"/>.
    /// <paramref name="paint"/> runs once, on the caller's thread. A worker that must leave the other cores to the frames plays
    /// the same bands one after another, <paramref name="alone"/>.
    /// </summary>
    public static void Paint(SKSurface surface, SKRectI area, Action<SKCanvas> paint, int sharedPixels = 0, bool alone = false)
    {
        var size = area.Width * area.Height;
        var count = size < sharedPixels ? 1 : Math.Min(size / FewestPixels, MostBands);
        if (count < 2)
        {
            Within(area, surface.Canvas, paint);
            return;
        }

        var outer = live;
        live = [];
        try
        {
            using var recorder = new SKPictureRecorder();
            Within(area, recorder.BeginRecording(area), paint);
            using var recording = recorder.EndRecordingAsDrawable();
            using var pixels = surface.PeekPixels();
            void PaintBand(int index)
            {
                var before = playedInto;
                playedInto = pixels;
                try
                {
                    using var view = SKSurface.Create(pixels);
                    var (top, bottom) = (area.Top + area.Height * index / count, area.Top + area.Height * (index + 1) / count);
                    Within(area with { Top = top, Bottom = bottom }, view.Canvas, canvas => canvas.DrawDrawable(recording, 0, 0));
                }
                finally
                {
                    playedInto = before;
                }
            }

            if (alone)
            {
                for (var index = 0; index < count; index++)
                    PaintBand(index);
            }
            else
                Parallel.For(0, count, Threads, PaintBand);
        }
        finally
        {
            live.ForEach(draw => draw.Dispose());
            live = outer;
            if (outer is null && letGo is { } rasters)
            {
                letGo = null;
                rasters.ForEach(raster => raster.Dispose());
            }
        }
    }

    static void Within(SKRectI area, SKCanvas canvas, Action<SKCanvas> paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);
        paint(canvas);
    }
}
