using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Draws a raster only scaled and moved, with bilinear filtering, straight into the pixels of a frame, four or eight pixels at
/// a time, to the bit as the canvas draws it: the runner's farther scenery and a figure's pieces until a placing is copied. The canvas
/// maps the samples of every row and every raster afresh; here the columns' samples are mapped once for a draw and shared by its
/// rows. Only where the processor has the vector instructions, and only onto pixels laid out as the raster's are.
/// </summary>
static unsafe class Scaled
{
    /// <summary>The most lanes that the filter takes at a time.</summary>
    const int MostLanes = 8;

    /// <summary>The canvas maps a row's sample places afresh from the float matrix for each run of this many pixels.</summary>
    const int Run = 127;

    const double FractionOne = 4294967296.0;

    /// <summary>The canvas filters in this fixed point only rasters narrower and lower than this, and any other otherwise.</summary>
    const int Widest = 1 << 14;

    /// <summary>
    /// The same only where a frame's pixels as far as <see cref="FrameReach"/> map within <see cref="FixedReach"/> of the raster's
    /// corner, a quarter of a 32-bit integer.
    /// </summary>
    const float FrameReach = 32767, FixedReach = int.MaxValue * 0.25f;

    /// <summary>For each column of the draw, the first of the two raster columns that its samples read, and its weight.</summary>
    [ThreadStatic] static int[]? columns;
    [ThreadStatic] static uint[]? weights;

    public static bool Supported => Turned.Supported;

    /// <summary>Whether scaled rasters are filtered here; off, the canvas draws them.</summary>
    internal static bool Straight { get; set; } = true;

    static int drawn;

    /// <summary>How many draws have been filtered here over some pixels, from any thread.</summary>
    internal static int Drawn => Volatile.Read(ref drawn);

