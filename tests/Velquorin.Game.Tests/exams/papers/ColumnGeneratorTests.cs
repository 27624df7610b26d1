/*
 * Checks the generators and stored records for questions in which a column of numbers is added and
 * subtracted. Generators maps a bank code to its getPar, which takes a question position from 0 to
 * 9 and returns the signed rows. Most tests draw many questions and compare signs and running
 * totals; one scripts the first random values to force a question that must be abandoned.
 */
namespace Velquorin.Game.Tests;

public class ColumnGeneratorTests
{
    const int Low = int.MinValue, High = int.MaxValue;

    /// <summary>
    /// The 110_06 bank is converted because its rows are not decimals, which lets one delegate type
    /// serve all the banks.
    /// </summary>
    static readonly Dictionary<string, Func<int, decimal[]>> Generators = new()
    {
        ["111_09"] = authentication_111_09.getPar,
        ["110_09"] = authentication_110_09.getPar,
        ["110_08"] = authentication_110_08.getPar,
        ["110_07"] = authentication_110_07.getPar,
        ["110_06"] = position => Array.ConvertAll(authentication_110_06.getPar(position), row => (decimal)row),
        ["110_05"] = authentication_110_05.getPar,
        ["110_04"] = authentication_110_04.getPar,
    };

    public ColumnGeneratorTests()
    {
        // Both settings are static and outlive a test, so they are put back before each case.
        Rng.Seed(1);
        testQueDate.haveSet = false;
    }

    /// <summary>
    /// The four groups give the row signs at positions 1, 3, 6 and 8, one character per row. The
    /// other positions must be all plus and just as long.
    /// </summary>
    [Theory]
    [InlineData("111_09", "+++++ +++++ +-+-+ ++-+-")]
    [InlineData("110_09", "+--++++++- +++-++-++- ++-+-++++- ++-++-++-+")]
    [InlineData("110_08", "+-++-++-++ +++-+-+++- +-++-++-++ +++-++-+-+")]
    [InlineData("110_07", "+++-+-++-+ ++++-++-+- ++-++-++-+ +++-++-+-+")]
    [InlineData("110_06", "++-++-+-++ +++-+++--+ ++++--+++- +++-++-+-+")]
    [InlineData("110_05", "+++-++-++- +-++-++-++ ++-++-++-+ ++++-+-++-")]
    [InlineData("110_04", "+++-++--++ ++-++-+++- ++-+-++-++ ++++--++-+")]
    public void FourQuestionsMaySubtractAndTheTotalStaysAboveZero(string code, string signs)
    {
        var subtracting = new[] { 1, 3, 6, 8 }.Zip(signs.Split(' ')).ToDictionary();
        for (var draw = 0; draw < 10_000; draw++)
        {
            // The remainder walks through the ten positions, so each is drawn 1,000 times.
            var rows = Generators[code](draw % 10);
            var expected = subtracting.GetValueOrDefault(draw % 10, new string('+', subtracting[1].Length));
            // A row of zero would read as '-', so it fails wherever a plus is expected.
            Assert.Equal(expected, string.Concat(rows.Select(row => row > 0 ? '+' : '-')));
            AssertStaysAboveZero(rows);
        }
        Assert.Throws<IndexOutOfRangeException>(() => Generators[code](10));
    }

    /// <summary>The opening draws leave a total from which the next row cannot be subtracted.</summary>
    [Theory]
    [InlineData("111_09", 6, 1, new[] { 1 })]
    [InlineData("110_08", 1, 10, new[] { 10 })]
    [InlineData("110_08", 6, 10, new[] { 10 })]
    [InlineData("110_04", 1, 100.02, new[] { 100, Low, 10, Low, 100, Low, -11, High, 100, Low, 10, Low, -307, High })]
    [InlineData("110_06", 8, 1.02, new[] { Low, Low, Low, Low, Low, Low, Low, Low, Low, Low, 8_160_000, Low })]
    public void AQuestionWithNothingLeftToSubtractIsDrawnAnew(string code, int position, double abandonedFirstRow, int[] opening)
    {
        // Replaces the seeded generator from the constructor, so that the question begins with the
        // scripted values.
        Rng.Use(new OpeningDraws(opening));
        var rows = Generators[code](position);
        // A different first row shows that the whole question was redrawn, not just the row that
        // failed. The value arrives as a double because attributes cannot hold decimals.
        Assert.NotEqual((decimal)abandonedFirstRow, rows[0]);
        AssertStaysAboveZero(rows);
    }

