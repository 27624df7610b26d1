/*
 * Builds the shared clips once, when the class is initialised, and keeps them in read-only fields
 * for any screen to play. Each is made by Synth.Clip from a name, a length and a function that
 * layers struck notes, knocks, slides and noise at given start times.
 */
namespace Velquorin.Game;

/// <summary>The sounds that many screens share. A feature writes its own with <see cref="Synth"/>, in its own folder.</summary>
static class Sounds
{
    public static readonly Clip Tap = Synth.Clip("tap", 0.16f, s => s.Marimba(0, 79, 0.16f).Knock(0, 900, 0.12f));
    public static readonly Clip Key = Synth.Clip("key", 0.08f, s => s.Knock(0, 760, 0.24f));
    public static readonly Clip Bead = Synth.Clip("bead", 0.1f, s => s.Knock(0, 1500, 0.34f, 0.008f).Knock(0.012f, 620, 0.2f));
    /// <summary>
    /// The second marimba note and the bell both start at 0.12, so the bell colours the higher
    /// note.
    /// </summary>
    public static readonly Clip Right = Synth.Clip("right", 0.7f, s => s.Marimba(0, 79).Marimba(0.12f, 84).Bell(0.12f, 96, 0.05f));
    public static readonly Clip Wrong = Synth.Clip("wrong", 0.4f, s => s.Knock(0, 185, 0.42f, 0.06f));

    /// <summary>A number appears, or a second passes.</summary>
    public static readonly Clip Tick = Synth.Clip("tick", 0.05f, s => s.Marimba(0, 88, 0.26f));

    /// <summary>One step of a count-down, and <see cref="Go"/> its end.</summary>
    public static readonly Clip Count = Synth.Clip("count", 0.4f, s => s.Marimba(0, 72));

    public static readonly Clip Go = Synth.Clip("go", 0.8f, s => s.Marimba(0, 84).Bell(0, 79, 0.15f));
    public static readonly Clip Notice = Synth.Clip("notice", 0.5f, s => s.Run(s.Marimba, 0, 0.09f, 0.22f, 76, 79));
    public static readonly Clip TimeUp = Synth.Clip("time up", 1.4f, s => s.Run(s.Bell, 0, 0.22f, 0.24f, 79, 76, 72));
    public static readonly Clip Coin = Synth.Clip("coin", 0.6f, s => s.Run(s.Bell, 0, 0.07f, 0.18f, 88, 93));
    public static readonly Clip Sparkle = Synth.Clip("sparkle", 0.9f, s => s.Run(s.Bell, 0, 0.05f, 0.1f, 84, 88, 91, 93, 96));
    public static readonly Clip Pop = Synth.Clip("pop", 0.1f, s => s.Slide(0, 0.08f, 380, 950));
    public static readonly Clip Jump = Synth.Clip("jump", 0.25f, s => s.Slide(0, 0.22f, 260, 700, 0.24f));
    public static readonly Clip Whoosh = Synth.Clip("whoosh", 0.35f, s => s.Noise(0, 0.35f, 400, 2600, 0.4f, swell: 0.45f));
    /// <summary>
    /// A falling slide from 170 to 55 gives the body, with noise laid over it from the same moment.
    /// </summary>
    public static readonly Clip Thud = Synth.Clip("thud", 0.35f, s => s.Slide(0, 0.22f, 170, 55, 0.45f).Noise(0, 0.3f, 1200, 150));

    /// <summary>
    /// The run starts a note every 0.12, so its fifth and last falls at 4 * 0.12 = 0.48, just where
    /// the plucked chord and the bell come in. Change the step and both of those starts must move
    /// with it.
    /// </summary>
    public static readonly Clip Win = Synth.Clip("win", 1.8f, s => s
        .Run(s.Marimba, 0, 0.12f, 0.3f, 72, 76, 79, 81, 84)
        .Run(s.Pluck, 0.48f, 0.02f, 0.12f, 48, 55, 64)
        .Bell(0.48f, 91, 0.08f));

    /// <summary>
    /// The pluck at 0.4 meets the third and last note of the falling run, at 2 * 0.2.
    /// </summary>
    public static readonly Clip Lose = Synth.Clip("lose", 1.3f, s => s.Run(s.Marimba, 0, 0.2f, 0.3f, 69, 67, 64).Pluck(0.4f, 48, 0.16f));

    /// <summary>
    /// Six notes 0.08 apart put the last at 0.4, so the bells at 0.52 answer the run after it has
    /// climbed.
    /// </summary>
    public static readonly Clip LevelUp = Synth.Clip("level up", 2, s => s
        .Run(s.Marimba, 0, 0.08f, 0.26f, 67, 72, 76, 79, 84, 88)
        .Run(s.Bell, 0.52f, 0.1f, 0.14f, 84, 91, 96));
}
