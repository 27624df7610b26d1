using Microsoft.Data.Sqlite;

namespace Velquorin.Server;

/// <summary>The store's account of itself: for each feature, how many migrations have run and whether its demo data is in.</summary>
static class Schema
{
    const string DamagedMark = ".damaged-";

    static readonly string[] SideParts = ["-wal", "-shm"];

    const string FeaturesTable = """
        CREATE TABLE IF NOT EXISTS features (name TEXT PRIMARY KEY, version INTEGER NOT NULL, demo INTEGER NOT NULL DEFAULT 0) STRICT;
        """;

    /// <summary>
    /// Looks at a folder's store without changing it, and throws when this version cannot use it. A store file that cannot be read is
    /// set aside and reported, and a folder that held a store is never taken for a new one.
    /// </summary>
    public static (bool Exists, bool HoldsDemo) Inspect(string folder, IReadOnlyList<Feature> features)
    {
        var file = Store.FileIn(folder);
        if (!File.Exists(file))
        {
            return Trace(folder) is { } trace
                ? throw ServerException.Damaged(folder, Path.GetFileName(trace))
                : (false, false);
        }
        try
        {
            // A read-only connection would leave its log files behind.
            using (var sql = new Sql(file, SqliteOpenMode.ReadWrite))
            {
                // A damaged page elsewhere in the file would go unnoticed until a call read it, and every write would add to it.
                if (sql.Exists($"SELECT 1 FROM sqlite_schema WHERE name = 'features'") && sql.Text($"PRAGMA quick_check(1)") == "ok")
                {
                    CheckedVersions(sql, folder, features);
                    return (true, HoldsDemo(sql));
                }
            }
        }
        catch (SqliteException fault) when (!ServerException.IsDamage(fault))
        {
            throw ServerException.ForFolder(folder, fault);
        }
        catch (SqliteException)
        {
        }

        // A store is only ever created whole, so an empty or foreign file is damage.
        throw ServerException.Damaged(folder, SetAside(file));
    }

    /// <summary>
    /// What a store of the folder left behind, when its file is gone: a damaged copy set aside, or its write-ahead log. The side files
    /// of a damaged copy are not named: they go with it, and are nothing without it.
    /// </summary>
    static string? Trace(string folder)
    {
        if (!Directory.Exists(folder))
            return null;
        var file = Store.FileIn(folder);
        return File.Exists(file + "-wal")
            ? file + "-wal"
            : Directory.EnumerateFiles(folder, $"{Path.GetFileName(file)}{DamagedMark}*")
                .Where(copy => !SideParts.Any(part => copy.EndsWith(part, StringComparison.Ordinal)))
                .Order().LastOrDefault();
    }

    /// <summary>Renames a store that cannot be used, with its side files, and returns the name that it is kept under.</summary>
    public static string SetAside(string file)
    {
        var keptAs = $"{file}{DamagedMark}{File.GetLastWriteTime(file):yyyy-MM-dd-HHmmss}";
        foreach (var part in (string[])["", .. SideParts])
        {
            if (File.Exists(file + part))
                File.Move(file + part, keptAs + part, overwrite: true);
        }
        return Path.GetFileName(keptAs);
    }

    /// <summary>Runs all missing migrations in one transaction, which a failure leaves open for the closing connection to undo.</summary>
    public static void Migrate(Sql sql, string folder, IReadOnlyList<Feature> features)
    {
        sql.Run($"BEGIN IMMEDIATE");
        sql.RunScript(FeaturesTable);
        var versions = CheckedVersions(sql, folder, features);
        foreach (var feature in features)
        {
            if (versions.TryGetValue(feature.Name, out var version) && version == feature.Migrations.Count)
                continue;
            foreach (var script in feature.Migrations.Skip(version))
                sql.RunScript(script);
            sql.Run($"""
                INSERT INTO features (name, version) VALUES ({feature.Name}, {feature.Migrations.Count})
                ON CONFLICT DO UPDATE SET version = excluded.version
                """);
        }
        sql.Run($"COMMIT");
    }

    public static bool HoldsDemo(Sql sql) => sql.Exists($"SELECT 1 FROM features WHERE demo");

    /// <summary>Notes that a feature's demo data is in; false when it already was.</summary>
    public static bool MarkSeeded(Sql sql, Feature feature) =>
        sql.Run($"UPDATE features SET demo = 1 WHERE name = {feature.Name} AND NOT demo") > 0;

    static Dictionary<string, int> CheckedVersions(Sql sql, string folder, IReadOnlyList<Feature> features)
    {
        var stored = sql.List($"SELECT name, version FROM features", row => (row.Text("name"), row.Int("version"))).ToDictionary();
        var known = features.ToDictionary(feature => feature.Name, feature => feature.Migrations.Count);
        if (stored.Any(entry => !known.TryGetValue(entry.Key, out var version) || entry.Value > version))
            throw new ServerException($"The store in {folder} was written by a newer version of Velquorin. Update this one.");
        return stored;
    }
}
