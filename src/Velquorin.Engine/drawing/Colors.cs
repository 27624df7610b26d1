/*
 * Makes colours from hex values and derives others by fading or mixing, with shares clamped to 0
 * to 1.
 */
namespace Velquorin.Engine;

public static class Colors
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = Rgb(0xFFFFFF);
    public static readonly Color Black = Rgb(0x000000);

    public static Color Rgb(uint hex) => new(0xFF000000 | hex);

    /// <summary>
    /// Scales the alpha the colour already has; the added 0.5 makes the cast round to nearest, so
    /// 255 at 0.5 gives 128.
    /// </summary>
    public static Color Faded(this Color color, float opacity) => color.WithAlpha((byte)(color.Alpha * Math.Clamp(opacity, 0, 1) + 0.5f));

    public static Color Mixed(this Color from, Color to, float share)
    {
        return new Color(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue), Mix(from.Alpha, to.Alpha));

        byte Mix(byte a, byte b) => (byte)(float.Lerp(a, b, Math.Clamp(share, 0, 1)) + 0.5f);
    }
}
