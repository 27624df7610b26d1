/*
 * Converts the engine's rectangles and matrices to SkiaSharp's, passing Bottom as Skia's top and
 * transposing the matrix's layout.
 */
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Conversions to the drawing library's types.</summary>
public static class Skia
{
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
