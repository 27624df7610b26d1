namespace Velquorin.Game;

/// <summary>The things that fly in the shooting game.</summary>
static class ShootingArt
{
    public static readonly Art[] fruit =
    [
        Get("apple"), Get("orange"), Get("peach"),
        Arts.Get("look/art/food/banana"), Arts.Get("look/art/food/pear"), Arts.Get("look/art/food/strawberry"),
    ];

    public static readonly ParticleStyle Burst = Effects.Confetti with { Count = 18, Size = 24, Speed = 420, Spread = 360, Seconds = 0.8f };

    static readonly string[] BallColours = ["berry", "sky", "gold", "plum"];

    public static Art Get(string name) => Arts.Get("games/shooting/art/" + name);

    /// <summary>A ball that is named after its number.</summary>
    public static Node queBall(int number) =>
        new Picture(Get("ball-" + BallColours[number % BallColours.Length])).Named($"{number}").With(Kit.Sum($"{number}").At(0, -2));

    /// <summary>An arrow that points right and carries a ball, whose number stays upright.</summary>
    public static Node anArrow(int number) => Kit.Group(
        Kit.Picture(Get("arrow"), 220, 66),
        queBall(number).EachTick(ball => ball.Rotation = -ball.Parent!.Rotation)).Named($"{number}").RunBy(new arrow());

    /// <summary>The fruit into which a ball bursts, drawn at twice its size.</summary>
    public static Node outText(Art kind) => Kit.Picture(kind, 280);
}
