namespace Velquorin.Authoring.Course;

/// <summary>The ways to build lists of sums, and the measures that the plans of their levels speak of.</summary>
static class Sums
{
    static readonly int[] Rows = [.. Questions.Through(-9, 9).Where(row => row != 0)];

    /// <summary>Every question of three numbers with such a start whose running totals stay within two bounds.</summary>
    public static IEnumerable<Sum> ThreeRows(IEnumerable<int> starts, int lowest, int highest) =>
        starts.Select(start => new Sum(start)).WithAnyRow(lowest, highest).WithAnyRow(lowest, highest);

    /// <summary>Each question followed by each row that leaves its answer within two bounds.</summary>
    public static IEnumerable<Sum> WithAnyRow(this IEnumerable<Sum> heads, int lowest, int highest) =>
        from head in heads
        from row in Rows
        where head.Answer + row >= lowest && head.Answer + row <= highest
        select head.Then(row);

    /// <summary>All the questions followed by +1, then all of them followed by +2, and so on to +9.</summary>
    public static IEnumerable<Sum> InAddedBlocks(this IEnumerable<Sum> heads) =>
        from row in Questions.Through(1, 9)
        from head in heads
        select head.Then(row);

    public static int Start(Sum sum) => sum.Start;

    public static int Answer(Sum sum) => sum.Answer;

    public static string Signs(Sum sum) => sum.Signs;

    public static int LastRow(Sum sum) => sum.Terms[^1];

    public static int[] Added(Sum sum) => [.. sum.Terms[1..].Where(row => row > 0)];

    public static int[] Subtracted(Sum sum) => [.. sum.Terms[1..].Where(row => row < 0).Select(row => -row)];

    /// <summary>The start number, every running total and the answer.</summary>
    public static int[] Shown(Sum sum) => sum.Totals;

    /// <summary>The running totals between the start number and the answer.</summary>
    public static int[] Between(Sum sum) => sum.Totals[1..^1];

    public static bool HasDirectStep(Sum sum) => sum.Count(Technique.Direct) > 0;

    public static bool AddsWithFive(Sum sum) => sum.Adds(Technique.Five);

    public static bool SubtractsWithFive(Sum sum) => sum.Subtracts(Technique.Five);

    public static bool AddsWithTen(Sum sum) => sum.Adds(Technique.Ten);

    public static bool AddsWithBoth(Sum sum) => sum.Adds(Technique.Both);
}
