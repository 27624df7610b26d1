/*
 * Runs the update screen over a real HTTP exchange on the loopback address, from the download
 * through the installer's checks to the launch. The constructor signs a 2.1 and a 1.9 package for
 * an installer that runs 2.0, and points the announced address and size at its listener. Download
 * opens the screen, gives it that installer and a launcher that only records the path, answers one
 * request and lets the loop finish. Device.DataPath is static, so Dispose puts the former value
 * back.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velquorin.Game.Tests;

public sealed class UpdateScreenTests : ShellTest
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Port 0 lets the system choose a free port, so the address can be read only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Field initializers run before the constructor's body, so this keeps the path from before the
    /// test replaces it.
    /// </summary>
    readonly string dataPath = Device.DataPath;
    readonly List<string> started = [];
    readonly Installer installer;
    readonly byte[] package;
    readonly byte[] olderPackage;

    public UpdateScreenTests()
    {
        using var key = UpdatePackage.NewKey();
        var label = new PackageLabel(UpdatePackage.ApplicationId, "linux-x64");
        installer = new Installer(UpdatePackage.PublicHalf(key), label, scratch.CreateSubdirectory("home").FullName) { RunningVersion = "2.0" };
        var release = scratch.CreateSubdirectory("new").FullName;
        File.WriteAllText(Path.Combine(release, "velquorin"), "new version");
        UpdatePackage.Write(release + ".zip", release, label, "2.1", key);
        package = File.ReadAllBytes(release + ".zip");
        // Writes over the same zip, which is why the 2.1 package has already been read into
        // memory.
        UpdatePackage.Write(release + ".zip", release, label, "1.9", key);
        olderPackage = File.ReadAllBytes(release + ".zip");

        listener.Start();
        // Takes away the scripted responder, so that requests go through the socket.
        Http.Responder = null;
        Network.UseServer(new Uri($"http://{listener.LocalEndpoint}"));
        Device.DataPath = scratch.FullName;
        (netCon.UpdataUrl2, netCon.DownLoadFileSize) = ($"http://{listener.LocalEndpoint}/package", (ulong)package.Length);
    }

    public override void Dispose()
    {
        base.Dispose();
        listener.Dispose();
        Device.DataPath = dataPath;
        scratch.Delete(recursive: true);
    }

    [Fact]
    public void AGoodPackageIsInstalledAndTakesOver()
    {
        Download(200, package);

        Assert.Equal("new version", File.ReadAllText(Assert.Single(started)));
        Assert.True(Device.Quitting);
    }

    /// <summary>
    /// Only status 200 counts: 202 fails like 404 and the button reopens the update scene. One byte
    /// more than announced is an "Open Error." instead, and its button leads to the login.
    /// </summary>
    [Theory]
    [InlineData(404, 0, "Download Error", SceneIndex.Update)]
    [InlineData(202, 0, "Download Error", SceneIndex.Update)]
    [InlineData(200, 1, "Open Error.", SceneIndex.Login)]
    public void AFailureHasAButtonAndInstallsNoEarlierDownload(int status, int extraBytes, string message, int nextScene)
    {
        // Plants a good, signed package where an earlier download would lie; a failed download
        // must not fall back on it.
        File.WriteAllBytes(Path.Combine(scratch.CreateSubdirectory("sdcard/QVT").FullName, "kdw.apk"), package);

        var screen = Download(status, [.. package, .. new byte[extraBytes]]);

        Assert.Equal(message, screen.hint.hintText.Text);
        Assert.Empty(started);
        Assert.True(screen.hint.BackButton!.Live);
        screen.hint.BackButton.Clicked!();
        Loop.Tick();
        // After a download error the next scene has the same index, so only Gone shows that the
        // old screen was really replaced.
        Assert.True(screen.Gone);
        Assert.Equal(nextScene, Scenes.Index);
    }

    [Fact]
    public void AnOlderReleaseIsRefusedWhateverTheServerAnnounced()
    {
        // The announced size is made to match, so the refusal has to come from 1.9 being older
        // than the running 2.0.
        netCon.DownLoadFileSize = (ulong)olderPackage.Length;

        var screen = Download(200, olderPackage);

        Assert.Equal("Open Error.", screen.hint.hintText.Text);
        Assert.Empty(started);
        Assert.Empty(Directory.GetFileSystemEntries(installer.Home));
    }

    [Theory]
    [InlineData("", 10)]
    [InlineData("file:///etc/passwd", 10)]
    [InlineData("http://127.0.0.1:1/package", 0)]
    public void WithoutAWebAddressAndASizeTheScreenGoesBack(string address, ulong size)
    {
        (netCon.UpdataUrl2, netCon.DownLoadFileSize) = (address, size);

        var screen = Open<Downloading>(SceneIndex.Update);

        // This failure offers no button, because the screen returns to the login by itself about a
        // second later.
        Assert.Equal(("Download Error", false), (screen.hint.hintText.Text, screen.hint.BackButton!.Active));
        Loop.Advance(1.1);
        Assert.Equal(SceneIndex.Login, Scenes.Index);
    }

    [Fact]
    public void LosingTheNetworkEndsATransferThatHangs()
    {
        // The listener's queue takes the connection but nobody accepts or answers it, so the
        // transfer hangs until the network is reported lost.
        var screen = Open<Downloading>(SceneIndex.Update);
        Network.ForcedReachability = Reachability.None;

        for (var tick = 0; tick < 4 * Time.TicksPerSecond; tick++)
            Loop.Tick();

        Assert.Equal((Notices.NetworkError, false), (screen.hint.hintText.Text, screen.DownLoadingRotate.Active));
    }

    Downloading Download(int status, byte[] body)
    {
        var screen = Open<Downloading>(SceneIndex.Update);
        (screen.Installer, screen.Launch) = (installer, started.Add);
        // Accepting blocks this thread, so the screen must have started its request while it was
        // opening.
        using (var client = listener.AcceptTcpClient())
        {
            using var request = new StreamReader(client.GetStream());
            while (!string.IsNullOrEmpty(request.ReadLine()))
            {
            }
            // The length given is that of the actual body, so a surplus byte arrives as a complete
            // reply and not as a broken transfer.
            client.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Reply\r\nContent-Length: {body.Length}\r\n\r\n"));
            client.GetStream().Write(body);
        }
        Loop.Advance(2);
        return screen;
    }
}