    /// <summary>
    /// Draws <paramref name="raster"/> stretched over <paramref name="target"/>, placed by <paramref name="matrix"/> into the pixels,
    /// within <paramref name="clip"/>, at an opacity of 0 to 255. Returns false, having drawn nothing, where it does not apply.
    /// </summary>
    public static bool Draw(SKPixmap pixels, SKRectI clip, SKImage raster, SKRect target, SKMatrix matrix, int opacity)
    {
        if (!Supported || !Straight || target.Width <= 0 || target.Height <= 0
            || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
            return false;
        if (Turned.CellsOf(raster) is not { } cells)
            return false;
        var (info, source) = (pixels.Info, cells.Source);
        var (width, height) = (source.Width, source.Height);
        if (width is < 2 or >= Widest || height is < 2 or >= Widest
            || (long)source.RowBytes * height > int.MaxValue || info.ColorType != source.ColorType || info.AlphaType != SKAlphaType.Premul)
            return false;

        // From the frame's pixels back to the raster's, composed and inverted in single precision as the canvas does.
        var (scaleX, scaleY) = (matrix.ScaleX * (target.Width / width), matrix.ScaleY * (target.Height / height));
        var (moveX, moveY) = (matrix.ScaleX * target.Left + matrix.TransX, matrix.ScaleY * target.Top + matrix.TransY);
        if (scaleX == 0 || scaleY == 0)
            return false;
        var (backX, backY) = (1 / scaleX, 1 / scaleY);
        var (fromX, fromY) = (-moveX * backX, -moveY * backY);
        foreach (var at in (ReadOnlySpan<float>)[fromX, FrameReach * backX + fromX, fromY, FrameReach * backY + fromY])
        {
            if (!(Math.Abs(at) <= FixedReach))
                return false;
        }
        // A pixel is painted where its centre falls within the target, as the canvas fills a rectangle without antialiasing.
        var box = matrix.MapRect(target);
        clip.Intersect(SKRectI.Create(info.Width, info.Height));
        var area = SKRectI.Intersect(clip, new SKRectI(Round(box.Left), Round(box.Top), Round(box.Right), Round(box.Bottom)));
        if (area.IsEmpty)
            return true;
        foreach (var at in (ReadOnlySpan<float>)[(area.Left + 0.5f) * backX + fromX, (area.Right - 0.5f) * backX + fromX,
            (area.Top + 0.5f) * backY + fromY, (area.Bottom - 0.5f) * backY + fromY])
        {
            if (!(Math.Abs(at) < Turned.Reach))
                return false;
        }

        Interlocked.Increment(ref drawn);
        var count = area.Width;
        if (columns is null || columns.Length < count + MostLanes)
            (columns, weights) = (new int[count + MostLanes + 64], new uint[count + MostLanes + 64]);
        fixed (int* column = columns)
        fixed (uint* weight = weights)
        {
            Columns(column, weight, count, area.Left, backX, fromX, width);
            var frame = (uint*)pixels.GetPixels() + area.Left;
            if (Turned.Wide && Eight.Supported)
                Paint<Eight>(frame, pixels.RowBytes / 4, (int*)source.Address, source.RowBytes / 4, height, cells, column, weight, count,
                    area.Top, area.Bottom, backX < 0, backY, fromY, opacity);
            else
                Paint<Four>(frame, pixels.RowBytes / 4, (int*)source.Address, source.RowBytes / 4, height, cells, column, weight, count,
                    area.Top, area.Bottom, backX < 0, backY, fromY, opacity);
        }
        return true;
    }

    static int Round(float value) => (int)MathF.Floor(value + 0.5f);

    // A sample's place is fixed point with 16 bits of fraction, taken half a pixel up and left; its weights are the 4 bits below
    // the point. Along a row the canvas steps the place with 32 bits of fraction, mapping it again at the start of each run.
    static void Columns(int* column, uint* weight, int count, int left, float backX, float fromX, int width)
    {
        var step = (long)((double)backX * FractionOne);
        for (var run = 0; run < count; run += Run)
        {
            var place = (long)((double)((left + run + 0.5f) * backX + fromX) * FractionOne) - (1L << 31);
            for (int x = run, end = Math.Min(count, run + Run); x < end; x++, place += step)
            {
                var at = (int)(place >> 16);
                var (first, fraction) = (at >> 16, (at >> 12) & 15);
                // Beyond either edge both samples are the edge's pixel: read as a pair with it, weighed whole.
                (first, fraction) = first < 0 ? (0, 0) : first > width - 2 ? (width - 2, 16) : (first, fraction);
                (column[x], weight[x]) = (first, (uint)fraction * 0x10001);
            }
        }
        for (var x = count; x < count + MostLanes; x++)
            (column[x], weight[x]) = (0, 0);
    }

    // Two channels share each 32-bit lane, 16 bits apart, and each weight stands in both halves: a row of samples weighed by 16ths
    // sums to at most 4,080, and the two rows weighed again to at most 65,280, so no 16-bit product or sum overflows.
    static void Paint<TLanes>(uint* frame, int frameStride, int* raster, int rasterStride, int height, Turned.Cells cells, int* column,
        uint* weight, int count, int top, int bottom, bool mirrored, float backY, float fromY, int opacity)
        where TLanes : unmanaged, ILanes<TLanes>
    {
        var sixteen = TLanes.Of(0x00100010u);
        var strength = TLanes.Of((uint)(opacity + 1) * 0x10001);
        var faded = opacity < 255;
        var spare = stackalloc uint[MostLanes];
        for (var y = top; y < bottom; y++)
        {
            var place = (int)(((y + 0.5f) * backY + fromY) * 65536f) - (1 << 15);
            var line = place >> 16;
            var (painted, last) = cells.Painted(Math.Clamp(line, -1, height - 1));
            if (painted > last)
                continue;
            // The columns' places rise or fall along the row, so the stretch whose samples meet the paint is found by halving.
            var (from, to) = mirrored
                ? (FirstBeyond(column, count, last + 1, -1), FirstBeyond(column, count, painted - 1, -1))
                : (FirstBeyond(column, count, painted - 2, 1), FirstBeyond(column, count, last, 1));
            if (from >= to)
                continue;
            var below = (uint)(place >> 12) & 15;
            var (wy, above) = (TLanes.Of(below * 0x10001), TLanes.Of((16 - below) * 0x10001));
            var upper = TLanes.Of((uint)(Math.Clamp(line, 0, height - 1) * rasterStride));
            var lower = TLanes.Of((uint)(Math.Clamp(line + 1, 0, height - 1) * rasterStride));
            Row(frame + (long)y * frameStride, raster, column, weight, from, to, upper, lower, wy, above, sixteen, strength, faded, spare);
        }
    }

    /// <summary>
    /// The stretch of a frame's row from <paramref name="from"/> to <paramref name="to"/>, filtered from two rows of the raster. A
    /// method of its own, so that the JIT for 64-bit Windows optimises it: the whole of <c>Paint</c>, with the calls and checks of its
    /// rows, it leaves unoptimised, every operation on the lanes a call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Row<TLanes>(uint* row, int* raster, int* column, uint* weight, int from, int to, TLanes upper, TLanes lower, TLanes wy,
        TLanes above, TLanes sixteen, TLanes strength, bool faded, uint* spare) where TLanes : unmanaged, ILanes<TLanes>
    {
        var lanes = TLanes.Count;
        for (var x = from; x < to; x += lanes)
        {
            var at = TLanes.Load((uint*)column + x);
            var (p00, p01) = TLanes.Pairs(raster, at + upper);
            var (p10, p11) = TLanes.Pairs(raster, at + lower);
            // Four clear corners filter to nothing, which leaves the pixel as it was.
            if (TLanes.None(p00 | p01 | p10 | p11, TLanes.Of(uint.MaxValue)))
                continue;
            var wx = TLanes.Load(weight + x);
            var gx = sixteen - wx;
            var rb = Turned.Mix(Weigh(Turned.Even(p00), Turned.Even(p01), gx, wx), Weigh(Turned.Even(p10), Turned.Even(p11), gx, wx), above, wy);
            var ag = Turned.Mix(Weigh(Turned.Odd(p00), Turned.Odd(p01), gx, wx), Weigh(Turned.Odd(p10), Turned.Odd(p11), gx, wx), above, wy);
            if (faded)
                (rb, ag) = (Turned.Scale(rb, strength), Turned.Scale(ag, strength));
            var pixel = rb | (ag << 8);
            if (x + lanes <= to)
            {
                Copied.Over(row + x, pixel);
                continue;
            }
            // The last few pixels of the stretch go through lanes of their own, so that nothing beyond it is written. They are copied
            // without a span's checks, whose throws would leave the loop unoptimised under 64-bit Windows.
            var left = to - x;
            Unsafe.CopyBlockUnaligned(spare, row + x, (uint)left * sizeof(uint));
            Copied.Over(spare, pixel);
            Unsafe.CopyBlockUnaligned(row + x, spare, (uint)left * sizeof(uint));
        }
    }

    /// <summary>
    /// The first of <paramref name="count"/> columns, whose places rise along the row with a <paramref name="sign"/> of 1 and fall with
    /// -1, from which each lies beyond <paramref name="bound"/> that way.
    /// </summary>
    static int FirstBeyond(int* column, int count, int bound, int sign)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) >> 1;
            if (sign * column[middle] > sign * bound)
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    /// <summary>Two pairs of channels weighed by 16ths that add up to 16.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static TLanes Weigh<TLanes>(TLanes a, TLanes b, TLanes weightA, TLanes weightB) where TLanes : unmanaged, ILanes<TLanes> =>
        TLanes.Times16(a, weightA) + TLanes.Times16(b, weightB);
}
