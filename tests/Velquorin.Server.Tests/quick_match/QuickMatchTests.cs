/*
 * Checks the quick match over the service's HTTP routes: a teacher publishes a match type, pupils
 * fetch it and report scores, and the teacher reads the ranking. Each test starts its own
 * TestSchool, so published types, counts and rankings do not carry over from one test to the next.
 * Publish and Report build their forms from Type, so a report can differ from the published type
 * in nothing but its level.
 */
namespace Velquorin.Server.Tests;

public class QuickMatchTests
{
    const string Fetch = "matchRank/getQuickMatchType";
    const string Count = "matchRank/quickMatchGetStuNum";

    [Fact]
    public async Task PupilsOfTheSchoolFetchThePublishedMatchAndAreCountedOnce()
    {
        await using var school = await TestSchool.Start();
        var (teacher, pupil, stranger) = (await school.As("teacher"), await school.As("pupil"), await school.Stranger(Role.Pupil));
        Assert.Equal("404", (await pupil.Get(Fetch)).Result);

        await Publish(teacher, level: 3, "1#12_-5");
        var shared = await pupil.Get(Fetch);
        await Publish(teacher, level: 4, "");
        var local = await pupil.Get(Fetch);
        // A teacher's fetch must not raise the count: after it and the pupil's two successful
        // fetches the count below is still 1.
        await teacher.Get(Fetch);

        Assert.Equal(("3", "1#12_-5"), (shared["data.level"], shared["data.quedatas"]));
        Assert.Equal(("4", null), (local["data.level"], local["data.quedatas"]));
        Assert.Equal("404", (await stranger.Get(Fetch)).Result);
        Assert.Equal("1", (await teacher.Get(Count))["data"]);
        await teacher.Get("matchRank/quickMatchClearStuNum");
        Assert.Equal("0", (await teacher.Get(Count))["data"]);
    }

    [Fact]
    public async Task TheRankingHoldsTheLatestReportsOfThePublishedTypeUntilItsOwnSchoolClearsIt()
    {
        await using var school = await TestSchool.Start();
        var (teacher, pupil, outsider) = (await school.As("teacher"), await school.As("pupil"), await school.Stranger(Role.Teacher));
        // Both schools publish the same type, so the outsider's empty ranking shows that schools
        // are kept apart, not that the types differ.
        await Publish(teacher, level: 3, "");
        await Publish(outsider, level: 3, "");
        await Report(pupil, level: 3, score: 10);
        await Report(await school.As("senior"), level: 3, score: 20);
        // Level 2 is not the published level, so this 99 must stay out, although it would
        // otherwise rank first.
        await Report(await school.As("ace"), level: 2, score: 99);
        // The later report replaces Leo's 10, which puts his 30 ahead of Sofia's 20.
        await Report(pupil, level: 3, score: 30);

        Assert.Empty(await Ranking(outsider));
        await outsider.Get("matchRank/clearQuickMatchRank");
        Assert.Equal(["1 Leo Martin 30", "2 Sofia Reyes 20"], await Ranking(teacher));
        await teacher.Get("matchRank/clearQuickMatchRank");
        Assert.Empty(await Ranking(teacher));
    }

    [Theory]
    [InlineData("0", "", 3_599_991_000, "200")]
    [InlineData("0", "", 3_599_991_001, "400")]
    [InlineData("1", "", 1_350_000_001, "400")]
    [InlineData("1", "40#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9"
        + "#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9#2_3#4_5#6_7#8_9", 1_800_000_000, "200")]
    public async Task AReportScoresNoMoreThanItsQuestionsCan(string module, string questions, long score, string result)
    {
        await using var school = await TestSchool.Start();
        var (teacher, pupil) = (await school.As("teacher"), await school.As("pupil"));
        (string, string)[] type = [("module", module), ("level", "12"), ("lenth", "15"), ("speed", "0")];
        // The same type goes into the publication and the report, so a 400 is down to the score.
        // In module 1 a score of 1,800,000,000 passes with a question list, while 1,350,000,001 is
        // refused without one: the limit follows the published questions. The first two scores do
        // not fit an int.
        await teacher.Post("matchRank/setQuickMatchType", [.. type, ("quedatas", questions)]);

        var reply = await pupil.Post("matchRank/updataQuickMatchdata",
            [("uid", pupil.Id), ("stuname", "Leo"), ("finishCount", "1"), ("nowScore", $"{score}"), .. type]);

        Assert.Equal(result, reply.Result);
    }

    static (string, string)[] Type(int level) => [("module", "0"), ("level", $"{level}"), ("lenth", "2"), ("speed", "1")];

    static Task<Answer> Publish(Client teacher, int level, string questions) =>
        teacher.Post("matchRank/setQuickMatchType", [.. Type(level), ("quedatas", questions)]);

    /// <summary>
    /// The name sent is not the account's: the ranking test expects the account's own, such as Leo
    /// Martin.
    /// </summary>
    static Task<Answer> Report(Client pupil, int level, int score) => pupil.Post("matchRank/updataQuickMatchdata",
        [("uid", pupil.Id), ("stuname", "Somebody Else"), ("finishCount", "1"), ("nowScore", $"{score}"), .. Type(level)]);

    static async Task<IEnumerable<string>> Ranking(Client teacher) =>
        (await teacher.Post("matchRank/getQucikMatchRank", ("maxcount", "10"))).Json["data"]!.AsArray()
        .Select(row => $"{row!["rank"]} {row["stuname"]} {row["nowScore"]}");
}
