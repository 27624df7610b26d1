/*
 * Sits school matches and international competitions through the game's own calls and checks
 * rankings, personal results, group rules and the import of awards. Each test gets a freshly
 * started school from InitializeAsync, so demo data and the clock start the same way each time.
 * Sit posts a result, Own and a ranking call read it back, and Members flattens the reply into one
 * string to compare. Import runs an administrator command on a CSV file written for the test.
 */
namespace Velquorin.Server.Tests;

public sealed class CompetitionTests : IAsyncLifetime
{
    static readonly string[] Papers = ["One", "Two", "Three", "Four", "Five", "Six", "Seven"];

    TestSchool school = null!;

    public async Task InitializeAsync() => school = await TestSchool.Start();

    public async Task DisposeAsync() => await school.DisposeAsync();

    /// <summary>Four scores are a school match, seven an international competition. The form always claims to be a pupil's.</summary>
    static async Task<string?> Sit(Client client, int group, params int[] scores)
    {
        // The number of scores alone chooses the call, so six scores go to the international one
        // and lack their seventh paper.
        var (path, field) = scores.Length == 4
            ? ("admin/saveSchoolMatch", "schoolMatchType")
            : ("morlex/saveMorlexMatch", "morlexMatchType");
        // Zip stops at the shorter list, so four scores fill matchScoreOne to matchScoreFour and
        // no later field is sent.
        var papers = Papers.Zip(scores, (paper, score) => ("matchScore" + paper, $"{score}"));
        return (await client.Post(path, [("id", client.Id), ("type", "1"), (field, $"{group}"), .. papers])).Result;
    }

    static Task<Answer> Own(Client client, string path) => client.Post(path, ("id", client.Id), ("type", "1"));

    /// <summary>
    /// A member missing from the reply becomes an empty string between the spaces, so it still
    /// shows up as a difference.
    /// </summary>
    static string Members(Answer answer, string parent, params string[] members) =>
        string.Join(' ', members.Select(member => answer[$"{parent}.{member}"]));

    /// <summary>
    /// The path of the written file goes last, after the words of the command.
    /// </summary>
    Task<Terminal> Import(string text, params string[] command) => school.Admin([.. command, school.Folder.Write("import.csv", text)]);

    [Fact]
    public async Task TheSchoolRankingTakesEachPupilsBestByTotalThenTieBreakThenWhoWasFirst()
    {
        var (kai, sofia, yusuf) = (await school.As("ace"), await school.As("senior"), await school.As("pupil24"));
        // Papers one and three make the total, two and four the tie-break: 400 + 390 = 790 and 10
        // + 10 = 20. Kai then sits the same, but after Sofia.
        await Sit(sofia, 4, 400, 10, 390, 10);
        await Sit(kai, 4, 400, 10, 390, 10);
        await Sit(yusuf, 4, 390, 0, 400, 5);
        // Raises Yusuf's tie-break from 0 + 5 = 5 to 20 + 5 = 25 at the same total of 790, which
        // puts him first.
        await Sit(yusuf, 4, 390, 20, 400, 5);
        // Equals Sofia's first sitting, 790 and 20, so the earlier one must stay. The 400 for
        // paper one in the ranking proves it, as this one has 390.
        await Sit(sofia, 4, 390, 20, 400, 0);
        // Totals only 5 + 5 = 10 with a tie-break of 800. It leaves Kai's best alone but becomes
        // his latest sitting, which data.new shows.
        await Sit(kai, 4, 5, 400, 5, 400);

        var ranking = await kai.Post("admin/getSchoolMatchSort", ("type", "1"), ("schoolMatchType", "4"));
        var own = await Own(kai, "admin/getSchoolMatchSelfSort");

        Assert.Equal(
            ["Yusuf Kaya 790 25 390", "Sofia Reyes 790 20 400", "Kai Tanaka 790 20 400"],
            Enumerable.Range(0, 3).Select(row =>
                Members(ranking, $"data.{row}", "stuName", "matchScoreTotal", "matchScoreShareTotal", "matchScoreOne")));
        // The member names count groups from one, so group 4 is read from five and fivesort. Group
        // 0, where Kai never sat, gives a total of 0.
        Assert.Equal("3 790 0", Members(own, "data", "fivesort", "five.matchScoreTotal", "one.matchScoreTotal"));
        Assert.Equal($"4 10 800 {school.Server.Context.Now:yyyy-MM-dd}",
            Members(own, "data.new", "schoolMatchType", "matchScoreTotal", "matchScoreShareTotal", "matchDate"));
    }

