namespace Velquorin.Game;

// The question sets. A question is its terms: the signed rows of a sum, two factors, or a dividend and its divisor.
sealed partial class flashcon
{
    const int Operands = 2;

    // The course game chosen last, for playing the same level again.
    static int lastPlusLevel, lastmullevel, lastdivlevel;
    static string Lastmodename2 = "";
    static string LastqueLvName = "";

    /// <summary>The digit counts of the operands in the free settings.</summary>
    static int mulwei1 = 1, mulwei2 = 1, divwei1 = 1, divwei2 = 1;

    /// <summary>The name of the question set.</summary>
    string modename2 = "";

    /// <summary>The chosen course level as its chooser names it, with its mark if it is cleared.</summary>
    string queLvName = "";

    /// <summary>The level code and the rows, for scoring and the extra course.</summary>
    int[] testtypeData = [0, 0];

    /// <summary>The questions come from the free settings.</summary>
    bool Exmode;

    public List<long[]> questionslist { get; private set; } = [];

    static long AnswerOf(long[] terms, int operation) => operation switch
    {
        Track.Mul => terms[0] * terms[1],
        Track.Div => terms[0] / terms[1],
        _ => terms.Sum(),
    };

    static List<long[]> Draw(Func<long[]> question) => [.. Enumerable.Range(0, allQuestion).Select(_ => question())];

    static long[] DrawFreeSum() => gamedate.setquestion_long(runTextCount, pluslevel, PlusMode);

    static long[] Terms(string question, char sign) => Array.ConvertAll(question.Split(sign), long.Parse);

    static void setMulLevel(int _index) => (mulwei1, mulwei2) = Pair(gamedate.GetMulweiData(_index));

    static void setDivLevel(int _index) => (divwei1, divwei2) = Pair(gamedate.GetDivweiData(_index));

    static (int, int) Pair(int[] digits) => (digits[0], digits[1]);

    static void TakeTimes((float Show, float Blank) times)
    {
        if (!HandTimed)
            (flashtime, flashtime_im) = times;
    }

    void BuildQuestionSet()
    {
        testQueDate.haveSet = false;
        if (gametype == Track.Div)
            setDivque();
        else if (gametype == Track.Mul)
            setMulque();
        else
            setPlusque();
    }

    void setPlusque()
    {
        TakeTimes(flashLevelTime[FlashSpeedLevel]);
        if (!freeModePlus)
        {
            NameCourseLevel(Track.Plus, lvupDropPlus, pluslevel, ref lastPlusLevel);
            questionslist = Draw(() => gamedate.getParQues(Track.Plus, lastPlusLevel, false));
        }
        else if (PlusMode == CrossDigits)
        {
            NameFreeSet($"Cross-digits Addtion {CrossWeiName[CrossPlusLevel]}  Rows={runTextCount}", CrossPlusLevel + 1, runTextCount);
            questionslist = gamedate.getPlusCrossQues(CrossPlusLevel, runTextCount, allQuestion);
        }
        else
        {
            NameFreeSet($"Addition & Subtraction Digit={pluslevel}  Rows={runTextCount}", pluslevel, runTextCount);
            playerUI.OverLevel = pluslevel;
            questionslist = Draw(DrawFreeSum);
        }
    }

    void setMulque()
    {
        TakeTimes(flashLevelTime_mul[FlashSpeedLevel_mul]);
        if (!freeModeMul)
        {
            NameCourseLevel(Track.Mul, lvupDropMul, mullevel, ref lastmullevel);
            DrawCourseOperands(Track.Mul, lastmullevel, () => Exercisedatabase_110.retunAllName());
            return;
        }
        setMulLevel(mullevel);
        playerUI.OverLevel = exPluscon.setMulExLevel(mulwei1, mulwei2);
        NameFreeSet($"Multiplication {mulwei1}digit X {mulwei2}digit", playerUI.OverLevel, Operands);
        questionslist = Draw(() => Terms(gamedate.getquesetion_mul(mulwei1, mulwei2), 'X'));
    }

    void setDivque()
    {
        TakeTimes(flashLevelTime_div[FlashSpeedLevel_div]);
        if (!freeModediv)
        {
            NameCourseLevel(Track.Div, lvupDropDiv, divlevel, ref lastdivlevel);
            DrawCourseOperands(Track.Div, lastdivlevel, () => Exercisedatabase_111.retunAllName());
            return;
        }
        setDivLevel(divlevel);
        playerUI.OverLevel = exPluscon.setDivExLevel(divlevel);
        NameFreeSet($"Division {divwei1}digit ÷ {divwei2}digit", playerUI.OverLevel, Operands);
        questionslist = Draw(() => Terms(gamedate.getquesetion_div(divwei1, divwei2), '÷'));
    }

    void NameFreeSet(string name, int levelCode, int rows) => (modename2, testtypeData, Exmode) = (name, [levelCode, rows], true);

    /// <summary>Names the chosen course level and remembers it, unless the game repeats the level remembered.</summary>
    void NameCourseLevel(int operation, Dropdown chooser, int level, ref int lastLevel)
    {
        if (!gameEndStatus.ReTakeParSame)
            (lastLevel, Lastmodename2, LastqueLvName) = (level, GameFlowCon.getLevelName(operation, level), chooser.Caption.Text);
        (modename2, queLvName, Exmode) = (Lastmodename2, LastqueLvName, false);
    }

    /// <summary>The level being learnt goes on in order from the pupil's progress; a cleared or repeated one is drawn at random.</summary>
    void DrawCourseOperands(int operation, int level, Action resumeProgress)
    {
        var atRandom = gameEndStatus.ReTakeParSame || queLvName.Contains(gamedate.clearName);
        if (!gameEndStatus.ReTakeParSame)
            resumeProgress();
        questionslist = Draw(() => gamedate.getParQues(operation, level, atRandom));
        testtypeData = [level, Operands];
    }
}
