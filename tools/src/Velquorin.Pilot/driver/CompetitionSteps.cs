using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>What a user does on the competition screen, for its tour and for journeys.</summary>
public static class CompetitionSteps
{
    public const string SchoolMatch = "#school";
    public const string International = "#world";

    static readonly string[] FurtherSheets = ["Multiply", "Divide"];

    /// <summary>From the main menu to the set-up of <see cref="SchoolMatch"/> or <see cref="International"/>.</summary>
    public static Pilot OpenCompetition(this Pilot pilot, string tile)
    {
        if (!pilot.Shows(tile))
            pilot.Tap("Competitions");
        return pilot.Tap(tile).UntilScene(SceneIndex.Competitions).Do("reach Start");
    }

    /// <summary>Presses "Start" or "Next", and waits for the paper's clock to run.</summary>
    public static Pilot BeginPaper(this Pilot pilot, string button = "Next")
    {
        pilot.Tap(button);
        Pilot.UntilTogether(() => pilot.Peek("schoolMatch.testing") == bool.TrueString, [pilot]);
        return pilot;
    }

    /// <summary>Answers questions on each sheet of the paper; by default all.</summary>
    public static Pilot AnswerSheets(this Pilot pilot, int? count = null)
    {
        pilot.AnswerQuestions(count);
        foreach (var tab in pilot.Shows("#MatchChosePanel") ? FurtherSheets : [])
            pilot.Tap(tab).Wait(0.5).AnswerQuestions(count);
        return pilot;
    }

    /// <summary>Sits every paper, from the set-up to "Game over".</summary>
    public static Pilot SitPapers(this Pilot pilot, int? answersOnEachSheet = null) =>
        pilot.UntilTheLastPaper(answersOnEachSheet).SubmitPaper().Until("Game over");

    /// <summary>Sits every paper but the last, and answers the last one without handing it in.</summary>
    public static Pilot UntilTheLastPaper(this Pilot pilot, int? answersOnEachSheet = null)
    {
        pilot.BeginPaper("Start").AnswerSheets(answersOnEachSheet);
        while (int.Parse(pilot.Peek("schoolMatch.MatchStep")) + 1 < int.Parse(pilot.Peek("schoolMatch.MaxMatchStep")))
            pilot.SubmitPaper().Wait(0.3).BeginPaper().AnswerSheets(answersOnEachSheet);
        return pilot;
    }

    /// <summary>Taps a control that loads a ranking, and waits for its rows.</summary>
    public static Pilot LoadRanking(this Pilot pilot, params string[] targets) => pilot.Tap(targets).Wait(0.3).UntilGone("#HintPanel");
}
