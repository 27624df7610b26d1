using Microsoft.Extensions.Time.Testing;

namespace Velquorin.Server.Tests;

/// <summary>A real server on a free port, with its own copy of the demo store and a clock that moves only when told to.</summary>
sealed class TestSchool : IAsyncDisposable
{
    static readonly Lazy<byte[]> DemoStore = new(() =>
    {
        using var folder = new TempFolder();
        DemoSchool.Seed(folder.Path);
        return File.ReadAllBytes(Store.FileIn(folder.Path));
    });

    readonly Feature[] extraFeatures;
    readonly ServerLimits limits;

    TestSchool(Feature[] extraFeatures, ServerLimits? limits = null) => (this.extraFeatures, this.limits) = (extraFeatures, limits ?? new());

    public TempFolder Folder { get; } = new();

    /// <summary>Starts at the real time, in UTC.</summary>
    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    public SchoolServer Server { get; private set; } = null!;

    public Store Store => Server.Context.Store;

    /// <summary>A client that has not logged in.</summary>
    public Client Visitor => new(Server.Address);

    /// <summary>What is typed when an admin command asks for a password.</summary>
    public string TypedPassword { get; set; } = "";

    public static Task<TestSchool> Start(params Feature[] extraFeatures) => Start(new ServerLimits(), extraFeatures);

    public static async Task<TestSchool> Start(ServerLimits limits, params Feature[] extraFeatures)
    {
        var school = new TestSchool(extraFeatures, limits);
        CopyDemoTo(school.Folder);
        await school.Open();
        return school;
    }

    /// <summary>A school's own server before its first roster.</summary>
    public static async Task<TestSchool> StartEmpty()
    {
        var school = new TestSchool([]);
        await school.Open();
        return school;
    }

    public static void CopyDemoTo(TempFolder folder) => File.WriteAllBytes(Store.FileIn(folder.Path), DemoStore.Value);

    /// <summary>Logs an account in without the slow password check. Like any login, it ends the account's previous one.</summary>
    public async Task<Client> As(string login)
    {
        var id = Account(login).Id;
        return new Client(Server.Address, await Store.Write(sql => Login.Begin(sql, id, Server.Context.Now)), id);
    }

    /// <summary>Adds a pupil or a teacher in a class of another school, and logs them in.</summary>
    public async Task<Client> Stranger(Role role)
    {
        var login = $"other{role}";
        await Store.Write(sql =>
        {
            var schoolId = Schools.EnsureSchool(sql, "Other School");
            var classId = Schools.EnsureClass(sql, schoolId, "Other Class");
            var account = new Account(DemoSchool.IdOf(login), login, role, $"Other {role}", schoolId, Server.Context.Now);
            Accounts.Save(sql, account with { ClassId = role == Role.Pupil ? classId : null });
            if (role == Role.Teacher)
                Schools.SetClassesTaught(sql, account.Id, [classId]);
        });
        return await As(login);
    }

    public Account Account(string login) => Store.Read(sql => Accounts.ByLogin(sql, login))!;

    /// <summary>Runs <c>admin</c> on this school's folder, beside the running server.</summary>
    public Task<Terminal> Admin(params string[] arguments) =>
        Terminal.Run(new Admin(Clock, () => TypedPassword).CreateCommand(), [.. arguments, "--data", Folder.Path]);

    /// <summary>Every row of every table as a line of text, to show that something has or has not changed.</summary>
    public List<string> Dump() => Store.Read(sql =>
    {
        var rows = new List<string>();
        foreach (var table in sql.List($"SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name", row => row.Text("name")))
        {
            var columns = sql.List($"SELECT name FROM pragma_table_info({table})", row => $"quote(\"{row.Text("name")}\")");
            var line = new SqlText(string.Join(" || ' ' || ", columns));
            rows.AddRange(sql.List($"SELECT {line} AS line FROM {new SqlText(table)}", row => $"{table}: {row.Text("line")}"));
        }
        return rows;
    });

    /// <summary>The new server has another port: move a client over with <c>client with { Server = school.Server.Address }</c>.</summary>
    public async Task Restart()
    {
        await Server.DisposeAsync();
        await Open();
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Dispose();
    }

    async Task Open()
    {
        var options = new ServerOptions(Folder.Path) { Clock = Clock, Features = [.. Features.Create(), .. extraFeatures], Limits = limits };
        Server = await SchoolServer.Start(options);
    }
}
