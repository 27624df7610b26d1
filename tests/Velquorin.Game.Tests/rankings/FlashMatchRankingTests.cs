/*
 * Checks the rankings of the flash match screen as RankData draws them: prize tiers, paging, the
 * official ranking and the player's own scoreboard. A test prepares the server's reply, opens the
 * screen and then a ranking through OpenRanking, and compares the titles and visible rows. The
 * posted forms show which group and page were asked for, and that input during a fetch sent
 * nothing.
 */
namespace Velquorin.Game.Tests;

public sealed class FlashMatchRankingTests : FlashMatchFixture
{
    /// <summary>
    /// Looked up in the current canvas at every use, so a screen must have been opened first.
    /// </summary>
    static RankData Panel => Scenes.Canvas.GetBelow<RankData>()!;

    static List<string> RowsOf(Table table) =>
    [
        .. table.Rows.Content.Children.Where(row => row.Active)
            .Select(row => string.Join(' ', row.Tree().OfType<Label>().Select(cell => cell.Text))),
    ];

    /// <summary>
    /// Age "0" is expected on screen as a dash and the score as 12,345.
    /// </summary>
    static object[] Entries(int count) =>
        [.. Enumerable.Repeat(new { stuName = "Ann", age = "0", address = "Bay", score = "12345", createDate = "today" }, count)];

    static void OpenRanking(int kind)
    {
        Panel.OpenFmRank(kind);
        Loop.Advance(0.2);
    }

    /// <summary>
    /// The first three tiers take 10, 20 and 30 percent of the total, rounded down but at least one
    /// place, and the fourth takes the rest. Of 100 places, tier one ends at 10 and tier two at 30,
    /// so position 26 is 2-16. Of 15 places the tiers hold 1, 3 and 4. Position 0 is labelled like
    /// position 1.
    /// </summary>
    [Theory]
    [InlineData(10, 1, "1-1 2-1 2-2 3-1 3-2 3-3 4-1 4-2 4-3 4-4")]
    [InlineData(15, 1, "1-1 2-1 2-2 2-3 3-1 3-2 3-3 3-4 4-1 4-2")]
    [InlineData(100, 26, "2-16 2-17 2-18 2-19 2-20 3-1 3-2 3-3 3-4 3-5")]
    [InlineData(2, 0, "1-1 1-1 2-1 3-1 4-1 4-2 4-3 4-4 4-5 4-6")]
    public void PositionsFallIntoFourPrizeTiers(int total, int first, string labels) =>
        Assert.Equal(labels, string.Join(' ', Enumerable.Range(first, 10).Select(position => RankData.GetBigRank(position, total))));

    [Fact]
    public void ArrowsWrapRoundAndAreIgnoredDuringAFetch()
    {
        netCon.ToprankData = new netCon.rankData("Leader of the flash game");
        server["FMexerciseRank"] = Reply(new { result = "200", data = Entries(3), number = 33, count = 4 });
        OpenScreen(heartGameCon.CompetitionMode);
        OpenRanking(netCon.PupilsRanking);

        // Back from page 1 wraps to page 4 and starts a fetch. The second arrow and the level
        // arrow arrive while it runs and are dropped, as the three posts listed at the end
        // confirm.
        Panel.ChangeRankPage(add: false);
        Panel.ChangeRankPage(add: false);
        Panel.ChangeRankLevel(add: true);
        Loop.Advance(0.2);
        Assert.Equal(("Group A", "Page:4 / 4", "Total:33"), (Panel.title_text.Text, Panel.PageText.Text, Panel.allcountText.Text));
        // Page 4 starts at position 31. With 33 entries the first three tiers hold 3, 6 and 9
        // places, 18 together, so 31 is the 13th of tier four.
        Assert.Equal(["4-13 Ann - Bay 12,345 today", "4-14 Ann - Bay 12,345 today", "4-15 Ann - Bay 12,345 today"], RowsOf(Panel.RankTran));
        Assert.DoesNotContain(Panel.Node.Tree().OfType<Label>(), label => label.Text == netCon.ToprankData.Name);

        Panel.ChangeRankLevel(add: false);
        Loop.Advance(0.2);
        Assert.Equal(["0 1", "0 4", "5 1"], Posted("FMexerciseRank").Select(form => $"{form["level"]} {form["pageNum"]}"));
    }

    /// <summary>
    /// The level sent is the group minus one, so group 0 asks for -1. A group outside the known
    /// ones is still sent but titled "No group".
    /// </summary>
    [Theory]
    [InlineData(0, "-1", "Group A")]
    [InlineData(3, "2", "Group D")]
    [InlineData(-2, "-3", "No group")]
    public void TheOfficialRankingHasItsOwnTitleAndFiguresOncePublished(int group, string level, string title)
    {
        SetGroup(group, mayPlayF: true);
        (netCon.FmMatchRankAllCount, netCon.FmMatchRankAllPage) = (100, 10);
        // Info 0 means not yet published and brings up the waiting panel; info 1 below lets the
        // rows through.
        server["FMmatchRank"] = Reply(new { result = "200", data = Entries(0), info = 0 });
        OpenScreen(heartGameCon.CompetitionMode, official: true);
        OpenRanking(RankData.FmMatchRanking);
        Assert.Equal((true, RankData.NotPublished), (Panel.waitPanel.Active, Panel.hitnText.Text));

        server["FMmatchRank"] = Reply(new { result = "200", data = Entries(3), info = 1 });
        Tap(Panel.lognErrorReturnButton);
        OpenRanking(RankData.FmMatchRanking);
        Assert.Equal((title, "Page:1 / 1", "Total:3"), (Panel.title_text.Text, Panel.PageText.Text, Panel.allcountText.Text));
        Assert.Equal(["1-1", "2-1", "2-2"], RowsOf(Panel.RankTran).Select(row => row[..3]));
        Assert.Equal(level, Posted("FMmatchRank")[1]["level"]);
    }

    [Fact]
    public void TheScoreboardShowsOnlyGamesOfKnownGroups()
    {
        // Levels 6 and "" name no group and their games are hidden. The others keep their place in
        // the reply as number, hence 1 and 4, and the rank of 9 is not shown.
        var games = ((string[])["5", "6", "", "0"]).Select(level => new { rank = 9, score = 2500, level, createDate = "today" });
        server["FMexercisePerRank"] = Reply(new { result = "200", data = games });
        OpenScreen(heartGameCon.CompetitionMode);
        OpenRanking(RankData.FmScoreboard);

        Assert.Equal(["1 2,500 Group F today", "4 2,500 Group A today"], RowsOf(Panel.NewPlayerTran));
    }
}
