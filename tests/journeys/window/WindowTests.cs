/*
 * Starts the built application on an X display of its own and judges it from outside, by its
 * output lines, exit code, files and the pixels on the screen. XDisplay opens the programs and
 * sends the clicks, keys and resizes. Where a test must know where a control is or which sounds
 * were played, it opens the window through a Pilot and turns the pilot's coordinates into screen
 * ones. Screen changes come some time after their cause, so they are polled with Eventually or
 * given a fixed wait.
 */
using static Velquorin.Piloting.WindowLogin;

namespace Velquorin.Journeys;

/// <summary>The real executable, in a real window, under real X clicks and keys.</summary>
public sealed class WindowTests : IDisposable
{
    const uint Surround = 0x12303F;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, deleted
    /// after the displays and games that the test itself disposes of.
    /// </summary>
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("velquorin-window-");

    public void Dispose() => scratch.Delete(recursive: true);

    const string SharedFrames = "Frames are drawn in memory shared with the X server";
    /// <summary>
    /// Ends in a comma because each row of Displays adds the pixel layout expected at its depth;
    /// the whole line is compared, so a change of wording in the application must be made here too.
    /// </summary>
    const string SurfaceFrames = "Frames are drawn in SDL's surface for the window, ";
    const string PackedFrames = "Frames are drawn as Bgra8888 and packed into SDL's surface for the window, ";

