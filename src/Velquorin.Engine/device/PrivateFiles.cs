namespace Velquorin.Engine;

/// <summary>The data folder holds children's data, so it and its files are closed to the machine's other users where modes exist.</summary>
public static class PrivateFiles
{
    const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const int NoSpaceOnUnix = 28;

    /// <summary>Creates a folder that only this user may enter, or closes an existing one and the files in it.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderMode);
        var folder = new DirectoryInfo(path);
        Close(folder, FolderMode);

        // A link may lead out of the folder, and the closed folder guards what it leads to.
        foreach (var file in folder.EnumerateFiles().Where(file => file.LinkTarget is null))
            Close(file, file.UnixFileMode & FileMode);
    }

    /// <summary>A folder on a disk that cannot be written, or a file of another user's, stays as it is; what needs it says why.</summary>
    static void Close(FileSystemInfo entry, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows() || entry.UnixFileMode == mode)
            return;
        try
        {
            entry.UnixFileMode = mode;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Could not close {entry.FullName} to other users: {failure.Message}");
        }
    }

    /// <summary>
    /// Replaces a file whole, readable by this user alone: a reader finds the old file or the new one, and no draft is left. With
    /// <paramref name="orInPlace"/>, a disk too full for the draft lets the new text into the old file's room, when it needs no more.
    /// </summary>
    public static void Write(string path, Action<Stream> write, bool orInPlace = false)
    {
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            var options = new FileStreamOptions { Mode = System.IO.FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = FileMode;
            using (var stream = new FileStream(draft, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (IOException failure) when (orInPlace && failure.HResult == NoSpaceOnUnix && File.Exists(path))
        {
            TryDelete(draft);
            Overwrite(path, write);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Writes over a file without growing it, which needs no room on the disk; a longer text leaves the file as it was.</summary>
    static void Overwrite(string path, Action<Stream> write)
    {
        using var text = new MemoryStream();
        write(text);
        using var file = new FileStream(path, System.IO.FileMode.Open, FileAccess.Write);
        if (text.Length > file.Length)
            throw new IOException($"{path} has no room for what is to be kept in it.", NoSpaceOnUnix);
        file.Write(text.GetBuffer(), 0, (int)text.Length);
        file.SetLength(text.Length);
        file.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Renames a file that cannot be read, so that it is kept for whoever wants to look at it and is not read again, and says so once
    /// in the error log. False when it could not be moved.
    /// </summary>
    public static bool SetAside(string path, string what)
    {
        var keptAs = $"{path}.damaged-{File.GetLastWriteTime(path):yyyy-MM-dd-HHmmss}";
        try
        {
            File.Move(path, keptAs, overwrite: true);
            Log.Problem($"{what} in {path} could not be read. It is kept as {Path.GetFileName(keptAs)}, and started afresh.");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure);
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Could not remove {path}: {failure.Message}");
        }
    }
}
