using System.Diagnostics;

namespace Velquorin.Server.Tests;

/// <summary><c>serve</c> in a process of its own, on a free port.</summary>
sealed class ServerProcess : IDisposable
{
    const string Ready = "Listening on ";

    readonly Process process;
    readonly List<string> said;

    ServerProcess(Process process, Uri address, List<string> said)
    {
        this.process = process;
        this.said = said;
        Address = address;
    }

    public Uri Address { get; }

    public static Task<ServerProcess> Start(string folder, params string[] options) => Start(folder, descriptors: null, options);

    /// <summary>Starts the server with at most <paramref name="descriptors"/> files and sockets open at once.</summary>
    public static async Task<ServerProcess> Start(string folder, int? descriptors, params string[] options)
    {
        string[] arguments = [typeof(Program).Assembly.Location, "serve", "--data", folder, "--listen", "http://127.0.0.1:0", .. options];
        var start = descriptors is { } limit
            ? new ProcessStartInfo("/bin/sh", ["-c", $"ulimit -n {limit} && exec dotnet \"$@\"", "serve", .. arguments])
            : new ProcessStartInfo("dotnet", arguments);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        var process = Process.Start(start)!;

        // Read as it comes, so that a talkative server never waits for a full pipe.
        var said = new List<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (said)
                    said.Add(text);
            }
        };
        process.BeginErrorReadLine();
        var line = await process.StandardOutput.ReadLineAsync();
        Assert.StartsWith(Ready, line);
        return new ServerProcess(process, new Uri(line![Ready.Length..]), said);
    }

    /// <summary>Ends the process as a power cut would, with no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the server to stop of its own accord, and returns its exit code and the last line of its error output.</summary>
    public async Task<(int Code, string LastWords)> Ended()
    {
        await process.WaitForExitAsync();
        lock (said)
            return (process.ExitCode, said.LastOrDefault(line => line.Trim() != "") ?? "");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }
}
