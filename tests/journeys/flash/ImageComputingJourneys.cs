namespace Velquorin.Journeys;

public class ImageComputingJourneys
{
    [Fact]
    public void APupilIsRefusedADrillWatchesAMissedQuestionLevelsUpAndGoesStraightOn()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenImageComputing();
        pupil.Tap("#Start multiplication drill").Until("needs to reach LV0504").Tap("Return", "#Start practice");

        var sum = Arithmetic.Solve(pupil.ReadFlashes());
        pupil.HandIn(sum + 1).Tap("Show me").UntilPlayed("Continue");
        Assert.Equal($"{sum}00", pupil.RodDigits());
        pupil.Tap("Continue").AnswerFlashes(9);
        pupil.Until("9/10").Wait(5).Tap("Next level").AnswerFlashes(10);
        pupil.Until("10/10").Wait(5).Tap("Next level").AnswerFlashes(10);
        pupil.Until("❤1302").Tap("Continue").Wait(5).Tap("Next level");

        Assert.Equal(3, pupil.ReadFlashes().Split(' ').Length);
        Assert.StartsWith("Lv❤1302", pupil.TextOf("#queMessage"));
    }

    [Fact]
    public void BothDrillsPlayToTheResults()
    {
        using var school = new School();
        var teacher = school.Pilot().Login("teacher").OpenImageComputing();

        foreach (var drill in (string[])["multiplication", "division"])
        {
            teacher.Tap($"#Start {drill} drill").AnswerFlashes(10);
            teacher.Until("10/10").Wait(5).Tap("Return").Until("Level practice");
        }
    }

    [Fact]
    public void APupilPractisesAgainstAnOpponentAndFindsTheScoreInTheRanking()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenMatchPractice();
        pupil.Tap("#RocketChange", "Start").Until("Your opponent: ").Until("Digit:");
        pupil.Type(pupil.SumOfTwoRows()).Key("Enter").Until("Get:50Points");
        pupil.Type(pupil.SumOfAllRows()).Key("Enter").Until("Get:555Points").UntilBreak();
        Assert.NotEqual("Amount of questions:0", pupil.Peek("heartGameCon.BattleBroad.AnsesText.Text"));

        pupil.SitOutTheRounds().Until("The practice result is saved successfully.").UntilGone("saved successfully");
        Assert.Equal("665", pupil.TextOf("#Final score"));
        pupil.Tap("Opponent score").Wait(1);
        Assert.Equal(int.Parse(pupil.Peek("heartGameCon.OtherParScore")), int.Parse(pupil.TextOf("#Final score").Replace(",", "")));

        pupil.Tap("Return", "Ranking").Until("Page:1 / 3").Tap("#Next page").Until("Page:2 / 3").Tap("#Next page").Until("Page:3 / 3");
        Assert.True(pupil.Shows("Leo Martin") && pupil.Shows("665"));
    }

    [Fact]
    public void TheOfficialGameIsPlayedOnceReplayedAndRankedWhenPublished()
    {
        using var school = new School();
        var pupil = school.Pilot(now: "2026-05-04").Login("pupil").OpenOfficialMatch().Tap("Start", "I am ready").Until("Digit:");
        pupil.Type(pupil.SumOfAllRows()).Key("Enter").Until("01:50").Do("minimise 60");
        Assert.Contains("00:50", pupil.TextOf("#Clock"));
        pupil.SitOutTheRounds().Until("The game results are saved successfully.").UntilGone("saved successfully");

        pupil.Tap("Return", "Start", "I am ready").Until("The competition has been completed and cannot be restarted.");
        pupil.Tap("Return", "My result").Until("Final score").Wait(1);
        Assert.Equal("555", pupil.TextOf("#Final score"));
        pupil.Tap("Return", "Final ranking").Until("This module has not been opened yet.").Tap("Return");

        // A closed competition shuts the official side, so its ranking is found on the practice side.
        school.Admin("flash-match", "--open", "off", "--ranking", "on");
        pupil.Tap("#Back").Until("Official Competition").Tap("Back", "#rocket", "Practice");
        pupil.Tap("Final ranking").Until("Page:1 / 1");
        Assert.True(pupil.Shows("Group B") && pupil.Shows("Leo Martin") && pupil.Shows("555"));
    }

    [Theory]
    [InlineData("stopped", "close")]
    [InlineData("stopped", "kill")]
    [InlineData("stopped", "reconnect")]
    [InlineData("frozen", "close")]
    [InlineData("frozen", "kill")]
    [InlineData("frozen", "reconnect")]
    public void AnOfficialGameEndedWithTheServerDownIsKeptOnTheDeviceAndRankedOnce(string server, string end)
    {
        const string Day = "2026-05-04";
        using var school = new School();
        var pupil = school.Pilot("tablet", now: Day).Login("pupil").OpenOfficialMatch().Tap("Start", "I am ready").Until("Digit:");
        pupil.Type(pupil.SumOfAllRows()).Key("Enter").Until("Get:555Points");
        pupil.UntilTheLastRound();
        if (server == "stopped")
            school.StopServer();
        else
            school.FreezeServer(true);
        pupil.Until("Accuracy").Until("The contest result has failed to be saved.");
        if (end == "close")
            Assert.True(pupil.Do("close").Until("It is kept on this device").Tap("Close anyway").Wait(1).HasQuit);
        else if (end == "kill")
            pupil.Kill();
        if (server == "stopped")
            school.StartServer();
        else
            school.FreezeServer(false);
        if (end == "reconnect")
            pupil.Tap("Save again").Until("The game results are saved successfully.");
        else
            school.Pilot("tablet", now: Day).Login("pupil").Wait(2);

        school.Admin("flash-match", "--ranking", "on");
        var elsewhere = school.Pilot(now: Day).Login("pupil").OpenOfficialMatch().Tap("Final ranking").Until("Page:1 / 1");
        Assert.Single(elsewhere.Texts(), seen => seen.Text == "Leo Martin");
        Assert.True(elsewhere.Shows("555"), $"{elsewhere}");
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("close")]
    public void APracticeGameEndedWithTheServerStoppedIsKeptAndOnTheScoreboardOnce(string end)
    {
        using var school = new School();
        var pupil = school.Pilot("tablet").Login("pupil").OpenMatchPractice();
        pupil.Tap("Start").Until("Digit:");
        pupil.Type(pupil.SumOfAllRows()).Key("Enter").Until("Get:555Points");
        pupil.UntilTheLastRound();
        school.StopServer();
        pupil.Until("Accuracy").Until("The practice result has failed to save.");
        if (end == "close")
            Assert.True(pupil.Do("close").Until("It is kept on this device").Tap("Close anyway").Wait(1).HasQuit);
        else
            pupil.Kill();
        school.StartServer();
        school.Pilot("tablet").Login("pupil").Wait(2);

        var elsewhere = school.Pilot().Login("pupil").OpenMatchPractice().Tap("Scoreboard").Until("Personal Scoreboard").Wait(1);
        Assert.Single(elsewhere.Texts(), seen => seen.Text == "555");
    }

    [Fact]
    public void AnOfficialGameKeptOverTheEndOfItsCompetitionIsNotCountedInTheNextOne()
    {
        const string Day = "2026-05-04";
        using var school = new School();
        var pupil = school.Pilot("tablet", now: Day).Login("pupil").OpenOfficialMatch().Tap("Start", "I am ready").Until("Digit:");
        pupil.Type(pupil.SumOfAllRows()).Key("Enter").Until("Get:555Points");
        pupil.UntilTheLastRound();
        school.StopServer();
        pupil.Until("Accuracy").Until("The contest result has failed to be saved.");
        pupil.Kill();
        school.StartServer();
        school.Admin("flash-match", "--year", "2027");

        // The next year's game is the pupil's to play.
        school.Pilot("tablet", now: Day).Login("pupil").Wait(2).OpenOfficialMatch().Tap("Start", "I am ready").Until("Digit:");
    }
}
