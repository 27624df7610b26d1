using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// For each row of an area, the one stretch of columns that holds all that was marked in it: marking only widens a row's stretch.
/// </summary>
sealed class RowSpans
{
    int[] from = [];
    int[] to = [];

    public SKRectI Area { get; private set; }

    /// <summary>Covers an area with every row's stretch empty.</summary>
    public void Reset(SKRectI area)
    {
        Area = area;
        if (from.Length < area.Height)
            (from, to) = (new int[area.Height * 2], new int[area.Height * 2]);
        Array.Fill(from, int.MaxValue, 0, area.Height);
        Array.Fill(to, int.MinValue, 0, area.Height);
    }

    /// <summary>Marks the columns from one up to another in a row; what lies outside the area is left out.</summary>
    public void Add(int y, int left, int right)
    {
        (left, right) = (Math.Max(left, Area.Left), Math.Min(right, Area.Right));
        if (y < Area.Top || y >= Area.Bottom || left >= right)
            return;
        var row = y - Area.Top;
        (from[row], to[row]) = (Math.Min(from[row], left), Math.Max(to[row], right));
    }

    public void Add(SKRectI rect)
    {
        rect.Intersect(Area);
        for (var y = rect.Top; y < rect.Bottom; y++)
            Add(y, rect.Left, rect.Right);
    }

    /// <summary>The stretch marked in a row of the area, empty where none is.</summary>
    public (int From, int To) Row(int y) =>
        y < Area.Top || y >= Area.Bottom || from[y - Area.Top] >= to[y - Area.Top] ? (0, 0) : (from[y - Area.Top], to[y - Area.Top]);
}
