/*
 * Checks what the web client sends for each call and how it turns replies into outcomes, profile,
 * record and caps. Each test scripts replies by endpoint, runs a call to its end through
 * FakeServer.Run, and compares the returned outcome, the static client state and the posted form.
 * The constructor starts from a teacher in free mode with 5000 coins, so a change made by a login
 * shows. Posts are numbered in the order of the calls, which the tests that read them by index
 * depend on.
 */
namespace Velquorin.Game.Tests;

public sealed class WebClientTests : IDisposable
{
    /// <summary>
    /// Mixes numbers and strings for like values and leaves out several fields, so reading must
    /// cope with both. The quote inside the password tests the masking of the log.
    /// </summary>
    const string PupilLogin = """
        {"result":"200","msg":"1","data":{"id":"p1","token":"t0ken","deviceToken":"d3vice","pwd":"s3cr\"et","stuName":"Lumi","sex":"2","age":7,"phone":"555",
        "address":"Bamboo Lane","office":{"name":"Garden School"},"kdwClass":{"classNo":"2B"},"moLearn":"1","moRank":2,"moTest":1,
        "appPlayInfo":{"level":"1","gold":321,"strawNum":"8","baNum":"4",
        "explusexp":"7_9","exmulexp":"0","heartLevel":"0","testReport":"0"}}}
        """;

    readonly FakeServer server = new();

    public WebClientTests() => Players.Teacher();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A null reply is a transfer error, and the last row is not JSON at all, which gives an empty
    /// outcome. Whatever the reason, the teacher's free mode and 5000 coins from the constructor
    /// must remain.
    /// </summary>
    [Theory]
    [InlineData(null, Outcome.NetworkError)]
    [InlineData("""{"result":"205","msg":"1"}""", Outcome.UpdateRequired)]
    [InlineData("""{"result":"204","msg":"1"}""", Outcome.VersionExpired)]
    [InlineData("""{"msg":"pwd fail"}""", Outcome.WrongPassword)]
    [InlineData("""{"msg":"not the acc"}""", Outcome.NoSuchAccount)]
    [InlineData("<html>", "")]
    public void ARefusedLoginFillsNothing(string? reply, string outcome)
    {
        Assert.Equal(outcome, LogIn(reply));
        Assert.Equal(outcome == Outcome.UpdateRequired, netCon.NeedGoUpData);
        Assert.True(gamedate.getFreeMode());
        Assert.Equal(5000, studentData.Coins);
    }

    [Fact]
    public void APupilLoginFillsStateProfileAndRecord()
    {
        // Caps other than 0 are set beforehand, so the last assert proves that the login clears
        // them.
        studentData.setMaxLevel("3", "3", "3", "3");

        Assert.Equal(Outcome.LoggedIn, LogIn(PupilLogin));

        Assert.Equal(["acc=lumi", "pwd=abacus", "type=1", $"version={Device.Version}"], Fields(0));
        Assert.Equal(("p1", "Lumi", "t0ken"), (netCon.loginId, studentData.getStuedentName(), Network.Token()));
        Assert.False(gamedate.getFreeMode());
        // Both "1" and 1 switch a module on; the 2 of moRank and the absent moMatch count as off.
        Assert.Equal([true, false, true, false], [netCon.MoLearn, netCon.MoRank, netCon.MoTest, netCon.MoMatch]);
        Assert.Equal(["Garden School", "2B", "Lumi", "7", "555", "Bamboo Lane", "F", "", "", ""], netCon.getStuData());
        Assert.Equal("", netCon.data_stu[5]);
        // The reply names two of the five foods, 8 and 4; the missing three become 0.
        Assert.Equal([8, 0, 0, 0, 4], studentData.getFoodCount());
        // The short history 7_9 is filled up with zeros, while slot 56 falls back to the value of
        // a new record.
        Assert.Equal(
            ["321", "", "7_9_0_0_0_0_0_0_0_0_0_0", studentData.playerData_start[56], "1", ""],
            new[] { 6, 52, 55, 56, 58, 60 }.Select(studentData.getStudentData));
        Assert.Equal(0, studentData.MaxWorksLevel);
    }

