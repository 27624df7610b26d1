namespace Velquorin.Engine;

/// <summary>
/// Text, never read as markup. Within a size it wraps and shrinks to fit. A side left at 0 sets no limit, and the alignment then
/// says which edge of the text stands at the label's position.
/// </summary>
public class Label : Node
{
    TextSpan[] spans = [];
    TextLayout? layout;
    Vector2 laidOutFor;

    public Label(string text, float fontSize, Color color)
    {
        Text = text;
        FontSize = fontSize;
        Color = color;
    }

    public string Text
    {
        get => spans is [var only] ? only.Text : string.Concat(spans.Select(span => span.Text));
        set => SetSpans(new TextSpan(value));
    }

    public Color Color { get; set => Change(ref field, value); }

    /// <summary>The largest size that the text is shown at.</summary>
    public float FontSize { get; set => Reflow(ref field, value); }

    public Font Font { get; set => Reflow(ref field, value); } = new(Bold: true);

    public Align Align { get; set => Reflow(ref field, value); } = Align.Centre;

    public Align VerticalAlign { get; set => Reflow(ref field, value); } = Align.Centre;

    /// <summary>From one baseline to the next, in font sizes.</summary>
    public float LineSpacing { get; set => Reflow(ref field, value); } = 1.3f;

    public bool Wraps { get; set => Reflow(ref field, value); } = true;

    /// <summary>Characters besides the blank after which a line may wrap, such as the "+" of a long sum.</summary>
    public string BreaksAfter { get; set => Reflow(ref field, value); } = "";

    public Color OutlineColor { get; set => Change(ref field, value); }

    public float OutlineWidth { get; set => Change(ref field, value); }

    /// <summary>Where the text itself stands, in the label's own coordinates.</summary>
    public Rect TextBounds => Layout.Bounds;

    /// <summary>The text does not fit even at the smallest legible size.</summary>
    public bool Clipped => Layout.Clipped;

    /// <summary>The characters that no font has.</summary>
    public string MissingGlyphs => string.Concat(Layout.Missing);

    public override Rect Footprint => new(
        Width > 0 ? Bounds.Left : TextBounds.Left,
        Height > 0 ? Bounds.Bottom : TextBounds.Bottom,
        Width > 0 ? Bounds.Right : TextBounds.Right,
        Height > 0 ? Bounds.Top : TextBounds.Top);

    internal TextLayout Layout
    {
        get
        {
            if (layout is null || laidOutFor != Size)
            {
                layout?.Dispose();
                laidOutFor = Size;
                layout = new TextLayout(spans, Font, FontSize, Size, Align, VerticalAlign, LineSpacing, Wraps, BreaksAfter);
            }
            return layout;
        }
    }

    protected internal override Rect DrawnBounds =>
        TextBounds.IsEmpty ? default : Clipped ? Footprint : TextBounds.Grown(Layout.Size * 0.3f + OutlineWidth);

    /// <summary>Shows a text of several colours or sizes.</summary>
    public void SetSpans(params TextSpan[] text)
    {
        if (spans.SequenceEqual(text))
            return;
        Reflow(ref spans, text);
        if (Live)
            Stage.ContentChanged();
    }

    /// <summary>The width that the text takes on one line at its full size.</summary>
    public float NaturalWidth() =>
        new TextLayout(spans, Font, FontSize, default, Align, VerticalAlign, LineSpacing, wraps: false, BreaksAfter).Bounds.Width;

    protected internal override void Draw(Painter painter) => Layout.Draw(painter, Color, OutlineColor, OutlineWidth);

    void Reflow<T>(ref T storage, T value)
    {
        if (!Change(ref storage, value))
            return;
        layout?.Dispose();
        layout = null;
        if (Live)
            Stage.LayoutChanged();
    }
}
