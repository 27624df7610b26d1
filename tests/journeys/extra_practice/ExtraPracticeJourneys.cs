namespace Velquorin.Journeys;

public class ExtraPracticeJourneys
{
    [Fact]
    public void AMissedDecimalSumIsPlayedWithTheClockPausedAndTheSetPaysItsCoins()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenExtraPractice();
        var coins = int.Parse(pupil.Peek("studentData.Coins"));
        var sum = decimal.Parse(pupil.Tap("#OtherParsDrops[3]", "405", "#start3").Until("10:00").WorkOut());

        var clock = pupil.Type("-").Key("Enter").Until("Incorrect").Tap("Show me").TextOf("#Clock");
        pupil.UntilPlayed("Next question").Tap("Again").UntilPlayed("Next question");
        Assert.Equal((sum * 100, clock), (decimal.Parse(pupil.RodDigits()), pupil.TextOf("#Clock")));

        var earned = int.Parse(pupil.Tap("Next question").AnswerExercises(9).Until("9/10").TextOf("#coin_t"));
        Assert.True(earned > 0);
        Assert.StartsWith("405", pupil.Wait(5).Tap("Return").Wait(0.3).TextOf("#OtherParsDrops[3]"));
        pupil.Tap("#Back").UntilScene(SceneIndex.Menu).Kill();
        Assert.Equal($"{coins + earned}", school.Pilot().Login("pupil").Peek("studentData.Coins"));
    }

    [Fact]
    public void FromALessonAPupilReadsAListAndRunsOutOfTime()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenLesson("Complements\nof 5").Tap("Extra practice");
        pupil.Tap("From 1 to 100").Until("4,950").Key("Escape").Wait(0.3);
        pupil.Tap("#start0").Until("05:00").AnswerExercises(2).Patience(300).Until("2/10");
        Assert.Equal("8", pupil.TextOf("#score"));
    }
}
