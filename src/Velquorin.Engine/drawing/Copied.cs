using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Copies a raster at whole pixels over the pixels of a frame, blending as the canvas does, four pixels at a time: its clear margins
/// are passed over and its opaque stretches copied as they are. Only where the processor has the vector instructions, and only
/// onto pixels laid out as the raster's are.
/// </summary>
static unsafe class Copied
{
    const int Lanes = 4;

    /// <summary>Where each raster's rows begin and end to be painted, found once for each raster.</summary>
    static readonly ConditionalWeakTable<SKImage, Extent> extentOf = [];

    public static bool Supported => Sse41.IsSupported;

    /// <summary>
    /// Copies <paramref name="raster"/> with its corner at <paramref name="corner"/> into the pixels, within <paramref name="clip"/>.
    /// Returns false, having drawn nothing, where it does not apply.
    /// </summary>
    public static bool Draw(SKPixmap pixels, SKRectI clip, SKImage raster, SKPointI corner)
    {
        if (!Supported)
            return false;
        if (RasterPixels.Found(extentOf, raster, source => new Extent(source)) is not { } extent)
            return false;
        var (info, source) = (pixels.Info, extent.Source);
        if (info.ColorType != source.ColorType || info.AlphaType != SKAlphaType.Premul)
            return false;
        clip.Intersect(SKRectI.Create(info.Width, info.Height));
        clip.Intersect(SKRectI.Create(corner.X, corner.Y, source.Width, source.Height));
        if (clip.IsEmpty)
            return true;
        var frame = (uint*)pixels.GetPixels();
        var start = (uint*)source.Address;
        var (frameStride, sourceStride) = (pixels.RowBytes / 4, source.RowBytes / 4);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            var row = y - corner.Y;
            var from = Math.Max(clip.Left, corner.X + extent.Rows.First[row]);
            var to = Math.Min(clip.Right, corner.X + extent.Rows.Last[row] + 1);
            if (from < to)
                Row(frame + (long)y * frameStride + from, start + (long)row * sourceStride + (from - corner.X), to - from);
        }
        return true;
    }

    static void Row(uint* target, uint* source, int count)
    {
        var x = 0;
        for (; x + Lanes <= count; x += Lanes)
            Over(target + x, Four.Load(source + x));
        if (x == count)
            return;
        // The last few pixels of the row go through lanes of their own, so that nothing beyond it is read or written.
        var left = count - x;
        var (under, painted) = (Vector128<uint>.Zero, Vector128<uint>.Zero);
        for (var i = 0; i < left; i++)
            (under, painted) = (under.WithElement(i, target[x + i]), painted.WithElement(i, source[x + i]));
        var lanes = stackalloc uint[Lanes];
        Sse2.Store(lanes, under);
        Over(lanes, new Four(painted));
        for (var i = 0; i < left; i++)
            target[x + i] = lanes[i];
    }

    // Source over as the canvas blends a copy: each channel beneath is weighed by 256 less the source's alpha, and cut to 8 bits.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Over<TLanes>(uint* target, TLanes painted) where TLanes : unmanaged, ILanes<TLanes>
    {
        if (TLanes.None(painted, painted))
            return;
        if (TLanes.All(painted, TLanes.Of(0xFF000000u)))
        {
            painted.Store(target);
            return;
        }
        var pairs = TLanes.Of(0x00FF00FFu);
        var under = TLanes.Load(target);
        var scale = TLanes.Of(256u) - (painted >>> 24);
        var rb = ((under & pairs) * scale >>> 8) & pairs;
        var ag = TLanes.Without(((under >>> 8) & pairs) * scale, pairs);
        (painted + (rb | ag)).Store(target);
    }

    /// <summary>For each row of a raster, the first and last pixel that is not clear; past the last and before the first where all are.</summary>
    internal static (int[] First, int[] Last) Painted(SKPixmap source)
    {
        var (first, last) = (new int[source.Height], new int[source.Height]);
        var pixels = (uint*)source.GetPixels();
        for (var y = 0; y < source.Height; y++)
        {
            var row = new ReadOnlySpan<uint>(pixels + (long)y * (source.RowBytes / 4), source.Width);
            first[y] = row.IndexOfAnyExcept(0u) is var at and >= 0 ? at : source.Width;
            last[y] = row.LastIndexOfAnyExcept(0u);
        }
        return (first, last);
    }

    sealed class Extent(SKPixmap source)
    {
        public readonly (int[] First, int[] Last) Rows = Painted(source);
        public readonly RasterPixels Source = new(source);
    }
}

/// <summary>
/// Where a raster's pixels lie and how they are laid out, taken once for each raster: asking for them at every draw costs more than
/// copying a small piece.
/// </summary>
readonly struct RasterPixels(SKPixmap source)
{
    public readonly nint Address = source.GetPixels();
    public readonly int RowBytes = source.RowBytes;
    public readonly int Width = source.Width;
    public readonly int Height = source.Height;
    public readonly SKColorType ColorType = source.ColorType;

    /// <summary>Four bytes a pixel, premultiplied, as the vector blends expect.</summary>
    public readonly bool Blendable = source.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
        && source.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque;

    /// <summary>
    /// What is kept for a raster, made from its pixels when it is first seen; null where they cannot be blended, or have been let go
    /// with the raster, when what was kept for it points at freed memory.
    /// </summary>
    public static T? Found<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(
        ConditionalWeakTable<SKImage, T> kept, SKImage raster, Func<SKPixmap, T> make) where T : class
    {
        if (raster.Handle == IntPtr.Zero)
            return null;
        if (kept.TryGetValue(raster, out var found))
            return found;
        using var taken = raster.PeekPixels();
        if (taken is null || !new RasterPixels(taken).Blendable)
            return null;
        kept.AddOrUpdate(raster, found = make(taken));
        return found;
    }
}
