using System.CommandLine;

namespace Velquorin.Server.Tests;

/// <summary>Lets a test start this assembly as a server process of its own, which it can then kill.</summary>
static class Program
{
    static Task<int> Main(string[] args)
    {
        var root = new RootCommand();
        foreach (var command in ServerCommands.All())
            root.Add(command);
        return root.Parse(args).InvokeAsync();
    }
}
