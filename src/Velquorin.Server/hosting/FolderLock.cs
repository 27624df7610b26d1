namespace Velquorin.Server;

/// <summary>The right to serve a data folder. The operating system releases it when its process dies.</summary>
sealed class FolderLock : IDisposable
{
    const string LockFile = "server.lock";
    const string AddressFile = "server.address";

    const int LinuxWouldBlock = 11;
    const int MacWouldBlock = 35;
    const int WindowsSharingViolation = unchecked((int)0x80070020);

    readonly FileStream held;
    readonly string addressPath;

    FolderLock(FileStream held, string addressPath)
    {
        this.held = held;
        this.addressPath = addressPath;
    }

    /// <summary>Null when another server holds the folder.</summary>
    public static FolderLock? TryTake(string folder)
    {
        FileStream? held = null;
        try
        {
            Store.CreateFolder(folder);
            held = new FileStream(Path.Combine(folder, LockFile), Private(FileMode.OpenOrCreate, FileAccess.ReadWrite));
            var taken = new FolderLock(held, Path.Combine(folder, AddressFile));
            // An owner that was killed has left its address behind.
            taken.WithdrawAddress();
            return taken;
        }
        catch (IOException fault) when (held is null && fault.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            return null;
        }
        catch (Exception fault) when (ServerException.IsStorageFault(fault))
        {
            held?.Dispose();
            throw ServerException.ForFolder(folder, fault);
        }
    }

    /// <summary>The folder's files are this user's alone, like the store.</summary>
    static FileStreamOptions Private(FileMode mode, FileAccess access)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    /// <summary>Where the lock's owner listens; null while it is starting or stopping.</summary>
    public static Uri? OwnerAddress(string folder)
    {
        try
        {
            var path = Path.Combine(folder, AddressFile);
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete));
            return Uri.TryCreate(reader.ReadToEnd(), UriKind.Absolute, out var address) ? address : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void PublishAddress(Uri address)
    {
        var draft = addressPath + ".new";
        using (var writer = new StreamWriter(draft, Private(FileMode.Create, FileAccess.Write)))
            writer.Write(address.AbsoluteUri);
        File.Move(draft, addressPath, overwrite: true);
    }

    public void WithdrawAddress()
    {
        if (File.Exists(addressPath))
            File.Delete(addressPath);
    }

    public void Dispose() => held.Dispose();
}
