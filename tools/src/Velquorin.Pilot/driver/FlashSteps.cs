using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>What a user does on the flash and listening screen, for its tour and for journeys.</summary>
public static class FlashSteps
{
    const string Slate = "#flashquestion_text";
    const string Keypad = "Check";
    const string Verdict = "Correct Answer:";

    public static Pilot OpenFlash(this Pilot pilot) => pilot.Tap("Rankings", "Flash Computing").UntilScene(SceneIndex.Flash);

    public static Pilot OpenListening(this Pilot pilot) => pilot.Tap("Rankings", "Listening Calculation").UntilScene(SceneIndex.Flash);

    public static Pilot OpenQuickMatch(this Pilot pilot) => pilot.Tap("Rankings", "Quick Match").UntilScene(SceneIndex.QuickMatch);

    /// <summary>From the main menu to a quick match that has been fetched and waits for "Start".</summary>
    public static Pilot FetchQuickMatch(this Pilot pilot) => pilot.OpenFlash().Tap("#JoinQuickMatch", "Ready").Until("Speed:");

    /// <summary>Waits for the keypad of the next question.</summary>
    public static Pilot UntilAsked(this Pilot pilot) => pilot.UntilGone(Verdict).Do($"reach {Keypad}");

    /// <summary>Watches the slate through the next question, and gives what flashed, joined by blanks, once the keypad is there.</summary>
    public static string ReadFlashes(this Pilot pilot)
    {
        const double Glance = 0.4;
        const int MostGlances = 150;
        var seen = new List<string>();
        pilot.UntilGone(Verdict);
        for (var glances = 0; seen is not [.., "="] && glances < MostGlances; glances++)
        {
            var stillShowing = pilot.Find(Slate)?.Text is [_, ..];
            seen.AddRange(pilot.Watch(Glance, Slate).Skip(stillShowing ? 1 : 0));
        }
        pilot.UntilAsked();
        return string.Join(' ', seen[..^1]);
    }

    /// <summary>Types an answer, hands it in and waits for the verdict.</summary>
    public static Pilot HandIn(this Pilot pilot, object answer) => pilot.Type(answer).Key("Enter").Until(Verdict);

    /// <summary>Answers flashed questions rightly, and gives the questions.</summary>
    public static List<string> AnswerFlashes(this Pilot pilot, int count)
    {
        var questions = new List<string>();
        while (questions.Count < count)
        {
            questions.Add(pilot.ReadFlashes());
            pilot.HandIn(Arithmetic.Solve(questions[^1]));
        }
        return questions;
    }
}
