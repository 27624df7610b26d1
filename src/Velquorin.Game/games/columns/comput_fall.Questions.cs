namespace Velquorin.Game;

// The numbers of the two columns. The levels climb a ladder on which the second column is always one rung above the first.
sealed partial class comput_fall
{
    /// <summary>The digits of the two factors, rung by rung.</summary>
    static readonly (int First, int Second)[] FactorDigits = [(1, 1), (2, 1), (2, 2), (3, 2), (2, 3), (3, 3), (4, 3), (3, 4), (4, 4)];

    /// <summary>The digits of dividend, divisor and quotient, rung by rung; 0 leaves them open.</summary>
    static readonly (int Dividend, int Divisor, int Quotient)[] DivisionDigits =
        [(2, 1, 2), (3, 1, 2), (4, 1, 3), (3, 1, 3), (0, 0, 0), (5, 2, 0), (5, 3, 0), (6, 2, 0), (6, 3, 0)];

    /// <summary>The text of a new number for a slot of column 1 or 2.</summary>
    public static string setBatque(int _line, int _Index)
    {
        var rung = gamelevel - 1 + (_line - 1);
        switch (gameType)
        {
            case Track.Mul:
                var (first, second) = FactorDigits[rung];
                return $"{Draw(first, lowest: 2)}{ColumnNumber.Times}{Draw(second, lowest: 2)}";
            case Track.Div:
                var (dividend, divisor, quotient) = DivisionDigits[rung];
                return string.Join(ColumnNumber.DividedBy, gamedate.getDivSubject(dividend, divisor, quotient));
            default:
                // The easy level has no range of its own. On every other rung, the odd slots take one more digit.
                return gamelevel == 0 ? "0" : $"{Draw(rung / 2 + 1 + rung % 2 * (_Index % 2), lowest: 1)}";
        }
    }

    /// <summary>A number of some digits; the real draw may, very rarely, hit the next power of ten.</summary>
    static long Draw(int digits, float lowest) => (long)Rng.Range(Math.Max(lowest, MathF.Pow(10, digits - 1)), MathF.Pow(10, digits));
}
