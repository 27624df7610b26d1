using Velquorin.Game;
using Velquorin.Server;

namespace Velquorin.Desktop;

/// <summary>Gives the engine its data folder, voice and server, and keeps the embedded server while the application runs.</summary>
sealed class Launch : IDisposable
{
    const string WindowLock = "window.lock";
    static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(3), LockPoll = TimeSpan.FromMilliseconds(50);
    const int LinuxWouldBlock = 11, MacWouldBlock = 35, WindowsSharingViolation = unchecked((int)0x80070020);

    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task<EmbeddedServer>? embedded;

    /// <summary>Held while the application runs, so that no second copy runs on the same data folder; the system lets go of it at exit.</summary>
    readonly FileStream? held;

    public Launch(LaunchOptions options, TimeProvider? serverClock = null)
    {
        Heaps.FewPools();
        Heaps.WatchFullCollections();
        Application.Discover();
        Speech.Host = SystemSpeech.ForThisMachine();
        Scene = Scenes.Exists(options.Scene) ? options.Scene : throw new LaunchException($"There is no scene {options.Scene}.");
        if (options.DataFolder == "")
            throw new LaunchException("--data needs the name of a folder.");
        var folder = Device.DataPath = Path.GetFullPath(options.DataFolder ?? LaunchOptions.UsersDataFolder);
        try
        {
            PrivateFiles.Folder(folder);
            held = Hold(folder);
            Log.Verbose = options.Verbose;
            Log.ErrorFile = Path.Combine(folder, "errors.log");
            Settings.Open(Path.Combine(folder, "settings.json"));

            // The choice has a file of its own, since the login screen can erase the settings.
            if (ChooseServer(options.Server, Path.Combine(folder, "server-address.txt")) is { } address)
            {
                Network.UseServer(address);
                Application.KeepRecordsIn(folder, $"{address}");
                return;
            }
            Application.KeepRecordsIn(folder, LaunchOptions.Embedded);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(EmbeddedServer.Explain(folder, failure));
        }

        embedded = Embed(folder, serverClock);
        Network.UseServer(ServerAddress);

        // A fault is reported as soon as it is known, also to a user who never gets as far as logging in.
        _ = ServerAddress().ContinueWith(start => start.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }

    public int Scene { get; }

    /// <summary>
    /// Lets the embedded server start and, on Windows, the voice say its first word. A window does so after its first frame, which
    /// either would otherwise delay. Called on the game's thread.
    /// </summary>
    public void AfterFirstFrame()
    {
        // Windows can have its voices' service and still be unable to speak with it: a word said early tells before a game asks.
        if (released.TrySetResult() && OperatingSystem.IsWindows())
            Speech.Try();
    }

    public void Dispose()
    {
        if (released.Task.IsCompleted)
            embedded?.Result.DisposeAsync().AsTask().Wait();
        held?.Dispose();
    }

    /// <summary>Lets another copy open the data folder, once this one has quit.</summary>
    public void LetGo() => held?.Dispose();

    /// <summary>
    /// Takes the data folder for this copy alone. Two copies would each keep the same pupil's games and settings, and overwrite what
    /// the other had saved.
    /// </summary>
    static FileStream Hold(string folder)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // A copy that was just closed may still be putting its things away.
        for (var waited = TimeSpan.Zero; ; waited += LockPoll)
        {
            try
            {
                return new FileStream(Path.Combine(folder, WindowLock), options);
            }
            catch (IOException failure) when (failure.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
            {
                if (waited >= LockPatience)
                {
                    throw new LaunchException(
                        $"Velquorin is already open on the data folder {folder}. Use that window, or choose another folder with --data.",
                        toBeSeen: true);
                }
                Thread.Sleep(LockPoll);
            }
        }
    }

    static Uri? ChooseServer(string? given, string memory)
    {
        var choice = given ?? (File.Exists(memory) ? File.ReadAllText(memory).Trim() : LaunchOptions.Embedded);
        Uri? address = null;
        if (choice != LaunchOptions.Embedded
            && !(Uri.TryCreate(choice, UriKind.Absolute, out address) && address.Scheme is "http" or "https"))
            throw new LaunchException($"--server needs an address such as https://school.example:8888, or \"{LaunchOptions.Embedded}\".");
        if (given is not null)
            PrivateFiles.Write(memory, stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(given)));
        return address;
    }

    async Task<EmbeddedServer> Embed(string folder, TimeProvider? clock)
    {
        await released.Task;
        return EmbeddedServer.Start(folder, clock, ReportFault);
    }

    /// <summary>The embedded server's address. Why it cannot start is said on the login screen and kept in errors.log, once.</summary>
    async Task<Uri> ServerAddress()
    {
        try
        {
            var address = await (await embedded!).Address();
            Network.ServerFault = null;
            return address;
        }
        catch (Exception failure)
        {
            ReportFault(failure.Message);
            throw;
        }
    }

    static void ReportFault(string fault)
    {
        var why = fault.ReplaceLineEndings(" ");
        if (Network.ServerFault != why)
            Log.Problem(why);
        Network.ServerFault = why;
    }
}
