using Microsoft.Data.Sqlite;

namespace Velquorin.Server;

/// <summary>A failure whose message tells the person at the keyboard what is wrong. It is shown without a stack trace.</summary>
sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause)
{
    const int SqliteReadOnly = 8, SqliteCorrupt = 11, SqliteFull = 13, SqliteCannotOpen = 14, SqliteNotADatabase = 26;
    const int NoSpaceOnUnix = 28, DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFullOnWindows = unchecked((int)0x80070027);

    /// <summary>Whether the fault lies with a file, its name or the disk, and not with the program.</summary>
    public static bool IsStorageFault(Exception fault) =>
        fault is IOException or UnauthorizedAccessException or SqliteException or ArgumentException { ParamName: "path" };

    /// <summary>The store's file is there, but is no store.</summary>
    public static bool IsDamage(Exception fault) => fault is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    public static ServerException ForFolder(string folder, Exception cause) => new(Explain(folder, cause), cause);

    /// <summary>The store's file could not be read, and has been set aside under another name; nothing starts in its place.</summary>
    public static ServerException Damaged(string folder, string keptAs) => new(
        $"The saved data in {folder} is damaged. It is kept as {keptAs}: put back a copy of school.db from a backup, " +
        $"or move {keptAs} away to start again with no data.");

    static string Explain(string folder, Exception cause) => cause switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } or IOException { HResult: NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows } =>
            $"The disk is full, so nothing can be saved in {folder}. Make room on the disk, then start Velquorin again.",
        UnauthorizedAccessException or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen } =>
            $"The data folder {folder} cannot be written. Let this user change it, or choose another folder with --data.",
        _ when IsDamage(cause) => $"The saved data in {folder} is damaged.",
        _ => $"Cannot use the data folder {folder}: {cause.Message.ReplaceLineEndings(" ")}",
    };
}
