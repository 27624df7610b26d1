/*
 * Checks logins, tokens, password changes and the slowing down of guesses against a demo school
 * that each test starts for itself. Requests go through client values: the visitor has not logged
 * in, and copies of it add an address, a login token or a device token. Waiting times are tested
 * by advancing the school's clock, and stored secrets by searching a dump of its data. One test
 * runs a separate server process instead, because it needs limits on concurrent password checks.
 */
using System.Net;

namespace Velquorin.Server.Tests;

public class LoginTests
{
    /// <summary>
    /// The pupil's login is typed with spaces and a capital, and the teacher's comes with a
    /// different version; both must be accepted. The msg field carries the account's real type, 1
    /// or 2.
    /// </summary>
    [Fact]
    public async Task TheReplyTellsTheRealTypeAndTheProfileButNeverThePassword()
    {
        await using var school = await TestSchool.Start();

        var pupil = await school.Visitor.LogIn(" Ace ");
        var teacher = await school.Visitor.LogIn("teacher", version: "1.881");

        Assert.Equal(("200", "1", "Kai Tanaka", "12"), (pupil.Result, pupil["msg"], pupil["data.stuName"], pupil["data.age"]));
        Assert.Equal((DemoPerson.School, DemoPerson.FirstClass), (pupil["data.office.name"], pupil["data.kdwClass.classNo"]));
        Assert.Equal(("200", "2", "Grace Holloway"), (teacher.Result, teacher["msg"], teacher["data.teaName"]));
        Assert.All([pupil, teacher], reply =>
        {
            Assert.Matches("^[0-9a-f]{32}$", reply["data.id"]);
            // All four modules are on for an account whose switches nobody has changed.
            Assert.All(["moLearn", "moRank", "moTest", "moMatch"], module => Assert.Equal("1", reply[$"data.{module}"]));
            Assert.Null(reply["data.pwd"]);
        });
    }

    [Theory]
    [InlineData("pupil", "Abacus", "pwd fail")]
    [InlineData("pupil", "", "pwd fail")]
    [InlineData("nobody", DemoSchool.Password, "not the acc")]
    public async Task AFailedLoginSaysWhyAndEndsNoLogin(string login, string password, string message)
    {
        await using var school = await TestSchool.Start();
        // This login is made before the failing one, so the last assert can show that a wrong
        // password does not end a token in use.
        var pupil = await school.As("pupil");

        var reply = await school.Visitor.LogIn(login, password);

        Assert.Equal(("401", message, null), (reply.Result, reply["msg"], reply["data"]));
        Assert.Equal("200", (await pupil.CheckToken("pupil")).Result);
    }

    /// <summary>
    /// A token must be stored to outlive the restart, yet neither it nor the password may appear
    /// readable in the dump. An account has one valid token at a time: the second login ends the
    /// first.
    /// </summary>
    [Fact]
    public async Task ATokenSurvivesARestartAndEndsWithTheNextLoginOrALogout()
    {
        await using var school = await TestSchool.Start();
        var login = await school.Visitor.LogIn("pupil");
        await school.Restart();
        var first = school.Visitor.After(login);
        Assert.Equal("200", (await first.CheckToken("pupil")).Result);
        Assert.DoesNotContain(school.Dump(), row => row.Contains(first.Token!) || row.Contains($"'{DemoSchool.Password}'"));

        var second = school.Visitor.After(await school.Visitor.LogIn("pupil"));
        Assert.Equal("201", (await first.CheckToken("pupil")).Result);
        // The check judges the token in the form, not the caller's own. A client with a valid
        // login gets 201 for the old token, and a visitor without one gets 200 for the new token.
        Assert.Equal("201", (await second.Post("admin/cktoken", ("token", first.Token!), ("acc", "pupil"))).Result);
        Assert.Equal("200", (await school.Visitor.Post("admin/cktoken", ("token", second.Token!), ("acc", "pupil"))).Result);

        Assert.Equal("OK", (await second.Post("admin/logout", ("adminId", second.Id), ("acc", "pupil"), ("type", "1")))["msg"]);
        Assert.Equal("201", (await second.CheckToken("pupil")).Result);
    }

