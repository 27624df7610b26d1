/*
 * Builds the two account subcommands of admin. Each method declares its arguments, then hands
 * Admin.Bind the work to run on the opened store; that work returns the line to print, or throws a
 * ServerException to refuse.
 */
using System.CommandLine;

namespace Velquorin.Server;

/// <summary><c>admin password</c> and <c>admin modules</c>.</summary>
static class AccountCommands
{
    public static Command Password(Admin admin)
    {
        var login = Admin.AccountArgument();
        var command = new Command("password", "Set an account's password, which is asked for or read from standard input.") { login };
        return admin.Bind(command, async (arguments, store) =>
        {
            // Looked up before the password is asked for, so a mistyped login fails without a
            // prompt.
            var account = store.Read(sql => Admin.FindAccount(sql, arguments.GetRequiredValue(login)));
            var password = admin.ReadPassword();
            if (password.Length is 0 or > PasswordHash.MaxPasswordLength)
                throw new ServerException($"A password has 1 to {PasswordHash.MaxPasswordLength} characters.");
            if (password.Trim() == "")
                throw new ServerException("A password cannot be only spaces.");
            // Hashed before the write begins, because the derivation is slow by design and would
            // otherwise hold the transaction open. SetHash also ends the account's login and
            // forgets its device tokens.
            var hash = PasswordHash.Create(password);
            await store.Write(sql => Credentials.SetHash(sql, account.Id, hash));
            return $"The password of {account.Login} is set.";
        });
    }

    public static Command Modules(Admin admin)
    {
        var login = Admin.AccountArgument();
        var learn = Admin.Switch("--learn", "The lessons.");
        var rank = Admin.Switch("--rank", "The rankings.");
        var test = Admin.Switch("--test", "The examinations.");
        var match = Admin.Switch("--match", "The competitions.");
        var command = new Command("modules", "Show or set an account's module switches.") { login, learn, rank, test, match };
        // Loading and saving share one write, so no other change to the switches can fall between
        // them and be lost.
        return admin.Bind(command, (arguments, store) => store.Write(sql =>
        {
            var account = Admin.FindAccount(sql, arguments.GetRequiredValue(login));
            var old = ModuleSwitches.Load(sql, account.Id);
            // A switch that is not given keeps its old value: with no row saved yet, "--rank off"
            // gives learn on, rank off, test on, match on.
            var set = new ModuleSwitches(
                Chosen(learn, old.Learn), Chosen(rank, old.Rank), Chosen(test, old.Test), Chosen(match, old.Match));
            set.Save(sql, account.Id);
            return $"{account.Login}: learn {Admin.Word(set.Learn)}, rank {Admin.Word(set.Rank)}, "
                + $"test {Admin.Word(set.Test)}, match {Admin.Word(set.Match)}";

            bool Chosen(Option<string> option, bool otherwise) => Admin.Chosen(arguments, option) ?? otherwise;
        }));
    }
}
