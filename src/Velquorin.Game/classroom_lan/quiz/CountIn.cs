namespace Velquorin.Game;

/// <summary>The four beats before a question, the same on every device.</summary>
static class CountIn
{
    /// <summary>How long the call to get ready shows before the first beat.</summary>
    public const float ReadySeconds = 1;

    const float BeatSeconds = 1;

    static readonly Clip[] Beats = [Sounds.Count, Sounds.Count, Sounds.Count, Sounds.Go];

    /// <summary>How long the beats last together.</summary>
    public static double Length => Beats.Length * BeatSeconds;

    public static Routine Play(CountInLamps lamps)
    {
        foreach (var (index, beat) in Beats.Index())
        {
            beat.Play();
            lamps.Lit = index + 1;
            yield return Lan.RealSeconds(BeatSeconds);
        }
        lamps.Lit = 0;
    }
}
