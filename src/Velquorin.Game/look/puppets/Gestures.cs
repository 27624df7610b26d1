namespace Velquorin.Game;

/// <summary>The pieces that the characters' animations are put together from.</summary>
static class Gestures
{
    /// <summary>Poses a second of a figure that only stands there.</summary>
    public const int CalmRate = 12;

    public static readonly Animation[] SignsOfLife =
    [
        new Animation("breathing", 3) { Rate = CalmRate }.ScaleY("figure", 1, 1.02f, 1),
        new Animation("blinking", 3.8f) { Rate = CalmRate }
            .Keys("eyes", Trait.Opacity, Easing.Step, (0, 1), (0.955f, 0))
            .Keys("eyes-closed", Trait.Opacity, Easing.Step, (0, 0), (0.955f, 1)),
    ];

    /// <summary>Turns a left and a right part as mirror images; positive degrees lift them outwards.</summary>
    public static Animation Lift(this Animation animation, string pair, params float[] degrees) =>
        animation.Turn($"{pair}-left", [.. degrees.Select(turn => -turn)]).Turn($"{pair}-right", degrees);

    /// <summary>Turns a left and a right part the same way.</summary>
    public static Animation Sway(this Animation animation, string pair, params float[] degrees) =>
        animation.Turn($"{pair}-left", degrees).Turn($"{pair}-right", degrees);

    /// <summary>Lifts the figure off the ground, over a shadow that shrinks with the height.</summary>
    public static Animation Hop(this Animation animation, params float[] heights) =>
        animation.MoveY("figure", heights).Scale("shadow", [.. heights.Select(height => 1 - height / 200)]);

    /// <summary>Scales the figure's height, and its width the other way.</summary>
    public static Animation Stretch(this Animation animation, params float[] factors) =>
        animation.ScaleY("figure", factors).ScaleX("figure", [.. factors.Select(factor => 1 + (1 - factor) * 0.7f)]);

    /// <summary>Shows one group in place of another.</summary>
    public static Animation Swap(this Animation animation, string hidden, string shown) => animation.Fade(hidden, 0).Fade(shown, 1);

    public static Animation Beaming(this Animation animation) => animation.Swap("eyes", "eyes-closed");
}
