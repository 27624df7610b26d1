using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// Draws a raster turned and scaled, with bilinear filtering, straight into the pixels of a frame, four pixels at a time: a
/// figure's turning limbs cost several times less this way than through the general image path. Only where the processor has the
/// vector instructions, and only onto pixels laid out as the raster's are.
/// </summary>
static unsafe class Turned
{
    const int Lanes = 4;
    const float One = 65536;

    /// <summary>How far from the raster's corner the fixed point reaches, in the raster's pixels, with room to spare.</summary>
    const float Reach = 32000;

    public static bool Supported => Sse41.IsSupported;

    /// <summary>
    /// Draws <paramref name="raster"/> stretched over <paramref name="target"/>, placed by <paramref name="matrix"/> into the pixels,
    /// within <paramref name="clip"/>, at an opacity of 0 to 255. Returns false, having drawn nothing, where it does not apply.
    /// </summary>
    public static bool Draw(SKPixmap pixels, SKRectI clip, SKImage raster, SKRect target, SKMatrix matrix, int opacity)
    {
        if (!Supported || raster.Width is < 2 or >= (int)Reach || raster.Height is < 2 or >= (int)Reach
            || target.Width <= 0 || target.Height <= 0
            || pixels.ColorType != raster.ColorType || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || pixels.AlphaType != SKAlphaType.Premul || raster.AlphaType != SKAlphaType.Premul)
            return false;
        using var source = raster.PeekPixels();
        if (source is null || (long)source.RowBytes * raster.Height > int.MaxValue)
            return false;

        // From the raster's pixels to the frame's, and back.
        var toFrame = SKMatrix.CreateScale(target.Width / raster.Width, target.Height / raster.Height)
            .PostConcat(SKMatrix.CreateTranslation(target.Left, target.Top)).PostConcat(matrix);
        if (!toFrame.TryInvert(out var fromFrame))
            return false;
        var box = toFrame.MapRect(SKRect.Create(raster.Width, raster.Height));
        clip.Intersect(SKRectI.Create(pixels.Width, pixels.Height));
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
        Paint((uint*)pixels.GetPixels(), pixels.RowBytes / 4, pixels.Width, (int*)source.GetPixels(), source.RowBytes / 4,
            raster.Width, raster.Height, fromFrame, new SKRectI(left, top, right, bottom), opacity);
        return true;
    }

