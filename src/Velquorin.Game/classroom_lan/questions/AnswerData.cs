namespace Velquorin.Game;

/// <summary>One pupil's answer on the teacher's device. Answers sort with the fastest first.</summary>
sealed class AnswerData(int userId, bool isCorrect, double time) : IComparable
{
    public readonly int userId = userId;
    public readonly bool isCorrect = isCorrect;
    public readonly double time = time;

    /// <summary>−1 for a wrong answer. A right one gets its place in its question when the answer is shown.</summary>
    public int ranking = isCorrect ? ++currentRanking : -1;

    /// <summary>The right answers recorded since the application started.</summary>
    public static int currentRanking { get; private set; }

    public int CompareTo(object? obj) => obj switch
    {
        null => -1,
        AnswerData other => time.CompareTo(other.time),
        _ => throw new ArgumentException("Object is not an AnswerData"),
    };
}
