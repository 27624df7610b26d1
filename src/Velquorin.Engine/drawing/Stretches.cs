using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>For each row of an area, one stretch of pixels that holds all that was marked in that row.</summary>
sealed class Stretches
{
    int[] left = [];
    int[] right = [];

    public SKRectI Area { get; private set; }

    /// <summary>Starts over on an area, with nothing marked.</summary>
    public void Reset(SKRectI area)
    {
        Area = area;
        if (left.Length < area.Height)
            (left, right) = (new int[area.Height], new int[area.Height]);
        Array.Clear(left, 0, area.Height);
        Array.Clear(right, 0, area.Height);
    }

    /// <summary>The stretch of a row that holds what was marked in it, from its first pixel to past its last; empty where none was.</summary>
    public (int From, int To) Row(int y) => (left[y - Area.Top], right[y - Area.Top]);

    /// <summary>Unmarks a row.</summary>
    public void Clear(int y) => (left[y - Area.Top], right[y - Area.Top]) = (0, 0);

    /// <summary>Marks pixels of a row, as far as they lie in the area.</summary>
    public void Add(int y, int from, int to)
    {
        if (y < Area.Top || y >= Area.Bottom)
            return;
        (from, to) = (Math.Max(from, Area.Left), Math.Min(to, Area.Right));
        if (from >= to)
            return;
        ref var first = ref left[y - Area.Top];
        ref var end = ref right[y - Area.Top];
        (first, end) = first < end ? (Math.Min(first, from), Math.Max(end, to)) : (from, to);
    }

    public void Add(SKRectI rect)
    {
        for (var y = Math.Max(rect.Top, Area.Top); y < Math.Min(rect.Bottom, Area.Bottom); y++)
            Add(y, rect.Left, rect.Right);
    }
}
