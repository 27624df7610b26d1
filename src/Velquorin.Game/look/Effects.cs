namespace Velquorin.Game;

/// <summary>The small motions and particle effects that every screen shares.</summary>
static class Effects
{
    static readonly Color[] Festive =
        [Theme.Gold.Color, Colors.Rgb(0xFF8E96), Colors.Rgb(0x6FD9B8), Colors.Rgb(0x8CC4FA), Colors.Rgb(0xC3A2F5)];

    public static readonly ParticleStyle Sparkles = new(ParticleShape.Spark, Theme.Gold.Color, Colors.White, Theme.Gold.Tint) { Size = 28 };

    public static readonly ParticleStyle Confetti =
        new(ParticleShape.Confetti, Festive) { Count = 36, Speed = 620, Spread = 110, Gravity = 420, Seconds = 2 };

    public static readonly ParticleStyle Puff =
        new(ParticleShape.Dot, Colors.White, Theme.Page) { Count = 10, Size = 30, Speed = 150, Gravity = -40, Seconds = 0.5f };

    /// <summary>Grows a reward into view, a little past its size and back.</summary>
    public static void Pop(this Node node, float scale = 1) =>
        node.Animate(Theme.RewardSeconds, share => node.Scaled(scale * float.Lerp(0.5f, 1, Motion.Overshoot(share))));

    /// <summary>Swells briefly, as a figure that has just changed.</summary>
    public static void Pulse(this Node node) =>
        node.Animate(Theme.PanelSeconds, share => node.Scaled(1 + 0.8f * share * (1 - share)));

    /// <summary>Wobbles, as a gentle "no".</summary>
    public static void Shake(this Node node) =>
        node.Animate(Theme.RewardSeconds, share => node.Rotation = 5 * MathF.Sin(share * MathF.Tau * 3) * (1 - share));

    /// <summary>Makes a panel ease into view whenever it is shown.</summary>
    public static T EasingIn<T>(this T node) where T : Node =>
        node.WhenShown(_ => node.Animate(Theme.PanelSeconds, share => node.Scaled(float.Lerp(0.88f, 1, Motion.EaseOut(share)))));
}
