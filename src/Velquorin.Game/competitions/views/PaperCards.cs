namespace Velquorin.Game;

/// <summary>A competition's papers as illustrated cards: to look at before the start, and to choose from for the review.</summary>
static class PaperCards
{
    const float Gap = 12;
    const float Padding = 12;

    /// <summary>Each card gives its time limit.</summary>
    public static Node Programme(CompetitionLook look, float width, float height) => Lay(look, width, height, (step, size) =>
    {
        var seconds = look.Papers[step].Seconds;
        var limit = Kit.Chip(Theme.White, seconds < 60 ? $"{seconds} seconds" : $"{seconds / 60} min", Icons.Clock);
        limit.Color = Colors.White;
        return Kit.Tile(ToneOf(look, step), size.X, size.Y, Face(look, step, size, limit));
    });

    /// <summary>Each card is a button, and gives the score that stands on the end panel.</summary>
    public static Node Choice(CompetitionLook look, float width, float height, schoolTesEnd results, Action<int> choose) =>
        Lay(look, width, height, (step, size) =>
        {
            var score = Kit.Chip(Theme.Gold, "");
            score.WhenShown(_ => score.Show(Theme.Gold, $"{results.score[step].Text} points", Icons.Star));
            return Kit.Button(Theme.White.Solid, size.X, size.Y, () => choose(step), Face(look, step, size, score))
                .Named($"paper{step + 1}").OnKey(Key.D1 + step);
        });

    static Tone ToneOf(CompetitionLook look, int step) => schoolMatch.BreaksTies(look.Type, step) ? Theme.Plum : Theme.Jade;

    /// <summary>Rows of two or three cards; a card that is left over has the last row to itself.</summary>
    static Stack Lay(CompetitionLook look, float width, float height, Func<int, Vector2, Node> card)
    {
        var rows = Enumerable.Range(0, look.Papers.Length).Chunk(look.Papers.Length / 2).ToList();
        var size = new Vector2((width + Gap) / rows[0].Length - Gap, (height + Gap) / rows.Count - Gap);
        return Kit.Column(Gap, rows.Select(row => Kit.Row(Gap, row.Select(step => card(step, size)))));
    }

    static Node Face(CompetitionLook look, int step, Vector2 size, Chip note)
    {
        var side = Math.Min(size.Y - 2 * Padding, size.X * 0.3f);
        var left = side + 2 * Padding - size.X / 2;
        var room = size.X - side - 3 * Padding;
        var name = Kit.Text(look.Papers[step].Name, size.Y > 140 ? Theme.HeadingSize : Theme.CaptionSize);
        return Kit.Group(
            Kit.Patch(Colors.White.Faded(0.7f), side, side, side / 2).With(Kit.Picture(look.Papers[step].Picture, side * 0.9f))
                .At(left - Padding - side / 2, 0),
            name.Left().Sized(room, size.Y * 0.46f).At(left + room / 2, size.Y * 0.2f),
            Kit.Row(0, note).Left().At(left, -size.Y * 0.24f));
    }
}
