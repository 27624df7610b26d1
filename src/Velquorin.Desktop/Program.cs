using System.CommandLine;
using Velquorin.Desktop;
using Velquorin.Game;
using Velquorin.Server;

// Plain starts are the common case, and need not wait for the command-line parser to load.
if (args.Length == 0)
    return Open(new LaunchOptions());

var root = new RootCommand("Velquorin: an abacus and mental-arithmetic trainer for children and their teachers.");
var readOptions = LaunchOptions.AddTo(root);
root.SetAction(arguments => Open(readOptions(arguments)));
foreach (var command in ServerCommands.All())
    root.Add(command);
return root.Parse(args).Invoke();

static int Open(LaunchOptions options)
{
    try
    {
        using var window = new GameWindow();
        using var launch = new Launch(options);
        window.Run(() => Application.Start(launch.Scene), Application.Recover);
        return 0;
    }
    catch (LaunchException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
