using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Draws a raster turned and scaled, with bilinear filtering, straight into the pixels of a frame, four or eight pixels at a time: a
/// figure's turning limbs cost several times less this way than through the general image path. Only where the processor has the
/// vector instructions, and only onto pixels laid out as the raster's are.
/// </summary>
static unsafe class Turned
{
    /// <summary>The most lanes that the filter takes at a time.</summary>
    const int MostLanes = 8;

    const float One = 65536;

    /// <summary>How far from the raster's corner the fixed point reaches, in the raster's pixels, with room to spare.</summary>
    internal const float Reach = 32000;

    /// <summary>Where each raster's clear margins lie, found once for each raster.</summary>
    static readonly ConditionalWeakTable<SKImage, Cells> cellsOf = [];

    public static bool Supported => Four.Supported;

    /// <summary>Whether this filter and <see cref="Scaled"/> take eight pixels at a time where the processor can; off, or where it cannot, four.</summary>
    public static bool Wide { get; set; } = true;

    /// <summary>
    /// How many pixels of a row ahead the raster's pixels are asked for before they are read, on the two rows that the samples read
    /// and the row below, which the frame's next row reads: a figure's rasters have left the processor's caches by the next frame,
    /// and the filter would otherwise wait for each of them in turn. 0 asks for none.
    /// </summary>
    public static int Ahead { get; set; } = 32;

    /// <summary>
    /// Over how many pixels of a row, at least, the row crosses each band of the raster's cell rows that its stretch is looked up in:
    /// finer bands keep the stretch closer to the raster's painted pixels, and the row's ends are looked up in more of them. 0 takes
    /// bands as tall as half of what a row crosses, a few for each row.
    /// </summary>
    public static int Crossing { get; set; } = 16;

    /// <summary>
    /// Draws <paramref name="raster"/> stretched over <paramref name="target"/>, placed by <paramref name="matrix"/> into the pixels,
    /// within <paramref name="clip"/>, at an opacity of 0 to 255. Returns false, having drawn nothing, where it does not apply.
    /// </summary>
    public static bool Draw(SKPixmap pixels, SKRectI clip, SKImage raster, SKRect target, SKMatrix matrix, int opacity)
    {
        if (!Supported || target.Width <= 0 || target.Height <= 0)
            return false;
        if (CellsOf(raster) is not { } cells)
            return false;
        var (info, source) = (pixels.Info, cells.Source);
        var (width, height) = (source.Width, source.Height);
        if (width is < 2 or >= (int)Reach || height is < 2 or >= (int)Reach || (long)source.RowBytes * height > int.MaxValue
            || info.ColorType != source.ColorType || info.AlphaType != SKAlphaType.Premul)
            return false;

        // From the raster's pixels to the frame's, and back.
        var toFrame = SKMatrix.CreateScale(target.Width / width, target.Height / height)
            .PostConcat(SKMatrix.CreateTranslation(target.Left, target.Top)).PostConcat(matrix);
        if (!toFrame.TryInvert(out var fromFrame))
            return false;
        var box = toFrame.MapRect(SKRect.Create(width, height));
        clip.Intersect(SKRectI.Create(info.Width, info.Height));
        var left = Math.Max(clip.Left, (int)MathF.Floor(box.Left));
        var right = Math.Min(clip.Right, (int)MathF.Ceiling(box.Right));
        var top = Math.Max(clip.Top, (int)MathF.Floor(box.Top));
        var bottom = Math.Min(clip.Bottom, (int)MathF.Ceiling(box.Bottom));
        if (left >= right || top >= bottom)
            return true;
        // A raster seen almost edge on maps the pixels beside it far beyond its own, out of the fixed point's reach.
        foreach (var corner in (ReadOnlySpan<SKPoint>)[new(left, top), new(right, top), new(left, bottom), new(right, bottom)])
        {
            var at = fromFrame.MapPoint(corner);
            if (!(Math.Abs(at.X) < Reach && Math.Abs(at.Y) < Reach))
                return false;
        }
        var frame = (uint*)pixels.GetPixels();
        var area = new SKRectI(left, top, right, bottom);
        if (Wide && Eight.Supported)
            Paint<Eight>(frame, pixels.RowBytes / 4, info.Width, (int*)source.Address, source.RowBytes / 4, width, height, cells, fromFrame, area, opacity);
        else
            Paint<Four>(frame, pixels.RowBytes / 4, info.Width, (int*)source.Address, source.RowBytes / 4, width, height, cells, fromFrame, area, opacity);
        return true;
    }

