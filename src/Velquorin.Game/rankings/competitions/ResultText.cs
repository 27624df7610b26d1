namespace Velquorin.Game;

/// <summary>How the competition rankings write what the server sent; whatever is missing or unreadable is a dash.</summary>
static class ResultText
{
    public const string None = "-";

    public static string Score(string? sent) => int.TryParse(sent, out var score) ? keyPadInput.SetDotInValue(score) : None;

    public static string Name(string[] names, int code) => names.ElementAtOrDefault(code) ?? None;

    public static string Name(string[] names, string? code) => int.TryParse(code, out var index) ? Name(names, index) : None;

    /// <summary>Whether a total of the player's own stands for a result.</summary>
    public static bool Scored(string? total) => int.TryParse(total, out var score) && score >= 1;
}
