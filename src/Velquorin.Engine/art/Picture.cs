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

    /// <summary>A wash over the picture, as strong as the colour's alpha.</summary>
    public Color? Tint { get; set => Change(ref field, value); }

    public override bool Covers => BlocksPointer;

    protected internal override void Draw(Painter painter)
    {
        if (Art is not { } art)
            return;
        var area = Stretches ? Bounds : Rect.Around(Vector2.Zero, art.SizeWithin(Size));
        painter.Art(art, area, Tint);
    }
}
