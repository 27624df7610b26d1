/*
 * Starts a program and passes its standard error, line by line, from a background thread through a
 * queue to Await, which uses lines up, so texts must be awaited in the order they are printed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velquorin.Piloting;

/// <summary>A program with a window, followed through its debug lines.</summary>
public sealed class WindowedProgram : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly BlockingCollection<string> lines = [];

    internal WindowedProgram(string program, IEnumerable<string> arguments, (string Name, string? Value)[] environment)
    {
        var start = Programs.Describe(program, arguments, environment);
        start.RedirectStandardError = true;
        Process = Process.Start(start)!;
        new Thread(() =>
        {
            while (Process.StandardError.ReadLine() is { } line)
                lines.Add(line);
            // Once the stream ends, Await fails as soon as the queued lines run out, instead of
            // sitting out its patience.
            lines.CompleteAdding();
        }) { IsBackground = true }.Start();
    }

    public Process Process { get; }

    /// <summary>Waits for the next debug line that starts with a text.</summary>
    public string Await(string start)
    {
        var passed = new List<string>();
        // The 90 seconds start afresh with each line, so a program that keeps talking can hold
        // this loop longer.
        while (lines.TryTake(out var line, Patience))
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
                return line;
            passed.Add(line);
        }
        throw new PilotException($"The program never said \"{start}\". It said:\n{string.Join("\n", passed)}");
    }

    public void Dispose() => Programs.Kill(Process);
}