    // Coordinates in the raster are fixed point with 16 bits of fraction, the filter's weights have 8 bits, and two channels share
    // each 32-bit lane, 16 bits apart, so that one multiplication weighs both.
    static void Paint(uint* frame, int frameStride, int frameWidth, int* raster, int rasterStride, int width, int height,
        SKMatrix fromFrame, SKRectI area, int opacity)
    {
        var lane = Vector128.Create(0, 1, 2, 3);
        var stepU = (int)MathF.Round(fromFrame.ScaleX * One);
        var stepV = (int)MathF.Round(fromFrame.SkewY * One);
        var (du, dv) = (Vector128.Create(stepU * Lanes), Vector128.Create(stepV * Lanes));
        var (widthLimit, heightLimit) = (Vector128.Create(width << 16), Vector128.Create(height << 16));
        var (lastX, lastY) = (Vector128.Create(width - 1), Vector128.Create(height - 1));
        var half = Vector128.Create(1 << 15);
        var fraction = Vector128.Create(0xFF);
        var stride = Vector128.Create(rasterStride);
        var pairs = Vector128.Create(0x00FF00FFu);
        var whole = Vector128.Create(256u);
        var rounding = Vector128.Create(0x00800080u);
        var full = Vector128.Create(255u);
        var strength = Vector128.Create((uint)(opacity + (opacity >> 7)));
        var faded = opacity < 255;
        var spare = stackalloc uint[Lanes];

        for (var y = area.Top; y < area.Bottom; y++)
        {
            float centreX = area.Left + 0.5f, centreY = y + 0.5f;
            var u = Vector128.Create((int)MathF.Round((fromFrame.ScaleX * centreX + fromFrame.SkewX * centreY + fromFrame.TransX) * One))
                + Vector128.Create(stepU) * lane;
            var v = Vector128.Create((int)MathF.Round((fromFrame.SkewY * centreX + fromFrame.ScaleY * centreY + fromFrame.TransY) * One))
                + Vector128.Create(stepV) * lane;
            var row = frame + (long)y * frameStride;
            for (var x = area.Left; x < area.Right; x += Lanes, u += du, v += dv)
            {
                // A pixel is painted where its centre falls on the raster, as the general path paints without antialiasing.
                var inside = Sse2.AndNot(Sse2.Or(Sse2.CompareGreaterThan(Vector128<int>.Zero, u), Sse2.CompareGreaterThan(Vector128<int>.Zero, v)),
                    Sse2.And(Sse2.CompareGreaterThan(widthLimit, u), Sse2.CompareGreaterThan(heightLimit, v)));
                var count = Math.Min(Lanes, area.Right - x);
                if (count < Lanes)
                    inside = Sse2.And(inside, Sse2.CompareGreaterThan(Vector128.Create(count), lane));
                if (Sse41.TestZ(inside, inside))
                    continue;

                var (su, sv) = (u - half, v - half);
                var fx = Sse2.And(Sse2.ShiftRightArithmetic(su, 8), fraction).AsUInt32();
                var fy = Sse2.And(Sse2.ShiftRightArithmetic(sv, 8), fraction).AsUInt32();
                var x0 = Sse2.ShiftRightArithmetic(su, 16);
                var y0 = Sse2.ShiftRightArithmetic(sv, 16);
                // The raster's edge repeats beyond it; lanes outside it are kept within it too, and left unpainted.
                var x1 = Clamp(x0 + Vector128<int>.One, lastX);
                var y1 = Clamp(y0 + Vector128<int>.One, lastY);
                (x0, y0) = (Clamp(x0, lastX), Clamp(y0, lastY));
                var (row0, row1) = (Sse41.MultiplyLow(y0, stride), Sse41.MultiplyLow(y1, stride));
                var p00 = Gather(raster, row0 + x0);
                var p10 = Gather(raster, row0 + x1);
                var p01 = Gather(raster, row1 + x0);
                var p11 = Gather(raster, row1 + x1);

                var (gx, gy) = (whole - fx, whole - fy);
                var rb = Mix(Mix(p00 & pairs, p10 & pairs, gx, fx), Mix(p01 & pairs, p11 & pairs, gx, fx), gy, fy);
                var ag = Mix(Mix(Sse2.ShiftRightLogical(p00, 8) & pairs, Sse2.ShiftRightLogical(p10, 8) & pairs, gx, fx),
                    Mix(Sse2.ShiftRightLogical(p01, 8) & pairs, Sse2.ShiftRightLogical(p11, 8) & pairs, gx, fx), gy, fy);
                if (faded)
                    (rb, ag) = (Scale(rb, strength), Scale(ag, strength));

                // Source over: what lies beneath shows through by what the raster leaves uncovered.
                var target = count == Lanes && x + Lanes <= frameWidth ? row + x : spare;
                if (target == spare)
                    new ReadOnlySpan<uint>(row + x, count).CopyTo(new Span<uint>(spare, Lanes));
                var under = Sse2.LoadVector128(target);
                var uncovered = full - Sse2.ShiftRightLogical(ag, 16);
                var underRb = Over(under & pairs, uncovered, rounding, pairs);
                var underAg = Over(Sse2.ShiftRightLogical(under, 8) & pairs, uncovered, rounding, pairs);
                var painted = (rb + underRb) | Sse2.ShiftLeftLogical(ag + underAg, 8);
                Sse2.Store(target, Sse41.BlendVariable(under.AsByte(), painted.AsByte(), inside.AsByte()).AsUInt32());
                if (target == spare)
                    new ReadOnlySpan<uint>(spare, count).CopyTo(new Span<uint>(row + x, count));
            }
        }
    }

    static Vector128<uint> Gather(int* raster, Vector128<int> at) => Vector128.Create(
        (uint)raster[at.GetElement(0)], (uint)raster[at.GetElement(1)], (uint)raster[at.GetElement(2)], (uint)raster[at.GetElement(3)]);

    static Vector128<int> Clamp(Vector128<int> value, Vector128<int> last) => Sse41.Max(Sse41.Min(value, last), Vector128<int>.Zero);

    /// <summary>Weighs two pairs of channels by weights that add up to 256.</summary>
    static Vector128<uint> Mix(Vector128<uint> a, Vector128<uint> b, Vector128<uint> weightA, Vector128<uint> weightB) =>
        Sse2.ShiftRightLogical(Sse41.MultiplyLow(a, weightA) + Sse41.MultiplyLow(b, weightB), 8) & Vector128.Create(0x00FF00FFu);

    static Vector128<uint> Scale(Vector128<uint> pair, Vector128<uint> strength) =>
        Sse2.ShiftRightLogical(Sse41.MultiplyLow(pair, strength), 8) & Vector128.Create(0x00FF00FFu);

    /// <summary>A pair of channels times a share out of 255, rounded.</summary>
    static Vector128<uint> Over(Vector128<uint> pair, Vector128<uint> share, Vector128<uint> rounding, Vector128<uint> pairs)
    {
        var product = Sse41.MultiplyLow(pair, share) + rounding;
        return Sse2.ShiftRightLogical(product + (Sse2.ShiftRightLogical(product, 8) & pairs), 8) & pairs;
    }
}
