namespace Velquorin.Authoring;

/// <summary>The small random draws that every author needs.</summary>
static class Draws
{
    const int MostAttempts = 1_000_000;

    public static long PowerOfTen(int exponent) => exponent == 0 ? 1 : 10 * PowerOfTen(exponent - 1);

    /// <summary>A whole number of exactly this many digits.</summary>
    public static long Whole(this Random random, int digits) => random.NextInt64(PowerOfTen(digits - 1), PowerOfTen(digits));

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static T[] Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled;
    }

    /// <summary>Draws again and again until a draw fits; rules that nothing fits fail instead of hanging.</summary>
    public static T Until<T>(Func<T> draw, Func<T, bool> fits)
    {
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            var drawn = draw();
            if (fits(drawn))
                return drawn;
        }
        throw new InvalidOperationException("No draw fits the rules.");
    }

    /// <summary>So many different lines, each drawn for its position.</summary>
    public static string[] Distinct(int count, Func<int, string> draw)
    {
        var seen = new HashSet<string>();
        return [.. Enumerable.Range(0, count).Select(position => Until(() => draw(position), seen.Add))];
    }
}
