namespace Velquorin.Game;

// The end of a section and of the examination: marking, the result panel and the report.
sealed partial class idenCon
{
    const int Minute = 60;
    const float MessageSeconds = 2;

    /// <summary>By kind, the points for a right answer in each part.</summary>
    static readonly int[] testPlusScore = [10, 10], testPlusVScore = [5, 0], testMulScore = [5, 5], testDivScore = [5, 5];

    static readonly string[] testLevelName = testQueDate.zhuNameLv;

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

    int horSore, horVSore, mulScore, divScore, allscore;

    /// <summary>The right answers of all sections.</summary>
    int rightans;

    /// <summary>The examination has ended; choosing a section now reviews it.</summary>
    bool testEndstaus;

    /// <summary>Known once the result panel has been filled.</summary>
    public ExamVerdict Verdict { get; private set; } = ExamVerdict.Failed;

    public int GetCoin => Verdict.GetCoin;

    /// <summary>The report's code for the verdict.</summary>
    public int clear => Verdict.clear;

    public static string ExamName => $"{testQueDate.zhuType[testZhutype]} {testLevelName[testLevel]}";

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
        {
            heartChosePanel.Active = false;

            // The report is written before the pause, so that a process that dies in it has kept the examination.
            setEndMessage();
        }
        CallAfter(MessageSeconds, testEndstaus ? alltestEnd : lateOpenChose);
    }

    void MarkAllSections()
    {
        testStep = AllSections;
        PlusTestEnd();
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
        BookTime(ref plustime, ExamSection.Rows, RowSheet.haveSetque);
        if (!RowSheet.haveSetque)
            RowSheet.startsetQueIn(testZhutype, testLevel);
        if (IsAbacus && !TableSheet.haveSetque)
            TableSheet.startsetQueIn();
        RowSheet.checkAns();
        TableSheet.checkAns();
        (horEndMessage, hor_vEndMessage) = (RowSheet.renturnScore(), TableSheet.renturnScore());
    }

    void mulTestEnd() => mul_endMessage = MarkProducts(ref multime, ExamSection.Multiplication, ProductSheet.haveSetque_mul);

    void DivTestEnd() => div_endMessage = MarkProducts(ref divtime, ExamSection.Division, ProductSheet.haveSetque_div);

    /// <summary>A section that was never opened gets its paper now, so that all its questions count as wrong.</summary>
    int[] MarkProducts(ref string timeTaken, int section, bool opened)
    {
        BookTime(ref timeTaken, section, opened);
        if (!opened)
            ProductSheet.startque(testZhutype, testLevel, section);
        ProductSheet.checkAns(section);
        return ProductSheet.renturnScore();
    }

    /// <summary>Adds a clock slot to the examination's time, and writes it as minutes and seconds.</summary>
    void BookTime(ref string timeTaken, int slot, bool opened)
    {
        var time = opened ? IdenTimeCount.getUseTime(slot) : [0, 0];
        AddAllTime(time[0], time[1]);
        if (timeTaken == "")
            timeTaken = global::Velquorin.Game.timeCount.MinutesAndSeconds(time[0] * Minute + time[1]);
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
        testEndPanel.Active = true;
        (Verdict.Passed ? Sounds.Win : Sounds.Lose).Play();
    }

    void setEndMessage()
    {
        rightans = 0;
        horSore = ShowPart(horEndText, horEndMessage, testPlusScore, "/");
        horVSore = HasAccountTable ? ShowPart(hor_vEndText, hor_vEndMessage, testPlusVScore, "/") : 0;
        mulScore = haveMulDiv ? ShowPart(mulEndText, mul_endMessage, testMulScore, " / ") : 0;
        divScore = haveMulDiv ? ShowPart(divEndText, div_endMessage, testDivScore, " / ") : 0;
        (timeText.Text, mulEndText[2].Text, divEndText[2].Text) = (plustime, multime, divtime);
        HorVendMessage.Active = HasAccountTable;
        foreach (var line in mulDivEndStaus)
            line.Active = haveMulDiv;

        var sums = horSore + horVSore;
        allscore = sums + mulScore + divScore;
        Verdict = ExamVerdict.Of(testZhutype, testLevel, haveMulDiv ? [sums, mulScore, divScore] : [sums]);
        playerNameText.Text = ExamName;
        allScoreText.Text = $"{sums}";
        AllScoreText.Text = $"{allscore}";
        okText.Text = Verdict.Text;
        coinText.Text = $"x {GetCoin}";
        coinText.Active = Verdict.Passed;
        savehis(rightans, allscore);
    }

    /// <summary>Writes one part's line, counts its right answers, and returns its score.</summary>
    int ShowPart(Label[] texts, int[] marks, int[] points, string separator)
    {
        rightans += marks[0];
        var score = marks[0] * points[testZhutype];
        texts[0].Text = $"{marks[0]}{separator}{marks[1]}";
        texts[1].Text = $"{score}";
        return score;
    }

    /// <summary>Writes the result into the player record.</summary>
    void savehis(int _orright, int _score)
    {
        studentData.PlayerGetCoin(GetCoin);
        studentData.SaveTestReport(testQueDate.zhuType[testZhutype], testLevelName[testLevel],
            horSore + horVSore, mulScore, divScore, _score, AllTestTime, clear, GetCoin);
        studentData.saveGamePlayerHis("Exam", ExamName, _orright, 0, _score, AllTestTime, false);
        studentData.saveDataInLocal();
    }
}
