namespace Velquorin.Game;

/// <summary>Course levels 72 to 80: subtracting with the complements of ten and five in one step.</summary>
static class Exercisedatabase_109
{
    static readonly string[] lvName =
    [
        "",
        "lv.72 10minus & 5plus -6=-10+4 (rows:3) A1020",
        "lv.73 10minus & 5plus -6=-10+4 (rows:4) A1021",
        "lv.74 10minus & 5plus -7=-10+3 (rows:3) A1022",
        "lv.75 10minus & 5plus -7=-10+3 (rows:4) A1023",
        "lv.76 10minus & 5plus -8=-10+2 (rows:3) A1024",
        "lv.77 10minus & 5plus -8=-10+2 (rows:4) A1025",
        "lv.78 10minus & 5plus -9=-10+1 (rows:3) A1026",
        "lv.79 10minus & 5plus -9=-10+1 (rows:4) A1027",
        "lv.80 Review Questions for\nComplement of 10minus & 5plus A1028",
    ];

    static readonly AddSubBank Bank = new("banks/course_addsub/109");

    /// <summary>The level names by local level; entry 0 is empty.</summary>
    public static string[] retunAllName() => lvName;

    /// <summary>Draws one question of a local level: the start number, then the signed rows.</summary>
    public static int[] getPar(int _level)
    {
        var question = QuestionRecord.Parse(Bank.Draw(_level));
        Log.Debug($"109:{_level}");
        return question;
    }
}
