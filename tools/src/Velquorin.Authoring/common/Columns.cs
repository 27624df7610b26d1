namespace Velquorin.Authoring;

/// <summary>Addition and subtraction questions. An abacus holds no negative number, so no running total drops below zero.</summary>
static class Columns
{
    public static bool NeverNegative(IEnumerable<decimal> rows)
    {
        var total = 0m;
        return rows.All(row => (total += row) >= 0);
    }

    /// <summary>One question of these rows, which also meets the further rule if one is given.</summary>
    public static decimal[] Draw(Random random, IReadOnlyList<Row> rows, Func<decimal[], bool>? fits = null) => Draws.Until(
        () => rows.Select(row => row.Draw(random)).ToArray(),
        column => NeverNegative(column) && (fits is null || fits(column)));

    /// <summary>Makes so many of the rows subtracted, at places where the rows above them usually leave enough to take from.</summary>
    public static Row[] WithMinus(Random random, IReadOnlyList<Row> rows, int count) => Draws.Until(
        () =>
        {
            var subtracted = random.Shuffled(Enumerable.Range(1, rows.Count - 1))[..count];
            return rows.Select((row, place) => row with { Minus = subtracted.Contains(place) }).ToArray();
        },
        signed => NeverNegative(signed.Select(row => row.Typical)));
}
