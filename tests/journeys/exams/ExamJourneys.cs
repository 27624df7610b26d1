namespace Velquorin.Journeys;

public class ExamJourneys
{
    static readonly string[] Grades =
    [
        "12th Grade", "11th Grade", "10th Grade", "9th Grade", "8th Grade", "7th Grade", "6th Grade", "5th Grade", "4th Grade",
        "3rd Grade", "Pre-2nd Grade", "2nd Grade", "Pre-1st Grade", "1st Grade", "DAN",
    ];

    [Fact]
    public void AnAbacusGradeIsSatSectionBySectionThenReviewedAndKeptInTheHistory()
    {
        using var school = new School();
        var ace = OpenTests(school).StartExam("abacus", "8th Grade").Tap("Addition & Subtraction").PastFade();
        var coins = int.Parse(ace.Peek("studentData.Coins"));
        Assert.Equal("8th Grade Addition & Subtraction Abacus Calculation Exam", ace.TextOf("#TestText"));

        ace.AnswerQuestions(7).Tap("Account table").AnswerTable(8).Tap("Submit");
        ace.Until("There are 3 column questions,2 column & row questions unanswered,\nsubmit or not?").Tap("No");
        ace.Tap("Add & subtract (+)").AnswerQuestions(1).Type(1).SubmitPaper().Key("Enter").Key("S").Until("Addition & Subtraction Finished");

        // The submit box is still open when the time runs out.
        ace.Tap("Multiplication").PastFade().AnswerQuestions(15).Tap("Submit").Until("There are 5 questions unanswered");
        ace.Wait(590).Until("Multiplication Finished").Until("Choose your next section");
        Assert.False(ace.Shows("Multiplication") || ace.Shows("Addition & Subtraction"));
        ace.Tap("Division").PastFade().AnswerQuestions().SubmitPaper().UntilReport();

        string[] card = ["#okText", "#allScoreText", "#mulEndText[0]", "#mulEndText[2]", "#AllScoreText", "#coinText"];
        Assert.Equal(["Pass", "120", "15 / 20", "10:00", "295", "x 150"], card.Select(ace.TextOf));

        ace.Tap("Review", "Addition & Subtraction").PastFade().Tap("#question10");
        var key = ace.TextOf("#ansText_re");
        Assert.Equal((ace.WorkOut(), $"{key} too little"), (key.Replace(",", ""), ace.TextOf("#checkMoreText")));
        Assert.Equal("8 / 10", ace.Tap("Account table").TextOf("#tally"));
        Assert.Equal("15 / 20", ace.Key("Escape").Tap("Multiplication").PastFade().TextOf("#tally"));
        Assert.Equal(ace.WorkOut(), ace.TextOf("#ansText").Replace(",", ""));
        ace.Key("Escape").Tap("Results", "Menu").UntilScene(SceneIndex.Menu).Kill();

        var again = school.Pilot().Login("ace");
        Assert.Equal($"{coins + 150}", again.Peek("studentData.Coins"));
        Assert.Matches("Abacus Calculation\n8th Grade\n120\n75\n100\n295\n.*\nPass\n150", History(again.Tap("#player"), "Test history"));
        Assert.Contains("Exam\nAbacus Calculation 8th Grade\n51\n295", History(again, "Play history"));

        static string History(Pilot pupil, string tab) => pupil.Tap(tab).Wait(0.3).TextOf("#SetPar");
    }

    [Fact]
    public void ImageComputingSectionsShareOneClockAndKeepTheirAnswers()
    {
        using var school = new School();
        var ace = OpenTests(school).StartExam("image", "5th Grade").AnswerQuestions(7).Wait(60);

        // The second tab is pressed during the slide, and is ignored.
        ace.Tap("Multiply").TapNow("Divide").Wait(1).Until("5th Grade Multiplication").AnswerQuestions(6);
        ace.Type("/").Wait(1).Until("5th Grade Division").AnswerQuestions(6);
        Assert.Equal("6 of 10 answered", ace.Tap("Multiply").Wait(1).TextOf("#answered"));
        Assert.StartsWith("01:5", ace.Tap("Add & subtract (+)").Wait(1).TextOf("#timecountText"));

        ace.Key("Escape").Until("Leave now?").Key("Escape").Key("S");
        ace.Until("Addition & Subtraction 3 questions,Multiplication 4 questions,Division 4 questions,unanswered.").Key("Escape");
        ace.Patience(130).UntilReport();

        string[] card = ["#okText", "#AllScoreText", "#timeText", "#coinText"];
        Assert.Equal(["Pass", "130", "3:00", "x 150"], card.Select(ace.TextOf));
    }

