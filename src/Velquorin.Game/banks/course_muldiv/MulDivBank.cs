namespace Velquorin.Game;

/// <summary>The tables of the multiplication or the division track. Draws from a level that it lacks give the empty record.</summary>
sealed class MulDivBank(string folder)
{
    const int DemonstrationLength = 5;

    readonly LevelTables tables = new(folder);

    /// <summary>The progress cursor, shared by all levels: the position of the record that <see cref="Next"/> hands out.</summary>
    public int nowIndex { get; set; }

    /// <summary>The number of a level's records, which is also the right answers that clear it; 0 for an unknown level.</summary>
    public int Count(int level) => tables.Has(level) ? tables[level].Length : 0;

    /// <summary>The first five records of a level, which the demonstration player shows.</summary>
    public string[] Demonstration(int level) => tables[level][..DemonstrationLength];

    /// <summary>The next record in table order, starting over at the end of the table.</summary>
    public string Next(int level)
    {
        if (!tables.Has(level))
            return "";
        if (nowIndex >= Count(level))
            nowIndex = 0;
        return tables[level][nowIndex++];
    }

    /// <summary>A record from the shared no-repeat picker.</summary>
    public string Draw(int level) => tables.Has(level) ? tables[level][testQueDate.GetQueCount(tables[level])] : "";

    /// <summary>Any record of the level; the same one may come twice running.</summary>
    public string Any(int level) => tables.Has(level) ? Rng.Pick(tables[level]) : "";
}
