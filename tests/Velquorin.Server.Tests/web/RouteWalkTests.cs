/*
 * Sends requests to the routes that the running server lists and checks who is refused: callers
 * without a valid token, with the wrong role, or with another account's ids. Guarded picks the
 * routes that need a login, FormOf fills in what an account could truthfully send, and Request
 * sends it by the route's own method. The tests for refusals swap one thing at a time in that
 * truthful request, the token, a field or the role, so a refusal can be put down to it. Two of
 * them also compare dumps of the store, to show that refused calls changed nothing.
 */
using System.Net.WebSockets;
using System.Text;

namespace Velquorin.Server.Tests;

/// <summary>Walks the running server's own route table, so a new route is covered as soon as it exists.</summary>
public sealed class RouteWalkTests : IAsyncLifetime
{
    /// <summary>Fields in which the client sends an account id. They are filled in whether or not a route declares them.</summary>
    static readonly string[] IdFields = ["id", "adminId", "stuid", "teaid"];

    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before each test case, so no case sees the null.
    /// </summary>
    TestSchool school = null!;

    IEnumerable<Route> Guarded => school.Server.Routes.Where(route => route.Access != Access.Public);

    public async Task InitializeAsync() => school = await TestSchool.Start(new SampleFeature());

    public async Task DisposeAsync() => await school.DisposeAsync();

    /// <summary>
    /// The public routes are what remains after Guarded is taken away. A route made public by
    /// mistake fails here, which matters because the other tests for refusals walk only Guarded.
    /// </summary>
    [Fact]
    public void OnlyLoginVersionCheckAndDownloadArePublic() => Assert.Equal(
        ["/kdw/app/admin/checkVersion", "/kdw/app/admin/login", "/kdw/app/admin/package"],
        school.Server.Routes.Except(Guarded).Select(route => route.Path).Order());

    [Theory]
    [InlineData("pupil")]
    [InlineData("teacher")]
    public async Task EveryRouteRefusesAMissingOrStaleToken(string login)
    {
        // This token is good until the same account logs in again on the next line. That second
        // login is made only to replace it, so its client is dropped.
        var stale = await school.As(login);
        await school.As(login);
        // Taken after both logins, so that whatever they write is not held against the refused
        // requests.
        var before = school.Dump();

        // No token at all gives 401; a replaced or invented one gives 201.
        foreach (var (client, result) in new[] { (school.Visitor, "401"), (stale, "201"), (stale with { Token = "made-up" }, "201") })
        {
            foreach (var route in Guarded)
            {
                // The path stands on both sides only so that a failure names the route.
                Assert.Equal((route.Path, result), (route.Path, (await Request(client, route, FormOf(login, route))).Result));
                // A socket route must refuse twice: the plain request above and the handshake
                // here.
                if (route.IsSocket)
                    await Assert.ThrowsAsync<WebSocketException>(() => client.Connect(route.Path));
            }
        }
        Assert.Equal(before, school.Dump());
    }

    [Theory]
    [InlineData("pupil", "a classmate")]
    [InlineData("pupil", "another teacher")]
    [InlineData("teacher", "a classmate")]
    [InlineData("teacher", "another teacher")]
    public async Task NoRouteLetsOneUserActAsAnother(string victim, string who)
    {
        var victimId = (await school.As(victim)).Id;
        var login = who == "a classmate" ? "senior" : "otherTeacher";
        await school.Stranger(Role.Teacher);
        // Only rows that mention the victim are kept. The caller's own rows may change, since some
        // calls below are truthful ones. ToList fixes the rows before any request is sent.
        var victimsRows = school.Dump().Where(row => row.Contains(victimId)).ToList();

        // A school claim is tried only with otherTeacher: a classmate has the same school as the
        // victim, so the claim would be true and no refusal could be expected.
        foreach (var route in Guarded.Where(route => !route.IsSocket))
        {
            // One claim at a time is false, so that one check cannot hide the lack of another.
            foreach (var claim in route.Claims.Where(claim => claim.Kind != ClaimKind.School || login == "otherTeacher"))
            {
                // The form is the caller's own but for one field. Where a route claims "stuid",
                // for example, senior sends its own ids everywhere else and the victim's only
                // there.
                var form = FormOf(login, route);
                form[claim.Field] = FormOf(victim, route)[claim.Field];
                var answer = await Request(await school.As(login), route, form);
                Assert.Equal((route.Path, claim.Field, "403"), (route.Path, claim.Field, answer.Result));
            }

            // Now the whole form is the victim's, with the id fields that the route does not
            // declare. A route without claims must answer just as it does to the caller's own
            // form; for the others, the comparison of rows at the end shows whether the call did
            // harm.
            var asVictim = await Request(await school.As(login), route, FormOf(victim, route));
            // A route that checks no id must not go by one either.
            if (route.Claims.Count == 0)
                Assert.Equal($"{(await Request(await school.As(login), route, FormOf(login, route))).Json}", $"{asVictim.Json}");
        }
        Assert.Equal(victimsRows, school.Dump().Where(row => row.Contains(victimId)));
    }

