/*
 * Declares one PracticeBank and forwards to it, so that callers can use the kind of practice
 * without handling the bank's file paths or its loading of tables.
 */
namespace Velquorin.Game;

/// <summary>Extra practice of the bead formulas: four rows, one formula a level.</summary>
static class other01
{
    /// <summary>
    /// A level is the position in this list: level 14 reads par_14.txt. The class name is also the
    /// folder name, so renaming the class changes the path.
    /// </summary>
    public static readonly PracticeBank Bank = new(nameof(other01), seconds: 300,
        ("par_1", "101 5 plus +4=+5-1，-4=-5+1"),
        ("par_2", "102 5 plus +3=+5-2，-3=-5+2"),
        ("par_3", "103 5 plus +2=+5-3，-2=-5+3"),
        ("par_4", "104 5 plus +1=+5-4，-1=-5+4"),
        ("par_5", "105 10 plus +9=-1+10，-9=-10+1"),
        ("par_6", "106 10 plus +8=-2+10，-8=-10+2"),
        ("par_7", "107 10 plus +7=-3+10，-7=-10+3"),
        ("par_8", "108 10 plus +6=-4+10，-6=-10+4"),
        ("par_9", "109 10 plus +5=-5+10，-5=-10+5"),
        ("par_10", "110 10 plus +4=-6+10，-4=-10+6"),
        ("par_11", "111 10 plus +3=-7+10，-3=-10+7"),
        ("par_12", "112 10 plus +2=-8+10，-2=-10+8"),
        ("par_13", "113 10 plus +1=-9+10，-1=-10+9"),
        ("par_14", "114 10 plus & 5minus +6=-4+10，-6=-10+4"),
        ("par_15", "115 10 plus & 5minus +7=-3+10，-7=-10+3"),
        ("par_16", "116 10 plus & 5minus +8=-2+10，-8=-10+2"),
        ("par_17", "117 10 plus & 5minus +9=-1+10，-9=-10+1"));

    public static string[] retunAllName() => Bank.Names;

    /// <summary>
    /// The level is ignored because one limit covers the whole set: 300 seconds for ten questions,
    /// or 30 each on average.
    /// </summary>
    public static int getTimeCount(int _level) => Bank.Seconds;

    /// <summary>Draws a new set of ten questions.</summary>
    public static List<decimal[]> setStartIndex(int _level) => Bank.DrawSet(_level);
}
