namespace Velquorin.Game;

/// <summary>One school, class, pupil or work of a page from the server. What its kind of row does not carry stays empty.</summary>
sealed record ClasNameBase
{
    /// <summary>The name to show, or for a work its text.</summary>
    public string Name { get; init; } = "";

    public string Id { get; init; } = "";

    /// <summary>When a past work was finished.</summary>
    public string finshData { get; init; } = "";

    public string heartLevel { get; init; } = "";

    /// <summary>The mental-arithmetic grade.</summary>
    public string xinsuanlv { get; init; } = "";

    /// <summary>The abacus grade.</summary>
    public string zhusuanlv { get; init; } = "";

    public string divisLevel { get; init; } = "";

    public string multiLevel { get; init; } = "";

    public string worksLevel { get; init; } = "";

    // The teacher's caps; "0" is no cap.
    public string MaxWorksLevel { get; init; } = "";
    public string MaxMultiLevel { get; init; } = "";
    public string MaxDivisLevel { get; init; } = "";
    public string MaxHeartLevel { get; init; } = "";
}
