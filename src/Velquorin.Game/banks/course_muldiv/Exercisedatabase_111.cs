/*
 * Gives MulDivBank the division folder, track and names; the inherited static members do all the
 * drawing, with tables and a progress cursor separate from those of multiplication.
 */
namespace Velquorin.Game;

/// <summary>The 21 levels of the division track; the record "a_b" asks for a ÷ b.</summary>
sealed class Exercisedatabase_111() : MulDivBank<Exercisedatabase_111>("banks/course_muldiv/111", Track.Div, lvName)
{
    /// <summary>
    /// Names are found by position, not by the number in the text, so an entry inserted midway
    /// shifts the later names against their tables.
    /// </summary>
    static readonly string[] lvName =
    [
        "",
        "lv.1 1÷1=1 D0801",
        "lv.2 2÷1=1 D0802",
        "lv.3 2÷1=1… D0803",
        "lv.4 3÷1=2 D0804",
        "lv.5 2÷1=2 D0805",
        "lv.6 8th Grade D0806",
        "lv.7 4÷1=3 D0701",
        "lv.8 3÷1=3 D0702",
        "lv.9 7th Grade D0704",
        "lv.10 3÷2=1 D0601",
        "lv.11 4÷2=2 D0602",
        "lv.12 2÷2=1 D0603",
        "lv.13 3÷2=2 D0604",
        "lv.14 3÷2=1 > D0605",
        "lv.15 2÷2=1 > D0606",
        "lv.16 4÷2=2 > D0607",
        "lv.17 3÷2=2 > D0608",
        "lv.18 3÷2=1, 2÷2=1 >> D0609",
        "lv.19 4÷2=2, 3÷2=2 >> D06010",
        "lv.20 3÷2=1, 4÷2=2 :> D06011",
        "lv.21 6th Grade D06012",
    ];
}
