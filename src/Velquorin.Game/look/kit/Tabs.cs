/*
 * Lays one pill a choice over a rounded track and keeps one of them selected. A click sets Value,
 * which passes the index to SetValueSilently to be clamped and shown on the buttons, and then
 * tells Changed if the choice moved.
 */
namespace Velquorin.Game;

/// <summary>A row of pills of which one is chosen.</summary>
sealed class Tabs : Box
{
    const float Padding = 4;

    int value;

    public Tabs(Tone tone, float width, string[] options) : base(Theme.Disabled, radius: Theme.ControlHeight / 2)
    {
        var pill = Theme.Quiet with { Radius = Radius };
        Size = new Vector2(width, Theme.ControlHeight);
        Buttons = [.. options.Select((text, index) => new Button(Theme.Skin, pill, text, Theme.BodySize)
        {
            SelectedStyle = new ButtonStyle(tone.Color, tone.Ink) { Radius = Radius },
            Clicked = () => Value = index,
        })];
        Add(Kit.Grid(options.Length, (width - 2 * Padding) / options.Length, Height - 2 * Padding, 0, Buttons));
        // Has to follow the filling of Buttons, whose count and items it uses.
        SetValueSilently(0);
    }

    public Action<int>? Changed { get; set; }

    public IReadOnlyList<Button> Buttons { get; }

    /// <summary>The chosen index. Setting it clamps it, and raises <see cref="Changed"/> only on a change.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueSilently(value);
            // Compares after clamping: with the last of three pills chosen, setting 7 gives 2
            // again and raises nothing.
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public void SetValueSilently(int index)
    {
        // Needs at least one option, for with none the upper bound is -1 and Math.Clamp throws.
        value = Math.Clamp(index, 0, Buttons.Count - 1);
        for (var i = 0; i < Buttons.Count; i++)
            Buttons[i].Selected = i == value;
    }
}
