namespace Velquorin.Game;

// The groups and papers of the two competitions, and the drawing of their questions.
sealed partial class schoolMatch
{
    public static readonly string[] matchlevelName = ["Dolphin Group", "Excel Group", "Advanced Group", "Champion Group", "Elite Group"];
    public static readonly string[] matchlevelNameDRUV = ["GroupA", "GroupB", "GroupC", "GroupD", "GroupE"];

    public static readonly string[] MatchStepName =
    [
        "Image Computing(1)", "Image Computing: Equal Score Ranks(2)",
        "Abacus Calculation(3)", "Abacus Calculation: Equal Score Ranks(4)",
    ];

    /// <summary>The school papers' time limits in seconds.</summary>
    public static readonly float[] MatchStepTime = [60, 30, 180, 60];

    /// <summary>The points for a right answer in the school match, by <see cref="ExamSection"/>.</summary>
    public static readonly int[] PerScore = [10, 0, 5, 5];

    /// <summary>The international papers, with the points for a right answer in the main part and in the others.</summary>
    public static readonly (string Name, int Kind, int Seconds, int Points, int FurtherPoints)[] InternationalPapers =
    [
        ("Paper-1)Abacus Addition&Subtraction", ExamSection.Rows, 180, 10, 0),
        ("Paper-2)Abacus Multiplication", ExamSection.Multiplication, 180, 5, 0),
        ("Paper-3)Abacus Division", ExamSection.Division, 180, 5, 0),
        ("Paper-4)Image Computing Addition&Subtraction", ExamSection.Rows, 60, 10, 0),
        ("Paper-5)Image Computing Multiplication", ExamSection.Multiplication, 60, 5, 0),
        ("Paper-6)Image Computing Division", ExamSection.Division, 60, 5, 0),
        ("Paper-7)Additional Paper", MatchQueDRUV.Additional, 60, 10, 5),
    ];

    /// <summary>The parts of a paper, as the banks number them.</summary>
    const int MainPart = 0, MultiplicationPart = 1, DivisionPart = 2;

    public readonly MatchQue[] AllMatchQUE = [.. MatchStepName.Select(_ => new MatchQue())];
    public readonly MatchQueDRUV[] AllMatchQUE_DRUV = [.. InternationalPapers.Select(_ => new MatchQueDRUV())];

    /// <summary>The papers have been drawn.</summary>
    public bool GetQueing { get; private set; }

    static bool IsInternational => ALLMatchType == International;

    static string GroupName => (IsInternational ? matchlevelNameDRUV : matchlevelName)[matchLevel];

    IReadOnlyList<IMatchPaper> Papers => IsInternational ? AllMatchQUE_DRUV : AllMatchQUE;

    public static List<decimal[]> Getques_plus(int _level, int _step) => schoolMatchQueData.getAllque(_level, _step, MainPart);

    public static List<decimal[]> Getques_Mul(int _level, int _step) => schoolMatchQueData.getAllque(_level, _step, MultiplicationPart);

    public static List<decimal[]> Getques_Div(int _level, int _step) => schoolMatchQueData.getAllque(_level, _step, DivisionPart);

    /// <summary>Draws every paper of the competition. A bank gives the keys of what it drew last, so each is read at once.</summary>
    public void getTestQue()
    {
        for (var step = 0; step < Papers.Count; step++)
        {
            if (IsInternational)
                Draw(AllMatchQUE_DRUV[step], step);
            else
                Draw(AllMatchQUE[step], step);
        }
        GetQueing = true;
    }

    public void SetDRUVstartData()
    {
        foreach (var (paper, setUp) in AllMatchQUE_DRUV.Zip(InternationalPapers))
            (paper.StepName, paper.MachType, paper.MatchTime, paper.perScore1, paper.perScore2) = setUp;
    }

    static void Draw(MatchQue paper, int step)
    {
        (paper.PlusQues, paper.PlusQues_ans) = (Getques_plus(matchLevel, step), schoolMatchQueData.getAns());
        (paper.MulQues, paper.MulQues_ans) = (Getques_Mul(matchLevel, step), schoolMatchQueData.getAns());
        (paper.DivQues, paper.DivQues_ans) = (Getques_Div(matchLevel, step), schoolMatchQueData.getAns());
    }

    static void Draw(MatchQueDRUV paper, int step)
    {
        (paper.Ques, paper.Ques_ans) = (DRUVQueData.getAllque(matchLevel, step, MainPart), DRUVQueData.getAns());
        if (step != DRUVQueData.AdditionalPaper)
            return;
        (paper.Ques1, paper.Ques1_ans) = (DRUVQueData.getAllque(matchLevel, step, MultiplicationPart), DRUVQueData.getAns());
        (paper.Ques2, paper.Ques2_ans) = (DRUVQueData.getAllque(matchLevel, step, DivisionPart), DRUVQueData.getAns());
    }

    string PaperName(int step) => IsInternational ? AllMatchQUE_DRUV[step].StepName : MatchStepName[step];

    float TimeLimit(int step) => IsInternational ? AllMatchQUE_DRUV[step].MatchTime : MatchStepTime[step];
}
