namespace Velquorin.Game;

/// <summary>The chalk colours of the rooms' dark boards.</summary>
static class BoardInk
{
    public static readonly Color White = Colors.White;
    public static readonly Color Green = Colors.Rgb(0x86F2B0);
    public static readonly Color Yellow = Colors.Rgb(0xFFDC52);
    public static readonly Color Grey = Colors.Rgb(0xAFC2C6);

    /// <summary>A box on the slate.</summary>
    public static readonly Color Raised = Colors.Rgb(0x22574F);
}
