using System.Diagnostics;
using System.Runtime.InteropServices;
using Velquorin.Server;

namespace Velquorin.Piloting;

/// <summary>A real server on its own copy of the demo school, and the devices that use it. Disposing it removes them all.</summary>
public sealed class School : IDisposable
{
    const string Listening = "Listening on ";

    static readonly Lazy<string> demoStore = new(SeedDemoStore);

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("velquorin-school-");
    readonly List<Pilot> pilots = [];
    readonly int? descriptors;
    readonly string[] serveOptions;
    Process? server;

    /// <param name="descriptors">How many files and sockets the server may hold open at once, as on a machine set up with that limit.</param>
    /// <param name="listen">Where the server listens, such as https://127.0.0.1:0 with a certificate among <paramref name="serveOptions"/>.</param>
    /// <param name="serveOptions">More options of <c>serve</c>.</param>
    public School(int? descriptors = null, string? listen = null, params string[] serveOptions)
    {
        this.descriptors = descriptors;
        this.serveOptions = serveOptions;
        Address = listen ?? Address;
        Directory.CreateDirectory(DataFolder);
        foreach (var file in Directory.GetFiles(demoStore.Value))
            File.Copy(file, Path.Combine(DataFolder, Path.GetFileName(file)));
        StartServer();
    }

    public event Action<Pilot>? PilotStarted;

    /// <summary>The server's address; it stays the same over a restart.</summary>
    public string Address { get; private set; } = "http://127.0.0.1:0";

    /// <summary>Gives each new device another address to reach its server by.</summary>
    public Func<string, string> Detour { get; set; } = address => address;

    /// <summary>The server's data folder.</summary>
    public string DataFolder => Folder("school");

    /// <summary>A path for the journey's own files, or the data folder of the device of that name.</summary>
    public string Folder(string name) => Path.Combine(scratch.FullName, name);

    /// <summary>Starts a device. One started under an earlier device's name finds that one's settings, as after a restart.</summary>
    public Pilot Pilot(string? device = null, int seed = 1, int scene = 0, string? now = null, string? server = null)
    {
        var pilot = new Pilot(
        [
            "--data", Folder(device ?? $"device-{pilots.Count + 1}"),
            "--server", Detour(server ?? Address),
            "--seed", $"{seed}",
            "--scene", $"{scene}",
            .. now is null ? [] : (string[])["--now", now],
        ]);
        pilots.Add(pilot);
        PilotStarted?.Invoke(pilot);
        return pilot;
    }

    /// <summary>Runs an <c>admin</c> command on the school's store, and returns what it printed.</summary>
    public string Admin(params string[] arguments) => Programs.Run(Programs.Application, ["admin", .. arguments, "--data", DataFolder]);

    public void StartServer()
    {
        string[] arguments = ["serve", "--data", DataFolder, "--listen", Address, .. serveOptions];
        server = descriptors is { } limit ? Programs.Start(limit, Programs.Application, arguments) : Programs.Start(Programs.Application, arguments);
        Address = server.StandardOutput.ReadLine() is { } line && line.StartsWith(Listening, StringComparison.Ordinal)
            ? line[Listening.Length..]
            : throw new PilotException("The server did not start.");
    }

    /// <summary>Whether the server is still running.</summary>
    public bool ServerIsUp => server is { HasExited: false };

    /// <summary>What the server holds in memory, in megabytes; 0 while it is stopped.</summary>
    public double ServerMegabytes => server is { HasExited: false } running ? Programs.ResidentMegabytes(running) : 0;

    /// <summary>Kills the server.</summary>
    public void StopServer()
    {
        if (server is null)
            return;
        Programs.Kill(server);
        server.Dispose();
        server = null;
    }

    /// <summary>Holds the server where it stands, as a machine that hangs and answers nothing, or lets it go on.</summary>
    public void FreezeServer(bool frozen)
    {
        const int stop = 19, resume = 18;
        if (server is not null && kill(server.Id, frozen ? stop : resume) != 0)
            throw new PilotException($"The server could not be {(frozen ? "held" : "let go")}.");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        pilots.ForEach(pilot => pilot.Kill());
        StopServer();
        scratch.Delete(recursive: true);
    }

    static string SeedDemoStore()
    {
        var folder = Directory.CreateTempSubdirectory("velquorin-demo-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        DemoSchool.Seed(folder.FullName);
        return folder.FullName;
    }
}
