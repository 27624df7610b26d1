/*
 * Shows the teaching screen through two pilots: a pupil, who goes through a first lesson, a full
 * practice and a locked lesson, and then a teacher, who runs demonstrations and opens practices in
 * later lessons. Each helper begins on the lesson its caller has opened. Settings such as the
 * level or the image mode carry over between steps, so the taps depend on their order.
 */
namespace Velquorin.Piloting;

/// <summary>The teaching screen in each of its modes, and the tap abacus.</summary>
sealed class TeachingTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = school.Pilot().Login("pupil").OpenLesson("Basic\nFingering");
        WalkFirstLesson(pupil);
        WalkPractice(pupil.ChangeLesson("Complements\nof 5"));
        WalkLockedLesson(pupil.ChangeLesson("Multiplication"));
        WalkDemonstrations(school.Pilot().Login("teacher").OpenLesson("Complements\nof 10 +"));
    }

    void WalkFirstLesson(Pilot pilot)
    {
        Stop(pilot, "first-lesson");
        Stop(pilot.Tap("Recognize Beads and Numbers").Until("Watch again").Type(7), "recognition");
        Stop(pilot.Tap("#Back", "#ZhuParPlusDrop", "Digit: 3  Rows: 2", "Answer In Order"), "flash", settleSeconds: 1);
        Stop(pilot.Until("Please answer").Type(1234), "flash-answer");
        Stop(pilot.Tap("#Back", "Demonstration"), "picker");
        Stop(pilot.Tap("#QuesDrop"), "picker-list");
        Stop(pilot.Tap("6.   1+6", "Start"), "demonstration", settleSeconds: 3.8);
        Stop(pilot.Tap("#Back", "Abacus", "#bead 0.2", "#bead 1.4", "#bead 2.0"), "tap-abacus");
        Stop(pilot.Tap("Type a number").Type(153), "count-board");
        pilot.Tap("Done", "#Back");
    }

    void WalkPractice(Pilot pilot)
    {
        Stop(pilot, "lesson");
        Stop(pilot.Tap("Reading beads"), "reading-beads");
        Stop(pilot.Tap("Close", "Practice list"), "practice-list");
        Stop(pilot.Tap("Close", "#lvDrop"), "levels");
        // Three right answers here, one wrong below and six more after the demonstration make ten
        // questions, which is why the results are awaited as 9/10.
        pilot.Key("Escape").Tap("#guideStart").AnswerSums(3);
        // 52 serves as the wrong answer: entering it brings up the "Show me" offer that the next
        // stop waits for.
        Stop(pilot.Until("Type the answer").Tap("#bead 0.1", "#bead 1.4").Type(52), "practice");
        Stop(pilot.Key("Enter").Until("Show me"), "offer");
        Stop(pilot.Tap("Show me"), "clearing", settleSeconds: 0.6);
        Stop(pilot, "practice-demonstration", settleSeconds: 3.1);
        pilot.UntilPlayed("Continue").Tap("Continue").AnswerSums(6);
        Stop(pilot.Until("9/10"), "results", settleSeconds: 8);
        pilot.Tap("Return");
    }

    void WalkLockedLesson(Pilot pilot)
    {
        Stop(pilot, "multiplication");
        // The pupil is turned away here, whereas the teacher later opens a practice in the same
        // lesson with the same button.
        Stop(pilot.Tap("#guideStart"), "practice-locked");
    }

    void WalkDemonstrations(Pilot pilot)
    {
        Stop(pilot.Tap("Demonstration").Type("95+8"), "keyboard");
        Stop(pilot.Tap("#Hands", "Two hands", "Start"), "two-hands", settleSeconds: 1.7);
        // 3-5 would give -2, a result below zero, and the formula is refused.
        Stop(pilot.UntilPlayed().Tap("New question").Type("3-5").Key("Enter"), "formula-refused");
        pilot.Tap("Return", "#Back", "#zhuPage", "Image mode", "Demonstration").Type("95+8").Key("Enter");
        Stop(pilot.UntilPlayed(), "image-mode");
        // Moving beads is chosen again before the lesson changes, so the product and quotient
        // aren't demonstrated in image mode.
        pilot.Tap("#Back", "#zhuPage", "Moving beads").ChangeLesson("Multiplication");
        // The long settle leaves time for the beads to work through 406*25, which comes to 10150.
        Stop(pilot.Tap("Demonstration").Type("406*25").Key("Enter"), "product", settleSeconds: 9);
        Stop(pilot.Tap("#Back", "#guideStart").Until("Type the answer"), "product-practice");
        Stop(pilot.Tap("#Back").ChangeLesson("Division"), "division");
        Stop(pilot.Tap("Demonstration").Type("1024/8").Key("Enter"), "quotient", settleSeconds: 19.3);
        // Two Downs and Enter pick a level further down the list, one whose questions have a
        // #Remainder field.
        pilot.Tap("#Back", "#lvDrop").Key("Down").Key("Down").Key("Enter").Tap("#guideStart").Until("Type the answer");
        // The quotient is typed first, then #Remainder is tapped so that the 3 goes there instead
        // of extending 12 to 123.
        Stop(pilot.Type(12).Tap("#Remainder").Type(3).Key("Enter"), "remainder", settleSeconds: 0.5);
    }
}
