using static Velquorin.Engine.InputEvent;

namespace Velquorin.Engine;

/// <summary>Takes the host's events, hands them out in order at the start of a tick, and answers what happened in this tick.</summary>
public static class Input
{
    static readonly Queue<InputEvent> waiting = new();

    /// <summary>Where the pointer is on the canvas.</summary>
    public static Vector2 Pointer => PointerRouter.Point;

    /// <summary>The pointer went down in this tick, on whatever it was.</summary>
    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>The pointer is over something that can be pressed.</summary>
    public static bool PointsAtControl => PointerRouter.Hovered is Control { Interactable: true, Live: true };

    /// <summary>The control that has the keyboard.</summary>
    public static Control? Focus
    {
        get => KeyRouter.Focus;
        set => KeyRouter.MoveFocus(value, byKeyboard: false);
    }

    /// <summary>Set by the host; takes the text that the user copies.</summary>
    public static Action<string>? Copy { get; set; }

    public static void Post(InputEvent happening) => waiting.Enqueue(happening);

    /// <summary>The key went down in this tick, and neither a control nor a modal took it.</summary>
    public static bool Pressed(Key key) => KeyRouter.Pressed.TryGetValue(key, out var modal) && modal is null;

    /// <summary>The key went down in this tick while this modal was the frontmost, and nothing on it took it.</summary>
    public static bool PressedOn(Node modal, Key key) => KeyRouter.Pressed.TryGetValue(key, out var to) && to == modal;

    public static bool Released(Key key) => KeyRouter.Released.Contains(key);

    public static bool Held(Key key) => KeyRouter.Held.Contains(key);

    /// <summary>The objects that block the pointer at a point, front to back.</summary>
    public static IEnumerable<Node> HitsAt(Vector2 point, List<Placed>? stage = null) =>
        Enumerable.Reverse(stage ?? Stage.Place()).Where(place => place.Node.BlocksPointer && place.Contains(point))
            .Select(place => place.Node);

    /// <summary>Whether a tap on the middle of an object would land on it.</summary>
    public static bool Reaches(Node node, List<Placed>? stage = null) =>
        HitsAt(node.CanvasPosition, stage).FirstOrDefault()?.IsWithin(node) == true;

    internal static void Deliver()
    {
        PointerPressed = PointerReleased = false;
        KeyRouter.BeginTick();
        while (waiting.TryDequeue(out var happening))
        {
            Route(happening);

            // A panel that this event opened must be ready for the next one.
            Loop.RunPendingStarts();
        }
    }

    internal static void Reset()
    {
        waiting.Clear();
        PointerHeld = false;
        KeyRouter.Held.Clear();
    }

    static void Route(InputEvent happening)
    {
        switch (happening)
        {
            case PointerMoved(var point):
                PointerRouter.Move(point);
                break;
            case PointerDown(var point):
                PointerPressed = PointerHeld = true;
                PointerRouter.Press(point);
                break;
            case PointerUp(var point):
                (PointerReleased, PointerHeld) = (true, false);
                PointerRouter.Release(point);
                break;
            case Wheel(var point, var notches):
                HitsAt(point).FirstOrDefault()?.GetAbove<ScrollView>()?.Roll(notches);
                break;
            case KeyDown press:
                KeyRouter.Down(press);
                break;
            case KeyUp(var key):
                KeyRouter.Up(key);
                break;
            case Typed(var text):
                (Focus as TextField)?.Insert(text);
                break;
            case Pasted(var text):
                KeyRouter.Paste(text);
                break;
        }
    }
}
