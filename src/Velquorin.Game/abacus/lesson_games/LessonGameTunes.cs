/*
 * Composes each tune once into a static field, so that playing it again, as the falling balls do
 * with Seaside, reuses the same clip.
 */
namespace Velquorin.Game;

/// <summary>The music of the lesson games.</summary>
static class LessonGameTunes
{
    /// <summary>
    /// The digit string has one character for each eight-character group in the two strings after
    /// it, here 8 + 4 = 12.
    /// </summary>
    public static readonly Clip MagicShow = Tunes.Compose("magic show", 108, 69, "66326653" + "2236",
        "6.3.6.a. 6...3... 5.3.5.6. 2....... 6.3.6.a. c.b.a... 5.6.b.a. 3.......",
        "2.2.3.5. 6.5.2... 3.5.a.b. 6.......");

    public static readonly Clip LanternNight = Tunes.Compose("lantern night", 96, 74, "15621565" + "6251",
        "5.56a.6. 5...2... 6.a.6.53 2....... 3.35a.6. 5.3.2... 1.23.53. 5.......",
        "6.a.b.a6 5.3.2... 5.6.532. 1.......");

    public static readonly Clip Seaside = Tunes.Compose("seaside", 124, 70, "11551125" + "6651",
        "1..3..5. a..6..5. 5..3..2. 2.3.5... 1..3..5. a..b..c. b..a..6. 5.......",
        "6..a..6. 3.5.6... 5..3..2. 1...1...");
}
