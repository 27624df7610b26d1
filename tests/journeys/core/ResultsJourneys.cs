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
