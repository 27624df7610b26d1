/*
 * Plays flash practice and the official flash match through the switch calls and checks who may
 * play, which scores are taken and what the rankings show. Ask adds the fields shared by these
 * calls, Save builds on it for results, and Practise and Compete choose between practice and the
 * match. A match takes two steps: a placeholder with score 0 is sent first, then the played result
 * replaces it. The administrator's flash-entry and flash-match commands change entry rights,
 * opening, publication and year between the calls.
 */
namespace Velquorin.Server.Tests;

public sealed class FlashMatchTests : IAsyncLifetime
{
    /// <summary>
    /// Holds five games separated by dollar signs, the same number the opponent test expects in a
    /// score list.
    /// </summary>
    const string Placeholder = "0_120_1&1&6#-2$0_120_1&1&6#-2$0_120_1&1&6#-2$1_120_1&2&4_2&1&4#-2$1_120_1&2&4_2&1&4#-2";
    const int GroupB = 1;
    const int GroupF = 5;

    TestSchool school = null!;

    public async Task InitializeAsync() => school = await TestSchool.Start();

    public async Task DisposeAsync() => await school.DisposeAsync();

    static Task<Answer> Ask(Client client, string call, int level = GroupB, params (string, string)[] more) =>
        client.Post("switch/" + call, [("id", client.Id), ("type", "1"), ("level", $"{level}"), .. more]);

    /// <summary>The score without rewards and bonus is always 1, so that nothing can go by it unnoticed.</summary>
    static Task<Answer> Save(Client client, string call, int score, string scorelist, int group) =>
        Ask(client, call, group, ("scorelist", scorelist), ("score", "1"), ("allscore", $"{score}"));

    /// <summary>
    /// Writes the score into the score list as well, so that the opponent test can tell which game
    /// came back.
    /// </summary>
    static Task<Answer> Practise(Client client, int score, int group = GroupB) =>
        Save(client, "FMSaveExerciseData", score, $"game {score}", group);

    static async Task<string?> Compete(Client client, int score, string scorelist, int group = GroupB) =>
        (await Save(client, "FMSaveMatchData", score, scorelist, group)).Result;

    /// <summary>
    /// The group comes back in data, leave to play group F in remain. The pupil aged 8 gets group
    /// 1, ace at 12 gets 3, and pupil24 at 23 gets -2 but may play F.
    /// </summary>
    [Theory]
    [InlineData("newpupil", "0", "0")]
    [InlineData("pupil", "1", "0")]
    [InlineData("ace", "3", "1")]
    [InlineData("pupil24", "-2", "1")]
    public async Task TheGroupFollowsTheAge(string login, string group, string mayPlayF)
    {
        var pupil = await school.As(login);
        var reply = await pupil.Post("works/FMcheckGroup", ("id", pupil.Id));

        Assert.Equal((group, mayPlayF), (reply["data"], reply["remain"]));
    }

    [Fact]
    public async Task APupilPlaysOnlyWhereTheAdministratorLetsThem()
    {
        var (pupil, stranger) = (await school.As("pupil"), await school.Stranger(Role.Pupil));
        // An account without entry rights gets -1 as its group, which differs from the -2 of
        // pupil24.
        Assert.Equal("0", (await stranger.Post("works/FMcheckQualification", ("id", stranger.Id)))["data"]);
        Assert.Equal("-1", (await stranger.Post("works/FMcheckGroup", ("id", stranger.Id)))["data"]);
        // The pupil's own group is 1, so neither the group below nor F is open to them.
        Assert.Equal(("403", "403"), ((await Practise(pupil, 5, group: 0)).Result, await Compete(pupil, 0, Placeholder, GroupF)));

        await school.Admin("flash-entry", "pupil", "senior", "--group-f", "on");
        Assert.Equal("200", await Compete(pupil, 0, Placeholder, GroupF));

        // One unknown login makes the whole command change nothing, so the pupil named beside it
        // can still practise.
        await school.Admin("flash-entry", "pupil", "nobody", "--qualified", "off");
        Assert.Equal("200", (await Practise(pupil, 5)).Result);
        // Losing the qualification closes practice and the match alike, even in the pupil's own
        // group.
        await school.Admin("flash-entry", "pupil", "--qualified", "off");
        Assert.Equal(("403", "403"), ((await Practise(pupil, 6)).Result, await Compete(pupil, 0, Placeholder)));
    }

    /// <summary>
    /// Each pair is the highest score a group accepts and the one just above: 160,192 for group 0
    /// and 356,557 for group 5.
    /// </summary>
    [Theory]
    [InlineData(0, 160_192, "200")]
    [InlineData(0, 160_193, "400")]
    [InlineData(5, 356_557, "200")]
    [InlineData(5, 356_558, "400")]
    public async Task AGroupTakesNoMoreThanItsGameCanScore(int group, int score, string result)
    {
        // A teacher may play in both groups, so a refusal here can only be due to the score.
        var teacher = await school.As("teacher");
        Assert.Equal(result, (await Practise(teacher, score, group)).Result);
        Assert.Equal(result, await Compete(teacher, score, "played", group));
    }

