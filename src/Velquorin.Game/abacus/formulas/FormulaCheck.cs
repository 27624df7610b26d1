namespace Velquorin.Game;

/// <summary>Tells why a typed formula cannot be played on an abacus.</summary>
static class FormulaCheck
{
    public const string BelowZero = "The abacus cannot count below zero. Please check the question and enter it again.";
    public const string TooLarge = "These numbers are too large for the abacus. Please enter smaller ones.";
    public const string ZeroDivisor = "A number cannot be divided by zero. Please check the question and enter it again.";
    public const string WholeNumbersOnly = "This abacus plays whole numbers only. Please enter the question again without a point.";
    public const string Remainder = "The question you have entered contain a remainder, please check and re-enter again.";

    /// <summary>
    /// The message that refuses a formula of at least two numbers, or null when it can be played on <paramref name="rods"/> rods, the
    /// last <paramref name="decimalRods"/> of which hold decimal places.
    /// </summary>
    public static string? Refusal(IReadOnlyList<decimal> formula, int type, int rods, int decimalRods = 0)
    {
        var largest = (decimal)Math.Min(int.MaxValue, Math.Pow(10, rods) - 1) / (decimal)Math.Pow(10, decimalRods);
        if (formula.Any(term => Math.Abs(term) > largest))
            return TooLarge;
        return type switch
        {
            Track.Mul => formula[0] * formula[1] > largest ? TooLarge : null,
            Track.Div when formula[1] == 0 => ZeroDivisor,
            Track.Div => (float)formula[0] / (float)formula[1] % 1 > 0 ? Remainder : null,
            _ => RunningTotalRefusal(formula, largest),
        };
    }

    static string? RunningTotalRefusal(IEnumerable<decimal> terms, decimal largest)
    {
        decimal total = 0;
        foreach (var term in terms)
        {
            total += term;
            if (total < 0)
                return BelowZero;
            if (total > largest)
                return TooLarge;
        }
        return null;
    }
}
