namespace Velquorin.Game;

/// <summary>One pupil's answer on the teacher's device. Answers sort with the fastest first.</summary>
/// <param name="time">The seconds from sending the question to hearing the answer, by which answers are ranked.</param>
/// <param name="seconds">The answering time shown, from the moment that the pupil could answer.</param>
sealed class AnswerData(int userId, bool isCorrect, double time, double seconds) : IComparable
{
    public readonly int userId = userId;
    public readonly bool isCorrect = isCorrect;
    public readonly double time = time;
    public readonly double seconds = seconds;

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
