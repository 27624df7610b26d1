namespace Velquorin.Game;

/// <summary>Background music: quiet plucked loops on the pentatonic scale.</summary>
static class Tunes
{
    const string Degrees = "12356abcef";
    static readonly int[] Semitones = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21];

    /// <summary>Unhurried, for the login screen and the menu.</summary>
    public static readonly Clip Garden = Compose("garden", 84, 67, "11632155" + "63213251",
        "3.5.6.53 5...3.2. 1.2.3.63 5....... 2.3.5.32 1...2.3. 2.3.5.6. 5.......",
        "6.a.b.a6 5.6.3... 2.3.6.53 5...3... 3.5.6.a. 6.5.3.2. 5.3.2.32 1.......");

    /// <summary>Sparse and low, to think by.</summary>
    public static readonly Clip Study = Compose("study", 68, 60, "16251625" + "6251",
        "5...3... 6...a... 6.5.2... 5....... a...5... 6.5.3... 2...6... 5.......",
        "3...6... 5.3.2... 2...3.2. 1.......");

    /// <summary>A lullaby for the pets.</summary>
    public static readonly Clip Cosy = Compose("cosy", 76, 65, "11621651" + "6251",
        "1.3.5.5. 6.5.3... 6.a.6.5. 2....... 3.5.a.a. b.a.6... 5.6.3.2. 1.......",
        "6.6.a.6. 5.3.2... 5.3.2.3. 1.......");

    /// <summary>Bouncing, for games.</summary>
    public static readonly Clip Playful = Compose("playful", 116, 72, "11651255" + "66211251",
        "1.135.5. 6.653... 6.a.6.53 5...5... 1.135.5. 6.532... 2.235.32 5.......",
        "6.6.a.6. 3.356... 2.235.3. 1.3.5... a.a65.3. 2.356.5. 5.532.32 1...1...");

    /// <summary>Running, for races and battles.</summary>
    public static readonly Clip Adventure = Compose("adventure", 132, 65, "66156615" + "22661536",
        "6.66a.6. 3.356... a.a.bac. b...5... 6.66a.6. c.ba6... 5.56a.65 5...3.5.",
        "b.bbc.b. 6.ab6... a.6.3.56 6...3... 1.135.a. b.a.5... 3.356.53 6.......");

    /// <summary>Writes a loop from bars of eight half-beats.</summary>
    /// <param name="name">The clip's name.</param>
    /// <param name="tempo">Beats a minute.</param>
    /// <param name="keynote">The note of degree 1.</param>
    /// <param name="roots">The bass degree of each bar.</param>
    /// <param name="melody">Degrees 1 2 3 5 6, and a b c e f an octave higher; a point is a rest.</param>
    public static Clip Compose(string name, float tempo, int keynote, string roots, params string[] melody)
    {
        const int StepsInBar = 8;
        var steps = string.Concat(melody).Replace(" ", "");
        var step = 30 / tempo;
        return Synth.Clip(name, steps.Length * step, loops: true, write: synth =>
        {
            for (var i = 0; i < steps.Length; i++)
            {
                if (steps[i] != '.')
                    synth.Pluck(i * step, keynote + Semitones[Degrees.IndexOf(steps[i])], i % 2 == 0 ? 0.17f : 0.12f);

                // The bass walks root, fourth degree up, octave, which keeps it inside the scale.
                var root = Degrees.IndexOf(roots[i / StepsInBar]);
                if (i % StepsInBar == 0)
                    synth.Pluck(i * step, keynote - 24 + Semitones[root], 0.15f);
                else if (i % 2 == 0)
                    synth.Marimba(i * step, keynote - 24 + Semitones[root + (i % 4 == 0 ? 5 : 3)], 0.1f);
            }
        });
    }
}
