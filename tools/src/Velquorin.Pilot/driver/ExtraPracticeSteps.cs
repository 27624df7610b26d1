/*
 * Taps through the menus to the extra practice, then answers its exercises with what WorkOut
 * computes from the screen.
 */
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>Works through the extra practice.</summary>
public static class ExtraPracticeSteps
{
    public static Pilot OpenExtraPractice(this Pilot pilot) =>
        pilot.Tap("Learn", "Practice", "#extra").UntilScene(SceneIndex.ExtraPractice).Wait(0.2);

    /// <summary>Answers questions rightly.</summary>
    public static Pilot AnswerExercises(this Pilot pilot, int count)
    {
        // If "Correct" does not appear within the pilot's patience, Until throws, so returning
        // means all count answers were accepted.
        for (var i = 0; i < count; i++)
            pilot.Do("reach Check").Type(pilot.WorkOut()).Key("Enter").Until("Correct").Wait(0.2);
        return pilot;
    }
}
