namespace Velquorin.Game;

/// <summary>Course levels 25 to 43: adding with the complement of ten.</summary>
static class Exercisedatabase_104
{
    static readonly string[] lvName =
    [
        "",
        "lv.25 +9=-1+10 (rows:3) A1219",
        "lv.26 +9=-1+10 (rows:4) A1220",
        "lv.27 +8=-2+10 (rows:3) A1221",
        "lv.28 +8=-2+10 (rows:4) A1222",
        "lv.29 +7=-3+10 (rows:3) A1223",
        "lv.30 +7=-3+10 (rows:4) A1224",
        "lv.31 +6=-4+10 (rows:3) A1225",
        "lv.32 +6=-4+10 (rows:4) A1226",
        "lv.33 +5=-5+10 (rows:3) A1227",
        "lv.34  +5=-5+10 (rows:4) A1228",
        "lv.35 +4=-6+10 (rows:3) A1101",
        "lv.36 +4=-6+10 (rows:4) A1102",
        "lv.37 +3=-7+10 (rows:3) A1103",
        "lv.38 +3=-7+10 (rows:4) A1104",
        "lv.39 +2=-8+10 (rows:3) A1105",
        "lv.40 +2=-8+10 (rows:4) A1106",
        "lv.41 +1=-9+10 (rows:3) A1107",
        "lv.42  +1=-9+10 (rows:4) A1108",
        "lv.43 Review Questions for\nComplement of 10plus A1109",
    ];

    static readonly AddSubBank Bank = new("banks/course_addsub/104");

    /// <summary>The level names by local level; entry 0 is empty.</summary>
    public static string[] retunAllName() => lvName;

    /// <summary>Draws one question of a local level: the start number, then the signed rows.</summary>
    public static int[] getPar(int _level)
    {
        Log.Debug($"104:{_level}");
        return QuestionRecord.Parse(Bank.Draw(_level));
    }
}
