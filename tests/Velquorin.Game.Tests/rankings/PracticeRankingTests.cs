/*
 * Checks the practice screen's three ranking views: all players, the player's scoreboard and the
 * ranks by kind of calculation. Replies with missing or unreadable fields are served on purpose,
 * and the tests compare which rows remain and what stands in for a bad value. A view is opened
 * through the screen or the panel, and Loop.Advance lets its fetch finish before anything is read.
 */
namespace Velquorin.Game.Tests;

public sealed class PracticeRankingTests : FlashFixture
{
    static RankData Panel => Screen.RankPanel;

    [Fact]
    public void TheRankingSkipsNamelessRowsAndShowsADashForAnUnreadableScore()
    {
        // The second row has no name and is left out without using up a number, so Bo becomes 2.
        // Bo's missing age, address and date stay empty, while the unreadable score becomes a
        // dash.
        Server["orderBySort"] = """
            {"result":"200","top":{"stuName":"Ann","score":"12345"},"data":[
                {"stuName":"Ann","age":"9","address":"Hill","score":"12345","createDate":"2026-03-07"},
                {"score":"900"},
                {"stuName":"Bo","score":"many"}]}
            """;
        Open();

        Screen.OpenRankData(netCon.TeachersRanking);
        // Pressed while the first fetch is running, so it must send nothing; Single below would
        // throw on a second post.
        Screen.ChangRankPanel(false);
        Loop.Advance(1);

        Assert.Equal(("1", "2"), Posted("orderBySort").Select(form => (form["temp"], form["type"])).Single());
        Assert.Equal(["1|Ann|9|Hill|12,345|2026-03-07", "2|Bo|||-|"], Rows(Panel.RankTran));
        Assert.Equal("12345", Panel.TopTextCon.ScoreText.Text);
    }

    [Fact]
    public void TheScoreboardSplitsDatesAndHidesRowsWithABrokenOne()
    {
        // The date reads month_day_time_year, so "03_07_09:05_2026" splits into 2026/03/07 and
        // 09:05. "today" keeps its row with both cells empty, whereas the incomplete "03_07" hides
        // the row.
        Server["getRanksData"] = """
            {"result":"200","data":{"lately":{"rank":"2","score":"70","createDate":"today"},"ranks":[
                {"rank":"1","score":"90","createDate":"03_07_09:05_2026"},
                {"rank":"2","score":"70","createDate":"today"},
                {"rank":"3","score":"50","createDate":"03_07"}]}}
            """;
        flashcon.GameMode = flashcon.ListeningMode;
        Open();

        Screen.OpenPlayerData();
        Loop.Advance(1);

        Assert.Equal("4", Posted("getRanksData")[0]["module"]);
        Assert.Equal("Listening calculation: addition & subtraction", Panel.newPanelName.Text);
        Assert.Equal(["1|90|2026/03/07|09:05", "2|70||"], Rows(Panel.NewPlayerTran));
        Assert.Equal("70", Panel.nowRank.RankScoreText.Text);
    }

    [Fact]
    public void APlayersRankShowsOnlyBesideAScore()
    {
        // The second track has rank 9 but a score of 0, so its rank must stay blank.
        Server["SortScore"] = """{"result":"200","data":{"top":{"tsMulti":"1234","tsMultiSort":"3"},"now":{"tsAm":"0","tsAmSort":"9"}}}""";
        flashcon.GameMode = flashcon.ListeningMode;
        Open();

        Screen.OpenPlayerRanks();
        Loop.Advance(1);

        Assert.Equal("Highest Ranks of Listening Calculation", Panel.topName.Text);
        Assert.Equal(("3", "1,234"), (Panel.TopRankUI[Track.Mul].Rank.Text, Panel.TopRankUI[Track.Mul].Score.Text));
        Assert.Equal(("", "0"), (Panel.NowRankUI[Track.Plus].Rank.Text, Panel.NowRankUI[Track.Plus].Score.Text));
    }

    [Theory]
    [InlineData(RankData.AllPlayersView, Notices.NetworkError)]
    [InlineData(RankData.PlayerRanksView, Notices.NetworkError)]
    [InlineData(RankData.ScoreboardView, Outcome.NetworkError)]
    public void AFailedFetchBlocksThePanelUntilItsButtonIsPressed(int view, string message)
    {
        Open();

        // With no reply set the fetch fails. The second OpenRank meets the blocked panel and posts
        // nothing, so the count stays at 1.
        Panel.OpenRank(view, 0);
        Loop.Advance(1);
        Panel.OpenRank(view, 0);
        Assert.Equal((message, true, 1), (Panel.hitnText.Text, Panel.lognErrorReturnButton.Live, Server.Posts.Count));

        Panel.lognErrorReturnButton.Clicked!();
        // No time passes after this call, so the second post and the connecting message must come
        // at once.
        Panel.OpenRank(view, 0);
        Assert.Equal((Notices.Connecting, 2), (Panel.hitnText.Text, Server.Posts.Count));
    }

    /// <summary>
    /// The separator keeps empty cells visible, as in "2|Bo|||-|".
    /// </summary>
    static IEnumerable<string> Rows(Table table) => table.Rows.Content.Children.Where(row => row.Live)
        .Select(row => string.Join('|', row.Tree().OfType<Label>().Select(label => label.Text)));
}
