namespace Velquorin.Server.Tests;

public class PracticeRankingTests
{
    /// <summary>More than any score of the demo school.</summary>
    const int High = 1_000_000;

    [Fact]
    public async Task TheRankingHoldsEachAccountsBestAndTheEarlierOfTwoLeads()
    {
        await using var school = await TestSchool.Start();
        var (ace, senior, teacher) = (await school.As("ace"), await school.As("senior"), await school.As("teacher"));
        await Play(ace, 2, High - 1, High, 5);
        await Play(senior, 2, High);
        await Play(teacher, 2, 2 * High);

        var pupils = await senior.Post("admin/orderBySort", ("temp", "2"), ("type", "1"));
        var teachers = await senior.Post("admin/orderBySort", ("temp", "2"), ("type", "2"));

        Assert.Equal(("Kai Tanaka", "Sofia Reyes"), (pupils["data.0.stuName"], pupils["data.1.stuName"]));
        Assert.Equal(pupils["data.0"], pupils["top"]);
        Assert.Equal(($"{High}", "12", school.Account("ace").Region),
            (pupils["data.0.score"], pupils["data.0.age"], pupils["data.0.address"]));
        Assert.Equal($"{school.Server.Context.Now:yyyy-MM-dd}", pupils["data.0.createDate"]);
        Assert.InRange(int.Parse(pupils["data.2.score"]!), 1, High - 2);
        Assert.Equal(("Grace Holloway", $"{2 * High}"), (teachers["data.0.stuName"], teachers["data.0.score"]));
    }

    [Fact]
    public async Task TheScoreboardListsTheBestEightAndPlacesTheLatestAmongThem()
    {
        await using var school = await TestSchool.Start();
        var ace = await school.As("ace");
        await Play(ace, 6, 10, 90, 80, 70, 60, 50, 40, 30, 20, 15);

        var board = await ace.Post("func/getRanksData", ("id", ace.Id), ("module", "6"));

        Assert.Equal(("90", "20", null), (board["data.ranks.0.score"], board["data.ranks.7.score"], board["data.ranks.8"]));
        Assert.Equal(("15", "9"), (board["data.lately.score"], board["data.lately.rank"]));
        Assert.Equal($"{school.Server.Context.Now:MM_dd_HH:mm_yyyy}", board["data.lately.createDate"]);
    }

    [Fact]
    public async Task APlayersRanksPlaceTheBestAndTheLatestGameAmongTheOthersBest()
    {
        await using var school = await TestSchool.Start();
        var (ace, senior) = (await school.As("ace"), await school.As("senior"));
        await Play(senior, 5, 2 * High);
        await Play(ace, 5, 3 * High, High);

        var ranks = await ace.Post("admin/SortScore", ("id", ace.Id), ("temp", "2"));

        Assert.Equal(($"{3 * High}", "1"), (ranks["data.top.tsMulti"], ranks["data.top.tsMultiSort"]));
        Assert.Equal(($"{High}", "2"), (ranks["data.now.tsMulti"], ranks["data.now.tsMultiSort"]));
        Assert.Equal(("0", "0"), (ranks["data.now.tsAm"], ranks["data.now.tsAmSort"]));
    }

    [Theory]
    [InlineData("0", "5")]
    [InlineData("7", "5")]
    [InlineData("1", "-5")]
    [InlineData("1", "1199997001")]
    [InlineData("2", "2147483647")]
    [InlineData("4", "299997001")]
    [InlineData("6", "480000001")]
    public async Task AScoreOutOfBoundsIsRefused(string module, string score)
    {
        await using var school = await TestSchool.Start();
        var ace = await school.As("ace");

        Assert.Equal("400", (await ace.Post("func/sendRanksScore", ("id", ace.Id), ("module", module), ("score", score))).Result);
    }

    [Fact]
    public async Task TheHighestScoreThatAGameCanEarnIsRankedUntilTheAdministratorRemovesIt()
    {
        await using var school = await TestSchool.Start();
        var (ace, senior) = (await school.As("ace"), await school.As("senior"));
        await Play(ace, 1, 1_199_997_000, 5);
        await Play(ace, 2, High);
        await Play(senior, 1, High);

        var terminal = await school.Admin("remove-score", "ace", "practice", "--group", "1");

        Assert.Equal("Scores of ace removed from the practice ranking: 2.", terminal.Output.Trim());
        var ranking = await senior.Post("admin/orderBySort", ("temp", "1"), ("type", "1"));
        Assert.Equal(("Sofia Reyes", $"{High}"), (ranking["data.0.stuName"], ranking["data.0.score"]));
        Assert.DoesNotContain("Kai Tanaka", ranking.Json.ToJsonString());
        Assert.Equal($"{High}", (await ace.Post("admin/orderBySort", ("temp", "2"), ("type", "1")))["data.0.score"]);
    }

    /// <summary>The form always claims a pupil's score; the login decides.</summary>
    static async Task Play(Client player, int module, params int[] scores)
    {
        foreach (var score in scores)
        {
            var reply = await player.Post("func/sendRanksScore",
                ("id", player.Id), ("type", "1"), ("module", $"{module}"), ("score", $"{score}"));
            Assert.Equal("200", reply.Result);
        }
    }
}
