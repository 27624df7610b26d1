/*
 * Defines the row patterns from which the abacus columns of six grades are drawn. Each generator
 * pairs a dictionary of row kinds with ten patterns, one per question, and each word of a pattern
 * has to be a key of that dictionary. The grade banks pass a question index to Draw on their
 * generator to get the rows. Static fields initialise from top to bottom, so WholeRows must stay
 * above the three generators that take it, or they would receive null.
 */
using static Velquorin.Game.RandomNumbers;

namespace Velquorin.Game;

/// <summary>
/// The column generators of the abacus grades. A row's kind goes by its number of whole digits, with "-" when it is subtracted.
/// Questions 2, 4, 7 and 9 subtract three rows each.
/// </summary>
static class AbacusColumns
{
    const int CentPlaces = 2;
    /// <summary>
    /// Needed for the mildest value of a row that subtracts cents: with a limit of -1 the whole
    /// part stops at -2, so the row closest to zero is -2 less this fraction.
    /// </summary>
    const decimal LeastCents = (decimal)LeastFraction;

    /// <summary>
    /// Ten rows with 15 whole digits in all. The subtracting patterns used beside it keep that
    /// count, so swap a row only for a kind of the same length.
    /// </summary>
    const string OneTwo = "1 2 1 2 1 2 1 2 1 2";
    const string TwoOne = "2 1 2 1 2 1 2 1 2 1";
    const string AllTwo = "2 2 2 2 2 2 2 2 2 2";
    const string TwoThree = "2 3 2 3 2 3 2 3 2 3";
    const string ThreeTwo = "3 2 3 2 3 2 3 2 3 2";

    /// <summary>
    /// These ranges alone do not keep a column from going negative: 10 and then -100 both fit "2
    /// -2", so a limit that follows the running total has to be applied where the rows are drawn.
    /// </summary>
    static readonly Dictionary<string, RowKind> WholeRows = new()
    {
        ["1"] = RowKind.Added(1, 9),
        ["2"] = RowKind.Added(10, 99),
        ["3"] = RowKind.Added(100, 999),
        ["from50"] = RowKind.Added(50, 99),
        ["from70"] = RowKind.Added(70, 99),
        ["-1"] = RowKind.Subtracted(-10, -1),
        ["-2"] = RowKind.Subtracted(-100, -10),
        ["-3"] = RowKind.Subtracted(-1000, -100),
        ["-upTo50"] = RowKind.Subtracted(-50, -10),
    };

    /// <summary>
    /// The raised openings leave room for the subtractions right after them: in question 2, 70 less
    /// 10 less 50 still leaves 10.
    /// </summary>
    public static readonly ColumnGenerator NinthGrade = new(WholeRows,
    [
        OneTwo, "from70 -1 -upTo50 1 2 1 2 1 2 -1", OneTwo, "2 1 from70 -1 2 1 -2 1 2 -1", OneTwo,
        TwoOne, "1 from50 -1 2 -1 2 1 2 1 -2", TwoOne, "1 from50 -1 2 1 -2 1 2 -1 2", TwoOne,
    ]);

    public static readonly ColumnGenerator EighthGrade = new(WholeRows,
    [
        AllTwo, "2 -2 2 2 -2 2 2 -2 2 2", AllTwo, "2 2 2 -2 2 -2 2 2 2 -2", AllTwo,
        AllTwo, "2 -2 2 2 -2 2 2 -2 2 2", AllTwo, "2 2 2 -2 2 2 -2 2 -2 2", AllTwo,
    ]);

    public static readonly ColumnGenerator SeventhGrade = new(WholeRows,
    [
        TwoThree, "3 2 3 -2 3 -2 3 2 -3 2", TwoThree, "3 2 3 2 -3 2 3 -2 3 -2", TwoThree,
        TwoThree, "2 3 -2 3 2 -3 2 3 -2 3", TwoThree, "2 3 2 -3 2 3 -2 3 -2 3", TwoThree,
    ]);

