namespace Velquorin.Piloting;

/// <summary>
/// Compares the first frame of every scene with the two after it, by which each binding has run. A text that moves or changes
/// between the first two and then stays, as it would when a binding sets it late, is a fault; one that keeps moving is animated.
/// A scene that waits for the network in those frames is left alone.
/// </summary>
sealed class FirstFrames
{
    /// <summary>How far a text may be off, in canvas units.</summary>
    const float Slack = 2;

    readonly List<string> faults = [];
    readonly List<Dictionary<string, Rect>> frames = [];
    int changes = Scenes.Changes;

    /// <summary>Called after every tick.</summary>
    public void Follow()
    {
        if (changes != Scenes.Changes)
            frames.Clear();
        if (changes != Scenes.Changes || frames.Count is > 0 and < 3)
            frames.Add(Texts());
        changes = Scenes.Changes;

        // An answer from the network may change the screen in any frame.
        if (MainThread.Busy)
            frames.Clear();
        if (frames.Count < 3)
            return;
        Compare(frames[0], frames[1], frames[2]);
        frames.Clear();
    }

    /// <summary>What differed since it was last asked.</summary>
    public IEnumerable<string> Take()
    {
        var taken = faults.Distinct().ToList();
        faults.Clear();
        return taken;
    }

    static Dictionary<string, Rect> Texts() =>
        new View().Texts.GroupBy(text => text.Text).ToDictionary(texts => texts.Key, texts => texts.First().Area);

    static bool Near(Rect one, Rect other) =>
        Vector2.Distance(one.Centre, other.Centre) <= Slack && Vector2.Distance(one.Size, other.Size) <= Slack;

    void Compare(Dictionary<string, Rect> first, Dictionary<string, Rect> second, Dictionary<string, Rect> third)
    {
        foreach (var (text, area) in second.Where(text => third.TryGetValue(text.Key, out var later) && Near(text.Value, later)))
        {
            if (!first.TryGetValue(text, out var drawn))
                faults.Add($"the first frame of {Scenes.Name} lacks \"{text}\"");
            else if (!Near(drawn, area))
                faults.Add($"\"{text}\" moves after the first frame of {Scenes.Name}");
        }
        faults.AddRange(first.Keys.Where(text => !second.ContainsKey(text) && !third.ContainsKey(text))
            .Select(text => $"only the first frame of {Scenes.Name} shows \"{text}\""));
    }
}
