namespace Velquorin.Game;

/// <summary>
/// The shape of an addition and subtraction question, such as "2_2_-1": each row's digit count, negative for a subtracted row.
/// A first field with "$" gives every row two decimals.
/// </summary>
sealed class QuestionPattern
{
    public const int Attempts = 50;

    readonly int[] bounds;
    readonly bool hasDecimals;
    readonly int[] rows;

    /// <param name="text">The pattern.</param>
    /// <param name="bounds">A row of d digits is drawn from entry d up to entry d + 1.</param>
    public QuestionPattern(string text, int[] bounds)
    {
        var fields = text.Split('_');
        this.bounds = bounds;
        hasDecimals = fields[0].Contains('$');
        rows = Array.ConvertAll(hasDecimals ? fields[1..] : fields, int.Parse);
    }

    public decimal[] NewQuestion() => new decimal[rows.Length];

    /// <summary>Fills the rows for as long as the running total stays at or above zero. Later attempts draw larger added rows.</summary>
    public bool TryFill(decimal[] question, int attempt)
    {
        var total = 0m;
        for (var row = 0; row < rows.Length; row++)
        {
            var term = IsAdded(rows[row]) ? DrawAdded(rows[row], attempt) : DrawSubtracted(-rows[row], total);
            total += term;
            if (total < 0)
                return false;
            question[row] = term;
        }
        return true;
    }

    /// <summary>Draws small added rows and large subtracted ones, with no regard for the running total.</summary>
    public decimal[] DrawLeaningNegative() => Array.ConvertAll(rows, row =>
    {
        var (low, high) = (bounds[Math.Abs(row)], bounds[Math.Abs(row) + 1]);
        var lowerThird = low + (high - low) / 3;
        return IsAdded(row) ? WithFraction(Rng.Range(low, lowerThird)) : -WithFraction(Rng.Range(lowerThird, high));
    });

    bool IsAdded(int row) => row > 0 || (row == 0 && hasDecimals);

    decimal DrawAdded(int digits, int attempt)
    {
        var (low, high) = (bounds[digits], bounds[digits + 1]);
        var value = Rng.Range(low, high) + attempt * (low / 2);
        return WithFraction(value < high ? value : Rng.Range(high - low, high));
    }

    decimal DrawSubtracted(int digits, decimal total)
    {
        var size = WithFraction(Rng.Range(bounds[digits], bounds[digits + 1]));
        return -(size <= total ? size : WithFraction(Rng.Range(bounds[digits + 1], (int)total)));
    }

    decimal WithFraction(int whole) => hasDecimals ? whole + decimal.Parse(Rng.Range(0.02f, 0.98f).ToString("f2")) : whole;
}
