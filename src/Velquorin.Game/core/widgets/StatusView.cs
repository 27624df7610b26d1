namespace Velquorin.Game;

/// <summary>The chips of the status bar, as one row for a top bar: combo, question and progress, lives and score.</summary>
static class StatusView
{
    public static Stack Build(out PlayerStatus status)
    {
        var bar = status = new PlayerStatus();
        bar.lifeIm = [.. Enumerable.Range(0, PlayerStatus.Hearts).Select(_ => Kit.Picture(Arts.Heart, 32))];
        var row = Kit.Row(12,
            bar.comboChip = Kit.Stat(Theme.Vermilion, new Picture(Arts.Flame), "Combo", out bar.combo_t, 128).Hidden(),
            Kit.Tile(Theme.Jade, 176, 56,
                Kit.Caption("Question").Inked(Theme.Jade.TintInk).Left().Sized(76, 20).At(-38, 11),
                bar.quesetion_t = Kit.Strong().Right().Sized(76, 26).At(38, 11),
                bar.score_im = new Bar(Theme.Jade.Color, Colors.White).Sized(152, 12).At(0, -13)),
            bar.heartsChip = Kit.Tile(Theme.Berry, 124, 56, Kit.Row(4, bar.lifeIm.Select(HeartSocket))).Named("lifeIm"),
            bar.lifeChip = Kit.Stat(Theme.Berry, new Picture(Arts.Heart), "Life", out bar.life_t, 124).Hidden(),
            Kit.Stat(Theme.Gold, new Picture(Arts.Star), "Score", out bar.score_t, 172));
        bar.score_t.Text = "0";
        return row.Named("PlayerStatus").RunBy(bar);
    }

    /// <summary>A lost heart leaves its pale shape behind.</summary>
    static Node HeartSocket(Node heart) =>
        Kit.Group(Kit.Picture(Arts.Heart, 32).Set(shape => (shape.Tint, shape.Opacity) = (Theme.SoftInk, 0.2f)), heart).Sized(32, 32);
}
