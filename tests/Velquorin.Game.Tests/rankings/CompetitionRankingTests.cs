/*
 * Opens the competition ranking panel and compares the text on screen with what the server or the
 * table of past results supplied. Show builds the view for one competition, a test then opens one
 * of its rankings, and Loop.Advance gives the fetch time to end before Texts reads the rows.
 * Groups and free mode are static and decide what the panel shows, so they are set before it
 * opens.
 */
namespace Velquorin.Game.Tests;

public class CompetitionRankingTests : ShellTest
{
    [Fact]
    public void APupilsRankingIsOfTheirOwnGroupAndKeepsItsRowsAfterAFailure()
    {
        netCon.SchoolType = 2;
        // "x" is no number and must appear as a dash, while 12345 must appear as 12,345.
        server["getSchoolMatchSort"] = """{"result":"200","data":[{"stuName":"Ada","matchScoreOne":"x","matchScoreTotal":"12345"}]}""";
        var ranks = Show(RankDataType.School);

        ranks.OpenRankPanel(netCon.PupilsRanking);
        Loop.Advance(2);
        // The next fetch fails, so the rows checked below can only come from the first one.
        server["getSchoolMatchSort"] = null;
        ranks.ChangeRankPanel(true);
        Loop.Advance(2);

        Assert.Equal(("Advanced Group", false), (ranks.RankNameText.Text, ranks.ChangeButton.Active));
        Assert.Equal("Network connection error.Please check again.", ranks.Hintcon.hintText.Text);
        Assert.Equal(["1 Ada - - - - 12,345 -", "10 - - - - - - -"], [Texts(ranks.rankTextCon[0].Obj), Texts(ranks.rankTextCon[9].Obj)]);
    }

    /// <summary>
    /// SchoolType and DRUVType 1 select the second group, whose data is "two", and a pupil sees
    /// that row alone. A teacher sees all five. The teacher's first row has a dash for its rank
    /// although onesort is 8, since the total there is 0.
    /// </summary>
    [Theory]
    [InlineData(RankDataType.School, false, "3 Excel Group - - - - 90 - 2020-01-02")]
    [InlineData(RankDataType.DRUV, false, "3 GroupB 2020-01-02 - - - - - - 90 -")]
    [InlineData(RankDataType.DRUV, true, "- GroupA - - - - - - - - -")]
    internal void OwnResultsShowTheGroupsOfThePlayerAndADashForAnUnknownOne(RankDataType type, bool teacher, string firstRow)
    {
        gamedate.setFreeMode(teacher);
        netCon.SchoolType = netCon.DRUVType = 1;
        server["getSchoolMatchSelfSort"] = server["getMorlexMatchSelfSort"] = """
            {"result":"200","data":{"one":{"matchScoreTotal":"0"},"onesort":"8","twosort":"3",
            "two":{"matchScoreTotal":"90","matchDate":"2020-01-02"},
            "new":{"schoolMatchType":"9","morlexMatchType":"9","matchScoreTotal":"90"}}}
            """;
        var ranks = Show(type);

        (type == RankDataType.School ? ranks.OpenRankPanel_player : (Action)ranks.OpenRankPanel_playerDRUV)();
        Loop.Advance(2);

        var rows = ranks.PlayerRank.Tree().OfType<Table>().Last().Rows.Content.Children.Where(row => row.Active).ToList();
        Assert.Equal((teacher ? 5 : 1, firstRow), (rows.Count, Texts(rows[0])));
        // Group 9 of the newest result does not exist, so its name is a dash while its score still
        // shows.
        Assert.Equal(("-", "90"), (ranks.DataLastPanel.Cell("name")!.Text, ranks.DataLastPanel.Cell("scoreall")!.Text));
    }

    [Fact]
    public void PastResultsOpenOnTheirFirstPageHoweverHastilyAndPageWithinTheTable()
    {
        var ranks = Show(RankDataType.DRUV);
        var rows = ranks.rankTextCon_YearDRUV;

        // Paging and changing the year before any time has passed must not move the table off its
        // first page.
        ranks.OpenRankPanel_yearDRUV();
        ranks.ChangeDataPageDRUV(true);
        ranks.YearRankDrop.Value = 1;
        Loop.Advance(2);
        ranks.ChangeDataPageDRUV(false);
        // The row shows points, not the stored counts of right answers: 20 at 10 points gives 200
        // and 30 at 5 gives 150.
        Assert.Equal(("2017 GroupA", "1 C.O.C Iran 200 150 150 200 150 150 1000 200"), (ranks.RankNameTextYear.Text, Texts(rows[0].Obj)));

        // The table has 169 rows at ten a page, so page 17 is the last, with nine rows. Sixteen
        // steps reach it, and the rest of the twenty must change nothing.
        for (var page = 0; page < 20; page++)
            ranks.ChangeDataPageDRUV(true);
        Assert.Equal(("169 3rd Runner Up India 0 0 10 0 100 45 155 0", false), (Texts(rows[8].Obj), rows[9].Obj.Active));

        // Replaces the leading award digit with 7, which names no award. One page back from 17
        // begins at row 151, now with a dash for its award.
        ranks.PastDRUVdata = [.. ranks.PastDRUVdata.Select(row => "7" + row[1..])];
        ranks.ChangeDataPageDRUV(false);
        Assert.StartsWith("151 - ", Texts(rows[0].Obj));

        // Going back from GroupA wraps round to GroupE and starts again at its first row.
        ranks.ChangeRankYearPanelDRUV(false);
        Loop.Advance(2);
        Assert.Equal(("2017 GroupE", "1"), (ranks.RankNameTextYear.Text, rows[0].Name!.Text));
    }

    static RankDataSchool Show(RankDataType type)
    {
        Scenes.Show(CompetitionRankingView.Build(out var ranks, type));
        return ranks;
    }

    static string Texts(Node row) => string.Join(' ', row.Tree().OfType<Label>().Select(label => label.Text));
}
