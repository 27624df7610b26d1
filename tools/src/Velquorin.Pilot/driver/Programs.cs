using System.Diagnostics;
using System.Text;

namespace Velquorin.Piloting;

/// <summary>Starts the executables that are built beside this one.</summary>
public static class Programs
{
    public const string Application = "velquorin";

    /// <summary>Starts a program with pipes for its input and output.</summary>
    public static Process Start(string name, IEnumerable<string> arguments, params (string Name, string? Value)[] environment) =>
        Process.Start(Describe(name, arguments, environment))!;

    /// <summary>Starts a program that may hold at most <paramref name="descriptors"/> files and sockets open at once.</summary>
    public static Process Start(int descriptors, string name, IEnumerable<string> arguments)
    {
        var start = Describe(name, arguments, []);
        string[] limited = ["-c", $"ulimit -n {descriptors} && exec \"$0\" \"$@\"", start.FileName];
        for (var index = 0; index < limited.Length; index++)
            start.ArgumentList.Insert(index, limited[index]);
        start.FileName = "/bin/sh";
        return Process.Start(start)!;
    }

    /// <summary>Runs a program to its end and returns what it printed; a failure throws.</summary>
    public static string Run(string name, IEnumerable<string> arguments, params (string Name, string? Value)[] environment) =>
        Run(name, arguments, Timeout.InfiniteTimeSpan, environment);

    /// <summary>Runs a program to its end and returns what it printed; one that outlasts the limit is ended, and fails.</summary>
    public static string Run(
        string name, IEnumerable<string> arguments, TimeSpan limit, params (string Name, string? Value)[] environment)
    {
        using var process = Start(name, arguments, environment);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new PilotException($"{name} {string.Join(' ', arguments)} took longer than {limit.TotalSeconds} s.");
        }
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Result
            : throw new PilotException($"{name} {string.Join(' ', arguments)} failed. {output.Result}");
    }

    public static double ResidentMegabytes(Process process)
    {
        process.Refresh();
        return process.WorkingSet64 / 1048576.0;
    }

    public static void Kill(Process process)
    {
        process.Kill();
        process.WaitForExit();
    }

    internal static ProcessStartInfo Describe(string name, IEnumerable<string> arguments, (string Name, string? Value)[] environment)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name);
        var start = new ProcessStartInfo(File.Exists(beside) ? beside : name, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            StandardOutputEncoding = Encoding.UTF8,
        };

        // A program that is killed would leave the debugger's pipes behind in the temporary folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;
        return start;
    }
}
