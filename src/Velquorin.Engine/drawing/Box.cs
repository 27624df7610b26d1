namespace Velquorin.Engine;

/// <summary>A rounded rectangle with an optional border, gradient and drop shadow. It stops the pointer unless told not to.</summary>
public class Box : Node
{
    public Box(Color color, float radius = 0)
    {
        Color = color;
        Radius = radius;
        BlocksPointer = true;
    }

    public Color Color { get; set => Change(ref field, value); }

    /// <summary>The colour at the bottom of a gradient.</summary>
    public Color? FadesTo { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); }

    public Color BorderColor { get; set => Change(ref field, value); }

    public float BorderWidth { get; set => Change(ref field, value); } = 2;

    public Color ShadowColor { get; set => Change(ref field, value); }

    public float ShadowDrop { get; set => Change(ref field, value); }

    public override bool Covers => BlocksPointer && Color.Alpha >= 128;

    protected internal override Rect DrawnBounds =>
        Color.Alpha + BorderColor.Alpha == 0 && FadesTo is null ? default : Bounds with { Bottom = Bounds.Bottom - ShadowDrop };

    protected internal override void AddOpaque(Matrix3x2 toPixels, List<SkiaSharp.SKRectI> pixels)
    {
        if (Radius <= 0 && Opaque)
            pixels.Add(Painter.PixelsWithin(Bounds, toPixels));
    }

    // A rounded box hides what lies beneath it but in its corners: across it between the corners' arcs, and down it within them.
    protected internal override void AddHiding(Matrix3x2 toPixels, List<SkiaSharp.SKRectI> pixels)
    {
        if (Radius <= 0 || !Opaque)
        {
            AddOpaque(toPixels, pixels);
            return;
        }
        var corner = Math.Min(Radius, Math.Min(Bounds.Width, Bounds.Height) / 2);
        pixels.Add(Painter.PixelsWithin(Bounds with { Left = Bounds.Left + corner, Right = Bounds.Right - corner }, toPixels));
        pixels.Add(Painter.PixelsWithin(Bounds with { Bottom = Bounds.Bottom + corner, Top = Bounds.Top - corner }, toPixels));
    }

    bool Opaque => Color.Alpha == 255 && (FadesTo is null || FadesTo.Value.Alpha == 255);

    protected internal override void Draw(Painter painter)
    {
        // Only the strip that shows below the box is painted.
        if (ShadowDrop > 0)
            painter.Box(DrawnBounds with { Top = Math.Min(Bounds.Top, Bounds.Bottom + 2 * Radius) }, ShadowColor, Radius);
        if (FadesTo is { } bottom)
            painter.Gradient(Bounds, Color, bottom, Radius);
        else
            painter.Box(Bounds, Color, Radius);
        painter.Border(Bounds, BorderColor, BorderWidth, Radius);
    }
}
