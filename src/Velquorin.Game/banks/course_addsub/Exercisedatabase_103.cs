namespace Velquorin.Game;

/// <summary>Course levels 16 to 24: subtracting with the complement of five.</summary>
static class Exercisedatabase_103
{
    static readonly string[] lvName =
    [
        "",
        "lv.16  -4=-5+1 (rows:3) A1210",
        "lv.17 -4=-5+1 (rows:4) A1211",
        "lv.18 -3=-5+2 (rows:3) A1212",
        "lv.19  -3=-5+2 (rows:4) A1213",
        "lv.20 -2=-5+3 (rows:3) A1214",
        "lv.21 -2=-5+3 (rows:4) A1215",
        "lv.22 -1=-5+4 (rows:3) A1216",
        "lv.23 -1=-5+4 (rows:4) A1217",
        "lv.24 Review Questions for\nComplement of 5minus A1218",
    ];

    static readonly AddSubBank Bank = new("banks/course_addsub/103");

    /// <summary>The level names by local level; entry 0 is empty.</summary>
    public static string[] retunAllName() => lvName;

    /// <summary>Draws one question of a local level: the start number, then the signed rows.</summary>
    public static int[] getPar(int _level)
    {
        var record = Bank.Draw(_level);
        Log.Debug($"w {record}");
        var question = QuestionRecord.Parse(record);
        Log.Debug($"103:{_level}");
        return question;
    }
}
