namespace Velquorin.Game;

/// <summary>The colours that the quiz writes in, and the slates that they read on.</summary>
static class Chalk
{
    const float FrameWidth = 12;

    public static readonly Color White = Colors.White;
    public static readonly Color Green = Colors.Rgb(0x00FF00);
    public static readonly Color Red = Colors.Rgb(0xFF0000);
    public static readonly Color Yellow = Colors.Rgb(0xFFEB04);
    public static readonly Color Slate = Colors.Rgb(0x1E473E);

    static readonly Color FrameLight = Colors.Rgb(0xC98446);
    static readonly Color FrameDark = Colors.Rgb(0x6E3A1A);

    /// <summary>A slate in a wooden frame.</summary>
    public static Box Board(float width, float height, params IEnumerable<Node?> children) =>
        new Box(FrameLight, 22) { FadesTo = Theme.Wood, BorderColor = FrameDark, BorderWidth = 3 }
            .Set(frame => (frame.ShadowColor, frame.ShadowDrop) = (Theme.Shadow, 6))
            .Sized(width, height)
            .With(Kit.Patch(Slate, width - 2 * FrameWidth, height - 2 * FrameWidth, 12).Set(slate => slate.BorderColor = FrameDark))
            .With(children);
}
