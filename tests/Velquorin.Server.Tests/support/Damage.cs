namespace Velquorin.Server.Tests;

/// <summary>Damage done to a store from outside, as a failing disk would do it.</summary>
static class Damage
{
    /// <summary>Writes zeros over the first page of a table, as a disk that lost it would.</summary>
    public static void ZeroPage(string data, string table)
    {
        var file = Path.Combine(data, "school.db");
        long page, size;
        using (var sql = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False"))
        {
            sql.Open();
            using var query = sql.CreateCommand();
            query.CommandText = $"SELECT rootpage FROM sqlite_schema WHERE name = '{table}'";
            page = (long)query.ExecuteScalar()!;
            query.CommandText = "PRAGMA page_size";
            size = (long)query.ExecuteScalar()!;
        }
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        stream.Position = (page - 1) * size;
        stream.Write(new byte[size]);
    }
}
