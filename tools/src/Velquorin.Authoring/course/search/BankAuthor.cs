namespace Velquorin.Authoring.Course;

/// <summary>Writes a bank level by level. A plan may build on the tables before it, which are drawn anew if it cannot be met.</summary>
abstract class BankAuthor<T>(string folder, string bank, int firstLevel, int lastLevel) : IAuthor where T : IQuestion<T>
{
    const int MostFailures = 12;

    readonly Dictionary<int, T[]> tables = [];

    public string Name => $"course-{bank}";

    public virtual IEnumerable<Table> Write() => Solve().Select((records, index) => LevelFile(index + 1, records));

    /// <summary>The tables of all levels, in order.</summary>
    public T[][] Solve()
    {
        var attempts = new int[lastLevel + 1];
        var failures = new int[lastLevel + 1];
        for (var level = firstLevel; level <= lastLevel;)
        {
            var search = new Search<T>(PlanOf(level), Seeds.For($"{Name}/{level}/{attempts[level]++}"));
            if (search.Run() is { } table)
                tables[level++] = table;
            else if (++failures[level] <= MostFailures)
                level = Math.Max(firstLevel, level - failures[level]);
            else
                throw new InvalidOperationException($"Level {level} of bank {bank} cannot be met: {search.Failure}.");
        }
        return [.. Questions.Through(firstLevel, lastLevel).Select(TableOf)];
    }

    protected abstract Plan<T> PlanOf(int level);

    /// <summary>The finished table of an earlier level.</summary>
    protected T[] TableOf(int level) => tables[level];

    /// <summary>Tells whether a question stands in one of some earlier levels.</summary>
    protected Func<T, bool> StandsIn(params IEnumerable<int> levels) => levels.SelectMany(TableOf).ToHashSet().Contains;

    protected Table LevelFile(int localLevel, IEnumerable<T> records) =>
        new($"banks/{folder}/{bank}/par_{localLevel}.txt", [.. records.Select(record => $"{record}")]);

    protected static Plan<T> Listed(string records) => Plan<T>.Listed(Questions.Parse<T>(records));

    protected static Plan<T> Listed(IEnumerable<T> records) => Plan<T>.Listed([.. records]);
}
