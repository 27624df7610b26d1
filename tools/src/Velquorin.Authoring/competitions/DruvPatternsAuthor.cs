/*
 * Writes nine tables for each group. Three list the column patterns that DruvColumns also gives to
 * the stored papers, and six expand the counted patterns of OperandPatterns. Each of those six is
 * shuffled by a Random seeded with its own table name, so editing one entry leaves the other
 * tables alone.
 */
namespace Velquorin.Authoring;

/// <summary>The 45 tables of digit patterns from which international papers can be generated.</summary>
sealed class DruvPatternsAuthor : IAuthor
{
    /// <summary>
    /// By paper, then group: how many entries hold each pattern. Patterns parted by a comma are mixed; a semicolon starts a later
    /// stretch of the paper.
    /// </summary>
    static readonly (string Paper, string[] Groups)[] OperandPatterns =
    [
        ("2", ["30 3_1", "30 2_2", "15 2_3, 15 3_2", "18 3_3, 7 2_4, 5 4_2", "12 3_4, 12 4_3, 3 2_5, 3 5_2"]),
        ("3",
        [
            "23 3_1_2, 7 2_1_2", "27 4_1_3, 3 3_1_3", "24 4_2_2, 6 3_2_2", "14 5_2_3, 10 5_3_2, 4 4_3_2, 2 4_2_3",
            "18 6_3_3, 4 6_4_2, 4 6_2_4, 2 5_4_2, 1 5_2_4, 1 5_3_3",
        ]),
        ("5", ["30 1_1", "30 1_1", "30 2_1", "30 2_1", "15 2_1; 15 3_1"]),
        ("6", ["21 2_1_1, 9 1_1_1", "21 2_1_1, 9 1_1_1", "27 3_1_2, 3 2_1_2", "27 3_1_2, 3 2_1_2", "13 3_1_2, 2 2_1_2; 13 4_1_3, 2 3_1_3"]),
        ("7_mul", ["10 3_1", "10 2_2", "5 2_3, 5 3_2", "5 3_3, 2 4_2, 2 2_4, 1 3_2", "4 3_4, 4 4_3, 1 2_5, 1 5_2"]),
        ("7_div", ["7 3_1_2, 3 2_1_2", "8 4_1_3, 2 3_1_3", "8 4_2_2, 2 3_2_2", "4 5_3_2, 4 5_2_3, 2 4_2_3", "7 6_3_3, 2 6_4_2, 1 6_2_4"]),
    ];

    public string Name => "druv-patterns";

    public IEnumerable<Table> Write() => Enumerable.Range(0, DruvColumns.Groups.Length).SelectMany(Group);

    static IEnumerable<Table> Group(int group)
    {
        var name = $"quesType{DruvColumns.Groups[group]}";
        // DruvColumns seeds its own Random by group, so this call gives the same rows, question by
        // question, as the stored papers have.
        var abacus = DruvColumns.Abacus(group).Select(Row.Pattern).ToArray();

        yield return Patterns(name + "1", abacus);
        yield return Patterns(name + "4", DruvColumns.Image(group).Select(Row.Pattern));
        yield return Patterns(name + "7_plus", abacus[..DruvColumns.AdditionalQuestions]);
        foreach (var (paper, groups) in OperandPatterns)
        {
            var random = Seeds.For(name + paper);
            // Stretches are shuffled one by one and keep their order: "15 2_1; 15 3_1" puts all
            // fifteen 2_1 before the first 3_1.
            yield return Patterns(name + paper, groups[group].Split("; ").SelectMany(stretch => random.Shuffled(Entries(stretch))));
        }
    }

    /// <summary>
    /// A share is a count, a space and a pattern, so "7 2_4" becomes seven entries of 2_4. The
    /// separators must keep their spaces, or the split goes wrong.
    /// </summary>
    static IEnumerable<string> Entries(string stretch) =>
        stretch.Split(", ").Select(share => share.Split(' ')).SelectMany(share => Enumerable.Repeat(share[1], int.Parse(share[0])));

    static Table Patterns(string name, IEnumerable<string> patterns) => new($"competitions/papers/patterns/{name}.txt", [.. patterns]);
}
