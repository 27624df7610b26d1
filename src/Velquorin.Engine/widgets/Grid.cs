/*
 * Works out a centred block of cells in Arrange and keeps its extent for Footprint to report,
 * while a changed Columns or Cell goes through Reflow to ask for another layout.
 */
namespace Velquorin.Engine;

/// <summary>Sets its active children in equal cells, row by row, around its own position.</summary>
public sealed class Grid(int columns, Vector2 cell, Vector2 gap) : Node
{
    Vector2 extent;

    public int Columns { get; set => Reflow(ref field, value); } = columns;

    public Vector2 Cell { get; set => Reflow(ref field, value); } = cell;

    /// <summary>Gives every child the cell's size.</summary>
    public bool SizesChildren { get; set; } = true;

    public override Rect Footprint => Rect.Around(Vector2.Zero, extent);

    protected internal override Rect DrawnBounds => default;

    protected internal override void Arrange()
    {
        var items = Children.Where(child => child.Active).ToList();
        var pitch = Cell + gap;
        // Rounds the rows up: 5 items in 3 columns give (5 + 2) / 3 = 2 rows.
        var cells = new Vector2(Math.Min(Columns, items.Count), (items.Count + Columns - 1) / Columns);
        // Without items the gap alone would make this negative.
        extent = Vector2.Max(Vector2.Zero, cells * pitch - gap);
        for (var i = 0; i < items.Count; i++)
        {
            // The cell's centre, measured from the block's; rows count downwards but Y points up,
            // hence the negation.
            var offset = new Vector2(i % Columns, i / Columns) * pitch + (Cell - extent) / 2;
            items[i].At(offset.X, -offset.Y);
            if (SizesChildren)
                items[i].Size = Cell;
        }
    }

    void Reflow<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            Stage.LayoutChanged();
    }
}
