/*
 * Checks the generators that draw operand pairs for multiplication and division. Most tests draw
 * 200 pairs through Repeat from a seeded generator and test their shape, product or digit counts;
 * others script the first random values with OpeningDraws to reach a rare branch. Rng is shared,
 * so a scripted source replaces the seed for the rest of that test.
 */
namespace Velquorin.Game.Tests;

public class OperandGeneratorTests
{
    const int Draws = 200;

    public OperandGeneratorTests() => Rng.Seed(1);

    [Fact]
    public void EveryBankHasAWorkingRuleForEachQuestionOfItsPapers()
    {
        var codes = Content.Files.Below("exams/").Where(path => path.Contains("/generators/")).Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(25, codes.Count());
        foreach (var code in codes)
        {
            var rules = BankFiles.OperandRules(code!);
            // A bank needs as many operand rules as its paper has answers; a missing rule would
            // leave a question without operands.
            Assert.Equal(new PaperBank(code!).getAns().Count, rules.Length);
            Assert.All(rules, rule => Assert.Equal(2, OperandRule.Parse(rule).Draw().Count(operand => operand > 0)));
        }
    }

    [Fact]
    public void OperandsHaveTheShapeOfTheirPosition()
    {
        (Func<int, decimal[]> Draw, int Position, string Shape)[] cases =
        [
            (authentication_110_01_02.getPar, 13, @"1000\.\d?[1-9] 0\.\d{5}"),
            (authentication_110_01z_02.getPar, 0, @"\d{3}\.\d\d \d{5}"),
            (authentication_110_02_02.getPar, 1, @"\d\.\d?[1-9] \d{3}\.0\d?[1-9]"),
            (authentication_110_01_03.getPar, 16, @"\d{10} \d{5}"),
            (authentication_110_02z_03.getPar, 9, @"0\.0000\d{3} 0\.0\d{3}"),
            (authentication_110_d01_03.getPar, 17, @"\d{7}000 \d{6}"),
            (authentication_111_05_02.getPar, 9, @"\d\d [2-9]"),
            (authentication_111_01z_02.getPar, 5, @"\d\d \d{3}"),
        ];
        // The pair is matched as text from end to end, so trailing zeros count: a pattern ending
        // in [1-9] demands a last decimal that is not 0.
        foreach (var (draw, position, shape) in cases)
            Assert.All(Repeat(() => draw(position)), pair => Assert.Matches($"^{shape}$", string.Join(' ', pair)));
        // Positions run from 0 to 19.
        Assert.Throws<IndexOutOfRangeException>(() => authentication_110_01_02.getPar(20));
    }

    [Fact]
    public void ProductsAreSteeredPastTheirBounds()
    {
        (Func<int, decimal[]> Draw, int Position, int Least, int Most)[] cases =
        [
            (authentication_110_08_02.getPar, 0, 200, 999),
            (authentication_110_08_02.getPar, 5, 1001, 8991),
            (authentication_110_07_02.getPar, 2, 100, 999),
            (authentication_110_06_02.getPar, 1, 10_001, 98_901),
            (authentication_110_05_02.getPar, 7, 10_000, 99_999),
            (authentication_110_04_02.getPar, 3, 1_000_001, 9_899_901),
            (authentication_111_04_02.getPar, 0, 20, 99),
            (authentication_111_03_02.getPar, 0, 200, 999),
        ];
        foreach (var (draw, position, least, most) in cases)
            Assert.All(Repeat(() => draw(position)), pair => Assert.InRange(pair[0] * pair[1], least, most));

        // 999 x 9 = 8,991 exceeds the bound of 999, so the first operand is brought down to 999 /
        // 9 = 111. This comes after the loop because it replaces the seeded source.
        Rng.Use(new OpeningDraws(999, 9));
        Assert.Equal([111m, 9m], authentication_111_03_02.getPar(0));
    }

