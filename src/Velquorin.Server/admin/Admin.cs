using System.CommandLine;

namespace Velquorin.Server;

/// <summary>The <c>admin</c> command. Its subcommands come from the features, and work on the store whether or not a server runs.</summary>
sealed class Admin(TimeProvider clock, Func<string> readPassword)
{
    const string On = "on";
    const string Off = "off";

    readonly Option<string> data =
        new("--data") { Description = "The school's data folder.", HelpName = "DIR", Required = true, Recursive = true };

    public IReadOnlyList<Feature> Features { get; } = Server.Features.Create();

    public DateTime Now => clock.GetLocalNow().DateTime;

    /// <summary>Asks for a password on the terminal, or reads it from standard input.</summary>
    public string ReadPassword() => readPassword();

    public Command CreateCommand()
    {
        var command = new Command("admin", "Manage a school's data.") { data };
        foreach (var subcommand in Features.SelectMany(feature => feature.AdminCommands(this)))
            command.Add(subcommand);
        command.Add(ScoreRemoval.Create(this));
        return command;
    }

    /// <summary>Gives a subcommand its work, which returns the line to print or throws a <see cref="ServerException"/>.</summary>
    /// <param name="checkNewSchool">Lets the command found a school, and throws to leave the folder untouched.</param>
    public Command Bind(Command command, Func<ParseResult, Store, Task<string>> work, Action<ParseResult>? checkNewSchool = null)
    {
        command.SetAction(arguments => ServerCommands.Report(arguments, async () =>
        {
            var folder = arguments.GetRequiredValue(data);
            if (!Schema.Inspect(folder, Features).Exists)
            {
                if (checkNewSchool is null)
                    throw new ServerException($"There is no school in {folder}. Import a roster first.");
                checkNewSchool(arguments);
            }
            using var store = Store.Open(folder, Features);
            arguments.InvocationConfiguration.Output.WriteLine(await work(arguments, store));
        }));
        return command;
    }

    public static Argument<string> AccountArgument() => new("account") { Description = "The name that the account logs in with." };

    /// <summary>An option that takes "on" or "off"; its value is null when it is not given.</summary>
    public static Option<string> Switch(string name, string description) =>
        new Option<string>(name) { Description = description }.AcceptOnlyFromAmong(On, Off);

    /// <summary>How a <see cref="Switch"/> was set; null when it was not given.</summary>
    public static bool? Chosen(ParseResult arguments, Option<string> option) => arguments.GetValue(option) is { } word ? word == On : null;

    public static string Word(bool on) => on ? On : Off;

    /// <summary>The account that the administrator has named.</summary>
    public static Account FindAccount(Sql sql, string login) =>
        Accounts.ByLogin(sql, login) ?? throw new ServerException($"There is no account \"{login}\".");
}
