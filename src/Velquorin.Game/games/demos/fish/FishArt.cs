namespace Velquorin.Game;

/// <summary>The creatures of the fishing game.</summary>
static class FishArt
{
    public static readonly ParticleStyle Splash =
        new(ParticleShape.Dot, Colors.White, Theme.Blue.Tint) { Count = 18, Size = 16, Speed = 420, Spread = 100, Gravity = 900 };

    public static Art Get(string name) => Arts.Get("games/demos/fish/art/" + name);

    /// <summary>A carp seen from above, heading left; every other one is white.</summary>
    public static Node Fish(int index) => new Picture(Get(index % 2 == 0 ? "koi-gold" : "koi-white")).Named("fish");

    /// <summary>A catch: a shoal that leaps upwards, its leader in front.</summary>
    public static Node Catch(int count) => Kit.Group(Enumerable.Range(0, count).Select(index =>
    {
        var (rank, side) = ((index + 1) / 2, index % 2 == 0 ? 1 : -1);
        return Fish(index).Scaled(0.7f).Turned(-90 - side * rank * 8).At(side * rank * 20, 24 - rank * 12);
    }).Reverse()).Named("fish_ten");

    /// <summary>A dragonfly that hovers in a figure of eight about its place.</summary>
    public static Node Dragonfly()
    {
        const float LapSeconds = 11;
        var fly = new Puppet(Get("dragonfly")) { Ambient = [new Animation("buzz", 0.2f).ScaleY("wings", 1, 0.4f, 1)] };
        return Kit.Group(fly.Sized(56, 42)).EachTick(_ =>
        {
            var lap = (float)(Time.Now / LapSeconds % 1) * MathF.Tau;
            fly.At(200 * MathF.Sin(lap), 14 * MathF.Sin(2 * lap)).Scaled(MathF.Cos(lap) > 0 ? -1 : 1, 1);
        });
    }
}
