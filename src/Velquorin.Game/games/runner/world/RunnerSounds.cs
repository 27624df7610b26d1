/*
 * Builds the road's sound clips once, in static fields; Steps sets its two knocks a quarter of a
 * second apart in a looping half second, so the beat stays even where the loop joins.
 */
namespace Velquorin.Game;

/// <summary>The sounds of the runner's road.</summary>
static class RunnerSounds
{
    public static readonly Clip Strike = Synth.Clip("strike", 0.35f, s => s
        .Noise(0, 0.2f, 600, 3000, 0.22f, swell: 0.5f).Knock(0.1f, 260, 0.4f, 0.03f));

    public static readonly Clip Burst = Synth.Clip("burst", 0.25f, s => s
        .Slide(0, 0.12f, 700, 240, 0.22f).Noise(0, 0.2f, 2400, 500, 0.12f));

    public static readonly Clip Squeal = Synth.Clip("squeal", 0.4f, s => s.Slide(0, 0.35f, 1300, 800, 0.08f));
    public static readonly Clip Steps = Synth.Clip("steps", 0.5f, s => s.Knock(0, 300, 0.1f).Knock(0.25f, 360, 0.1f), loops: true);
}
