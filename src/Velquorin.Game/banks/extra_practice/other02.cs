/*
 * Forwards to one PracticeBank, for timed sets of ten and for single questions. The two differ on
 * an unknown level: a set uses the last table, a single question gives 1 and 0.
 */
namespace Velquorin.Game;

/// <summary>Extra practice with two-digit rows.</summary>
static class other02
{
    /// <summary>
    /// From level 3 on, the level runs one ahead of the table number, since par_1_1 and par_1_2
    /// take levels 1 and 2: level 3 reads par_2.
    /// </summary>
    public static readonly PracticeBank Bank = new(nameof(other02), seconds: 600,
        ("par_1_1", "201-1 No formula"),
        ("par_1_2", "201-2 No formula"),
        ("par_2", "202 5plus"),
        ("par_3", "203 5minus"),
        ("par_4", "204 10plus"),
        ("par_5", "205 10plus w& 5minu"),
        ("par_6", "206 10minus"),
        ("par_7", "207 10minus w& 5plus"),
        ("par_8", "208 4 rows"),
        ("par_9", "209 5 rows"),
        ("par_10", "210 6 rows"),
        ("par_11", "211 7 rows"),
        ("par_12", "212 8 rows"),
        ("par_13", "213 10 rows"));

    public static string[] retunAllName() => Bank.Names;

    public static int getTimeCount(int _level) => Bank.Seconds;

    /// <summary>Draws a new set of ten questions.</summary>
    public static List<decimal[]> setStartIndex(int _level) => Bank.DrawSet(_level);

    /// <summary>Draws a single question, as whole numbers.</summary>
    public static int[] getPar(int _level) => Bank.DrawWhole(_level);
}
