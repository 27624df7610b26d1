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
