/*
 * Covers flash computing and listening calculation with three logins: a pupil for the course, a
 * teacher for listening, and the ace for free settings, a game and the rankings. The ace's three
 * helpers share one pilot and run in sequence, since the game fills the scoreboard that
 * WalkRankings shows. The server is stopped last, for the offline ranking.
 */
namespace Velquorin.Piloting;

/// <summary>Flash computing and listening calculation, with their settings and rankings.</summary>
sealed class FlashTour : Tour
{
    protected override void Walk(School school)
    {
        WalkCourse(school.Pilot().Login("pupil").OpenFlash());
        WalkListening(school.Pilot().Login("teacher").OpenListening());
        var ace = school.Pilot().Login("ace").OpenFlash();
        WalkSettings(ace);
        WalkGame(ace);
        WalkRankings(ace);
        school.StopServer();
        Stop(ace.Tap("Ranking").Until("Network connection error"), "ranking-offline");
    }

    void WalkCourse(Pilot pilot)
    {
        Stop(pilot, "course");
        Stop(pilot.Tap("#startMul"), "not-open");
        Stop(pilot.Tap("Return", "#lvupDropPlus"), "course-levels");
        Stop(pilot.Key("Escape").Tap("#awakeButton"), "guide", settleSeconds: 2);
    }

    void WalkListening(Pilot pilot)
    {
        Stop(pilot.Tap("Teachers").Until("Top score"), "ranking-teachers");
        Stop(pilot.Tap("#Back", "High settings"), "listening");
        // Targets come in pairs, first the control that opens a list and then the option in it,
        // before the start button is tapped.
        pilot.Tap("#PlusDrop", "Add & subtract", "#pluslvButton", "3", "#PlusKouButton", "5", "#startPlus", "Open Tips");
        Stop(pilot.Until("Please listen"), "listening-countdown", settleSeconds: 1);
        Stop(pilot, "listening-tips", settleSeconds: 5);
        // Both lists are scrolled with the wheel before the options 12 and 15 are tapped, as those
        // lie further down than the 3 and 5 chosen before.
        pilot.Tap("Restart", "#pluslvButton").Do("wheel 400 500 -20").Tap("12", "#PlusKouButton").Do("wheel 510 500 -20").Tap("15");
        Stop(pilot.Tap("#startPlus", "Open Tips"), "listening-longest", settleSeconds: 8);
    }

    void WalkSettings(Pilot pilot)
    {
        Stop(pilot.Tap("#PlusDrop", "Cross-digit"), "free");
        Stop(pilot.Tap("#PlusKouButton"), "rows");
        Stop(pilot.Key("Escape").Tap("High settings"), "high-settings");
        // This question is never answered. It is shown for its length, and "Restart" below returns
        // to the settings that WalkGame uses next.
        pilot.Tap("High settings", "#divSelectLevel", "Advanced lv.1200 11digit÷6digit", "#startDiv");
        Stop(pilot, "longest-question", settleSeconds: 8);
        pilot.Tap("Restart");
    }

    void WalkGame(Pilot pilot)
    {
        Stop(pilot.Tap("#mulSelectLevel", "Beginner lv.400 2digitx2digit", "#startMul"), "question", settleSeconds: 8);
        // A product of two two-digit numbers can't be 1234, because 1234 is 2 x 617 and 617 is
        // prime. The answer is therefore wrong whatever the question is.
        Stop(pilot.UntilAsked().Type(1234), "answer");
        Stop(pilot.Key("Enter"), "wrong", settleSeconds: 1);
        pilot.AnswerFlashes(2);
        Stop(pilot, "right", settleSeconds: 1.2);
        pilot.Tap("End game").Until("Beginner").Wait(5);
    }

    /// <summary>
    /// Starts on the game just ended and finishes with #Back, which leaves the "Ranking" button in
    /// reach for the offline stop in Walk.
    /// </summary>
    void WalkRankings(Pilot pilot)
    {
        Stop(pilot.Tap("#BackButton"), "results");
        Stop(pilot.Tap("Ranking").Until("Top score"), "ranking");
        Stop(pilot.Tap("My ranks").Until("Highest Ranks"), "player-ranks");
        // The scoreboard opens on a course without games. The game just played was a
        // multiplication, so its scores appear only after that tab is tapped.
        Stop(pilot.Tap("Scoreboard").Until("Latest game"), "scoreboard-empty");
        Stop(pilot.Tap("Multiplication"), "scoreboard");
        pilot.Tap("#Back");
    }
}
