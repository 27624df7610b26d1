namespace Velquorin.Game;

// The paper kept for each section, whichever of the two is shown, and the check of either.
sealed partial class abtest_mul
{
    /// <summary>By <see cref="testType"/>.</summary>
    readonly AnswerPaper[] papers = [AnswerPaper.None, AnswerPaper.None];

    /// <summary>The pupil works on both sections at once, as in the image-computing examination.</summary>
    bool heartTest;

    public IReadOnlyList<decimal[]> queKu_mul => MulPaper.queKu;

    public IReadOnlyList<decimal[]> queKu_div => DivPaper.queKu;

    public IReadOnlyList<string> RightAnsKu_mul => MulPaper.RightAnsKu;

    public IReadOnlyList<string> RightAnsKu_div => DivPaper.RightAnsKu;

    public string[] playerAns_mul => MulPaper.playerAns;

    public string[] playerAns_div => DivPaper.playerAns;

    public string[] playerAns_re_mul => MulPaper.playerAns_re;

    public string[] playerAns_re_div => DivPaper.playerAns_re;

    /// <summary>The answers as checked: the entries themselves, since a paper takes no typing after its check.</summary>
    public string[] afterPlayerAns_mul => playerAns_mul;

    /// <inheritdoc cref="afterPlayerAns_mul"/>
    public string[] afterPlayerAns_Div => playerAns_div;

    public string[] afterAns_mul => MulPaper.afterAns;

    public string[] afterAns_Div => DivPaper.afterAns;

    public bool haveSetque_mul => queKu_mul.Count > 0;

    public bool haveSetque_div => queKu_div.Count > 0;

    AnswerPaper MulPaper => papers[(int)testType.mul];

    AnswerPaper DivPaper => papers[(int)testType.div];

    /// <summary>Shows a section with its kept entries, at the same question.</summary>
    public void AnsChangePanel(int _type)
    {
        Bring(_type);
        setqueApp();
    }

    /// <summary>Scores a section while both are worked on, and otherwise the one shown.</summary>
    public void checkAns(int _type)
    {
        if (heartTest)
            AnsChangePanel(_type);
        rightAns = Enumerable.Range(0, maxque).Count(selectType == testType.div ? checkDivAns : checkMulAns);
    }

    /// <summary>The number of empty answer entries of a section.</summary>
    public int getNoAnsCount_heart(int _type) => _type switch
    {
        ExamSection.Multiplication => SheetText.CountEmpty(playerAns_mul),
        ExamSection.Division => SheetText.CountEmpty(playerAns_div),
        _ => 0,
    };

    bool checkMulAns(int question) => Counts(afterPlayerAns_mul[question], playerAns_re_mul[question], afterAns_mul[question]);

    bool checkDivAns(int question) => Counts(afterPlayerAns_Div[question], playerAns_re_div[question], afterAns_Div[question]);

    void Bring(int section)
    {
        selectType = TypeOf(section);
        Paper = papers[(int)selectType];
    }

    testType TypeOf(int section) => section switch
    {
        ExamSection.Multiplication => testType.mul,
        ExamSection.Division => testType.div,
        _ => selectType,
    };
}
