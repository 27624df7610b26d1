using Microsoft.Data.Sqlite;

namespace Velquorin.Server;

/// <summary>A failure whose message tells the person at the keyboard what is wrong. It is shown without a stack trace.</summary>
sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause)
{
    const int SqliteReadOnly = 8, SqliteInOut = 10, SqliteCorrupt = 11, SqliteFull = 13, SqliteCannotOpen = 14, SqliteNotADatabase = 26;

    /// <summary>Less room than this on the folder's disk makes a failure to write a full disk.</summary>
    const long LeastRoom = 1 << 20;
    const int ReadOnlyDiskOnUnix = 30;
    const int NoSpaceOnUnix = 28, DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFullOnWindows = unchecked((int)0x80070027);

    /// <summary>Whether the fault lies with a file, its name or the disk, and not with the program.</summary>
    public static bool IsStorageFault(Exception fault) =>
        fault is IOException or UnauthorizedAccessException or SqliteException or ArgumentException { ParamName: "path" };

    /// <summary>The store's file is there, but is no store.</summary>
    public static bool IsDamage(Exception fault) => fault is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    public static ServerException ForFolder(string folder, Exception cause) => new(Explain(folder, cause), cause);

    /// <summary>SQLite calls some writes to a full disk a plain input or output error; the room left tells them apart.</summary>
    static bool IsDiskFull(string folder, Exception cause) => cause switch
    {
        SqliteException { SqliteErrorCode: SqliteFull } or IOException { HResult: NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows } =>
            true,
        SqliteException { SqliteErrorCode: SqliteInOut } or IOException => RoomLeft(folder) < LeastRoom,
        _ => false,
    };

    static long RoomLeft(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    /// <summary>The store's file could not be read, and has been set aside under another name; nothing starts in its place.</summary>
    public static ServerException Damaged(string folder, string keptAs) => new(
        $"The saved data in {folder} is damaged. It is kept as {keptAs}: put back a copy of school.db from a backup, " +
        $"or move {keptAs} away to start again with no data.");

    /// <summary>The store is damaged, and is yet to be set aside.</summary>
    public static string DamageIn(string folder) => $"The saved data in {folder} is damaged.";

    static string Explain(string folder, Exception cause) => cause switch
    {
        _ when IsDiskFull(folder, cause) =>
            $"The disk is full, so nothing can be saved in {folder}. Make room on the disk, then try again.",
        UnauthorizedAccessException or IOException { HResult: ReadOnlyDiskOnUnix }
            or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen } =>
            $"The data folder {folder} cannot be written. Let this user change it, or choose another folder with --data.",
        _ when IsDamage(cause) => DamageIn(folder),
        _ => $"Cannot use the data folder {folder}: {cause.Message.ReplaceLineEndings(" ")}",
    };
}
