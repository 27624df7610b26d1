/*
 * Drives lessons, demonstrations and bead practice as a pupil or teacher, and compares what the
 * screen shows with values worked out here or read from the program's state by Peek. Questions may
 * be random, so most expected answers come from the running program, not from constants.
 * UntilPlayed and Until separate the steps: the rods and texts are read only once a playback or
 * answer is done.
 */
namespace Velquorin.Journeys;

public class TeachingJourneys
{
    const string FirstLesson = "Basic\nFingering";

    [Fact]
    public void ANewPupilClearsTheFirstLevelAndFindsItMarkedAfterARestart()
    {
        using var school = new School();
        var pupil = school.Pilot("tablet").Login("newpupil");
        pupil.Tap("Choose", "Yes", "Start").UntilScene(SceneIndex.Menu).Tap("#GuideOutButton").OpenLesson(FirstLesson);
        pupil.Tap("#GuideOutButton", "#guideStart").AnswerSums(10).Until("10/10");
        // Read before "Next level", since the next round shows its own coins in the same place.
        var earned = int.Parse(pupil.TextOf("#coin_t"));

        pupil.Wait(5).Tap("Next level").AnswerSums(10).Until("10/10");
        earned += int.Parse(pupil.TextOf("#coin_t"));
        // The notice has to be gone before the kill. The program gets no chance to save on the way
        // out, so the restarted one can show only what was stored by then.
        pupil.Until("Level:1→2").Tap("Continue").UntilGone("Upload successful.").Kill();

        var again = school.Pilot("tablet").Login("newpupil").OpenLesson(FirstLesson).Tap("#lvDrop");
        // Both rounds' coins must have survived: with 40 and 60 earned, the balance is 5600.
        Assert.Equal($"{5000 + earned + 500}", again.Peek("studentData.Coins"));
        Assert.StartsWith("lv.2", again.TextOf("#lvDrop"));
        // Just one entry of the open list may carry the mark, and it must be the level that was
        // cleared.
        Assert.StartsWith("lv.1", Assert.Single(again.Texts(), seen => seen.Text.EndsWith(" √")).Text);
    }

    [Fact]
    public void AMistakeIsPlayedWithTheClockPausedAndOnlyOrdinaryGamesEarnExperience()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("newpupil");
        pupil.Tap("Choose", "Yes", "Start").UntilScene(SceneIndex.Menu).Tap("#GuideOutButton").OpenLesson(FirstLesson);
        var sum = pupil.Tap("#GuideOutButton", "#guideStart").PracticeSum();
        // One more than the right sum is sure to be wrong. The clock is read as the playback
        // starts, to be compared once it is over.
        var clock = pupil.Type(sum + 1).Tap("Check").Until("Incorrect").Tap("Show me").TextOf("#Clock");
        pupil.UntilPlayed("Continue");
        // The playback ends with the right sum on the rods, not the wrong one typed, and the clock
        // has not moved.
        Assert.Equal(($"{sum}", clock), (pupil.RodDigits(), pupil.TextOf("#Clock")));
        Assert.Contains("bead", pupil.Sounds());

        // The missed question still counts among the ten, so nine right answers end the round at
        // 9/10.
        pupil.Tap("Continue").AnswerSums(9).Until("9/10").Wait(5);
        // One point per right answer: 9 here, still 9 after a perfect repeat through "Again", and
        // 19 after a game started afresh from the lesson.
        Assert.Equal("9", Experience());
        pupil.Tap("Again").AnswerSums(10).Until("10/10").Wait(5);
        Assert.Equal("9", Experience());
        pupil.Tap("Return").ChangeLesson(FirstLesson).Tap("#guideStart").AnswerSums(10).Until("10/10").Wait(5);
        Assert.Equal("19", Experience());

