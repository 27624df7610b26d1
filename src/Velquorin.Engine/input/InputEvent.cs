namespace Velquorin.Engine;

/// <summary>Something the user did, as a host reports it. Points are on the canvas.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Point) : InputEvent;

    public sealed record PointerDown(Vector2 Point) : InputEvent;

    public sealed record PointerUp(Vector2 Point) : InputEvent;

    /// <summary>Positive notches scroll towards the top.</summary>
    public sealed record Wheel(Vector2 Point, float Notches) : InputEvent;

    public sealed record KeyDown(Key Key, bool Shift = false, bool Command = false, bool Repeat = false) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;

    public sealed record Pasted(string Text) : InputEvent;
}

/// <summary>
/// An object or component that takes pointer events. They go to the nearest receiver at or above the frontmost object that
/// blocks the pointer. Points are on the canvas.
/// </summary>
public interface IPointerReceiver
{
    /// <summary>Keeps a drag for itself, where otherwise a list around it would scroll.</summary>
    bool KeepsDrag => false;

    void OnHover(bool inside) { }

    void OnPress(Vector2 point) { }

    void OnDrag(Vector2 point) { }

    void OnRelease(Vector2 point) { }

    /// <summary>Pressed and released on the same receiver.</summary>
    void OnTap(Vector2 point) { }
}
