namespace Velquorin.Game.Tests;

public class ExamFlowTests
{
    const double FadeSeconds = 1.3;

    public ExamFlowTests()
    {
        Loop.Reset();
        Players.Pupil();
    }

    [Fact]
    public void ASecondSubmitNeitherEndsAnotherSectionNorAddsToTheScore()
    {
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
            Loop.Advance(2.1);
        }

        Assert.Equal(("80", "Didn't Pass", false), (screen.AllScoreText.Text, screen.okText.Text, screen.coinText.Active));
        Assert.Single(studentData.loadTestHistroy(), line => line.Contains("8th Grade"));
    }

    [Fact]
    public void TheSchoolPracticeScoresAndTimesItsFourStepsEvenAfterADanExam()
    {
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
            Loop.Advance(seconds + 0.5);
            screen.testEnd(false);
            messages.Add(screen.testEndHint.hintText.Text);
            screen.testEnd(false);
        }
        Loop.Advance(2.1);

        var end = screen.schoolEndcon;
        Assert.Equal(["下场练习是珠算", "下场练习是心算同分賽", "下场练习是珠算同分賽", "练习结束"], messages);
        Assert.Equal(["0:5", "1:5", "0:1", "0:2"], end.time.Select(text => text.Text));
        Assert.Equal(("Score:70", "Score:470", "Score:30"), (end.score[0].Text, end.allScore.Text, end.allSameScore.Text));
        Assert.False(netCheck.nowCheck);
    }

    static idenCon OpenExam(int level)
    {
        Scenes.Discover(typeof(ExaminationScene).Assembly);
        Scenes.Load(SceneIndex.Examination);
        Loop.Advance(0.1);
        var screen = Scenes.Find<idenCon>()!;
        screen.dropZhuValueChange(level);
        screen.startTest(ExamKind.Abacus);
        Loop.Advance(FadeSeconds);
        return screen;
    }

    static void AnswerRight(PagedSheet sheet, int count)
    {
        foreach (var key in sheet.Paper.RightAnsKu.Take(count))
        {
            foreach (var digit in key)
                sheet.inputAns(digit - '0');
            sheet.TurnTo(sheet.queIndex + 1);
        }
    }
}
