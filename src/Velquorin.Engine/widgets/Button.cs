namespace Velquorin.Engine;

/// <summary>A button with a caption and an icon. Other content goes on its <see cref="Face"/>, which lifts and sinks with it.</summary>
public class Button : Control
{
    const float HoverLift = 2;
    const float PressDepth = 4;
    const float KeyPressSeconds = 0.08f;
    const float IconGap = 10;

    Symbol? symbol;

    public Button(Skin skin, ButtonStyle style, string text = "", float fontSize = 22) : base(skin)
    {
        Face = Add(new Node());
        Icon = Face.Add(new Icon(null, style.Ink, fontSize * 1.15f));
        Caption = Face.Add(new Label(text, fontSize, style.Ink) { LineSpacing = 1.15f });
        Sound = skin.Tap;
        Style = style;
    }

    public Action? Clicked { get; set; }

    public Node Face { get; }

    public Label Caption { get; }

    public Icon Icon { get; }

    public string Text { get => Caption.Text; set => Caption.Text = value; }

    public Symbol? Symbol { get => symbol; set => Restate(ref symbol, value); }

    public ButtonStyle Style { get; set => Restate(ref field, value); }

    /// <summary>The look while <see cref="Selected"/>.</summary>
    public ButtonStyle? SelectedStyle { get; set => Restate(ref field, value); }

    public bool Selected { get; set => Restate(ref field, value); }

    /// <summary>Looks disabled and shows a padlock, but still answers, so that the screen can say why.</summary>
    public bool Locked { get; set => Restate(ref field, value); }

    /// <summary>Where the icon and caption stand.</summary>
    public Align ContentAlign { get; set; } = Align.Centre;

    /// <summary>Keys that press the button while nothing covers it.</summary>
    public IReadOnlyList<Key> Shortcuts { get; set; } = [];

    public Clip? Sound { get; set; }

    public override bool Covers => Look.Face.Alpha >= 128;

    ButtonStyle Look => Selected && SelectedStyle is { } selected ? selected : Style;

    /// <summary>
    /// A plain button whose look is clear, such as a tappable part of a picture, covers pixels only with its focus ring: moved, it
    /// would otherwise have its area painted again for nothing. Buttons of other kinds draw as they choose.
    /// </summary>
    protected internal override Rect DrawnBounds =>
        ShowsFocus || Paints(Look) || GetType() != typeof(Button) ? base.DrawnBounds : default;

    static bool Paints(ButtonStyle look) => look.Face.Alpha > 0 || look.LipHeight > 0 && look.Lip.Alpha > 0 || look.Border.Alpha > 0
        || look.HoverFace is { Alpha: > 0 } || look.PressedFace is { Alpha: > 0 };

    bool Muted => (!Interactable || Locked) && !Selected;

    float Lift => Muted || Look.LipHeight == 0 ? 0 : Pressed ? -Math.Min(PressDepth, Look.LipHeight) : Hovered ? HoverLift : 0;

    internal void PressByKey()
    {
        this.Animate(KeyPressSeconds, share => Pressed = share < 1);
        Activate();
    }

    protected internal override void Arrange()
    {
        var padding = Math.Min(14, Width * 0.1f);
        var iconRoom = Icon.Symbol is null ? 0 : Icon.Width + (Text == "" ? 0 : IconGap);
        var room = Math.Max(1, Width - 2 * padding - iconRoom);
        Caption.Align = ContentAlign;
        Caption.Size = new Vector2(room, Math.Max(1, Height - Look.LipHeight - 6));
        var slack = (room - Caption.TextBounds.Width) * (int)ContentAlign / 2;
        Caption.X = iconRoom / 2;
        Icon.X = Text == "" ? 0 : Bounds.Left + padding + slack + Icon.Width / 2;
    }

    protected internal override void Draw(Painter painter)
    {
        var look = Look;
        DrawFocusRing(painter, look.Radius);
        var face = new Rect(Bounds.Left, Bounds.Bottom + look.LipHeight, Bounds.Right, Bounds.Top).Moved(0, Lift);
        if (Muted)
        {
            painter.Box(Bounds, look.Face.Alpha > 0 ? Skin.Disabled : look.Face, look.Radius);
            return;
        }
        if (look.LipHeight > 0)
            painter.Box(Bounds with { Top = face.Top }, look.Lip, look.Radius);
        painter.Box(face, (Pressed ? look.PressedFace : Hovered ? look.HoverFace : null) ?? look.Face, look.Radius);
        painter.Border(face, look.Border, 2, look.Radius);
    }

    protected override void Activate()
    {
        Sound?.Play();
        Clicked?.Invoke();
    }

    protected override void Restyle()
    {
        Face.Y = Muted ? 0 : Look.LipHeight / 2 + Lift;
        Caption.Color = Icon.Color = Muted ? Skin.SoftInk : Look.Ink;
        Icon.Symbol = Locked ? Skin.Padlock : symbol;
    }
}
