/*
 * Builds the hidden end panel and hands its MatchEndPanel to the client as endCon. Build makes the
 * ranking rows and the card, while Side fills in the panel's tiles and labels. When a competition
 * ends, WSMgr activates the node, which emits the confetti, and SetRankMessage then writes the
 * texts.
 */
namespace Velquorin.Game;

/// <summary>The final ranking on a card, with the player's own result beside it.</summary>
static class MatchEndView
{
    const float SideWidth = 300;

    public static Node Build(WSMgr client)
    {
        // The number of rows is fixed here. SetRankMessage only switches existing rows on by
        // index, so entries beyond the last row would not appear.
        var panel = client.endCon = new MatchEndPanel
        {
            RankTexts = [.. Enumerable.Range(0, WSMgr.LargestRoom).Select(_ => new matchRankText(ranked: true).Hidden())],
            OtherRankTexts = [.. Enumerable.Range(0, WSMgr.LargestFinal).Select(_ => new matchRankText(ranked: false).Hidden())],
        };
        var confetti = new Particles(Effects.Confetti).At(0, 120);
        return Kit.Scrim(
            Kit.Group(
                Kit.Card(1200, 620,
                    Side(panel).At(-426, 22),
                    new Tiling(perColumn: 14, largestCell: new Vector2(820, 104), gap: 6).Sized(836, 452).At(158, 22)
                        .With(panel.RankTexts).Named("ranking"),
                    Kit.Row(16,
                        Kit.Secondary("Leave the room", client.EndButtonOutGame, Icons.Leave).Sized(260, 64).OnKey(Key.Escape),
                        Kit.Primary("Play again", client.ReSetGame, Icons.Again).Lettered(28).Sized(280, 68)).At(0, -256)).At(0, -24),
                Kit.Ribbon(Theme.Plum, 480, out var heading).At(0, 284).Set(_ => heading.Text = "Final Ranking"),
                Kit.Picture(Arts.Star, 64).At(-340, 300).Turned(14),
                Kit.Picture(Arts.Star, 64).At(340, 300).Turned(-14)).EasingIn(),
            confetti).Hidden().RunBy(panel).WhenShown(_ => confetti.Emit());
    }

    /// <summary>The trophy takes whatever room the own result and the runners-up leave.</summary>
    static Node Side(MatchEndPanel panel)
    {
        var trophy = Kit.Picture(RoomKit.Trophy, 200);
        var mascot = Puppets.Mascot(220, MascotAct.Cheer);
        // SetRankMessage shows this tile only for a score other than NoScore, so on a player's
        // device.
        panel.StuMes = Kit.Tile(Theme.Gold, SideWidth, 168, Kit.Column(10,
            panel.nameText = Kit.Heading().Sized(SideWidth - 32, 30),
            panel.RankText = Kit.Title().Sized(SideWidth - 32, 50),
            panel.ScoreText = Kit.Heading().Inked(Theme.Amber).Sized(SideWidth - 32, 30)));
        panel.OtherRank = Kit.Tile(Theme.Blue, SideWidth, 200,
            Kit.Strong("Out in the semi-final").Inked(Theme.Blue.Color).At(0, 78),
            new Tiling(perColumn: 5, largestCell: new Vector2(276, 52), gap: 4).Sized(276, 150).At(0, -16).With(panel.OtherRankTexts));
        // Checked each tick because SetRankMessage switches the two tiles after the build. With
        // both shown, 72 + 168 + 200 and two gaps of 12 make 464; otherwise the trophy grows to
        // 220, and the mascot joins it only when both are hidden.
        return Kit.Column(12, trophy, mascot, panel.StuMes, panel.OtherRank).EachTick(_ =>
        {
            mascot.Active = !panel.StuMes.Active && !panel.OtherRank.Active;
            trophy.Size = new Vector2(panel.StuMes.Active && panel.OtherRank.Active ? 72 : 220);
        });
    }
}
