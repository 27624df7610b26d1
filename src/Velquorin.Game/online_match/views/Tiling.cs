namespace Velquorin.Game;

/// <summary>Shares its area among its active children, column by column, so that two players are shown larger than forty.</summary>
/// <param name="perColumn">The most children in a column.</param>
/// <param name="largestCell">No child grows beyond this.</param>
/// <param name="gap">The room between two cells.</param>
sealed class Tiling(int perColumn, Vector2 largestCell, float gap) : Node
{
    /// <summary>Off when its owner moves the children, and only asks where their places are.</summary>
    public bool PlacesChildren { get; init; } = true;

    /// <summary>Lays out for at least this many, so that it matches a fuller neighbour.</summary>
    public int LeastCount { get; set; }

    protected override Rect DrawnBounds => default;

    public Vector2 CellOf(int count) => Vector2.Min(largestCell, (Size + new Vector2(gap)) / ShapeOf(count) - new Vector2(gap));

    public Vector2 PlaceOf(int index, int count)
    {
        var shape = ShapeOf(count);
        var (column, row) = Math.DivRem(index, (int)shape.Y);
        var offset = (new Vector2(column, row) - (shape - Vector2.One) / 2) * (CellOf(count) + new Vector2(gap));
        return offset with { Y = -offset.Y };
    }

    protected override void Arrange()
    {
        if (!PlacesChildren)
            return;
        var shown = Children.Where(child => child.Active).ToList();
        var count = Math.Max(LeastCount, shown.Count);
        foreach (var (index, child) in shown.Index())
            (child.Position, child.Size) = (PlaceOf(index, count), CellOf(count));
    }

    /// <summary>Columns and rows.</summary>
    Vector2 ShapeOf(int count)
    {
        var columns = Math.Max(1, (count + perColumn - 1) / perColumn);
        return new Vector2(columns, Math.Max(1, (count + columns - 1) / columns));
    }
}
