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
        // Each press of a spot that is no control takes the guide one text further.
        const string Spot = "100 650", Said = "#AbmanText";
        List<string> said;
        using (var rehearsal = ToTheGuide(new Pilot()))
            said = [.. Enumerable.Range(0, 5).Select(_ => rehearsal.Do($"click {Spot}").Wait(0.3).TextOf(Said)).Prepend(rehearsal.TextOf(Said))];

        using var display = new XDisplay();
        using var manager = Programs.Start("openbox", ["--sm-disable"], ("DISPLAY", display.Name));
        using var pilot = ToTheGuide(display.Pilot());
        var window = display.Do("search", "--name", "^Velquorin$").Trim();
        display.Do("windowactivate", "--sync", window);

        // The manager frames the window below its title bar.
        Eventually(() => display.Do("getwindowgeometry", "--shell", window).Contains("\nY=0\n") == false);
        var (x, y) = display.OnScreen(window, Spot);

        var heard = new List<string> { pilot.TextOf(Said) };
        foreach (var clicks in new[] { "1", "1", "2" })
        {
            display.Do("mousemove", x, y, "click", "--repeat", clicks, "--delay", "60", "1");
            heard.Add(pilot.Wait(0.6).TextOf(Said));
        }
        Programs.Kill(manager);

        Assert.Equal([said[0], said[1], said[2], said[4]], heard);

        static Pilot ToTheGuide(Pilot pilot) => pilot.Until("#Intro").Do("click 2 718").Until("#loginName").Wait(1.5).Until(Said);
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
