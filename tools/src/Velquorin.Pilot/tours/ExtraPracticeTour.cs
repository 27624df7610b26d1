/*
 * Looks through the extra practice lists with one login and then plays two sets, the same-number
 * drill and a set at choice 405. The second set is played to its end with one deliberate mistake,
 * so the offer of a demonstration and the results both appear.
 */
namespace Velquorin.Piloting;

/// <summary>The extra practice: its choices, its lists, and a set with a mistake in it.</summary>
sealed class ExtraPracticeTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = school.Pilot().Login("pupil").OpenExtraPractice();
        Stop(pupil, "choices");
        Stop(pupil.Tap("#OtherParsDrops[0]"), "levels");
        Stop(pupil.Key("Escape").Tap("The same number"), "same-number-list");
        Stop(pupil.Tap("#Back", "From 1 to 100"), "hundred-list");
        Stop(pupil.Tap("#Back", "123456789"), "all-digits-list");
        Stop(pupil.Tap("#Back", "#start4").AnswerExercises(3), "same-number-drill");
        Stop(pupil.Tap("Check", "Show me").UntilPlayed("Next question"), "ten-rows-played");

        pupil.Tap("#Back").Wait(0.3).Tap("#OtherParsDrops[3]", "405", "#start3").AnswerExercises(2).Do("reach Check");
        // Two exercises are already right, 12.5 is handed in as the mistake, and seven more follow
        // after the demonstration. That makes ten questions with nine right, the "9/10" awaited at
        // the end.
        Stop(pupil.Type("12.5"), "question");
        Stop(pupil.Key("Enter").Until("Show me"), "offer");
        Stop(pupil.Tap("Show me"), "demonstration", settleSeconds: 6);
        Stop(pupil.UntilPlayed("Next question").Tap("Next question").AnswerExercises(7).Until("9/10"), "results", settleSeconds: 4.5);
    }
}
