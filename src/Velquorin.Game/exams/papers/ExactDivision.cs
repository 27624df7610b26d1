namespace Velquorin.Game;

/// <summary>Composes divisions without a remainder, by trying quotients until the dividend has the digits asked for.</summary>
static class ExactDivision
{
    const int Attempts = 100;

    /// <summary>The smallest operand of each digit count; dividing by 1 is no exercise.</summary>
    static readonly int[] countRange = [0, 2, 10, 100, 1000, 10000];

    /// <summary>
    /// A dividend and its divisor; two zeros for equal digit counts. When no attempt hits, the dividend is exact but of another size.
    /// </summary>
    /// <param name="fixedDigits">For an attempt's number, the digits its quotient must have; null leaves it to the search.</param>
    /// <param name="narrows">A miss moves a bound of the search to the quotient that missed.</param>
    public static int[] Draw(
        int dividendDigits, int divisorDigits, Func<int, int?>? fixedDigits = null, bool narrows = true, int firstAttempt = 0)
    {
        if (dividendDigits == divisorDigits)
            return [0, 0];

        var (low, high) = Bounds(dividendDigits - divisorDigits);
        var divisor = OfDigits(divisorDigits);
        Log.Debug($"{divisor}");

        var dividend = 0;
        for (var attempt = firstAttempt; attempt < Attempts; attempt++)
        {
            var quotient = fixedDigits?.Invoke(attempt) is { } digits ? OfDigits(digits) : Rng.Range(low, high);
            Log.Debug($"{quotient}");
            dividend = quotient * divisor;

            var excess = dividend.ToString().Length - dividendDigits;
            if (excess == 0)
                break;
            if (narrows)
                (low, high) = excess < 0 ? (quotient, high) : (low, quotient);
        }
        return [dividend, divisor];
    }

    static (int Low, int High) Bounds(int digits) => (countRange[digits], countRange[digits + 1]);

    static int OfDigits(int digits) => Rng.Range(countRange[digits], countRange[digits + 1]);
}