    // Coordinates in the raster are fixed point with 16 bits of fraction and the filter's weights have 8 bits. Two channels share
    // each 32-bit lane, 16 bits apart, and each weight stands in both halves of its lane, so that one 16-bit multiplication weighs
    // both: no product or sum of two reaches 16 bits.
    static void Paint<TLanes>(uint* frame, int frameStride, int frameWidth, int* raster, int rasterStride, int width, int height,
        Cells cells, SKMatrix fromFrame, SKRectI area, int opacity) where TLanes : unmanaged, ILanes<TLanes>
    {
        var lanes = TLanes.Count;
        var lane = TLanes.Places;
        var stepU = (int)MathF.Round(fromFrame.ScaleX * One);
        var stepV = (int)MathF.Round(fromFrame.SkewY * One);
        var (du, dv) = (TLanes.Of((uint)(stepU * lanes)), TLanes.Of((uint)(stepV * lanes)));
        var (widthLast, heightLast) = (TLanes.Of((uint)(width << 16) - 1), TLanes.Of((uint)(height << 16) - 1));
        var (lastPair, lastY) = (TLanes.Of((uint)(width - 2)), TLanes.Of((uint)(height - 1)));
        var stride = TLanes.Of((uint)rasterStride);
        var strength = TLanes.Of((uint)(opacity + (opacity >> 7)) * 0x10001);
        var faded = opacity < 255;
        var spare = stackalloc uint[MostLanes];
        var (ahead, aheadU, aheadV) = (Ahead, stepU * Ahead - (1 << 15), stepV * Ahead - (1 << 15));
        var sweep = cells.Across(stepU, stepV, area.Width);

        for (var y = area.Top; y < area.Bottom; y++)
        {
            float centreX = area.Left + 0.5f, centreY = y + 0.5f;
            var rowU = (int)MathF.Round((fromFrame.ScaleX * centreX + fromFrame.SkewX * centreY + fromFrame.TransX) * One);
            var rowV = (int)MathF.Round((fromFrame.SkewY * centreX + fromFrame.ScaleY * centreY + fromFrame.TransY) * One);
            // Only the stretch of the row that may meet the raster's painted cells is filtered; what lies beyond stays as it is.
            var (from, to) = sweep.Reached(rowU, rowV, area.Left, area.Right);
            if (from >= to)
                continue;
            var u = TLanes.Of((uint)(rowU + stepU * (from - area.Left))) + TLanes.Of((uint)stepU) * lane;
            var v = TLanes.Of((uint)(rowV + stepV * (from - area.Left))) + TLanes.Of((uint)stepV) * lane;
            Row(frame + (long)y * frameStride, frameWidth, raster, rasterStride, width, height, from, to, u, v, du, dv, lane, widthLast,
                heightLast, lastPair, lastY, stride, strength, faded, spare, ahead, aheadU, aheadV);
        }
    }

