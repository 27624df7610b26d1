namespace Velquorin.Game;

// International papers made from digit patterns. They have no keys, so the competition itself sits the stored ones.
sealed partial class schoolMatch
{
    const int DivisionAttempts = 20;
    const int SmallestOperand = 2;

    /// <summary>An operand of d digits lies from entry d up to entry d + 1; one of a single digit is never 0 or 1.</summary>
    public static readonly int[] rangCountMulDiv = [0, 2, 10, 100, 1000, 10000, 100000, 1000000];

    /// <summary>Two factors for each pattern "a_b" of their digit counts.</summary>
    public static List<decimal[]> setque_mul(string[] _rangcountType) =>
        [.. _rangcountType.Select(pattern => new[] { DrawOperand(DigitCount(pattern, 0)), DrawOperand(DigitCount(pattern, 1)) })];

    /// <summary>An exact division for each pattern of the digit counts of dividend, divisor and quotient.</summary>
    public static List<decimal[]> setque_div(string[] _rangcountType) => [.. _rangcountType.Select(DrawDivision)];

    /// <summary>Generates a group's paper 0 to 6; of the additional paper only the part that <paramref name="_type"/> names.</summary>
    public static List<decimal[]> GetquesDRUV(int _level, int _step, int _type)
    {
        if (!DRUVQueData.HasPaper(_level, _step))
            return [];
        string[] Patterns(string part = "") =>
            Content.Files.Lines($"competitions/papers/patterns/quesType{DRUVQueData.GroupLetters[_level]}{_step + 1}{part}.txt");
        return (_step, _type) switch
        {
            (0 or 3, _) => setque_plus(Patterns()),
            (1 or 4, _) => setque_mul(Patterns()),
            (2 or 5, _) => setque_div(Patterns()),
            (_, 0) => setque_plus(Patterns("_plus")),
            (_, 1) => setque_mul(Patterns("_mul")),
            (_, 2) => setque_div(Patterns("_div")),
            _ => [],
        };
    }

    /// <summary>When no attempt gives a dividend of the wanted length, the last one stands.</summary>
    static decimal[] DrawDivision(string pattern)
    {
        for (var attempt = 1; ; attempt++)
        {
            Log.Debug(pattern);
            var quotient = DrawOperand(DigitCount(pattern, 2));
            var divisor = DrawOperand(DigitCount(pattern, 1));
            var dividend = quotient * divisor;
            if (dividend.ToString().Length == DigitCount(pattern, 0) || attempt == DivisionAttempts)
                return [dividend, divisor];
        }
    }

    static int DigitCount(string pattern, int field) => int.Parse(pattern.Split('_')[field]);

    static decimal DrawOperand(int digits) => Math.Max(SmallestOperand, Rng.Range(rangCountMulDiv[digits], rangCountMulDiv[digits + 1]));
}
