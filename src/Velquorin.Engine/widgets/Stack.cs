namespace Velquorin.Engine;

/// <summary>
/// Lines up its active children, left to right or top to bottom. A side left at 0 takes the children's extent, and the alignment
/// then says which edge of them stands at its position.
/// </summary>
public sealed class Stack(bool vertical, float gap) : Node
{
    Rect footprint;

    /// <summary>Where the children stand from left to right.</summary>
    public Align Align { get; set; } = Align.Centre;

    /// <summary>Where the children stand from top to bottom.</summary>
    public Align VerticalAlign { get; set; } = Align.Centre;

    public override Rect Footprint => footprint;

    protected internal override Rect DrawnBounds => default;

    protected internal override void Arrange()
    {
        var items = Children.Where(child => child.Active).Select(child => (Node: child, Area: AreaOf(child))).ToList();
        var length = items.Sum(item => vertical ? item.Area.Height : item.Area.Width) + gap * Math.Max(0, items.Count - 1);
        var breadth = items.Select(item => vertical ? item.Area.Width : item.Area.Height).DefaultIfEmpty().Max();
        var extent = vertical ? new Vector2(breadth, length) : new Vector2(length, breadth);

        var next = Corner(extent);
        var size = new Vector2(Width > 0 ? Width : extent.X, Height > 0 ? Height : extent.Y);
        footprint = Rect.Around(Corner(size) + new Vector2(size.X, -size.Y) / 2, size);
        foreach (var (node, area) in items)
        {
            var corner = vertical ? Corner(area.Size) with { Y = next.Y } : Corner(area.Size) with { X = next.X };
            node.Position = corner - new Vector2(area.Left, area.Top);
            next += new Vector2(area.Width + gap, -area.Height - gap);
        }
    }

    static Rect AreaOf(Node child) => child.Footprint.Transformed(Matrix3x2.CreateScale(child.Scale));

    /// <summary>The top left corner of something of this extent, aligned within the stack.</summary>
    Vector2 Corner(Vector2 extent) =>
        new(-Width / 2 + (Width - extent.X) * (int)Align / 2, Height / 2 - (Height - extent.Y) * (int)VerticalAlign / 2);
}
