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
var parsed = root.Parse(args);
// Only the window has no use for a console.
if (parsed.Action != root.Action)
    ParentConsole.Attach();
return parsed.Invoke();

static int Open(LaunchOptions options)
{
    try
    {
        using var launch = new Launch(options);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error((Exception)crash.ExceptionObject);

        // The first scene is built while the window opens; from then on the game is touched by this thread only.
        var firstScene = Task.Run(() => Application.Start(launch.Scene));
        using var window = new GameWindow();
        window.Presented += launch.AfterFirstFrame;
        window.Run(firstScene.GetAwaiter().GetResult, Application.Recover);
        return 0;
    }
    catch (LaunchException failure)
    {
        ParentConsole.Attach();
        Console.Error.WriteLine(failure.Message);
        if (failure.ToBeSeen)
            GameWindow.Tell(failure.Message);
        return 1;
    }
}
