/*
 * Runs netCon's school and DRUV competition calls against a fake server and checks what they leave
 * in netCon's static members. A test sets the reply of an endpoint, plays the call to its end
 * through Run, then reads the outcome, the last form posted or the stored rows. The two
 * competitions mostly get the same reply, so differences in the expected values are differences in
 * how they read it. As the state is static, tests preset the values they compare against.
 */
namespace Velquorin.Game.Tests;

public sealed class CompetitionCallTests : IDisposable
{
    const string Refused = """{"result":"403","data":2}""";

    readonly FakeServer server = new();

    /// <summary>
    /// The uploads take their id field from this static, hence "id=me" in the expected forms.
    /// </summary>
    public CompetitionCallTests() => netCon.loginId = "me";

    /// <summary>
    /// Free mode is static and the upload test leaves it on, so it is switched off here before
    /// another test can see it.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        gamedate.setFreeMode(false);
    }

    /// <summary>
    /// Turns single quotes into double ones so that JSON stays readable in the tests: Ok("'0'")
    /// gives {"result":"200","data":"0"}. Data must therefore hold no apostrophe of its own.
    /// </summary>
    static string Ok(string data) => $$"""{"result":"200","data":{{data.Replace('\'', '"')}}}""";

    /// <summary>
    /// Lists the last post's fields in form order, so comparing this string checks their order as
    /// well as their values.
    /// </summary>
    string Sent => $"{server.Posts[^1].Url} {string.Join(' ', server.Posts[^1].Form.Select(sent => $"{sent.Key}={sent.Value}"))}";

    /// <summary>
    /// A null reply makes the call fail, but the post is still recorded and Sent can read it.
    /// </summary>
    string Run(Routine call, string endpoint, string? reply)
    {
        server[endpoint] = reply;
        return FakeServer.Run(call);
    }

    /// <summary>
    /// Groups may come as a number or as quoted digits. The rows pin the upper limits: 4 is the
    /// highest school group and 5 the highest DRUV group, so "5" fails for the school call and is
    /// stored by the DRUV one.
    /// </summary>
    [Theory]
    [InlineData("4", 4, 4)]
    [InlineData("'0'", 0, 0)]
    [InlineData("5", null, 5)]
    [InlineData("6", null, null)]
    [InlineData("-1", null, null)]
    [InlineData("'two'", null, null)]
    [InlineData("null", null, null)]
    public void A_group_that_is_unreadable_or_out_of_range_is_a_failed_fetch(string data, int? school, int? druv)
    {
        // No row delivers 1, so finding 1 afterwards proves that a failed call left the old group
        // alone.
        netCon.SchoolType = netCon.DRUVType = 1;

        Assert.Equal(OutcomeFor(school), Run(netCon.getStudentType(), "getSchoolMatchType", Ok(data)));
        Assert.Equal(OutcomeFor(druv), Run(netCon.getDRUVType(), "getMorlexMatchType", Ok(data)));
        Assert.Equal((school ?? 1, druv ?? 1), (netCon.SchoolType, netCon.DRUVType));

        static string OutcomeFor(int? group) => group is null ? Outcome.NetworkError : Outcome.Success;
    }

    [Fact]
    public void An_upload_sends_the_player_type_the_group_and_the_scores_in_paper_order()
    {
        // Free mode decides the type field: off sends type=1, on sends type=2.
        gamedate.setFreeMode(false);
        Run(netCon.SaveSchoolData(4, [10, 20, 30, 40]), "saveSchoolMatch", Ok("null"));
        Assert.Equal("/kdw/app/admin/saveSchoolMatch id=me type=1 schoolMatchType=4 "
            + "matchScoreOne=10 matchScoreTwo=20 matchScoreThree=30 matchScoreFour=40", Sent);

        gamedate.setFreeMode(true);
        Assert.Equal(Outcome.NetworkError, Run(netCon.SaveDRUVData(2, [1, 2, 3, 4, 5, 6, 7]), "saveMorlexMatch", reply: null));
        Assert.StartsWith("/kdw/app/morlex/saveMorlexMatch id=me type=2 morlexMatchType=2 matchScoreOne=1 ", Sent);
        Assert.EndsWith(" matchScoreFive=5 matchScoreSix=6 matchScoreSeven=7", Sent);
    }

    /// <summary>
    /// The player type picks the name field: 1 reads stuName, 2 reads teaName. Sex 2 shows as F and
    /// the unknown 9 as a dash. The third row is padding, whose gender is empty for type 1 and a
    /// dash for type 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Ann", "F,-,")]
    [InlineData(2, "Mr Lee", "F,-,-")]
    public void A_group_ranking_always_has_ten_rows_and_outlives_a_failed_fetch(int playerType, string name, string genders)
    {
        var ranking = Ok("""
            [{'stuName':'Ann','teaName':'Mr Lee','sex':2,'matchScoreTotal':'90','matchScoreShareTotal':'15','matchScoreSeven':25},
             {'sex':9,'matchScoreTotal':'80'}]
            """);
        // The refused reply comes second and the checks follow the loop, so they see rows that
        // have survived a failure.
        foreach (var reply in new[] { ranking, Refused })
        {
            Run(netCon.getSchoolRankData(playerType, 0), "getSchoolMatchSort", reply);
            Run(netCon.getDRUVRankData(playerType, 0), "getMorlexMatchSort", reply);
        }

        // Two totals from the reply and eight nulls from the padding make up the ten rows.
        string?[] totals = ["90", "80", .. new string?[8]];
        Assert.Equal(totals, netCon.allrankDataShool.Select(row => row.scoreAll));
        Assert.Equal(totals, netCon.allrankDataDRUV.Select(row => row.scoreAll));
        Assert.Equal((name, "15"), (netCon.allrankDataShool[0].Name, netCon.allrankDataShool[0].scoreSame));
        // The same entry gives 25 here and 15 above, because DRUV fills scoreSame from
        // matchScoreSeven and school from matchScoreShareTotal.
        Assert.Equal((name, "25"), (netCon.allrankDataDRUV[0].Name, netCon.allrankDataDRUV[0].scoreSame));
        Assert.Equal(genders, string.Join(',', netCon.allrankDataDRUV[..3].Select(row => row.Gender)));
    }

    [Fact]
    public void Own_results_come_by_group_with_the_newest_and_are_cleared_by_a_failure()
    {
        var own = Ok("""
            {'three':{'matchScoreTwo':'5','matchScoreShareTotal':'15','matchDate':'2018-05-06'},'threesort':'7',
             'new':{'schoolMatchType':'2','morlexMatchType':'3','matchScoreTotal':'60'}}
            """);
        Run(netCon.getSchoolPLayerRankData(1), "getSchoolMatchSelfSort", own);
        Run(netCon.getDRUVPLayerRankData(1), "getMorlexMatchSelfSort", own);

        // The list pattern also demands exactly five entries. "three" lands at index 2, and its
        // "threesort" goes into age for school but into area for DRUV.
        Assert.True(netCon.allrankDataShool_player is [_, _, { age: "7", score2: "5", scoreSame: "15", data: "2018-05-06" }, _, _]);
        Assert.True(netCon.allrankDataDRUV_player is [_, _, { area: "7", score2: "5", scoreSame: "15", data: "2018-05-06" }, _, _]);
        Assert.True(netCon.allrankDataShool_last is { age: "2", scoreAll: "60" });
        Assert.True(netCon.allrankDataDRUV_Last is { num: "3", scoreAll: "60" });

        // Two kinds of failure are covered, a reply that is no JSON and a refusal. Both empty the
        // list and reset the newest result, to placeholders that differ between the competitions.
        Assert.Equal(Outcome.NetworkError, Run(netCon.getSchoolPLayerRankData(1), "getSchoolMatchSelfSort", "<html>"));
        Run(netCon.getDRUVPLayerRankData(1), "getMorlexMatchSelfSort", Refused);

        Assert.Equal((0, 0), (netCon.allrankDataShool_player.Count, netCon.allrankDataDRUV_player.Count));
        Assert.True(netCon.allrankDataShool_last is { age: "-", scoreAll: "0", data: "-" });
        Assert.True(netCon.allrankDataDRUV_Last is { num: "-", scoreAll: "-", data: null });
    }

    [Fact]
    public void A_year_is_read_up_to_the_first_unknown_award_and_dated_by_its_first_entry()
    {
        // An entry without matchRankName counts as the top award, '1' is Champion, and 5 is
        // unknown and ends the list, leaving two rows. The date comes from the first entry, so
        // "later" is ignored.
        var year = Ok("[{'matchDate':'2018-05-06','matchZhuScore':'40'},{'matchRankName':'1','matchDate':'later'},{'matchRankName':5}]");
        Run(netCon.getSchoolTestAllRankData_year(2018, 0), "getMatchRank", year);
        Run(netCon.getDRUVTestAllRankData_year(2018, 0), "getMorlexRank", year);

        Assert.True(netCon.allrankDataShool_year is [{ Name: "Champion of champions", score3: "40" }, { Name: "Champion" }]);
        Assert.True(netCon.allrankDataDRUV_year is [{ Name: "C.O.C." }, { Name: "Champion" }]);
        Assert.Equal(("2018-05-06", "2018-05-06"), (netCon.SchoolTestYearData, netCon.DRUVTestYearData));

        // Unlike the group ranking, a year does not outlive a failure: both its rows and its date
        // are emptied.
        Run(netCon.getSchoolTestAllRankData_year(2018, 0), "getMatchRank", Refused);
        Assert.Equal((0, ""), (netCon.allrankDataShool_year.Count, netCon.SchoolTestYearData));
    }
}
