namespace Velquorin.Game;

/// <summary>Course levels 1 to 6: basic fingering, direct bead moves only.</summary>
static class Exercisedatabase_101
{
    static readonly string[] lvName =
    [
        "",
        "lv.1 1~4 (rows:2) A1301",
        "lv.2 1~4 (rows:3) A1302",
        "lv.3 1~4 (rows:4) A1303",
        "lv.4 1~9 (rows:2) A1304",
        "lv.5 1~9 (rows:3) A1305",
        "lv.6 1~9 (rows:4) A1306",
    ];

    static readonly AddSubBank Bank = new("banks/course_addsub/101");

    /// <summary>The level names by local level; entry 0 is empty.</summary>
    public static string[] retunAllName() => lvName;

    /// <summary>Draws one question of a local level: the start number, then the signed rows.</summary>
    public static int[] getPar(int _level) => QuestionRecord.Parse(Bank.Draw(_level));
}
