using System.CommandLine;

namespace Velquorin.Server;

/// <summary>The account that follows rooms as the hall's display. Every device learns it when its link is accepted.</summary>
static class BigScreen
{
    const string None = "none";

    /// <summary>Empty while the school has not named one.</summary>
    public static string AccountId(Sql sql) => sql.Text($"SELECT account_id FROM big_screen") ?? "";

    public static void Set(Sql sql, Account? account)
    {
        sql.Run($"DELETE FROM big_screen");
        if (account is not null)
            sql.Run($"INSERT INTO big_screen (account_id) VALUES ({account.Id})");
    }

    public static Command Command(Admin admin)
    {
        var login = Admin.AccountArgument();
        var command = new Command("big-screen", $"Name the account that shows online rooms on a big screen, or {None}.") { login };
        return admin.Bind(command, (arguments, store) => store.Write(sql =>
        {
            var name = arguments.GetRequiredValue(login);
            var account = name == None ? null : Admin.FindAccount(sql, name);
            Set(sql, account);
            return account is null ? "No account is the big screen." : $"{account.Login} is the big screen.";
        }));
    }
}
