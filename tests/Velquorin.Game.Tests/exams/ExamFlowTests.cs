/*
 * Runs whole exams on the examination screen, from choosing a grade to the final score, with time
 * moved by hand through Loop.Advance. OpenExam loads the scene and starts an exam, AnswerRight
 * types correct keys into a sheet, and the tests then submit and read the result texts. Fades and
 * endings take loop time, so an assertion made before the matching advance would see the screen
 * halfway.
 */
namespace Velquorin.Game.Tests;

public class ExamFlowTests
{
    const double FadeSeconds = 1.3;
    const double DanFadeSeconds = 5.3;

    public ExamFlowTests()
    {
        Loop.Reset();
        Players.Pupil();
    }

    [Fact]
    public void ASecondSubmitNeitherEndsAnotherSectionNorAddsToTheScore()
    {
        // Submits each section, then reopens the box and submits again while the first ending is
        // still running. Were the second one counted, the next section would be skipped, the total
        // would pass 80 or the history would gain a second line.
        var screen = OpenExam(level: 4);
        foreach (var section in (int[])[ExamSection.Rows, ExamSection.Multiplication, ExamSection.Division])
        {
            Assert.True(screen.choseHint.Active);
            screen.setqueOn(section);
            Loop.Advance(FadeSeconds);
            AnswerRight((PagedSheet)screen.testtypePanel[section], count: 4);
            screen.ButtonTestEnd();
            screen.OpenTestEndHint();
            screen.ButtonTestEnd();
            // Lets the ending finish, so that the section chooser is back for the assertion at the
            // top of the loop.
            Loop.Advance(2.1);
        }

        Assert.Equal(("80", "Didn't Pass", false), (screen.AllScoreText.Text, screen.okText.Text, screen.coinText.Active));
        Assert.Single(studentData.loadTestHistroy(), line => line.Contains("8th Grade"));
    }

    /// <summary>
    /// With 10 of its 20 questions filled, level 3 reports 10. The Dan with 20 filled reports
    /// nothing, although its other sections are untouched, while an image exam lists its parts
    /// together.
    /// </summary>
    [Theory]
    [InlineData(ExamKind.Abacus, 3, 10, "There are 10 column & row questions unanswered")]
    [InlineData(ExamKind.Abacus, ExamVerdict.DanLevel, 0, "There are 20 column questions,")]
    [InlineData(ExamKind.Abacus, ExamVerdict.DanLevel, 20, "")]
    [InlineData(ExamKind.Image, 6, 9, "Addition & Subtraction 1 questions,unanswered.")]
    [InlineData(ExamKind.Image, 7, 10, "Multiplication 10 questions,Division 10 questions,unanswered.")]
    public void TheSubmitBoxCountsOnlyThePartsThatAGradeHas(int kind, int level, int answered, string text)
    {
        var screen = OpenExam(level, kind);
        // Where the chooser is up, a section has to be entered first; other grades open their
        // sheet directly.
        if (screen.choseHint.Active)
            screen.setqueOn(ExamSection.Rows);
        Loop.Advance(FadeSeconds);
        // Writes the entries straight into the array, because the box counts filled ones and does
        // not care whether they are right.
        Array.Fill(screen.testtypePanel[ExamSection.Rows].playerAns, "1", 0, answered);

        Assert.Equal(text + "\nsubmit or not?", screen.checkSurplusAns());
    }

    [Fact]
    public void TheSectionsThatAnImageComputingGradeLacksAreMarkedOnPlaceholdersAndAddNothing()
    {
        var screen = OpenExam(level: 0, ExamKind.Image);
        AnswerRight((PagedSheet)screen.testtypePanel[ExamSection.Rows], count: 7);
        screen.ButtonTestEnd();
        Loop.Advance(2.1);

        var products = (abtest_mul)screen.testtypePanel[ExamSection.Multiplication];
        // The absent sections still hold 20 keys of "-1", yet the score stays at the 70 earned by
        // seven right rows.
        Assert.Equal(Enumerable.Repeat("-1", 20), products.RightAnsKu_mul.Concat(products.RightAnsKu_div));
        Assert.Equal(("70", 1, 5), (screen.AllScoreText.Text, screen.clear, screen.GetCoin));
        Assert.DoesNotContain(screen.mulDivEndStaus, line => line.Active);
    }

