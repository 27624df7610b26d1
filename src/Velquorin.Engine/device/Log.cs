namespace Velquorin.Engine;

/// <summary>Diagnostics. Debug lines are off unless asked for, and never carry passwords or tokens.</summary>
public static class Log
{
    const long LargestFile = 1 << 20;

    public static bool Verbose { get; set; }

    /// <summary>Where unexpected failures are kept; null keeps none.</summary>
    public static string? ErrorFile { get; set; }

    public static void Debug(string line)
    {
        if (Verbose)
            Console.Error.WriteLine(line);
    }

    public static void Error(Exception failure) => Keep($"{failure}");

    /// <summary>Keeps a fault of the machine, such as a full disk, that is told to the user in these words.</summary>
    public static void Problem(string line) => Keep(line);

    static void Keep(string failure)
    {
        Console.Error.WriteLine(failure);
        if (ErrorFile is null)
            return;
        try
        {
            if (new FileInfo(ErrorFile) is { Exists: true, Length: > LargestFile })
                File.Move(ErrorFile, ErrorFile + ".old", overwrite: true);
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var log = new StreamWriter(ErrorFile, options);
            log.Write($"{WallClock.Now:s} {failure}\n\n");
        }
        catch (Exception writing) when (writing is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write {ErrorFile}: {writing.Message}");
        }
    }
}
