/*
 * Draws one-colour symbols from SVG path data on the painter's canvas. A Symbol holds only its
 * shapes, parsed at the first draw and then kept, and is told place, size and colour each time, so
 * several Icon nodes can share one.
 */
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>A one-colour symbol on a 24-unit grid, as SVG path data: a stroked part and an optional solid part.</summary>
public sealed class Symbol(string stroked, string solid = "")
{
    const float Grid = 24;
    const float StrokeWidth = 2.6f;

    readonly Lazy<SKPath[]> paths = new(() => [SKPath.ParseSvgPathData(stroked), SKPath.ParseSvgPathData(solid)]);

    public void Draw(Painter painter, Vector2 centre, float size, Color color)
    {
        painter.Canvas.Save();
        // Moves to the symbol's top left corner and turns y over, as SVG counts downwards and the
        // stage upwards. At size 48 the scale is 2, and grid point (12, 12) lands on the centre.
        painter.Canvas.Translate(centre.X - size / 2, centre.Y + size / 2);
        painter.Canvas.Scale(size / Grid, -size / Grid);
        if (stroked != "")
            painter.Canvas.DrawPath(paths.Value[0], painter.Stroking(color, StrokeWidth));
        if (solid != "")
            painter.Canvas.DrawPath(paths.Value[1], painter.Filling(color));
        painter.Canvas.Restore();
    }
}

/// <summary>Shows a symbol.</summary>
public sealed class Icon : Node
{
    public Icon(Symbol? symbol, Color color, float size = 26)
    {
        Symbol = symbol;
        Color = color;
        Size = new Vector2(size);
    }

    public Symbol? Symbol
    {
        get;
        set
        {
            if (Change(ref field, value))
                Stage.LayoutChanged();
        }
    }

    public Color Color { get; set => Change(ref field, value); }

    protected internal override Rect DrawnBounds => Symbol is null ? default : Bounds.Grown(2);

    /// <summary>
    /// The shorter side sets the size, so the symbol keeps its proportions in an oblong node.
    /// </summary>
    protected internal override void Draw(Painter painter) => Symbol?.Draw(painter, Vector2.Zero, Math.Min(Width, Height), Color);
}
