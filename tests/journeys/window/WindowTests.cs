using static Velquorin.Piloting.WindowLogin;

namespace Velquorin.Journeys;

/// <summary>The real executable, in a real window, under real X clicks and keys.</summary>
public sealed class WindowTests : IDisposable
{
    const uint Surround = 0x12303F;

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("velquorin-window-");

    public void Dispose() => scratch.Delete(recursive: true);

    [Fact]
    public void APupilLogsInToTheEmbeddedServerHearsMusicAndResizesTheWindow()
    {
        var mix = Path.Combine(scratch.FullName, "mix.raw");

        using var display = new XDisplay();
        using var game = display.Open(Programs.Application, ["--data", scratch.FullName, "--verbose"],
            ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", mix));
        var window = display.LogIn(game, "pupil");

        display.Do("windowsize", "--sync", window, "1280", "540");
        Eventually(() => display.PixelAt(40, 270) == Surround && display.PixelAt(640, 270) != Surround);
        Eventually(() => File.ReadAllBytes(mix).Any(sample => sample != 0));
        Assert.False(File.Exists(Path.Combine(scratch.FullName, "errors.log")));
    }

    [Fact]
    public void UnderAWindowManagerEachClickIsOnePressAndADoubleClickTwo()
    {
        using var display = new XDisplay();
        using var manager = Programs.Start("openbox", ["--sm-disable"], ("DISPLAY", display.Name));
        using var pilot = display.Pilot().Until("#Intro").Do("click 2 718").Until("#loginName").Wait(1.5);
        if (pilot.Shows("#GuideOutButton"))
            pilot.Tap("#GuideOutButton").Wait(1.5);
        var window = display.Do("search", "--name", "^Velquorin$").Trim();
        display.Do("windowactivate", "--sync", window);
        var tab = pilot.Find("Teacher")!;
        var (x, y) = display.OnScreen(window, $"{tab.X + tab.W / 2} {tab.Y + tab.H / 2}");
        pilot.Sounds();

        // Each press of a button plays its sound.
        var presses = new List<int>();
        foreach (var clicks in new[] { "1", "1", "2" })
        {
            display.Do("mousemove", x, y, "click", "--repeat", clicks, "--delay", "60", "1");
            presses.Add(pilot.Wait(0.6).Sounds().Count);
        }
        Programs.Kill(manager);

        Assert.Equal([1, 1, 2], presses);
    }

    [Fact]
    public void AWindowLeftStillForAWhileTakesAClickAndShowsWhatItChanged()
    {
        using var display = new XDisplay();
        using var pilot = display.Pilot().Until("#Intro").Do("click 2 718").Until("#loginName").Wait(1.5);
        if (pilot.Shows("#GuideOutButton"))
            pilot.Tap("#GuideOutButton");
        var window = display.Do("search", "--name", "^Velquorin$").Trim();
        var tab = pilot.Find("Teacher")!;
        var (x, y) = display.OnScreen(window, $"{tab.X + tab.W / 2} {tab.Y + tab.H / 2}");
        var row = () => display.PixelsAt(int.Parse(x) - tab.W / 2, int.Parse(y), tab.W);

        // Still for longer than it takes the window to wait for events alone.
        pilot.Wait(1.5);
        var before = row();
        pilot.Wait(4).Sounds();
        Assert.Equal(before, row());
        display.Do("mousemove", x, y, "click", "1");

        Assert.Single(pilot.Wait(0.6).Sounds());
        Assert.NotEqual(before, row());
    }

    [Fact]
    public void ATerminatingSignalClosesTheWindowInOrder()
    {
        using var display = new XDisplay();
        using var game = display.Open(Programs.Application, ["--data", scratch.FullName, "--verbose"]);
        game.Await("First frame");

        Programs.Run("sh", ["-c", $"kill -TERM {game.Process.Id}"]);

        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, game.Process.ExitCode);
        Assert.False(File.Exists(Path.Combine(scratch.FullName, "errors.log")));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoInABoxAndNeverOpens()
    {
        const uint BoxBackground = 0xBFB8BF;
        using var display = new XDisplay();
        using var first = display.Open(Programs.Application, ["--data", scratch.FullName, "--verbose"]);
        first.Await("First frame");

        using var second = display.Open(Programs.Application, ["--data", scratch.FullName]);
        second.Await($"Velquorin is already open on the data folder {scratch.FullName}.");

        // The box stands in the middle of the screen, over the first window, and waits to be read.
        Eventually(() => display.PixelsAt(560, 302, 160).All(pixel => pixel == BoxBackground));
        Assert.False(second.Process.HasExited);
        Assert.False(first.Process.HasExited);
    }

    [Fact]
    public void WithoutADisplayItSaysSoAndFails()
    {
        using var display = new XDisplay();
        using var game = display.Open(Programs.Application, ["--data", scratch.FullName], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        game.Await("Velquorin found no display");
        game.Process.WaitForExit();

        Assert.Equal(1, game.Process.ExitCode);
    }
}
