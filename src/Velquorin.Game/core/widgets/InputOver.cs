namespace Velquorin.Game;

/// <summary>Lets presses, releases and taps fall through its object to everything else under the pointer, front to back.</summary>
sealed class InputOver : Component, IPointerReceiver
{
    public void OnTap(Vector2 point) => Behind(point).ForEach(receiver => receiver.OnTap(point));

    public void OnPress(Vector2 point) => Behind(point).ForEach(receiver => receiver.OnPress(point));

    public void OnRelease(Vector2 point) => Behind(point).ForEach(receiver => receiver.OnRelease(point));

    protected override void OnCreated() => Node.BlocksPointer = true;

    static List<IPointerReceiver> Behind(Vector2 point) =>
    [
        .. Input.HitsAt(point)
            .Select(node => node.Get<IPointerReceiver>())
            .OfType<IPointerReceiver>()
            .Where(receiver => receiver is not InputOver),
    ];
}
