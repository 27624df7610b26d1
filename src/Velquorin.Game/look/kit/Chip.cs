/*
 * Pairs an icon with a label in one row and takes the colours of both from a single tone. Show can
 * restyle the chip later, and Arrange fits the width to the content.
 */
namespace Velquorin.Game;

/// <summary>A rounded tag of an icon and a word.</summary>
sealed class Chip : Box
{
    readonly Icon icon = new(null, Theme.Ink, 20);
    readonly Stack content;

    public Chip(Tone tone, string text, Symbol? symbol) : base(tone.Tint, radius: 99)
    {
        BlocksPointer = false;
        Height = 34;
        content = Add(Kit.Row(6, icon, Label));
        Show(tone, text, symbol);
    }

    public Label Label { get; } = Kit.Text("", 18);

    public void Show(Tone tone, string text, Symbol? symbol = null)
    {
        Color = tone.Tint;
        Label.Text = text;
        Label.Color = icon.Color = tone.TintInk;
        icon.Symbol = symbol;
        icon.Active = symbol is not null;
    }

    /// <summary>
    /// Content 72 wide gives a chip of 100.
    /// </summary>
    protected override void Arrange() => Width = content.Footprint.Width + 28;
}
