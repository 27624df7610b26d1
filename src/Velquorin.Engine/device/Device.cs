using System.Reflection;

namespace Velquorin.Engine;

/// <summary>What the game knows of the machine and the process it runs in.</summary>
public static class Device
{
    /// <summary>The application's version text; it reads as a decimal number.</summary>
    public static string Version { get; set; } =
        typeof(Device).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>The folder for everything the application stores.</summary>
    public static string DataPath { get; set; } = Path.GetTempPath();

    /// <summary>Less room than this on the data folder's disk makes a failure to save a full disk, as the store reckons it too.</summary>
    const long LeastRoom = 1 << 20;

    /// <summary>The bytes free on the data folder's disk; as much as can be when the machine will not say.</summary>
    public static Func<long> RoomLeft { get; set; } = () =>
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(DataPath)).AvailableFreeSpace;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    };

    /// <summary>The data folder's disk is too full for anything to be saved in it.</summary>
    public static bool DiskFull => RoomLeft() < LeastRoom;

    /// <summary>
    /// Asked before quitting. It answers false to keep the window open, and calls <see cref="QuitNow"/> when it is ready.
    /// </summary>
    public static Func<bool> MayQuit { get; set; } = () => true;

    /// <summary>The host ends its loop when this is set.</summary>
    public static bool Quitting { get; set; }

    /// <summary>Quits as the window's close button does.</summary>
    public static void Quit()
    {
        if (MayQuit())
            QuitNow();
    }

    public static void QuitNow() => Quitting = true;
}
