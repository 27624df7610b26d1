using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Velquorin.Server;

/// <summary>A piece of SQL written in the program, such as a column list. It is the only hole that does not become a parameter.</summary>
sealed record SqlText(string Text);

/// <summary>One connection to the store. Statements are interpolated strings, and every hole is sent as a parameter.</summary>
sealed class Sql : IDisposable
{
    /// <summary>How long to wait for another process, such as an admin command, to finish writing.</summary>
    const int BusySeconds = 30;

    /// <summary>The collation that puts names in <see cref="NameOrder"/>.</summary>
    public static readonly SqlText Names = new("names");

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];

    public Sql(string file, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = BusySeconds };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        connection.CreateCollation(Names.Text, NameOrder.Instance.Compare);
    }

    /// <summary>Whether a transaction is open. SQLite ends one by itself after some failures, such as a full disk.</summary>
    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Run(FormattableString statement) => Prepare(statement).ExecuteNonQuery();

    public List<T> List<T>(FormattableString query, Func<Row, T> read)
    {
        using var reader = Prepare(query).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new Row(reader)));
        return rows;
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(FormattableString query, Func<Row, T> read)
    {
        using var reader = Prepare(query).ExecuteReader();
        return reader.Read() ? read(new Row(reader)) : default;
    }

    /// <summary>The first column of the first row; null when there is no row or no value.</summary>
    public string? Text(FormattableString query) =>
        Prepare(query).ExecuteScalar() is { } value and not DBNull ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;

    /// <summary>The first column of the first row; 0 when there is no row or no value.</summary>
    public long Number(FormattableString query) => Prepare(query).ExecuteScalar() is long number ? number : 0;

    public bool Exists(FormattableString query) => First(query, _ => true);

    /// <summary>Runs statements that have no parameters, such as a migration.</summary>
    public void RunScript(string script)
    {
        using var command = connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    SqliteCommand Prepare(FormattableString statement)
    {
        var values = statement.GetArguments();
        var holes = values.Select((value, index) => value is SqlText piece ? piece.Text : (object)ParameterName(index)).ToArray();
        var text = string.Format(CultureInfo.InvariantCulture, statement.Format, holes);
        if (!prepared.TryGetValue(text, out var command))
        {
            prepared[text] = command = connection.CreateCommand();
            command.CommandText = text;
        }

        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
        {
            if (values[index] is not SqlText)
                command.Parameters.AddWithValue(ParameterName(index), Stored(values[index]));
        }
        return command;
    }

    static string ParameterName(int index) => $"@p{index}";

    static object Stored(object? value) => value switch
    {
        null => DBNull.Value,
        DateTime moment => Dates.Text(moment),
        DateOnly day => Dates.Text(day),
        _ => value,
    };
}
