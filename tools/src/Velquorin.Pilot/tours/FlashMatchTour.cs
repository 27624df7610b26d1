/*
 * Plays the flash-computing competition twice, as a practice match for a pupil and as the official
 * match for the ace, and then visits two entries that see other screens. Between the steps
 * school.Admin changes entries and the ranking on the server side, and each change must come
 * before the step that depends on it.
 */
namespace Velquorin.Piloting;

/// <summary>The flash-computing competition: a practice game against an opponent, the official game, and the rankings.</summary>
sealed class FlashMatchTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = school.Pilot().Login("pupil").OpenMatchPractice();
        Stop(pupil.Tap("#RocketChange", "#RocketChange"), "match-start");
        Stop(pupil.Tap("Start").Until("Your opponent"), "match-opponent");
        Stop(pupil.Until("Digit:"), "match-round");
        // The sum is worked out anew in each pass, just before it is typed, because every question
        // brings its own rows.
        for (var question = 0; question < 3; question++)
            pupil.Type(pupil.SumOfAllRows()).Key("Enter");
        Stop(pupil, "match-right", settleSeconds: 0.3);
        Stop(pupil.Until("Stop and Answer"), "match-row", settleSeconds: 0);
        // The 12 is left without Enter, so the round goes on to its break with this answer unsent.
        Stop(pupil.Do("reach Check").Type(12), "match-answer");
        Stop(pupil.UntilBreak(), "match-break");
        Stop(pupil.SitOutTheRounds().Until("Third Round"), "match-counting");
        // Taking the qualification away before the match ends is what makes the saving fail. It is
        // given back before "Save again", or the second attempt would fail too.
        school.Admin("flash-entry", "pupil", "--qualified", "off");
        Stop(pupil.Until("failed to save"), "match-not-saved");
        school.Admin("flash-entry", "pupil", "--qualified", "on");
        Stop(pupil.Tap("Save again").Until("saved successfully"), "match-saved");
        Stop(pupil.UntilGone("saved successfully"), "match-end");
        Stop(pupil.Tap("Opponent score"), "match-end-opponent");
        Stop(pupil.Tap("Return", "Ranking").Until("Page:1"), "match-ranking");
        Stop(pupil.Tap("#Back", "Scoreboard").Until("Personal Scoreboard"), "match-scoreboard");

        var ace = Stop(school.Pilot().Login("ace").OpenOfficialMatch().Until("Group D"), "official-start");
        Stop(ace.Tap("Final ranking").Until("not been opened"), "official-unpublished");
        Stop(ace.Tap("Return", "Start"), "official-question");
        Stop(ace.Tap("I am ready").Until("Digit:"), "official-round");
        // The window is minimised only after the clock shows 01:59, so the round is surely
        // running, and three times because the message speaks of several exits.
        Stop(ace.Until("01:59").Do("minimise 1").Do("minimise 1").Do("minimise 1").Until("exited several times"), "official-absent");
        Stop(ace.Tap("Return", "#Leave"), "official-leave");
        Stop(ace.Tap("Yes", "My result").Until("Final score"), "official-stored");
        // Until this command the final ranking answers that it has not been opened, as an earlier
        // stop shows.
        school.Admin("flash-match", "--ranking", "on");
        Stop(ace.Tap("Return", "Final ranking").Until("Page:1"), "official-ranking");

        school.Admin("flash-entry", "pupil24", "--group-f", "off");
        Stop(school.Pilot().Login("pupil24").OpenMatchPractice().Until("no group information").Tap("Return"), "match-no-group");
        var teacher = Stop(school.Pilot().Login("teacher").OpenMatchPractice(), "match-start-teacher");
        Stop(teacher.Tap("Teachers").Until("Page:1"), "match-ranking-teachers");
    }
}