    /// <summary>
    /// Each pattern adds up to ten whole digits, a "0" row counting none. Added rows draw the whole
    /// part and the cents apart, so 7.8 is cut to 7 before its cents are added, while a subtracted
    /// row is one real rounded to cents.
    /// </summary>
    public static readonly ColumnGenerator SixthGrade = new(
        new()
        {
            ["0"] = RowKind.Added(Cents),
            ["1"] = RowKind.Added(() => (int)Rng.Range(1f, 10f) + Cents()),
            ["2"] = RowKind.Added(() => (int)Rng.Range(10f, 100f) + Cents()),
            ["-0"] = SubtractedReal(-1, 0),
            ["-1"] = SubtractedReal(-10, -1),
            ["-2"] = SubtractedReal(-100, -10),
        },
        [
            "0 1 2 0 1 2 1 0 2 1", "2 0 -1 2 1 -0 1 -2 1 0", "1 2 0 1 2 1 0 1 0 2", "0 1 2 -1 0 1 2 -0 -2 1", "2 0 1 2 1 0 1 2 1 0",
            "1 2 1 0 2 1 0 1 2 0", "0 1 0 2 -1 -0 2 1 1 -2", "2 0 1 1 0 2 1 2 0 1", "1 0 2 -0 1 1 -2 0 -1 2", "1 2 0 1 2 0 1 1 2 0",
        ]);

    /// <summary>
    /// The whole part of both two-digit subtractions stops at -11. Cents of 0.25 turn it into
    /// -11.25 under "-2" but into -10.75 under "-2+cents", which is why the latter states its own
    /// mildest value.
    /// </summary>
    public static readonly ColumnGenerator FifthGrade = new(
        new()
        {
            ["1"] = RowKind.Added(() => Whole(1) + Cents()),
            ["2"] = RowKind.Added(() => Whole(2) + Cents()),
            ["-1"] = SubtractedAmount(-10, -1, Cents),
            ["-2"] = SubtractedAmount(-100, -10, Cents),
            ["-2+cents"] = new(bound => Rng.Range((int)bound, -10) + Cents(), Lowest: -100, Mildest: -10 - LeastCents),
        },
        [
            OneTwo, "2 1 2 -1 2 1 -2 1 2 -1", OneTwo, "2 -1 2 1 -2 1 2 -1 2 1", OneTwo,
            TwoOne, "1 2 -1 2 1 -2+cents 1 2 -1 2", TwoOne, "1 2 1 2 -1 2 -1 2 1 -2", TwoOne,
        ]);

    /// <summary>
    /// Columns hold 25 whole digits. The limit of -100 is excluded, so the mildest whole part of
    /// "-3" is -101, and 0.25 in cents makes it -101.25.
    /// </summary>
    public static readonly ColumnGenerator FourthGrade = new(
        new()
        {
            ["2"] = RowKind.Added(() => Whole(2) + TrimmedCents()),
            ["3"] = RowKind.Added(() => Whole(3) + TrimmedCents()),
            ["-2"] = SubtractedAmount(-100, -10, TrimmedCents),
            ["-3"] = SubtractedAmount(-1000, -100, TrimmedCents),
        },
        [
            TwoThree, "3 2 3 -2 3 2 -3 -2 3 2", TwoThree, "3 2 -3 2 3 -2 3 2 3 -2", TwoThree,
            ThreeTwo, "2 3 -2 3 -2 3 2 -3 2 3", ThreeTwo, "2 3 2 3 -2 -3 2 3 -2 3", ThreeTwo,
        ]);

    static decimal Cents() => Rounded(LeastFraction, GreatestFraction, CentPlaces);

    static decimal TrimmedCents() => Trimmed(LeastFraction, GreatestFraction, CentPlaces);

    /// <summary>A real between the two bounds, rounded to cents.</summary>
    static RowKind SubtractedReal(int lowest, int mildest) => new(bound => Rounded((float)bound, mildest, CentPlaces), lowest, mildest);

    /// <summary>A whole number from the lowest up to but not including the limit, less some cents.</summary>
    static RowKind SubtractedAmount(int lowest, int limit, Func<decimal> cents) =>
        new(bound => Rng.Range((int)bound, limit) - cents(), lowest, Mildest: limit - 1 - LeastCents);
}
