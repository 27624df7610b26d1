namespace Velquorin.Game;

/// <summary>One competition's stored tables, all equally long, and the single cycle of paper positions that serves them all.</summary>
sealed class PaperCycle(string folder, int papersPerTable)
{
    readonly Dictionary<string, string[]> tables = [];

    /// <summary>The positions not yet handed out in this cycle.</summary>
    public List<int> RandCounts { get; } = [];

    public int NowQueIndex { get; private set; }

    /// <summary>The text handed out last; empty when that request named no table.</summary>
    public string NowQUE { get; private set; } = "";

    public string[] Table(string name)
    {
        if (!tables.TryGetValue(name, out var table))
            tables[name] = table = Content.Files.Lines($"competitions/papers/{folder}/{name}.txt");
        return table;
    }

    /// <summary>The questions of the table's paper at the next position. No table gives none, but still uses a position up.</summary>
    public List<decimal[]> Draw(string[]? table)
    {
        if (RandCounts.Count == 0)
            RandCounts.AddRange(Enumerable.Range(0, papersPerTable));
        NowQueIndex = Rng.Take(RandCounts);
        Log.Debug($"RandCounts[RandIndex] {NowQueIndex}");
        NowQUE = table?[NowQueIndex] ?? "";
        return NowQUE switch
        {
            "" => [],
            _ when NowQUE.Contains('×') => testQueDate.GetTestDataFDRUVMUL(NowQUE),
            _ when NowQUE.Contains('÷') => testQueDate.GetTestDataFDRUVDIV(NowQUE),
            _ => testQueDate.GetTestDataF(NowQUE),
        };
    }

    /// <summary>The keys of the paper handed out last, as they are to be typed: a fraction always has two decimals.</summary>
    public List<string> Keys() => NowQUE == ""
        ? []
        : testQueDate.GetTestDataAns(NowQUE).ConvertAll(key => key.Contains('.') ? decimal.Parse(key).ToString("f2") : key);
}