    [Theory]
    [InlineData("close", 0)]
    [InlineData("kill", 0.25)]
    [InlineData("kill", 1.5)]
    public void AnExamClosedOrKilledInTheFinishedPauseIsKept(string end, double after)
    {
        using var school = new School();
        var ace = school.Pilot("tablet").Login("ace").Tap("Tests").UntilScene(SceneIndex.Examination).StartExam("image", "12th Grade");
        var coins = int.Parse(ace.Peek("studentData.Coins"));

        ace.AnswerQuestions().SubmitPaper().Until("Finished").Wait(after);
        if (end == "close")
            Assert.True(ace.Do("close").Wait(4).HasQuit);
        else
            ace.Kill();
        school.Pilot("tablet").Login("ace").Wait(2);

        var elsewhere = school.Pilot().Login("ace");
        Assert.Equal($"{coins + 5}", elsewhere.Peek("studentData.Coins"));
        Assert.Contains("_Image Computing_12th Grade_", elsewhere.Peek("studentData.TestHistory[0]"));
    }

    [Fact]
    public void TheSchoolPracticeOpensFromTheCompetitionAndLeavesTheRecordAlone()
    {
        using var school = new School();
        var ace = school.Pilot().Login("ace").OpenCompetition(CompetitionSteps.SchoolMatch);
        var history = ace.Peek("studentData.gamePlayHistory[0]");
        ace.Tap("School practice", "Start").PastFade().Until("幼童组 心算").AnswerQuestions(7).Wait(65).SubmitPaper();
        foreach (var right in (int[])[2, 0, 1])
            ace.Tap("开始练习").AnswerQuestions(right).SubmitPaper();

        ace.Until("练习结束").Until("Score:90").Until("Score:10");
        Assert.StartsWith("1:", ace.TextOf("#schoolTesEnd.time[0]"));
        Assert.Equal("0 of 40 answered", ace.Tap("Again", "Start").PastFade().TextOf("#answered"));
        ace.Key("Escape").Tap("Yes").UntilGone("#schoolPractice").Until("School practice");
        Assert.Equal(history, ace.Peek("studentData.gamePlayHistory[0]"));
    }

    [Theory]
    [InlineData("abacus", 4)]
    [InlineData("image", 7)]
    public void EveryGradeGivesFullMarksForAnswersWorkedOutFromTheScreen(string kind, int firstWithProducts)
    {
        using var school = new School();
        var ace = OpenTests(school);
        foreach (var (level, grade) in Grades.Index())
        {
            var (withProducts, dan) = (level >= firstWithProducts, grade == "DAN");
            ace.StartExam(kind, grade);
            var fullMarks = kind == "abacus" ? SitAbacus(ace, withProducts, dan) : SitImage(ace, withProducts);
            ace.UntilReport();
            Assert.Equal((grade, dan ? "10th DAN" : "Pass", $"{fullMarks}"), (grade, ace.TextOf("#okText"), ace.TextOf("#AllScoreText")));
            ace.Tap("New exam").Until("DAN ranks");
        }
    }

    static int SitAbacus(Pilot pupil, bool withProducts, bool dan)
    {
        if (withProducts)
            pupil.Tap("Addition & Subtraction").PastFade();
        Assert.Equal(!dan, pupil.AnswerQuestions().Shows("Account table"));
        if (!dan)
            pupil.Key("T").AnswerTable();
        pupil.SubmitPaper();
        if (!withProducts)
            return 150;
        foreach (var section in (string[])["Division", "Multiplication"])
            pupil.Tap(section).PastFade().AnswerQuestions().SubmitPaper();
        return dan ? 600 : 350;
    }

    static int SitImage(Pilot pupil, bool withProducts)
    {
        pupil.AnswerQuestions();
        if (withProducts)
            pupil.Tap("Multiply").Wait(1).AnswerQuestions().Tap("Divide").Wait(1).AnswerQuestions();
        pupil.SubmitPaper();
        return withProducts ? 200 : 100;
    }

    static Pilot OpenTests(School school) => school.Pilot().Login("ace").Tap("Tests").UntilScene(SceneIndex.Examination);
}
