/*
 * Sets the logo picture beside the two-coloured name in a row, with outline, gap and picture size
 * all scaled from the font size.
 */
namespace Velquorin.Game;

/// <summary>The bead and the name.</summary>
static class Logo
{
    public static Node Build(float fontSize = 56)
    {
        var name = Kit.Text("", fontSize).Outlined(Colors.White, fontSize / 7);
        name.SetSpans(new TextSpan("Vel", Theme.Vermilion.Color), new TextSpan("quorin", Theme.Jade.Color));
        return Kit.Row(fontSize / 10, Kit.Picture(Arts.Get("shell/art/logo"), fontSize * 1.1f, fontSize * 1.24f), name);
    }
}
