using System.Globalization;

namespace Velquorin.Server;

/// <summary>The published version, with its package in the data folder.</summary>
sealed record Release(string Version, string FileName, long Size)
{
    public static string FolderIn(Store store) => Path.Combine(store.Folder, "packages");

    public string PathIn(Store store) => Path.Combine(FolderIn(store), FileName);
}

/// <summary>Which version clients are offered, and which they must have. Versions compare as decimal numbers: 1.3 is above 1.25.</summary>
static class Releases
{
    const string MustDownload = "205";
    const string MustAskSupport = "204";

    public static Release? Published(Sql sql) =>
        sql.First($"SELECT * FROM published_release", row => new Release(row.Text("version"), row.Text("file_name"), row.Long("size")));

    public static void Publish(Sql sql, Release release)
    {
        sql.Run($"DELETE FROM published_release");
        sql.Run($"INSERT INTO published_release (version, file_name, size) VALUES ({release.Version}, {release.FileName}, {release.Size})");
    }

    /// <summary>Null lets every version in.</summary>
    public static void SetMinimum(Sql sql, string? version)
    {
        sql.Run($"DELETE FROM minimum_version");
        if (version is not null)
            sql.Run($"INSERT INTO minimum_version (version) VALUES ({version})");
    }

    /// <summary>The answer to a login from a client below the minimum version; null when the client may log in.</summary>
    public static Reply? RefuseOutdated(Sql sql, string? clientVersion)
    {
        if (ParseVersion(sql.Text($"SELECT version FROM minimum_version")) is not { } minimum || ParseVersion(clientVersion) >= minimum)
            return null;
        var downloadHelps = ParseVersion(Published(sql)?.Version) >= minimum;
        return new Reply(downloadHelps ? MustDownload : MustAskSupport, "version too old");
    }

    public static decimal? ParseVersion(string? text) =>
        decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var version) ? version : null;
}
