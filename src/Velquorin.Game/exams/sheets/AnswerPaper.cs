namespace Velquorin.Game;

/// <summary>A paper on an answer sheet: its questions, their keys and what the pupil has typed, "" standing for nothing.</summary>
sealed class AnswerPaper(IReadOnlyList<decimal[]> questions, IReadOnlyList<string> keys)
{
    public static readonly AnswerPaper None = new([], []);

    /// <summary>The numbers of each question.</summary>
    public IReadOnlyList<decimal[]> queKu => questions;

    /// <summary>The keys as the paper gives them.</summary>
    public IReadOnlyList<string> RightAnsKu => keys;

    /// <summary>The keys in the form that the pupil is to type, which the check and the review use.</summary>
    public string[] afterAns { get; init; } = [.. keys];

    public string[] playerAns { get; init; } = Blanks(questions.Count);

    /// <summary>The review entries, where a pupil who works a question twice types the second result.</summary>
    public string[] playerAns_re { get; } = Blanks(questions.Count);

    static string[] Blanks(int count) => [.. Enumerable.Repeat("", count)];
}
