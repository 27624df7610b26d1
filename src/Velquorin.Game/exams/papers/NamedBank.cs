namespace Velquorin.Game;

/// <summary>
/// What every class "authentication_" + bank code inherits. The class passes itself as the type argument,
/// which gives it static state, and so a draw cycle, of its own for the life of the process.
/// </summary>
abstract class NamedBank<TSelf> where TSelf : NamedBank<TSelf>
{
    const string NamePrefix = "authentication_";

    static int? questionCount;

    public static PaperBank Bank { get; } = new(typeof(TSelf).Name[NamePrefix.Length..]);

    public static string[] QUES => Bank.QUES;

    public static IReadOnlyList<int> RandCounts => Bank.RandCounts;

    public static int NowQueIndex => Bank.NowQueIndex;

    /// <summary>The number of questions in a set that the bank composes; at first, that of a stored paper.</summary>
    public static int maxque
    {
        get => questionCount ??= queKou.Length;
        set => questionCount = value;
    }

    /// <summary>The number of rows or operands at each question position.</summary>
    public static int[] queKou => [.. QUES[0].Split('#').Select(question => question.Split('_').Length)];

    /// <inheritdoc cref="PaperBank.getAllque"/>
    public static List<decimal[]> getAllque() => Bank.getAllque();

    /// <inheritdoc cref="PaperBank.getAns"/>
    public static List<string> getAns() => Bank.getAns();
}
