using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Velquorin.Server;

namespace Velquorin.Bench;

sealed record BenchUser(Account Account, string Token);

/// <summary>A real server on a temporary folder, with one class of as many logged-in pupils as a benchmark asks for.</summary>
sealed class BenchSchool : IAsyncDisposable
{
    public const string Password = "bench";

    readonly HttpClient http = new();

    BenchSchool(SchoolServer server) => Server = server;

    public SchoolServer Server { get; }

    public Store Store => Server.Context.Store;

    public static async Task<BenchSchool> Start() =>
        new(await SchoolServer.Start(new ServerOptions(Directory.CreateTempSubdirectory("velquorin-bench-").FullName)));

    /// <summary>Adds accounts that all have <see cref="Password"/>, and gives each with a live token.</summary>
    public Task<List<BenchUser>> AddAccounts(Role role, int count)
    {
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
                return new BenchUser(account, Login.Begin(sql, id, now));
            }).ToList();
        });
    }

    /// <summary>Posts a form to a path below /kdw/app/ and gives the reply's <c>result</c>.</summary>
    public async Task<string?> Post(string path, string? token, Dictionary<string, string> form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, Route.ApiRoot + path));
        request.Content = new FormUrlEncodedContent(form);
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())?["result"]?.ToString();
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(Store.Folder, recursive: true);
    }
}
