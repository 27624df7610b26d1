namespace Velquorin.Authoring.Course;

/// <summary>How many of the records at some positions of a table must be of a kind.</summary>
/// <param name="Distinct">A record that stands at several of the positions counts once.</param>
sealed record Figure<T>(string Label, IReadOnlySet<int> Positions, Func<T, bool> Matches, int Least, int Most, bool Distinct = false)
{
    /// <summary>How far a count is from meeting the figure.</summary>
    public int Gap(int count) => Math.Max(0, Math.Max(Least - count, count - Most));
}
