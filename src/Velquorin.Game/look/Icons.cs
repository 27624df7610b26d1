/*
 * Holds the shared symbols as SVG path data, built once when the class is first used. The first
 * argument carries the line work, and an optional second one carries closed shapes such as dots,
 * which Dot writes. Theme's static skin reads Down and Lock from here, so an initialiser in this
 * class that read Theme could make one of the two see fields that are still null.
 */
namespace Velquorin.Game;

/// <summary>The one-colour icons, on a 24-unit grid.</summary>
static class Icons
{
    /// <summary>
    /// Two half circles of radius 9.5 around 12, 12, because a single arc that ends where it starts
    /// draws nothing. The path is closed, so more line work can be appended if it begins with its
    /// own M.
    /// </summary>
    const string Ring = "M12 2.5a9.5 9.5 0 1 0 0 19a9.5 9.5 0 1 0 0-19Z";
    const string Triangle = "M7 4.5L19 12L7 19.5Z";

    public static readonly Symbol Back = new("M15 4.5L7.5 12L15 19.5");
    /// <summary>
    /// Back mirrored about x = 12: each x becomes 24 - x, so 15 turns into 9 and 7.5 into 16.5.
    /// Next and Previous are paired in the same way, so change both of a pair together.
    /// </summary>
    public static readonly Symbol Forward = new("M9 4.5L16.5 12L9 19.5");
    public static readonly Symbol Down = new("M5 9L12 16L19 9");
    public static readonly Symbol Next = new("M4 12H20M13.5 5.5L20 12L13.5 18.5");
    public static readonly Symbol Previous = new("M20 12H4M10.5 5.5L4 12L10.5 18.5");
    public static readonly Symbol Tick = new("M4.5 12.5L9.5 18L19.5 6.5");
    public static readonly Symbol Cross = new("M5.5 5.5L18.5 18.5M18.5 5.5L5.5 18.5");
    public static readonly Symbol Plus = new("M12 4.5V19.5M4.5 12H19.5");
    public static readonly Symbol Minus = new("M4.5 12H19.5");
    public static readonly Symbol PlusMinus = new("M12 3V15M6 9H18M6 20.5H18");
    /// <summary>
    /// The same object as Cross, not a copy. Static fields are set in the order they are written,
    /// so this must stay below Cross or it would be null.
    /// </summary>
    public static readonly Symbol Times = Cross;
    public static readonly Symbol Divide = new("M4.5 12H19.5", Dot(12, 5.5f, 2.1f) + Dot(12, 18.5f, 2.1f));
    public static readonly Symbol Play = new(Triangle, Triangle);
    public static readonly Symbol Stop = new("M6 6H18V18H6Z", "M6 6H18V18H6Z");
    public static readonly Symbol Again = new("M19.5 15A8.2 8.2 0 1 1 19 8M20 3V9H14");
    public static readonly Symbol Home = new("M2.5 12L12 3L21.5 12M5.5 10V20.5H10V14.5H14V20.5H18.5V10");
    public static readonly Symbol Leave = new("M10 3.5H4V20.5H10M9.5 12H21M16.5 7.5L21 12L16.5 16.5");
    public static readonly Symbol Backspace = new("M8 5H22V19H8L1.5 12ZM12 9.5L17 14.5M17 9.5L12 14.5");
    public static readonly Symbol Lock = new("M5 11H19V21H5ZM8 11V7.5a4 4 0 0 1 8 0V11", Dot(12, 16, 1.7f));
    public static readonly Symbol Clock = new(Ring + "M12 7V12.5L15.5 14.5");
    public static readonly Symbol Info = new(Ring + "M12 11.5V16.5", Dot(12, 7.6f, 1.6f));
    public static readonly Symbol Warning = new("M12 3L22 20.5H2ZM12 10V13.5", Dot(12, 17, 1.4f));
    public static readonly Symbol Bulb = new("M9 17Q9 14.5 7 12.5a6.3 6.3 0 1 1 10 0Q15 14.5 15 17ZM10 21.5H14");
    /// <summary>
    /// The control points at -1.5 and 25.5 lie off the grid, but each curve goes only halfway to
    /// its own: the lids peak at 5.25 and 18.75.
    /// </summary>
    public static readonly Symbol Eye = new("M1.5 12Q12-1.5 22.5 12Q12 25.5 1.5 12Z", Dot(12, 12, 3.2f));
    public static readonly Symbol Speaker = new("M3 9H7L12 4.5V19.5L7 15H3ZM16 9Q18 12 16 15M19.5 6Q24 12 19.5 18");
    public static readonly Symbol Music = new("M9 18V5.5L20 3V15.5", Dot(6.3f, 18, 3.9f) + Dot(17.3f, 15.5f, 3.9f));
    /// <summary>
    /// Draws a loudspeaker with a cross beside it, not a struck-out note.
    /// </summary>
    public static readonly Symbol MusicOff = new("M3 9.5H7L12 5V19L7 14.5H3ZM16 9L22 15M22 9L16 15");
    public static readonly Symbol Globe =
        new("M12 2.5A9.5 9.5 0 0 0 12 21.5A9.5 9.5 0 0 0 12 2.5C6.5 8 6.5 16 12 21.5C17.5 16 17.5 8 12 2.5M3 12H21");
    public static readonly Symbol Star = new("M12 2.5L14.9 8.7L21.5 9.5L16.6 14.2L17.9 21L12 17.6L6.1 21L7.4 14.2L2.5 9.5L9.1 8.7Z");
    public static readonly Symbol Trophy =
        new("M7 3.5H17V10a5 5 0 0 1-10 0ZM7 6H3Q3 11.5 7 11.5M17 6H21Q21 11.5 17 11.5M12 15V20.5M8 20.5H16");
    public static readonly Symbol Flag = new("M5 21.5V3.5H19.5L16 8.5L19.5 13.5H5");
    public static readonly Symbol Bolt = new("M13.5 2.5L5 13.5H11.5L10.5 21.5L19 10.5H12.5Z");
    /// <summary>
    /// T mirrors the previous control point, 4.5, about x = 12 to 19.5, which keeps the shoulders
    /// even.
    /// </summary>
    public static readonly Symbol Person = new("M12 3a4.2 4.2 0 1 0 0 8.4a4.2 4.2 0 1 0 0-8.4ZM4 21Q4.5 15 12 15T20 21");
    public static readonly Symbol People =
        new("M9 4a3.6 3.6 0 1 0 0 7.2a3.6 3.6 0 1 0 0-7.2ZM2 20.5Q2.5 15 9 15T16 20.5M16.5 4.5Q21 7.6 16.5 11M19 15.5Q21.8 17 22 20.5");
    public static readonly Symbol List = new("M9 6H21M9 12H21M9 18H21", Dot(3.8f, 6, 1.8f) + Dot(3.8f, 12, 1.8f) + Dot(3.8f, 18, 1.8f));
    public static readonly Symbol Book = new("M12 6Q8 3 2.5 4.5V18.5Q8 17 12 20Q16 17 21.5 18.5V4.5Q16 3 12 6V20");
    public static readonly Symbol Pencil = new("M3.5 20.5L4.5 15.5L16.5 3.5L20.5 7.5L8.5 19.5ZM14 6.5L17.5 10");
    public static readonly Symbol Bin = new("M3.5 6.5H20.5M9 6V3H15V6M6 7L7 21H17L18 7M12 11V17");
    public static readonly Symbol Send = new("M21.5 2.5L2.5 10L10.5 13.5L14 21.5ZM21 3L10.5 13.5");
    public static readonly Symbol Download = new("M12 3V15M7 10.5L12 15.5L17 10.5M4 17V21H20V17");
    public static readonly Symbol Settings = new("M3 6H21M3 12H21M3 18H21", Dot(8, 6, 3) + Dot(16, 12, 3) + Dot(10, 18, 3));
    public static readonly Symbol Screen = new("M2.5 4H21.5V16.5H2.5ZM12 17V21M7.5 21H16.5");
    public static readonly Symbol Keyboard = new("M2 5.5H22V18.5H2ZM8 14.5H16", Dot(7, 10, 1.4f) + Dot(12, 10, 1.4f) + Dot(17, 10, 1.4f));
    public static readonly Symbol Abacus = new("M3 3H21V21H3ZM9 3V21M15 3V21", Dot(9, 9, 2.9f) + Dot(15, 15, 2.9f));

    /// <summary>
    /// Starts at the left edge and goes round in two half circles. Dot(12, 16, 1.7f) starts at
    /// 10.3, runs 3.4 to the right and comes back. Each result begins with M and ends with Z, so
    /// dots can be joined with a plus sign.
    /// </summary>
    static string Dot(float x, float y, float radius) =>
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z";
}