    /// <summary>
    /// LogIn always asks as type 1, and the state before it is a pupil's, so the 2 in the reply's
    /// msg is what makes this a teacher.
    /// </summary>
    [Fact]
    public void TheReplyDecidesThatAnAccountIsATeachers()
    {
        Players.Pupil();
        LogIn("""{"msg":"2","data":{"id":"t1","teaName":"Ms Wu","edu":"BA","sex":"0","office":{"name":"Garden School"}}}""");
        Assert.Equal((true, 2, "Ms Wu"), (gamedate.getFreeMode(), netCon.type, studentData.getStuedentName()));
        Assert.Equal(["Garden School", "Ms Wu", "BA", "", "", "", "-", "", ""], netCon.getteaData());
    }

    /// <summary>
    /// Verbose logging goes to a writer that replaces the console's error stream. The login covers
    /// the typed password and the reply's secrets; the two calls after it run with the token in
    /// force.
    /// </summary>
    [Fact]
    public void TheLogCarriesNeitherPasswordNorToken()
    {
        var (console, log) = (Console.Error, new StringWriter());
        Console.SetError(log);
        Log.Verbose = true;
        try
        {
            LogIn(PupilLogin);
            FakeServer.Run(netCon.checkToken());
            FakeServer.Run(netCon.ChangeValue(false));
        }
        finally
        {
            Log.Verbose = false;
            Console.SetError(console);
        }
        // Finding the address proves that the reply was logged; otherwise the next assert could
        // pass on an empty log.
        Assert.Contains("Bamboo Lane", log.ToString());
        // The password holds an escaped quote. Masking that stopped there would leave the tail et"
        // in the log, so the pattern looks for it separately.
        Assert.DoesNotMatch("t0ken|d3vice|s3cr|et\"|abacus", log.ToString());
    }

    /// <summary>
    /// One reply is given to three endpoints, and each call has its own outcome for it. A 201, for
    /// instance, is a stale token, a failed logout or a login elsewhere.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"200","msg":"OK"}""", Outcome.TokenValid, Outcome.LoggedOut, Outcome.Success)]
    [InlineData("""{"result":"201"}""", Outcome.TokenStale, Outcome.LogoutFailed, Outcome.LoggedInElsewhere)]
    [InlineData(null, "", Outcome.LogoutFailed, Outcome.NotSaved)]
    public void EachCallWordsTheReplyItsOwnWay(string? reply, string tokenCheck, string logout, string upload)
    {
        server["cktoken"] = server["logout"] = server["info"] = reply;
        Assert.Equal(tokenCheck, FakeServer.Run(netCon.checkToken()));
        Assert.Equal(logout, FakeServer.Run(netCon.logOut()));
        Assert.Equal(upload, FakeServer.Run(netCon.ChangeValue(false)));
    }

    /// <summary>
    /// Read as text, 10.0 would sort before 2.0; as numbers it is newer. An equal version and one
    /// that cannot be read offer no update, and the size then stays 0 although the reply gives one.
    /// The size is above the 32-bit range on purpose.
    /// </summary>
    [Theory]
    [InlineData("10.0", Outcome.UpdateAvailable, 5000000000)]
    [InlineData("2.00", "", 0)]
    [InlineData("soon", "", 0)]
    public void VersionsCompareAsNumbers(string newest, string outcome, ulong size)
    {
        var own = Device.Version;
        Device.Version = "2.0";
        // With three dollar signs a value needs three braces, so the braces of the JSON stand as
        // they are.
        server["checkVersion"] = $$$"""{"result":"200","data":{"version":"{{{newest}}}","url2":"/package","size":"5000000000"}}""";
        var told = FakeServer.Run(netCon.CheckV());
        Device.Version = own;

        Assert.Equal((outcome, size > 0, size), (told, netCon.ReturnUpdata(), netCon.DownLoadFileSize));
    }

