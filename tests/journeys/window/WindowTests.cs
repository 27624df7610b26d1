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
    public void WithoutADisplayItSaysSoAndFails()
    {
        using var display = new XDisplay();
        using var game = display.Open(Programs.Application, ["--data", scratch.FullName], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        game.Await("Velquorin found no display");
        game.Process.WaitForExit();

        Assert.Equal(1, game.Process.ExitCode);
    }
}
