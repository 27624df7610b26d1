namespace Velquorin.Game;

/// <summary>Course levels 44 to 52: adding with the complements of ten and five in one step.</summary>
static class Exercisedatabase_108
{
    static readonly string[] lvName =
    [
        "",
        "lv.44 10plus & 5minus +6=-4+10 (rows:3) A1110",
        "lv.45 10plus & 5minus +6=-4+10 (rows:4) A1111",
        "lv.46 10plus & 5minus +7=-3+10 (rows:3) A1112",
        "lv.47 10plus & 5minus +7=-3+10 (rows:4) A1113",
        "lv.48 10plus & 5minus +8=-2+10 (rows:3) A1114",
        "lv.49 10plus & 5minus +8=-2+10 (rows:4) A1115",
        "lv.50 10plus & 5minus +9=-1+10 (rows:3) A1116",
        "lv.51 10plus & 5minus +9=-1+10 (rows:4) A1117",
        "lv.52 Review Questions for\nComplement of 10plus & 5minus A1118",
    ];

    static readonly AddSubBank Bank = new("banks/course_addsub/108");

    /// <summary>The level names by local level; entry 0 is empty.</summary>
    public static string[] retunAllName() => lvName;

    /// <summary>Draws one question of a local level: the start number, then the signed rows.</summary>
    public static int[] getPar(int _level)
    {
        var question = QuestionRecord.Parse(Bank.Draw(_level));
        Log.Debug($"108:{_level}");
        return question;
    }
}
