namespace Velquorin.Game;

/// <summary>Extra practice with three-digit rows.</summary>
static class other03
{
    public static readonly PracticeBank Bank = new(nameof(other03), seconds: 600,
        ("par_1", "301 rows:2 (carried into the hundreds)"),
        ("par_2", "302 rows:2"),
        ("par_3", "303 rows:3 (carried into the thousands)"),
        ("par_4", "304 rows:3"),
        ("par_5", "305 rows:4"),
        ("par_6", "306 rows:5"),
        ("par_7", "307 rows:6"));

    public static string[] retunAllName() => Bank.Names;

    public static int getTimeCount(int _level) => Bank.Seconds;

    /// <summary>Draws a new set of ten questions.</summary>
    public static List<decimal[]> setStartIndex(int _level) => Bank.DrawSet(_level);

    /// <summary>Draws a single question, as whole numbers.</summary>
    public static int[] getPar(int _level) => Bank.DrawWhole(_level);
}
