namespace Velquorin.Game;

// Everything that a work can be. Works store these texts as they stand and the launcher matches on them, so their spellings must stay.
sealed partial class workscon
{
    /// <summary>The module that has no item list: its works are put together from the <see cref="RankOption"/> lists.</summary>
    public const int RanksModule = 10;

    /// <summary>The module titles, by module index.</summary>
    public static readonly string[] WorksAllDatas = Table("modules");

    public static readonly string[] CountName = Numbered(1, 6, rounds => $"{rounds} Round");

    /// <summary>The lesson presets: the items joined by "&amp;", then "#", then each item's module index, joined by "_".</summary>
    public static readonly string[] WorksData1 = Table("presets");

    static readonly string[] WorksData1_1 = Table("fingering");
    static readonly string[] WorksData1_2 = Table("fives");
    static readonly string[] WorksData1_3 = Table("ten-plus");
    static readonly string[] WorksData1_4 = Table("ten-minus");
    static readonly string[] WorksData1_5 = Table("multiplication");
    static readonly string[] WorksData1_6 = Table("division");
    static readonly string[] WorksData1_7 = Table("image-computing");
    static readonly string[] WorksData1_8 = ["Zezod Ovar", "Darare diz Izedavu"];
    static readonly string[] WorksData2 = Grades("Abacus Calculation");
    static readonly string[] WorksData3 = Grades("Image Computing");
    static readonly string[] WorksData5 = ["Inter-school", "International"];
    static readonly string[] WorksData6 = Table("extra-practice");

    static readonly string[][] WorksData41 =
    [
        ["Flash computing", "Listening Calculation"],
        ["+", "+/-", "Cross", "Multiplication", "Division"],
        Numbered(1, 12, digits => $"Digit:{digits}"),
        Numbered(2, 8, digits => $"Digit:{digits}&{digits - 1}"),
        Numbered(2, 15, rows => $"Rows:{rows}"),
        Table("multiplication-sizes"),
        Table("division-sizes"),
        ["Slow", "Standard", "Fast"],
    ];

    static readonly string[]?[] ItemLists =
    [
        WorksData1_1, WorksData1_2, WorksData1_3, WorksData1_4, WorksData1_5, WorksData1_6, WorksData1_7, WorksData1_8,
        WorksData2, WorksData3, null, WorksData5, WorksData6,
    ];

    /// <summary>The items of a module; null for <see cref="RanksModule"/> and for an index that is no module.</summary>
    public static string[]? getDropData(int _index)
    {
        Log.Debug($"_index {_index}");
        return ItemLists.ElementAtOrDefault(_index);
    }

    /// <summary>The choices of a <see cref="RankOption"/>.</summary>
    public static string[] GetDrRanksData(int _index) => WorksData41[_index];

    static string[] Table(string name) => Content.Files.Texts($"homework/catalogue/{name}.txt");

    static string[] Grades(string examination) => [.. Table("grades").Select(grade => $"{examination} {grade}")];

    static string[] Numbered(int first, int last, Func<int, string> text) => [.. Enumerable.Range(first, last - first + 1).Select(text)];
}
