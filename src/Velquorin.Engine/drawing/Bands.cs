using System.Diagnostics;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Shares a large painting among the processor's cores: it is recorded once, and each core plays it into bands of rows.</summary>
static class Bands
{
    /// <summary>A smaller band is painted sooner than another thread wakes.</summary>
    internal const int FewestPixels = 20_000;

    /// <summary>More bands than threads even out the work, which is seldom spread evenly over the rows.</summary>
    const int BandsPerThread = 2;

    static readonly ParallelOptions Threads = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount, 1, 6) };
    internal static readonly int MostBands = Threads.MaxDegreeOfParallelism == 1 ? 1 : Threads.MaxDegreeOfParallelism * BandsPerThread;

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
    /// the same bands one after another, <paramref name="alone"/>. With a <paramref name="pace"/>, an area that the frame before
    /// painted too is shared into no more bands than keep each within its time. Returns the number of bands.
    /// </summary>
    public static int Paint(SKSurface surface, SKRectI area, Action<SKCanvas> paint, int sharedPixels = 0, bool alone = false,
        Pace? pace = null)
    {
        var size = area.Width * area.Height;
        var count = size < sharedPixels ? 1 : Math.Min(size / FewestPixels, MostBands);
        if (count >= 2 && pace is not null)
            count = pace.BandsFor(area, count);
        var started = Stopwatch.GetTimestamp();
        if (count < 2)
        {
            Within(area, surface.Canvas, paint);
            if (size >= sharedPixels)
                pace?.Took(area, Stopwatch.GetElapsedTime(started));
            return 1;
        }

        var outer = live;
        live = [];
        try
        {
            using var recorder = new SKPictureRecorder();
            Within(area, recorder.BeginRecording(area), paint);
            using var recording = recorder.EndRecordingAsDrawable();
            using var pixels = surface.PeekPixels();
            var played = 0L;
            void PaintBand(int index)
            {
                var (before, began) = (playedInto, Stopwatch.GetTimestamp());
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
                    Interlocked.Add(ref played, Stopwatch.GetTimestamp() - began);
                }
            }

            if (alone)
            {
                for (var index = 0; index < count; index++)
                    PaintBand(index);
            }
            else
                Parallel.For(0, count, Threads, PaintBand);
            pace?.Took(area, TimeSpan.FromSeconds((double)played / Stopwatch.Frequency));
            return count;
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

    /// <summary>
    /// What painting each large area of the last frame took, summed over its bands, and for how many frames in a row it has been
    /// painted much as it is. A game in motion, such as the runner, paints about the same whole window at every tick; every band
    /// plays the whole recording again, and twelve of them took the runner nearly twice as much of the processor as painting it
    /// once. An area painted in every frame for a second is shared into only as many bands as keep each within
    /// <see cref="BandTime"/>, and painted alone while it fits. A shorter run, such as a panel that slides in, is shared out in
    /// full, to end each of its frames soonest.
    /// </summary>
    public sealed class Pace
    {
        /// <summary>Frames in a row after which an area is painted in no more bands than its time needs.</summary>
        public const int SteadyFrames = Time.TicksPerSecond;

        /// <summary>
        /// What each band of an area painted again may take; zero shares every area out in full. The times are this processor's
        /// own, so a slower one shares out sooner by itself: what is left of the tick, four tenths, holds the rest of the frame and
        /// the waits of a busy machine. Two bands take more of the processor than one, and their summed time keeps the area in
        /// bands until it falls below this again.
        /// </summary>
        public static TimeSpan BandTime { get; set; } = TimeSpan.FromSeconds(Time.TickSeconds * 0.6);

        List<(SKRectI Area, int Frames, TimeSpan Took)> last = [];
        List<(SKRectI Area, int Frames, TimeSpan Took)> next = [];

        /// <summary>Starts a frame: what the frame before painted is what this one compares with.</summary>
        public void NextFrame()
        {
            (last, next) = (next, last);
            next.Clear();
        }

        /// <summary>What painting the area took in the frame before, if it has been painted in every frame for a while.</summary>
        public TimeSpan? Before(SKRectI area) => Find(area) is { Frames: >= SteadyFrames } before ? before.Took : null;

        /// <summary>
        /// The bands that an area is shared into, of at most <paramref name="most"/>: once it has been painted in every frame for
        /// a while, as many as keep each within <see cref="BandTime"/> by the frame before, one where it fits.
        /// </summary>
        internal int BandsFor(SKRectI area, int most) =>
            BandTime > TimeSpan.Zero && Before(area) is { } before ? Math.Clamp((int)Math.Ceiling(before / BandTime), 1, most) : most;

        public void Took(SKRectI area, TimeSpan took) => next.Add((area, (Find(area)?.Frames ?? 0) + 1, took));

        /// <summary>
        /// The area of the frame before that lies mostly where this one does: a figure that moves over the top of a game's window
        /// changes its patch by a few rows from one frame to the next.
        /// </summary>
        (SKRectI Area, int Frames, TimeSpan Took)? Find(SKRectI area)
        {
            foreach (var before in last)
            {
                var common = SKRectI.Intersect(before.Area, area);
                var shared = (long)common.Width * common.Height * 8;
                if (shared >= (long)area.Width * area.Height * 7 && shared >= (long)before.Area.Width * before.Area.Height * 7)
                    return before;
            }
            return null;
        }
    }
}
