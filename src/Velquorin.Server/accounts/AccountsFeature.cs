using System.CommandLine;

namespace Velquorin.Server;

/// <summary>Logging in and out, passwords and module switches.</summary>
sealed class AccountsFeature : Feature
{
    const string WrongPassword = "pwd fail";
    const string NoSuchAccount = "not the acc";

    /// <summary>The form field that brings a device's token, and the member of the login's data that gives one.</summary>
    const string DeviceTokenField = "deviceToken";

    public override string Name => "accounts";

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE passwords (account_id TEXT PRIMARY KEY REFERENCES accounts, hash TEXT NOT NULL) STRICT;

        CREATE TABLE logins (account_id TEXT PRIMARY KEY REFERENCES accounts, token_hash TEXT UNIQUE, began TEXT NOT NULL) STRICT;

        CREATE TABLE module_switches (
            account_id TEXT PRIMARY KEY REFERENCES accounts,
            learn_on INTEGER NOT NULL,
            rank_on INTEGER NOT NULL,
            test_on INTEGER NOT NULL,
            match_on INTEGER NOT NULL
        ) STRICT;
        """,
        """
        CREATE TABLE device_tokens (
            token_hash TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts,
            used TEXT NOT NULL
        ) STRICT;
        CREATE INDEX device_tokens_by_account ON device_tokens (account_id, used);
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server) =>
    [
        Route.Post("admin/login", Access.Public, LogIn),
        Route.Post("admin/logout", Access.LoggedIn, LogOut, Claim.Self("adminId")),
        Route.Post("admin/cktoken", Access.LoggedIn, _ => Reply.Ok(), Claim.OwnLoginName("acc")),
    ];

    public override IEnumerable<Command> AdminCommands(Admin admin) => [AccountCommands.Password(admin), AccountCommands.Modules(admin)];

    /// <summary>The form's <c>type</c> is not looked at: <c>msg</c> tells the client what the account really is.</summary>
    static async Task<Reply> LogIn(Call call)
    {
        var server = call.Server;
        if (call.Read(sql => Releases.RefuseOutdated(sql, call.Form.Optional("version"))) is { } outdated)
            return outdated;

        var (login, password, deviceToken) = (call.Form.Text("acc"), call.Form.Text("pwd"), call.Form.Optional(DeviceTokenField));
        // Wrong passwords are counted by address as connections are: an IPv6 one by its /64.
        var device = $"{WebListener.NetworkOf(call.Address)}";
        var (outcome, account, hash, knownDevice) =
            await server.PasswordCheck.Verify(login, password, device, call.Http.RequestAborted, deviceToken);
        if (account is null)
        {
            var result = outcome == PasswordOutcome.Throttled ? ResultCode.Throttled : ResultCode.NotLoggedIn;
            return new Reply(result, outcome == PasswordOutcome.NoSuchAccount ? NoSuchAccount : WrongPassword);
        }

        // One transaction, so that no upload from the previous device falls between reading the record and ending its login.
        return await server.Store.Write(sql =>
        {
            // Hashing takes long enough for someone who logs in without pause to outlast a change of password.
            if (Credentials.HashOf(sql, account.Id) != hash)
                return new Reply(ResultCode.NotLoggedIn, WrongPassword);
            var data = LoginProfile.Describe(sql, account, server.Now);
            data["token"] = Login.Begin(sql, account.Id, server.Now);
            if (knownDevice is not null)
                DeviceTokens.Used(sql, knownDevice, server.Now);
            data[DeviceTokenField] = knownDevice is null
                ? DeviceTokens.Issue(sql, account.Id, server.Now, server.Limits.DevicesPerAccount)
                : deviceToken;
            foreach (var feature in server.Features)
                feature.AddToLogin(sql, account, data);
            return new Reply(ResultCode.Ok, Wire.Text(account.Role)).With("data", data);
        });
    }

    static async Task<Reply> LogOut(Call call)
    {
        await call.Write(sql => Login.End(sql, call.Caller.Id));
        return Reply.Ok();
    }
}
