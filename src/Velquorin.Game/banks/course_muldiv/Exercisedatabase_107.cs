namespace Velquorin.Game;

/// <summary>Reserve tables that no mode reads yet: subtract with the complement of five, then carry past ten.</summary>
static class Exercisedatabase_107
{
    public static readonly string[] lvName = ["", "4口 -4=-5+1", "4口 -3=-5+2", "4口 -2=-5+3", "4口 -1=-5+4"];
    public static readonly string[] lvName_2 = ["", "4笔 -4=-5+1", "4笔 -3=-5+2", "4笔 -2=-5+3", "4笔 -1=-5+4"];

    public static readonly LevelTables Tables = new("banks/course_muldiv/107");
}