    /// <summary>
    /// The login is post 0, the whole record post 1 and the short upload post 2.
    /// </summary>
    [Fact]
    public void AnUploadSendsTheWholeRecordWithTheExamHistoryLast()
    {
        LogIn(PupilLogin);
        studentData.SetStudentData(RecordSlot.TestHistory, "exam#");

        FakeServer.Run(netCon.ChangeValue(false));
        FakeServer.Run(netCon.ChangeValue(true));

        var fields = Fields(1);
        Assert.Equal("/kdw/app/admin/info", server.Posts[1].Url);
        // Three fields say who is sending, and 56 carry the record.
        Assert.Equal(3 + 56, fields.Length);
        Assert.Equal(["adminId=p1", "adminType=1", "token=t0ken", "level=1", "emp=0", "gold=321"], fields[..6]);
        Assert.Equal(["StrawNum=8", "pearNum=0", "HamburgerNum=0", "watermelonNum=0", "baNum=4"], fields[23..28]);
        Assert.Equal(["heartexp=0", "testReport=exam#"], fields[^2..]);
        // With true, the call sends the same three identity fields followed by two zeros, and
        // nothing else of the record.
        Assert.Equal([.. fields[..3], "level=0", "worksLevel=0"], Fields(2));
    }

    /// <summary>
    /// Numbers and numeric strings are both read, and the unreadable x becomes 1. The refused
    /// second reply must leave all four values from the first.
    /// </summary>
    [Fact]
    public void CapsChangeOnlyWithASuccessfulReply()
    {
        server["getStuMaxLevel"] =
            """{"result":"200","data":{"maxWorksLevel":"12","maxMultiLevel":0,"maxDivisLevel":"x","maxHeartLevel":"5"}}""";
        Assert.Equal(Outcome.Success, FakeServer.Run(netCon.WSgetStuMaxLevel()));
        server["getStuMaxLevel"] = """{"result":"201"}""";
        Assert.Equal(Outcome.NetworkError, FakeServer.Run(netCon.WSgetStuMaxLevel()));

        Assert.Equal(
            [12, 0, 1, 5], [studentData.MaxWorksLevel, studentData.MaxMultiLevel, studentData.MaxDivisLevel, studentData.MaxHeartLevel]);
    }

    [Fact]
    public void ADeviceBringsItsTokenOnlyToTheAccountAndTheServerThatGaveIt()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        (DeviceTokens.Folder, DeviceTokens.School) = (folder, "https://one.example");
        try
        {
            server["login"] = PupilLogin;
            // The first login has no token to bring. The second does, because "Lumi " and "lumi"
            // count as one account despite case and space. A different account, and later a
            // different school, must send none.
            foreach (var account in (string[])["Lumi ", "lumi", "other"])
                FakeServer.Run(netCon.login(account, "abacus", "1"));
            DeviceTokens.School = "https://two.example";
            FakeServer.Run(netCon.login("lumi", "abacus", "1"));

            Assert.Equal([null, "d3vice", null, null], server.Posts.Select(post => post.Form[DeviceTokens.Field]));
            var file = Path.Combine(folder, "devices.json");
            // Unix file modes cannot be read on Windows, so the check for access by the owner
            // alone is limited to other systems.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            // The file must not give away in plain text which account has logged in on the device.
            Assert.DoesNotContain("lumi", File.ReadAllText(file), StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            (DeviceTokens.Folder, DeviceTokens.School) = (null, "");
            Directory.Delete(folder, recursive: true);
        }
    }

    string LogIn(string? reply)
    {
        server["login"] = reply;
        return FakeServer.Run(netCon.login("lumi", "abacus", "1"));
    }

    /// <summary>
    /// Keeps the order in which the form was filled, so tests can compare positions as well as
    /// values.
    /// </summary>
    string[] Fields(int post) => [.. server.Posts[post].Form.Select(field => $"{field.Key}={field.Value}")];
}
