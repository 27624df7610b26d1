namespace Velquorin.Journeys;

public class CompetitionJourneys
{
    [Fact]
    public void APupilSitsTheSchoolMatchAndThePanelTheServerTheHistoryAndTheReviewAgree()
    {
        using var school = new School();
        var ace = school.Pilot().Login("ace").OpenCompetition(CompetitionSteps.SchoolMatch).Until("Elite Group");
        Assert.False(ace.Shows("#LevelDrop") || ace.Shows("Teachers' ranking"));

        ace.BeginPaper("Start").AnswerSheets(3).Tap("Submit", "No").Type(1).SubmitPaper();
        Assert.False(ace.BeginPaper().Shows("Read the questions"));
        ace.AnswerQuestions(1).Patience(40).Until("Next  Paper Abacus Calculation(3)");
        ace.Key("Enter").Wait(1.5).TapNow("Divide").Key("Enter").Wait(2).AnswerSheets(2).SubmitPaper();
        ace.BeginPaper().SubmitPaper().UntilResults();

        Assert.Equal(("100", "10"), (ace.TextOf("#testEndPanel.allScore"), ace.TextOf("#testEndPanel.allSameScore")));
        Assert.Equal("0:30", ace.TextOf("#testEndPanel.time[1]"));
        ace.Tap("Review", "#paper1", "Divide").Wait(0.5);
        Assert.Equal((ace.WorkOut(), "3 / 20"), (ace.TextOf("#ansText").Replace(",", ""), ace.TextOf("#tally")));
        ace.Tap("#question4");
        Assert.Equal(("1", ace.WorkOut()), (ace.TextOf("#ansText"), ace.TextOf("#ansText_re").Replace(",", "")));

        var again = school.Pilot().Login("ace").OpenCompetition(CompetitionSteps.SchoolMatch).LoadRanking("My results");
        Assert.StartsWith("-\nElite Group\n60\n10\n40\n0\n100\n10\n", again.TextOf("#DataLastPanel"));
        Assert.Contains("_Inter-school_Elite Group_15/120_100_", again.Peek("studentData.gamePlayHistory[0]"));
    }

    [Fact]
    public void TheInternationalTotalAndSeventhPaperReachTheRankingsAndAnAdultIsRefused()
    {
        using var school = new School();
        var ace = school.Pilot().Login("ace").OpenCompetition(CompetitionSteps.International).Until("GroupD");
        var name = ace.SitPapers(answersOnEachSheet: 2).UntilResults().TextOf("#testEndPanelDRUV.PlayerName");
        const string Scores = "\n20\n10\n10\n20\n10\n10\n80\n40";

        var ranking = ace.Tap("Play again").LoadRanking("Pupils' ranking").TextOf("#allrank");
        Assert.Matches($"{name}\n.+{Scores}", ranking);
        Assert.Matches($@"\n\d+\nGroupD\n.+{Scores}", ace.LoadRanking("#Back", "My results").TextOf("#allrankPlayer"));

        school.Pilot().Login("pupil24").Tap("Competitions", CompetitionSteps.International).Until("no longer eligible");
    }

    [Fact]
    public void ATeacherBrowsesTheRankingsOfEveryGroupAndYear()
    {
        using var school = new School();
        var teacher = school.Pilot().Login("teacher").OpenCompetition(CompetitionSteps.SchoolMatch);
        Assert.Equal("Elite Group", teacher.LoadRanking("Pupils' ranking").LoadRanking("#Previous group").TextOf("#RankNameText"));
        teacher.LoadRanking("#Back", "Yearly results").LoadRanking("#Next group").LoadRanking("#YearRankDrop", "2017");
        Assert.Equal("2017-11-18 Excel Group", teacher.TextOf("#RankNameTextYear"));
        Assert.True(teacher.Shows("Champion of champions"));

        teacher.Key("Escape").Key("Escape").UntilScene(SceneIndex.Menu).OpenCompetition(CompetitionSteps.International);
        teacher.LoadRanking("Teachers' ranking").LoadRanking("#Next group").LoadRanking("#Next group");
        Assert.Equal(teacher.Peek("studentData.playerData[0]"), teacher.TextOf("#rankTextConDRUV[0].Name"));
        teacher.LoadRanking("#Back", "Past results").Until("Iran").Until("samples").Tap("#Next page").Until("2 / 17");
    }

    [Fact]
    public void WithTheServerStoppedTheUploadFailsAndTheHistoryLineIsStillWritten()
    {
        using var school = new School();
        var ace = school.Pilot().Login("ace").OpenCompetition(CompetitionSteps.SchoolMatch);
        school.StopServer();

        ace.SitPapers(answersOnEachSheet: 1).Until("Reconnect");
        school.StartServer();
        ace.Tap("Reconnect").UntilResults().Until("Network connection error. Please check again.").Tap("Return", "Play again");

        Assert.Contains("_Inter-school_Elite Group_6/120_40_", ace.Peek("studentData.gamePlayHistory[0]"));
        Assert.Equal("-", ace.LoadRanking("My results").TextOf("#DataP1.scoreAll"));
    }

    [Theory]
    [InlineData(CompetitionSteps.SchoolMatch, "stopped", "close")]
    [InlineData(CompetitionSteps.SchoolMatch, "stopped", "kill")]
    [InlineData(CompetitionSteps.SchoolMatch, "frozen", "close")]
    [InlineData(CompetitionSteps.SchoolMatch, "frozen", "kill")]
    [InlineData(CompetitionSteps.International, "frozen", "kill")]
    [InlineData(CompetitionSteps.SchoolMatch, "stopped", "close on Game over")]
    [InlineData(CompetitionSteps.International, "stopped", "kill on Game over")]
    public void ScoresHandedInWithTheServerDownAreKeptOnTheDeviceAndRankedOnce(string competition, string server, string end)
    {
        using var school = new School();
        var ace = school.Pilot("tablet").Login("ace").OpenCompetition(competition).UntilTheLastPaper(answersOnEachSheet: 1);
        var name = ace.Peek("studentData.playerData[0]");
        if (server == "stopped")
            school.StopServer();
        else
            school.FreezeServer(true);
        var total = ace.SubmitPaper().Until("Game over").Peek("schoolMatch.NorMatchScroe");
        if (!end.EndsWith("Game over"))
            ace.Tap("Results");
        if (end.StartsWith("close"))
            Assert.True(ace.Do("close").Until("It is kept on this device").Tap("Close anyway").Wait(1).HasQuit);
        else
            (end == "kill" ? ace.Until("Connecting...") : ace).Kill();
        if (server == "stopped")
            school.StartServer();
        else
            school.FreezeServer(false);
        var again = school.Pilot("tablet").Login("ace").Wait(2);
        Assert.Contains(competition == CompetitionSteps.SchoolMatch ? "_Inter-school_" : "_DRUV_", again.Peek("studentData.gamePlayHistory[0]"));

        var elsewhere = school.Pilot().Login("ace").OpenCompetition(competition).LoadRanking("Pupils' ranking");
        Assert.Single(elsewhere.Texts(), seen => seen.Text == name);
        Assert.Matches($"{name}\n(.+\n)*{total}\n", elsewhere.TextOf("#allrank"));
    }
}
