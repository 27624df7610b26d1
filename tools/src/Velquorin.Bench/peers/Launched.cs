using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velquorin.Bench;

/// <summary>
/// A program started alone on a display, with a home of its own or one that it has been started in before, and timed to its first picture.
/// </summary>
sealed class Launched : IDisposable
{
    const int Terminate = 15;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(5);

    readonly XDisplay display;
    readonly DirectoryInfo home;
    readonly bool homeIsOurs;
    readonly Stopwatch age;

    /// <summary>
    /// Starts a program with the arguments made for its home folder on a screen of the given size, and waits until the screen shows
    /// something. A window that another size of screen would not fill is made as large as the screen, where it lets itself be.
    /// </summary>
    public Launched(string program, Func<string, IEnumerable<string>> arguments, DirectoryInfo? home = null, int width = 1280,
        int height = 720)
    {
        display = new XDisplay(width, height);
        (this.home, homeIsOurs) = home is null ? (Directory.CreateTempSubdirectory("velquorin-bench-home-"), true) : (home, false);
        var start = new ProcessStartInfo(program, arguments(this.home.FullName))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["HOME"] = this.home.FullName;
        (string Variable, string Folder)[] homes =
        [
            ("XDG_CONFIG_HOME", ".config"), ("XDG_DATA_HOME", ".local/share"),
            ("XDG_CACHE_HOME", ".cache"), ("XDG_STATE_HOME", ".local/state"),
        ];
        foreach (var (variable, folder) in homes)
            start.Environment[variable] = Path.Combine(this.home.FullName, folder);

        var blank = display.Screen();
        age = Stopwatch.StartNew();
        Process = Process.Start(start)!;
        Process.StandardInput.Close();
        Process.OutputDataReceived += (_, _) => { };
        Process.ErrorDataReceived += (_, _) => { };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
        while (display.Screen().AsSpan().SequenceEqual(blank))
        {
            if (Process.HasExited || age.Elapsed > Patience)
            {
                Dispose();
                throw new PilotException($"{program} showed nothing.");
            }
            Thread.Sleep(Glance);
        }
        FirstFrame = age.Elapsed;
        if (width != 1280)
            Fill(width, height);
    }

    public Process Process { get; }

    /// <summary>From the start to the first change on the screen.</summary>
    public TimeSpan FirstFrame { get; }

    public TimeSpan Age => age.Elapsed;

    /// <summary>Asks the program to close, as a session's end would, so that it can clear up after itself.</summary>
    public void Dispose()
    {
        if (!Process.HasExited && kill(Process.Id, Terminate) == 0 && !Process.WaitForExit(TimeSpan.FromSeconds(5)))
            Programs.Kill(Process);
        Process.WaitForExit();
        display.Dispose();
        if (homeIsOurs)
            home.Delete(recursive: true);
    }

    void Fill(int width, int height)
    {
        try
        {
            foreach (var window in display.Do("search", "--pid", $"{Process.Id}").Split('\n', StringSplitOptions.RemoveEmptyEntries))
                display.Do("windowsize", window, $"{width}", $"{height}");
        }
        catch (PilotException)
        {
            // A window that names no process, or keeps its size, is measured as it is.
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int process, int signal);
}
