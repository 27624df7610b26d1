/*
 * Holds the settings from which the addition and subtraction tables are drawn; nothing is drawn
 * here. ExamAuthor reads All, calls Lines on each shape with a random source made from the shape's
 * name, and uses the same name for the file. Renaming an entry therefore moves its table and
 * changes what the source is made from. The ranges and rules act as filters on random draws, so a
 * range that the widths can't reach is never met.
 */
using static Velquorin.Authoring.AccountTables;
using static Velquorin.Authoring.Widths;

namespace Velquorin.Authoring;

/// <summary>The addition and subtraction banks of the abacus examination, with their row tables and account tables.</summary>
static class AddSubShapes
{
    /// <summary>
    /// Each digit is the width of one cell, so these cells run from 1 to 9, as a zero is drawn
    /// again.
    /// </summary>
    const string OneDigit = "1111 1111 1111 1111 1111";

    /// <summary>
    /// The last pair is the range of a question's result, and Sums replaces it where nothing is
    /// subtracted: in 110_12 questions 2, 4, 7 and 9 end within 6 to 18, the others within 18 to
    /// 35. A range must reach below zero where NegativeResults is set, because such a question has
    /// to meet both. Whole digits and decimals together can't exceed ten, since a number takes its
    /// digits from one shuffle of 0 to 9; 110_01 with 8 and 2 is at that limit.
    /// </summary>
    static readonly TableShape[] Papers =
    [
        new ColumnPapers("110_12", 23, Uniform(1, rows: 5), Subtracted: 2, (6, 18)) { Sums = (18, 35) },
        new ColumnPapers("110_11", 24, Uniform(1, rows: 7), Subtracted: 2, (10, 27)) { Sums = (25, 45) },
        new ColumnPapers("110_10", 24, Uniform(1, rows: 10), Subtracted: 3, (10, 43)) { Sums = (36, 63) },
        new ColumnPapers("110_09", 24, Alternating(1, 2, rows: 10), Subtracted: 3, (74, 379)),
        new ColumnPapers("110_08", 24, Uniform(2, rows: 10), Subtracted: 3, (100, 657)),
        new ColumnPapers("110_07", 24, Alternating(2, 3, rows: 10), Subtracted: 3, (404, 4003)),
        new ColumnPapers("110_06", 24, Mixed(0, 0, 0, 1, 1, 1, 1, 2, 2, 2), Subtracted: 3, (4.55m, 257.85m), Decimals: 2)
        {
            Rule = SubtractsEachWidthOnce,
        },
        new ColumnPapers("110_05", 24, Alternating(1, 2, rows: 10), Subtracted: 3, (66.77m, 390.34m), Decimals: 2),
        new ColumnPapers("110_04", 24, Alternating(2, 3, rows: 10), Subtracted: 3, (609.61m, 4022.72m), Decimals: 2),
        new ColumnPapers("110_03", 24, Alternating(3, 4, rows: 10), Subtracted: 3, (5641.41m, 39781.57m), Decimals: 2),
        new ColumnPapers("110_02z", 24, Alternating(4, 5, rows: 10), Subtracted: 3, (47291.83m, 378141.37m), Decimals: 2),
        new ColumnPapers("110_02", 24, Alternating(5, 6, rows: 10), Subtracted: 3, (440655.21m, 3729642.52m), Decimals: 2),

        // Only from the Pre-1st Grade up does the answer sheet have a minus key.
        new ColumnPapers("110_01z", 24, Alternating(6, 7, rows: 10), Subtracted: 3, (-4610576.27m, 36608443.11m), Decimals: 2)
        {
            NegativeResults = 1,
        },
        new ColumnPapers("110_01", 23, Alternating(7, 8, rows: 10), Subtracted: 3, (-76997801.33m, 359419690.72m), Decimals: 2)
        {
            NegativeResults = 1,
        },
        new ColumnPapers(
            "110_d01", 23, Mixed(3, 4, 5, 5, 5, 5, 6, 6, 6, 7, 7, 7, 8, 8, 8), Subtracted: 5, (-52958508.57m, 273394004.76m), Decimals: 2)
        {
            QuestionsPerPaper = 20,
            Subtracting = [2, 4, 7, 9, 12, 14, 17, 19],
            NegativeResults = 2,
        },
    ];

