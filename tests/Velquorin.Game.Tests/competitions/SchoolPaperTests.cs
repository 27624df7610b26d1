/*
 * Checks the stored school papers and the PaperCycle that hands them out. The table tests draw all
 * 110 papers of one part through EveryPaper and compare layout, size and keys. The others look at
 * how positions are used up and how a key is worked out from a paper's text. getAllque draws a
 * paper and getAns gives the keys of that last draw, so the two are called in pairs.
 */
using Velquorin.Authoring;

namespace Velquorin.Game.Tests;

public class SchoolPaperTests
{
    static readonly PaperCycle Papers = schoolMatchQueData.Papers;

    /// <summary>
    /// The positions still to be drawn are static and shared by all tables. Emptying them makes the
    /// next draw start a full cycle, which EveryPaper and the count of 108 depend on.
    /// </summary>
    public SchoolPaperTests() => Papers.RandCounts.Clear();

    /// <summary>Draws a whole cycle, which is every paper of the table.</summary>
    static List<(List<decimal[]> Questions, List<string> Keys)> EveryPaper(int group, int paper, int part) =>
        [.. Enumerable.Range(0, 110).Select(_ => (schoolMatchQueData.getAllque(group, paper, part), schoolMatchQueData.getAns()))];

    /// <param name="blocks">For each block of five in a half: rows, "×", the rows' whole digits, and "." for decimals.</param>
    [Theory]
    [InlineData(0, 0, "3×1 3×1 3×1 3×1", 0, 0)]
    [InlineData(0, 2, "5×1 5×1 7×1 7×1", 1, 2)]
    [InlineData(1, 1, "4×1 4×1 5×1 5×1", 1, 2)]
    [InlineData(1, 3, "10×1 10×1 10×12 10×12", 3, 3)]
    [InlineData(2, 0, "6×1 4×12 7×1 5×12", 2, 2)]
    [InlineData(2, 2, "10×2 10×23", 3, 3)]
    [InlineData(3, 1, "7×1 5×12 8×1 5×12", 2, 2)]
    [InlineData(3, 3, "10×23 10×12.", 3, 3)]
    [InlineData(4, 0, "6×2 8×2", 2, 2)]
    [InlineData(4, 2, "10×12. 10×23.", 3, 3)]
    public void Every_column_has_its_layout_and_the_one_key_that_can_be_typed(int group, int paper, string blocks, int fewest, int most)
    {
        // Each block covers five questions and the half comes twice: "6×2 8×2" means questions 1
        // to 5 with six rows, 6 to 10 with eight, and the same again for 11 to 20.
        var half = blocks.Split(' ').SelectMany(block => Enumerable.Repeat(block, 5)).ToArray();
        foreach (var (questions, keys) in EveryPaper(group, paper, part: 0))
        {
            Assert.Equal([.. half, .. half], questions.Select(Layout));
            Assert.Equal(questions.Select(rows => PaperText.Trimmed(rows.Sum()).ToString()), keys);
            foreach (var (position, rows) in questions.Index())
            {
                Assert.True(Columns.NeverNegative(rows));
                Assert.Equal(half[position % half.Length].EndsWith('.'), keys[position].Contains('.'));
                // Counted from zero, positions 1 and 3 are the second and fourth question of a
                // block, the only ones that may subtract.
                if (position % 5 is 1 or 3)
                    Assert.InRange(rows.Count(row => row < 0), fewest, most);
                else
                    Assert.All(rows, row => Assert.True(row > 0));
            }
        }

        // Rows of 12, 345 and -67 give "3×23": three rows, with whole parts of two and three
        // digits.
        static string Layout(decimal[] rows) =>
            $"{rows.Length}×{string.Concat(rows.Select(Digits.Of).Distinct().Order())}{(rows.Any(row => row.Scale > 0) ? "." : "")}";
    }

    /// <param name="early">The digits of the two factors, or of quotient and divisor, in the first block of each half.</param>
    [Theory]
    [InlineData(2, 2, 1, "31", "22")]
    [InlineData(2, 3, 2, "21", "31")]
    [InlineData(3, 3, 1, "22", "23 32")]
    [InlineData(3, 2, 2, "31", "22")]
    [InlineData(4, 0, 1, "21", "31")]
    [InlineData(4, 1, 2, "21", "31")]
    [InlineData(4, 2, 1, "33 42 24", "34 43 52 25")]
    [InlineData(4, 3, 2, "32 23", "42 33 24")]
    public void Every_product_and_division_has_its_size_and_an_exact_key(int group, int paper, int part, string early, string late)
    {
        foreach (var (questions, keys) in EveryPaper(group, paper, part))
        {
            Assert.Equal(20, questions.Count);
            foreach (var (position, operands) in questions.Index())
            {
                decimal key = long.Parse(keys[position]);
                // Turns a division into a product so that one check serves both. For 672 ÷ 21 with
                // key 32 it tests 32 × 21 = 672 and the size "22".
                var (first, product) = part == 1 ? (operands[0], key) : (key, operands[0]);
                Assert.Equal(product, first * operands[1]);
                Assert.Contains($"{Digits.Of(first)}{Digits.Of(operands[1])}", (position % 10 < 5 ? early : late).Split(' '));
            }
        }
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(3, 1, 1)]
    [InlineData(5, 0, 0)]
    [InlineData(0, 4, 0)]
    [InlineData(4, -1, 0)]
    [InlineData(4, 0, 3)]
    public void A_part_that_does_not_exist_is_empty_and_still_uses_a_position_up(int group, int paper, int part)
    {
        // A valid draw first, so that its keys would show up if the empty part left them standing.
        schoolMatchQueData.getAllque(4, 0, 0);

        Assert.Empty(schoolMatchQueData.getAllque(group, paper, part));
        Assert.Empty(schoolMatchQueData.getAns());
        // The valid and the empty request each used one of 110 positions.
        Assert.Equal(108, Papers.RandCounts.Count);
    }

    [Fact]
    public void One_cycle_of_positions_serves_all_tables_and_then_starts_again()
    {
        // The groups and papers change with each request, yet each run of 110 requests must hit
        // the positions 0 to 109 once.
        var positions = Enumerable.Range(0, 220).Select(request =>
        {
            schoolMatchQueData.getAllque(request % 5, request % 4, 0);
            return Papers.NowQueIndex;
        });

        Assert.All(positions.Chunk(110), cycle => Assert.Equal(Enumerable.Range(0, 110), cycle.Order()));
    }

    /// <summary>
    /// The number after "=" is not relied on: with -1 there, 7.6 + 0.87 still gives 8.47. A half is
    /// rounded up, 1.125 to 1.13, while whole results such as 3 keep no decimals.
    /// </summary>
    [Theory]
    [InlineData("200_21.8=221.8#1_2=3#1_0.125=1.125#7.6_0.87=-1", "221.80 3 1.13 8.47")]
    [InlineData("25× 4,902=-1#170 ×4=-1", "122550 680")]
    [InlineData("867,516÷996 =-1", "871")]
    public void A_key_with_a_fraction_has_two_decimals_and_no_key_has_separators(string paper, string keys)
    {
        var cycle = new PaperCycle("", papersPerTable: 1);

        Assert.Equal(keys.Split(' ').Length, cycle.Draw([paper]).Count);
        Assert.Equal(keys, string.Join(' ', cycle.Keys()));
    }
}
