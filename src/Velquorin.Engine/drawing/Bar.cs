/*
 * Paints three layers from back to front: the whole track, the filled part from the left, and a
 * pale shine on it.
 */
namespace Velquorin.Engine;

/// <summary>A rounded progress bar.</summary>
public sealed class Bar(Color color, Color track) : Node
{
    public Color Color { get; set => Change(ref field, value); } = color;

    /// <summary>From 0 to 1; other values are clamped.</summary>
    public float Fill { get; set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0); }

    protected internal override void Draw(Painter painter)
    {
        painter.Box(Bounds, track, Height);
        if (Fill == 0)
            return;
        // At least as wide as the bar is high, so that the ends stay round: 200 by 20 at 0.05
        // fills 20, not 10.
        var filled = Bounds with { Right = Bounds.Left + Math.Max(Height, Width * Fill) };
        painter.Box(filled, Color, Height);
        var shine = new Rect(filled.Left + Height * 0.3f, Height * 0.1f, filled.Right - Height * 0.3f, Height * 0.32f);
        painter.Box(shine, Colors.White.Faded(0.4f), Height);
    }
}
