namespace Velquorin.Authoring;

/// <summary>The four-row formula drills. Every record uses its level's formula, and none that a later level teaches.</summary>
static class FormulaLevels
{
    const int LargestStart = 38;

    /// <summary>In teaching order.</summary>
    static readonly (Technique Technique, int Digit)[] Formulas =
    [
        .. new[] { 4, 3, 2, 1 }.Select(digit => (Technique.Five, digit)),
        .. new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1 }.Select(digit => (Technique.Ten, digit)),
        .. new[] { 6, 7, 8, 9 }.Select(digit => (Technique.Both, digit)),
    ];

    static readonly PracticeLevel[] Levels =
    [
        Level(1, [6, 54, 40], (0, 9), repeats: 10, "5_-4_3_-1 3_4_-2_4"),
        Level(2, [5, 48, 46], (0, 9), repeats: 14, "7_-3_5_-6 3_3_-1_4"),
        Level(3, [13, 39, 45, 3], (0, 9), repeats: 21, "5_-2_6_-8 4_2_-1_4"),
        Level(4, [13, 39, 45, 3], (0, 9), repeats: 21, "5_-1_5_-8 4_1_-1_4"),
        Level(5, [3, 70, 7], (5, 40), repeats: 0, "12_-9_2_3 7_9_3_-8"),
        Level(6, [7, 61, 12], (2, 41), repeats: 2, "11_-8_3_9 4_4_8_-3"),
        Level(7, [7, 65, 8], (3, 40), repeats: 1, "15_-7_5_8 9_-6_7_8"),
        Level(8, [10, 60, 10], (2, 41), repeats: 1, "15_-6_8_4 4_6_2_4"),
        Level(9, [14, 53, 13], (5, 40), repeats: 1, "12_-5_8_-3 2_7_5_2"),
        Level(10, [20, 50, 10], (5, 40), repeats: 0, "12_-4_-4_2 9_9_4_3"),
        Level(11, [27, 38, 15], (3, 34), repeats: 0, "12_-3_6_-4 8_3_1_3"),
        Level(12, [27, 42, 11], (5, 41), repeats: 2, "20_-2_5_7 1_8_2_4"),
        Level(13, [24, 48, 8], (5, 45), repeats: 1, "30_-1_3_9 9_1_7_-3"),
        Level(14, [30, 50], (10, 30), repeats: 0, "13_-6_7_7 5_6_1_3"),
        Level(15, [35, 45], (11, 31), repeats: 4, "14_-7_6_2 5_7_1_3"),
        Level(16, [21, 59], (11, 34), repeats: 4, "23_-8_3_6 9_-3_8_2"),
        Level(17, [30, 50], (11, 34), repeats: 2, "14_-9_5_9 5_9_4_2"),
    ];

    public static IEnumerable<Table> Write() => Levels.Select(level => level.Write());

    static PracticeLevel Level(int level, int[] byMinus, (decimal, decimal) answers, int repeats, string firstDrawn)
    {
        var largestStart = Formulas[level - 1].Technique == Technique.Five ? 9 : LargestStart;
        var laterRows = PracticeLevel.RowsOf(3, new Row(1));
        return new PracticeLevel("other01", $"par_{level}", byMinus, random => [random.Next(1, largestStart + 1), .. laterRows(random)])
        {
            Answers = answers,
            Repeats = repeats,
            Fixed = PracticeLevel.From(PracticeLevel.FirstDrawn, firstDrawn),
            // Two in three of the records that subtract at all do so with the formula, and those that only subtract always.
            Fits = (terms, position) =>
                Drills(Formulas[..level], terms, subtracting: terms.Min() < 0 && (position % 3 > 0 || terms[1..].Max() < 0)),
        };
    }

    static bool Drills((Technique Technique, int Digit)[] learnt, decimal[] terms, bool subtracting)
    {
        var (technique, digit) = learnt[^1];
        var moves = PracticeLevel.Moves(terms).Where(move => move.Technique != Technique.Direct).ToList();
        return moves.All(move => learnt.Contains((move.Technique, Math.Abs(move.Digit))))
            && moves.Any(move => !move.IsCarry && move.Technique == technique && move.Digit == (subtracting ? -digit : digit));
    }
}