    /// <summary>The screen's bits a pixel, whether it shares memory, whether the window is told to use SDL alone, and what it uses.</summary>
    public static TheoryData<int, bool, bool, string, string> Displays => new()
    {
        { 24, true, false, "on the X server's connection", SharedFrames },
        { 24, false, false, "on the X server's connection", SurfaceFrames + "XRGB8888 as Bgra8888" },
        { 24, true, true, "through SDL", SurfaceFrames + "XRGB8888 as Bgra8888" },
        { 30, true, false, "on the X server's connection", PackedFrames + "XRGB2101010" },
        { 16, true, false, "on the X server's connection", PackedFrames + "RGB565" },
        { 15, true, false, "on the X server's connection", PackedFrames + "XRGB1555" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void APupilLogsInToTheEmbeddedServerHearsMusicAndResizesTheWindow(int depth, bool sharedMemory, bool sdlOnly, string wait,
        string frames)
    {
        // SDL's disk driver writes the mixed sound to this file instead of a sound card, so music
        // can be proved by any byte that is not zero.
        var mix = Path.Combine(scratch.FullName, "mix.raw");

        using var display = new XDisplay(depth: depth, sharedMemory: sharedMemory, environment: SdlOnly(sdlOnly));
        using var game = display.Open(Programs.Application, ["--data", scratch.FullName, "--verbose"],
            ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", mix));
        // Await finds a line by its beginning and returns all of it, so the comparison also checks
        // how the line ends.
        Assert.Equal($"Events are awaited {wait}", game.Await("Events are awaited"));
        Assert.Equal(frames, game.Await("Frames are drawn"));
        var window = display.LogIn(game, "pupil");

        display.Do("windowsize", "--sync", window, "1280", "540");
        // At 1280 by 540 the window is wider than the picture: the left margin must show the
        // surround and the centre must not, which rules out a window that is blank all over.
        Eventually(() => display.Shows(40, 270, Surround) && !display.Shows(640, 270, Surround));
        Eventually(() => File.ReadAllBytes(mix).Any(sample => sample != 0));
        Assert.False(File.Exists(Path.Combine(scratch.FullName, "errors.log")));
    }

    [Fact]
    public void UnderAWindowManagerEachClickIsOnePressAndADoubleClickTwo()
    {
        using var display = new XDisplay();
        using var manager = Programs.Start("openbox", ["--sm-disable"], ("DISPLAY", display.Name));
        using var pilot = display.Pilot().Until("#Intro").Do("click 2 718").Until("#loginName").Wait(1.5);
        // The guide may or may not cover the login screen, and while it does the tab below cannot
        // be clicked.
        if (pilot.Shows("#GuideOutButton"))
            pilot.Tap("#GuideOutButton").Wait(1.5);
        var window = display.Do("search", "--name", "^Velquorin$").Trim();
        display.Do("windowactivate", "--sync", window);
        var tab = pilot.Find("Teacher")!;
        var (x, y) = display.OnScreen(window, $"{tab.X + tab.W / 2} {tab.Y + tab.H / 2}");
        // Discards the sounds made so far. Sounds gives only those since its last call, so the
        // clicks below count as 1, 1, 2 and not 1, 2, 4.
        pilot.Sounds();

        // Each press of a button plays its sound.
        var presses = new List<int>();
        foreach (var clicks in new[] { "1", "1", "2" })
        {
            display.Do("mousemove", x, y, "click", "--repeat", clicks, "--delay", "60", "1");
            presses.Add(pilot.Wait(0.6).Sounds().Count);
        }
        // Disposing of a Process does not end it, so the window manager is killed, and before the
        // assertion, which may throw.
        Programs.Kill(manager);

        Assert.Equal([1, 1, 2], presses);
    }

    /// <summary>
    /// Run for both ways of waiting for events, on the X connection and through SDL, since either
    /// could sleep through a click.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowLeftStillForAWhileTakesAClickAndShowsWhatItChanged(bool sdlOnly)
    {
        using var display = new XDisplay(environment: SdlOnly(sdlOnly));
        using var pilot = display.Pilot().Until("#Intro").Do("click 2 718").Until("#loginName").Wait(1.5);
        if (pilot.Shows("#GuideOutButton"))
            pilot.Tap("#GuideOutButton");
        var window = display.Do("search", "--name", "^Velquorin$").Trim();
        var tab = pilot.Find("Teacher")!;
        var (x, y) = display.OnScreen(window, $"{tab.X + tab.W / 2} {tab.Y + tab.H / 2}");
        // One row of pixels across the middle of the tab, from its left edge: the centre x less
        // half the width, then the full width.
        var row = () => display.PixelsAt(int.Parse(x) - tab.W / 2, int.Parse(y), tab.W);

        // Still for longer than it takes the window to wait for events alone.
        pilot.Wait(1.5);
        var before = row();
        pilot.Wait(4).Sounds();
        // Nothing moves in this row by itself, so a difference after the click can only come from
        // the click.
        Assert.Equal(before, row());
        display.Do("mousemove", x, y, "click", "1");

        Assert.Single(pilot.Wait(0.6).Sounds());
        Assert.NotEqual(before, row());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATerminatingSignalClosesTheWindowInOrder(bool sdlOnly)
    {
        using var display = new XDisplay(environment: SdlOnly(sdlOnly));
        using var game = display.Open(Programs.Application, ["--data", scratch.FullName, "--verbose"]);
        // The signal must find the window open, not a program that is still starting.
        game.Await("First frame");

        Programs.Run("sh", ["-c", $"kill -TERM {game.Process.Id}"]);

        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(60)));
        // A process ended by the signal itself would report 143, that is 128 and SIGTERM's 15; 0
        // shows that it caught the signal and left by its normal way out.
        Assert.Equal(0, game.Process.ExitCode);
        Assert.False(File.Exists(Path.Combine(scratch.FullName, "errors.log")));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoInABoxAndNeverOpens()
    {
        // Looked for in all 160 pixels from x 560 to 719, a stretch centred on x 640.
        const uint BoxBackground = 0xBFB8BF;
        using var display = new XDisplay();
        using var first = display.Open(Programs.Application, ["--data", scratch.FullName, "--verbose"]);
        first.Await("First frame");

        using var second = display.Open(Programs.Application, ["--data", scratch.FullName]);
        second.Await($"Velquorin is already open on the data folder {scratch.FullName}.");

        // The box stands in the middle of the screen, over the first window, and waits to be read.
        Eventually(() => display.PixelsAt(560, 302, 160).All(pixel => pixel == BoxBackground));
        // The second copy is held by its box and the first is undisturbed, so neither may have
        // ended.
        Assert.False(second.Process.HasExited);
        Assert.False(first.Process.HasExited);
    }

    [Theory]
    [InlineData(24, null, "Velquorin found no display to open its window on.")]
    [InlineData(8, ":", "Velquorin cannot draw on this display, which has 8 bits a pixel, 256 colours: it needs 15 bits or more.")]
    public void WithoutADisplayThatItCanDrawOnItSaysWhyAndFails(int depth, string? display, string why)
    {
        using var screen = new XDisplay(depth: depth);
        // Only whether display is null matters: null leaves the game without DISPLAY, and any
        // other value, such as the colon, gives it this screen's name. WAYLAND_DISPLAY is cleared
        // in both cases, or a desktop running the tests could offer a display after all.
        using var game = screen.Open(Programs.Application, ["--data", scratch.FullName], ("DISPLAY", display is null ? null : screen.Name),
            ("WAYLAND_DISPLAY", null));

        Assert.Equal(why, game.Await("Velquorin "));
        game.Process.WaitForExit();

        Assert.Equal(1, game.Process.ExitCode);
    }

    /// <summary>
    /// An empty list leaves the choice of drawing and waiting to the application; the variable
    /// forces SDL even where shared memory is to be had, as the third row of Displays expects.
    /// </summary>
    static (string, string?)[] SdlOnly(bool sdlOnly) => sdlOnly ? [("VELQUORIN_PRESENT", "sdl")] : [];
}
