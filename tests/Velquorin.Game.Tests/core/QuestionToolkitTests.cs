/*
 * Checks the tools that pick questions, parse question text, compute answers and build questions
 * from digit patterns. The constructor seeds Rng and clears testQueDate.haveSet, static state that
 * would otherwise carry over from test to test. In question text an underscore separates terms, a
 * hash separates questions, and the part after the equals sign is a stored answer.
 */
namespace Velquorin.Game.Tests;

public sealed class QuestionToolkitTests
{
    public QuestionToolkitTests()
    {
        Rng.Seed(11);
        testQueDate.haveSet = false;
    }

    [Fact]
    public void ThePickerSkipsTheFirstFiveAndRepeatsOnlyOnceThePoolIsUsedUp()
    {
        Assert.Equal(Enumerable.Range(5, 10), Draw(testQueDate.GetQueCount, tableLength: 15, count: 10).Order());
        // The second pass shows that the ten positions come back once all have been used, again
        // without a repeat inside the pass.
        Assert.Equal(Enumerable.Range(5, 10), Draw(testQueDate.GetQueCount, tableLength: 15, count: 10).Order());
    }

    [Fact]
    public void AShorterTableFallsBackToItsFirstFiveInCycles()
    {
        // A draw from a longer table comes first, so the pool holds positions that the table of 8
        // lacks.
        testQueDate.GetQueCount(new string[20]);
        var drawn = Draw(testQueDate.GetQueCount, tableLength: 8, count: 14);

        Assert.All(drawn, position => Assert.InRange(position, 0, 7));
        // Positions 5 to 7 can each come up at most once before the pool is used up, so at least
        // eleven of the 14 draws are below 5, enough for the two full cycles checked.
        Assert.All(drawn.Where(position => position < 5).Chunk(5).Take(2), cycle => Assert.Equal([0, 1, 2, 3, 4], cycle.Order()));
    }

    [Fact]
    public void TheFirstQuestionVariantStartsAndEndsAtZero()
    {
        var drawn = Draw(testQueDate.GetQueCount_E102Par7, tableLength: 9, count: 11);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 0, 0], [drawn[0], .. drawn[1..9].Order(), .. drawn[9..]]);
    }

    /// <summary>
    /// A stored -1 asks for the answer to be computed: 12 - 5 + 3 gives 10. Any other value is
    /// returned as written, so 3_4=1,000 yields 1,000, not 7. Decimal keeps its places, hence 3.00
    /// for 1.50 + 1.50.
    /// </summary>
    [Fact]
    public void AnswersAreStoredOrComputedExactly() => Assert.Equal(
        ["10", "1.75", "3.00", "680", "2.5", "1,000", "1239"],
        testQueDate.GetTestDataAns("12_-5_3=-1#0.5_1.25=-1#1.50_1.50=-1#170 ×4=-1#10 ÷4=-1#3_4=1,000#1,234_5=-1"));

    [Fact]
    public void TermsKeepTheirSignsAndDecimalPlaces()
    {
        Assert.Equal(["1234 -5.90", "7 8"], testQueDate.GetTestDataF("1,234_-5.90=-1#7_8=15").Select(terms => string.Join(' ', terms)));
        // A factor that is not a number, such as 1,2,x, comes back as -1, whereas an empty term in
        // a sum throws.
        Assert.Equal([[12345.5m, 4], [-1, 2]], testQueDate.GetTestDataFDRUVMUL("12,345.5 × 4=-1#1,2,x×2=-1"));
        Assert.Equal([[30m, 2]], testQueDate.GetTestDataFDRUVDIV("30 ÷2=15"));
        Assert.Throws<FormatException>(() => testQueDate.GetTestDataF("1__2=3"));
    }

    /// <summary>
    /// A pattern entry gives a term's digit count and its minus sign the subtraction. After a
    /// dollar entry the terms have two decimals, and 0 means a zero before the point.
    /// </summary>
    [Theory]
    [InlineData("1_1_1", @"^[1-9] [1-9] [1-9]$")]
    [InlineData("2_-2_1_-1", @"^[1-9]\d -[1-9]\d [1-9] -[1-9]$")]
    [InlineData("$_1_0_-1", @"^[1-9]\.\d\d 0\.\d\d -[1-9]\.\d\d$")]
    [InlineData("7_-7", @"^[1-9]\d{6} -[1-9]\d{6}$")]
    public void APatternGivesItsShapeAndNeverGoesBelowZero(string pattern, string shape)
    {
        string[] patterns = [.. Enumerable.Repeat(pattern, 200)];
        Assert.All(schoolMatch.setque_plus(patterns).Concat(patterns.Select(testQueDate.getque)), question =>
        {
            Assert.Matches(shape, string.Join(' ', question));
            Assert.True(gamedate.ChecKtestPlus(question));
        });
    }

    [Fact]
    public void TheDraftingGeneratorsFollowTheirPatterns()
    {
        for (var draft = 0; draft < 100; draft++)
        {
            Assert.True(testQueDate.getqueMinus("2_2_-2").Sum() < 0);
            Assert.Matches(@"^[1-9]\d\.\d[1-9] [2-9]$", string.Join(' ', testQueDate.GetTestData_mul(["2.2_1"])[0]));
            var division = testQueDate.GetTestData_div(["4_2"])[0];
            Assert.Matches(@"^\d{4} \d{2} 0$", $"{division[0]} {division[1]} {division[0] % division[1]}");
        }
    }

    /// <summary>
    /// Builds an array of nulls for each draw, so a picker may depend on the table's length but not
    /// on its contents.
    /// </summary>
    static int[] Draw(Func<string[], int> picker, int tableLength, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => picker(new string[tableLength]))];
}
