namespace Velquorin.Game;

/// <summary>Course levels 7 to 15: adding with the complement of five.</summary>
static class Exercisedatabase_102
{
    /// <summary>The level whose nine records are too few for the usual picker.</summary>
    const int ShortLevel = 7;

    static readonly string[] lvName =
    [
        "",
        "lv.7 +4=+5-1 (rows:3) A1201",
        "lv.8 +4=+5-1 (rows:4) A1202",
        "lv.9 +3=+5-2 (rows:3) A1203",
        "lv.10 +3=+5-2 (rows:4) A1204",
        "lv.11 +2=+5-3 (rows:3) A1205",
        "lv.12 +2=+5-3 (rows:4) A1206",
        "lv.13 +1=+5-4 (rows:3) A1207",
        "lv.14 +1=+5-4 (rows:4) A1208",
        "lv.15 Review Questions for\nComplement of 5plus A1209",
    ];

    static readonly AddSubBank Bank = new("banks/course_addsub/102");

    /// <summary>The level names by local level; entry 0 is empty.</summary>
    public static string[] retunAllName() => lvName;

    /// <summary>Draws one question of a local level: the start number, then the signed rows.</summary>
    public static int[] getPar(int _level)
    {
        var question = QuestionRecord.Parse(_level == ShortLevel ? Bank.Draw(_level, PickFromShortTable) : Bank.Draw(_level));
        Log.Debug($"102:{_level}");
        return question;
    }

    static int PickFromShortTable(string[] table)
    {
        // The pool is shared, so it may still hold positions of a longer table.
        var position = testQueDate.GetQueCount_E102Par7(table);
        return position < table.Length ? position : Rng.Range(0, table.Length);
    }
}
