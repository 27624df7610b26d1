using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velquorin.Desktop;
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>The application inside the pilot's own process: its clock and its hands.</summary>
sealed class Cockpit(GameWindow? window)
{
    static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(30);
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(120);
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Whether the clock holds while a web call is under way.</summary>
    public bool Holds { get; set; } = true;

    /// <summary>Whether the pilot goes on after a command that failed.</summary>
    public bool Perseveres { get; set; }

    /// <summary>While set, every tick is drawn, mixed and timed.</summary>
    public Meter? Meter { get; set; }

    public FirstFrames FirstFrames { get; } = new();

    /// <summary>How many frames the window has shown; none without one.</summary>
    public int Presented { get; private set; }

    /// <summary>Starts the application, hands it to a flight, and returns the exit code.</summary>
    public static int Fly(LaunchOptions options, int seed, DateTime? now, bool watched, Action<Cockpit> flight)
    {
        var scratch = options.DataFolder is null ? Directory.CreateTempSubdirectory("velquorin-pilot-") : null;
        try
        {
            using var window = watched ? new GameWindow() : null;
            using var launch = new Launch(options with { DataFolder = options.DataFolder ?? scratch!.FullName }, ShiftedClock.To(now));
            launch.AfterFirstFrame();
            var start = now ?? DateTime.Now;
            WallClock.Source = () => start.AddSeconds(Time.Unscaled);
            Rng.Seed(seed);
            Application.Start(launch.Scene);
            var cockpit = new Cockpit(window) { Quitted = launch.LetGo };
            if (window is not null)
                window.Presented += () => cockpit.Presented++;
            flight(cockpit);
            return 0;
        }
        catch (Exception failure)
        {
            var error = failure is PilotException or LaunchException ? failure.Message : failure.ToString();
            Answer(ok: false, new JsonObject { ["error"] = error });
            return 1;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }

    /// <summary>Obeys standard input until it ends or a command fails.</summary>
    public void Obey()
    {
        var commands = new Commands(this);
        while (NextLine() is { } line)
        {
            try
            {
                if (line.Trim() != "")
                    Answer(ok: true, commands.Obey(line));
            }
            catch (PilotException failure) when (Perseveres)
            {
                Answer(ok: false, new JsonObject { ["error"] = failure.Message });
            }
        }
    }

    /// <summary>Called at every tick once the application has quit, whose process lingers here to answer what was asked after.</summary>
    public Action? Quitted { get; init; }

    public void Tick()
    {
        if (Device.Quitting)
        {
            Quitted?.Invoke();
            return;
        }
        if (window is not null)
        {
            window.Step();
            return;
        }
        if (Holds)
            MainThread.Hold(LongestHold);
        if (MainThread.OpenLinks > 0 || MainThread.Awaiting)
            Thread.Sleep(1);
        if (Meter is null)
            Loop.Tick();
        else
            Meter.Tick();
        FirstFrames.Follow();
    }

    public void Wait(double seconds)
    {
        for (var ticks = Math.Ceiling(seconds * Time.TicksPerSecond - 0.01); ticks > 0; ticks--)
            Tick();
    }

    /// <summary>Ticks until a condition holds, for at most so many seconds of the manual clock; false when it never did.</summary>
    public bool WaitUntil(Func<bool> holds, double seconds)
    {
        const int TicksBetweenLooks = 6;
        var (deadline, real) = (Time.Unscaled + seconds, Stopwatch.StartNew());
        while (!holds())
        {
            if (Time.Unscaled >= deadline || real.Elapsed > LongestWait || Device.Quitting)
                return false;
            Stage.FrameMatters = false;
            for (var i = 0; i < (window is null ? TicksBetweenLooks : 1) && !Stage.FrameMatters; i++)
                Tick();
        }
        return true;
    }

    /// <summary>Posts events, each in a tick of its own.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var happening in events)
        {
            Input.Post(happening);
            Tick();
        }
    }

    /// <summary>Presses and releases within one tick, so that a moving target is still there for the release.</summary>
    public void Tap(Vector2 point)
    {
        Input.Post(new InputEvent.PointerDown(point));
        Send(new InputEvent.PointerUp(point));
        Tick();
    }

    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            var key = character.IsBmp ? Keys.Of((char)character.Value) : Key.None;
            Input.Post(new InputEvent.KeyDown(key));
            Input.Post(new InputEvent.Typed(character.ToString()));
            Send(new InputEvent.KeyUp(key));
        }
    }

    public static void Answer(bool ok, JsonObject details)
    {
        details.Insert(0, "ok", ok);
        details.Insert(1, "scene", Scenes.Index);
        if (Device.Quitting)
            details["quit"] = true;
        Console.WriteLine(details.ToJsonString(Readable));
    }

    string? NextLine()
    {
        if (window is null)
            return Console.ReadLine();
        var line = Task.Run(Console.ReadLine);
        while (!line.IsCompleted && !Device.Quitting)
            window.Step();
        return line.IsCompleted ? line.Result : null;
    }

    /// <summary>The embedded server's clock: real time, moved to the run's date.</summary>
    sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        public static ShiftedClock? To(DateTime? start) => start is null ? null : new(start.Value - DateTime.Now);

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + shift;
    }
}