    /// <summary>
    /// All twenty guesses start together, so counting failures only after each check would let too
    /// many through. Exactly the free number may get an answer other than 429.
    /// </summary>
    [Fact]
    public async Task RepeatedFailuresMakeThatAccountWaitEvenWhenSentTogether()
    {
        await using var school = await TestSchool.Start();

        var guesses = await Task.WhenAll(Enumerable.Range(0, 20).Select(guess => school.Visitor.LogIn("pupil", $"guess{guess}")));

        Assert.Equal(PasswordCheck.FreeFailures, guesses.Count(guess => guess.Result != "429"));
        // Writing the login in capitals must not get round the wait, and the right password does
        // not either. Another account from the same address is still free.
        Assert.Equal("429", (await school.Visitor.LogIn("PUPIL")).Result);
        Assert.Equal("200", (await school.Visitor.LogIn("senior")).Result);

        // After the first wait one attempt is checked again. Its failure makes the next wait
        // longer: one more FirstWait is not enough, but two are.
        school.Clock.Advance(PasswordCheck.FirstWait);
        Assert.Equal("401", (await school.Visitor.LogIn("pupil", "again")).Result);
        school.Clock.Advance(PasswordCheck.FirstWait);
        Assert.Equal("429", (await school.Visitor.LogIn("pupil")).Result);
        school.Clock.Advance(PasswordCheck.FirstWait);
        Assert.Equal("200", (await school.Visitor.LogIn("pupil")).Result);
    }

    /// <summary>
    /// Waits at an account are counted by address, so somebody guessing at the teacher's login
    /// cannot lock the teacher out elsewhere. The other address's success and typo leave the first
    /// address's wait unchanged.
    /// </summary>
    [Fact]
    public async Task GuessesFromOneAddressNeverHoldUpAnotherAddressWithTheRightPassword()
    {
        await using var school = await TestSchool.Start();
        var otherDevice = school.Visitor with { From = IPAddress.Parse("127.0.0.2") };
        for (var guess = 0; guess < PasswordCheck.FreeFailures; guess++)
            await school.Visitor.LogIn("teacher", "guess");

        Assert.Equal("429", (await school.Visitor.LogIn("teacher")).Result);
        Assert.Equal("200", (await otherDevice.LogIn("teacher")).Result);
        Assert.Equal("401", (await otherDevice.LogIn("teacher", "typo")).Result);
        Assert.Equal("429", (await school.Visitor.LogIn("teacher")).Result);
    }

    [Fact]
    public async Task AnAddressThatGuessesAtManyAccountsWaitsAtAllOfThemEvenWhenItKnowsOnePassword()
    {
        await using var school = await TestSchool.Start(new ServerLimits { FailuresPerDevice = 3 });
        var otherDevice = school.Visitor with { From = IPAddress.Parse("127.0.0.3") };
        // The teacher is left out, so a refusal at that login comes from the address's total and
        // not from guesses at the account.
        var logins = DemoPerson.All.Select(person => person.Login).Where(login => login != "teacher").Take(10);

        var guesses = await Task.WhenAll(logins.Select(login => school.Visitor.LogIn(login, "guess")));
        // Ten accounts get one guess each, so no single account has many failures. The limit of 3
        // for the address lets three through and turns seven away.
        Assert.Equal(3, guesses.Count(guess => guess.Result != "429"));
        Assert.Equal("429", (await school.Visitor.LogIn("teacher")).Result);
        Assert.Equal("200", (await otherDevice.LogIn("teacher")).Result);

        school.Clock.Advance(PasswordCheck.FirstWait);
        // Logging in to one account does not wipe out failures at the others: a single further
        // guess makes the address wait again, even for the teacher's right password.
        Assert.Equal("200", (await school.Visitor.LogIn("teacher")).Result);
        Assert.Equal("401", (await school.Visitor.LogIn("senior", "guess")).Result);
        Assert.Equal("429", (await school.Visitor.LogIn("teacher")).Result);
    }

