namespace Velquorin.Game;

/// <summary>The question tables of one bank, from the files par_1.txt, par_2.txt, … of its folder.</summary>
sealed class LevelTables
{
    readonly List<string[]> tables = [];

    public LevelTables(string folder)
    {
        for (var level = 1; Content.Files.Exists(PathOf(level)); level++)
            tables.Add(Content.Files.Lines(PathOf(level)));

        string PathOf(int level) => $"{folder}/par_{level}.txt";
    }

    public int Count => tables.Count;

    /// <summary>The records of a local level, counted from 1.</summary>
    public string[] this[int level] => Has(level) ? tables[level - 1] : throw new IndexOutOfRangeException($"No level {level}.");

    public bool Has(int level) => level >= 1 && level <= Count;
}
