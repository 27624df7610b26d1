using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>What a user does on the teaching screen, for its tour and for journeys.</summary>
public static class TeachingSteps
{
    /// <summary>From the main menu to the lesson whose tile has this title.</summary>
    public static Pilot OpenLesson(this Pilot pilot, string title) => pilot.Tap("Learn", title).UntilScene(SceneIndex.Teaching);

    /// <summary>From a lesson's set-up to another lesson's.</summary>
    public static Pilot ChangeLesson(this Pilot pilot, string title) =>
        pilot.Tap("#Back").UntilScene(SceneIndex.Menu).Tap(title).UntilScene(SceneIndex.Teaching);

    /// <summary>Waits for a question of timed practice and adds up its lines.</summary>
    public static int PracticeSum(this Pilot pilot)
    {
        pilot.Until("Type the answer");
        return Enumerable.Range(0, 4).Sum(row => pilot.Find($"#queTexts[{row}]")?.Text is [_, ..] term ? int.Parse(term) : 0);
    }

    /// <summary>Answers questions of timed practice rightly.</summary>
    public static Pilot AnswerSums(this Pilot pilot, int count)
    {
        for (var i = 0; i < count; i++)
            pilot.Type(pilot.PracticeSum()).Key("Enter").Until("Correct");
        return pilot;
    }

    /// <summary>Waits for the end of a demonstration, whose button with this caption then comes alive.</summary>
    public static Pilot UntilPlayed(this Pilot pilot, string button = "New question") => pilot.Patience(120).Wait(1).Do($"reach {button}");

    /// <summary>The digits written under the rods.</summary>
    public static string RodDigits(this Pilot pilot) => pilot.TextOf("#Digits").Replace("\n", "");
}
