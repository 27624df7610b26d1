namespace Velquorin.Engine;

/// <summary>A value between two limits, set by dragging a knob.</summary>
public sealed class Slider(Skin skin, float minimum, float maximum) : Control(skin)
{
    const float KnobRadius = 16;
    const int KeySteps = 20;

    float value = minimum;

    public Action<float>? Changed { get; set; }

    public float Minimum { get; set => Change(ref field, value); } = minimum;

    public float Maximum { get; set => Change(ref field, value); } = maximum;

    /// <summary>Values are multiples of this; 0 allows any.</summary>
    public float Step { get; set; }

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

    float Travel => Width - 2 * KnobRadius;

    public void SetValueSilently(float to) => Change(ref value, Allowed(to));

    protected internal override bool OnKey(InputEvent.KeyDown press)
    {
        if (press.Key is not (Key.Left or Key.Right))
            return false;
        Value += (press.Key == Key.Right ? 1 : -1) * (Step > 0 ? Step : (Maximum - Minimum) / KeySteps);
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        DrawFocusRing(painter, 12);
        var color = Interactable ? Skin.Accent : Skin.Line;
        var knob = new Vector2(Maximum > Minimum ? Travel * ((value - Minimum) / (Maximum - Minimum) - 0.5f) : 0, 0);
        painter.Line(new Vector2(-Travel / 2, 0), new Vector2(Travel / 2, 0), Skin.Line, 12);
        painter.Line(new Vector2(-Travel / 2, 0), knob, color, 12);
        painter.Circle(knob, KnobRadius + (Hovered || Pressed ? 2 : 0), color);
        painter.Circle(knob, KnobRadius - 4, Colors.White);
    }

    protected override void OnPress(Vector2 point) => OnDrag(point);

    protected override void OnDrag(Vector2 point) => Value = float.Lerp(Minimum, Maximum, point.X / Travel + 0.5f);

    float Allowed(float wanted) => Math.Clamp(Step > 0 ? MathF.Round(wanted / Step) * Step : wanted, Minimum, Math.Max(Minimum, Maximum));
}
