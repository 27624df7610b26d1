using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Shows art as large as fits the object's size, which starts as the art's own.</summary>
public sealed class Picture : Node
{
    public Picture(Art? art = null)
    {
        Art = art;
        Size = art?.Size ?? default;
    }

    public Art? Art
    {
        get;
        set
        {
            if (Change(ref field, value))
                Stage.ContentChanged();
        }
    }

    /// <summary>Fills the whole size, whatever the art's proportions.</summary>
    public bool Stretches { get; set => Change(ref field, value); }

    /// <summary>The share that shows, from the left.</summary>
    public float Fill { get; set => Change(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    /// <summary>A wash over the picture, as strong as the colour's alpha.</summary>
    public Color? Tint { get; set => Change(ref field, value); }

    /// <summary>Rounds the corners of the object's rectangle.</summary>
    public float Radius { get; set => Change(ref field, value); }

    public override bool Covers => BlocksPointer;

    protected internal override void Draw(Painter painter)
    {
        if (Art is not { } art)
            return;
        var area = Stretches ? Bounds : Rect.Around(Vector2.Zero, art.SizeWithin(Size));
        if (Fill < 1 || Radius > 0)
            painter.Within(area with { Right = area.Left + area.Width * Fill }, () => painter.Art(art, area, Tint), Radius);
        else
            painter.Art(art, area, Tint);
    }
}

/// <summary>A one-colour symbol on a 24-unit grid, as SVG path data: a stroked part and an optional solid part.</summary>
public sealed class Symbol(string stroked, string solid = "")
{
    const float Grid = 24;
    const float StrokeWidth = 2.6f;

    readonly Lazy<SKPath[]> paths = new(() => [SKPath.ParseSvgPathData(stroked), SKPath.ParseSvgPathData(solid)]);

    public void Draw(Painter painter, Vector2 centre, float size, Color color)
    {
        painter.Canvas.Save();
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

    protected internal override Rect DrawnBounds => Bounds.Grown(2);

    protected internal override void Draw(Painter painter) => Symbol?.Draw(painter, Vector2.Zero, Math.Min(Width, Height), Color);
}
