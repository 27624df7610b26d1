/*
 * Maps a position along the track to a value and back. Presses, drags and arrow keys go through
 * Value, which clamps, stores and raises Changed; SetValueSilently does the same without the
 * event. Draw turns the stored value into the knob's place.
 */
namespace Velquorin.Engine;

/// <summary>A value between two limits, set by dragging a knob.</summary>
public sealed class Slider : Control
{
    const float KnobRadius = 16;
    const int KeySteps = 20;

    readonly float minimum;
    readonly float maximum;

    float value;

    public Slider(Skin skin, float minimum, float maximum) : base(skin) =>
        (this.minimum, this.maximum, value) = (minimum, maximum, minimum);

    public Action<float>? Changed { get; set; }

    /// <summary>Setting it clamps it, and raises <see cref="Changed"/> on a change.</summary>
    public float Value
    {
        get => value;
        set
        {
            if (Change(ref this.value, Allowed(value)))
                Changed?.Invoke(this.value);
        }
    }

    public override bool KeepsDrag => true;

    /// <summary>
    /// The knob's centre stops one radius short of either end, so a width of 232 gives 200 of
    /// travel.
    /// </summary>
    float Travel => Width - 2 * KnobRadius;

    public void SetValueSilently(float to) => Change(ref value, Allowed(to));

    protected internal override bool OnKey(InputEvent.KeyDown press)
    {
        if (press.Key is not (Key.Left or Key.Right))
            return false;
        Value += (press.Key == Key.Right ? 1 : -1) * (maximum - minimum) / KeySteps;
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        DrawFocusRing(painter, 12);
        var color = Interactable ? Skin.Accent : Skin.Line;
        // Without a range there is nothing to divide by, and the knob stays in the middle.
        var knob = new Vector2(maximum > minimum ? Travel * ((value - minimum) / (maximum - minimum) - 0.5f) : 0, 0);
        painter.Line(new Vector2(-Travel / 2, 0), new Vector2(Travel / 2, 0), Skin.Line, 12);
        painter.Line(new Vector2(-Travel / 2, 0), knob, color, 12);
        painter.Circle(knob, KnobRadius + (Hovered || Pressed ? 2 : 0), color);
        painter.Circle(knob, KnobRadius - 4, Colors.White);
    }

    protected override void OnPress(Vector2 point) => OnDrag(point);

    /// <summary>
    /// X is measured from the centre: with limits 0 and 10 and a travel of 200, an X of 50 gives
    /// 0.75 and so 7.5.
    /// </summary>
    protected override void OnDrag(Vector2 point) => Value = float.Lerp(minimum, maximum, point.X / Travel + 0.5f);

    /// <summary>
    /// Math.Clamp throws when its upper limit is below the lower one, so such limits yield the
    /// minimum instead.
    /// </summary>
    float Allowed(float wanted) => Math.Clamp(wanted, minimum, Math.Max(minimum, maximum));
}