    [Fact]
    public void DivisionsAreExactAndNearlyAlwaysOfTheSizeAskedFor()
    {
        (Func<int, int, int[]> Draw, int Dividend, int Divisor, int Quotient)[] cases =
        [
            (authentication_110_08_02.getDivQue, 2, 1, 1),
            (authentication_110_08_03.getDivQue, 2, 1, 2),
            (authentication_110_07_03.getDivQue, 3, 1, 3),
            (authentication_110_06_03.getDivQue, 4, 2, 2),
            (authentication_110_04_03.getDivQue, 6, 3, 3),
            (authentication_111_02z_03.getDivQue, 3, 2, 2),
            (authentication_111_01z_03.getDivQue, 4, 3, 2),
            (authentication_111_d01_03.getDivQue, 5, 2, 3),
        ];
        foreach (var (draw, dividend, divisor, quotient) in cases)
        {
            // The draws are kept in an array, so the three checks below look at the same pairs.
            var pairs = Repeat(() => draw(dividend, divisor));
            Assert.All(pairs, pair => Assert.Equal(0, pair[0] % pair[1]));
            Assert.All(pairs, pair => Assert.Equal((divisor, quotient), (Digits(pair[1]), Digits(pair[0] / pair[1]))));
            // Divisor and quotient lengths always hold, but the dividend may fall short: two-digit
            // factors can give 10 x 10 = 100 where four digits were asked for. At least 160 of 200
            // must fit.
            Assert.InRange(pairs.Count(pair => Digits(pair[0]) == dividend), Draws * 8 / 10, Draws);
            // A size that the generator does not serve gives a pair of zeros.
            Assert.Equal([0, 0], draw(4, 4));
        }
    }

    [Fact]
    public void ADivisorThatNoQuotientSuitsGivesAShortExactDividend()
    {
        // With divisor 10 and a quotient of one digit the dividend cannot pass 90, so three digits
        // are out of reach and the largest exact division is returned.
        Rng.Use(new OpeningDraws(10));
        Assert.Equal([90, 10], authentication_110_05_03.getDivQue(3, 2));
    }

    /// <summary>
    /// The scripted draws are divisor 2 and quotient 200. Attempt 8 lets 200 stand, giving 400; at
    /// attempt 9 the quotient comes out as 99, giving 198; at attempt 100 the dividend is 0.
    /// </summary>
    [Theory]
    [InlineData(8, 400)]
    [InlineData(9, 198)]
    [InlineData(100, 0)]
    public void OnlyTheAttemptNumberedEightDrawsALongQuotient(int firstAttempt, int dividend)
    {
        Rng.Use(new OpeningDraws(2, 200));
        Assert.Equal([dividend, 2], authentication_111_04_03.getDivQue(3, 1, firstAttempt));
    }

    [Fact]
    public void TheBlankDivisionPaperIsTwentyPairsOfZeros() =>
        Assert.Equal(Enumerable.Repeat(new decimal[2], 20), authentication_110_08_02.getAllque_div());

    [Fact]
    public void PatternsGiveDivisionsOfTheirShapes()
    {
        // The results follow the order of the patterns. The space before the third one must do no
        // harm.
        string[] patterns = ["2.2_4", "3_0.03", " 1.4_2_#", "3_2_#"];
        foreach (var divisions in Repeat(() => authentication_110_d01_03.GetTestData_div(patterns, 10)))
        {
            // Dividing gives back the quotient, which for "2.2_4" has two digits before and two
            // after the point, with a divisor of four digits.
            Assert.Matches(@"^\d\d\.\d[1-9] \d{4}$", $"{divisions[0][0] / divisions[0][1]} {divisions[0][1]}");
            Assert.Matches(@"^0\.\d{3}[1-9]$", $"{divisions[1][1]}");
            Assert.Equal(0, divisions[1][0] % divisions[1][1]);
            // For the two patterns ending in "#", just the dividend is checked: it must show
            // exactly two decimals.
            Assert.All(divisions[2..], division => Assert.Matches(@"^\d+\.\d\d$", $"{division[0]}"));
        }
    }

    static T[] Repeat<T>(Func<T> draw) => [.. Enumerable.Range(0, Draws).Select(_ => draw())];

    /// <summary>
    /// Counts characters, so it suits numbers that are not negative; 0 has one digit.
    /// </summary>
    static int Digits(int number) => number.ToString().Length;
}
