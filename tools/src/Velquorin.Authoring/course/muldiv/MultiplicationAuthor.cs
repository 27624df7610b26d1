/*
 * Builds the plan of each multiplication level from 1 to 13, as a fixed list of records or as a
 * size, a set of factor pairs and a chain of conditions. Factors makes the pairs, a Where keeps
 * those of the wanted kind, and Level opens the plan that the conditions then shape. Most grading
 * rests on the Partials string, where each product of two digits is O from ten up and B below.
 * Conditions before the first In cover the whole table, and those after an In cover only its range
 * of positions.
 */
using static Velquorin.Authoring.Course.Questions;

namespace Velquorin.Authoring.Course;

/// <summary>The multiplication track, graded by the digits of the factors and by which partial products reach ten.</summary>
sealed class MultiplicationAuthor() : BankAuthor<Multiplication>("course_muldiv", "110", 1, 13)
{
    /// <summary>
    /// Positions count from zero over the whole table, even after In. In level 5, position 10 gives
    /// 5 + 10 / 10 = 6 as the second factor, as in 81_6, and positions 15 to 19 take first factors
    /// below 20 with BO. Holds can name a record that the candidate filter drops, such as 702_5 in
    /// level 10, so the filter alone does not describe a table. In level 13 no second factor has a
    /// zero, so the eleven first factors of the Tally account for the count of 11 zero-digit
    /// records; change both together. The last arm serves level 13.
    /// </summary>
    protected override Plan<Multiplication> PlanOf(int level) => level switch
    {
        1 => Listed("""
            67_2 78_2 89_2 97_2 68_2 79_2 76_2 96_2 88_2 69_2 45_3 56_3 67_3 78_3 89_3 94_3 46_3 57_3 68_3 79_3 34_4 45_4 56_4 67_4 78_4
            89_4 93_4 35_4 46_4 57_4 23_5 34_5 45_5 56_5 67_5 78_5 89_5 92_5 24_5 35_5 85_2 96_2 57_2 68_2 79_2 47_3 58_3 69_3 74_3 95_3
            23_6 34_6 45_6 56_6 67_6 78_6 89_6 25_6 36_6 47_6 23_7 34_7 45_7 56_7 67_7 78_7 89_7 92_7 26_7 37_7 23_8 34_8 45_8 56_8 67_8
            78_8 89_8 92_8 24_8 35_8 23_9 34_9 45_9 56_9 67_9 78_9 89_9 92_9 24_9 35_9
            """),
        2 => Listed("43_2 32_3 21_3 34_2 12_4 21_4 13_3 14_2 21_2 22_4 42_2 31_3 41_2 33_3 24_2 31_2 23_2 30_3 23_3 10_4"),
        3 => Listed("73_2 84_2 61_2 52_2 93_2 41_3 52_3 83_3 91_3 72_3 30_4 60_4 71_4 82_4 91_4 81_2 92_3 40_3 51_4 62_4"),
        4 => Listed("26_2 37_2 49_2 27_2 35_2 24_3 19_3 25_3 16_3 29_3 13_4 17_4 15_4 14_4 18_4 46_2 27_3 28_3 19_4 16_4"),
        5 => Level(70, Factors(11, 93, 2, 9))
            .At(0, "86_2 69_2 54_3 41_3 70_4 35_4 17_5 82_5 78_2 23_2")
            .At(10, "81_6 70_6 61_6 50_6 41_6 12_6 14_6 15_6 18_6 19_6")
            .At(35, "11_8").At(50, "34_4 52_4 93_5 61_5 27_6").At(67, "12_2")
            .Tally(Partials, "BO: 23, OO: 18, OB: 26, BB: 3").Count(EndsInZero, 10).Span(Product, 24, 728)
            .Only(question => !EndsInZero(question) || question.Partials == "OB")
            .In(10..50).ByPosition((position, question) => question.Second == 5 + position / 10)
            .ByPosition((position, question) => position % 10 < 5 ? question.Partials == "OB" : question is { First: < 20, Partials: "BO" })
            .In(50..).Tally(Second, "2: 1, 3: 1, 4: 6, 5: 6, 6: 3, 7: 1, 8: 1, 9: 1"),
        6 => Level(60, Factors(235, 973, 2, 9).Where(AllOverTen))
            .At(0, "324_8 697_2 453_7 938_4 276_6").At(51, "938_4").Span(First, 235, 973).Span(Product, 1134, 7758)
            .Tally(Second, "2: 6, 3: 8, 4: 8, 5: 5, 6: 8, 7: 10, 8: 7, 9: 8").NeighboursDiffer(Second),
        7 => Level(60, Factors(121, 946, 2, 9).Where(question => !question.HasZeroDigit))
            .At(0, "231_3 413_2 122_4 134_2 213_3").At(20, "247_4").Holds("434_2 152_9 628_3").Span(First, 121, 946).Span(Second, 2, 9)
            .In(..20).Only(Has("BBB")).Span(Second, 2, 4).Span(Product, 248, 868)
            .In(20..30).Only(Has("BOO")).Span(Product, 462, 988)
            .In(30..40).Only(Has("BOO")).Span(Product, 1092, 1368)
            .In(40..).Only(Has("OBO")).Span(Product, 1275, 5562),
        8 => Level(40, Factors(201, 908, 2, 9).Where(HasZeroBetween))
            .At(0, "506_3 809_2 605_9 302_7 408_6").Holds("302_4").Span(First, 201, 908)
            .In(..20).Only(Has("OBO")).Span(Product, 1215, 7236).Each(Second, 1, 4)
            .In(20..).Only(Has("OBB")).Span(Product, 1206, 7209).Each(Second, 1, 4),
        9 => Level(40, Factors(102, 409, 2, 9).Where(HasZeroBetween))
            .At(0, "306_2 208_4 107_9 409_2 102_7").Holds("203_3").Span(First, 102, 409)
            .In(..20).Only(Has("BBO")).Span(Product, 515, 963).Each(Second, 1, 4)
            .In(20..).Only(Has("BBB")).Span(Product, 204, 909).Span(Second, 2, 4),
        10 => Level(40, Factors(107, 971, 2, 9).Where(question => !question.HasZeroDigit && question.Partials.Contains('O')))
            .At(0, "618_6 559_3 793_9 614_7 971_5").Holds("807_8 702_5 505_7 107_8 130_2 280_7 240_9 340_2")
            .Count(AllOverTen, 17).Count(question => question.Product < 1_000, 8).Span(Product, 260, 8316)
            .Each(Second, 4, 6).NeighboursDiffer(Second),
        11 => Level(40, Factors(24, 95, 23, 98).Where(AllOverTen))
            .At(0, "73_54 56_39 32_98 86_27 47_36").At(33, "86_27").Span(First, 24, 95).Span(Second, 23, 98).Span(Product, 1598, 7125),
        12 => Listed("""
            47_963 98_234 65_479 74_896 52_687 27_568 69_342 56_735 38_496 46_873 23_457 31_269 25_958 46_384 74_625 59_742 82_563
            38_829 43_176 65_398 47_968 98_237 65_476 74_895 52_689 27_563 69_341 56_731 38_493 46_872 23_403 31_202 25_903 46_302
            74_601 59_704 82_506 38_820 43_170 65_390
            """),
        _ => Level(39, Factors(138, 973, 14, 97).Where(question => question.Second % 10 != 0))
            .At(0, "966_87 415_69 829_43 502_25 780_52").Holds("895_94")
            .Span(First, 138, 973).Span(Second, 14, 97).Span(Product, 4221, 84130)
            .Count(AllOverTen, 9).Count(question => question.Product < 10_000, 8).Count(question => question.HasZeroDigit, 11)
            .Tally(First, "502: 1, 304: 1, 306: 1, 205: 1, 201: 1, 509: 1, 305: 1, 780: 1, 730: 1, 760: 1, 280: 1"),
    };

