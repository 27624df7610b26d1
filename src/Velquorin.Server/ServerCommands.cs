using System.CommandLine;

namespace Velquorin.Server;

/// <summary>The server's part of the command line.</summary>
public static class ServerCommands
{
    /// <summary>The <c>serve</c> and <c>admin</c> commands.</summary>
    public static IReadOnlyList<Command> All() =>
        [ServeCommand.Create(), new Admin(TimeProvider.System, PasswordPrompt.Read).CreateCommand()];

    /// <summary>Runs a command's work, and turns a failure that the user can put right into a message and exit code 1.</summary>
    internal static async Task<int> Report(ParseResult arguments, Func<Task> work)
    {
        try
        {
            await work();
            return 0;
        }
        catch (Exception fault) when (fault is ServerException || ServerException.IsStorageFault(fault))
        {
            await arguments.InvocationConfiguration.Error.WriteLineAsync(fault.Message);
            return 1;
        }
    }
}
