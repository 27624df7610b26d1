/*
 * Draws the papers in two stages. A Block first settles the shape for one place, such as its row
 * sizes and which rows are subtracted, and returns a function that draws numbers of that shape on
 * each call. Paper runs the blocks once to get the layout of a half, then goes through that layout
 * twice. All papers of a table share one Random seeded by the table's name, so the order of the
 * draws is part of the result.
 */
namespace Velquorin.Authoring;

/// <summary>The eighteen paper tables of the school match. A paper is two halves of one layout, in blocks of five questions.</summary>
sealed class SchoolPapersAuthor : IAuthor
{
    const int PapersPerTable = 110;
    const int QuestionsPerBlock = 5;

    /// <summary>Settles the shape of the question at one place of a block, and gives back what draws questions of that shape.</summary>
    delegate Func<string> Block(Random random, int place);

    static readonly (string Name, Block[] Half)[] Tables =
    [
        ("Data01H", [Sums(3, [1], minus: [0]), Sums(3, [1], minus: [0]), Sums(3, [1], minus: [0]), Sums(3, [1], minus: [0])]),
        ("Data01Z", [Sums(5, [1], minus: [1, 2]), Sums(5, [1], minus: [1, 2]), Sums(7, [1], minus: [1, 2]), Sums(7, [1], minus: [1, 2])]),
        ("Data02H", [Sums(4, [1], minus: [1, 2]), Sums(4, [1], minus: [1, 2]), Sums(5, [1], minus: [1, 2]), Sums(5, [1], minus: [1, 2])]),
        ("Data02Z", [Sums(10, [1], minus: [3]), Sums(10, [1], minus: [3]), Alternating(), Alternating()]),
        ("Data03H", [Sums(6, [1], minus: [2]), Sums(4, [1, 2], minus: [2]), Sums(7, [1], minus: [2]), Sums(5, [1, 2], minus: [2])]),
        ("Data03Z", [Sums(10, [2], minus: [3]), Sums(10, [2, 3], minus: [3])]),
        ("Data03ZM", [Products((3, 1)), Products((2, 2))]),
        ("Data03ZD", [Divisions((2, 1)), Divisions((3, 1))]),
        ("Data04H", [Sums(7, [1], minus: [2]), Sums(5, [1, 2], minus: [2]), Sums(8, [1], minus: [2]), Sums(5, [2, 1], minus: [2])]),
        ("Data04Z", [Sums(10, [2, 3], minus: [3]), Sums(10, [1, 2, 0], minus: [3], decimals: 2)]),
        ("Data04ZM", [Products((2, 2)), Products((2, 3), (3, 2))]),
        ("Data04ZD", [Divisions((3, 1)), Divisions((2, 2))]),
        ("Data05H", [Sums(6, [2], minus: [2]), Sums(8, [2], minus: [2])]),
        ("Data05HM", [Products((2, 1)), Products((3, 1))]),
        ("Data05HD", [Divisions((2, 1)), Divisions((3, 1))]),
        ("Data05Z", [Sums(10, [1, 2], minus: [3], decimals: 2), Sums(10, [2, 3], minus: [3], decimals: 2)]),
        ("Data05ZM", [Products((3, 3), (4, 2), (3, 3), (2, 4), (3, 3)), Products((3, 4), (5, 2), (4, 3), (2, 5), (3, 4))]),
        ("Data05ZD", [Divisions((3, 2), (2, 3)), Divisions((3, 3), (4, 2), (3, 3), (2, 4), (3, 3))]),
    ];

    public string Name => "school-papers";

    public IEnumerable<Table> Write() => Tables.Select(table =>
    {
        var random = Seeds.For(table.Name);
        return new Table($"competitions/papers/school/{table.Name}.txt", Draws.Distinct(PapersPerTable, _ => Paper(random, table.Half)));
    });

    static string Paper(Random random, Block[] half)
    {
        // The array holds shapes that are already settled, so both halves use the same ones. With
        // four blocks a half has 20 questions, and question 21 has the rows and signs of question
        // 1 with new numbers.
        var layout = half.SelectMany(block => Enumerable.Range(0, QuestionsPerBlock).Select(place => block(random, place))).ToArray();
        return PaperText.Paper(Draws.Distinct(2 * layout.Length, position => layout[position % layout.Length]()));
    }

    /// <summary>Columns that hold about as many rows of each of the digit counts, in any order.</summary>
    static Block Sums(int rows, int[] digits, int[] minus, int decimals = 0) => (random, place) =>
    {
        // Digit counts are dealt out in turn before the shuffle: ten rows over [1, 2, 0] give four
        // rows of one digit and three of each other size.
        var sizes = Enumerable.Range(0, rows).Select(row => new Row(digits[row % digits.Length], decimals));
        // The number of subtracted rows is drawn at every place, even where Column then uses 0, so
        // skipping the draw there would change the rest of the table.
        return Column(random, place, random.Shuffled(sizes), random.Pick(minus));
    };

    /// <summary>
    /// Sizes are not shuffled, so the alternation of two digits and one stays; only the choice of
    /// the subtracted rows is random.
    /// </summary>
    static Block Alternating() => (random, place) => Column(random, place, Row.Parse("2_1_2_1_2_1_2_1_2_1"), minus: 3);

    static Func<string> Column(Random random, int place, Row[] sizes, int minus)
    {
        // Signs are chosen here, outside the returned function, so redrawing a repeated question
        // changes its numbers but not its signs.
        var rows = Columns.WithMinus(random, sizes, CompetitionColumns.Subtracts(place) ? minus : 0);
        return () =>
        {
            var column = CompetitionColumns.Draw(random, rows);
            // Rows lose their trailing zeros, 2.50 becoming 2.5. The total needs no trimming,
            // because with decimals the draw accepts only totals whose hundredths are not zero.
            return PaperText.Question(column.Select(PaperText.Trimmed), column.Sum());
        };
    }

    /// <summary>
    /// Shapes go round by place: (2, 3), (3, 2) gives the first to places 0, 2 and 4 and the second
    /// to 1 and 3, while five shapes give each place its own.
    /// </summary>
    static Block Products(params (int First, int Second)[] shapes) => (random, place) => () =>
    {
        var (first, second) = shapes[place % shapes.Length];
        var factors = Operands.Product(random, first, second);
        return PaperText.Question(factors, factors[0] * factors[1]);
    };

    static Block Divisions(params (int Quotient, int Divisor)[] shapes) => (random, place) => () =>
    {
        var (quotient, divisor) = shapes[place % shapes.Length];
        var division = Operands.ExactDivision(random, quotient, divisor);
        // The dividend was made as quotient times divisor, so this division is exact: 92 and 4 are
        // stored as 92_4=23.
        return PaperText.Question(division, division[0] / division[1]);
    };
}