    [Fact]
    public async Task TheResultReplacesThePlaceholderOnceEvenAfterClosing()
    {
        var pupil = await school.As("pupil");
        Assert.Equal("0", (await Ask(pupil, "FMcheckData"))["data"]);
        // The placeholder may be sent twice, as after a lost reply.
        Assert.Equal(("200", "200"), (await Compete(pupil, 0, Placeholder), await Compete(pupil, 0, Placeholder)));
        Assert.Equal(Placeholder, (await Ask(pupil, "FMcheckData"))["info.scorelist"]);

        // Closing keeps new players from starting, but whoever has left a placeholder can still
        // hand in the result, and repeat it.
        await school.Admin("flash-match", "--open", "off");
        Assert.Equal("403", await Compete(await school.As("senior"), 0, Placeholder, group: 2));
        Assert.Equal(("200", "200"), (await Compete(pupil, 900, "played"), await Compete(pupil, 900, "played")));
        // Once the result is in, neither a higher score nor a return to the placeholder is
        // accepted.
        Assert.Equal(("403", "403"), (await Compete(pupil, 999, "better"), await Compete(pupil, 0, Placeholder)));
        var stored = await Ask(pupil, "FMcheckData");
        Assert.Equal(("1", "900", "played"), (stored["data"], stored["info.score"], stored["info.scorelist"]));
    }

    [Fact]
    public async Task TheOfficialRankingShowsOncePublishedAndANewYearBeginsAfresh()
    {
        var pupil = await school.As("pupil");
        await Compete(pupil, 150_000, "played");
        // This call counts groups one lower than the others, so group 1 is asked for as level 0.
        // Until the ranking is published, info is 0 and there are no rows.
        var hidden = await Ask(pupil, "FMmatchRank", GroupB - 1);
        Assert.Equal(("0", null), (hidden["info"], hidden["data.0.stuName"]));

        await school.Admin("flash-match", "--ranking", "on");
        var ranking = await Ask(pupil, "FMmatchRank", GroupB - 1);
        Assert.Equal(("1", "Leo Martin", "8", "150000"),
            (ranking["info"], ranking["data.0.stuName"], ranking["data.0.age"], ranking["data.0.score"]));
        // Level -1 is therefore group 0, which has rows of its own, while -3 matches no group and
        // gives an empty list instead of an error.
        Assert.NotNull((await Ask(pupil, "FMmatchRank", -1))["data.0.stuName"]);
        var ofNoGroup = await Ask(pupil, "FMmatchRank", -3);
        Assert.Equal(("200", null), (ofNoGroup.Result, ofNoGroup["data.0.stuName"]));

        // Results belong to a year: after the change the pupil has no entry again, and the ranking
        // is back to unpublished without a further command.
        await school.Admin("flash-match", "--year", "2999");
        var season = await Ask(pupil, "FMswitch");
        Assert.Equal(("1", "2999"), (season["data"], season["info"]));
        Assert.Equal(("0", "0"), ((await Ask(pupil, "FMcheckData"))["data"], (await Ask(pupil, "FMmatchRank"))["info"]));
    }

    [Fact]
    public async Task PracticeRanksEachPupilsBestInPagesOfTenAndKeepsARetryOnce()
    {
        var pupil = await school.As("pupil");
        // The second 7 is the retry and must not become a third game in the pupil's own list.
        foreach (var score in (int[])[150_000, 7, 7])
            await Practise(pupil, score);
        // A teacher's 160,000 would top the ranking if it counted.
        await Practise(await school.As("teacher"), 160_000);

        var first = await Ask(pupil, "FMexerciseRank", GroupB, ("pageNum", "1"));
        var last = await Ask(pupil, "FMexerciseRank", GroupB, ("pageNum", "3"));
        var own = await Ask(pupil, "FMexercisePerRank");
        // There are 21 pupils in the ranking, each once, hence three pages with 10, 10 and 1 rows.
        Assert.Equal(("21", "3", "Leo Martin", "150000"),
            (first["number"], first["count"], first["data.0.stuName"], first["data.0.score"]));
        Assert.Equal((10, 1), (first.Json["data"]!.AsArray().Count, last.Json["data"]!.AsArray().Count));
        // The 7 is placed against the other 20 pupils' best games and comes 21st. Counting the
        // pupil's own 150,000 as well would make it 22nd.
        Assert.Equal(["150000 1", "7 21"], own.Json["data"]!.AsArray().Select(game => $"{game!["score"]} {game["rank"]}"));
        Assert.Equal("150000", (await Ask(pupil, "FMGetexerciseScore"))["data"]);
    }

    [Fact]
    public async Task TheOpponentIsTheNearestGameOfAnotherPupilAndEveryGroupHasOne()
    {
        var (pupil, other) = (await school.As("pupil"), await school.As("pupil04"));
        // Both the pupil's own 150,000 and the teacher's 150,001 are closer than the expected game
        // and have to be passed over. Of the other pupil's games 150,900 is 900 away and 149,000
        // is 1000 away, so the first is chosen.
        await Practise(pupil, 150_000);
        await Practise(await school.As("teacher"), 150_001);
        await Practise(other, 149_000);
        await Practise(other, 150_900);

        var opponent = await Ask(pupil, "FMotherExerciseData", GroupB, ("score", "150000"));
        Assert.Equal(("Dev Sharma", "150900", "game 150900"), (opponent["data.name"], opponent["data.score"], opponent["data.scorelist"]));
        // Groups in which nobody has played during this test must also offer an opponent with a
        // full list of five games.
        for (var group = 0; group <= GroupF; group++)
            Assert.Equal(5, (await Ask(pupil, "FMotherExerciseData", group, ("score", "1000")))["data.scorelist"]!.Split('$').Length);
    }
}
