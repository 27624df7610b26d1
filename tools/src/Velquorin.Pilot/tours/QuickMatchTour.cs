/*
 * Runs a quick match between a teacher's board and three pupils, of whom one finishes and two are
 * still playing when the board is shown. The teacher shares the match only after a pupil has asked
 * in vain, and the server stops while that pupil's game is open.
 */
namespace Velquorin.Piloting;

/// <summary>The quick match on the teacher's device and on the pupils'.</summary>
sealed class QuickMatchTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = school.Pilot().Login("pupil").OpenFlash().Tap("#JoinQuickMatch");
        Stop(pupil, "contest");
        // This must come before the teacher shares the match, or the refusal would not appear.
        Stop(pupil.Tap("Ready").Until("not set a match"), "contest-not-set");

        var teacher = school.Pilot().Login("teacher").OpenQuickMatch();
        Stop(teacher.Tap("#pluslvButton", "3"), "set-up");
        Stop(teacher.Tap("#sharePlus").Until("Reset count"), "board-empty").Tap("Clear ranking", "Reset count");

        Stop(pupil.Tap("Return", "Ready").Until("Speed:"), "contest-fetched");
        // The game is left open on purpose. It is ended only after the server has stopped, which
        // gives the stop with results still being sent.
        pupil.Tap("Start").AnswerFlashes(3);
        var ace = school.Pilot().Login("ace").FetchQuickMatch().Tap("Start");
        ace.AnswerFlashes(1);
        Stop(ace.Tap("End game").Until("1/10"), "contest-results", settleSeconds: 6);
        school.Pilot().Login("senior").FetchQuickMatch().Tap("Start").AnswerFlashes(2);
        Stop(teacher.Wait(2).Tap("Start").Until("Kai Tanaka"), "board");

        school.StopServer();
        Stop(pupil.Tap("End game"), "contest-sending");
        Stop(teacher.Until("Network connection error").Tap("Return"), "board-stalled");
    }
}
