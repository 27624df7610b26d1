using static Velquorin.Authoring.MinusOrder;

namespace Velquorin.Authoring;

/// <summary>The two banks whose rows take three rods: three-digit whole numbers, and one digit with two decimals.</summary>
static class ThreePlaceLevels
{
    /// <summary>The one record with a four-digit row.</summary>
    static readonly (int Position, string Record) LongRow = (40, "534_201_390_6153_728");

    static readonly PracticeLevel[] Levels =
    [
        Whole(1, rows: 2, [49, 31], (96, 1007), AfterAdditions, "632_168 359_241") with { Fits = (terms, _) => Ripples(terms, rod: 1) },
        Whole(2, rows: 2, [46, 34], (61, 1775), AtOddPositions, "921_-734 650_381"),
        Whole(3, rows: 3, [42, 38], (92, 2007), AfterAdditions, "176_230_594 451_367_182") with
        {
            Fits = (terms, _) => terms[1] > 0 && Ripples(terms, rod: 2),
        },
        Whole(4, rows: 3, [46, 34], (260, 2536), AtOddPositions, "179_506_-324 623_801_735"),
        Whole(5, rows: 4, [46, 10, 24], (6, 3055), AtOddPositions, "471_914_-538_-126 497_371_652_805"),
        WithLongRow(Whole(6, rows: 5, [46, 0, 34], (153, 8006), AtOddPositions, "825_-179_364_-230_417 985_231_675_423_890")),
        Whole(7, rows: 6, [46, 1, 33], (383, 4262), AtOddPositions, "124_901_875_-634_570_-389 506_842_648_736_107_251"),

        Decimals(1, rows: 2, [40, 40], (1.95m, 13.05m), AfterAdditions, "4.96_2.05 5.68_1.39") with
        {
            Fits = (terms, _) => Ripples(terms, rod: 1),
        },
        Decimals(2, rows: 2, [40, 40], (1.08m, 16.47m), AfterAdditions, "3.94_5.68 4.07_2.89"),
        Decimals(3, rows: 3, [20, 20], (5.59m, 25m), AfterAdditions, "3.81_5.04_6.97 7.05_8.19_3.42") with
        {
            Fits = (terms, _) => Ripples(terms, rod: 1),
        },
        Decimals(4, rows: 3, [45, 22, 13], (0.97m, 24.99m), Mixed, "3.40_2.78_1.59 6.48_3.02_9.71"),
        WithRowBelowOne(Decimals(5, rows: 4, [48, 14, 18], (0.84m, 26.1m), AtEvenPositions, "8.97_1.32_6.45_0.60 6.49_8.50_-3.27_-0.12")),
        Decimals(6, rows: 4, [48, 18, 14], (1.92m, 31.54m), AtEvenPositions, "2.38_4.95_6.70_1.82 6.01_-5.72_4.83_9.28"),
        WithRowBelowOne(Decimals(7, rows: 5, [48, 0, 32], (1.32m, 31.42m), AtEvenPositions,
            "3.82_5.10_9.74_2.56_0.43 3.07_6.25_-1.92_8.70_-0.14")),
        Decimals(8, rows: 5, [48, 0, 32], (2.17m, 37.06m), AtEvenPositions, "6.05_5.96_2.13_4.37_9.48 9.21_-7.04_5.17_-3.86_6.4"),
        Decimals(9, rows: 6, [48, 0, 32], (1.24m, 45.51m), AtEvenPositions,
            "2.68_4.17_5.30_1.03_9.59_2.67 8.15_7.08_-1.39_4.66_5.13_-9.25"),
    ];

    public static IEnumerable<Table> Write() => Levels.Select(level => level.Write());

    static PracticeLevel Whole(int level, int rows, int[] byMinus, (decimal, decimal) answers, MinusOrder order, string firstDrawn) =>
        new("other03", $"par_{level}", byMinus, PracticeLevel.RowsOf(rows, new Row(3)))
        {
            Answers = answers,
            Order = order,
            Fixed = PracticeLevel.From(PracticeLevel.FirstDrawn, firstDrawn),
        };

    static PracticeLevel Decimals(int level, int rows, int[] byMinus, (decimal, decimal) answers, MinusOrder order, string firstDrawn) =>
        Whole(level, rows, byMinus, answers, order, firstDrawn) with
        {
            Bank = "other04",
            Rows = PracticeLevel.RowsOf(rows, new Row(1, Decimals: 2)),
        };

    static PracticeLevel WithLongRow(PracticeLevel level) =>
        level with { Fixed = new(level.Fixed) { [LongRow.Position] = LongRow.Record } };

    static PracticeLevel WithRowBelowOne(PracticeLevel level) => level with
    {
        Rows = random =>
        {
            var terms = level.Rows(random);
            terms[random.Next(1, terms.Length)] = new Row(0, Decimals: 2).Draw(random);
            return terms;
        },
    };

    /// <summary>A carry meets a 9 on this rod, or a borrow a 0, and runs on to the next one.</summary>
    static bool Ripples(decimal[] terms, int rod) =>
        PracticeLevel.Moves(terms).Any(move => move.IsCarry && move.PassesTen && move.Rod == rod);
}
