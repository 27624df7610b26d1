/*
 * Publishes client packages through the admin command of a test server, then checks what a client
 * is offered, what it downloads and when login turns it away for its version. Each test starts a
 * server of its own, so what it publishes and the minimum it sets stay in that test.
 */
namespace Velquorin.Server.Tests;

public class UpdateTests
{
    [Fact]
    public async Task TheLatestPublishedPackageIsOfferedAndDownloadedWithoutALogin()
    {
        await using var school = await TestSchool.StartEmpty();
        var nothing = await CheckVersion(school);
        // With nothing published the check still succeeds, and its fields read "0".
        Assert.Equal(("200", "0", "0", "0"), (nothing.Result, nothing["data.version"], nothing["data.size"], nothing["data.demo"]));

        await school.Admin("publish", "2.1", school.Folder.Write("package", "old"));
        await school.Admin("publish", "2.25", school.Folder.Write("package", "newer"));
        // Both must fail: the first has three parts to its version though its package exists, the
        // second a plain version but no package.
        Assert.Equal(1, (await school.Admin("publish", "2.3.1", school.Folder["package"])).ExitCode);
        Assert.Equal(1, (await school.Admin("publish", "2.3", school.Folder["missing"])).ExitCode);
        // The source goes before the download, so the bytes served below must come from the store.
        File.Delete(school.Folder["package"]);

        var offer = await CheckVersion(school);
        // The size is in bytes: "newer" has five.
        Assert.Equal(("2.25", "5"), (offer["data.version"], offer["data.size"]));
        Assert.Equal("newer", await Client.Http.GetStringAsync(offer["data.url2"]));
        Assert.Single(Directory.GetFiles(Release.FolderIn(school.Store)));
    }

    [Fact]
    public async Task ThePackageAddressRepeatsWhateverHostTheClientUsed()
    {
        await using var school = await TestSchool.StartEmpty();
        await school.Admin("publish", "2.1", school.Folder.Write("package", "bytes"));
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(school.Server.Address, "/kdw/app/admin/checkVersion"));
        // The request still goes to the test server's address; only the header names another host.
        request.Headers.TryAddWithoutValidation("Host", "xn--zz-:1");

        using var response = await Client.Http.SendAsync(request);

        Assert.Contains("http://xn--zz-:1/kdw/app/admin/package", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task AClientBelowTheMinimumIsSentToTheDownloadOrToSupport()
    {
        await using var school = await TestSchool.Start();

        // Versions compare as decimals, so 2.25 is below 2.3 and 2.30 equals it. Part by part, 25
        // would beat 3 and the 2.25 logins would pass.
        await school.Admin("minimum-version", "2.3");
        Assert.Equal("204", (await school.Visitor.LogIn("pupil", version: "2.25")).Result);

        await school.Admin("publish", "2.3", school.Folder.Write("package", "bytes"));
        Assert.Equal("205", (await school.Visitor.LogIn("pupil", version: "2.25")).Result);
        // A version that is no number counts as too old.
        Assert.Equal("205", (await school.Visitor.LogIn("pupil", version: "unknown")).Result);
        Assert.Equal("200", (await school.Visitor.LogIn("pupil", version: "2.30")).Result);

        await school.Admin("minimum-version", "none");
        Assert.Equal("200", (await school.Visitor.LogIn("pupil", version: "1.0")).Result);
    }

    static Task<Answer> CheckVersion(TestSchool school) => school.Visitor.Post("admin/checkVersion", ("type", "1"), ("clientType", "1"));
}
