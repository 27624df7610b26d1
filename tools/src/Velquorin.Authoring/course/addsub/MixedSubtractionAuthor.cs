using static Velquorin.Authoring.Course.Questions;
using static Velquorin.Authoring.Course.Sums;

namespace Velquorin.Authoring.Course;

/// <summary>Course levels 72 to 80: subtracting 6 to 9 where the complement of ten needs the complement of five.</summary>
sealed class MixedSubtractionAuthor() : BankAuthor<Sum>("course_addsub", "109", 72, 80)
{
    /// <summary>The third rows of a start in the twenties once its falling series has run out.</summary>
    static readonly int[] SpareRows = [2, 3, 2];

    protected override Plan<Sum> PlanOf(int level) => level switch
    {
        72 => Listed(ThreeRowsOf(6).Without("25_7_-6")),
        73 => Extending(ThreeRowsOf(6))
            .At(0, ThreeRowsOf(6).Take(16).Select(head => head.Then(LastRow(head))))
            .Holds("24_-6_2_9 5_6_-6_6 6_5_-6_5 25_6_-6_9 25_7_-6_8 25_8_-6_7 25_9_-6_6")
            .Count(AddsWithBoth, 53).Count(AddsWithTen, 44).Count(HasDirectStep, 25).Span(Shown, 5, 34).Span(Answer, 10, 34)
            .In(..40).Span(LastRow, 1, 9).Tally(LastTechnique, "Direct: 16, Five: 7, Ten: 15, Both: 2")
            .In(40..).Tally(LastRow, "5: 2, 6: 21, 7: 11, 8: 5, 9: 3").Tally(LastTechnique, "Both: 40"),
        74 => Listed([.. ThreeRowsOf(7), .. TableOf(72)[33..49]]),
        75 => Extending(ThreeRowsOf(7))
            .At(0, "12_-7_8_4 13_-7_7_3 14_-7_6_2 22_-7_4_6").Holds("5_7_-7_6 6_8_-7_8 29_5_-7_7")
            .At([4, 28], "23_-7_3_7").At([5, 29], "24_-7_2_8").At([10, 22], "23_-7_2_6").At([15, 27], "22_-7_2_7")
            .Count(AddsWithBoth, 50).Count(AddsWithTen, 26).Count(HasDirectStep, 21).Span(Shown, 5, 34).Span(Answer, 11, 34)
            .In(..30).Span(LastRow, 2, 8).Tally(LastTechnique, "Direct: 4, Five: 9, Ten: 9, Both: 8")
            .In(30..).Tally(LastRow, "6: 18, 7: 15, 8: 3").Tally(LastTechnique, "Both: 35"),
        76 => Listed(ThreeRowsOf(8)),
        77 => Extending(ThreeRowsOf(8))
            .At(0, "13_-8_7_3 14_-8_6_4").At(4, "13_-8_6_4").Holds("5_8_-8_6 8_5_-8_9 25_8_-8_5")
            .At([2, 18], "23_-8_3_6").At([3, 11, 19], "24_-8_2_6").At([6, 14], "23_-8_2_7")
            .Count(AddsWithBoth, 41).Count(AddsWithTen, 14).Count(HasDirectStep, 16).Span(Shown, 5, 34).Span(Answer, 11, 34)
            .In(..20).Span(LastRow, 2, 9).Tally(LastTechnique, "Direct: 2, Five: 4, Ten: 3, Both: 11")
            .Some(sum => LastRow(sum) == 5).Some(sum => LastRow(sum) == 8)
            .In(20..).Tally(LastRow, "5: 2, 6: 1, 7: 8, 8: 9, 9: 7").Tally(LastTechnique, "Both: 25"),
        78 => Listed(ThreeRowsOf(9).Without("5_9_-9 15_9_-9 25_9_-9")),
        79 => Listed("""
            14_-9_6_4 24_-9_2_7 14_-9_5_9 24_-9_1_6 14_-9_4_7 24_-9_2_7 14_-9_3_6 24_-9_3_6 14_-9_2_7 24_-9_2_7 6_8_-9_9 7_7_-9_6
            8_6_-9_6 9_5_-9_6 16_8_-9_9 17_7_-9_9 18_6_-9_9 19_5_-9_9 26_8_-9_9 27_7_-9_9 28_6_-9_9 29_5_-9_9
            """),
        _ => Listed("""
            11_-6_2_8 12_-6_3_2 13_-6_1_7 14_-6_1_9 12_-7_4_8 13_-7_2_8 14_-7_1_5 13_-8_4_6 14_-8_3_3 14_-9_2_4 6_5_-6_5 7_5_-6_9
            8_5_-6_8 9_5_-6_3 7_4_-6_5 8_4_-6_5 9_4_-6_4 9_5_-6_8 7_4_-7_9 8_4_-7_5 9_4_-7_9 4_7_-7_7 4_8_-7_5 4_9_-7_5
            """),
    };

    static Sum[] ThreeRowsOf(int digit) => [.. SubtractingFirst(digit), .. CarryingFirst(digit)];

    /// <summary>Five passes over the starts, the third row falling by one from pass to pass.</summary>
    static IEnumerable<Sum> SubtractingFirst(int digit) =>
        from pass in Through(1, 5)
        from tens in Through(1, 2)
        from rod in Through(digit - 5, 4)
        let row = (tens == 1 ? 11 : 7) - pass - rod
        select new Sum(10 * tens + rod, -digit, row >= 1 ? row : SpareRows[-row]);

    /// <summary>In each decade, the additions of 6 to 9 and then those of 5 that carry onto a rod which needs both complements.</summary>
    static IEnumerable<Sum> CarryingFirst(int digit) =>
        from tens in Through(0, 2)
        from units in Through(5, 9)
        from row in Through(5, 9)
        where units + row - 10 >= digit - 5 && units + row - 10 <= 4
        orderby tens, row == 5
        select new Sum(10 * tens + units, row, -digit);

    /// <summary>The same questions in the same order, each with an added fourth row; after a subtraction that row carries.</summary>
    static Plan<Sum> Extending(Sum[] heads)
    {
        var candidates = heads.InAddedBlocks().Where(sum => sum.Steps[1].Adds || (LastRow(sum) >= 5 && sum.Last.PassesTen));
        return new Plan<Sum>(heads.Length, candidates).ByPosition((position, sum) => sum.Head.Equals(heads[position]));
    }

    static Technique LastTechnique(Sum sum) => sum.Last.Technique;
}
