using System.Text.RegularExpressions;
using System.Web;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>Pupils and teachers of another school send the demo school's server spoilt copies of the application's real requests.</summary>
sealed partial class MalformedFormsBenchmark : IBenchmark
{
    const int Forms = 100_000;
    const int EachRole = 4;
    const string FormType = "application/x-www-form-urlencoded";

    int faults;
    int leaks;
    int accepted;

    public string Name => "endurance-forms";

    public async IAsyncEnumerable<Figure> Run()
    {
        List<HeardCall[]> kinds =
        [
            .. (await Survey.Taken).Calls.Select(heard => heard.Call).Where(call => call.Path != RoomsFeature.SocketPath)
                .GroupBy(call => call.Path).Select(kind => kind.ToArray()),
        ];
        await using var school = await BenchSchool.Start(DemoMode.Required);
        var before = Rows(school);
        var strangers = (await school.AddAccounts(Role.Pupil, EachRole)).Concat(await school.AddAccounts(Role.Teacher, EachRole));
        await Task.WhenAll(strangers.Select((stranger, seed) => Attack(school, stranger, kinds, new Mangler(seed), Forms / EachRole / 2)));

        var after = Rows(school);
        var demoIds = DemoPerson.All.Select(person => DemoSchool.IdOf(person.Login)).ToList();
        var changed = before.Except(after).Concat(after.Except(before).Where(row => demoIds.Any(id => row.Contains($"'{id}'")))).ToList();
        foreach (var route in school.Server.Routes.Where(route => !route.IsSocket && kinds.All(kind => kind[0].Path != route.Path)))
            Console.Error.WriteLine($"No tour calls {route.Path}.");
        changed.ForEach(Console.Error.WriteLine);
        yield return new($"{Forms:N0} malformed forms to {kinds.Count} endpoints",
            $"{faults} server faults, {leaks} foreign records read, {changed.Count} written ({accepted:N0} forms accepted)", "none",
            faults + leaks + changed.Count == 0 && accepted > 0);
    }

    static HashSet<string> Rows(BenchSchool school) => school.Store.Read(sql => sql
        .List($"SELECT name FROM sqlite_schema WHERE type = 'table'", row => row.Text("name"))
        .SelectMany(table =>
        {
            var columns = sql.List($"SELECT name FROM pragma_table_info({table})", row => $"quote(\"{row.Text("name")}\")");
            var line = new SqlText(string.Join(" || ", columns));
            return sql.List($"SELECT {line} AS line FROM {new SqlText(table)}", row => $"{table}: {row.Text("line")}");
        })
        .ToHashSet());

    /// <summary>The call's fields, mostly with the stranger's own id for the demo account's, and one or two of them spoilt.</summary>
    static string Spoil(HeardCall call, BenchUser stranger, Mangler mangler)
    {
        var fields = HttpUtility.ParseQueryString(call.Fields);
        string[] names = [.. fields.AllKeys.OfType<string>()];
        foreach (var name in names)
        {
            fields[name] = name switch
            {
                "token" => stranger.Token,
                "acc" => stranger.Login,
                _ when AccountId().IsMatch(fields[name]!) && mangler.Next(4) > 0 => stranger.Id,
                _ => fields[name],
            };
        }
        foreach (var name in names.Length == 0 ? [] : mangler.GetItems(names, mangler.Next(1, 3)))
            fields[name] = mangler.Mangle(fields[name]!);
        return mangler.Next(10) > 0 ? $"{fields}" : mangler.Mangle($"{fields}");
    }

    async Task Attack(BenchSchool school, BenchUser stranger, List<HeardCall[]> kinds, Mangler mangler, int count)
    {
        for (var sent = 0; sent < count; sent++)
        {
            var call = mangler.Pick(mangler.Pick(kinds));
            var fields = Spoil(call, stranger, mangler);
            var reply = call.Method == "GET"
                ? await school.Api.Send(HttpMethod.Get, $"{call.Path}?{fields}", stranger.Token, null)
                : await school.Api.Send(HttpMethod.Post, call.Path, stranger.Token, new StringContent(fields, null, FormType));
            if (reply.Contains($"\"result\":\"{ResultCode.Fault}\""))
                Report(ref faults, call, fields);
            if (DemoSchoolsOwn().IsMatch(reply))
                Report(ref leaks, call, reply);
            if (!reply.Contains($"\"result\":\"{ResultCode.Ok}\""))
                continue;
            Interlocked.Increment(ref accepted);
            var now = school.Server.Context.Now;
            if (call.Path.EndsWith("logout", StringComparison.Ordinal))
                stranger = stranger with { Token = await school.Store.Write(sql => Login.Begin(sql, stranger.Id, now)) };
        }
    }

    static void Report(ref int counter, HeardCall call, string evidence)
    {
        if (Interlocked.Increment(ref counter) <= 10)
            Console.Error.WriteLine($"{call.Path}: {evidence[..Math.Min(evidence.Length, 400)]}");
    }

    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex AccountId();

    /// <summary>Phone numbers, addresses and classes; names and regions are public in the rankings.</summary>
    [GeneratedRegex("555-01|Lantern Lane|Sparrows|Cranes")]
    private static partial Regex DemoSchoolsOwn();
}
