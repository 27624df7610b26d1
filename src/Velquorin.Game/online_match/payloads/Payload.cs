namespace Velquorin.Game;

/// <summary>The texts that a room's devices exchange: fields joined by "&amp;", lists by "#", sub-fields by "_", nothing escaped.</summary>
static class Payload
{
    /// <summary>The round field of the last round.</summary>
    public const string FinalRound = "-1";

    /// <summary>The last field of a payload that carries a round's questions.</summary>
    public const string QuestionForm = "1";

    // The stages of a "ready".
    public const string AfterGroup = "0";
    public const string AfterQuestions = "1";

    public static string Fields(params IEnumerable<object> fields) => string.Join('&', fields);

    public static string List(IEnumerable<object> items) => string.Join('#', items);

    public static string Parts(params IEnumerable<object> parts) => string.Join('_', parts);

    /// <summary>A name that cannot add fields to a payload or members to a command.</summary>
    public static string SafeName(string name) =>
        name.Replace('&', '+').Replace('_', ' ').Replace('#', ' ').Replace('\'', '’').Replace('"', '”');
}

/// <summary>The values of a player's <see cref="matchStumes.victory"/>.</summary>
static class Verdict
{
    public const string Undecided = "0";
    public const string GoesOn = "1";
    public const string Out = "2";
}

/// <summary>Where a competition stands. The numbers travel in "reconnect" payloads.</summary>
enum MatchStep
{
    Open,
    Grouped,
    Playing,
    RoundOver,
    Over,
}
