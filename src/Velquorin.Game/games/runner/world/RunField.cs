namespace Velquorin.Game;

/// <summary>One of the five lands that the road runs through: its colours, its sky, its weather and what stands by the wayside.</summary>
sealed class RunField(string name, uint ground, uint stripe, uint road, uint kerb, ParticleStyle weather, params string[] scenery)
{
    public const int Count = 5;

    /// <summary>Particles a second.</summary>
    public const float WeatherRate = 4;

    const float Spacing = 12.5f;

    /// <summary>How far from the road's middle the scenery stands, in turn.</summary>
    static readonly float[] Distances = [13.5f, 25, 12.5f, 17, 36, 13, 21];

    static readonly RunField[] All =
    [
        new("grove", 0x9AD47C, 0x8FCC72, 0xEBCF9E, 0xE8785A, Drifting(ParticleShape.Confetti, 0x5FB56A, 0xC8E88A),
            "bamboo", "bush", "tree", "stone-lantern"),
        new("desert", 0xF6CF8A, 0xF0C47A, 0xD9935E, 0x3FAE9A, Drifting(ParticleShape.Spark, 0xFFFFFF, 0xFFF0B8),
            "cactus", "barrel-cactus", "arch", "rock"),
        new("snow", 0xF4FAFF, 0xE3F0FC, 0xA9D3F2, 0xE8607A, Drifting(ParticleShape.Dot, 0xFFFFFF),
            "fir", "snowman", "fir", "crystals"),
        new("seaside", 0xFCEBBE, 0xF7E1AA, 0xD3A06C, 0x4BA6E8, Drifting(ParticleShape.Spark, 0xFFFFFF, 0xD6F5FF),
            "palm", "sandcastle", "parasol", "beach-ball"),
        new("blossom", 0x8CC7A6, 0x80BD9D, 0xC5B0E0, 0xF58AB0, Drifting(ParticleShape.Confetti, 0xFFC2D6, 0xFFE6EE),
            "cherry", "toadstool", "lantern", "bush"),
    ];

    public static RunField Chosen => All[gamedate.getFieldSelect()];

    public Art Sky => Picture($"sky-{name}");

    public Color Ground => Colors.Rgb(ground);

    public Color Stripe => Colors.Rgb(stripe);

    public Color Road => Colors.Rgb(road);

    public Color Kerb => Colors.Rgb(kerb);

    public ParticleStyle Weather => weather;

    public static Art Picture(string name) => Arts.Get($"games/runner/art/{name}");

    /// <summary>What stands beside a stretch, the farthest first. The pattern is fixed, to leave chance to the questions.</summary>
    public List<(Art Art, Vector3 Place)> Plant(float start, float length)
    {
        var planted = new List<(Art, Vector3)>();
        for (var z = start + length - Spacing / 2; z >= start; z -= Spacing / 2)
        {
            var (turn, side) = Math.DivRem((int)(2 * z / Spacing), 2);
            var distance = Distances[(turn + 3 * side) % Distances.Length];
            planted.Add((Picture(scenery[(turn + 2 * side) % scenery.Length]), new Vector3(side == 0 ? -distance : distance, 0, z)));
        }
        return planted;
    }

    static ParticleStyle Drifting(ParticleShape shape, params uint[] colors) =>
        new(shape, Array.ConvertAll(colors, Colors.Rgb)) { Size = 14, Speed = 90, Direction = 250, Spread = 70, Gravity = 70, Seconds = 4 };
}
