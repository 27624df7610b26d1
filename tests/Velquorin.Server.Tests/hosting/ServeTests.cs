using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Velquorin.Server.Tests;

public sealed class ServeTests : IDisposable
{
    const string FreePort = "http://127.0.0.1:0";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task APortInUseIsAnError()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();

        await AssertRefused("Cannot listen", folder["new"], $"http://{taken.LocalEndpoint}");
    }

    [Fact]
    public Task AnUnwritableFolderIsAnError() => AssertRefused("Cannot use", Path.Combine(folder.Write("file", ""), "data"), FreePort);

    [Fact]
    public async Task AStoreFoundDamagedWhileServingStopsTheServerWithTheDamageSaid()
    {
        var data = folder["data"];
        using (await ServerProcess.Start(data, "--demo"))
        {
        }
        using var server = await ServerProcess.Start(data);

        Damage.ZeroPage(data, "records");
        await Assert.ThrowsAnyAsync<Exception>(() => new Client(server.Address).LogIn("pupil"));

        var (code, said) = await server.Ended().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(1, code);
        Assert.StartsWith($"The saved data in {data} is damaged. It is kept as school.db.damaged-", said);
    }

    [Fact]
    public async Task AStoreFromANewerVersionIsAnError()
    {
        using (var store = Store.Open(folder.Path, Features.Create()))
            await store.Write(sql => sql.Run($"UPDATE features SET version = version + 1 WHERE name = 'records'"));
        Store.Open(folder["other"], [.. Features.Create(), new SampleFeature()]).Dispose();

        await AssertRefused("newer version", folder.Path, FreePort);
        await AssertRefused("newer version", folder["other"], FreePort);
    }

    [Fact]
    public async Task TheDemoNeverListensBeyondLoopback()
    {
        TestSchool.CopyDemoTo(folder);

        await AssertRefused("loopback only", folder.Path, "http://0.0.0.0:0");
        await AssertRefused("loopback only", folder["new"], "http://0.0.0.0:0", "--demo");
    }

    [Theory]
    [InlineData("needs an address", "8888")]
    [InlineData("needs an IP address", "http://school.example:8888")]
    [InlineData("needs --certificate", "https://127.0.0.1:0")]
    [InlineData("Cannot read the certificate", "https://127.0.0.1:0", "--certificate", "missing.pem")]
    [InlineData("--key needs --certificate", "http://127.0.0.1:0", "--key", "key.pem")]
    [InlineData("--sockets-per-login needs a whole number above 0", "http://127.0.0.1:0", "--sockets-per-login", "0")]
    public Task WrongOptionsAreExplained(string message, string listen, params string[] options) =>
        AssertRefused(message, folder["new"], listen, options);

    [Fact]
    public async Task AFolderHasOneServerAndARealSchoolGetsNoDemo()
    {
        var roster = folder.Write("roster.csv", "role,account,name,school,class\npupil,tom,Tom,North School,1A");
        await Terminal.Run(ServerCommands.All()[1], "roster", roster, "--data", folder.Path);

        using (FolderLock.TryTake(folder.Path))
            Assert.Contains("already using", (await Serve(folder.Path, FreePort)).Error);
        await AssertRefused("holds a real school", folder.Path, FreePort, "--demo");
    }

    [Theory]
    [InlineData("school.pem")]
    [InlineData("school.pfx")]
    public async Task WithACertificateItServesHttpsAndWss(string fileName)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=school", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        folder.Write("school.pem", certificate.ExportCertificatePem());
        File.WriteAllBytes(folder["school.pfx"], certificate.Export(X509ContentType.Pkcs12));
        TestSchool.CopyDemoTo(folder);
        await using var server = await SchoolServer.Start(new ServerOptions(folder.Path)
        {
            Certificate = ServerCertificate.Load(folder[fileName], folder.Write("school.key", key.ExportPkcs8PrivateKeyPem())),
            Features = [.. Features.Create(), new SampleFeature()],
        });
        var trustsIt = new SocketsHttpHandler();
        trustsIt.SslOptions.RemoteCertificateValidationCallback = (_, shown, _, _) => certificate.Equals(shown);
        using var https = new HttpClient(trustsIt);
        var token = await server.Context.Store.Write(sql => Login.Begin(sql, DemoSchool.IdOf("pupil"), server.Context.Now));

        using var reply = await https.PostAsync(new Uri(server.Address, "/kdw/app/admin/checkVersion"), null);
        using var socket = await new Client(server.Address, token).Connect(SampleFeature.SocketPath, https);
        var frame = new byte[64];
        var received = await socket.ReceiveAsync(frame, CancellationToken.None);

        Assert.Equal(("https", HttpStatusCode.OK), (server.Address.Scheme, reply.StatusCode));
        Assert.Equal("Leo Martin", Encoding.UTF8.GetString(frame, 0, received.Count));
    }

    /// <summary>The command fails with one line, and every file and folder is as it was.</summary>
    async Task AssertRefused(string message, string data, string listen, params string[] options)
    {
        var before = Contents();

        var terminal = await Serve(data, listen, options);

        Assert.Equal(1, terminal.ExitCode);
        Assert.Contains(message, Assert.Single(terminal.ErrorLines));
        Assert.Equal(before, Contents());
    }

    static Task<Terminal> Serve(string data, string listen, params string[] options) =>
        Terminal.Run(ServeCommand.Create(), ["--data", data, "--listen", listen, .. options]);

    /// <summary>An empty file is not opened, because the lock file cannot be while it is held.</summary>
    List<string> Contents() =>
    [
        .. new DirectoryInfo(folder.Path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => entry is FileInfo { Length: > 0 }
                ? $"{entry} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry.FullName)))}"
                : entry.FullName)
            .Order(),
    ];
}
