/*
 * Sets up the server, accounts and web client that benchmarks measure against. Start opens a
 * server on a new temporary folder, AddAccounts writes accounts straight into its store, and
 * disposal takes everything down again.
 */
using Velquorin.Server;

namespace Velquorin.Bench;

sealed record BenchUser(string Id, string Login, string Token)
{
    public Account AccountIn(Sql sql) => Accounts.ById(sql, Id)!;
}

/// <summary>A real server on a temporary folder, with one class of as many logged-in pupils as a benchmark asks for.</summary>
sealed class BenchSchool : IAsyncDisposable
{
    public const string Password = "bench";

    BenchSchool(SchoolServer server) => (Server, Api) = (server, new WebApi(server.Address));

    public WebApi Api { get; }

    public SchoolServer Server { get; }

    public Store Store => Server.Context.Store;

    public static async Task<BenchSchool> Start(DemoMode demo = default) =>
        new(await SchoolServer.Start(new ServerOptions(Directory.CreateTempSubdirectory("velquorin-bench-").FullName) { Demo = demo }));

    /// <summary>Adds accounts that all have <see cref="Password"/>, and gives each with a live token.</summary>
    public Task<List<BenchUser>> AddAccounts(Role role, int count)
    {
        // One hash, made once outside the write, serves every account, so adding hundreds does not
        // repeat the hashing.
        var hash = PasswordHash.Create(Password);
        var now = Server.Context.Now;
        return Store.Write(sql =>
        {
            var schoolId = Schools.EnsureSchool(sql, "Bench School");
            var classId = role == Role.Pupil ? Schools.EnsureClass(sql, schoolId, "Bench Class") : null;
            return Enumerable.Range(1, count).Select(number =>
            {
                var id = Account.NewId();
                var account = new Account(id, id, role, $"{role} {number}", schoolId, now) { ClassId = classId };
                Accounts.Save(sql, account);
                Credentials.SetHash(sql, id, hash);
                // ToList runs the lazy Select inside the write, while its sql is still in use;
                // returned unevaluated, it would save nothing there.
                return new BenchUser(id, account.Login, Login.Begin(sql, id, now));
            }).ToList();
        });
    }

    public async ValueTask DisposeAsync()
    {
        // The client goes first, then the server, and the folder last, once the server has stopped
        // using it.
        Api.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(Store.Folder, recursive: true);
    }
}
