namespace Velquorin.Game;

/// <summary>Reserve tables that no mode reads yet: an addition with the complement of five, then the subtraction that undoes it.</summary>
static class Exercisedatabase_203_5
{
    static readonly string[] lvName = ["", "4口_+4-4", "4口_+3-3", "4口_+2-2", "4口_+1-1"];
    static readonly string[] lvName_2 = ["", "4笔_+4-4", "4笔_+3-3", "4笔_+2-2", "4笔_+1-1"];

    static readonly LevelTables Tables = new("banks/course_muldiv/203_5");

    /// <summary>For each level, the position of the next record to hand out.</summary>
    static readonly int[] levelindexs = new int[Tables.Count];

    public static string[] retunAllName() => gamedate.FontLan == 1 ? lvName : lvName_2;

    /// <summary>The next question of a level in table order, lap after lap.</summary>
    /// <exception cref="FormatException">The bank lacks the level.</exception>
    public static int[] getPar(int _level) => QuestionRecord.Parse(Tables.Has(_level) ? Next(_level) : "");

    static string Next(int level)
    {
        var position = levelindexs[level - 1];
        levelindexs[level - 1] = (position + 1) % Tables[level].Length;
        return Tables[level][position];
    }
}
