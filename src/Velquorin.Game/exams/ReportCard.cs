namespace Velquorin.Game;

/// <summary>The parts of the card on which examinations, competitions and the school practice give their results.</summary>
static class ReportCard
{
    const float Width = 720;
    const float FigureWidth = 136;
    const float LineHeight = 48;
    const float LinesHeight = 300;

    /// <summary>What was sat, over the lines, the totals and a row of buttons. Lay a <see cref="Ribbon"/> over its top edge.</summary>
    public static Box Card(Node subject, Node lines, Node totals, params Button[] buttons) => Kit.Card(Width + 72, 632,
        subject.At(0, 246),
        lines.At(0, 62),
        totals.At(0, -150),
        Kit.Row(16, buttons.Select(button => button.Sized(Math.Min(229, (Width + 16) / buttons.Length - 16), 60))).At(0, -256)).At(0, -24);

    public static Node Ribbon(Tone tone, out Label text) => Kit.Ribbon(tone, 460, out text).At(0, 296);

    public static Label Subject() => Kit.Heading().Inked(Theme.Plum.Color).Sized(Width, 36);

    public static Label Figure() => Kit.Heading().Right().Sized(FigureWidth - 16, 34);

    /// <summary>Lines under the headings of their figures. Many lines move closer together.</summary>
    public static Node Lines(string[] headings, params Node[] lines)
    {
        var head = Row(Kit.Caption(), 16, [.. headings.Select(heading => Kit.Caption(heading).Right().Sized(FigureWidth - 16, 22))]);
        foreach (var line in lines)
            line.Height = Math.Min(LineHeight, (LinesHeight - 28) / lines.Length - 3);
        return Kit.Column(3, [head.Sized(Width, 26), .. lines]).Sized(Width, LinesHeight);
    }

    public static Node Line(string name, params Label[] figures) =>
        Row(Kit.Strong(name), 16, figures).Set(line => line.Color = Theme.Page);

    /// <summary>A part of the line above it, which has no time of its own.</summary>
    public static Node Detail(string name, params Label[] figures)
    {
        foreach (var figure in figures)
            figure.Regular().FontSize = Theme.BodySize;
        return Row(Kit.Body(name), 40, [.. figures, Figure()]);
    }

    public static Box Total(Tone tone, string caption, Node picture, out Label value) => Kit.Tile(tone, (Width - 16) / 2, 96,
        picture.Sized(56, 56).At(-126, 0),
        Kit.Strong(caption).Inked(tone.TintInk).Left().Sized(244, 26).At(40, 24),
        value = Kit.Title().Left().Sized(244, 48).At(40, -14));

    static Box Row(Label name, float indent, Label[] figures)
    {
        var room = Width - figures.Length * FigureWidth - indent;
        return Kit.Patch(Colors.Clear, Width, LineHeight, 12).With(
            name.Left().Sized(room, 30).At(indent + (room - Width) / 2, 0),
            Kit.Row(16, figures).Right().At(Width / 2 - 16, 0));
    }
}
