/*
 * Each level is found by search: Level builds the candidates and the shared rules, and PlanOf adds
 * the figures that the table must meet. The tallies of signs and of last rows each add up to the
 * size of the table, so a new size needs new numbers in both. AddedWithFive supplies the third
 * tally, which covers only part of a table.
 */
using static Velquorin.Authoring.Course.FiveDrills;
using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

/// <summary>The reserve tables that subtract with the complement of five and then carry past ten.</summary>
sealed class ReserveSubtractionAuthor() : BankAuthor<Sum>("course_muldiv", "107", 1, 4)
{
    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        1 => Level(level, 103, drilledSecond: 28)
            .At(0, "8_-4_5_1").At(102, "9_-4_-4_9").Holds("4_4_-4_6").Span(Answer, 10, 18)
            .Tally(Signs, "+-+: 55, -++: 28, --+: 20").Tally(AddedWithFive, "4: 9, 3: 6, 2: 2, 1: 1")
            .Tally(LastRow, "1: 1, 2: 1, 3: 1, 4: 1, 5: 1, 6: 11, 7: 19, 8: 31, 9: 37"),
        2 => Level(level, 81, drilledSecond: 14)
            .Span(Answer, 10, 13).Tally(Signs, "+-+: 44, --+: 23, -++: 14").Tally(AddedWithFive, "4: 7, 3: 10, 2: 6, 1: 3")
            .Tally(LastRow, "5: 3, 6: 10, 7: 18, 8: 26, 9: 24"),
        3 => Level(level, 59, drilledSecond: 11)
            .Span(Answer, 10, 15).Tally(Signs, "+-+: 26, --+: 22, -++: 11").Tally(AddedWithFive, "4: 4, 3: 9, 2: 10, 1: 3")
            .Tally(LastRow, "4: 2, 5: 3, 6: 9, 7: 14, 8: 13, 9: 18"),
        _ => Level(level, 37, drilledSecond: 9)
            .At(0, "5_-1_3_3").Only(sum => sum.Totals.Min() >= 2)
            .Span(Answer, 10, 16).Tally(Signs, "--+: 16, +-+: 12, -++: 9").Tally(AddedWithFive, "4: 0, 3: 9, 2: 7, 1: 5")
            .Tally(LastRow, "3: 1, 4: 2, 5: 3, 6: 7, 7: 7, 8: 8, 9: 9"),
    };

    /// <summary>
    /// Rising sorts after the search and moves only unpinned records, so in level 1 positions 0 and
    /// 102 keep theirs.
    /// </summary>
    static Plan<Sum> Level(int level, int size, int drilledSecond)
    {
        // A second five-complement step is allowed if the sum also adds with five: 4_4_-4_6 goes
        // up to 8 and back to 4, both with five.
        var heads = Heads(-DigitOf(level), lowestTotal: 1).Where(sum => HasOneFiveStep(sum) || AddsWithFive(sum));
        return new Plan<Sum>(size, heads.CarryingPastTen())
            .Only(sum => Subtracted(sum).Max() <= 4)
            .Count(sum => FiveSubtraction(sum).Row == 1, drilledSecond)
            .Rising(sum => (LastRow(sum), FiveSubtraction(sum).Row, sum.Start));
    }

    /// <summary>
    /// Sums without such an addition give 0, which no tally lists: in level 1 the four counts cover
    /// 18 of 103 records.
    /// </summary>
    static int AddedWithFive(Sum sum) => FiveAddition(sum).Digit;
}
