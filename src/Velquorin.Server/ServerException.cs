using Microsoft.Data.Sqlite;

namespace Velquorin.Server;

/// <summary>A failure whose message tells the person at the keyboard what is wrong. It is shown without a stack trace.</summary>
sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Whether the fault lies with a file, its name or the disk, and not with the program.</summary>
    public static bool IsStorageFault(Exception fault) =>
        fault is IOException or UnauthorizedAccessException or SqliteException or ArgumentException { ParamName: "path" };

    public static ServerException ForFolder(string folder, Exception cause) =>
        new($"Cannot use the data folder {folder}: {cause.Message.ReplaceLineEndings(" ")}", cause);
}
