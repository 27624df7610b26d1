using static Velquorin.Authoring.Course.Questions;
using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

/// <summary>Course levels 25 to 43: adding 9 down to 1 with the complement of ten, with reviews of the digits taught before.</summary>
sealed partial class TenAdditionAuthor() : BankAuthor<Sum>("course_addsub", "104", FirstLevel, LastLevel)
{
    const int FirstLevel = 25;
    const int LastLevel = 43;
    const int LargestTotal = 29;

    /// <summary>Review records that are new where they stand, so that no level before may hold them.</summary>
    const string NewInReview = "8_-4_8 9_7_2 9_7_-4_4 5_-1_6 7_9_1_-4 4_4_5_2 7_-1_4 9_7_3_-6 3_3_4_5 9_9_3 9_4_4_-3 7_1_3_4";

    static readonly Sum[] ThreeRowSums = [.. ThreeRows(Through(1, 9), 1, LargestTotal).Where(ObeysRules)];
    static readonly Sum[] FourRowSums = [.. ThreeRowSums.WithAnyRow(1, LargestTotal).Where(sum => !sum.Last.PassesTen && ObeysRules(sum))];

    /// <summary>Plain carries, no borrow, at most one subtraction; a second carry adds 2 to 4 to 16, 17 or 18.</summary>
    static bool ObeysRules(Sum sum) =>
        AddsWithTen(sum) && !sum.Subtracts(Technique.Ten) && sum.Count(Technique.Both) == 0
        && Subtracted(sum) is [] or [< 9]
        && (!CarriesTwice(sum) || (sum.Terms is [_, >= 7, >= 2 and <= 4, ..] && sum.Totals[1] >= 16));

    static int DigitOf(int level) => 9 - (level - FirstLevel) / 2;

    static bool HasFourRows(int level) => (level - FirstLevel) % 2 == 1;

    /// <summary>The digit levels before this one that have four rows, or three.</summary>
    static IEnumerable<int> Before(int level, bool fourRows) =>
        Through(FirstLevel, level - 1).Where(earlier => HasFourRows(earlier) == fourRows);

    /// <summary>A level that drills its digit in so many second and third numbers, and fills the rest from the levels before.</summary>
    Plan<Sum> DigitLevel(int level, int size, int drilledSecond, int drilledThird)
    {
        var digit = DigitOf(level);
        var drills = (HasFourRows(level) ? FourRowSums : ThreeRowSums).Where(sum => Carries(sum).Min() == digit).Without(NewInReview);
        var plan = new Plan<Sum>(size, drills.Concat(Reviews(level)))
            .Tally(sum => Drill(sum)?.Row, $"1: {drilledSecond}, 2: {drilledThird}")
            .Span(Added, 1, 9);
        foreach (var rod in Through(0, 9).Where(rod => Beads.Classify(rod, digit) == Technique.Ten))
            plan.Some(sum => Drill(sum)?.Shown == rod, $"+{digit} on {rod}");
        return plan.In(..5).Only(sum => Drill(sum) is not null).In(..);

        BeadMove? Drill(Sum sum) => sum.Steps.Where(step => step.PassesTen && step.Digit == digit).Cast<BeadMove?>().FirstOrDefault();
    }

    /// <summary>The earlier records of as many rows; of three rows only those that the next level can review with a fourth.</summary>
    IEnumerable<Sum> Reviews(int level)
    {
        var fourRows = Before(level, fourRows: true).SelectMany(TableOf).Where(ObeysRules);
        var threeRows = Before(level, fourRows: false).SelectMany(TableOf);
        return HasFourRows(level) ? fourRows : threeRows.Intersect(fourRows.Select(sum => sum.Head));
    }

    /// <summary>Five blocks that each run through the digits from 9 down to 1.</summary>
    Plan<Sum> ReviewLevel() =>
        new Plan<Sum>(45, Before(LastLevel, fourRows: true).SelectMany(TableOf))
            .ByPosition((position, sum) => Carries(sum).SequenceEqual([9 - position % 9]));

    Func<Sum, bool> Extends(int level)
    {
        var standsThere = StandsIn(level);
        return sum => standsThere(sum.Head);
    }

    /// <summary>The digits that are added with a carry.</summary>
    static IEnumerable<int> Carries(Sum sum) => sum.Steps.Where(step => step.PassesTen).Select(step => step.Digit);

    /// <summary>The carries of a review record, such as "+9" or "+8+4"; nothing for a record of the level's digit.</summary>
    static Func<Sum, string> ReviewCarries(int level) =>
        sum => Carries(sum).Contains(DigitOf(level)) ? "" : string.Concat(Carries(sum).Select(digit => $"+{digit}"));

    static bool CarriesTwice(Sum sum) => sum.Count(Technique.Ten) == 2;

    static int FiveSteps(Sum sum) => sum.Count(Technique.Five);

    static bool EndsWithFive(Sum sum) => sum.Last.Technique == Technique.Five;
}
