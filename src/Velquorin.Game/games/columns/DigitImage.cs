namespace Velquorin.Game;

/// <summary>The shape of a digit in one colour, over a drop shadow that lets it read on any ground.</summary>
sealed class DigitImage : Node
{
    const float ShadowDrop = 18;

    public Art? Art { get; set => Change(ref field, value); }

    public Color Color { get; set => Change(ref field, value); } = Colors.White;

    protected override Rect DrawnBounds => Bounds.Grown(ShadowDrop);

    protected override void Draw(Painter painter)
    {
        if (Art is null)
            return;
        painter.Art(Art, Bounds.Moved(ShadowDrop / 2, -ShadowDrop), Theme.Ink);
        painter.Art(Art, Bounds, Color);
    }
}
