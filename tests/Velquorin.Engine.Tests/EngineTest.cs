/*
 * Gives engine tests a fresh stage and the shorthand to drive it. The constructor resets the
 * static loop and opens the settings on null; xUnit builds a new instance per test, so this runs
 * before each one. The input helpers post their events and then advance one tick, so an assertion
 * right after them sees the result. Clicks and callbacks write to the diary, which Happened
 * compares in order and then empties.
 */
namespace Velquorin.Engine.Tests;

/// <summary>Starts every test on an empty stage, with a diary for what happens on it.</summary>
public abstract class EngineTest
{
    static readonly ButtonStyle Plain = new(Colors.White, Colors.Black) { Lip = Colors.Black, LipHeight = 5 };

    protected static readonly Skin Skin = new()
    {
        Ink = Colors.Black,
        SoftInk = Colors.Black,
        InputBorder = Colors.Black,
        Line = Colors.Black,
        Focus = Colors.Black,
        Accent = Colors.Black,
        Disabled = Colors.White,
        Row = Plain,
        SelectedRow = Plain,
        Chevron = new Symbol("M5 9L12 16L19 9"),
        Padlock = new Symbol("M5 11H19V21H5Z"),
    };

    protected EngineTest()
    {
        Loop.Reset();
        Settings.Open(null);
    }

    protected List<string> Diary { get; } = [];

    protected static void Tick(int count = 1) => Loop.Advance(count * Time.TickSeconds);

    /// <summary>
    /// Posts the whole batch before the single tick, so that tick has to handle the events together
    /// and in order.
    /// </summary>
    protected static void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        Tick();
    }

    protected static void Tap(Node node) =>
        Send(new InputEvent.PointerDown(node.CanvasPosition), new InputEvent.PointerUp(node.CanvasPosition));

    /// <summary>
    /// A key goes down and up before the next one starts: two keys post four events.
    /// </summary>
    protected static void Strike(params Key[] keys) =>
        Send([.. keys.SelectMany(key => (InputEvent[])[new InputEvent.KeyDown(key), new InputEvent.KeyUp(key)])]);

    protected Button Button(string text) => new Button(Skin, Plain, text) { Clicked = () => Diary.Add(text) }.Sized(120, 56);

    /// <summary>A running component on an object of its own.</summary>
    protected static Component Runner() => Scenes.Canvas.Add(new Node()).Attach(new Idle());

    /// <summary>Checks the diary, and empties it.</summary>
    protected void Happened(params string[] expected)
    {
        Assert.Equal(expected, Diary);
        Diary.Clear();
    }

    sealed class Idle : Component;
}
