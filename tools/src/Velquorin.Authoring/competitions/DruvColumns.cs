namespace Velquorin.Authoring;

/// <summary>The rows of the international addition and subtraction papers, shared by the stored papers and the pattern tables.</summary>
static class DruvColumns
{
    public const string Groups = "ABCDE";

    /// <summary>Each part of the additional paper is laid out like the first questions of the group's abacus paper of that kind.</summary>
    public const int AdditionalQuestions = 10;

    const int Questions = 20;

    /// <summary>The first questions of each group's abacus paper; the later ones vary them.</summary>
    static readonly string[][] AbacusOpenings =
    [
        ["2_2_2_2_2_2", "2_-2_2_2_2_-2"],
        ["2_3_2_3_2_3_2_3_2_3", "3_-2_3_2_3_2_-3_2_3_-2"],
        ["$_1_0_1_2_1_2_0_1_2_0", "$_2_0_-1_2_0_1_-2_1_-1_1"],
        ["$_1_2_1_2_1_2_1_2_1_2", "$_2_-1_2_1_2_1_-2_1_2_-1"],
        ["$_2_3_2_3_2_3_2_3_2_3", "$_3_-2_3_2_3_2_-3_2_3_-2"],
    ];

    static readonly (int Rows, int Digits)[] ImageColumns = [(6, 1), (7, 1), (4, 2), (6, 2), (8, 2)];

    /// <summary>The rows of each question of paper 1.</summary>
    public static Row[][] Abacus(int group)
    {
        var random = Seeds.For($"abacus columns {Groups[group]}");
        var openings = AbacusOpenings[group].Select(Row.Parse).ToArray();
        var later = Enumerable.Range(openings.Length, Questions - openings.Length).Select(position =>
        {
            var sizes = openings[position % openings.Length];
            // Only the columns with rows below 1 keep no alternation of sizes.
            return Signed(random, sizes.Any(row => row.Digits == 0) ? random.Shuffled(sizes) : sizes, position);
        });
        return [.. openings, .. later];
    }

    /// <summary>The rows of each question of paper 4.</summary>
    public static Row[][] Image(int group)
    {
        var random = Seeds.For($"image columns {Groups[group]}");
        var (rows, digits) = ImageColumns[group];
        var sizes = Enumerable.Repeat(new Row(digits), rows).ToArray();
        return [.. Enumerable.Range(0, Questions).Select(position => Signed(random, sizes, position))];
    }

    static Row[] Signed(Random random, Row[] sizes, int position)
    {
        var minus = !CompetitionColumns.Subtracts(position) ? 0 : sizes.Length < 8 ? 2 : 3;
        // A pattern cannot say "-0", so a row below 1 is always added.
        return Draws.Until(() => Columns.WithMinus(random, sizes, minus), rows => !rows.Any(row => row is { Digits: 0, Minus: true }));
    }
}
