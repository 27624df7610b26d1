namespace Velquorin.Game;

/// <summary>Composes addition and subtraction questions whose running total stays above zero.</summary>
/// <param name="kinds">The kinds of rows, by the names that the layouts use.</param>
/// <param name="layouts">For each question position, the kinds of its rows with blanks between them.</param>
sealed class ColumnGenerator(Dictionary<string, RowKind> kinds, string[] layouts)
{
    /// <summary>The rows of a new question. One that leaves too little for a subtracted row is begun again.</summary>
    public decimal[] Draw(int position)
    {
        var layout = layouts[position].Split(' ');
        var rows = new List<decimal>();
        while (rows.Count < layout.Length)
        {
            if (kinds[layout[rows.Count]].DrawAfter(rows.Sum()) is { } row)
                rows.Add(row);
            else
                rows.Clear();
        }
        return [.. rows];
    }
}
