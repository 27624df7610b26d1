namespace Velquorin.Game;

/// <summary>The streak of light with which the warrior blows up a stone.</summary>
static class StarBeam
{
    const float Seconds = 0.3f;
    const float Thickness = 18;

    public static void Fire(Node parent, Vector2 from, Vector2 to)
    {
        var beam = parent.Add(new Strand(Colors.White, Theme.Gold.Color, Thickness));
        beam.Animate(Seconds, share =>
        {
            beam.Stretch(Vector2.Lerp(from, to, share * share), to);
            beam.Opacity = 1 - share * share;
        });
        beam.Destroy(Seconds);
    }
}
