namespace Velquorin.Game;

/// <summary>A paper on an answer sheet: its questions, their keys and what the pupil has typed, "" standing for nothing.</summary>
sealed class AnswerPaper(IReadOnlyList<decimal[]> questions, IEnumerable<string> keys)
{
    public static readonly AnswerPaper None = new([], []);

    /// <summary>The numbers of each question.</summary>
    public IReadOnlyList<decimal[]> queKu => questions;

    /// <summary>The keys, each in the form that the pupil is to type.</summary>
    public IReadOnlyList<string> RightAnsKu { get; } = [.. keys];

    public string[] playerAns { get; init; } = Blanks(questions.Count);

    /// <summary>The review entries, where a pupil who works a question twice types the second result.</summary>
    public string[] playerAns_re { get; } = Blanks(questions.Count);

    public int Unanswered => playerAns.Count(answer => answer == "");

    static string[] Blanks(int count) => [.. Enumerable.Repeat("", count)];
}
