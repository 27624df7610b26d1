namespace Velquorin.Piloting;

/// <summary>The runner: its set-up for the course and for free choice, a question with its verdict, and the five fields.</summary>
sealed class RunnerTour : Tour
{
    const int Fields = 5;

    protected override void Walk(School school)
    {
        var pupil = Stop(school.Pilot().Login("pupil").OpenRunner(), "runner-course");
        Stop(pupil.Tap("#Run long"), "runner-locked");
        Stop(pupil.Tap("Return", "#awakeButton").Wait(1).Key("Enter").Wait(0.5).Key("Enter"), "runner-guide");
        Stop(pupil.Tap("#GuideOutButton").Wait(1).Tap("#guideStart").Until("#plusText"), "runner-flash", settleSeconds: 0);
        Stop(pupil.Until("Check").Type(1234), "runner-answer");
        Stop(pupil.Key("Enter"), "runner-wrong");
        Stop(pupil.Type(pupil.UntilGone("Check").WatchRows().Sum()).Key("Enter"), "runner-right", settleSeconds: 0.3);

        var ace = school.Pilot().Login("ace").OpenRunner();
        Stop(ace.Tap("#PlusKouButton"), "runner-rows");
        Stop(ace.Key("Escape").Tap("12th Grade"), "runner-grades", settleSeconds: 0.6).Tap("7th Grade").Until("5 rows").Until("2 digits");
        Stop(ace.Tap("#divDropDown", "Advanced lv.1200 11digit÷6digit"), "runner-free-choice");
        Stop(ace.Tap("#Run division").Until("#mulText"), "runner-division");
        Stop(ace.Until("Check"), "runner-division-answer");
        ace.Key("Escape");

        // The menu draws the field, so the tour comes back until it has met them all.
        for (var seen = new HashSet<string>(); seen.Count < Fields; ace.Key("Escape").Tap("#runner").Until("Running speed"))
        {
            var field = ace.Peek("gamedate.runFieldSelect");
            if (seen.Add(field))
                Stop(ace.Tap("#Run long").Until("#plusText"), $"runner-field-{field}", 0.5 + 0.25 * seen.Count).Key("Escape").Wait(0.1);
        }
        Stop(ace.Tap("#Run long").Type(ace.WatchRows().Sum()).Key("Enter").Until("Again").Wait(4), "runner-results");
    }
}
