/*
 * Takes one pupil through the school match, the school practice and the international competition,
 * then a teacher through the rankings and the reading of questions. Each helper starts from the
 * screen the one before it left, so the calls in Walk can't be reordered freely. The server is
 * stopped only at the end, for the two failure stops.
 */
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>Both competitions from the set-up to the review, the reading, the school practice and every ranking.</summary>
sealed class CompetitionTour : Tour
{
    protected override void Walk(School school)
    {
        var ace = school.Pilot().Login("ace");
        SchoolMatch(ace);
        SchoolPractice(ace);
        // The school practice ends below the menu, and the international set-up is opened from the
        // menu scene, so the pilot goes back there first.
        International(ace.Tap("#Back").UntilScene(SceneIndex.Menu));
        Teacher(school.Pilot().Login("teacher"));

        // Every ranking above needs the server, so it stops only now. The two waits that follow
        // look for the same kind of failure in different languages, Chinese for the own results
        // and English for the group.
        school.StopServer();
        Stop(ace.Tap("#Back", "My results").Until("网络连接错误"), "ranking-failure");
        Stop(ace.Tap("Return", "#Back", "#Back", CompetitionSteps.SchoolMatch).Until("Network connection error"), "group-failure");
    }

    /// <summary>
    /// Expects a pilot that has just logged in and leaves it on its own results, from where
    /// SchoolPractice goes back.
    /// </summary>
    void SchoolMatch(Pilot ace)
    {
        Stop(ace.OpenCompetition(CompetitionSteps.SchoolMatch), "school-set-up");
        Stop(ace.Tap("Start"), "loading");
        Stop(ace.Wait(2).AnswerQuestions(3).Type(12), "school-rows");
        // Escape only raises the question whether to leave. The "No" in the next step returns to
        // the paper, so the rows answered so far are not abandoned.
        Stop(ace.Key("Escape"), "leave-question");
        Stop(ace.Tap("No", "Multiply").Wait(0.5).AnswerQuestions(4), "school-multiplication");
        Stop(ace.Tap("Submit"), "submit-question");
        Stop(ace.Tap("Yes"), "next-paper");
        // The first paper was handed in step by step above for the sake of its stops. The loop
        // sits papers 2, 3 and 4 and passes each number on to AnswerSheets, and the game is over
        // after the fourth.
        for (var paper = 2; paper <= 4; paper++)
            ace.BeginPaper().AnswerSheets(paper).SubmitPaper();
        Stop(ace, "game-over");
        Stop(ace.UntilResults(), "school-results");
        Stop(ace.Tap("Review"), "school-paper-list");
        Stop(ace.Tap("#paper1", "#question4"), "school-review");
        Stop(ace.Tap("#Back", "#Back", "Play again").LoadRanking("Pupils' ranking"), "school-ranking");
        Stop(ace.LoadRanking("#Back", "My results"), "school-own-results");
    }

    void SchoolPractice(Pilot ace)
    {
        Stop(ace.Tap("#Back", "School practice"), "practice-set-up");
        Stop(ace.Tap("Start").PastFade().AnswerQuestions(2), "practice-sheet");
        Stop(ace.Tap("Submit", "Yes"), "practice-pause");
        // The first sheet is handed in above, so the counter runs from 2 to 4 for the three that
        // remain. It serves only to count, and the button that starts each sheet is found by its
        // Chinese label.
        for (var step = 2; step <= 4; step++)
            ace.Tap("开始练习", "Submit", "Yes");
        Stop(ace.Until("Done"), "practice-results").Tap("Done");
    }

    void International(Pilot ace)
    {
        Stop(ace.OpenCompetition(CompetitionSteps.International), "international-set-up");
        // Two answers on each sheet are enough here, as the walk is after the results and the
        // review rather than a high score.
        Stop(ace.SitPapers(answersOnEachSheet: 2).UntilResults(), "international-results");
        Stop(ace.Tap("Review"), "international-paper-list");
        Stop(ace.Tap("#paper7"), "international-review");
        Stop(ace.Tap("#Back", "#Back", "Play again").LoadRanking("Pupils' ranking"), "international-ranking");
        Stop(ace.LoadRanking("#Back", "My results"), "international-own-results");
        Stop(ace.LoadRanking("#Back", "Past results"), "past-results");
    }

    void Teacher(Pilot teacher)
    {
        Stop(teacher.OpenCompetition(CompetitionSteps.SchoolMatch), "teacher-set-up");
        // Moving to another group goes through LoadRanking just as opening the ranking does, so
        // this stop is reached two groups after the first.
        Stop(teacher.LoadRanking("Teachers' ranking").LoadRanking("#Next group").LoadRanking("#Next group"), "teachers-ranking");
        Stop(teacher.LoadRanking("#Back", "My results"), "teacher-own-results");
        Stop(teacher.LoadRanking("#Back", "Yearly results"), "yearly-results");
        Stop(teacher.Tap("#Back").BeginPaper("Start"), "teacher-paper");
        Stop(teacher.Tap("Read the questions"), "reading-question");
        Stop(teacher.Tap("Yes"), "reading");
    }
}
