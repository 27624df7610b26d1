namespace Velquorin.Game;

/// <summary>What the pictures of the lesson games have in common.</summary>
static class LessonGameKit
{
    public static Art Art(string path) => Arts.Get(PathOf(path));

    public static string PathOf(string art) => "abacus/lesson_games/" + art;

    /// <summary>A row of large answer keys, which the keyboard's digits press too.</summary>
    public static Stack DigitKeys(IEnumerable<int> digits, Action<int> pressed, float width) => Kit.Row(8, digits.Select(digit =>
        Kit.KeypadKey($"{digit}", () => pressed(digit), Key.D0 + digit).Lettered(Theme.TitleSize).Sized(width, 80).Named($"key{digit}")));

    /// <summary>A caption beside a stepper; <paramref name="step"/> hears true for more.</summary>
    public static Stack Setting(string caption, Action<bool> step, out Label value) => Kit.Row(12,
        Kit.Strong(caption).Left().Sized(130, 30),
        Kit.Stepper(caption, 220, step, out value));

    /// <summary>Throws confetti from both sides of the screen.</summary>
    public static void Celebrate()
    {
        foreach (var side in (float[])[-1, 1])
            Particles.Burst(Scenes.Canvas, new Vector2(side * 440, 40), Effects.Confetti);
    }

    /// <summary>Keeps an object floating about the place where it stands, once round in <paramref name="seconds"/>.</summary>
    public static T Floating<T>(this T node, float reachX, float reachY, float seconds) where T : Node
    {
        var home = node.Position;
        var every = TicksBetweenPoses(reachX, reachY, seconds);
        var posed = false;
        return node.EachTick(_ =>
        {
            // The first pose is taken at once, so that an object never stands at its home for a few ticks and then jumps.
            if (posed && Time.Ticks % every != 0)
                return;
            posed = true;
            // Objects at different places are out of step with each other.
            var phase = (float)(Time.Now / seconds % 1) * MathF.Tau + home.X;
            node.Position = home + new Vector2(reachX * MathF.Sin(phase), reachY * MathF.Sin(2 * phase));
        });
    }

    /// <summary>
    /// A slow drift looks the same with fewer poses a second, for less drawing: as few as keep each step within half a unit, from a
    /// pose at every tick to one at every fifth.
    /// </summary>
    static int TicksBetweenPoses(float reachX, float reachY, float seconds)
    {
        const float LongestStep = 0.5f;
        var fastest = MathF.Tau / seconds * MathF.Sqrt(reachX * reachX + 4 * reachY * reachY);
        return Math.Clamp((int)(LongestStep * Time.TicksPerSecond / fastest), 1, 5);
    }
}
