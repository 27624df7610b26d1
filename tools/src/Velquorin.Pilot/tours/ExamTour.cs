/*
 * Sits four exams with one login: an abacus grade that is passed and reviewed, an image grade
 * failed with an empty paper, a denser image grade, and the abacus DAN paper with the longest
 * answers. WalkAbacusGrade handles the first and the rest run in Walk. Each exam starts from the
 * "New exam" button or the choice the previous one left, so the sequence has to be kept.
 */
using Velquorin.Game;

namespace Velquorin.Piloting;

/// <summary>The choice of grade, the three answer sheets from the easiest paper to the densest, the results and the review.</summary>
sealed class ExamTour : Tour
{
    protected override void Walk(School school)
    {
        var ace = school.Pilot().Login("ace").Tap("Tests").UntilScene(SceneIndex.Examination);
        Stop(ace, "choice");
        Stop(ace.Tap("DAN ranks"), "dan-ranks");
        WalkAbacusGrade(ace.Key("Escape"));

        // WalkAbacusGrade stops inside the review, so two Escapes are needed before "New exam" can
        // be tapped.
        Stop(ace.Key("Escape").Key("Escape").Tap("New exam").Wait(0.2).StartExam("image", "12th Grade"), "rows-first-grade");
        Stop(ace.Key("Escape"), "leave");
        // The paper is handed in without a single answer, which is what leads to the failed
        // report.
        Stop(ace.Tap("No").SubmitPaper().UntilReport(), "failed");

        Stop(ace.Tap("New exam").Wait(0.2).StartExam("image", "5th Grade").AnswerQuestions(3), "image-rows");
        // The S key brings up the question about handing in, and the Enter that follows this stop
        // confirms it.
        Stop(ace.Tap("Divide").Wait(1).AnswerQuestions(2).Key("S"), "image-submit");

        Stop(ace.Key("Enter").UntilReport().Tap("New exam").Wait(0.2), "choice-kept").StartExam("abacus", "DAN");
        Stop(ace.Tap("Addition & Subtraction").PastFade().AnswerQuestions(12), "rows-dan");
        // Thirteen digits are typed and not entered, to show how a very long answer fits the
        // sheet.
        Stop(ace.SubmitPaper().Tap("Multiplication").PastFade().AnswerQuestions(13).Type("1234567890123"), "products-dan");
    }

    void WalkAbacusGrade(Pilot ace)
    {
        Stop(ace.StartExam("abacus", "1st Grade"), "sections");
        // Down moves on from 58 without Enter, so the stop holds two typed answers next to each
        // other.
        Stop(ace.Tap("Addition & Subtraction").PastFade().AnswerQuestions(8).Type("58").Key("Down").Type("59"), "rows");
        Stop(ace.Tap("Account table").AnswerTable(6).Type("1200"), "account-table");
        Stop(ace.Tap("Submit"), "submit");
        Stop(ace.Tap("Yes"), "section-finished");
        // No count is passed here, unlike in the sections that stop part-way. This section has no
        // stop of its own and only counts towards the pass.
        ace.Tap("Multiplication").PastFade().AnswerQuestions().SubmitPaper();
        Stop(ace.Tap("Division").PastFade().AnswerQuestions(17).Type("4.5").Key("Down").Type("4.5"), "quotients");
        Stop(ace.SubmitPaper().UntilReport(), "passed");
        Stop(ace.Tap("Review"), "review-chooser");
        Stop(ace.Tap("Addition & Subtraction").PastFade().Tap("#question9"), "review-rows");
        Stop(ace.Tap("Account table"), "review-table");
        Stop(ace.Key("Escape").Tap("Division").PastFade(), "review-quotients");
    }
}
