namespace Velquorin.Game;

// The answer sheets never name a bank: they ask here for a paper, and right afterwards for the key of that same paper.
static partial class testQueDate
{
    const int UsualQuestions = 10;
    const int UsualRows = 5;
    const int PracticeSteps = 4;
    const int PracticeHalf = 20;
    const int NinthGradePatterns = 10;

    /// <summary>Draws the addition-and-subtraction paper of a kind and level; empty where there is none.</summary>
    public static List<decimal[]> horQue(int _testtype, int _testLevel) => PaperRoster.Rows(_testtype, _testLevel)?.getAllque() ?? [];

    public static List<string> horQueANS(int _testtype, int _testLevel) => PaperRoster.Rows(_testtype, _testLevel)?.getAns() ?? [];

    /// <summary>Draws an account table; all zeros where the level has none.</summary>
    public static decimal[] horQue_v(int _testtype, int _testLevel) =>
        PaperRoster.DrawAccountTable(_testtype, _testLevel) ?? new decimal[AccountTable.Cells];

    /// <summary>Draws a multiplication paper, in which no whole factor is below 2.</summary>
    public static List<decimal[]> mul_que(int _testtype, int _testLevel) =>
        (PaperRoster.Multiplication(_testtype, _testLevel)?.getAllque() ?? Placeholder(_testtype, testMul_div))
        .ConvertAll(factors => Array.ConvertAll(factors, factor => factor is { Scale: 0 } and <= 1 ? 2 : factor));

    public static List<string> mul_queAns(int _testtype, int _testLevel) =>
        PaperRoster.Multiplication(_testtype, _testLevel)?.getAns() ?? Placeholder(_testtype, testMul_divAns);

    public static List<decimal[]> div_que(int _testtype, int _testLevel) =>
        PaperRoster.Division(_testtype, _testLevel)?.getAllque() ?? Placeholder(_testtype, testMul_div);

    public static List<string> div_queAns(int _testtype, int _testLevel) =>
        PaperRoster.Division(_testtype, _testLevel)?.getAns() ?? Placeholder(_testtype, testMul_divAns);

    /// <summary>Stands in for a section that a grade does not have.</summary>
    public static List<decimal[]> testMul_div() => [.. Enumerable.Range(0, UsualQuestions).Select(_ => new decimal[2])];

    /// <summary>The key of the placeholder paper, which no typed answer equals.</summary>
    public static List<string> testMul_divAns() => [.. Enumerable.Repeat(ComputedAnswer, UsualQuestions)];

    /// <summary>The forty questions of a school practice step: image computing in the first two steps, abacus in the others.</summary>
    public static List<decimal[]> Ques_school(int _testtype, int _testLevel, int _step, int _type)
    {
        if (_type != 0 || _step is < 0 or >= PracticeSteps)
            return [];
        return (_testLevel, Mental: _step < PracticeSteps / 2) switch
        {
            (0, true) => Halves(_ => authentication_111_12.getPar(1), _ => authentication_111_11.getPar(1)),
            (0, false) => Halves(_ => authentication_110_12.getPar(1), _ => authentication_110_11.getPar(1)),
            (1 or 2, true) => Halves(_ => authentication_111_10.getPar(2), i => authentication_111_09.getPar(i % NinthGradePatterns)),
            (1 or 2, false) => Halves(_ => authentication_110_10.getPar(2), i => authentication_110_09.getPar(i % NinthGradePatterns)),
            _ => [],
        };

        static List<decimal[]> Halves(Func<int, decimal[]> first, Func<int, decimal[]> second) =>
            [.. Enumerable.Range(0, PracticeHalf).Select(first), .. Enumerable.Range(0, PracticeHalf).Select(second)];
    }

    public static int horMaxQue(int _testtype, int _testLevel) => UsualQuestions;

    public static int horMaxkou(int _testtype, int _testLevel) => UsualRows;

    static List<T> Placeholder<T>(int kind, Func<List<T>> placeholder) => kind is ExamKind.Abacus or ExamKind.Image ? placeholder() : [];
}
