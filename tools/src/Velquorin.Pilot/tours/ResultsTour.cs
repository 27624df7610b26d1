/*
 * Shows what can follow a finished game, first in the extra course with the ace and then in a
 * lesson with a pupil. The server is stopped and started in the middle of the pupil's second game,
 * so the last answers and the two server calls must keep their order.
 */
namespace Velquorin.Piloting;

/// <summary>What can follow a game: a level-up, the teacher's cap, a lost connection and the extra course.</summary>
sealed class ResultsTour : Tour
{
    protected override void Walk(School school)
    {
        // The cap and the record are set before either pilot logs in, and both bear on the
        // endings: the cap stops the pupil's second rise and the record belongs to the ace's extra
        // course.
        school.WithCap("pupil", 37).WithRecord("ace", ("exmulexp", "499_120_0_35"));
        WalkExtraCourse(school.Pilot().Login("ace").OpenFlash());

        var pupil = school.Pilot().Login("pupil").OpenLesson("Complements\nof 10 +").Tap("#guideStart").AnswerSums(10);
        Stop(pupil.Until("10/10"), "results-counting", settleSeconds: 2.6);
        Stop(pupil.Until("Level up!"), "results-level-up");
        Stop(pupil.Tap("Continue"), "results-next-level");
        // Nine answers are given with the server up and the tenth after it stops, so the game runs
        // normally and only its result can't be sent.
        pupil.Tap("Next level").AnswerSums(9);
        school.StopServer();
        Stop(pupil.AnswerSums(1).Until("Reconnect"), "results-offline");
        school.StartServer();
        Stop(pupil.Tap("Reconnect").Until("the level cannot be increased"), "results-cap");
    }

    void WalkExtraCourse(Pilot pilot)
    {
        // Two right answers are enough here for the message that the target is completed.
        pilot.Tap("#startMul").AnswerFlashes(2);
        Stop(pilot.Tap("End game").Until("Right answers"), "extra-course-score", settleSeconds: 2.5);
        Stop(pilot.Until("completed the target"), "extra-course-target");
        Stop(pilot.Tap("Return"), "extra-course");
    }
}