    [Fact]
    public async Task ASittingSentAgainAfterItsReplyWasLostChangesNothingThatAnyoneSees()
    {
        var (kai, sofia) = (await school.As("ace"), await school.As("senior"));
        // Kai sits first and so stands ahead of Sofia on equal scores. Were the repeat taken as a
        // new sitting in place of the old, he would drop behind her.
        await Sit(kai, 4, 400, 10, 390, 10);
        await Sit(sofia, 4, 400, 10, 390, 10);
        // Collects the ranking and both pupils' own results as raw JSON, so that a change in any
        // member of them is noticed.
        async Task<string> Seen() => string.Join('\n',
            (await kai.Post("admin/getSchoolMatchSort", ("type", "1"), ("schoolMatchType", "4"))).Json.ToJsonString(),
            (await Own(kai, "admin/getSchoolMatchSelfSort")).Json.ToJsonString(),
            (await Own(sofia, "admin/getSchoolMatchSelfSort")).Json.ToJsonString());
        var before = await Seen();

        Assert.Equal("200", await Sit(kai, 4, 400, 10, 390, 10));

        Assert.Equal(before, await Seen());
        Assert.Equal("790", (await school.Visitor.LogIn("ace"))["data.schoolscore"]);
    }

    [Fact]
    public async Task TheSeventhPaperStaysOutOfTheTotalAndTheRankingGivesOutOnlyWhatIsShown()
    {
        var kai = await school.As("ace");
        // Before the first sitting there is no latest one, and the reply leaves data.new null.
        Assert.Null((await Own(kai, "morlex/getMorlexMatchSelfSort"))["data.new"]);

        // The first six papers add up to 200 + 150 + 150 + 200 + 150 + 145 = 995, and the 65 of
        // the seventh is reported apart.
        await Sit(kai, 3, 200, 150, 150, 200, 150, 145, 65);

        var ranking = await kai.Post("morlex/getMorlexMatchSort", ("type", "1"), ("morlexMatchType", "3"));
        var own = await Own(kai, "morlex/getMorlexMatchSelfSort");
        Assert.Equal("Kai Tanaka Hillcrest 995 65", Members(ranking, "data.0", "stuName", "area", "matchScoreTotal", "matchScoreSeven"));
        // Apart from the scores a row may hold only area and stuName, so a member added to the
        // ranking, such as an id or login, fails here.
        Assert.Equal(["area", "stuName"],
            ranking.Json["data"]![0]!.AsObject().Select(member => member.Key).Where(key => !key.StartsWith("matchScore")).Order());
        Assert.Equal("1 995 65 3",
            Members(own, "data", "foursort", "four.matchScoreTotal", "four.matchScoreShareTotal", "new.morlexMatchType"));

        // Each competition has its own score at login, and the school's stays null as Kai sat no
        // school match.
        var login = await school.Visitor.LogIn("ace");
        Assert.Equal(("995", null), (login["data.morscore"], login["data.schoolscore"]));
    }

    [Fact]
    public async Task ATeacherSitsAnyGroupAndIsRankedAmongTeachersWhateverTheFormSays()
    {
        var teacher = await school.As("teacher");

        // Sit sends type 1, a pupil's, so the role must come from the account for the teacher to
        // appear under type 2 below.
        Assert.Equal("200", await Sit(teacher, 0, 400, 400, 400, 400));

        var teachers = await teacher.Post("admin/getSchoolMatchSort", ("type", "2"), ("schoolMatchType", "0"));
        var pupils = await teacher.Post("admin/getSchoolMatchSort", ("type", "1"), ("schoolMatchType", "0"));
        Assert.Equal(("Grace Holloway", null), (teachers["data.0.teaName"], teachers["data.1"]));
        Assert.DoesNotContain("Grace", pupils["data"]);
    }

    /// <summary>
    /// The roster test below shows that ace belongs to school group 4 and international group 3,
    /// pupil24 to 4 and 5. A foreign group gives 403. Group 5 gives 400 even to pupil24, whose own
    /// it is, since it stands for an age outside the competition. The rest are in the right group
    /// but have a paper of 405 or -5, or no seventh paper.
    /// </summary>
    [Theory]
    [InlineData("ace", 3, new[] { 10, 10, 10, 10 }, "403")]
    [InlineData("pupil24", 4, new[] { 10, 10, 10, 10, 10, 10, 10 }, "403")]
    [InlineData("pupil24", 5, new[] { 10, 10, 10, 10, 10, 10, 10 }, "400")]
    [InlineData("ace", 4, new[] { 10, 10, 405, 10 }, "400")]
    [InlineData("ace", 3, new[] { 10, -5, 10, 10, 10, 10, 10 }, "400")]
    [InlineData("ace", 3, new[] { 10, 10, 10, 10, 10, 10 }, "400")]
    public async Task AResultInAnotherGroupOrWithImpossibleScoresChangesNothing(string login, int group, int[] scores, string result)
    {
        var client = await school.As(login);
        // Comparing dumps of the whole store catches a refused result that was written anyway, in
        // whatever table.
        var before = school.Dump();

        Assert.Equal(result, await Sit(client, group, scores));
        Assert.Equal(before, school.Dump());
    }

