using System.CommandLine;
using Velquorin.Game;

namespace Velquorin.Desktop;

/// <summary>How the application is opened.</summary>
sealed record LaunchOptions(string? DataFolder = null, string? Server = null, int Scene = 0, bool Verbose = false)
{
    /// <summary>The value of <c>--server</c> that goes back to the embedded server.</summary>
    public const string Embedded = "local";

    public static string UsersDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Application.Title);

    /// <summary>Adds the options to a command, and returns what reads them.</summary>
    public static Func<ParseResult, LaunchOptions> AddTo(Command command)
    {
        var data = new Option<string>("--data") { Description = "The folder for settings and the local server's store.", HelpName = "DIR" };
        var server = new Option<string>("--server")
        {
            Description = $"The school's server. It is remembered until \"--server {Embedded}\".",
            HelpName = "URL",
        };
        var scene = new Option<int>("--scene") { Description = "The scene to open first; 18 is the scene selector.", HelpName = "N" };
        var verbose = new Option<bool>("--verbose") { Description = "Print debug lines." };
        foreach (var option in (System.CommandLine.Option[])[data, server, scene, verbose])
            command.Add(option);
        return given => new LaunchOptions(given.GetValue(data), given.GetValue(server), given.GetValue(scene), given.GetValue(verbose));
    }
}

/// <summary>
/// The application cannot open, for a reason that one line explains. One that is <paramref name="toBeSeen"/> comes of starting the
/// application as a user would, with no terminal to read it in, and is shown in a box of its own as well.
/// </summary>
sealed class LaunchException(string message, bool toBeSeen = false) : Exception(message)
{
    public bool ToBeSeen => toBeSeen;
}
