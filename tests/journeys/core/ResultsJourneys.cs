namespace Velquorin.Journeys;

public class ResultsJourneys
{
    [Fact]
    public void AnImpatientEscapeDoesNotCostThePupilTheLevel()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(10);

        pupil.Until("10/10").Key("Escape").Until("Upload successful.").Kill();

        Assert.Equal("37", school.Pilot().Login("pupil").Peek("studentData.playerData[7]"));
    }

    [Theory]
    [InlineData("close", 0)]
    [InlineData("close", 0.4)]
    [InlineData("kill", 0.1)]
    [InlineData("kill", 0.4)]
    public void AWindowClosedOrKilledRightAfterAGameKeepsIt(string end, double after)
    {
        using var school = new School();
        var pupil = school.Pilot("tablet").Login("pupil");
        var history = pupil.Peek("studentData.playerData[52]");
        pupil.OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(10);
        var earned = int.Parse(pupil.Until("10/10").TextOf("#coin_t"));
        pupil.Wait(after);
        if (end == "close")
            Assert.True(pupil.Do("close").Wait(1).HasQuit);
        else
            pupil.Kill();

        Assert.Equal("37", school.Pilot("tablet").Login("pupil").Wait(2).Peek("studentData.playerData[7]"));
        var elsewhere = school.Pilot().Login("pupil");
        Assert.Equal(("37", $"{5000 + earned + 500}"), (elsewhere.Peek("studentData.playerData[7]"), elsewhere.Peek("studentData.Coins")));
        Assert.NotEqual(history, elsewhere.Peek("studentData.playerData[52]"));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("kill")]
    [InlineData("reconnect")]
    public void ALessonEndedWithTheServerDownIsKeptOnTheDeviceAndBookedOnceTheCapsCome(string end)
    {
        using var school = new School();
        var pupil = school.Pilot("tablet").Login("pupil");
        var history = pupil.Peek("studentData.playerData[52]");
        pupil.OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(9);
        school.StopServer();
        var earned = int.Parse(pupil.AnswerSums(1).Until("10/10").TextOf("#coin_t"));
        pupil.Until("Network connection error. Please check again.");
        if (end == "close")
            Assert.True(pupil.Do("close").Until("It is kept on this device").Tap("Close anyway").Wait(1).HasQuit);
        else if (end == "kill")
            pupil.Kill();
        school.StartServer();
        if (end == "reconnect")
            pupil.Tap("Reconnect").Until("Upload successful.");
        else
            school.Pilot("tablet").Login("pupil").Wait(2);

        var elsewhere = school.Pilot().Login("pupil");
        Assert.Equal(("37", $"{5000 + earned + 500}"), (elsewhere.Peek("studentData.playerData[7]"), elsewhere.Peek("studentData.Coins")));
        Assert.NotEqual(history, elsewhere.Peek("studentData.playerData[52]"));
    }

    [Fact]
    public void AGameKeptOnADeviceGivesWayToWhatThePupilDidElsewhereSince()
    {
        using var school = new School();
        var tablet = school.Pilot("tablet").Login("pupil").OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(10);
        tablet.Until("10/10").Wait(0.1).Kill();

        school.Pilot("phone").Login("pupil").Tap("Shop", "#Strawberry more", "Buy").Until("Purchased").Kill();

        var again = school.Pilot("tablet").Login("pupil").Until("4,800");
        Assert.Equal("36", again.Peek("studentData.playerData[7]"));
    }

    [Fact]
    public void EscapeClosesTheNoticeOfTheCapAndLeavesTheResultsStanding()
    {
        using var school = new School().WithCap("pupil", 36);
        var pupil = school.Pilot().Login("pupil").OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(10);

        pupil.Until("Upload successful.").Key("Escape").UntilGone("the level cannot be increased").Until("Next level");

        Assert.Equal("36", pupil.Peek("studentData.playerData[7]"));
    }

    [Fact]
    public void ACompletedTargetOfTheExtraCourseIsStillThereAtTheNextLogin()
    {
        using var school = new School().WithRecord("ace", ("exmulexp", "499_7"));
        var ace = school.Pilot().Login("ace").OpenFlash().Tap("#startMul");

        ace.AnswerFlashes(2);
        ace.Tap("End game").Until("completed the target of <Beginner lv14>,Your level is 200 now").UntilGone("Connecting...").Kill();

        var again = school.Pilot().Login("ace");
        Assert.Equal("200", again.Peek("studentData.playerData[9]"));
        Assert.StartsWith("0_7_0_", again.Peek("studentData.playerData[56]"));
    }
}
