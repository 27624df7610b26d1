namespace Velquorin.Engine;

/// <summary>A widget that the user works by pointer and keyboard.</summary>
public abstract class Control : Node, IPointerReceiver
{
    const float FocusGap = 2;
    const float FocusRing = 3;

    protected Control(Skin skin)
    {
        Skin = skin;
        BlocksPointer = true;
        this.WhenHidden(_ => Hovered = Pressed = false);
    }

    public bool Interactable { get; set => Restate(ref field, value); } = true;

    /// <summary>Whether Tab stops here.</summary>
    public bool TabStop { get; set; } = true;

    public bool Focused => Input.Focus == this;

    public virtual bool KeepsDrag => false;

    protected Skin Skin { get; }

    protected bool Hovered { get; private set => Restate(ref field, value); }

    protected bool Pressed { get; set => Restate(ref field, value); }

    /// <summary>The ring shows only for those who came by Tab.</summary>
    protected bool ShowsFocus { get; private set => Restate(ref field, value); }

    protected internal override Rect DrawnBounds => Bounds.Grown(FocusGap + FocusRing + 2);

    void IPointerReceiver.OnHover(bool inside) => Hovered = inside;

    void IPointerReceiver.OnPress(Vector2 point)
    {
        Pressed = Interactable;
        if (Pressed)
            OnPress(FromCanvas(point));
    }

    void IPointerReceiver.OnDrag(Vector2 point)
    {
        if (Pressed)
            OnDrag(FromCanvas(point));
    }

    void IPointerReceiver.OnRelease(Vector2 point) => Pressed = false;

    void IPointerReceiver.OnTap(Vector2 point)
    {
        if (Interactable)
            Activate();
    }

    /// <summary>Whether keys may go here: the control, or the list that it is scrolled out of, is not covered.</summary>
    internal virtual bool HoldsKeyboard(List<Placed> stage) =>
        Input.Reaches(this, stage) || GetAbove<ScrollView>() is { } list && Input.Reaches(list, stage);

    internal virtual void FocusChanged(bool byKeyboard)
    {
        ShowsFocus = Focused && byKeyboard;
        Redraw();
    }

    /// <summary>A key went down while the control has the focus; true takes it.</summary>
    protected internal virtual bool OnKey(InputEvent.KeyDown press)
    {
        if (press is not { Key: Key.Enter or Key.Space, Repeat: false })
            return false;
        Activate();
        return true;
    }

    /// <summary>Tapped, or worked by Enter or Space.</summary>
    protected virtual void Activate() { }

    /// <summary>Pressed at a point in the control's own coordinates.</summary>
    protected virtual void OnPress(Vector2 point) { }

    protected virtual void OnDrag(Vector2 point) { }

    /// <summary>Hover, press, focus or availability has changed.</summary>
    protected virtual void Restyle() { }

    protected void Restate<T>(ref T storage, T value)
    {
        if (Change(ref storage, value))
            Restyle();
    }

    protected void DrawFocusRing(Painter painter, float radius)
    {
        if (!ShowsFocus)
            return;
        painter.Border(Bounds.Grown(FocusGap + FocusRing), Colors.White, FocusGap + FocusRing, radius + FocusGap + FocusRing);
        painter.Border(Bounds.Grown(FocusGap + FocusRing), Skin.Focus, FocusRing, radius + FocusGap + FocusRing);
    }

    /// <summary>The white frame of a text field or dropdown.</summary>
    protected void DrawInputFrame(Painter painter, bool editing)
    {
        const float Radius = 12;
        painter.Box(Bounds, Interactable ? Colors.White : Skin.Disabled, Radius);
        var border = !Interactable ? Skin.Line : editing ? Skin.Focus : Hovered ? Skin.Ink : Skin.InputBorder;
        painter.Border(Bounds, border, editing ? 4 : 2, Radius);
    }
}
