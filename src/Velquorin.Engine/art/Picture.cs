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
