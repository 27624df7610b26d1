namespace Velquorin.Game;

/// <summary>Course levels 53 to 71: subtracting with the complement of ten.</summary>
static class Exercisedatabase_105
{
    static readonly string[] lvName =
    [
        "",
        "lv.53 -9=-10+1 (rows:3) A1001",
        "lv.54  -9=-10+1 (rows:4) A1002",
        "lv.55 -8=-10+2 (rows:3) A1003",
        "lv.56 -8=-10+2 (rows:4) A1004",
        "lv.57 -7=-10+3 (rows:3) A1005",
        "lv.58 -7=-10+3 (rows:4) A1006",
        "lv.59 -6=-10+4 (rows:3) A1007",
        "lv.60  -6=-10+4 (rows:4) A1008",
        "lv.61 -5=-10+5 (rows:3) A1009",
        "lv.62  -5=-10+5 (rows:4) A1010",
        "lv.63 -4=-10+6 (rows:3) A1011",
        "lv.64 -4=-10+6 (rows:4) A1012",
        "lv.65 -3=-10+7 (rows:3) A1013",
        "lv.66 -3=-10+7 (rows:4) A1014",
        "lv.67  -2=-10+8 (rows:3) A1015",
        "lv.68 -2=-10+8 (rows:4) A1016",
        "lv.69 -1=-10+9 (rows:3) A1017",
        "lv.70 -1=-10+9 (rows:4) A1018",
        "lv.71 Review Questions for\nComplement of 10minus A1019",
    ];

    static readonly AddSubBank Bank = new("banks/course_addsub/105");

    /// <summary>The level names by local level; entry 0 is empty.</summary>
    public static string[] retunAllName() => lvName;

    /// <summary>Draws one question of a local level: the start number, then the signed rows.</summary>
    public static int[] getPar(int _level)
    {
        var question = QuestionRecord.Parse(Bank.Draw(_level));
        Log.Debug($"105:{_level}");
        return question;
    }
}
