namespace Velquorin.Game;

/// <summary>Extra practice with rows of two decimals.</summary>
static class other04
{
    public static readonly PracticeBank Bank = new(nameof(other04), seconds: 600,
        ("par_1", "401 rows:2 (carried into the hundreds)"),
        ("par_2", "402 rows:2"),
        ("par_3", "403 rows:3 (carried into the hundreds)"),
        ("par_4", "404 rows:3"),
        ("par_5", "405 rows:4 (zeros at ones place)"),
        ("par_6", "406 rows:4"),
        ("par_7", "407 rows:5 (zeros at ones place)"),
        ("par_8", "408 rows:5"),
        ("par_9", "409 rows:6"));

    public static string[] retunAllName() => Bank.Names;

    public static int getTimeCount(int _level) => Bank.Seconds;

    /// <summary>Draws a new set of ten questions.</summary>
    public static List<decimal[]> setStartIndex(int _level) => Bank.DrawSet(_level);

    /// <summary>Draws a single question, as whole numbers.</summary>
    public static int[] getPar(int _level) => Bank.DrawWhole(_level);
}
