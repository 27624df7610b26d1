namespace Velquorin.Game;

/// <summary>One kind of sums on a game's set-up screen: a panel under a coloured band with its sign and its name.</summary>
static class ModeCard
{
    const float BandHeight = 64;
    const float Rim = 8;

    /// <param name="note">A smaller line under the name, or null.</param>
    public static Box Build(Tone tone, Symbol sign, string title, Label? note, Vector2 size, params IEnumerable<Node?> controls)
    {
        var (bandWidth, textWidth) = (size.X - 2 * Rim, size.X - 100);
        var band = Kit.Patch(tone.Color, bandWidth, BandHeight, Theme.PanelRadius - Rim).With(
            Kit.Patch(Colors.White, 44, 44, 22).With(new Icon(sign, tone.Color, 28)).At(34 - bandWidth / 2, 0),
            Kit.Column(0,
                Kit.Heading(title).Inked(tone.Ink).Left().Sized(textWidth, 30),
                note?.Inked(tone.Ink).Left().Sized(textWidth, 22)).At(26, 0));
        return Kit.Panel(size.X, size.Y, controls.Prepend(band.At(0, (size.Y - BandHeight) / 2 - Rim)));
    }
}
