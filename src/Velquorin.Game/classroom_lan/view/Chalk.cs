namespace Velquorin.Game;

/// <summary>The colours that the quiz writes in, and the slate that they read on.</summary>
static class Chalk
{
    public static readonly Color White = Colors.White;
    public static readonly Color Green = Colors.Rgb(0x00FF00);
    public static readonly Color Red = Colors.Rgb(0xFF0000);
    public static readonly Color Yellow = Colors.Rgb(0xFFEB04);
    public static readonly Color Slate = Colors.Rgb(0x1E473E);
}
