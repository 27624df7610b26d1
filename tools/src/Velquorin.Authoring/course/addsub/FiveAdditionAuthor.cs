/*
 * Gives the sums of each level, either written out or derived from an earlier level. Levels 8, 10,
 * 12 and 14 pass the table of a three-row level through InAddedBlocks and keep mainly the sums
 * whose last move is direct. An edit to level 7, 9, 11 or 13 can therefore also change the level
 * after it.
 */
using static Velquorin.Authoring.Course.Questions;

namespace Velquorin.Authoring.Course;

/// <summary>Course levels 7 to 15: adding 4, 3, 2 and 1 with the complement of five, in three rows and then in four.</summary>
sealed class FiveAdditionAuthor() : BankAuthor<Sum>("course_addsub", "102", 7, 15)
{
    /// <summary>
    /// Level 12 puts the first five sums of level 10 after the first 35 of its own, so it also
    /// depends on level 9. The last arm serves level 15.
    /// </summary>
    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        7 => Listed("""
            1_4_1 1_4_2 1_4_3 1_4_4 2_4_1 2_4_2 2_4_3 3_4_1 3_4_2 3_4_-1 4_4_-1 3_4_-2 4_4_-2 4_4_-3 2_4_-5 3_4_-5 4_4_-5 2_4_-6 3_4_-6
            4_4_-6 4_4_-7 4_4_-8 1_1_4 1_2_4 2_1_4 3_1_4 1_3_4 2_2_4 3_-1_4 4_-1_4 3_-2_4 4_-2_4 4_-3_4 6_-5_4 7_-5_4 8_-5_4 9_-5_4
            7_-6_4 8_-6_4 9_-6_4 8_-7_4 9_-7_4 9_-8_4
            """),
        8 => Listed(FourRowsOfFour()),
        9 => Listed("""
            2_3_1 2_3_2 2_3_3 2_3_4 3_3_1 3_3_2 3_3_3 4_3_1 4_3_2 3_3_-1 4_3_-1 4_3_-2 2_3_-5 3_3_-5 4_3_-5 3_3_-6 4_3_-6 4_3_-7 1_1_3
            1_2_3 2_1_3 1_3_3 3_1_3 2_2_3 3_-1_3 4_-1_3 4_-2_3 7_-5_3 8_-5_3 9_-5_3 8_-6_3 9_-6_3 9_-7_3
            """),
        10 => Listed(EndingDirectly(9).Without("2_3_-5_3")),
        11 => Listed("""
            3_2_1 3_2_2 3_2_3 4_2_1 4_2_2 4_2_3 4_2_-1 3_2_-5 4_2_-5 4_2_-6 1_2_2 2_1_2 3_1_2 1_3_2 2_2_2 4_-1_2 8_-5_2 9_-5_2 9_-6_2
            """),
        12 => Listed([.. EndingDirectly(11).Take(35), .. TableOf(10)[..5], .. EndingDirectly(11).Skip(35)]),
        13 => Listed("4_1_1 4_1_2 4_1_3 4_1_4 4_1_-5 3_1_1 1_3_1 2_2_1 9_-5_1"),
        14 => Listed(EndingDirectly(13)),
        _ => Listed("""
            1_4_1_3 2_4_-5_6 3_4_-6_7 4_4_-7_8 2_3_4_-6 3_3_2_-5 4_3_2_-8 3_2_3_-7 4_2_2_-6 4_1_4_-2 8_-7_4_3 7_-6_4_2 9_-7_4_2
            4_-2_4_-5 8_-5_4_2 2_1_4_2 9_-5_4_1 2_2_4_-7 8_-6_3_3 9_-7_3_4 2_1_3_1 9_-6_3_3 3_1_3_2 2_2_3_-5 2_1_2_2 9_-6_2_3 3_1_2_-5
            2_2_2_3 3_1_1_3 2_2_1_1
            """),
    };

    IEnumerable<Sum> EndingDirectly(int level) => TableOf(level).InAddedBlocks().Where(EndsDirectly);

    IEnumerable<Sum> FourRowsOfFour()
    {
        // These end with the complement of five and would fail the filter: 3 + 4 - 5 leaves 2, and
        // 2 + 4 needs more than four lower beads.
        var addingFourAgain = Parse<Sum>("3_4_-5_4 4_4_-5_4 4_4_-6_4");
        var storedTwice = Sum.Parse("3_-1_4_2");
        // 4_4_-5_6 does end directly, 6 going onto 3, so it has to be removed by name.
        return TableOf(7).InAddedBlocks()
            .Where(sum => EndsDirectly(sum) || addingFourAgain.Contains(sum))
            .Without("4_4_-5_6")
            .SelectMany(sum => Enumerable.Repeat(sum, sum.Equals(storedTwice) ? 2 : 1));
    }

    /// <summary>
    /// As Beads.Classify has it, 2 onto 6 is Direct, with 1 + 2 lower beads, but 4 onto 2 is Five.
    /// </summary>
    static bool EndsDirectly(Sum sum) => sum.Last.Technique == Technique.Direct;
}
