namespace Velquorin.Game;

/// <summary>Hands out stored texts at random, each of them once before any comes again.</summary>
sealed class DrawCycle(Lazy<string[]> texts, string logLabel)
{
    readonly List<int> remaining = [];

    public string[] Texts => texts.Value;

    /// <summary>The positions that the running cycle has not handed out; empty between two cycles.</summary>
    public IReadOnlyList<int> Remaining => remaining;

    /// <summary>The position handed out last; 0 before the first draw.</summary>
    public int Current { get; private set; }

    public string Draw()
    {
        if (remaining.Count == 0)
            remaining.AddRange(Enumerable.Range(0, Texts.Length));
        Current = Rng.Take(remaining);
        Log.Debug(logLabel + Current);
        return Texts[Current];
    }
}
