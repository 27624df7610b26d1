using System.IO.Compression;

namespace Velquorin.Piloting;

/// <summary>Runs the Windows archive under Wine, in a Wine folder of its own that it removes with everything it started.</summary>
public sealed class Wine : IDisposable
{
    const string Program = "wine";

    /// <summary>The longest that a program run to its end, or Wine's server, may take before it is ended.</summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("velquorin-wine-");
    readonly XDisplay display;

    /// <summary>Makes the Wine folder. Wine's own .NET and browser would be downloaded into it, so they are left out.</summary>
    public Wine(XDisplay display)
    {
        this.display = display;
        try
        {
            Run("wineboot", ["--init"], ("WINEDLLOVERRIDES", "mscoree,mshtml="));
            Server("--wait");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static bool Installed => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder != "" && File.Exists(Path.Combine(folder, Program)));

    /// <summary>A folder for the journey's own files.</summary>
    public string Folder(string name) => Directory.CreateDirectory(Path.Combine(scratch.FullName, name)).FullName;

    /// <summary>The name of a file or folder of this machine as a Windows program sees it.</summary>
    public static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    (string Name, string? Value)[] Variables =>
    [
        ("WINEPREFIX", Path.Combine(scratch.FullName, "prefix")),
        ("WINEDEBUG", "-all"),
        // A program that crashes ends at once, instead of waiting in Wine's debugger.
        ("WINEDLLOVERRIDES", "winedbg.exe=d"),
        // Wine 8 cannot follow .NET's way of keeping code either writable or runnable: after a full collection the runtime fails
        // ("Internal CLR error", in a finaliser of dynamic methods). Only the runs under Wine turn it off; the archive keeps it.
        ("DOTNET_EnableWriteXorExecute", "0"),
        ("DISPLAY", display.Name),
    ];

    /// <summary>Unpacks an archive, and returns the path of the executable in it.</summary>
    public string Unpack(string archive)
    {
        var folder = Folder("unpacked");
        ZipFile.ExtractToDirectory(archive, folder);
        return Directory.GetFiles(folder, "velquorin.exe", SearchOption.AllDirectories).Single();
    }

    /// <summary>Runs a Windows program to its end and returns what it printed.</summary>
    public string Run(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment) =>
        Programs.Run(Program, [program, .. arguments], Limit, [.. Variables, .. environment]);

    /// <summary>Starts a Windows program on the display.</summary>
    public WindowedProgram Open(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment) =>
        display.Open(Program, [program, .. arguments], [.. Variables, .. environment]);

    /// <summary>A pilot without a voice, as the programs under Wine have none, for telling where their controls are.</summary>
    public Pilot Rehearsal() => new(["--data", Folder("rehearsal")], [("PATH", "")]);

    public void Dispose()
    {
        // Ends the Wine programs of this folder alone.
        Server("--kill");
        Server("--wait");
        scratch.Delete(recursive: true);
    }

    /// <summary>Tells the Wine server of this folder, if it is running, to do something, and waits for it.</summary>
    void Server(string order)
    {
        using var server = Programs.Start("wineserver", [order], Variables);
        server.StandardInput.Close();
        if (!server.WaitForExit(Limit))
            server.Kill(entireProcessTree: true);
    }
}
