/*
 * Flips a stored state on activation and paints the switch at the left edge, leaving the rest of
 * the width to the caption. Activate sets IsOn, which raises Changed when the state differs, while
 * SetSilently changes the same state without the event. Draw takes the knob's side, the colours
 * and the tick from that state.
 */
namespace Velquorin.Engine;

/// <summary>An on-off switch with a caption to its right.</summary>
public sealed class Toggle : Control
{
    const float SwitchWidth = 60;
    const float SwitchHeight = 34;
    const float Gap = 12;

    bool isOn;

    public Toggle(Skin skin, string text, float fontSize = 20) : base(skin)
    {
        Caption = Add(new Label(text, fontSize, skin.Ink) { Align = Align.Start });
        Size = new Vector2(SwitchWidth + Gap + Caption.NaturalWidth() + 4, 48);
    }

    public Action<bool>? Changed { get; set; }

    public Label Caption { get; }

    /// <summary>Setting it raises <see cref="Changed"/> on a change.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (Change(ref isOn, value))
                Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool on) => Change(ref isOn, on);

    /// <summary>
    /// The caption's centre lies right of the middle by half of what the switch and gap take: at a
    /// width of 200 it is 128 wide around 36, from -28 to 100.
    /// </summary>
    protected internal override void Arrange() =>
        Caption.At((SwitchWidth + Gap) / 2, 0).Sized(Math.Max(1, Width - SwitchWidth - Gap), Height);

    protected internal override void Draw(Painter painter)
    {
        DrawFocusRing(painter, 12);
        var track = Rect.Around(Bounds.Left + SwitchWidth / 2, 0, SwitchWidth, SwitchHeight);
        var color = !Interactable ? Skin.Line : isOn ? Skin.Accent : Skin.InputBorder;
        painter.Box(track, isOn ? color : Skin.Disabled, SwitchHeight);
        painter.Border(track, Hovered && Interactable ? Skin.Ink : color, 2, SwitchHeight);
        // Half the track's height in from an end, the knob sits concentric with the rounding
        // there.
        var knob = new Vector2(isOn ? track.Right - SwitchHeight / 2 : track.Left + SwitchHeight / 2, 0);
        painter.Circle(knob, Pressed ? 13 : 12, isOn ? Colors.White : color);
        if (isOn)
            painter.Lines(color, 3, knob + new Vector2(-5, 0), knob + new Vector2(-1, -4), knob + new Vector2(6, 4));
    }

    protected override void Activate()
    {
        Skin.Tap?.Play();
        IsOn = !IsOn;
    }
}
