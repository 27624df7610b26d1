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

    /// <summary>
    /// The pixels that the last drawing into the frame covered with an opaque raster, with what and through which matrix it drew.
    /// </summary>
    (Art? Art, Rect Area, SkiaSharp.SKMatrix Matrix, SkiaSharp.SKRectI Pixels) opaque;

    protected internal override void AddOpaque(Matrix3x2 toPixels, List<SkiaSharp.SKRectI> pixels)
    {
        if (opaque.Art is { } art && art == Art && opaque.Area == Area(art) && opaque.Matrix == toPixels.ToSkia() && Tint is null)
            pixels.Add(opaque.Pixels);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Art is not { } art)
            return;
        var (area, matrix) = (Area(art), painter.Canvas.TotalMatrix);
        painter.Art(art, area, Tint, out var covered);
        // What is painted aside, as into the pixels kept beneath a figure, is not where the frame's next patch would paint it.
        if (!painter.Aside)
            opaque = covered.IsEmpty ? default : (art, area, matrix, covered);
    }

    Rect Area(Art art) => Stretches ? Bounds : Rect.Around(Vector2.Zero, art.SizeWithin(Size));
}
