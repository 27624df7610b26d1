namespace Velquorin.Game;

/// <summary>A number of the question, which pulses while it is the one to tap.</summary>
sealed class NumberCard : Node
{
    readonly Label label = Kit.Sum();
    readonly itweenScale pulse = new() { Enabled = false, EndScale = new Vector2(1.15f) };

    public NumberCard(Tone tone, float width, Action tapped)
    {
        Size = new Vector2(width, 76);
        var tile = Kit.Tile(tone, Width, Height, label.Sized(Width - 20, Height - 8)).Set(face => face.BorderColor = tone.Color);
        Button = Add(Kit.Hotspot(Width, Height, tapped, tile));
        Button.Sound = Sounds.Tap;
        Attach(pulse);
    }

    public Button Button { get; }

    public string Text { get => label.Text; set => label.Text = value; }

    /// <summary>Starting the pulse enables the button, and stopping it disables it.</summary>
    public bool Pulses { get => pulse.Enabled; set => pulse.Enabled = value; }
}
