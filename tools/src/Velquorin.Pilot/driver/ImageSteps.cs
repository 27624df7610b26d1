using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>What a user does on the image-computing screen, for its tour and for journeys.</summary>
public static class ImageSteps
{
    const string Slate = "#flashquestion_text";
    const double RoundSeconds = 120;

    public static Pilot OpenImageComputing(this Pilot pilot) =>
        pilot.Tap("Learn", "Practice", "#image").UntilScene(SceneIndex.ImageComputing);

    public static Pilot OpenFlashMatchPanel(this Pilot pilot) => pilot.Tap("Competitions", "#rocket").Until("Official Competition").Wait(1);

    /// <summary>From the main menu to the start panel of competition practice, while the competition is open.</summary>
    public static Pilot OpenMatchPractice(this Pilot pilot) =>
        pilot.OpenFlashMatchPanel().Tap("Practice", "Yes").UntilScene(SceneIndex.ImageComputing);

    public static Pilot OpenOfficialMatch(this Pilot pilot) =>
        pilot.OpenFlashMatchPanel().Tap("Official Competition").UntilScene(SceneIndex.ImageComputing);

    /// <summary>Watches all rows of the competition's next question, and gives their sum once the keypad is there.</summary>
    public static long SumOfAllRows(this Pilot pilot) => Arithmetic.Solve(pilot.UntilNextQuestion().ReadFlashes());

    /// <summary>Presses "Stop and Answer" after two rows of the next question, and gives the sum of the two.</summary>
    public static long SumOfTwoRows(this Pilot pilot)
    {
        const double Row = 0.1;
        var first = pilot.UntilNextQuestion().Until("Stop and Answer").TextOf(Slate);
        var gap = heartGameCon.RocketSpeeds[int.Parse(pilot.Peek("heartGameCon.RocketsLevel"))].Gap;
        var second = pilot.Watch(gap + 2 * Row, Slate)[^1];
        pilot.TapNow("Stop and Answer");
        return Arithmetic.Solve($"{first} {second}");
    }

    /// <summary>Lets the round's clock run out, and waits for the break.</summary>
    public static Pilot UntilBreak(this Pilot pilot) => pilot.Patience(RoundSeconds + 10).Until("is over");

    /// <summary>From the first round, skips every break and lets every round run out, up to the end screen.</summary>
    public static Pilot SitOutTheRounds(this Pilot pilot) => pilot.UntilTheLastRound().Until("Accuracy");

    /// <summary>From the first round, skips every break and lets every round but the last run out.</summary>
    public static Pilot UntilTheLastRound(this Pilot pilot)
    {
        for (var skipped = 0; skipped < FlashRoundRecord.RoundsOfAGame - 1; skipped++)
            pilot.UntilBreak().Tap("Start").UntilGone("is over");
        return pilot;
    }

    static Pilot UntilNextQuestion(this Pilot pilot) => pilot.UntilGone("Digit:").UntilGone("Answer time:");
}
