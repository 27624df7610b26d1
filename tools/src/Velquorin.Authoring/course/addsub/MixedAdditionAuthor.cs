/*
 * Builds the plans of nine levels that alternate between three and four rows for the digits 6 to 9
 * and end with a fixed list. ThreeRowsOf generates the heads in three forms, and FourRowsOf adds a
 * last row that needs a complement. Selection turns those candidates into a plan with a quota for
 * each fourth row and form, which PlanOf narrows further. PlaceAmongFourRows supplies the order
 * for levels 47, 49 and 51.
 */
using static Velquorin.Authoring.Course.Questions;
using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

/// <summary>Course levels 44 to 52: adding 6 to 9 where the complement of ten needs the complement of five.</summary>
sealed class MixedAdditionAuthor() : BankAuthor<Sum>("course_addsub", "108", 44, 52)
{
    /// <summary>The runs of level 45 whose records share their fourth row.</summary>
    static readonly (int Row, int Length)[] Runs =
    [
        (1, 3), (2, 3), (3, 6), (4, 3), (2, 3), (4, 3), (5, 6), (6, 6), (7, 6), (8, 6), (9, 14),
        (8, 5), (3, 5), (2, 4), (4, 5), (5, 5), (7, 4),
    ];

    /// <summary>
    /// In level 45 the quotas and Runs must agree row by row: fourth row 2 has runs of 3, 3 and 4,
    /// and its quota is 0 + 7 + 3 = 10. Both add up to 87 records.
    /// </summary>
    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        44 => Listed(ThreeRowsOf(6)),
        45 => Selection(6, [[3, 0, 0], [0, 7, 3], [8, 0, 3], [8, 0, 3], [11, 0, 0], [3, 2, 1], [3, 4, 3], [3, 5, 3], [11, 0, 3]])
            .At(0, "7_6_1_1 6_6_2_1 5_6_3_1 9_-1_6_2 8_-1_6_2").Holds("5_3_6_2 8_6_6_9 8_6_9_9 4_4_6_7 8_6_1_6 8_6_1_7")
            .Sequence(LastRow, [.. Runs.SelectMany(run => Enumerable.Repeat(run.Row, run.Length))])
            .Count(MixesAgain, 1).Count(MixesAnotherDigit, 1).Count(AddsWithTen, 60).Count(AddsWithFive, 40).Count(HasDirectStep, 68)
            .Span(Shown, 1, 32).Span(Answer, 15, 32),
        46 => Listed(ThreeRowsOf(7).Without("1_4_7 1_5_7 1_6_7 5_2_7 6_1_7 9_-4_7")),
        47 => Selection(7, [[5, 6, 2], [10, 11, 5], [15, 15, 8], [20, 12, 9], [13, 0, 0], [6, 3, 2], [13, 7, 5], [18, 14, 8], [5, 0, 0]])
            .At(0, "6_7_1_1 5_7_2_1 7_7_5_1 6_7_6_1 5_7_7_1").Holds("7_7_2_4 5_7_3_4 6_7_3_4").Rising(PlaceAmongFourRows(7))
            .Count(MixesAgain, 5).Count(MixesAnotherDigit, 11).Count(AddsWithTen, 118).Count(AddsWithFive, 136).Count(HasDirectStep, 128)
            .Span(Shown, 1, 31).Span(Answer, 15, 31),
        48 => Listed(ThreeRowsOf(8).Without("5_8_3 5_8_5")),
        49 => Selection(8, [[3, 5, 3], [6, 9, 7], [9, 9, 2], [6, 0, 0], [5, 0, 0], [2, 5, 1], [8, 8, 7], [11, 9, 7], [15, 9, 6]])
            .At(0, "5_8_1_1 6_8_5_1 5_8_6_1 1_5_8_1 2_4_8_1").Rising(PlaceAmongFourRows(8))
            .Count(MixesAgain, 3).Count(MixesAnotherDigit, 5).Count(AddsWithTen, 106).Count(AddsWithFive, 92).Count(HasDirectStep, 74)
            .Span(Shown, 1, 32).Span(Answer, 15, 32),
        50 => Listed(ThreeRowsOf(9)),
        51 => Listed(FourRowsOf(9).Without("5_9_1_7").Concat(Parse<Sum>("5_9_6_3 5_9_7_3")).OrderBy(PlaceAmongFourRows(9))),
        _ => Listed("""
            5_6_7_-7 6_6_5_-6 7_6_6_-8 8_6_5_-6 5_7_2_5 6_7_1_5 7_7_5_-8 5_8_-2_5 6_8_-1_6 5_9_-3_8 4_1_6_5 5_1_6_6 5_2_6_5 5_3_6_-3
            3_2_6_3 3_3_6_2 4_3_6_5 6_2_6_-4 3_2_7_2 4_2_7_1 3_4_7_5 2_3_7_5 3_3_7_6 2_5_7_-3 1_4_8_5 2_4_8_-2 9_-4_8_6 9_-3_8_5
            6_-1_9_-3 7_-2_9_-2
            """),
    };

    /// <summary>The digit meets a rod that needs both complements: at once, after an addition, after a subtraction.</summary>
    static IEnumerable<Sum> ThreeRowsOf(int digit)
    {
        // For 6 the rods are 5 to 8: 5 + 6 adds ten and takes 4 from 5, which breaks up the five.
        // On 9 the 4 comes off directly, so 9 is left out. For the digit 9 only rod 5 remains.
        var rods = Through(5, 14 - digit);
        return
        [
            .. from row in Through(1, 9) from rod in rods select new Sum(rod, digit, row),
            .. from rod in rods from start in Through(1, rod - 1) select new Sum(start, rod - start, digit),
            .. from taken in Through(1, 4) from rod in rods.Reverse() where rod + taken <= 9 select new Sum(rod + taken, -taken, digit),
        ];
    }

    /// <summary>
    /// The head 5_6_1 stands at 12, so it keeps the fourth rows 3, 4, 8 and 9 and loses 1, 2, 5, 6
    /// and 7, which are direct.
    /// </summary>
    static IEnumerable<Sum> FourRowsOf(int digit) =>
        ThreeRowsOf(digit).InAddedBlocks().Where(sum => sum.Last.Technique != Technique.Direct);

    /// <summary>
    /// A question that is not in the generated list gets -1 and would sort before the rest.
    /// </summary>
    static Func<Sum, IComparable> PlaceAmongFourRows(int digit)
    {
        // Direct last rows stay in this list because level 51 adds 5_9_6_3 and 5_9_7_3, which
        // FourRowsOf leaves out. They get places 39 and 40 here. The list is built once for each
        // returned function, not for each question.
        var all = ThreeRowsOf(digit).InAddedBlocks().ToList();
        return sum => all.IndexOf(sum);
    }

    /// <summary>A four-row level that keeps, for each fourth row from 1 to 9, so many records of each form.</summary>
    static Plan<Sum> Selection(int digit, int[][] kept)
    {
        // The size is the sum of the quotas, so changing one number also changes the length of the
        // level.
        var plan = new Plan<Sum>(kept.Sum(block => block.Sum()), FourRowsOf(digit));
        foreach (var (index, block) in kept.Index())
        {
            // The result of Count is dropped, so the rules gather on plan itself. A quota of 0 is
            // passed on too.
            foreach (var (form, count) in block.Index())
                plan.Count(sum => LastRow(sum) == index + 1 && Form(sum) == form, count, $"fourth row {index + 1} in form {form}");
        }
        return plan;
    }

    /// <summary>0, 1 or 2, in the order of <see cref="ThreeRowsOf"/>.</summary>
    static int Form(Sum sum) => sum.Steps[0].Technique == Technique.Both ? 0 : sum.Steps[0].Adds ? 1 : 2;

    /// <summary>
    /// With digit 6, 5_6_4_6 counts here because 15 + 6 repeats the digit, while 5_6_4_7 counts as
    /// another digit.
    /// </summary>
    static bool MixesAgain(Sum sum) => sum.Last.Technique == Technique.Both && !MixesAnotherDigit(sum);

    static bool MixesAnotherDigit(Sum sum) =>
        sum.Steps.Where(step => step.Technique == Technique.Both).DistinctBy(step => step.Digit).Count() > 1;
}
