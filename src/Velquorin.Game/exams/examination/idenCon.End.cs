namespace Velquorin.Game;

// The end of a section and of the examination: marking, the result panel and the report.
sealed partial class idenCon
{
    const int Minute = 60;
    const float MessageSeconds = 2;

    /// <summary>The points for a right answer, the same in both kinds.</summary>
    const int testPlusScore = 10, testPlusVScore = 5, testMulScore = 5, testDivScore = 5;

    public Node testEndPanel = null!;

    /// <summary>The kind and grade, the verdict, the total and the coins of the result panel.</summary>
    public Label playerNameText = null!, okText = null!, AllScoreText = null!, coinText = null!;

    /// <summary>The time and the subtotal of addition and subtraction.</summary>
    public Label timeText = null!, allScoreText = null!;

    /// <summary>Of each part: right answers, then score and, where it has its own, time.</summary>
    public Label[] horEndText = [], hor_vEndText = [], mulEndText = [], divEndText = [];

    /// <summary>The result panel's lines for the account table, and for multiplication and division.</summary>
    public Node HorVendMessage = null!;
    public Node[] mulDivEndStaus = [];

    /// <summary>Of each marked part: right answers, then questions.</summary>
    int[] horEndMessage = [0, 0], hor_vEndMessage = [0, 0], mul_endMessage = [0, 0], div_endMessage = [0, 0];

    string plustime = "", multime = "", divtime = "";

    /// <summary>The seconds of all marked sections.</summary>
    float AllTestTime;

    int horSore, horVSore, mulScore, divScore;

    /// <summary>The examination has ended; choosing a section now reviews it.</summary>
    bool testEndstaus;

    /// <summary>Known once the result panel has been filled.</summary>
    public ExamVerdict Verdict { get; private set; } = ExamVerdict.Failed;

    public static string ExamName => $"{testQueDate.zhuType[testZhutype]} {testQueDate.zhuNameLv[testLevel]}";

    /// <summary>The pupil confirms the submit.</summary>
    public void ButtonTestEnd()
    {
        IdenTimeCount.TimeOver(false);
        testEnd(_allEnd: !IsAbacus);
    }

    /// <summary>Ends the running section, once; with <paramref name="_allEnd"/>, a whole image-computing examination.</summary>
    public void testEnd(bool _allEnd)
    {
        leaveHint.Node.Active = false;
        if (teseMode == SchoolPractice)
        {
            AdvancePractice();
            return;
        }
        if (!testing)
            return;
        testing = false;
        if (_allEnd && !IsAbacus)
            MarkAllSections();
        else
            MarkShownSection();

        testEndstaus = testStep >= AllSections;
        testEndHint.OpenHintText(testEndstaus ? "Finished" : $"{testQueDate.zhuTestype[testtype]} Finished", false);
        if (testEndstaus)
            heartChosePanel.Active = false;
        CallAfter(MessageSeconds, testEndstaus ? alltestEnd : lateOpenChose);
    }

    void MarkAllSections()
    {
        testStep = AllSections;
        PlusTestEnd();
        if (!haveMulDiv)
            return;
        mulTestEnd();
        DivTestEnd();
    }

    void MarkShownSection()
    {
        (int Button, Action Mark) section = testtype switch
        {
            ExamSection.Multiplication => (1, mulTestEnd),
            ExamSection.Division => (2, DivTestEnd),
            _ => (0, PlusTestEnd),
        };
        testStep++;
        choseButton[section.Button].Active = false;
        section.Mark();
    }

    void PlusTestEnd()
    {
        plustime = BookTime(ExamSection.Rows);
        RowSheet.checkAns();
        TableSheet.checkAns();
        (horEndMessage, hor_vEndMessage) = (RowSheet.renturnScore(), TableSheet.renturnScore());
    }

    void mulTestEnd() => (multime, mul_endMessage) = MarkProducts(ExamSection.Multiplication);

    void DivTestEnd() => (divtime, div_endMessage) = MarkProducts(ExamSection.Division);

    (string Time, int[] Score) MarkProducts(int section)
    {
        ProductSheet.checkAns(section);
        return (BookTime(section), ProductSheet.renturnScore());
    }

    /// <summary>Adds a clock slot to the examination's time, and writes it as minutes and seconds.</summary>
    string BookTime(int slot)
    {
        var time = IdenTimeCount.getUseTime(slot);
        AddAllTime(time[0], time[1]);
        return $"{time[0]}:{time[1]}";
    }

    void AddAllTime(int _min, int _sec) => AllTestTime += _min * Minute + _sec;

    void lateOpenChose()
    {
        testEndHint.Node.Active = ShownSheet.Node.Active = false;
        choseHint.Active = true;
    }

    void alltestEnd()
    {
        testEndHint.Node.Active = ShownSheet.Node.Active = false;
        setEndMessage();
        testEndPanel.Active = true;
        (Verdict.Passed ? Sounds.Win : Sounds.Lose).Play();
    }

    void setEndMessage()
    {
        horSore = ShowPart(horEndText, horEndMessage, testPlusScore, "/");
        horVSore = ShowPart(hor_vEndText, hor_vEndMessage, testPlusVScore, "/");
        mulScore = ShowPart(mulEndText, mul_endMessage, testMulScore, " / ");
        divScore = ShowPart(divEndText, div_endMessage, testDivScore, " / ");
        (timeText.Text, mulEndText[2].Text, divEndText[2].Text) = (plustime, multime, divtime);
        HorVendMessage.Active = HasAccountTable;
        foreach (var line in mulDivEndStaus)
            line.Active = haveMulDiv;

        var sums = horSore + horVSore;
        var allscore = sums + mulScore + divScore;
        Verdict = ExamVerdict.Of(testZhutype, testLevel, haveMulDiv ? [sums, mulScore, divScore] : [sums]);
        playerNameText.Text = ExamName;
        allScoreText.Text = $"{sums}";
        AllScoreText.Text = $"{allscore}";
        okText.Text = Verdict.Text;
        coinText.Text = $"x {Verdict.GetCoin}";
        coinText.Active = Verdict.Passed;
        savehis(horEndMessage[0] + hor_vEndMessage[0] + mul_endMessage[0] + div_endMessage[0], allscore);
    }

    /// <summary>Writes one part's line, and returns its score.</summary>
    static int ShowPart(Label[] texts, int[] marks, int points, string separator)
    {
        var score = marks[0] * points;
        texts[0].Text = $"{marks[0]}{separator}{marks[1]}";
        texts[1].Text = $"{score}";
        return score;
    }

    /// <summary>Writes the result into the player record.</summary>
    void savehis(int _orright, int _score)
    {
        studentData.PlayerGetCoin(Verdict.GetCoin);
        studentData.SaveTestReport(testQueDate.zhuType[testZhutype], testQueDate.zhuNameLv[testLevel],
            horSore + horVSore, mulScore, divScore, _score, AllTestTime, Verdict.clear, Verdict.GetCoin);
        studentData.saveGamePlayerHis("Exam", ExamName, _orright, 0, _score, AllTestTime, false);
        studentData.saveDataInLocal();
    }
}
