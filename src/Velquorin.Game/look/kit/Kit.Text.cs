namespace Velquorin.Game;

/// <summary>The widget kit: every screen is put together from these, so that all look alike.</summary>
static partial class Kit
{
    public static Label Text(string text, float size, Color? color = null) => new(text, size, color ?? Theme.Ink);

    public static Label Caption(string text = "") => Text(text, Theme.CaptionSize, Theme.SoftInk);

    public static Label Body(string text = "") => Text(text, Theme.BodySize).Regular();

    public static Label Strong(string text = "") => Text(text, Theme.BodySize);

    public static Label Heading(string text = "") => Text(text, Theme.HeadingSize);

    public static Label Title(string text = "") => Text(text, Theme.TitleSize);

    public static Label Sum(string text = "") => Text(text, Theme.SumSize);

    public static Label Left(this Label label) => label.Set(l => l.Align = Align.Start);

    public static Label Right(this Label label) => label.Set(l => l.Align = Align.End);

    public static Label Top(this Label label) => label.Set(l => l.VerticalAlign = Align.Start);

    public static Label Regular(this Label label) => label.Set(l => l.Font = l.Font with { Bold = false });

    public static Label Inked(this Label label, Color color) => label.Set(l => l.Color = color);

    /// <summary>Sets a text and its colour.</summary>
    public static void Show(this Label label, string text, Color color) => (label.Text, label.Color) = (text, color);

    /// <summary>Gives the text a rim, for the few words that stand on a picture.</summary>
    public static Label Outlined(this Label label, Color color, float width = 4) =>
        label.Set(l => (l.OutlineColor, l.OutlineWidth) = (color, width));

    public static Picture Picture(Art art, float width, float height) => new Picture(art).Sized(width, height);

    public static Picture Picture(Art art, float size) => Picture(art, size, size);

    /// <summary>A rounded tag of an icon and a word, as wide as they need.</summary>
    public static Chip Chip(Tone tone, string text, Symbol? icon = null) => new(tone, text, icon);

    /// <summary>A round tick or cross.</summary>
    public static Box Mark(bool right, float size) => Patch((right ? Theme.Jade : Theme.Vermilion).Color, size, size, size)
        .With(new Icon(right ? Icons.Tick : Icons.Cross, Colors.White, size * 0.6f));

    /// <summary>A tinted read-out with a picture or icon, a small caption and a figure.</summary>
    public static Box Stat(Tone tone, Node picture, string caption, out Label value, float width = 168) => Tile(tone, width, 56,
        picture.Sized(38, 38).At(-width / 2 + 30, 0),
        Caption(caption).Inked(tone.TintInk).Left().Sized(width - 66, 20).At(25, 14),
        value = Heading().Left().Sized(width - 66, 28).At(25, -10));

    /// <summary>A control with a caption above its left edge; the pair can stand in a row or column.</summary>
    public static Stack Labelled(string caption, Node control) =>
        Column(6, Caption(caption).Left().Sized(control.Width, 20), control);
}
