namespace Velquorin.Game;

/// <summary>A column of a table; its share of the width is its weight over the sum of all weights.</summary>
sealed record TableColumn(string Title, float Weight = 1, Align Align = Align.Start);

/// <summary>A heading row over scrolling rows, with a message while there are none.</summary>
sealed class Table : Node
{
    const float HeaderHeight = 38;
    const float CellPadding = 12;

    readonly TableColumn[] columns;

    public Table(float width, float height, string whenEmpty, TableColumn[] columns)
    {
        this.columns = columns;
        Size = new Vector2(width, height);
        Headings = [.. columns.Select(column => Kit.Caption(column.Title))];
        Add(Kit.Patch(Theme.Page, width, HeaderHeight, 12).At(0, (height - HeaderHeight) / 2)
            .With(Cells(Headings, HeaderHeight).At(-ScrollView.BarRoom / 2, 0)));
        Rows = Add(Kit.List(width, height - HeaderHeight - 4, gap: 0).At(0, -HeaderHeight / 2 - 2));
        Empty = Add(Kit.Body(whenEmpty).Inked(Theme.SoftInk).Sized(width - 48, 80));
    }

    public IReadOnlyList<Label> Headings { get; }

    public ScrollView Rows { get; }

    public Label Empty { get; }

    public float RowHeight { get; set; } = Theme.RowHeight;

    public float RowWidth => Width - ScrollView.BarRoom;

    /// <summary>Seats the player's warrior above the message of the empty table.</summary>
    public Table KeptCompany()
    {
        Empty.At(0, -100).With(Puppets.Warrior(studentData.loadPetName()).Sized(220, 220).At(0, 136));
        return this;
    }

    public Box AddRow(params IEnumerable<string> texts) => AddRow(texts.Select(Kit.Body));

    /// <summary>
    /// Adds a row of one object a column. A label fills its cell; anything else keeps its size. Colour the row to mark it.
    /// </summary>
    public Box AddRow(params IEnumerable<Node> cells) => Rows.Content.Add(NewRow(cells));

    /// <summary>Makes a row as <see cref="AddRow(IEnumerable{Node})"/> does, for the caller to place.</summary>
    public Box NewRow(params IEnumerable<Node> cells) => Kit.Patch(Colors.Clear, RowWidth, RowHeight, 12)
        .With(Kit.Rule(RowWidth - CellPadding, 1).At(0, 0.5f - RowHeight / 2), Cells(cells, RowHeight));

    protected override void Arrange()
    {
        Empty.Active = Rows.Content.Footprint.Height == 0;
        Rows.Content.X = -ScrollView.BarRoom / 2;
    }

    Stack Cells(IEnumerable<Node> cells, float height) => Kit.Row(0, columns.Zip(cells, (column, cell) =>
    {
        var width = RowWidth * column.Weight / columns.Sum(each => each.Weight);
        var room = width - 2 * CellPadding;
        if (cell is Label label)
            label.Sized(room, height - 6).Align = column.Align;
        return Kit.Group(Kit.Row(0, cell).Sized(room, height).Set(row => row.Align = column.Align)).Sized(width, height);
    })).Sized(RowWidth, height).Left();
}
