/*
 * Checks the two sources of international papers: the stored tables of DRUVQueData and the
 * pattern-based generator in schoolMatch. Both are walked over the same nine parts, six papers of
 * one kind and a seventh with all three. Shape reduces a question to its digit counts so that
 * papers can be compared, and Key checks that a question can be worked and computes its answer.
 */
using Velquorin.Authoring;

namespace Velquorin.Game.Tests;

public class DruvPaperTests
{
    const int Sums = 0;
    const int Products = 1;

    static readonly PaperCycle Papers = DRUVQueData.Papers;

    /// <summary>The nine parts of a match.</summary>
    static readonly (int Paper, int Kind, int Questions)[] Parts =
        [(0, 0, 20), (1, 1, 30), (2, 2, 30), (3, 0, 20), (4, 1, 30), (5, 2, 30), (6, 0, 10), (6, 1, 10), (6, 2, 10)];

    /// <summary>
    /// The pool of positions is static, so it is emptied before each test. Otherwise the counts of
    /// draws below would depend on which tests ran earlier.
    /// </summary>
    public DruvPaperTests() => Papers.RandCounts.Clear();

    /// <summary>The signed whole digits of the rows, the digits of the factors, or those of quotient and divisor.</summary>
    static string Shape(decimal[] terms, int kind) => kind switch
    {
        Sums => string.Concat(terms.Select(row => Math.Sign(row) * Digits.Of(row))) + (terms[0].Scale == 2 ? "." : ""),
        Products => $"{Digits.Of(terms[0])}{Digits.Of(terms[1])}",
        _ => $"{Digits.Of(terms[0] / terms[1])}{Digits.Of(terms[1])}",
    };

    /// <summary>
    /// Asserts as well as computes: a sum may not dip below zero on the way, and a division must
    /// leave no remainder.
    /// </summary>
    static string Key(decimal[] terms, int kind)
    {
        Assert.True(kind == Sums ? Columns.NeverNegative(terms) : kind == Products || terms[0] % terms[1] == 0);
        return PaperText.Trimmed(kind == Sums ? terms.Sum() : kind == Products ? terms[0] * terms[1] : terms[0] / terms[1]).ToString();
    }

    /// <param name="openings">The shape of the first question of papers 1 to 6.</param>
    [Theory]
    [InlineData(0, "222222 31 21 111111 11 11")]
    [InlineData(1, "2323232323 22 31 1111111 11 11")]
    [InlineData(2, "1112121121. 23 22 2222 21 21")]
    [InlineData(3, "1212121212. 42 23 222222 21 21")]
    [InlineData(4, "2323232323. 34 33 22222222 21 21")]
    public void All_papers_of_a_table_have_the_same_shapes_and_right_keys(int group, string openings)
    {
        var layouts = new List<string[]>();
        foreach (var (paper, kind, count) in Parts)
        {
            var shapes = new List<string>();
            // Forty draws use up the pool once, so each stored paper of the part is seen.
            for (var drawn = 0; drawn < 40; drawn++)
            {
                var questions = DRUVQueData.getAllque(group, paper, kind);
                Assert.Equal(count, questions.Count);
                // getAns gives the keys of the paper drawn last, so it has to follow its own
                // getAllque directly.
                Assert.Equal(questions.Select(terms => Key(terms, kind)), DRUVQueData.getAns());
                shapes.Add(string.Join(' ', questions.Select(terms => Shape(terms, kind))));
            }
            var (layout, alike) = shapes.CountBy(shape => shape).MaxBy(shape => shape.Value);
            // One paper of group 4, paper 1, differs in shape from its 39 companions.
            Assert.Equal((group, paper) == (4, 1) ? 39 : 40, alike);
            layouts.Add(layout.Split(' '));
        }

        Assert.Equal(openings, string.Join(' ', layouts[..6].Select(layout => layout[0])));
        // The seventh paper's parts repeat the shapes of the first ten questions of papers 1 to 3.
        Assert.Equal(layouts[..3].Select(layout => layout[..10]), layouts[6..]);
        foreach (var columns in new[] { layouts[0], layouts[3] })
        {
            // The first question has no minus row, so its length reflects the number of rows:
            // "222222" has six and calls for 2 minus rows, "2323232323" has ten and calls for 3.
            var minusRows = columns[0].Length < 8 ? 2 : 3;
            var subtracting = Enumerable.Range(1, 20).Select(number => number % 10 is 2 or 4 or 7 or 9 ? minusRows : 0);
            Assert.Equal(subtracting, columns.Select(shape => shape.Count(letter => letter == '-')));
        }
    }

    [Fact]
    public void Every_part_takes_its_number_from_one_pool_and_an_unknown_part_is_the_division()
    {
        foreach (var (paper, kind, _) in Parts)
            DRUVQueData.getAllque(paper % 5, paper, kind);
        // Nine draws from a pool of 40 leave 31, whichever group or paper was asked for.
        Assert.Equal(31, Papers.RandCounts.Count);

        DRUVQueData.getAllque(4, 6, 7);
        Assert.Equal(DRUVQueData.getque()[Papers.NowQueIndex], Papers.NowQUE);
        Assert.Contains('÷', Papers.NowQUE);
        Assert.Empty(DRUVQueData.getAllque(5, 0, 0));
    }

    [Fact]
    public void Every_pattern_table_generates_a_full_paper_that_can_be_worked()
    {
        Rng.Seed(1);
        for (var group = 0; group < 5; group++)
        {
            foreach (var (paper, kind, count) in Parts)
            {
                var questions = schoolMatch.GetquesDRUV(group, paper, kind);
                Assert.Equal(count, questions.Count);
                // Key is called for its assertions, and its result is dropped.
                Assert.All(questions, terms => Key(terms, kind));
                Assert.DoesNotContain(0m, questions.SelectMany(terms => terms));
            }
        }
        // Here an unknown kind gives an empty paper, whereas the stored tables answer it with the
        // division.
        Assert.All([(5, 0, 0), (0, 7, 0), (0, 6, 3)], ask => Assert.Empty(schoolMatch.GetquesDRUV(ask.Item1, ask.Item2, ask.Item3)));
    }

    [Fact]
    public void Generated_operands_are_never_below_two_and_a_dividend_is_redrawn_to_its_length_if_it_can_be()
    {
        Rng.Seed(1);
        static string[] Many(string pattern) => [.. Enumerable.Repeat(pattern, 200)];

        Assert.All(schoolMatch.setque_mul(Many("0_1")), factors => Assert.True(factors is [2, >= 2 and <= 9]));
        // The dividend is the product of a one-digit and a two-digit number, so it is at most 9 ×
        // 99 = 891, and smaller products are redrawn until they reach 100.
        Assert.All(schoolMatch.setque_div(Many("3_1_2")), division => Assert.InRange(division[0], 100, 891));
        // Six digits are out of reach for two one-digit numbers, so the wish is given up and the
        // products from 2 × 2 to 9 × 9 stand.
        Assert.All(schoolMatch.setque_div(Many("6_1_1")), division => Assert.InRange(division[0], 4, 81));
    }
}
