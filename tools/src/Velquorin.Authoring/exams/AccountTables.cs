namespace Velquorin.Authoring;

/// <summary>Account tables of five rows by four columns, in which every running total, across and down, is above zero.</summary>
/// <param name="Layout">The whole digits of each cell, row by row with blanks between the rows.</param>
sealed record AccountTables(string Name, int Count, string Layout, int Decimals = 0) : TableShape(Name, Count)
{
    const int Width = 4;

    static readonly int[] NegativeCells = [5, 7, 13, 15];

    /// <summary>The ranges of the grand total, of each column's total and of each row's.</summary>
    public (Bounds Grand, Bounds Column, Bounds Row) Totals { get; init; } = (Bounds.Any, Bounds.Any, Bounds.Any);

    /// <summary>The layout in which two widths take turns, with the narrower in the first cell and in the negative ones.</summary>
    public static string Checkerboard(int narrower)
    {
        var (odd, even) = ($"{narrower}{narrower + 1}", $"{narrower + 1}{narrower}");
        return $"{odd}{odd} {even}{even} {odd}{odd} {even}{even} {odd}{odd}";
    }

    public override string[] Lines(Random random)
    {
        var cells = Layout.Replace(" ", "").Select((digits, cell) => new Row(digits - '0', Decimals, NegativeCells.Contains(cell)));
        return Records(() => Draws.Until(() => cells.Select(cell => ExamNumbers.Row(random, cell)).ToArray(), Fits));
    }

    bool Fits(decimal[] table)
    {
        var rows = table.Chunk(Width).ToArray();
        var columns = Enumerable.Range(0, Width).Select(column => Array.ConvertAll(rows, row => row[column])).ToArray();
        return Totals.Grand.Holds(table.Sum())
            && columns.All(column => Totals.Column.Holds(column.Sum()))
            && rows.All(row => Totals.Row.Holds(row.Sum()))
            && rows.Concat(columns).All(ExamColumns.StaysPositive);
    }
}
