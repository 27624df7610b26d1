namespace Velquorin.Game;

/// <summary>Reads the row tables of the school practice test, in which a record is the rows of one question joined by "_".</summary>
static class RowRecords
{
    /// <summary>The rows of the record that the shared no-repeat picker chooses.</summary>
    public static decimal[] Next(string[] table) => Parse(table[testQueDate.GetQueCount(table)]);

    /// <summary>The rows of a record; a piece that is no number counts as 0.</summary>
    public static decimal[] Parse(string record)
    {
        var pieces = record.Split('_');
        var rows = new decimal[pieces.Length];
        for (var row = 0; row < rows.Length; row++)
        {
            if (!decimal.TryParse(pieces[row], out rows[row]))
                Log.Debug($"worng: {string.Join(' ', pieces)} ");
        }
        return rows;
    }

    /// <summary>So many rows of 1 to 9.</summary>
    public static decimal[] RandomDigits(int count) => [.. Enumerable.Range(0, count).Select(_ => RandomNumbers.Whole(1))];
}
