/*
 * Builds the ranking, the scoreboard and the wait overlay of a RankData panel, and stores in its
 * fields the labels, tables and buttons that the panel works with later. Build must therefore run
 * before the panel fetches or fills anything. Both pages share the bar, aside and sheet layout of
 * RankingKit, and panel.Close serves their bars and the overlay alike.
 */
namespace Velquorin.Game;

/// <summary>The pages of the flash-computing competition's rankings: a group's ranking, and the player's scoreboard.</summary>
static class FlashMatchRankingView
{
    const float CardWidth = RankingKit.AsideWidth - 24;
    const float TableHeight = RankingKit.Height - 32;
    /// <summary>
    /// The ranking's table uses this height, while the scoreboard's takes Theme.RowHeight; inside
    /// this class the bare name means this one.
    /// </summary>
    const float RowHeight = 51;

    /// <summary>Builds the panel hidden.</summary>
    public static Node Build(RankData panel) => RankingKit.Screen(panel,
        panel.allRankPanel = Ranking(panel),
        panel.newPlayerRankPanel = Scoreboard(panel),
        panel.waitPanel = HintView.BuildPlain(out panel.hitnText, out panel.lognErrorReturnButton, panel.Close));

    static Node Ranking(RankData panel)
    {
        // Held in a local because the tick handler at the end of the method rewrites its text.
        var whose = Kit.Heading().Inked(Theme.Amber).Sized(CardWidth, 40);
        panel.changeButtons = Kit.Column(12,
            RankingKit.Arrows("group", Kit.Strong("Group").Sized(132, 40), panel.ChangeRankLevel),
            RankingKit.Arrows("page", Kit.Strong("Page").Sized(132, 40), panel.ChangeRankPage)).Named("changeButtons");
        // The heading follows the panel on each tick. Whether changeButtons is active doubles as
        // the sign of the kind of ranking: hidden arrows mean the official competition, and
        // visible ones mean practice, where PlayerType tells teachers from pupils. Hiding the
        // arrows for another reason would change the heading too.
        return Kit.Group(
                RankingKit.Bar(panel.Close, out panel.title_text,
                    Kit.Tile(Theme.Jade, 168, 48, panel.allcountText = Kit.Strong().Sized(152, 36)),
                    Kit.Tile(Theme.Blue, 188, 48, panel.PageText = Kit.Strong().Sized(172, 36))),
                RankingKit.Aside(Theme.Gold, Kit.Picture(RankingKit.Podium, 220),
                    whose,
                    Kit.Body("There are four prize tiers. 2-3 is the third place of the second tier.").Inked(Theme.SoftInk)
                        .Sized(CardWidth - 16, 132),
                    panel.changeButtons),
                RankingKit.Sheet(panel.RankTran = StudentRankdataUI.NewTable(TableHeight).Set(table => table.RowHeight = RowHeight)))
            .EachTick(_ => whose.Text = !panel.changeButtons.Active
                ? "Official competition"
                : panel.PlayerType == netCon.TeachersRanking ? "Teachers' practice" : "Pupils' practice");
    }

    /// <summary>
    /// The name and the picture are read once, while the page is built. The column weights 1, 2, 2
    /// and 3 add up to 8, so the date gets three eighths of the width.
    /// </summary>
    static Node Scoreboard(RankData panel) => Kit.Group(
        RankingKit.Bar(panel.Close, out panel.newPanelName),
        RankingKit.Aside(Theme.Blue, Kit.Picture(Puppets.WarriorArt(studentData.loadPetName()), 216),
            Kit.Heading(studentData.getStuedentName()).Sized(CardWidth, 44),
            Kit.Body("Your eight best games of competition practice.").Inked(Theme.SoftInk).Sized(CardWidth - 16, 80),
            Kit.Picture(Arts.Get("shell/art/rocket"), 170)),
        RankingKit.Sheet(panel.NewPlayerTran = RankingKit.Table(TableHeight,
                new("Rank", 1, Align.Centre), new("Score", 2, Align.End), new("Group", 2, Align.End), new("Date", 3, Align.End))
            .Set(table => (table.RowHeight, table.Empty.Text) = (Theme.RowHeight, "Play a game, and your score will stand here."))));
}
