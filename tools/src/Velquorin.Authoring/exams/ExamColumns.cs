namespace Velquorin.Authoring;

/// <summary>What all addition and subtraction questions of the examinations have in common.</summary>
static class ExamColumns
{
    /// <summary>A question that subtracts begins to do so within this many rows.</summary>
    const int OpeningRows = 5;

    /// <summary>Rows of these widths, so many of them subtracted but never the first, and none the size of the one before it.</summary>
    public static decimal[] Draw(Random random, IEnumerable<int> widths, int decimals, int subtracted)
    {
        var shapes = widths.Select(digits => new Row(digits, decimals)).ToArray();
        var places = Draws.Until(
            () => random.Shuffled(Enumerable.Range(1, shapes.Length - 1))[..subtracted],
            drawn => drawn.Length == 0 || drawn.Min() < OpeningRows);

        var rows = new decimal[shapes.Length];
        for (var place = 0; place < rows.Length; place++)
        {
            var shape = shapes[place] with { Minus = places.Contains(place) };
            var before = Math.Abs(rows.ElementAtOrDefault(place - 1));
            rows[place] = Draws.Until(() => ExamNumbers.Row(random, shape), row => Math.Abs(row) != before);
        }
        return rows;
    }

    /// <summary>Whether every running total is above zero.</summary>
    public static bool StaysPositive(IEnumerable<decimal> rows)
    {
        var total = 0m;
        return rows.All(row => (total += row) > 0);
    }
}
