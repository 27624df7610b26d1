/*
 * Plays the games reached from three kinds of lesson and then the falling balls, all with one
 * login. Each lesson helper expects its game to be open and ends in the teaching scene, because
 * ChangeLesson is called from there for the next one. The balls are reached from the menu, so Walk
 * goes back to it before the last helper.
 */
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>The games of the lessons, and the falling balls.</summary>
sealed class LessonGameTour : Tour
{
    protected override void Walk(School school)
    {
        var pupil = school.Pilot().Login("pupil").OpenLesson("Complements\nof 5");
        WalkFives(pupil.Tap("Rava Di Rido"));
        WalkTens(pupil.ChangeLesson("Complements\nof 10 +").Tap("Vize Ru Vid"));
        WalkTables(pupil.ChangeLesson("Multiplication").Tap("Multiplication table"));
        WalkBalls(pupil.Tap("#Back").UntilScene(SceneIndex.Menu).Tap("Games", "#balls").UntilScene(SceneIndex.FallingBalls));
    }

    void WalkFives(Pilot pilot)
    {
        Stop(pilot, "settings");
        Stop(pilot.Tap("Easy"), "hand", settleSeconds: 4.2);
        Stop(pilot.Until("Please answer").Type(23), "answer");
        var hands = pilot.Tap("#Back", "Answer in reverse", "Hard").WatchHands();
        // The game asks for the complements of five in reverse, so the last hand comes first.
        // Hands ending in 2 and then 4 give 1 and 3, and the text typed is 131234. The closing
        // 1234 doesn't depend on the hands. At least two hands must have been watched, or the
        // index from the end throws.
        Stop(pilot.Type($"{5 - hands[^1]}{5 - hands[^2]}1234").Key("Enter"), "result");
        pilot.Tap("Leave").UntilScene(SceneIndex.Teaching);
    }

    void WalkTens(Pilot pilot)
    {
        Stop(pilot, "welcome");
        Stop(pilot.Tap("Start"), "spinning", settleSeconds: 1.5);
        Stop(pilot.WinCoins(3).Until("+ ? =10"), "question");
        // Zero completes ten only beside a ten, so it serves as the wrong answer. The coins won in
        // this method, 3 + 1 + 6, come to ten by the result.
        Stop(pilot.Type(0), "wrong", settleSeconds: 0.2);
        Stop(pilot.WinCoins(1), "coin", settleSeconds: 0.65);
        Stop(pilot.WinCoins(6), "result");
        pilot.Tap("Leave").UntilScene(SceneIndex.Teaching);
    }

    void WalkTables(Pilot pilot)
    {
        Stop(pilot, "table");
        Stop(pilot.Tap("#column6", "#row7"), "reveal", settleSeconds: 0.35);
        Stop(pilot, "flowers", settleSeconds: 1.5);
        Stop(pilot.Tap("#Back").UntilScene(SceneIndex.Teaching).ChangeLesson("Division").Tap("Division table"), "question");
        // This cell is tapped without reading the question, to show a miss. FindFactors then looks
        // for the right one.
        Stop(pilot.Tap("#column9", "#row2"), "not-found");
        Stop(pilot.FindFactors(), "found");
        pilot.Tap("#Back").UntilScene(SceneIndex.Teaching);
    }

    void WalkBalls(Pilot pilot)
    {
        // Nobody answers in the first game, so it is lost by itself, and the settings are opened
        // from there.
        Stop(pilot.Until("Incorrect"), "lost", settleSeconds: 0.3);
        Stop(pilot.Tap("Balls and speed").Tap(Enumerable.Repeat("#Balls more", 4)), "settings");
        Stop(pilot.Tap("Start"), "falling", settleSeconds: 6);
        Stop(pilot.SaveBalls(1), "saved", settleSeconds: 0.2);
        Stop(pilot.SaveBalls(4), "result", settleSeconds: 0.7);
    }
}