    [Fact]
    public void TheSchoolPracticeScoresAndTimesItsFourStepsEvenAfterADanExam()
    {
        // A Dan exam comes first so that anything it leaves behind would show up in the practice;
        // the empty group then takes its place on screen.
        OpenExam(ExamVerdict.DanLevel);
        Scenes.Show(Kit.Group());
        SchoolPracticeView.Open();
        var screen = Scenes.Find<idenCon>()!;
        screen.startTest(ExamKind.SchoolPractice);
        Loop.Advance(FadeSeconds);

        var messages = new List<string>();
        foreach (var (right, seconds) in ((int, int)[])[(7, 5), (40, 65), (0, 1), (3, 2)])
        {
            AnswerRight((PagedSheet)screen.testtypePanel[0], right);
            // The extra half second keeps clear of the second boundary and shows that times are
            // cut, not rounded: 65.5 reads 1:05.
            Loop.Advance(seconds + 0.5);
            // The first call ends the step and shows the message, the second confirms it and moves
            // on to the next step.
            screen.testEnd(false);
            messages.Add(screen.testEndHint.hintText.Text);
            screen.testEnd(false);
        }
        Loop.Advance(2.1);

        var end = screen.schoolEndcon;
        Assert.Equal(["下场练习是珠算", "下场练习是心算同分賽", "下场练习是珠算同分賽", "练习结束"], messages);
        Assert.Equal(["0:05", "1:05", "0:01", "0:02"], end.time.Select(text => text.Text));
        // Ten points per right answer: 70 for the first step, 70 + 400 for the first two, and 0 +
        // 30 for the last two.
        Assert.Equal(("Score:70", "Score:470", "Score:30"), (end.score[0].Text, end.allScore.Text, end.allSameScore.Text));
        Assert.False(netCheck.nowCheck);
    }

    [Fact]
    public void ANewExamOffersTheGradesChosenLast()
    {
        var screen = OpenExam(level: 0);
        Grades(screen)[0].Value = 3;
        Grades(screen)[1].Value = 2;
        screen.startTest(ExamKind.Image);
        Loop.Advance(FadeSeconds);

        // The screen is built anew, so it has to be found again before its dropdowns are read.
        // Both grades must survive, though just the image exam was started.
        idenCon.Reset();
        Loop.Advance(0.1);
        var grades = Grades(Scenes.Find<idenCon>()!);
        Assert.Equal([(3, "9th Grade"), (2, "10th Grade")], grades.Select(grade => (grade.Value, grade.Caption.Text)));

        static Dropdown[] Grades(idenCon screen) => [.. screen.testSet.Tree().OfType<Dropdown>()];
    }

    static idenCon OpenExam(int level, int kind = ExamKind.Abacus)
    {
        Scenes.Discover(typeof(ExaminationScene).Assembly);
        Scenes.Load(SceneIndex.Examination);
        Loop.Advance(0.1);
        var screen = Scenes.Find<idenCon>()!;
        // Sets both grade lists, so that the level holds whichever kind is started.
        screen.dropZhuValueChange(level);
        screen.dropHeartValueChange(level);
        screen.startTest(kind);
        Loop.Advance(level == ExamVerdict.DanLevel ? DanFadeSeconds : FadeSeconds);
        return screen;
    }

    /// <summary>
    /// Expects the sheet to stand on its first question, because keys are taken from the start of
    /// afterAns. It types digits alone, so the keys must be whole, positive numbers: a '.' would be
    /// sent as -2.
    /// </summary>
    static void AnswerRight(PagedSheet sheet, int count)
    {
        foreach (var key in sheet.afterAns.Take(count))
        {
            foreach (var digit in key)
                sheet.inputAns(digit - '0');
            sheet.TurnTo(sheet.queIndex + 1);
        }
    }
}
