using System.Diagnostics;
using SDL;
using SkiaSharp;
using Velquorin.Game;
using static SDL.SDL3;

namespace Velquorin.Desktop;

/// <summary>The native window: it runs the loop in real time and draws straight into the window's surface.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const int IconSide = 128;

    /// <summary>Further behind than this, as after a sleep of the machine, the lost time is given up.</summary>
    const double LongestCatchUp = 1;

    /// <summary>A screen that has stood still this long runs its ticks in batches, and sleeps in between until an event wakes it.</summary>
    const double StillSeconds = 3;

    const double DozeSeconds = 0.1;

    /// <summary>
    /// The tune of the scene before fades out within this long of the new scene's first frame. Samples let go later, as when a game
    /// changes its tune as play starts, wait for the next scene or a game's results, since the tidy would cost a frame of play.
    /// </summary>
    const double TunesFadeSeconds = 1;

    const string NoDisplay = "Velquorin found no display to open its window on.";

    readonly SDL_Window* window;
    readonly Renderer renderer = new();
    readonly WindowEvents events;
    readonly Stopwatch clock = Stopwatch.StartNew();
    AudioOutput? audio;
    Presenter? presenter;
    SKSurface? drawnIn;
    double nextTick;
    double lastFrame;
    int sceneChangesTidied = 1;
    int finishesTidied;
    int samplesLetGoTidied;
    double sceneTidiedAt;

    public GameWindow()
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "1");

        // Under a window manager that takes the button to focus a window on a click, SDL's XInput2 path hands on each click twice.
        // The core events bring the same clicks, and a touch still comes as the left button.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetAppMetadata(Application.Title, Device.Version, "velquorin");
        ChooseVideoDriver();
        if (OperatingSystem.IsLinux() && !HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY") && !HasVariable("SDL_VIDEO_DRIVER"))
            throw new LaunchException(NoDisplay);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException(Unusable());

        var size = FirstSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(Application.Title, (int)size.X, (int)size.Y, flags);
        if (window is null)
            throw new LaunchException($"Velquorin could not open its window: {SDL_GetError()}");
        if (SDL_GetWindowPixelFormat(window) is var format && SurfacePresenter.Refuses(format))
        {
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new LaunchException($"Velquorin cannot draw on this display, whose pixels are {SurfacePresenter.Name(format)}.");
        }
        SDL_SetWindowMinimumSize(window, 640, 360);
        events = new WindowEvents(window, renderer);
    }

    /// <summary>
    /// Shows a message in a box of its own and waits for the user to close it, for whoever started the program without a terminal to
    /// read it in. Without a display, nothing shows.
    /// </summary>
    public static void Tell(string message)
    {
        ChooseVideoDriver();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.Title, message, null);
    }

    // SDL draws on Wayland only through a GL driver, so X11 comes first; its invisible drivers are never wanted.
    static void ChooseVideoDriver()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
    }

    /// <summary>Raised after each frame has reached the screen.</summary>
    public event Action? Presented;

    /// <summary>Runs until the application quits. What the game throws goes to <paramref name="recover"/>.</summary>
    public void Run(Action start, Action<Exception> recover)
    {
        Action step = start;
        while (!Device.Quitting)
        {
            try
            {
                (var now, step) = (step, Step);
                now();
            }
            catch (Exception failure)
            {
                renderer.Invalidate();
                recover(failure);
            }
        }
    }

    /// <summary>Waits for the next tick's time, runs the tick and shows what it changed.</summary>
    public void Step()
    {
        if (audio is null)
            ShowFirstFrame();

        // While catching up, a frame still stands for half a tick, so that a flashed number is seen.
        var wake = Math.Max(nextTick, lastFrame + Time.TickSeconds / 2) - clock.Elapsed.TotalSeconds;
        var dozing = clock.Elapsed.TotalSeconds - lastFrame > StillSeconds && MainThread.OpenLinks == 0 && !MainThread.Awaiting;
        if (wake > 0 && dozing)
            events.Wait(DozeSeconds);
        else if (wake > 0)
        {
            WaitForForeseenChange(wake);
            wake = Math.Max(nextTick, lastFrame + Time.TickSeconds / 2) - clock.Elapsed.TotalSeconds;
            if (wake > 0)
                SDL_DelayNS((ulong)(wake * 1e9));
        }
        nextTick = Math.Max(nextTick, clock.Elapsed.TotalSeconds - LongestCatchUp) + Time.TickSeconds;

        events.Pump();
        Loop.Tick();
        events.FollowStage();
        audio!.FollowMixer();
        var behind = clock.Elapsed.TotalSeconds > nextTick;
        var starved = clock.Elapsed.TotalSeconds - lastFrame > 4 * Time.TickSeconds;
        if (!Stage.NeedsFrame || events.Minimised || behind && !starved && !Stage.FrameMatters)
            return;
        Present();
        var now = clock.Elapsed.TotalSeconds;
        var tuneFaded = Audio.SamplesLetGo > samplesLetGoTidied && now - sceneTidiedAt < TunesFadeSeconds;
        if (Scenes.Changes > sceneChangesTidied || Scenes.Finished > finishesTidied || tuneFaded)
        {
            if (Scenes.Changes > sceneChangesTidied)
                sceneTidiedAt = now;
            (sceneChangesTidied, finishesTidied, samplesLetGoTidied) = (Scenes.Changes, Scenes.Finished, Audio.SamplesLetGo);
            Heaps.GiveBack();
        }
        else
            Heaps.CollectIfDue();

        // What ends a doze is shown at its own pace, not hurried through to make up the batch.
        if (dozing && lastFrame > nextTick)
            nextTick = lastFrame + Time.TickSeconds;
    }

    /// <summary>
    /// While nothing but what keeps a schedule of its own, such as a figure's poses, has changed the screen for a while, the ticks
    /// before the next foreseen change show nothing: they are run together just before it, and an event ends the wait at once.
    /// </summary>
    void WaitForForeseenChange(double wake)
    {
        var upcoming = Time.Ticks + 1;
        var calm = upcoming - Loop.UnforeseenChange > StillSeconds * Time.TicksPerSecond && !Stage.NeedsFrame
            && MainThread.OpenLinks == 0 && !MainThread.Busy;
        if (!calm || Loop.ForeseenChange <= upcoming)
            return;
        var seconds = wake + Math.Min(Loop.ForeseenChange - upcoming, Time.TicksPerSecond) * Time.TickSeconds;
        if (seconds >= 0.001)
            events.Wait(Math.Min(seconds, DozeSeconds));
    }

    public void Dispose()
    {
        audio?.Dispose();
        presenter?.Dispose();
        events.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    /// <summary>The canvas at the desktop's scale, or as much of that as fits the screen.</summary>
    static Vector2 FirstSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min(room.w / Stage.Width, room.h / Stage.Height));
        return Stage.Size * scale;
    }

    void ShowFirstFrame()
    {
        audio = new AudioOutput();
        Log.Debug($"Events are awaited {events.Waiting}");
        Present();
        Log.Debug("First frame");
        using var icon = Application.Icon.ToBitmap(IconSide);
        var picture = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, picture);
        SDL_DestroySurface(picture);
        audio.Open();
        nextTick = clock.Elapsed.TotalSeconds;
    }

    void Present()
    {
        var began = clock.Elapsed.TotalSeconds;
        presenter ??= Presenter.Open(window, events.X);
        var frame = presenter.Frame(events.Resizes);
        if (frame is null && presenter is SharedPresenter)
        {
            // No memory could be shared at the window's new size.
            presenter.Dispose();
            presenter = new SurfacePresenter(window);
            frame = presenter.Frame(events.Resizes);
        }
        if (frame is not var (surface, width, height))
            return;
        if (surface != drawnIn)
        {
            drawnIn = surface;
            renderer.Invalidate();
        }

        var patches = renderer.Draw(surface, width, height);
        if (patches.Count == 0)
            return;
        presenter.Show(patches);
        lastFrame = began;
        Presented?.Invoke();
    }

    /// <summary>Why SDL could not open the display: one of 256 colours or fewer is named as such.</summary>
    static string Unusable()
    {
        var why = SDL_GetError();
        if (Xlib.ScreenDepth() is > 0 and <= 8 and var depth)
            return $"Velquorin cannot draw on this display, which has {depth} bits a pixel, {1 << depth} colours: it needs 15 bits or more.";
        return string.IsNullOrEmpty(why) ? NoDisplay : $"{NoDisplay[..^1]}: {why}";
    }
}
