/*
 * Plays the running game through a Pilot and compares the screen with the stored player data. Each
 * question is first watched to collect its rows or operands and only then answered, because the
 * answer is computed from what was seen. AnswerSums repeats that pair for a whole run of sums.
 */
namespace Velquorin.Journeys;

public class RunnerJourneys
{
    const string Experience = "studentData.playerData[8]";

    [Fact]
    public void APupilRunsTenCourseQuestionsAndReplaysTheLevelForNoExperience()
    {
        using var school = new School();
        var pupil = school.Pilot().Login("pupil").OpenRunner();
        var before = int.Parse(pupil.Peek(Experience));
        pupil.Tap("#guideStart");
        // One wrong answer (the sum + 1) and a second question that is watched but left to run out
        // leave eight of the ten to be answered right.
        pupil.AnswerRun(pupil.WatchRows().Sum() + 1, "Incorrect").WatchRows();
        pupil.Until("Incorrect").UntilGone("Check");
        AnswerSums(pupil, 8).Until("8/10").Until("Return");
        Assert.Equal($"{before + 8}", pupil.Peek(Experience));

        var level = pupil.TextOf("#allque_t");
        AnswerSums(pupil.Tap("Again"), 10).Until("10/10").Until("Return");
        // Ten right answers in the replay add nothing: the slot still holds the 8 gained the first
        // time.
        Assert.Equal((level, $"{before + 8}"), (pupil.TextOf("#allque_t"), pupil.Peek(Experience)));
        pupil.Tap("Return").Until("Running speed").Key("Escape").Until("#runner");
    }

    [Fact]
    public void ALongRunEarnsCoinsAndAHistoryLineAndNothingElse()
    {
        using var school = new School();
        var ace = school.Pilot().Login("ace").OpenRunner().Tap("#longDropDown", "2 digits");
        var before = ace.Peek("studentData.playerData").Split('|');
        var rows = ace.Tap("#Run long").WatchRows();
        ace.AnswerRun(rows.Sum()).Until("1/1").Until("Return");

        var after = ace.Peek("studentData.playerData").Split('|');
        Assert.Equal(20, rows.Count);
        // The cast binds before the division, so both steps cut off the fraction: a sum of 1005
        // gives 1206, then 120 coins on top of the 100,000.
        Assert.Equal(100_000 + (long)(1.2f * rows.Sum()) / 10, long.Parse(after[6]));
        // A change in any slot besides these two would lengthen the list and fail the test.
        Assert.Equal([6, 52], Enumerable.Range(0, after.Length).Where(slot => before[slot] != after[slot]));
    }

    [Theory]
    [InlineData("#Run multiplication")]
    [InlineData("#Run division")]
    public void APupilBeyondTheSumsRunsTheCourseOfAnotherOperation(string start)
    {
        using var school = new School();
        var senior = school.Pilot().Login("senior").OpenRunner().Tap(start);
        for (var question = 0; question < 10; question++)
            senior.AnswerRun(senior.WatchOperands());
        senior.Until("10/10");
    }

    static Pilot AnswerSums(Pilot pilot, int count)
    {
        for (var question = 0; question < count; question++)
            pilot.AnswerRun(pilot.WatchRows().Sum());
        return pilot;
    }
}
