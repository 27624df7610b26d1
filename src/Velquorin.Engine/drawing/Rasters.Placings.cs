using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Placed rasters: a piece of a figure that is only scaled and moved, as a breathing figure's are, is filtered once into whole
/// pixels when its placing comes round a second time, and copied from then on.
/// </summary>
static partial class Rasters
{
    /// <summary>
    /// Placed rasters take at most this share of the budget; those unused for a few seconds make way for new ones. A figure that
    /// breathes over 3 s at twelve poses a second, as the mascot does, needs about a third for all of its scaled pieces at 1280×720;
    /// at 2560×1440, where the budget grows no further, more than half, of which this share holds two thirds. With the share full,
    /// the pet room stays within 140 MB there.
    /// </summary>
    internal const double PlacedShareOfBudget = 3 / 8.0;

    const double PlacedStaleSeconds = 4;

    /// <summary>A placing is copied when it is seen this many times, and drawn from its raster before.</summary>
    const int SightingsBeforeCopied = 3;

    /// <summary>How many times each placing has been seen in the running scene, counted until it is copied.</summary>
    static readonly Dictionary<Key, int> placingsSeen = [];
    static int placingsSeenFor = -1;
    static long placedBytes;
    static long placingsSwept = -1;

    /// <summary>Whether placed rasters are kept and copied; off, each is drawn as it comes.</summary>
    internal static bool PlacingCopied { get; set; } = true;

    /// <summary>How many times a placed raster has been copied.</summary>
    internal static int PlacedCopies { get; private set; }

    /// <summary>The share of the budget that the placed rasters take.</summary>
    internal static double PlacedShare => (double)placedBytes / budget;

    /// <summary>
    /// A raster as it shows through a matrix that only scales and moves it, filtered once into whole pixels whose corner is
    /// <paramref name="corner"/>, for a figure whose pose comes round again, as one that breathes. Null the first time a placing is
    /// seen and the second, when it is drawn as usual: most are never seen again, and a move played out and back comes to each of
    /// its placings once more on the way back, and may then leave them. Placings within a 1024th of a pixel of each
    /// other are one.
    /// </summary>
    public static SKImage? Placed(ArtElement element, SKImage raster, SKRect area, SKMatrix matrix, byte alpha, out SKPointI corner)
    {
        const float Steps = 1024;
        const int SeenKept = 4096;
        var target = matrix.MapRect(area);
        corner = new SKPointI((int)MathF.Floor(target.Left), (int)MathF.Floor(target.Top));
        var (width, height) = ((int)MathF.Ceiling(target.Right) - corner.X, (int)MathF.Ceiling(target.Bottom) - corner.Y);
        if (width < 1 || height < 1 || width > LongestSide || height > LongestSide || !PlacingCopied)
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
                ShownInThisFrame(ref entry.ValueRef);
                PlacedCopies++;
                return entry.Value.Image;
            }
            // What an earlier scene placed is not seen again, and its art may go.
            if (placingsSeen.Count == SeenKept || placingsSeenFor != Scenes.Changes)
            {
                placingsSeen.Clear();
                placingsSeen.TrimExcess();
                placingsSeenFor = Scenes.Changes;
            }
            // A copy of a placing seen only out and back would take its share of the budget and never be used: at 2560×1440 a
            // warrior's move on the spot filled the share with one in each frame of its way back.
            ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(placingsSeen, key, out _);
            seen = Math.Min(seen + 1, SightingsBeforeCopied);
            if (seen < SightingsBeforeCopied)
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
            DropBeyondBudget();
            index[key] = byUse.AddLast(new Raster(key, image, Scenes.Changes) { Used = Time.Unscaled, Frame = frames });
        }
        return image;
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
            placingsSeen.Clear();
            placingsSwept = -1;
        }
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
}
