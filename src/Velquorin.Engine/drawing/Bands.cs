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

        using var recorder = new SKPictureRecorder();
        Within(area, recorder.BeginRecording(area), paint);
        using var picture = recorder.EndRecording();
        using var pixels = surface.PeekPixels();
        void PaintBand(int index)
        {
            using var view = SKSurface.Create(pixels);
            var (top, bottom) = (area.Top + area.Height * index / count, area.Top + area.Height * (index + 1) / count);
            Within(area with { Top = top, Bottom = bottom }, view.Canvas, picture.Playback);
        }

        if (alone)
        {
            for (var index = 0; index < count; index++)
                PaintBand(index);
        }
        else
            Parallel.For(0, count, Threads, PaintBand);
    }

    static void Within(SKRectI area, SKCanvas canvas, Action<SKCanvas> paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(area);
        paint(canvas);
    }
}
