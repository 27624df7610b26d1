namespace Velquorin.Authoring;

/// <summary>How many whole digits the rows of a question have, by the question's number.</summary>
sealed record Widths(Func<Random, int, IEnumerable<int>> Draw)
{
    const int FirstHalf = 5;

    public static Widths Uniform(int digits, int rows) => Alternating(digits, digits, rows);

    /// <summary>Odd-numbered questions begin with the first width and even-numbered ones with the second.</summary>
    public static Widths Alternating(int first, int second, int rows) =>
        new((_, question) => Enumerable.Range(question, rows).Select(turn => turn % 2 == 1 ? first : second));

    /// <summary>These widths, in an order of its own for each question.</summary>
    public static Widths Mixed(params int[] widths) => new((random, _) => random.Shuffled(widths));

    /// <summary>These widths for the first half of a paper and others for the second.</summary>
    public Widths Then(Widths later) => new((random, question) => (question <= FirstHalf ? this : later).Draw(random, question));
}
