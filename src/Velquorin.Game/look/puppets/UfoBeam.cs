using SkiaSharp;

namespace Velquorin.Game;

/// <summary>A saucer's cone of light. It hangs from its position, about which it turns, and widens to its width at its far end.</summary>
sealed class UfoBeam(Color color, float mouth) : Node
{
    /// <summary>How far the far end bulges, as a share of its width.</summary>
    const float Bulge = 0.1f;

    /// <summary>Cones within one another make the light brightest in the middle.</summary>
    static readonly float[] Cones = [1, 0.72f];

    public Color Color { get; set => Change(ref field, value); } = color;

    protected override Rect DrawnBounds => Bounds.Moved(0, -Height / 2);

    protected override void Draw(Painter painter)
    {
        foreach (var share in Cones)
        {
            var (top, bottom) = (mouth * share / 2, Width * share / 2);
            var rim = Bulge * Width - Height;
            using var outline = new SKPathBuilder();
            outline.MoveTo(-top, 0);
            outline.LineTo(top, 0);
            outline.LineTo(bottom, rim);
            outline.QuadTo(0, rim - 2 * Bulge * Width * share, -bottom, rim);
            using var cone = outline.Detach();
            painter.Canvas.DrawPath(cone, painter.Filling(Color));
        }
    }
}
