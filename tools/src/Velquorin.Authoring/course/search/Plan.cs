using System.Runtime.CompilerServices;

namespace Velquorin.Authoring.Course;

/// <summary>
/// What one table must be: its size, the candidates that obey the level's rule, the records chosen by hand and the figures to meet.
/// Records chosen by hand need not be candidates. No record stands twice unless the plan says so.
/// </summary>
sealed class Plan<T>(int size, IEnumerable<T> candidates) where T : IQuestion<T>
{
    HashSet<int> scope = [.. Enumerable.Range(0, size)];

    public int Size => size;

    public IReadOnlyList<T> Candidates { get; } = [.. candidates];

    public Dictionary<int, T> Pinned { get; } = [];

    /// <summary>The records that must stand somewhere, and exactly how often.</summary>
    public Dictionary<T, int> Held { get; } = [];

    /// <summary>How often any other record may stand.</summary>
    public int MostCopies { get; private set; } = 1;

    public List<(IReadOnlySet<int> Positions, Func<T, bool> Admits)> Filters { get; } = [];

    public List<Figure<T>> Figures { get; } = [];

    public List<(IReadOnlySet<int> Positions, Func<T, IComparable> Key)> Orders { get; } = [];

    /// <summary>A table that is given record by record.</summary>
    public static Plan<T> Listed(params IReadOnlyList<T> records) => new Plan<T>(records.Count, []).At(0, records);

    public Plan<T> At(int position, string records) => At(position, Questions.Parse<T>(records));

    /// <summary>Puts records at a position and those that follow it.</summary>
    public Plan<T> At(int position, IEnumerable<T> records)
    {
        foreach (var record in records)
            Pinned[position++] = record;
        return this;
    }

    /// <summary>Puts one record at several positions.</summary>
    public Plan<T> At(int[] positions, string record) => positions.Aggregate(this, (plan, position) => plan.At(position, record));

    public Plan<T> Holds(string records, int times = 1)
    {
        foreach (var record in Questions.Parse<T>(records))
            Held[record] = times;
        return this;
    }

    public Plan<T> Twice(string records) => Holds(records, times: 2);

    /// <summary>Lets the search repeat records of its own choice, until the table has so many different ones.</summary>
    public Plan<T> Repeats(int distinct, int mostCopies = 2)
    {
        MostCopies = mostCopies;
        return Distinct(_ => true, distinct);
    }

    /// <summary>The filters, figures and orders that follow are about these positions only.</summary>
    public Plan<T> In(params Range[] ranges)
    {
        var positions = Enumerable.Range(0, size).ToArray();
        scope = [.. ranges.SelectMany(range => positions[range])];
        return this;
    }

    public Plan<T> Only(Func<T, bool> admits)
    {
        Filters.Add((scope, admits));
        return this;
    }

    /// <summary>Gives each position a filter of its own.</summary>
    public Plan<T> ByPosition(Func<int, T, bool> admits)
    {
        foreach (var position in scope)
            Filters.Add((new HashSet<int> { position }, question => admits(position, question)));
        return this;
    }

    /// <summary>The positions take these values of a measure in turn.</summary>
    public Plan<T> Sequence(Func<T, int> measure, params IReadOnlyList<int> values)
    {
        var first = scope.Min();
        return ByPosition((position, question) => measure(question) == values[position - first]);
    }

    public Plan<T> Count(Func<T, bool> kind, int count, [CallerArgumentExpression(nameof(kind))] string label = "") =>
        Count(kind, count, count, label);

    public Plan<T> Count(Func<T, bool> kind, int least, int most, [CallerArgumentExpression(nameof(kind))] string label = "") =>
        Add(new(label, scope, kind, least, most));

    public Plan<T> Some(Func<T, bool> kind, [CallerArgumentExpression(nameof(kind))] string label = "") => Count(kind, 1, size, label);

    /// <summary>So many different records are of the kind.</summary>
    public Plan<T> Distinct(Func<T, bool> kind, int count, [CallerArgumentExpression(nameof(kind))] string label = "") =>
        Add(new($"distinct {label}", scope, kind, count, count, Distinct: true));

    /// <summary>The number of records for each value of a measure, written "value: count, value: count".</summary>
    public Plan<T> Tally<TValue>(Func<T, TValue> measure, string counts, [CallerArgumentExpression(nameof(measure))] string label = "")
    {
        foreach (var entry in counts.Split(", ").Select(entry => entry.Split(": ")))
            Count(question => measure(question)?.ToString() == entry[0], int.Parse(entry[1]), $"{label} {entry[0]}");
        return this;
    }

    /// <summary>Each value that a measure takes among the candidates fills so many records.</summary>
    public Plan<T> Each(Func<T, int> measure, int least, int most, [CallerArgumentExpression(nameof(measure))] string label = "")
    {
        foreach (var value in Candidates.Select(measure).Distinct())
            Count(question => measure(question) == value, least, most, $"{label} {value}");
        return this;
    }

    /// <summary>A measure stays within two bounds and reaches both.</summary>
    public Plan<T> Span(Func<T, int> measure, int low, int high, [CallerArgumentExpression(nameof(measure))] string label = "") =>
        Span(question => [measure(question)], low, high, label);

    public Plan<T> Span(Func<T, int[]> measure, int low, int high, [CallerArgumentExpression(nameof(measure))] string label = "") =>
        Only(question => measure(question).All(value => value >= low && value <= high))
            .Some(question => measure(question).Contains(low), $"{label} {low}")
            .Some(question => measure(question).Contains(high), $"{label} {high}");

    /// <summary>No two records side by side share a value of the measure.</summary>
    public Plan<T> NeighboursDiffer(Func<T, int> measure)
    {
        foreach (var value in Candidates.Select(measure).Distinct())
        {
            for (var position = 1; position < size; position++)
                Add(new($"neighbours {value}", new HashSet<int> { position - 1, position }, question => measure(question) == value, 0, 1));
        }
        return this;
    }

    /// <summary>The records that are not pinned stand in rising order of a key.</summary>
    public Plan<T> Rising(Func<T, IComparable> key)
    {
        Orders.Add((scope, key));
        return this;
    }

    Plan<T> Add(Figure<T> figure)
    {
        Figures.Add(figure);
        return this;
    }
}
