/*
 * Plays five small games with a single pilot logged in as ace, changing lessons on the way to
 * reach the next game's panel. Walk opens each panel and the matching helper plays from there,
 * then backs out far enough for the next tap; the hammer game comes last and stays on its results.
 * Where a game asks for a sum, the helper reads the live state and works out the answer, so the
 * tour doesn't rely on fixed questions.
 */
namespace Velquorin.Piloting;

/// <summary>The shooting, fishing and catching games and the two arcade games: their panels, and each in mid-play.</summary>
sealed class SmallGamesTour : Tour
{
    protected override void Walk(School school)
    {
        var pilot = school.Pilot().Login("ace").OpenLesson("Complements\nof 10 +");
        WalkShooting(pilot.Tap("Shooting game"));
        WalkFishing(pilot.ChangeLesson("Multiplication").Tap("#MulDivGameButton"));
        WalkStones(pilot.Tap("Vidavade Rivuve"));
        WalkCatching(pilot.ChangeLesson("Division").Tap("#MulDivGameButton"));
        WalkHammer(pilot.Tap("Ridi vaz Irizuzido"));
    }

    void WalkShooting(Pilot pilot)
    {
        Stop(pilot, "shooting-start").Tap("Start").Wait(6.1);
        // Each shot answers with the ball's complement to 10: a ball of 3 is met by typing 7.
        for (var shot = 0; shot < 4; shot++)
            pilot.Wait(0.9).Type(10 - pilot.BallInSight()!);
        // These two stops have no input between them: the short settle shows the last shot under
        // way, the next one its outcome.
        Stop(pilot, "shooting", settleSeconds: 0.15);
        Stop(pilot, "shooting-hit");
        Stop(pilot.Until("Time's up!"), "shooting-end").Tap("Return");
    }

    void WalkFishing(Pilot pilot)
    {
        Stop(pilot, "fishing-start");
        Stop(pilot.StartAtLevel("lv.12 6th Grade 2x3 M0601"), "fishing-question");
        Stop(pilot.FollowPointer().FollowPointer(), "fishing", settleSeconds: 1.4);
        Stop(pilot.FollowPointer().FollowPointer(), "fishing-catch", settleSeconds: 0.85);
        Stop(pilot.FollowCoach(), "fishing-answer").Tap("#Back");
    }

    void WalkStones(Pilot pilot)
    {
        Stop(pilot.Tap("#Pairs in a wave more"), "stones-start");
        Stop(pilot.Tap("Start"), "stones", settleSeconds: 6);
        // Read only after the six-second settle, when stones are falling. The first two are
        // multiplied, so 3 and 4 would give 12, and fewer than two would fail on the index.
        var stones = pilot.FallingStones();
        Stop(pilot.Type(stones[0] * stones[1]).Key("Enter"), "stones-blown-up", settleSeconds: 0.15);
        Stop(pilot.Patience(60).Until("Return"), "stones-results").Tap("Return", "#Back");
    }

    void WalkCatching(Pilot pilot)
    {
        Stop(pilot, "catching-start");
        Stop(pilot.StartAtLevel("lv.10 3÷2=1 D0601"), "catching-refusal");
        // Return dismisses the refusal that the previous level met, before a level that can be
        // played is started.
        Stop(pilot.Tap("Return").StartAtLevel("lv.7 4÷1=3 D0701").FollowPointer().FollowPointer(), "catching-mouse", settleSeconds: 4);
        Stop(pilot.FollowPointer().Until("Tap the cat"), "catching-cat");
        Stop(pilot.FollowPointer(), "catching-throw", settleSeconds: 1.2);
        Stop(pilot.Until("#outText"), "catching-product");
        Stop(pilot.Until("blinking rod"), "catching-rod");
        Stop(pilot.FollowCoach(), "catching-answer").Tap("#Back");
    }

    void WalkHammer(Pilot pilot)
    {
        Stop(pilot.Tap("#Hammer speed less"), "hammer-start");
        Stop(pilot.Tap("Start"), "hammer", settleSeconds: 3.9);
        Stop(pilot.FactorStone(), "hammer-struck", settleSeconds: 0.15);
        Stop(pilot.Until("#Fragment"), "hammer-fallen", settleSeconds: 0.15);
        Stop(pilot.Until("Return"), "hammer-results");
    }
}
