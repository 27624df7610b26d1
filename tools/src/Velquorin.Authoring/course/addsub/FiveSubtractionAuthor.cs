/*
 * Builds the plans of nine levels in which a subtraction has to break up the five bead.
 * AddingFirst and SubtractingFirst generate three-row heads that reach a total of 5 or more before
 * the drilled digit is taken off. OnOneRod then turns heads into four-row questions. Levels 17, 19
 * and 21 read their heads back through TableOf, so any change to the level before, even in its
 * order, carries over.
 */
using static Velquorin.Authoring.Course.Questions;

namespace Velquorin.Authoring.Course;

/// <summary>Course levels 16 to 24: subtracting 4, 3, 2 and 1 with the complement of five, in three rows and then in four.</summary>
sealed class FiveSubtractionAuthor() : BankAuthor<Sum>("course_addsub", "103", 16, 24)
{
    /// <summary>
    /// Level 17 would come to 242 questions, and Take drops the last three, 7_-2_-4_8, 8_-3_-4_8
    /// and 9_-4_-4_8. Level 23 names its own heads, ten of the thirteen in level 22, so a change
    /// there does not reach it.
    /// </summary>
    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        16 => Listed([.. Parse<Sum>("5_-4_1 6_-4_1 7_-4_1 8_-4_5 5_-4_2 6_-4_2 5_-4_3"), .. AddingFirst(4), .. SubtractingFirst(4)]),
        17 => Listed(OnOneRod(TableOf(16)).Take(239)),
        18 => Listed([
            .. Parse<Sum>("5_-3_1 6_-3_1 7_-3_1 5_-3_2 6_-3_2 5_-3_3"),
            .. AddingFirst(3).Without("1_4_-3"),
            .. SubtractingFirst(3),
        ]),
        19 => Listed(OnOneRod(TableOf(18)).Without("8_-2_-3_5")),
        20 => Listed([.. Parse<Sum>("""
            5_-2_1 6_-2_1 5_-2_2 6_-2_2 5_-2_3
            """), .. AddingFirst(2).Without("1_4_-2"), .. SubtractingFirst(2)]),
        21 => Listed(OnOneRod(TableOf(20)).Without("6_-2_2_1")),
        22 => Listed("1_4_-1 5_-1_1 3_2_-1 5_-1_2 6_-1_-1 2_3_-1 5_-1_3 4_1_-1 5_-1_4 9_-4_-1 5_-1_5 8_-3_-1 7_-2_-1"),
        23 => Listed(OnOneRod(Parse<Sum>("5_-1_1 5_-1_2 5_-1_3 2_3_-1 3_2_-1 4_1_-1 6_-1_-1 7_-2_-1 8_-3_-1 9_-4_-1"))),
        _ => Listed("""
            5_-4_6_2 6_-4_7_-4 7_-4_6_-3 8_-4_5_-8 5_-3_7_-5 6_-3_5_-3 7_-3_5_-6 5_-2_6_-7 6_-2_5_-6 5_-1_5_-3 4_1_-4_6 4_2_-4_7
            4_3_-4_5 4_4_-4_5 6_-1_-4_8 5_1_-4_7 8_-1_-4_6 9_-1_-4_5 1_4_-3_2 2_4_-3_5 3_4_-3_-3 7_-2_-3_6 9_-3_-3_6 5_2_-3_5 1_4_-2_6
            2_4_-2_5 7_-2_-2_5 9_-3_-2_-2 1_4_-1_5 7_-2_-1_-3
            """),
    };

    /// <summary>Two numbers that add up to a total from which the digit needs the complement.</summary>
    static IEnumerable<Sum> AddingFirst(int digit) =>
        from total in Through(5, 4 + digit)
        from start in Through(1, total - 1)
        select new Sum(start, total - start, -digit);

    /// <summary>A direct subtraction down to such a total.</summary>
    static IEnumerable<Sum> SubtractingFirst(int digit) =>
        from taken in Through(1, 4)
        from total in Through(5, 4 + digit)
        where total + taken <= 9
        select new Sum(total + taken, -taken, -digit);

    /// <summary>
    /// Groups the result by fourth row, not by head. The head 5_-4_1 stands at 2, so it gets rows 1
    /// to 7, and a head at 9 gets none.
    /// </summary>
    static IEnumerable<Sum> OnOneRod(IEnumerable<Sum> heads) => heads.InAddedBlocks().Where(sum => sum.Answer <= 9);
}
