/*
 * Looks columns up by name in the reader's current row and converts them, so a Row shows other
 * values once the reader moves on.
 */
using Microsoft.Data.Sqlite;

namespace Velquorin.Server;

/// <summary>The current row of a query, read by column name.</summary>
readonly struct Row(SqliteDataReader reader)
{
    public string Text(string column) => TextOrNull(column) ?? "";

    public string? TextOrNull(string column)
    {
        var index = reader.GetOrdinal(column);
        // GetString throws on NULL, hence the test first.
        return reader.IsDBNull(index) ? null : reader.GetString(index);
    }

    public int Int(string column) => reader.GetInt32(reader.GetOrdinal(column));

    public long Long(string column) => reader.GetInt64(reader.GetOrdinal(column));

    public bool Flag(string column) => Long(column) != 0;

    /// <summary>
    /// A NULL reaches the parser as empty text.
    /// </summary>
    public DateOnly? Day(string column) => Dates.ParseDay(Text(column));

    public DateTime Moment(string column) => Dates.ParseMoment(Text(column));
}
