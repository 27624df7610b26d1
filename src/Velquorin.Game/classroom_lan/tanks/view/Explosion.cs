/*
 * Draws and sounds the explosions of shells and tanks, each on the device that calls it, with
 * nothing sent over the network. Places come in arena coordinates and are projected to the picture
 * here.
 */
namespace Velquorin.Game;

/// <summary>The bangs of the tank game: more party than battle.</summary>
static class Explosion
{
    const float WaveSeconds = 0.35f;

    public static readonly Clip Shot = Synth.Clip("tank shot", 0.25f, s => s.Slide(0, 0.14f, 520, 160).Noise(0, 0.18f, 2200, 500, 0.2f));

    static readonly Clip Wreck = Synth.Clip("tank wreck", 1, s => s
        .Slide(0, 0.5f, 140, 40, 0.5f)
        .Noise(0, 0.8f, 1600, 90, 0.4f)
        .Run(s.Marimba, 0.25f, 0.12f, 0.2f, 72, 67, 60));

    /// <summary>A wave as wide as the blast reaches.</summary>
    public static void OfShell(Node world, Vector3 place, Tone tone)
    {
        // The blast radius is multiplied by the zoom because the painter works in the picture's
        // units.
        const float Radius = NetBullet.BlastRadius * Arena.Zoom;
        var wave = world.Add(new Drawing(painter =>
        {
            painter.Circle(Vector2.Zero, Radius, Theme.Gold.Tint.Faded(0.7f));
            painter.Ring(Vector2.Zero, Radius - 5, tone.Color, 10);
        }) { Position = Arena.Project(Arena.OnGround(place)), Size = new Vector2(2 * Radius + 2) });
        // Opacity falls slowly at first: halfway through it is still 0.75. It reaches 0 as the
        // wave is destroyed, since both use WaveSeconds.
        wave.Animate(WaveSeconds, share => wave.Scaled(Motion.EaseOut(share)).Opacity = 1 - share * share);
        wave.Destroy(WaveSeconds);
        Particles.Burst(world, wave.Position, Effects.Puff);
        Particles.Burst(world, wave.Position, Effects.Sparkles);
        Sounds.Thud.Play();
    }

    public static void OfTank(Node world, Vector3 place)
    {
        Particles.Burst(world, Arena.Project(place), Effects.Puff with { Count = 18, Size = 60, Seconds = 0.9f });
        // The changed copies leave the shared effects as they are.
        Particles.Burst(world, Arena.Project(place), Effects.Confetti with { Spread = 360, Speed = 360, Seconds = 1.2f });
        Wreck.Play();
    }
}
