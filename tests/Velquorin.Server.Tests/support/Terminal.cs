/*
 * Runs a command inside the test process with string writers in place of the console, so that its
 * output and errors can be checked.
 */
using System.CommandLine;

namespace Velquorin.Server.Tests;

/// <summary>What a command printed, and its exit code.</summary>
sealed record Terminal(int ExitCode, string Output, string Error)
{
    /// <summary>
    /// Blank lines are dropped, so no errors give an empty array.
    /// </summary>
    public string[] ErrorLines => Error.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    public static async Task<Terminal> Run(Command command, params string[] arguments)
    {
        var console = new InvocationConfiguration { Output = new StringWriter(), Error = new StringWriter() };
        var exitCode = await command.Parse(arguments).InvokeAsync(console);
        return new Terminal(exitCode, console.Output.ToString()!, console.Error.ToString()!);
    }
}
