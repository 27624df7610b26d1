using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Velquorin.Server;

/// <summary>The school's database. Reads run side by side; writes take turns, and are on the disk before their task completes.</summary>
sealed class Store : IDisposable
{
    readonly ConcurrentQueue<Sql> idleReaders = [];
    readonly WriteQueue writes;
    readonly TaskCompletionSource damage = new(TaskCreationOptions.RunContinuationsAsynchronously);
    volatile bool disposed;

    Store(string folder, Sql writer)
    {
        Folder = folder;
        writes = new WriteQueue(writer);
    }

    /// <summary>The data folder, where a feature may keep files of its own.</summary>
    public string Folder { get; }

    /// <summary>Completes when SQLite first finds the file damaged: nothing that is read or written from then on can be trusted.</summary>
    public Task Damage => damage.Task;

    /// <summary>Raised once, on the thread that found the damage, before the read or write that met it has failed to its caller.</summary>
    public event Action? DamageFound;

    public static string FileIn(string folder) => Path.Combine(folder, "school.db");

    /// <summary>Creates the store if it is missing, and brings its tables up to date.</summary>
    public static Store Open(string folder, IReadOnlyList<Feature> features)
    {
        Sql? writer = null;
        try
        {
            CreateFolder(folder);
            if (!File.Exists(FileIn(folder)))
                Create(folder, features);
            writer = new Sql(FileIn(folder), SqliteOpenMode.ReadWrite);
            writer.RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;");
            Schema.Migrate(writer, folder, features);
            return new Store(Path.GetFullPath(folder), writer);
        }
        catch (Exception fault)
        {
            writer?.Dispose();
            if (ServerException.IsStorageFault(fault))
                throw ServerException.ForFolder(folder, fault);
            throw;
        }
    }

    /// <summary>
    /// Builds a new store under another name and then gives it its own, so that a school.db is always a whole store: one that cannot be
    /// read is damage, and never a first start that was cut short. The file is closed to the machine's other users, as its logs will be.
    /// </summary>
    static void Create(string folder, IReadOnlyList<Feature> features)
    {
        var draft = FileIn(folder) + ".new";
        RemoveDraft(draft);
        try
        {
            using (var sql = new Sql(draft, SqliteOpenMode.ReadWriteCreate))
            {
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(draft, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                sql.RunScript("PRAGMA synchronous = FULL;");
                Schema.Migrate(sql, folder, features);
            }
            File.Move(draft, FileIn(folder));
        }
        catch
        {
            // A full disk, say: what was begun goes, and the next start begins again.
            try
            {
                RemoveDraft(draft);
            }
            catch (Exception removing) when (removing is IOException or UnauthorizedAccessException)
            {
            }
            throw;
        }
    }

    static void RemoveDraft(string draft)
    {
        foreach (var part in (string[])["", "-journal", "-wal", "-shm"])
            File.Delete(draft + part);
    }

    /// <summary>A new data folder is closed to the machine's other users: it holds children's data.</summary>
    public static void CreateFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
            throw new ServerException("The data folder's name is empty.");
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Runs queries that all see the store as it was at one moment.</summary>
    public T Read<T>(Func<Sql, T> query)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!idleReaders.TryDequeue(out var sql))
            sql = new Sql(FileIn(Folder), SqliteOpenMode.ReadOnly);
        try
        {
            sql.Run($"BEGIN");
            return query(sql);
        }
        catch (SqliteException fault) when (ServerException.IsDamage(fault))
        {
            Found();
            throw;
        }
        finally
        {
            if (sql.InTransaction)
                sql.Run($"ROLLBACK");
            idleReaders.Enqueue(sql);
        }
    }

    /// <summary>Applies a change whole, or not at all when it throws. Keep it short: every other write waits for it.</summary>
    public async Task<T> Write<T>(Func<Sql, T> change)
    {
        T result = default!;
        await Write(sql => { result = change(sql); }).ConfigureAwait(false);
        return result;
    }

    /// <inheritdoc cref="Write{T}"/>
    public async Task Write(Action<Sql> change)
    {
        try
        {
            await writes.Add(change).ConfigureAwait(false);
        }
        catch (SqliteException fault) when (ServerException.IsDamage(fault))
        {
            Found();
            throw;
        }
    }

    void Found()
    {
        if (damage.TrySetResult())
            DamageFound?.Invoke();
    }

    public void Dispose()
    {
        disposed = true;
        while (idleReaders.TryDequeue(out var reader))
            reader.Dispose();
        // The writer closes last, because only it can fold the log back into the main file.
        writes.Dispose();
    }
}
