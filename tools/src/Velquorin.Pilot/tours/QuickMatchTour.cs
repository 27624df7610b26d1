namespace Velquorin.Piloting;

/// <summary>The quick match on the teacher's device and on the pupils'.</summary>
sealed class QuickMatchTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = school.Pilot().Login("pupil").OpenFlash().Tap("#JoinQuickMatch");
        Stop(pupil, "contest");
        Stop(pupil.Tap("Ready").Until("not set a match"), "contest-not-set");

        var teacher = school.Pilot().Login("teacher").OpenQuickMatch();
        Stop(teacher.Tap("#pluslvButton", "3"), "set-up");
        Stop(teacher.Tap("#sharePlus").Until("Reset count"), "board-empty");

        Stop(pupil.Tap("Return", "Ready").Until("Speed:"), "contest-fetched");
        pupil.Tap("Start").AnswerFlashes(3);
        foreach (var (login, answers) in new[] { ("senior", 2), ("ace", 1) })
            school.Pilot().Login(login).FetchQuickMatch().Tap("Start").AnswerFlashes(answers);
        Stop(teacher.Wait(2).Tap("Start").Until("Kai Tanaka"), "board");

        school.StopServer();
        Stop(pupil.Tap("End game"), "contest-sending");
    }
}
