namespace Velquorin.Engine;

/// <summary>The data folder holds children's data, so it and its files are closed to the machine's other users where modes exist.</summary>
public static class PrivateFiles
{
    const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates a folder that only this user may enter, or closes an existing one and the files in it.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderMode);
        if (File.GetUnixFileMode(path) != FolderMode)
            File.SetUnixFileMode(path, FolderMode);
        foreach (var file in new DirectoryInfo(path).EnumerateFiles())
        {
            // A link may lead out of the folder, and a file of another user's cannot be changed; the closed folder guards both.
            if (file.LinkTarget is not null || (file.UnixFileMode & ~FileMode) == 0)
                continue;
            try
            {
                file.UnixFileMode &= FileMode;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"Could not close {file.FullName}: {failure.Message}");
            }
        }
    }

    /// <summary>Replaces a file whole, readable by this user alone: a reader finds the old file or the new one, and no draft is left.</summary>
    public static void Write(string path, Action<Stream> write)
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
        catch
        {
            TryDelete(draft);
            throw;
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
