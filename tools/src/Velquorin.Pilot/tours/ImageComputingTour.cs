/*
 * Shows image computing for a pupil, who plays a level of ten questions with one miss, and for a
 * teacher, who looks at long demonstrations, the drills and the division keyboard. Answers come
 * from the flashed rows, which ReadFlashes collects and Arithmetic.Solve adds up.
 */
namespace Velquorin.Piloting;

/// <summary>Image computing: the set-up, a level with a missed question, the drills and the demonstrations.</summary>
sealed class ImageComputingTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = Stop(school.Pilot().Login("pupil").OpenImageComputing(), "set-up");
        Stop(pupil.Tap("#Start division drill"), "refusal");
        Stop(pupil.Tap("Return", "#Start practice"), "countdown", settleSeconds: 1.2);
        // The answer is kept in a variable so that one stop can show it typed and the next can
        // show it marked after Enter.
        var sum = Arithmetic.Solve(pupil.ReadFlashes());
        Stop(pupil.Type(sum), "answer");
        Stop(pupil.Key("Enter"), "right", settleSeconds: 0.8);
        // Adding one to the right answer guarantees a miss. With one right before it and eight
        // after it, the set ends at 9/10.
        Stop(pupil.HandIn(Arithmetic.Solve(pupil.ReadFlashes()) + 1).Until("Show me"), "offer");
        Stop(pupil.Tap("Show me"), "missed-question", settleSeconds: 2);
        pupil.UntilPlayed("Continue").Tap("Continue").AnswerFlashes(8);
        Stop(pupil.Until("9/10"), "results", settleSeconds: 5);
        Stop(pupil.Tap("Return").Until("Level practice").Tap("Addition & Subtraction"), "picker");

        var teacher = Stop(school.Pilot().Login("teacher").OpenImageComputing(), "set-up-teacher");
        Stop(teacher.Tap("#LevelDrop"), "levels");
        teacher.Tap("Lv❤0101  Single & double digit to 2 decimal places\nrows:10");
        // Zero is handed in without reading the rows, only to get the offer of a demonstration,
        // which this level of ten rows makes long.
        teacher.Tap("#Start practice").Do("reach Check").HandIn(0).Tap("Show me");
        Stop(teacher, "ten-rows", settleSeconds: 6);
        teacher.Tap("#Back").Until("Level practice").Tap("#oneKouClearDrop", "6X6 digit", "#oneKouClearDropTimes", "Display:2.00s");
        Stop(teacher.Tap("#Start multiplication drill").Until("00,000"), "one-row-drill");
        Stop(teacher.Tap("#Back", "#Start division drill").Until("÷"), "division-drill");
        // The division divides evenly, 852 / 6 = 142, and is typed as text with a slash before
        // Enter plays it.
        Stop(teacher.Tap("#Back").Until("Level practice").Tap("Division").Type("852/6"), "keyboard");
        Stop(teacher.Key("Enter").UntilPlayed(), "division");
    }
}