    [Fact]
    public async Task ADeviceThatHasLoggedInIsHeldUpOnlyByItsOwnGuessesAtThatAccount()
    {
        await using var school = await TestSchool.Start(new ServerLimits { FailuresPerDevice = 3 });
        // Both devices obtain their tokens before the guessing begins; afterwards the shared
        // address would be refused.
        var (teacher, pupil) = (await school.Visitor.Known("teacher"), await school.Visitor.Known("pupil"));
        // Three failures at other accounts use up the address's allowance, and the loop after it
        // aims at the teacher's account as well.
        foreach (var login in DemoPerson.All.Select(person => person.Login).Where(login => login is not ("teacher" or "pupil")).Take(3))
            await school.Visitor.LogIn(login, "guess");
        for (var guess = 0; guess < PasswordCheck.FreeFailures; guess++)
            await school.Visitor.LogIn("teacher", "guess");

        Assert.Equal(("429", "429"), ((await school.Visitor.LogIn("teacher")).Result, (await school.Visitor.LogIn("senior")).Result));
        var again = await teacher.LogIn("teacher");
        // A known device gets in past both waits and is given the same device token again.
        Assert.Equal(("200", teacher.DeviceToken), (again.Result, again["data.deviceToken"]));
        Assert.Equal("200", (await pupil.LogIn("pupil")).Result);
        // The token counts for the account that gave it, so the pupil's device is held up at the
        // teacher's login like a stranger.
        Assert.Equal("429", (await pupil.LogIn("teacher")).Result);
        Assert.Equal("429", (await (school.Visitor with { DeviceToken = new string('0', 64) }).LogIn("teacher")).Result);

        // A known device has its own count of failures: it gets the free number of typos, then
        // waits, while the pupil's device goes on unhindered.
        for (var guess = 0; guess < PasswordCheck.FreeFailures; guess++)
            Assert.Equal("401", (await teacher.LogIn("teacher", "typo")).Result);
        Assert.Equal("429", (await teacher.LogIn("teacher")).Result);
        Assert.Equal("200", (await pupil.LogIn("pupil")).Result);
        Assert.DoesNotContain(school.Dump(), row => row.Contains(teacher.DeviceToken!));
    }

    [Fact]
    public async Task AFloodOfGuessesFromManyAddressesIsTurnedAwayBeforeHashingWhileAKnownDeviceGoesFirst()
    {
        // Declared before the server, so it is disposed after it, and the folder is still there
        // while the process runs.
        using var folder = new TempFolder();
        TestSchool.CopyDemoTo(folder);
        // One check runs at a time and four may wait, so thirty guesses at once must overflow the
        // queue.
        using var server = await ServerProcess.Start(folder.Path, "--password-checks", "1", "--waiting-password-checks", "4");
        var visitor = new Client(server.Address);
        var teacher = await visitor.Known("teacher");
        var pupil = visitor.After(await visitor.LogIn("pupil"));

        // Each guess has an address of its own, so waits by address do not explain the refusals.
        // ToList starts all requests here; without it they would be sent only when awaited, after
        // the teacher's login.
        var flood = Enumerable.Range(1, 30).Select(device => (visitor with { From = IPAddress.Parse($"127.0.1.{device}") }).LogIn("teacher", "guess"))
            .ToList();
        // A teacher's check on a pupil's device comes from a login, not from the flood.
        var (login, check) = (teacher.LogIn("teacher"), pupil.Post("admin/checkteacher", ("acc", "teacher"), ("pwd", DemoSchool.Password)));
        var guesses = await Task.WhenAll(flood);

        Assert.Equal(("200", "200"), ((await login).Result, (await check).Result));
        // How many are turned away depends on timing, so the test asks for at least ten. The rest
        // must be answered as wrong passwords, with no other kind of error.
        Assert.InRange(guesses.Count(guess => guess.Result == "429"), 10, 30);
        Assert.All(guesses, guess => Assert.Contains(guess.Result, (string[])["401", "429"]));
    }

    /// <summary>
    /// Six pupils at one address make twelve typos against a limit of 3. Each successful login
    /// takes back the failures at its own account, so the count is 0 again before the next pupil
    /// starts.
    /// </summary>
    [Fact]
    public async Task AClassBehindOneAddressThatMistypesAndThenLogsInHoldsUpNobody()
    {
        await using var school = await TestSchool.Start(new ServerLimits { FailuresPerDevice = 3 });
        var logins = DemoPerson.All.Select(person => person.Login).Where(login => login != "teacher").Take(6).ToList();

        foreach (var login in logins)
        {
            Assert.Equal("401", (await school.Visitor.LogIn(login, "typo")).Result);
            Assert.Equal("401", (await school.Visitor.LogIn(login, "typo")).Result);
            Assert.Equal("200", (await school.Visitor.LogIn(login)).Result);
        }
        Assert.Equal("200", (await school.Visitor.LogIn("teacher")).Result);

        // Failures at accounts that the address never gets into still add up, whatever it gets right elsewhere.
        Assert.Equal("401", (await school.Visitor.LogIn(logins[0], "guess")).Result);
        // Two failures now stand, at accounts 0 and 1. The login to account 0 takes back one, and
        // the guesses at accounts 2 and 3 bring the total to 3, so the teacher has to wait.
        Assert.Equal("401", (await school.Visitor.LogIn(logins[1], "guess")).Result);
        Assert.Equal("200", (await school.Visitor.LogIn(logins[0])).Result);
        Assert.Equal("401", (await school.Visitor.LogIn(logins[2], "guess")).Result);
        Assert.Equal("401", (await school.Visitor.LogIn(logins[3], "guess")).Result);
        Assert.Equal("429", (await school.Visitor.LogIn("teacher")).Result);
    }