        // Reads the value anew at each call, so each check sees the state after the round just
        // played.
        string Experience() => pupil.Peek("studentData.playerData[8]");
    }

    [Fact]
    public void ATeacherTypesFormulasAndReadsTheirResultsOffTheRods()
    {
        using var school = new School();
        var teacher = school.Pilot().Login("teacher").OpenLesson("Complements\nof 10 +").Tap("Demonstration");
        // A result below zero is refused before anything is played, and the formula is cleared for
        // the next one.
        teacher.Type("3-5").Key("Enter").Until("cannot count below zero").Tap("Return", "#Backspace");
        Assert.Equal("103", Play("95+8").RodDigits());
        // The way the hands are shown must not change the result.
        Assert.Equal("103", teacher.Tap("#Hands", "Two hands", "Again").UntilPlayed().RodDigits());

        teacher.Tap("#Back", "#zhuPage", "Image mode", "Demonstration");
        Play("95+8");
        Assert.False(teacher.Shows("#Digits"));
        // Image mode hides the digits, so the result is read from the rods themselves: rods 8, 9
        // and 10 hold 1, 0 and 3.
        Assert.Equal(["1", "0", "3"], Enumerable.Range(8, 3).Select(rod => teacher.Peek($"zhu_teach_par.abcuscon2.Rods[{rod}].Shown")));

        teacher.Tap("#Back", "#zhuPage", "Moving beads").ChangeLesson("Multiplication").Tap("Demonstration");
        // The zero inside 406 has to be carried through: 406 times 25 is 10150.
        Assert.Equal("10150", Play("406*25").RodDigits());
        teacher.Tap("#Back").ChangeLesson("Division").Tap("Demonstration");
        Assert.Equal("128", Play("1024/8").RodDigits());

        // Returns only after the playback, so the caller can read the rods at once.
        Pilot Play(string formula) => teacher.Type(formula).Key("Enter").UntilPlayed();
    }

    [Fact]
    public void APupilRefusedADivisionWithARemainderPicksAnotherAndGoesOnToTheNext()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenLesson("Division").Tap("Demonstration", "#QueTypeDrop");
        // Two steps down the list choose a kind of division that is refused for its remainder; one
        // step back up gives a kind that can be played.
        pupil.Key("Down").Key("Down").Key("Enter").Tap("Start").Until("contain a remainder").Tap("Return").Until("try another one");
        pupil.Tap("New question", "#QueTypeDrop").Key("Up").Key("Enter").Tap("Start").Until("This rod goes from").UntilPlayed();
        // The question is not known beforehand, so the rods are held against the answer that the
        // program itself shows.
        Assert.Equal(pupil.TextOf("#ansPlaytext"), pupil.RodDigits());

        var first = pupil.TextOf("#quePlaytexts[0]");
        // The first question's text was saved before this tap, since the next one replaces it.
        Assert.NotEqual(first, pupil.Tap("Next").UntilPlayed().TextOf("#quePlaytexts[0]"));
        Assert.Equal(pupil.TextOf("#ansPlaytext"), pupil.RodDigits());
    }

    [Fact]
    public void APupilReadsFlashedBeadsAndMovesTheirOwn()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenLesson(FirstLesson).Tap("Recognize Beads and Numbers");
        Assert.Equal("123456789", string.Concat(pupil.Watch(6, "#Answer_text")));

        pupil.Tap("#Back", "Answer In Reverse Order");
        for (var question = 0; question < 10; question++)
        {
            // The state is read only once the program asks for an answer, so it belongs to this
            // question.
            var flashed = pupil.Until("Please answer").Peek("zhu_teach_par.questions").Split('|');
            // Both parts are text and are joined, not added: "12|34" is answered with 3412.
            pupil.Type(flashed[1] + flashed[0]).Key("Enter").Until("Correct");
        }
        pupil.Until("10/10").Tap("Return", "#Back").UntilScene(SceneIndex.Menu).Tap("Practice", "My Abacus");

        var rest = pupil.Find("#bead 0.0")!.Y;
        // Tapping bead 0.2 carries bead 0.0 along. A smaller Y is higher on the screen, and Clear
        // must bring it back to exactly where it was.
        Assert.True(pupil.Tap("#bead 0.2").Wait(0.5).Find("#bead 0.0")!.Y < rest);
        Assert.Equal(rest, pupil.Tap("Clear").Wait(0.5).Find("#bead 0.0")!.Y);
        Assert.Equal("1,234", pupil.Tap("Type a number").Type(1234).Tap("Done").TextOf("#CountText"));
        pupil.Key("Escape").Until("My Abacus");
    }
}
