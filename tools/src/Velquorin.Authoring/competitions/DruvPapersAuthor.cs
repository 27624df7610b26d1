/*
 * Builds seven tables for each of the five groups: columns, products and divisions for the abacus,
 * the same three for image computing, and one that joins a short part of each abacus kind. Group
 * first settles the layout of a table, one shape for each question, and Papers then draws 40
 * different papers from it. Each table has one Random, seeded by its name and used by all its
 * papers in turn, so one more or one fewer draw changes the papers after it in that table but no
 * other table.
 */
using Shape = (int First, int Second);

namespace Velquorin.Authoring;

/// <summary>The 35 paper tables of the international competition. All papers of a table have the same shape at each question.</summary>
sealed class DruvPapersAuthor : IAuthor
{
    const int PapersPerTable = 40;
    const int OperandQuestions = 30;
    /// <summary>
    /// Stands where the answer would be: Paper puts it after every question, as in 123×4=-1.
    /// </summary>
    const string ComputedKey = "=-1";

    /// <summary>The one question that is longer than its place asks: a seven-digit first factor.</summary>
    static readonly (string Table, int Paper, int Number) LongQuestion = ("E02", 27, 13);

    /// <summary>By group: the digits of the two factors, by question number.</summary>
    static readonly Func<int, Shape>[] AbacusProducts =
    [
        _ => (3, 1),
        _ => (2, 2),
        number => number % 2 == 1 ? (2, 3) : (3, 2),
        number => number switch
        {
            1 or 9 or 12 or 16 or 21 or 30 => (4, 2),
            4 or 6 or 13 or 18 or 23 or 28 => (2, 4),
            _ => (3, 3),
        },
        number => number switch
        {
            3 or 17 or 29 => (2, 5),
            6 or 13 or 23 => (5, 2),
            2 or 5 or 8 or 9 or 11 or 14 or 16 or 19 or 22 or 25 or 27 or 30 => (4, 3),
            _ => (3, 4),
        },
    ];

    /// <summary>By group: the digits of the quotient and of the divisor, by question number.</summary>
    static readonly Func<int, Shape>[] AbacusDivisions =
    [
        _ => (2, 1),
        _ => (3, 1),
        _ => (2, 2),
        number => number % 2 == 1 ? (2, 3) : (3, 2),
        number => number switch
        {
            2 or 10 or 13 or 17 or 25 or 30 => (4, 2),
            5 or 8 or 14 or 19 or 21 or 27 => (2, 4),
            _ => (3, 3),
        },
    ];

    /// <summary>By group: the shape of both the products and the divisions of image computing.</summary>
    static readonly Func<int, Shape>[] ImageOperands =
        [_ => (1, 1), _ => (1, 1), _ => (2, 1), _ => (2, 1), number => number <= 15 ? (2, 1) : (3, 1)];

    public string Name => "druv-papers";

    public IEnumerable<Table> Write() => Enumerable.Range(0, DruvColumns.Groups.Length).SelectMany(Group);

    static IEnumerable<Table> Group(int group)
    {
        const int Few = DruvColumns.AdditionalQuestions;
        var columns = DruvColumns.Abacus(group);
        var products = Shapes(AbacusProducts[group]);
        var divisions = Shapes(AbacusDivisions[group]);
        var imageColumns = DruvColumns.Image(group);
        var imageOperands = Shapes(ImageOperands[group]);
        var letter = DruvColumns.Groups[group];

        yield return Papers($"{letter}01", (random, _) => Sums(random, columns));
        yield return Papers($"{letter}02", (random, paper) => Products(random, WithLongQuestion($"{letter}02", paper, products)));
        yield return Papers($"{letter}03", (random, _) => Divisions(random, divisions));
        yield return Papers($"{letter}04", (random, _) => Sums(random, imageColumns));
        yield return Papers($"{letter}05", (random, _) => Products(random, imageOperands));
        yield return Papers($"{letter}06", (random, _) => Divisions(random, imageOperands));
        // Each part takes the first ten shapes of its abacus paper. The parts are joined by %
        // because # already parts the questions inside them.
        yield return Papers($"{letter}07", (random, _) =>
            string.Join('%', Sums(random, columns[..Few]), Products(random, products[..Few]), Divisions(random, divisions[..Few])));
    }

    /// <summary>
    /// Papers are counted from 0 here. When a paper repeats an earlier one it is drawn again with
    /// the same position, so a rule tied to one paper still holds after the redraw.
    /// </summary>
    static Table Papers(string name, Func<Random, int, string> paper)
    {
        var random = Seeds.For(name);
        return new Table($"competitions/papers/druv/{name}.txt", Draws.Distinct(PapersPerTable, position => paper(random, position)));
    }

    /// <summary>
    /// Question numbers start at 1 but the array starts at 0, so the shape of question 13 is at
    /// index 12.
    /// </summary>
    static Shape[] Shapes(Func<int, Shape> byNumber) => [.. Enumerable.Range(1, OperandQuestions).Select(byNumber)];

    /// <summary>
    /// The paper is counted from 0 and the question from 1. In E02, question 13 of paper 27 goes
    /// from (5, 2) to (7, 2); every other shape stays as it is.
    /// </summary>
    static Shape[] WithLongQuestion(string table, int paper, Shape[] shapes) =>
        [.. shapes.Select((shape, position) => LongQuestion == (table, paper, position + 1) ? shape with { First = 7 } : shape)];

    static string Sums(Random random, Row[][] layout) => Paper(layout, rows => PaperText.Terms(CompetitionColumns.Draw(random, rows)));

    static string Products(Random random, Shape[] layout) =>
        Paper(layout, shape => string.Join('×', Operands.Product(random, shape.First, shape.Second)));

    /// <summary>
    /// First is the length of the quotient, not of the dividend, which may vary: shape (2, 1) can
    /// give 45 and 6, written 270÷6.
    /// </summary>
    static string Divisions(Random random, Shape[] layout) =>
        Paper(layout, shape => string.Join('÷', Operands.ExactDivision(random, shape.First, shape.Second)));

    /// <summary>
    /// The layout fixes both the number of questions and their order. A question already in the
    /// paper is redrawn from the same shape, so no paper holds one twice.
    /// </summary>
    static string Paper<T>(T[] layout, Func<T, string> question) =>
        PaperText.Paper(Draws.Distinct(layout.Length, position => question(layout[position]) + ComputedKey));
}
