/*
 * Sets out the image-computing tables in two groups, column additions and operand papers, which
 * All joins for ExamAuthor to draw and write. The column entries filter single questions through a
 * range and sometimes a Rule on the rows. The operand entries go through Products or Quotients
 * into Papers, which adds one rule for each question and one for the whole paper.
 */
using static Velquorin.Authoring.OperandPapers;
using static Velquorin.Authoring.Widths;

namespace Velquorin.Authoring;

/// <summary>The banks of the image-computing examination.</summary>
static class ImageShapes
{
    /// <summary>
    /// Numbers are drawn without a repeated digit, so 987 is the greatest of three digits, and this
    /// limit shuts out just 986 and 987 among the whole ones.
    /// </summary>
    const int GreatestThreeDigits = 985;

    /// <summary>
    /// Subtracted: 0 turns subtraction off even though Subtracting keeps its default questions. The
    /// Rule of 111_03 refuses only 10 and 12, as 11 would repeat a digit.
    /// </summary>
    static readonly TableShape[] Columns =
    [
        new ColumnPapers("111_12", 23, Uniform(1, rows: 3), Subtracted: 0, (10, 18)),
        new ColumnPapers("111_11", 24, Uniform(1, rows: 3), Subtracted: 0, (6, 22)),
        new ColumnPapers("111_10", 24, Uniform(1, rows: 4), Subtracted: 1, (3, 28)) { Subtracting = [7, 9] },
        new ColumnPapers("111_09", 24, Uniform(1, rows: 5), Subtracted: 2, (1, 34))
        {
            Subtracting = [7, 9],
            Rule = rows => !SubtractsTwiceRunning(rows),
        },
        new ColumnPapers("111_08", 23, Uniform(1, rows: 6).Then(Alternating(2, 1, rows: 4)), Subtracted: 2, (6, 163))
        {
            // The rule below is tested on the adding questions too, so its first half has to let
            // them through. In questions 7 and 9 the two subtracted rows must be neighbours: 5, 8,
            // -3, -2 passes and 5, -3, 8, -2 is drawn again.
            Subtracting = [7, 9],
            Rule = rows => rows.All(row => row > 0) || SubtractsTwiceRunning(rows),
        },
        new ColumnPapers("111_07", 24, Uniform(1, rows: 7).Then(Mixed(1, 1, 1, 2, 2)), Subtracted: 2, (12, 174)) { Subtracting = [7, 9] },
        new ColumnPapers("111_06", 24, Uniform(1, rows: 8).Then(Mixed(1, 1, 2, 2, 2)), Subtracted: 2, (4, 240)),
        new ColumnPapers("111_05", 24, Alternating(1, 2, rows: 8).Then(Uniform(2, rows: 6)), Subtracted: 2, (11, 399)),
        new ColumnPapers("111_04", 24, Uniform(2, rows: 8), Subtracted: 2, (75, 530)),
        new ColumnPapers("111_03", 24, Uniform(2, rows: 10), Subtracted: 3, (40, 639)) { Rule = rows => rows.Min(Math.Abs) >= 13 },
        new ColumnPapers("111_02z", 24, Mixed(0, 0, 0, 0, 0, 0, 0, 1, 1, 1), Subtracted: 3, (2.25m, 28.51m), Decimals: 2),
        new ColumnPapers("111_02", 24, Alternating(0, 1, rows: 10), Subtracted: 3, (4.89m, 38.74m), Decimals: 2),
        new ColumnPapers("111_01z", 24, Uniform(1, rows: 10), Subtracted: 3, (7.17m, 64.35m), Decimals: 2),
        new ColumnPapers("111_01", 24, Alternating(1, 2, rows: 10), Subtracted: 3, (42.55m, 385.83m), Decimals: 2),
        new ColumnPapers("111_d01", 24, Mixed(1, 1, 1, 2, 2, 2, 2, 3, 3, 3), Subtracted: 3, (169.23m, 2734.56m), Decimals: 2),

        new RowRecordTable("111_12.par_1", 500, Rows: 3, Subtracted: 0, (8, 26)),
        new RowRecordTable("111_11.par_1", 499, Rows: 3, Subtracted: 0, (6, 22)),
        new RowRecordTable("111_10.par_2", 299, Rows: 4, Subtracted: 1, (1, 25)),
    ];

    /// <summary>
    /// Each string is a block of consecutive questions, while kinds within one string are shuffled
    /// among its questions. In 111_01z_02 questions 1 to 5 are "2x2", and 6 to 10 mix three "3x2"
    /// with two "2x3". The repeat counts set the paper's length, which is ten in each entry.
    /// </summary>
    static readonly TableShape[] Operands =
    [
        Products("111_05_02", (26, 774), "2x1*10"),
        Products("111_04_02", (34, 7650), "2x1*5", "3x1*5"),
        Products("111_03_02", (294, 7768), "3x1*10"),
        Products("111_02z_02", (278, 8352), "3x1*5", "2x2*5"),
        Products("111_02_02", (384, 8178), "2x2*10"),
        Products("111_01z_02", (384, 79994), "2x2*5", "3x2*3 2x3*2"),
        Products("111_01_02", (3540, 80025), "3x2*3 2x3*2", "3x2*2 2x3*3"),
        Products("111_d01_02", (3915, 827992), "3x2*2", "2x3*2", "3x3*4", "4x2", "2x4"),

        Quotients("111_05_03", (13, 98), "?/1=2*10"),
        Quotients("111_04_03", (13, 980), "?/1=2*5", "?/1=3*5"),
        Quotients("111_03_03", (105, 973), "?/1=3*10"),
        Quotients("111_02z_03", (16, 982), "?/1=3*5", "?/2=2*5"),
        Quotients("111_02_03", (13, 98), "?/2=2*10"),
        Quotients("111_01z_03", (12, 931), "?/2=2*5", "?/3=2*3 ?/2=3*2"),
        Quotients("111_01_03", (13, 963), "?/3=2*5 ?/2=3*5"),
        Quotients("111_d01_03", (15, 9576), "?/2=3*2", "?/3=2*2", "?/3=3*4", "?/2=4", "?/4=2"),
    ];

    public static IEnumerable<TableShape> All => [.. Columns, .. Operands];

    /// <summary>
    /// Pairs each row with the next one, so fewer than two rows give no pair and the answer is
    /// false.
    /// </summary>
    static bool SubtractsTwiceRunning(decimal[] rows) => rows.Zip(rows.Skip(1)).Any(pair => pair.First < 0 && pair.Second < 0);

    static OperandPapers Products(string name, Bounds keys, params string[] kinds) => Papers(name, keys, kinds, question => question.First);

    /// <summary>
    /// The quotient is the key, so it is held to the key range and also to the rule on ending in 0:
    /// 280/7 counts through its 40, not through its dividend.
    /// </summary>
    static OperandPapers Quotients(string name, Bounds keys, params string[] kinds) => Papers(name, keys, kinds, question => question.Key);

    /// <summary>A paper has exactly one first factor or quotient that ends in 0, and at most one such second number.</summary>
    static OperandPapers Papers(string name, Bounds keys, string[] kinds, Func<OperandQuestion, decimal> leading) =>
        new(name, 24, InTurn(kinds))
        {
            Keys = keys,
            QuestionRule = question => InRange(leading(question)) && InRange(question.Second),
            PaperRule = paper =>
                paper.Count(question => leading(question) % 10 == 0) == 1 && paper.Count(question => question.Second % 10 == 0) <= 1,
        };

    static bool InRange(decimal operand) => operand is <= GreatestThreeDigits or >= 1000;
}
