namespace Velquorin.Game;

/// <summary>The stored papers of the international competition. A table is named by its group and its paper: "A01" to "E07".</summary>
static class DRUVQueData
{
    public const string GroupLetters = "ABCDE";

    /// <summary>The index of the seventh paper, which has an addition and subtraction, a multiplication and a division part.</summary>
    public const int AdditionalPaper = 6;

    const int DivisionPart = 2;

    public static readonly PaperCycle Papers = new("druv", papersPerTable: 40);

    public static bool HasPaper(int group, int paper) => group >= 0 && group < GroupLetters.Length && paper is >= 0 and <= AdditionalPaper;

    /// <summary>Draws a group's paper 0 to 6; of the additional paper only the part that <paramref name="_type"/> names.</summary>
    public static List<decimal[]> getAllque(int _level, int _step, int _type)
    {
        if (!HasPaper(_level, _step))
            return Papers.Draw(null);
        var table = Papers.Table($"{GroupLetters[_level]}0{_step + 1}");
        return Papers.Draw(_step == AdditionalPaper ? get07QUE(table, _type is 0 or 1 ? _type : DivisionPart) : table);
    }

    /// <summary>The keys of the paper or part drawn last.</summary>
    public static List<string> getAns() => Papers.Keys();

    /// <summary>One part of each of these additional papers.</summary>
    public static string[] get07QUE(string[] _ques, int _TYPE) => Array.ConvertAll(_ques, paper => paper.Split('%')[_TYPE]);

    /// <summary>The division parts of group E's additional papers.</summary>
    public static string[] getque() => get07QUE(Papers.Table("E07"), DivisionPart);
}