    [Fact]
    public async Task ANewPasswordEndsTheLoginAndLiftsTheWait()
    {
        await using var school = await TestSchool.Start();
        var pupil = await school.As("pupil");
        // Puts the account under a wait, which the new password has to lift.
        for (var guess = 0; guess < PasswordCheck.FreeFailures; guess++)
            await school.Visitor.LogIn("pupil", "guess");

        // No password has been typed yet, so the command fails; a password of spaces and an
        // unknown account are refused next. None of these attempts may count as a change.
        Assert.Equal(1, (await school.Admin("password", "pupil")).ExitCode);
        school.TypedPassword = "   ";
        Assert.Contains("only spaces", (await school.Admin("password", "pupil")).Error);
        school.TypedPassword = "算盘 beads";
        Assert.Equal(1, (await school.Admin("password", "nobody")).ExitCode);
        var terminal = await school.Admin("password", "pupil");

        Assert.Equal(0, terminal.ExitCode);
        Assert.DoesNotContain("beads", terminal.Output);
        Assert.Equal("201", (await pupil.CheckToken("pupil")).Result);
        // The old password is answered with 401 and not 429, which shows that the wait is gone.
        // The new one also proves that characters beyond ASCII survive typing and hashing.
        Assert.Equal("401", (await school.Visitor.LogIn("pupil")).Result);
        Assert.Equal("200", (await school.Visitor.LogIn("pupil", "算盘 beads")).Result);
    }

    /// <summary>
    /// A device known under the old password must not keep its privilege. Its stored token is
    /// deleted, and the login that still presents it receives a different one.
    /// </summary>
    [Fact]
    public async Task ANewPasswordTakesBackTheAccountsDeviceTokens()
    {
        await using var school = await TestSchool.Start();
        var device = await school.Visitor.Known("pupil");
        school.TypedPassword = "new beads";

        Assert.Equal(0, (await school.Admin("password", "pupil")).ExitCode);
        Assert.DoesNotContain(school.Dump(), row => row.StartsWith("device_tokens:"));
        var again = await device.LogIn("pupil", "new beads");
        Assert.Equal("200", again.Result);
        Assert.NotEqual(device.DeviceToken, again["data.deviceToken"]);
    }

    [Fact]
    public async Task ALoginUnderWayDoesNotOutlastAChangeOfPassword()
    {
        await using var school = await TestSchool.Start();
        // Hashing is slow, so the new hash is made before the logins start; the write can then
        // fall among them.
        var (id, newHash) = (school.Account("pupil").Id, PasswordHash.Create("new"));
        var logins = Enumerable.Range(0, 4).Select(_ => school.Visitor.LogIn("pupil")).ToList();

        // Waits until one login has finished, so the change meets some that are done and perhaps
        // some still being checked.
        await Task.WhenAny(logins);
        await school.Store.Write(sql => Credentials.SetHash(sql, id, newHash));

        // Logins checked against the new hash may fail, and they are skipped. Those that succeeded
        // with the old password must hold a token that is no longer valid.
        foreach (var login in (await Task.WhenAll(logins)).Where(login => login.Result == "200"))
            Assert.Equal("201", (await school.Visitor.After(login).CheckToken("pupil")).Result);
    }

    /// <summary>
    /// The first command turns two modules off, and the second turns one back on and another off.
    /// Rank stays off because the second does not name it, and learn stays on because neither does.
    /// </summary>
    [Fact]
    public async Task ModuleSwitchesChangeOnlyWhereNamed()
    {
        await using var school = await TestSchool.Start();

        await school.Admin("modules", "pupil", "--rank", "off", "--test", "off");
        await school.Admin("modules", "pupil", "--test", "on", "--match", "off");

        var reply = await school.Visitor.LogIn("pupil");
        Assert.Equal(("1", "0", "1", "0"), (reply["data.moLearn"], reply["data.moRank"], reply["data.moTest"], reply["data.moMatch"]));
    }

    /// <summary>
    /// Equal hashes would show in the stored data which accounts share a password, so a hash cannot
    /// be checked by making it again and comparing.
    /// </summary>
    [Fact]
    public void EqualPasswordsGetDifferentHashes() => Assert.NotEqual(PasswordHash.Create("beads"), PasswordHash.Create("beads"));
}
