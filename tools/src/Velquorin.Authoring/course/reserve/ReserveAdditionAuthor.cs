/*
 * Each level is given record by record, so the search has no open position to fill and the random
 * seed does not affect the result. Levels 1 to 3 come from Admitted, the first two less a list of
 * exclusions, and level 4 is written out in full. A change to Admitted therefore changes the first
 * three tables directly, in content, order or size.
 */
using static Velquorin.Authoring.Course.FiveDrills;
using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

/// <summary>The reserve tables that add with the complement of five and then carry past ten.</summary>
sealed class ReserveAdditionAuthor() : BankAuthor<Sum>("course_muldiv", "106", 1, 4)
{
    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        1 => Listed(Admitted(level).Without("""
            4_4_1_1 4_4_1_2 4_4_-1_3 4_4_1_3 1_2_4_4 4_4_1_4 2_-1_4_5 2_4_-1_5 4_4_1_5 4_4_1_6 4_4_1_7 4_4_1_8 4_4_-2_9 4_4_1_9
            """)),
        2 => Listed(Admitted(level).Without("""
            1_2_3_4 1_3_3_4 2_1_3_4 2_2_3_4 3_1_3_4 4_-1_3_4 4_3_-1_4 8_-5_3_4 9_-5_3_4 9_-6_3_4 1_1_3_5 1_2_3_5 1_3_3_5 2_1_3_5 2_2_3_5
            3_-1_3_5 3_1_3_5 3_3_2_5 4_-1_3_5 4_-2_3_5 7_-5_3_5 8_-5_3_5 8_-6_3_5 9_-5_3_5 9_-6_3_5 9_-7_3_5 3_3_3_6 4_3_-5_8 3_3_-5_9
            4_3_-5_9 4_3_-6_9
            """)),
        3 => Listed(Admitted(level)),
        _ => Listed("""
            4_1_4_1 4_1_3_2 4_1_4_2 4_1_2_3 4_1_3_3 4_1_4_3 4_1_1_4 4_1_2_4 4_1_3_4 4_1_1_5 4_1_2_5 4_1_3_5 4_1_4_5 3_1_1_5 1_3_1_5
            2_2_1_5 9_-5_1_5 4_1_3_7 4_1_4_7 4_1_2_8 4_1_3_8 4_1_4_8 4_1_1_9 4_1_2_9 4_1_3_9 4_1_4_9
            """),
    };

    /// <summary>
    /// The sort is stable, so sums that tie on all four keys, such as 3_-1_3_5 and 3_1_3_5, keep
    /// the order in which they were generated.
    /// </summary>
    static IEnumerable<Sum> Admitted(int level) =>
        Heads(DigitOf(level), lowestTotal: 1).Where(HasOneFiveStep).CarryingPastTen()
            .OrderBy(sum => (LastRow(sum), FiveAddition(sum).Row, sum.Start, Math.Abs(sum.Terms[1])));
}
