using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Velquorin.Desktop;

/// <summary>Turns the window's events into the engine's. SDL reports a touch as the left mouse button.</summary>
sealed unsafe class WindowEvents : IDisposable
{
    const byte LeftButton = 1;
    const int TicksBetweenAsking = Time.TicksPerSecond / 10;

    /// <summary>
    /// What SDL keeps to send later follows something that the X server sent, within a fraction of a second, as a window's focus does.
    /// Once the server has been quiet for this long, SDL is asked only as often as its own chores need, such as keeping the screen
    /// saver away every half minute.
    /// </summary>
    const int TicksOfNews = 2 * Time.TicksPerSecond;

    const int TicksBetweenAskingAtRest = 5 * Time.TicksPerSecond;

    readonly SDL_Window* window;
    readonly Renderer renderer;
    readonly Presses presses = new();
    readonly XConnection? x;
    readonly EventWait waiting;
    readonly PosixSignalRegistration[] quitSignals = [];
    readonly Lock quitting = new();
    bool closed;
    int ticksUnasked;
    int ticksSinceNews;
    SDL_Cursor* hand;
    bool pointing;
    bool typing;

    public WindowEvents(SDL_Window* window, Renderer renderer)
    {
        this.window = window;
        this.renderer = renderer;
        x = XConnection.Of(window);
        waiting = x ?? (EventWait)SdlWait.Only;

        // The runtime takes a terminating signal before SDL can, and would end the process there and then. The quit it becomes
        // ends a wait at once.
        if (!OperatingSystem.IsWindows())
            quitSignals = [PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit),
                PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit)];
        Input.Copy = text => SDL_SetClipboardText(text);
        SDL_StartTextInput(window);
        typing = true;
    }

    public bool Minimised { get; private set; }

    /// <summary>How many times the window's size in pixels has changed.</summary>
    public int Resizes { get; private set; }

    /// <summary>The connection to the X server under the window, where there is one and the window may use it.</summary>
    public XConnection? X => x;

    /// <summary>How the window waits for events, for the debug lines.</summary>
    public string Waiting => waiting.Way;

    /// <summary>
    /// Hands the window's events to the engine. The system is asked for new ones when the X server has sent something, while text is
    /// typed (an input method may answer by other ways), every tenth of a second for a while after the server last sent something, and
    /// every few seconds in any case; in between, what SDL has queued itself is still handed on.
    /// </summary>
    public void Pump()
    {
        SDL_Event happening;
        var news = typing || waiting.HasNews;
        ticksSinceNews = news ? 0 : Math.Min(ticksSinceNews + 1, TicksOfNews);
        if (news || ++ticksUnasked >= (ticksSinceNews < TicksOfNews ? TicksBetweenAsking : TicksBetweenAskingAtRest))
        {
            ticksUnasked = 0;
            while (SDL_PollEvent(&happening))
                Handle(happening);
            return;
        }
        while (SDL_PeepEvents(&happening, 1, SDL_EventAction.SDL_GETEVENT, (uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST) == 1)
            Handle(happening);
    }

    /// <summary>
    /// Waits at most <paramref name="seconds"/> for an event: input, the window's own, a quit or one that SDL has queued. While text is
    /// typed SDL waits, since an input method may answer by other ways than the X server.
    /// </summary>
    public void Wait(double seconds)
    {
        if (SDL_HasEvents((uint)SDL_EVENT_FIRST, (uint)SDL_EVENT_LAST))
            return;
        (typing ? SdlWait.Only : waiting).Wait(seconds);
    }

    public void Dispose()
    {
        // A handler may still be running on another thread, having been called before its registration ended: it is waited for,
        // and one that comes later touches neither SDL, which is shut next, nor the wake-up.
        foreach (var signal in quitSignals)
            signal.Dispose();
        lock (quitting)
            closed = true;
        waiting.Dispose();
    }

    void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        lock (quitting)
        {
            if (closed)
                return;
            var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
            SDL_PushEvent(&quit);
            x?.Wake();
        }
    }

    /// <summary>Matches the cursor and the system's text input to what the stage is doing.</summary>
    public void FollowStage()
    {
        if (pointing != Input.PointsAtControl)
        {
            pointing = !pointing;
            if (hand is null)
                hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
            SDL_SetCursor(pointing ? hand : SDL_GetDefaultCursor());
        }

        // Outside a field an input method would swallow the digits meant for the keypad.
        if (typing != Input.Focus is TextField)
        {
            typing = !typing;
            _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    static Key KeyOf(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_KP_0 => Key.D0,
        >= SDL_Keycode.SDLK_KP_1 and <= SDL_Keycode.SDLK_KP_9 => Key.D1 + (int)(press.key - SDL_Keycode.SDLK_KP_1),
        SDL_Keycode.SDLK_KP_PERIOD or SDL_Keycode.SDLK_KP_COMMA => Key.Point,
        SDL_Keycode.SDLK_KP_MINUS => Key.Minus,
        SDL_Keycode.SDLK_KP_PLUS => Key.Plus,
        SDL_Keycode.SDLK_KP_MULTIPLY => Key.Multiply,
        SDL_Keycode.SDLK_KP_DIVIDE => Key.Divide,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => Keys.Of(CharacterOf(press, press.mod & SDL_Keymod.SDL_KMOD_SHIFT) ?? default),
    };

    void Handle(SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                Device.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                renderer.Invalidate();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Resizes++;
                renderer.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.Post(new InputEvent.PointerMoved(OnCanvas(happening.motion.x, happening.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.button == LeftButton:
                if (!presses.IsCopy(happening.button))
                    Input.Post(new InputEvent.PointerDown(OnCanvas(happening.button.x, happening.button.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.button == LeftButton:
                if (!presses.IsCopy(happening.button))
                    Input.Post(new InputEvent.PointerUp(OnCanvas(happening.button.x, happening.button.y)));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Post(new InputEvent.Wheel(OnCanvas(happening.wheel.mouse_x, happening.wheel.mouse_y), happening.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN:
                KeyDown(happening.key);
                break;
            case SDL_EVENT_KEY_UP:
                Input.Post(new InputEvent.KeyUp(KeyOf(happening.key)));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Post(new InputEvent.Typed(happening.text.GetText() ?? ""));
                break;
        }
    }

    void KeyDown(SDL_KeyboardEvent press)
    {
        var key = KeyOf(press);
        var shift = (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        var command = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (press.key == SDL_Keycode.SDLK_F11 && !press.repeat)
            SDL_SetWindowFullscreen(window, !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
        else if (command && key == Key.V || shift && press.key == SDL_Keycode.SDLK_INSERT)
            Input.Post(new InputEvent.Pasted(SDL_GetClipboardText() ?? ""));
        else if (key != Key.None)
            Input.Post(new InputEvent.KeyDown(key, shift, command, press.repeat));

        // Text input was off when this key was struck, though a click or Tab just before it may be about to focus a field.
        if (!typing && !command && key.Types())
            Input.Post(new InputEvent.Typed($"{CharacterOf(press, press.mod) ?? (char)key}"));
    }

    static char? CharacterOf(SDL_KeyboardEvent press, SDL_Keymod modifiers) =>
        SDL_GetKeyFromScancode(press.scancode, modifiers, false) is var typed and <= (SDL_Keycode)char.MaxValue ? (char)typed : null;

    void SetMinimised(bool minimised)
    {
        if (minimised == Minimised)
            return;
        Minimised = minimised;
        renderer.Invalidate();
        Loop.NotifyPause(minimised);
    }

    Vector2 OnCanvas(float x, float y) => renderer.ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>
    /// Tells a copy of a press or release from a new one: a copy comes from the same mouse, at the same place and the same moment,
    /// well within a millisecond. A double click, whose presses lie some tens of milliseconds apart, is two presses.
    /// </summary>
    sealed class Presses
    {
        const ulong SameMomentNanoseconds = 5_000_000;

        readonly Dictionary<bool, (SDL_MouseID Mouse, float X, float Y, ulong Moment)> last = [];

        public bool IsCopy(SDL_MouseButtonEvent button)
        {
            var seen = (button.which, button.x, button.y, button.timestamp);
            var copy = last.TryGetValue(button.down, out var before) && (before.Mouse, before.X, before.Y) == (seen.which, seen.x, seen.y)
                && seen.timestamp - before.Moment < SameMomentNanoseconds;
            last[button.down] = seen;
            return copy;
        }
    }
}