    /// <summary>
    /// Running totals count, not the final one: 4, -5, 3 ends at 2 but is refused for passing
    /// through -1, while 4, -4 touches 0 and is allowed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, -4, 3 }, true)]
    [InlineData(new[] { 4, -5, 3 }, false)]
    public void TheCheckAllowsATotalOfZeroButNotBelow(int[] rows, bool accepted) =>
        Assert.Equal(accepted, authentication_111_09.CheckQue([.. rows.Select(row => (decimal)row)]));

    [Fact]
    public void SchoolPracticeRecordsComeFromTheTableOfTheirLevel()
    {
        (Func<decimal[]> Draw, string[] Table, int Records)[] sources =
        [
            (() => authentication_111_12.getPar(1), authentication_111_12.par_1, 500),
            (() => authentication_111_11.getPar(1), authentication_111_11.par_1, 499),
            (() => authentication_111_10.getPar(2), authentication_111_10.par_2, 299),
            (() => authentication_110_12.getPar(1), authentication_110_12.par_1, 499),
            (() => authentication_110_12.getPar(2), authentication_110_12.par_2, 421),
            (() => authentication_110_11.getPar(1), authentication_110_11.par_1, 496),
            (() => authentication_110_11.getPar(2), authentication_110_11.par_2, 249),
            (() => authentication_110_10.getPar(2), authentication_110_10.par_2, 319),
        ];
        foreach (var (draw, table, records) in sources)
        {
            // Parses the whole table, so the loop checks its size, each stored question, and that
            // a drawn question is one of them.
            var questions = Array.ConvertAll(table, RowRecords.Parse);
            Assert.Equal(records, questions.Length);
            Assert.All(questions, rows => Assert.True(authentication_111_09.CheckQue(rows)));
            Assert.Contains(draw(), questions);
        }
    }

    [Fact]
    public void OtherLevelsGiveRandomDigitsOrASingleZero()
    {
        // The rows are joined without a separator, so a row of two digits would make the text too
        // long and a zero would break the pattern.
        Assert.Matches("^[1-9]{4}$", string.Concat(authentication_111_10.getPar(1)));
        Assert.Matches("^[1-9]{10}$", string.Concat(authentication_110_10.getPar(1)));
        Assert.All([authentication_110_12.getPar(3), authentication_110_11.getPar(0), authentication_110_10.getPar(3)],
            rows => Assert.Equal([0m], rows));
    }

    /// <summary>
    /// Records split at underscores. A lone "-", the empty piece between two underscores and "5-2"
    /// each become 0 and keep their place, while "-6" is a proper number.
    /// </summary>
    [Theory]
    [InlineData("7_2_-_5_8_1", "7 2 0 5 8 1")]
    [InlineData("3_1_2__8_4_8", "3 1 2 0 8 4 8")]
    [InlineData("9_5-2_8_4_3_-6", "9 0 8 4 3 -6")]
    public void APieceThatIsNoNumberCountsAsZero(string record, string rows) =>
        Assert.Equal(rows, string.Join(' ', RowRecords.Parse(record)));

    /// <summary>
    /// Tests each running total, not just the last, and is stricter than CheckQue: a total of
    /// exactly 0 fails here.
    /// </summary>
    static void AssertStaysAboveZero(decimal[] rows) =>
        Assert.All(Enumerable.Range(1, rows.Length), count => Assert.True(rows[..count].Sum() > 0));
}
