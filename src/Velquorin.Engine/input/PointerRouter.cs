/*
 * Pointer positions come in through Press, Move and Release and go out as calls on the receiver
 * found above the first hit. Press and Release both run Move first, so Hovered is current when
 * they read it. The static fields hold one press at a time, until Release or the next Press ends
 * it.
 */
namespace Velquorin.Engine;

/// <summary>Turns pointer movement into hovers, presses, drags and taps.</summary>
static class PointerRouter
{
    const float DragThreshold = 12;

    static IPointerReceiver? pressed;
    static ScrollView? list;
    static Vector2 pressedAt;

    public static Vector2 Point { get; private set; }

    public static IPointerReceiver? Hovered { get; private set; }

    public static void Move(Vector2 point)
    {
        Point = point;
        // A vertical drag passes from the pressed receiver to its list: after a press at y 100,
        // 112 changes nothing and 113 hands over. The list is given the first press point, so its
        // drag covers the whole distance.
        if (pressed is { KeepsDrag: false } && list is { CanScroll: true } && Math.Abs(point.Y - pressedAt.Y) > DragThreshold)
        {
            pressed.OnRelease(point);
            pressed = list;
            pressed.OnPress(pressedAt);
        }
        if (IsLive(pressed))
            pressed!.OnDrag(point);

        var under = Input.HitsAt(point).FirstOrDefault()?.GetAbove<IPointerReceiver>();
        if (under == Hovered)
            return;
        Hovered?.OnHover(false);
        Hovered = under;
        Hovered?.OnHover(true);
    }

    public static void Press(Vector2 point)
    {
        pressed?.OnRelease(point);
        pressed = null;
        Move(point);
        (pressed, pressedAt) = (Hovered, point);
        list = Input.HitsAt(point).FirstOrDefault()?.GetAbove<ScrollView>();
        if (Input.Focus is { } focus && (pressed as Node)?.IsWithin(focus) != true)
            Input.Focus = null;
        pressed?.OnPress(point);
    }

    public static void Release(Vector2 point)
    {
        Move(point);
        var released = pressed;
        pressed = null;
        released?.OnRelease(point);
        // Tested after OnRelease, which may have ended the receiver's life.
        if (released == Hovered && IsLive(released))
            released!.OnTap(point);
    }

    static bool IsLive(IPointerReceiver? receiver) => receiver is Node { Live: true } or Component { Node.Live: true };
}
