namespace Velquorin.Authoring.Course;

/// <summary>A question whose <c>ToString</c> is its stored record, and which equals another with the same record.</summary>
interface IQuestion<TSelf> : IEquatable<TSelf> where TSelf : IQuestion<TSelf>
{
    static abstract TSelf Parse(string record);
}

static class Questions
{
    /// <summary>Reads records that are separated by blanks or line breaks.</summary>
    public static T[] Parse<T>(string records) where T : IQuestion<T> =>
        [.. records.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(T.Parse)];

    public static IEnumerable<T> Without<T>(this IEnumerable<T> questions, string records) where T : IQuestion<T>
    {
        var unwanted = Parse<T>(records).ToHashSet();
        return questions.Where(question => !unwanted.Contains(question));
    }

    /// <summary>The whole numbers from the first to the last, both included.</summary>
    public static IEnumerable<int> Through(int first, int last) => Enumerable.Range(first, last - first + 1);
}