    /// <summary>
    /// The digits are the groups for ages 3 to 23 in turn: 4 to 6 give 0, 7 and 8 give 1, 9 and 10
    /// give 2, 11 to 13 give 3, 14 to 22 give 4. The ages just outside, 3 and 23, give 5.
    /// </summary>
    [Fact]
    public void TheInternationalGroupsCoverTheAgesFourToTwentyTwo() =>
        Assert.Equal("500011223334444444445", string.Concat(Enumerable.Range(3, 21).Select(CompetitionGroups.ByAge)));

    [Fact]
    public async Task TheSchoolGroupComesFromTheRosterAndTheInternationalOneFromTheBirthDate()
    {
        const string Header = "role,account,name,school,class,birth,match_group";
        // The extra month makes sure that Tom has already turned nine, which is international
        // group 2.
        var born = $"{school.Server.Context.Now.AddYears(-9).AddMonths(-1):yyyy-MM-dd}";

        var refused = await Import($"{Header}\npupil,tom,Tom,North,1A,,5", "roster");
        await Import($"{Header}\npupil,tom,Tom,North,1A,{born},champion\npupil,eva,Eva,North,1A,,", "roster");

        Assert.StartsWith("line 2: match_group must be", refused.Error);
        // Each pair is the school group, then the international one. Champion on the roster is
        // group 3. Eva has neither a group nor a birth date and gets 0 and 5.
        foreach (var (login, groups) in new[] { ("tom", "3 2"), ("eva", "0 5"), ("ace", "4 3"), ("pupil24", "4 5") })
        {
            var client = await school.As(login);
            var (match, international) = (await Own(client, "admin/getSchoolMatchType"), await Own(client, "morlex/getMorlexMatchType"));
            Assert.Equal(groups, $"{match["data"]} {international["data"]}");
        }
    }

    [Fact]
    public async Task AnImportOfAwardsReplacesOnlyItsOwnYearsAndGroups()
    {
        var pupil = await school.As("pupil");
        Task<Answer> SchoolYear(int year, int group) =>
            pupil.Post("admin/getMatchRank", ("year", $"{year}"), ("schoolMatchType", $"{group}"));

        // Elite and 4 name the same group, so both rows land in 2018, group 4. The second place is
        // written first to show that the reply sorts by place.
        await Import("date,group,place,award,paper1,paper3\n2018-06-02,Elite,2,1,300,310\n2018-06-02,4,1,0,380,400", "awards", "school");
        await Import("""
            date,group,place,award,paper1,paper2,paper3,paper4,paper5,paper6,paper7
            2019-07-01,E,1,0,200,150,150,200,150,100,35
            """, "awards", "druv");

        var elite = await SchoolYear(2018, 4);
        var international = await pupil.Post("morlex/getMorlexRank", ("year", "2019"), ("morlexMatchType", "4"));
        // The total is 380 + 400 = 780.
        Assert.Equal("1 0 380 400 780 2018-06-02",
            Members(elite, "data.0", "matchRank", "matchRankName", "matchHeartScore", "matchZhuScore", "matchScore", "matchDate"));
        // The second row has 300 + 310 = 610, and no third row means that the awards there before
        // were replaced.
        Assert.Equal(("610", null), (elite["data.1.matchScore"], elite["data.2"]));
        // E is group 4, and the first six papers make 200 + 150 + 150 + 200 + 150 + 100 = 950
        // without the seventh.
        Assert.Equal("950 35 2019-07-01", Members(international, "data.0", "matchScoreTotal", "matchScoreSeven", "matchDate"));
        // The neighbouring year and the neighbouring group still have their ten places.
        Assert.Equal("10", (await SchoolYear(2017, 4))["data.9.matchRank"]);
        Assert.Equal("10", (await SchoolYear(2018, 3))["data.9.matchRank"]);
        // The 2019 awards went to the other competition and must not turn up in the school match.
        Assert.Null((await SchoolYear(2019, 4))["data.0"]);
    }

    [Fact]
    public async Task AFaultyAwardsFileIsReportedByLineAndImportsNothing()
    {
        var before = school.Dump();

        var terminal = await Import("""
            date,group,place,award,paper1,paper3
            2018-06-02,Elite,1,0,300,310
            June,Elite,2,5,300,310
            2018-06-02,F,3,1,300,999
            """, "awards", "school");

        // The last line of the error output is left out, as it names no single fault. Each other
        // line is cut before " must" to leave its place and column.
        Assert.Equal(["line 3: date", "line 3: award", "line 4: group", "line 4: paper3"],
            terminal.ErrorLines[..^1].Select(line => line.Split(" must")[0]));
        Assert.NotEqual(0, terminal.ExitCode);
        Assert.Equal(before, school.Dump());
    }
}
