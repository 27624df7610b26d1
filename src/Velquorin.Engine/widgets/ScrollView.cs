namespace Velquorin.Engine;

/// <summary>A column that scrolls by wheel, by dragging and by its bar. Rows go into <see cref="Content"/>.</summary>
public sealed class ScrollView : Node, IPointerReceiver
{
    /// <summary>The strip on the right that rows should leave to the bar.</summary>
    public const float BarRoom = 16;

    const float NotchDistance = 64;
    const float ShortestThumb = 40;

    readonly Skin skin;
    float offset;
    float offsetAtPress;
    Vector2 pressedAt;

    public ScrollView(Skin skin, float gap = 0)
    {
        this.skin = skin;
        Clips = BlocksPointer = true;
        Content = Add(new Stack(vertical: true, gap) { VerticalAlign = Align.Start });
    }

    public Stack Content { get; }

    /// <summary>How far the top of the content lies above the top of the view.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = value;
            Stage.LayoutChanged();
        }
    }

    public bool CanScroll => Overflow > 0.5f;

    public bool KeepsDrag => true;

    float Overflow => Math.Max(0, Content.Footprint.Height - Height);

    float ThumbHeight => Math.Max(ShortestThumb, Height * Height / (Height + Overflow));

    Rect Thumb { get; set => Change(ref field, value); }

    /// <summary>Moves the bar: 1 is the top and 0 the bottom.</summary>
    public void SetBar(float share)
    {
        Stage.Settle();
        Offset = (1 - share) * Overflow;
    }

    /// <summary>Scrolls just far enough to show something within the content.</summary>
    public void Reveal(Node node)
    {
        Stage.Settle();
        Matrix3x2.Invert(ToCanvas, out var fromCanvas);
        var area = node.Footprint.Transformed(node.ToCanvas * fromCanvas);
        Offset += area.Top > Bounds.Top ? Bounds.Top - area.Top : Math.Max(0, Bounds.Bottom - area.Bottom);
        Stage.Settle();
    }

    void IPointerReceiver.OnPress(Vector2 point) => (pressedAt, offsetAtPress) = (FromCanvas(point), offset);

    void IPointerReceiver.OnDrag(Vector2 point)
    {
        var moved = FromCanvas(point).Y - pressedAt.Y;
        var onBar = pressedAt.X > Bounds.Right - BarRoom;
        Offset = offsetAtPress + (onBar ? -moved * Overflow / Math.Max(1, Height - ThumbHeight) : moved);
    }

    internal void Roll(float notches) => Offset -= notches * NotchDistance;

    protected internal override void Arrange()
    {
        offset = Math.Clamp(offset, 0, Overflow);
        Content.At(CanScroll ? -BarRoom / 2 : 0, Bounds.Top + offset);
        var top = CanScroll ? Bounds.Top - (Height - ThumbHeight) * offset / Overflow : 0;
        Thumb = CanScroll ? new Rect(Bounds.Right - 10, top - ThumbHeight, Bounds.Right - 1, top) : default;
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Box(Thumb with { Bottom = Bounds.Bottom, Top = Bounds.Top }, skin.Disabled, BarRoom);
        painter.Box(Thumb, skin.InputBorder, BarRoom);
    }
}
