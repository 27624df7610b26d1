/*
 * An immutable value made of four edges, which nothing puts in order: a negative size or a failed
 * intersection leaves Right below Left. IsEmpty is the test for that, and Overlaps rests on it.
 * Transformed carries the centre through the matrix and sums absolute extents, so 4 by 2 turned 90
 * degrees becomes 2 by 4.
 */
namespace Velquorin.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new((Left + Right) / 2, (Bottom + Top) / 2);

    /// <summary>
    /// Negating the whole test makes NaN edges count as empty, along with zero and negative sizes.
    /// </summary>
    public bool IsEmpty => !(Right > Left && Top > Bottom);

    public static Rect Around(Vector2 centre, Vector2 size) => Around(centre.X, centre.Y, size.X, size.Y);

    public static Rect Around(float x, float y, float width, float height) =>
        new(x - width / 2, y - height / 2, x + width / 2, y + height / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Contains(Rect other) => other.Left >= Left && other.Right <= Right && other.Bottom >= Bottom && other.Top <= Top;

    /// <summary>
    /// Rectangles that only share an edge do not overlap, though Contains accepts points on it.
    /// </summary>
    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Spans 0 to 2 and 5 to 6 give Left 5 and Right 2, so check IsEmpty before using the size.
    /// </summary>
    public Rect Intersect(Rect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>
    /// Empty rectangles are not skipped: a default one stretches the result to the origin.
    /// </summary>
    public Rect Union(Rect other) =>
        new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    /// <summary>Larger by a margin on every side; a negative one shrinks it.</summary>
    public Rect Grown(float margin) => new(Left - margin, Bottom - margin, Right + margin, Top + margin);

    public Rect Moved(float x, float y) => new(Left + x, Bottom + y, Right + x, Top + y);

    /// <summary>The upright rectangle around the transformed one.</summary>
    public Rect Transformed(Matrix3x2 matrix) => Around(
        Vector2.Transform(Centre, matrix),
        new Vector2(
            Math.Abs(matrix.M11) * Width + Math.Abs(matrix.M21) * Height,
            Math.Abs(matrix.M12) * Width + Math.Abs(matrix.M22) * Height));
}
