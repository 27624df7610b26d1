namespace Velquorin.Game;

// The end of a paper, the pause before the next one, and the scores of the whole competition.
sealed partial class schoolMatch
{
    const float GameOverSeconds = 3;
    const int Minute = 60;

    /// <summary>The submit prompt.</summary>
    public HintPanel endHint = null!;

    /// <summary>Names the next paper.</summary>
    public HintPanel waitnextHint = null!;

    /// <summary>The right answers of all papers.</summary>
    public int allRightans { get; private set; }

    /// <summary>The right answers of the papers that make the total.</summary>
    public int norallRightans { get; private set; }

    /// <summary>The questions that the play history counts: those of school papers 1 and 3, or of all international papers.</summary>
    public int allQues { get; private set; }

    /// <summary>The total: school papers 1 and 3, or international papers 1 to 6.</summary>
    public int NorMatchScroe { get; private set; }

    /// <summary>The score of the other papers, which decides between equal totals.</summary>
    public int SameMatchScore { get; private set; }

    /// <summary>The whole seconds used on all papers.</summary>
    public float AllTestTime { get; private set; }

    /// <summary>Whether a paper only decides between equal totals.</summary>
    public static bool BreaksTies(int competition, int step) =>
        competition == International ? step == DRUVQueData.AdditionalPaper : step % 2 == 1;

    /// <summary>The submit button: asks, and counts the empty answers. The clock goes on.</summary>
    public void MatchReadyEnd()
    {
        if (!testing)
            return;
        var gaps = string.Concat(Papers[MatchStep].Parts
            .Select(part => (Name: PartName(part.Kind), Count: Sheet(part.Kind)!.getNoAnsCount()))
            .Where(gap => gap.Count > 0)
            .Select(gap => $"{gap.Name} {gap.Count} questions,"));
        endHint.OpenHintText($"{gaps}{(gaps == "" ? "" : "unanswered.")}\nsubmit or not?", true);
    }

    /// <summary>The answer to the submit prompt.</summary>
    public void MatchEndInput(bool _End)
    {
        endHint.Node.Active = false;
        if (!_End || !testing)
            return;
        Stay();
        RunClock(testing = false);
        Papers[MatchStep].TimeUsed = timecountcon.getUseTime(0);
        GetCheckAns();
        if (++MatchStep < MaxMatchStep)
            NextStopTeaTime();
        else
            MatchEnd();
    }

    public void timeover(bool _true)
    {
        if (!testing)
            return;
        Sounds.TimeUp.Play();
        MatchEndInput(true);
        updataTime(nowType);
    }

    /// <summary>The button of the next-paper pop-up.</summary>
    public void nextStep()
    {
        if (!waitnextHint.Node.Active)
            return;
        waitnextHint.Node.Active = false;
        StartRoutine(AfterSlide(() =>
        {
            changeMatchTpye(NoSheet);
            StartRoutine(StartSetMatch(Papers[MatchStep].Parts[0].Kind));
        }));
    }

    /// <summary>Marks the paper's sheets. The record gets a copy of the answers, since the sheet goes on taking keys.</summary>
    void GetCheckAns()
    {
        var paper = Papers[MatchStep];
        foreach (var part in paper.Parts)
        {
            var sheet = Sheet(part.Kind)!;
            sheet.checkAns();
            var answers = part.Kind switch
            {
                ExamSection.Rows => abHorCon.getPlayerAns(),
                ExamSection.Multiplication => abMulCon.getPlayerAns_mul(),
                _ => abDivCon.getPlayerAns_div(),
            };
            paper.Mark(part.Kind, [.. answers], sheet.rightAns);
        }
    }

    void NextStopTeaTime() => waitnextHint.OpenHintText("Next  Paper " + PaperName(MatchStep), true);

    void MatchEnd()
    {
        testingEnd = true;
        PlayerMatchScore();
        AllTestTime = Papers.Sum(paper => paper.TimeUsed[0] * Minute + paper.TimeUsed[1]);
        KeepScores();
        KeepHistoryLine();
        MatchChosePanel.Active = false;
        testEndHint.OpenHintText("Game over", true);
        CallAfter(GameOverSeconds, setTestEndPanel);
    }

    void PlayerMatchScore()
    {
        var counted = Papers.Where((_, step) => !BreaksTies(ALLMatchType, step)).ToList();
        NorMatchScroe = counted.Sum(paper => paper.allScore);
        SameMatchScore = Papers.Except(counted).Sum(paper => paper.allScore);
        allRightans = PartsOf(Papers).Sum(part => part.RightAnswers);
        norallRightans = PartsOf(counted).Sum(part => part.RightAnswers);
        allQues = PartsOf(IsInternational ? Papers : counted).Sum(part => part.Questions.Count);
        FillEndPanel();

        static IEnumerable<PaperPart> PartsOf(IEnumerable<IMatchPaper> papers) => papers.SelectMany(paper => paper.Parts);
    }
}
