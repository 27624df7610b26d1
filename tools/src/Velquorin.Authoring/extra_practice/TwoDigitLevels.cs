namespace Velquorin.Authoring;

/// <summary>Two-digit rows: first without a formula, then one technique a level, then ever longer columns.</summary>
static class TwoDigitLevels
{
    /// <summary>In teaching order.</summary>
    static readonly (Technique Technique, bool Adds)[] Techniques =
    [
        (Technique.Five, true), (Technique.Five, false), (Technique.Ten, true),
        (Technique.Both, true), (Technique.Ten, false), (Technique.Both, false),
    ];

    static readonly PracticeLevel[] Levels =
    [
        Drill("par_2", [20, 60], "33_62_-70", learnt: 1),
        Drill("par_3", [0, 66, 14], "43_15_-27", learnt: 2),
        Drill("par_4", [50, 30], "53_39_80", learnt: 3),
        Drill("par_5", [58, 22], "39_-28_47", learnt: 4),
        Drill("par_6", [0, 77, 3], "30_-21_61", learnt: 5),
        Drill("par_7", [0, 80], "84_-19_90", learnt: 6),
        Level("par_8", 4, [50, 6, 24], "50_90_-43_-26"),
        Level("par_9", 5, [46, 5, 29], "64_70_-51_-36_80"),
        Level("par_10", 6, [48, 0, 32], "34_57_75_-60_-19_28"),
        Level("par_11", 7, [48, 0, 32], "17_69_24_-95_54_41_-52"),
        Level("par_12", 8, [48, 0, 0, 32], "74_86_-58_90_-64_35_12_-97"),
        Level("par_13", 10, [46, 0, 0, 34], "17_65_38_-41_53_69_-22_-80_49_74"),
    ];

    public static IEnumerable<Table> Write() => [.. WithoutFormula(), .. Levels.Select(level => level.Write())];

    /// <summary>The two-row questions are the three-row ones less their last row; a third of them subtract.</summary>
    static Table[] WithoutFormula()
    {
        var beginnings = new HashSet<string> { "23_55", "24_-12" };
        var level = Level("par_1_2", 3, [3, 77], "23_55_-76 24_-12_35") with
        {
            Fits = (terms, position) => (terms[1] < 0) == (position % 3 == 1 && PracticeLevel.MinusRows(terms) > 0)
                && StaysAboveZero(terms)
                && PracticeLevel.Moves(terms).All(move => move.Technique == Technique.Direct)
                && beginnings.Add(PaperText.Terms(terms[..2])),
        };
        var longer = level.Write();
        var shorter = longer.Lines.Select(record => record[..record.LastIndexOf('_')]);
        return [new Table(longer.Path.Replace("par_1_2", "par_1_1"), [.. shorter]), longer];
    }

    static PracticeLevel Level(string name, int rows, int[] byMinus, string opening) =>
        new("other02", name, byMinus, PracticeLevel.RowsOf(rows, new Row(2))) { Fixed = PracticeLevel.From(0, opening) };

    /// <summary>Every record uses the last of the techniques learnt so far, and none that comes later.</summary>
    static PracticeLevel Drill(string name, int[] byMinus, string opening, int learnt) => Level(name, 3, byMinus, opening) with
    {
        Fits = (terms, _) =>
        {
            var moves = PracticeLevel.Moves(terms).Where(move => move.Technique != Technique.Direct).ToList();
            return StaysAboveZero(terms)
                && moves.All(move => Techniques[..learnt].Contains((move.Technique, move.Adds)))
                && moves.Any(move => !move.IsCarry && (move.Technique, move.Adds) == Techniques[learnt - 1]);
        },
    };

    static bool StaysAboveZero(decimal[] terms) => Columns.NeverNegative([terms[0] - 1, .. terms[1..]]);
}
