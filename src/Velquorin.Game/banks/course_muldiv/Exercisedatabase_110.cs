/*
 * Binds a folder, the multiplication track and the level names to MulDivBank, whose static members
 * load the tables and draw the questions.
 */
namespace Velquorin.Game;

/// <summary>The 13 levels of the multiplication track; the record "a_b" asks for a × b.</summary>
sealed class Exercisedatabase_110() : MulDivBank<Exercisedatabase_110>("banks/course_muldiv/110", Track.Mul, lvName)
{
    /// <summary>
    /// The index is the level, so the empty entry 0 keeps level 1 at index 1; getlvName(8) returns
    /// the "lv.8" text.
    /// </summary>
    static readonly string[] lvName =
    [
        "",
        "lv.1 Over 10 x Over 10 M0801",
        "lv.2 Below 10 x Below 10 M0802",
        "lv.3 Over 10 x Below 10 M0803",
        "lv.4 Below 10 x Over 10 M0804",
        "lv.5 2x1 (Over & Below 10) M0805",
        "lv.6 3x1 (Over 10) M0806",
        "lv.7 3x1 (Below 10) M0807",
        "lv.8 3x1 (Zero In Between) M0808",
        "lv.9 3x1 (2 Zeroes In Between) M0809",
        "lv.10 8th Grade 3x1 M0810",
        "lv.11 7th Grade 2x2 M0704",
        "lv.12 6th Grade 2x3 M0601",
        "lv.13 6th Grade 3x2 M0602",
    ];
}
