namespace Velquorin.Game;

/// <summary>What a player got for one question, and how long the answer took.</summary>
readonly record struct QuestionResult(long Points, float Seconds)
{
    public const string Unanswered = "0";

    /// <summary>Null for <see cref="Unanswered"/> and for any malformed text.</summary>
    public static QuestionResult? Parse(string text) =>
        text.Split('_') is [var first, var second] && long.TryParse(first, out var points) && matchquedata.Seconds(second) is { } seconds
            ? new QuestionResult(points, seconds)
            : null;

    public override string ToString() => $"{Points}_{Seconds:F2}";
}