    /// <summary>
    /// The row counts 5, 7 and 10 match those of 110_12, 110_11 and 110_10 in Papers, but no code
    /// ties them together.
    /// </summary>
    static readonly TableShape[] SchoolPractice =
    [
        new RowRecordTable("110_12.par_1", 499, Rows: 5, Subtracted: 0, (12, 37)),
        new RowRecordTable("110_12.par_2", 421, Rows: 5, Subtracted: 1, (3, 29)),
        new RowRecordTable("110_11.par_1", 496, Rows: 7, Subtracted: 0, (19, 45)),
        new RowRecordTable("110_11.par_2", 249, Rows: 7, Subtracted: 2, (0, 39)),
        new RowRecordTable("110_10.par_2", 319, Rows: 10, Subtracted: 3, (1, 43)),
    ];

    /// <summary>
    /// Totals are given as grand, column, row. A least of 0 still admits no total of 0, because
    /// running totals must stay above zero as well; that check is the only one left for entries
    /// without Totals. Checkerboard(1) gives "1212 2121 1212 2121 1212", which puts width 1 in the
    /// negative cells 5, 7, 13 and 15, counted from 0.
    /// </summary>
    static readonly TableShape[] Accounts =
    [
        new AccountTables("110_12.par_3", 48, OneDigit) { Totals = ((55, 93), (2, 37), (0, 29)) },
        new AccountTables("110_11.par_3", 49, OneDigit) { Totals = ((52, 95), (1, 32), (0, 30)) },
        new AccountTables("110_10.par_3", 80, OneDigit) { Totals = ((57, 96), (1, 34), (0, 33)) },
        new AccountTables("110_12.QUESHV", 24, OneDigit) { Totals = ((70, 93), (7, 35), (1, 29)) },
        new AccountTables("110_11.QUESHV", 24, OneDigit) { Totals = ((60, 89), (5, 30), (1, 28)) },
        new AccountTables("110_10.QUESHV", 24, OneDigit) { Totals = ((69, 88), (4, 34), (1, 33)) },
        new AccountTables("110_09.QUESHV", 24, Checkerboard(1)) { Totals = ((411, 690), (57, 220), (22, 195)) },
        new AccountTables("110_08.QUESHV", 24, "2222 2222 2222 2222 2222") { Totals = ((615, 915), (33, 360), (1, 309)) },
        new AccountTables("110_07.QUESHV", 24, Checkerboard(2)) { Totals = ((4820, 6200), (692, 2146), (345, 1949)) },
        new AccountTables("110_06.QUESHV", 23, "0212 2001 1221 1110 0102", Decimals: 2)
        {
            Totals = ((265.28m, 413.77m), (14.02m, 185.43m), (2.78m, 182.52m)),
        },
        new AccountTables("110_05.QUESHV", 24, Checkerboard(1), Decimals: 2)
        {
            Totals = ((440.87m, 643.89m), (67.52m, 240.97m), (20.53m, 189.92m)),
        },
        new AccountTables("110_04.QUESHV", 24, Checkerboard(2), Decimals: 2),
        new AccountTables("110_03.QUESHV", 24, Checkerboard(3), Decimals: 2),
        new AccountTables("110_02z.QUESHV", 24, Checkerboard(4), Decimals: 2),
        new AccountTables("110_02.QUESHV", 24, Checkerboard(5), Decimals: 2),
        new AccountTables("110_01z.QUESHV", 24, Checkerboard(6), Decimals: 2),
        new AccountTables("110_01.QUESHV", 23, Checkerboard(7), Decimals: 2),
    ];

    public static IEnumerable<TableShape> All => [.. Papers, .. SchoolPractice, .. Accounts];

    /// <summary>
    /// The sign is turned first because ShapeOf gives every number below 1 the width 0. Rows of
    /// -0.45, -3.7 and -52.08 have widths 0, 1 and 2 and pass; -3.7 with -5.21 counts width 1 twice
    /// and fails. Questions that only add pass with nothing to count.
    /// </summary>
    static bool SubtractsEachWidthOnce(decimal[] rows) =>
        rows.Where(row => row < 0).CountBy(row => ExamNumbers.ShapeOf(-row).Digits).All(width => width.Value == 1);
}