    /// <summary>
    /// The stretch of a frame's row from <paramref name="from"/> to <paramref name="to"/>, whose first samples are
    /// <paramref name="u"/> and <paramref name="v"/>. A method of its own, so that the JIT for 64-bit Windows optimises it: the whole
    /// of <c>Paint</c>, with the calls and checks of its rows, it leaves unoptimised, every operation on the lanes a call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Row<TLanes>(uint* row, int frameWidth, int* raster, int rasterStride, int width, int height, int from, int to, TLanes u,
        TLanes v, TLanes du, TLanes dv, TLanes lane, TLanes widthLast, TLanes heightLast, TLanes lastPair, TLanes lastY, TLanes stride,
        TLanes strength, bool faded, uint* spare, int ahead, int aheadU, int aheadV) where TLanes : unmanaged, ILanes<TLanes>
    {
        var lanes = TLanes.Count;
        for (var x = from; x < to; x += lanes, u += du, v += dv)
        {
            if (ahead > 0)
            {
                var (column, line) = (((int)u.First + aheadU) >> 16, ((int)v.First + aheadV) >> 16);
                column = Clamped(column, 0, width - 1);
                var at = raster + Clamped(line, 0, height - 1) * rasterStride + column;
                Sse.Prefetch0(at);
                Sse.Prefetch0(at + (line + 1 < height ? rasterStride : 0));
                // And the raster's row below those two, which the frame's next row comes to read: asked for a row early, it
                // has arrived by then.
                Sse.Prefetch0(raster + Clamped(line + 2, 0, height - 1) * rasterStride + column);
            }
            // A pixel is painted where its centre falls on the raster, as the general path paints without antialiasing.
            // Taken unsigned, a place before the raster lies beyond it too.
            var inside = TLanes.Equal(TLanes.MinUnsigned(u, widthLast), u) & TLanes.Equal(TLanes.MinUnsigned(v, heightLast), v);
            var count = Math.Min(lanes, to - x);
            if (count < lanes)
                inside &= TLanes.Greater(TLanes.Of((uint)count), lane);
            if (TLanes.None(inside, inside))
                continue;

            var (su, sv) = (u - TLanes.Of(1 << 15), v - TLanes.Of(1 << 15));
            // The fraction, the second byte of each lane, into both of its halves.
            var (fx, fy) = (TLanes.SecondBytes(su), TLanes.SecondBytes(sv));
            var (x0, y0) = (su >> 16, sv >> 16);
            // The raster's edge repeats beyond it. Each sample reads two pixels side by side at once, so at either edge it reads
            // the edge's pixel and its neighbour, and weighs the edge's whole. Lanes outside are kept within it too, unpainted.
            var (beforeFirst, pastLast) = (TLanes.Greater(TLanes.Of(0), x0), TLanes.Greater(x0, lastPair));
            fx = TLanes.Select(pastLast, TLanes.Of(0x01000100u), TLanes.Without(fx, beforeFirst));
            x0 = TLanes.Clamp(x0, lastPair);
            var y1 = TLanes.Clamp(y0 + TLanes.Of(1), lastY);
            y0 = TLanes.Clamp(y0, lastY);
            var (p00, p10) = TLanes.Pairs(raster, y0 * stride + x0);
            var (p01, p11) = TLanes.Pairs(raster, y1 * stride + x0);
            // Four clear corners filter to nothing, which leaves the pixel as it was.
            if (TLanes.None(p00 | p10 | p01 | p11, inside))
                continue;

            var (gx, gy) = (TLanes.Of(0x01000100u) - fx, TLanes.Of(0x01000100u) - fy);
            var rb = Mix(Mix(Even(p00), Even(p10), gx, fx), Mix(Even(p01), Even(p11), gx, fx), gy, fy);
            var ag = Mix(Mix(Odd(p00), Odd(p10), gx, fx), Mix(Odd(p01), Odd(p11), gx, fx), gy, fy);
            if (faded)
                (rb, ag) = (Scale(rb, strength), Scale(ag, strength));

            // Where all are painted and opaque, nothing beneath shows through.
            var whole = count == lanes && x + lanes <= frameWidth;
            if (whole && TLanes.All(inside, TLanes.Of(uint.MaxValue)) && TLanes.All(ag, TLanes.Of(0x00FF0000u)))
            {
                (rb | (ag << 8)).Store(row + x);
                continue;
            }

            // Source over: what lies beneath shows through by what the raster leaves uncovered.
            // Copied without a span's checks, whose throws would leave the loop unoptimised under 64-bit Windows.
            var target = whole ? row + x : spare;
            if (!whole)
                Unsafe.CopyBlockUnaligned(spare, row + x, (uint)count * sizeof(uint));
            var under = TLanes.Load(target);
            // The opacity, the third byte of each lane, into both of its halves, and what it leaves.
            var uncovered = TLanes.Of(0x00FF00FFu) - TLanes.ThirdBytes(ag);
            var painted = (rb + Over(Even(under), uncovered)) | ((ag + Over(Odd(under), uncovered)) << 8);
            TLanes.Select(inside, painted, under).Store(target);
            if (!whole)
                Unsafe.CopyBlockUnaligned(row + x, spare, (uint)count * sizeof(uint));
        }
    }

    /// <summary>Where a raster's clear margins lie; null where its pixels cannot be blended.</summary>
    internal static Cells? CellsOf(SKImage raster) => RasterPixels.Found(cellsOf, raster, source => new Cells(source));

    /// <summary>
    /// <paramref name="value"/> held within <paramref name="low"/> and <paramref name="high"/>, which are in order: <c>Math.Clamp</c>
    /// without its throw, which in a filter's loop has the JIT for 64-bit Windows leave the loop unoptimised.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Clamped(int value, int low, int high) => Math.Min(Math.Max(value, low), high);

    /// <summary>The first and third channel of each pixel, a pair to a lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static TLanes Even<TLanes>(TLanes pixels) where TLanes : unmanaged, ILanes<TLanes> => pixels & TLanes.Of(0x00FF00FFu);

    /// <summary>The second and fourth channel of each pixel, a pair to a lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static TLanes Odd<TLanes>(TLanes pixels) where TLanes : unmanaged, ILanes<TLanes> => TLanes.Down16(pixels, 8);

    /// <summary>Weighs two pairs of channels by weights that add up to 256, or two sums of 16ths by 16ths.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static TLanes Mix<TLanes>(TLanes a, TLanes b, TLanes weightA, TLanes weightB) where TLanes : unmanaged, ILanes<TLanes> =>
        TLanes.Down16(TLanes.Times16(a, weightA) + TLanes.Times16(b, weightB), 8);

    /// <summary>A pair of channels times a strength of 0 to 256 in both halves of each lane, cut to 8 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static TLanes Scale<TLanes>(TLanes pair, TLanes strength) where TLanes : unmanaged, ILanes<TLanes> =>
        TLanes.Down16(TLanes.Times16(pair, strength), 8);

    /// <summary>A pair of channels times a share out of 255, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static TLanes Over<TLanes>(TLanes pair, TLanes share) where TLanes : unmanaged, ILanes<TLanes>
    {
        var product = TLanes.Times16(pair, share) + TLanes.Of(0x00800080u);
        return TLanes.Down16(product + TLanes.Down16(product, 8), 8);
    }

    /// <summary>
    /// For each row of the filter's cells, those between two rows of a raster's pixels, the first and last column whose corners are
    /// not all clear; a sample in a cell whose four corners are clear is clear. The same for bands of 2, 4, 8 and more cell rows, so
    /// that a row of the frame that crosses many cell rows looks them up a band at a time.
    /// </summary>
    internal sealed class Cells
    {
        readonly int[][] first;
        readonly int[][] last;

        public readonly RasterPixels Source;

        public Cells(SKPixmap source)
        {
            Source = new RasterPixels(source);
            var height = source.Height;
            var (rowFirst, rowLast) = Copied.Painted(source);
            // Cell row k lies between pixel rows k and k + 1, from k = -1 to the last row, the edges repeating beyond the raster.
            var levels = new List<(int[] First, int[] Last)> { (new int[height + 1], new int[height + 1]) };
            for (var k = -1; k < height; k++)
            {
                var (above, below) = (Math.Max(k, 0), Math.Min(k + 1, height - 1));
                levels[0].First[k + 1] = Math.Min(rowFirst[above], rowFirst[below]);
                levels[0].Last[k + 1] = Math.Max(rowLast[above], rowLast[below]);
            }
            while (levels[^1].First.Length > 1)
            {
                var (finer, finerLast) = levels[^1];
                var (coarse, coarseLast) = (new int[(finer.Length + 1) / 2], new int[(finer.Length + 1) / 2]);
                for (var band = 0; band < coarse.Length; band++)
                {
                    var next = Math.Min(band * 2 + 1, finer.Length - 1);
                    coarse[band] = Math.Min(finer[band * 2], finer[next]);
                    coarseLast[band] = Math.Max(finerLast[band * 2], finerLast[next]);
                }
                levels.Add((coarse, coarseLast));
            }
            (first, last) = ([.. levels.Select(level => level.First)], [.. levels.Select(level => level.Last)]);
        }

        /// <summary>The first and last column painted in cell row <paramref name="k"/>, from -1 to the raster's last row.</summary>
        public (int First, int Last) Painted(int k) => (first[0][k + 1], last[0][k + 1]);

        /// <summary>How the rows of a frame cross the cells, with a pixel's steps in the raster, fixed point, along rows of a width.</summary>
        public Sweep Across(int stepU, int stepV, int width)
        {
            // A band's painted columns are those of all its cell rows, so a coarse one holds a turned row's stretch wide of the paint.
            var tall = Crossing > 0
                ? Math.Abs((double)stepV / One) * Crossing
                : (Math.Abs((double)stepV * width / One) + 1) / 2;
            var level = tall <= 1 ? 0 : Math.Min(first.Length - 1, (int)Math.Ceiling(Math.Log2(tall)));
            return new Sweep(first[level], last[level], level, stepU / One, stepV / One);
        }

        /// <summary>The bands of cell rows that the rows of a frame are looked up in, and the steps of a pixel in the raster's pixels.</summary>
        public readonly struct Sweep(int[] first, int[] last, int level, double du, double dv)
        {
            // Pixels of the row for each pixel of the raster, across its columns and its rows.
            readonly double perColumn = du == 0 ? 0 : 1 / du;
            readonly double perRow = dv == 0 ? 0 : 1 / dv;

            /// <summary>
            /// The pixels of a row of the frame, from <paramref name="left"/> to <paramref name="right"/>, whose samples may fall in a
            /// cell with a painted corner, with a pixel to spare at either end; <paramref name="u"/> and <paramref name="v"/> are the
            /// sample of the row's first pixel, fixed point.
            /// </summary>
            public (int From, int To) Reached(int u, int v, int left, int right)
            {
                // Where the filter's cell begins, in the raster's pixels, along the row: its corner half a pixel up and left of the
                // sample.
                double cellU = (u - One / 2) / One, cellV = (v - One / 2) / One;
                var end = right - 1 - left;
                var (k0, k1) = ((int)Floor(cellV), (int)Floor(cellV + dv * end));
                var upwards = k0 > k1;
                if (upwards)
                    (k0, k1) = (k1, k0);
                (k0, k1) = (Math.Max(k0, -1) + 1, Math.Min(k1, (first.Length << level) - 2) + 1);
                var (lowest, highest) = (k0 >> level, Math.Min(k1 >> level, first.Length - 1));
                if (lowest > highest)
                    return (left, left);
                // The row crosses the bands one after another, down the raster or up it, each over a stretch of its own: it meets the
                // raster's paint from the first band in which it finds any to the last. What lies between is filtered whole.
                var (step, firstBand, lastBand) = upwards ? (-1, highest, lowest) : (1, lowest, highest);
                var band = firstBand;
                double from, to;
                while (!Meets(band, cellU, cellV, end, out from, out _))
                {
                    if (band == lastBand)
                        return (left, left);
                    band += step;
                }
                // It meets the paint in that band at least, so the walk back from the last ends there.
                var back = lastBand;
                while (!Meets(back, cellU, cellV, end, out _, out to))
                    back -= step;
                return (Math.Max(left, left + (int)Floor(from) - 1), Math.Min(right, left + (int)Ceiling(to) + 2));
            }

            // The processor's own rounding, where the compiled program would otherwise call the C library's for each.
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            static double Floor(double value) => Sse41.FloorScalar(Vector128.CreateScalarUnsafe(value)).ToScalar();

            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            static double Ceiling(double value) => Sse41.CeilingScalar(Vector128.CreateScalarUnsafe(value)).ToScalar();

            /// <summary>Whether the row meets a painted cell in a band, and over which stretch of its pixels, counted from its first.</summary>
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            bool Meets(int band, double cellU, double cellV, double end, out double from, out double to)
            {
                (from, to) = (1, 0);
                if (first[band] > last[band])
                    return false;
                var (enters, leaves) = Within(cellV, perRow, (band << level) - 1, ((band + 1) << level) - 1, end);
                var (start, stop) = Within(cellU, perColumn, first[band] - 1, last[band] + 1, end);
                (from, to) = (enters > start ? enters : start, leaves < stop ? leaves : stop);
                return from <= to;
            }

            /// <summary>The stretch of 0 to <paramref name="end"/> over which a value that starts at <paramref name="at"/> and moves
            /// by a step of 1 / <paramref name="per"/> lies within <paramref name="low"/> and <paramref name="high"/>; empty where it
            /// does not. A <paramref name="per"/> of 0 stands for a value that does not move.</summary>
            [MethodImpl(MethodImplOptions.AggressiveInlining)]
            static (double From, double To) Within(double at, double per, double low, double high, double end)
            {
                if (per == 0)
                    return at >= low && at < high ? (0, end) : (1, 0);
                var (from, to) = ((low - at) * per, (high - at) * per);
                if (per < 0)
                    (from, to) = (to, from);
                return (from > 0 ? from : 0, to < end ? to : end);
            }
        }
    }
}
