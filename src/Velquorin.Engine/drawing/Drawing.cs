namespace Velquorin.Engine;

/// <summary>An object painted by a delegate, within its size. Call <see cref="Node.Redraw"/> when what it paints has changed.</summary>
public sealed class Drawing(Action<Painter> draw) : Node
{
    protected internal override void Draw(Painter painter) => draw(painter);
}
