using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;
using Velquorin.Desktop;

namespace Velquorin.Piloting;

/// <summary>How long one scene took, in milliseconds, and how loud it was.</summary>
/// <param name="Scene">The scene's index.</param>
/// <param name="Builds">The ticks in which it was built, with its first picture and the tidying of the heaps.</param>
/// <param name="Frames">The ticks in which it changed, with their drawing; the launch's first frame is not one.</param>
/// <param name="Pixels">How many were painted in all.</param>
/// <param name="Peak">The loudest sample of its mix; 1 is full scale.</param>
public sealed record SceneReadings(int Scene, List<double> Builds, List<double> Frames, long Pixels, float Peak);

/// <summary>The readings' JSON, written without reflection so that a pilot compiled ahead of time can send them.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(List<SceneReadings>))]
sealed partial class ReadingsJson : JsonSerializerContext;

/// <summary>Draws and mixes every tick as a window would, and keeps readings for each scene.</summary>
sealed class Meter(int width, int height, SKColorType type = SKColorType.Bgra8888)
{
    SKImageInfo info = new(width, height, type, SKAlphaType.Premul);
    SKSurface surface = Surface(new SKImageInfo(width, height, type, SKAlphaType.Premul));
    readonly Renderer renderer = new();
    readonly float[] mix = new float[Audio.SampleRate / Time.TicksPerSecond];

    public Dictionary<int, SceneReadings> Readings { get; } = [];

    /// <summary>
    /// While set, each tick lasts a sixtieth of a second of real time, the thread sleeping out what the tick leaves of it, as a
    /// window's does between its frames: the same frames then cost about what they cost in a window, where drawn one straight after
    /// another they cost about half as much.
    /// </summary>
    public bool Paced { get; init; }

    /// <summary>When the next paced tick is due, in the stopwatch's counts; 0 before the first.</summary>
    long due;

    /// <summary>While set, each frame drawn is compared with the same frame drawn whole without the fast paths.</summary>
    public Likeness? Likeness { get; init; }

    /// <summary>Draws from the next frame on into pixels of another size, as a window that is resized.</summary>
    public void Resize(int width, int height)
    {
        var resized = info with { Width = width, Height = height };
        var pixels = Surface(resized);
        surface.Dispose();
        (info, surface) = (resized, pixels);
        renderer.Invalidate();
    }

    /// <summary>Pixels to draw into, refused at the command where there can be none of that size or layout.</summary>
    static SKSurface Surface(SKImageInfo info) => SKSurface.Create(info)
        ?? throw new PilotException($"Pixels of {info.Width}x{info.Height} laid out as {info.ColorType} cannot be drawn into.");

    /// <summary>Draws a frame, leaves it to the pilot to look at one that matters, and gives the pixels painted.</summary>
    public int Draw()
    {
        var matters = Stage.FrameMatters;
        var patches = renderer.Draw(surface, info.Width, info.Height);
        Stage.FrameMatters = matters;
        Likeness?.Compare(surface, info);
        return patches.Sum(patch => patch.Width * patch.Height);
    }

    public void Tick()
    {
        Audio.Connected = true;
        var launching = Readings.Count == 0;
        var (start, changes, finished) = (Stopwatch.GetTimestamp(), Scenes.Changes, Scenes.Finished);
        // A window shows its first frame before it reads any input, and so starts drawing the hidden art ahead before a tap.
        if (launching)
            Draw();
        Loop.Tick();
        var changed = Stage.NeedsFrame;
        var painted = changed ? Draw() : 0;
        // As a window does, the memory is tidied after a new scene's first frame and after the frame that follows a scene's word
        // that what it made so far is done with.
        if (changes != Scenes.Changes || changed && finished != Scenes.Finished)
            Heaps.GiveBack();
        var drawn = Stopwatch.GetElapsedTime(start);
        // As a window does, a full collection that has come due is taken once the frame is shown.
        if (changed && changes == Scenes.Changes)
            Heaps.CollectIfDue();

        Audio.Mix(mix);
        var scene = Readings.GetValueOrDefault(Scenes.Index) ?? new SceneReadings(Scenes.Index, [], [], 0, 0);
        Readings[Scenes.Index] = scene with { Pixels = scene.Pixels + painted, Peak = Math.Max(scene.Peak, mix.Max(Math.Abs)) };
        if (changes != Scenes.Changes)
            scene.Builds.Add(drawn.TotalMilliseconds);
        else if (changed && !launching)
            scene.Frames.Add(drawn.TotalMilliseconds);
        if (Paced)
            SleepOutTheTick();
    }

    void SleepOutTheTick()
    {
        var now = Stopwatch.GetTimestamp();
        due = (due == 0 ? now : due) + Stopwatch.Frequency / Time.TicksPerSecond;
        // A tick that ran late starts the count afresh rather than hurrying the ticks after it.
        if (due <= now)
            due = now;
        else
            Thread.Sleep(Stopwatch.GetElapsedTime(now, due));
    }
}