    [Theory]
    [InlineData("pupil")]
    [InlineData("teacher")]
    public async Task EveryRouteRefusesTheWrongRole(string login)
    {
        var barred = login == "pupil" ? Access.Teachers : Access.Pupils;
        // The login is fresh and the form truthful, which leaves the role as the reason for the
        // 403.
        foreach (var route in Guarded.Where(route => route.Access == barred))
            Assert.Equal((route.Path, "403"), (route.Path, (await Request(await school.As(login), route, FormOf(login, route))).Result));
    }

    /// <summary>
    /// The counterpart of the refusals: a server that answered 403 to everything would pass those,
    /// but not this. Note 1 is open to pupil and closed to senior, so the same request is decided
    /// by who sends it.
    /// </summary>
    [Fact]
    public async Task TrueClaimsLetTheCallThrough()
    {
        var pupil = school.Account("pupil");
        var teacher = await school.As("teacher");

        Assert.Equal("200", (await teacher.Get($"sample/class?school={pupil.SchoolId}&class={pupil.ClassId}")).Result);
        Assert.Equal("200", (await (await school.As("pupil")).Post("sample/note", ("note", "1"))).Result);
        Assert.Equal("403", (await (await school.As("senior")).Post("sample/note", ("note", "1"))).Result);
    }

    [Theory]
    [InlineData("pupil")]
    [InlineData("teacher")]
    public async Task MalformedRequestsAreNeverAServerFault(string login)
    {
        // Empty, badly escaped, duplicated and oversized forms, bytes that are not valid UTF-8,
        // and content types that do not fit their bodies.
        const string FormType = "application/x-www-form-urlencoded";
        (string Type, string Body)[] requests =
        [
            (FormType, ""),
            (FormType, "%&=&&%zz=%ff%fe&acc=%ed%a0%80&pwd=%ed%a0%80"),
            (FormType, "acc=%00&pwd=%00&id=%00"),
            (FormType, "acc=a&acc=b&id=1&id=2&token=1&token=2"),
            (FormType, string.Concat(Enumerable.Repeat("a=1&", 5000))),
            (FormType, new string('k', 5000) + "=1"),
            (FormType, "acc=' OR 1=1 --&pwd=x&version=1e999"),
            (FormType + "; charset=utf-7", "acc=pupil"),
            ("multipart/form-data", "--x"),
            ("multipart/form-data; boundary=x", "--x\r\nContent-Disposition: nonsense\r\n\r\n"),
            ("application/json", "{\"acc\": 1}"),
        ];

        // Public routes are walked too, unlike in the tests above, since they read forms as well.
        foreach (var route in school.Server.Routes)
        {
            // A login for each route keeps whatever an earlier route did to the session out of
            // this one.
            var client = await school.As(login);
            foreach (var (type, text) in requests)
            {
                var body = new ByteArrayContent(Encoding.UTF8.GetBytes(text));
                body.Headers.TryAddWithoutValidation("Content-Type", type);
                // Any result code will do, a refusal included. What counts is that the server
                // still gave an answer with a result in it.
                Assert.NotNull((await client.Send(new HttpMethod(route.Method), route.Path, body)).Result);
            }
            Assert.NotNull((await Request(client, route, FormOf(login, route))).Result);
        }
    }

    /// <summary>The ids that an account could truthfully send. A teacher names one of their classes.</summary>
    Dictionary<string, string> FormOf(string login, Route route)
    {
        var account = school.Account(login);
        // An account without a class of its own is taken for a teacher and must have a row in
        // teaching; without one there is no class id to send.
        var classId = account.ClassId
            ?? school.Store.Read(sql => sql.Text($"SELECT class_id FROM teaching WHERE teacher_id = {account.Id}"))!;
        // The order matters: the account's id goes into the usual id fields first, then the
        // route's claims overwrite them. If a route claims "id" as a class, it ends up with the
        // class id.
        var form = IdFields.ToDictionary(field => field, _ => account.Id);
        foreach (var claim in route.Claims)
        {
            form[claim.Field] = claim.Kind switch
            {
                ClaimKind.OwnLoginName => account.Login,
                ClaimKind.Class => classId,
                ClaimKind.School => account.SchoolId,
                _ => account.Id,
            };
        }
        return form;
    }

    static async Task<Answer> Request(Client client, Route route, Dictionary<string, string> form)
    {
        // The same fields go into the query string for GET and into the body otherwise, with the
        // same encoding.
        var fields = form.Select(field => (field.Key, field.Value));
        return route.Method == "GET"
            ? await client.Get($"{route.Path}?{await Client.Encode(fields).ReadAsStringAsync()}")
            : await client.Post(route.Path, fields);
    }
}
