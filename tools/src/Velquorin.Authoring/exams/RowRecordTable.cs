namespace Velquorin.Authoring;

/// <summary>Questions of one-digit rows without keys, for the school practice test.</summary>
sealed record RowRecordTable(string Name, int Count, int Rows, int Subtracted, Bounds Sums) : TableShape(Name, Count)
{
    public override string[] Lines(Random random) => Records(() => Draws.Until(
        () => ExamColumns.Draw(random, Enumerable.Repeat(1, Rows), decimals: 0, Subtracted),
        rows => Sums.Holds(rows.Sum()) && ExamColumns.StaysPositive(rows)));
}