    static Plan<Multiplication> Level(int size, IEnumerable<Multiplication> candidates) => new(size, candidates);

    /// <summary>
    /// Pairs every first factor with every second one, both ranges with their ends: 11 to 93 by 2
    /// to 9 gives 83 × 8 = 664 candidates. The query is lazy, so a Where after it filters the pairs
    /// as they are made.
    /// </summary>
    static IEnumerable<Multiplication> Factors(int lowFirst, int highFirst, int lowSecond, int highSecond) =>
        from first in Through(lowFirst, highFirst)
        from second in Through(lowSecond, highSecond)
        select new Multiplication(first, second);

    /// <summary>
    /// Matches the whole string, so its length counts too: three letters mean three digit products.
    /// 247_4 gives 8, 16 and 28, which is BOO. A zero digit gives B, so 506_3 is OBO.
    /// </summary>
    static Func<Multiplication, bool> Has(string partials) => question => question.Partials == partials;

    /// <summary>
    /// This and the three selectors below let a condition such as Span or Tally take the value by
    /// method name.
    /// </summary>
    static int First(Multiplication question) => question.First;

    static int Second(Multiplication question) => question.Second;

    static int Product(Multiplication question) => question.Product;

    static string Partials(Multiplication question) => question.Partials;

    /// <summary>
    /// A product of exactly ten passes. A zero digit in either factor gives a B and fails, so
    /// levels 6 and 11 need no filter of their own against zeros.
    /// </summary>
    static bool AllOverTen(Multiplication question) => question.AllOverTen;

    /// <summary>
    /// Looks at the first factor, not at the product: 70_4 passes, but 35_4 does not, though it
    /// makes 140.
    /// </summary>
    static bool EndsInZero(Multiplication question) => question.First % 10 == 0;

    /// <summary>
    /// True when the tens digit is zero and the units digit is not: 506 leaves 6 and passes, while
    /// 560 leaves 60 and 500 leaves 0, and both fail. A one-digit factor would pass too, so callers
    /// start their ranges above 100.
    /// </summary>
    static bool HasZeroBetween(Multiplication question) => question.First % 100 is >= 1 and <= 9;
}
