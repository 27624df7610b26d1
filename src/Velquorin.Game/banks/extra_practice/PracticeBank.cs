namespace Velquorin.Game;

/// <summary>One kind of extra practice: its levels, counted from 1, each with a name and a table of "_"-joined terms.</summary>
sealed class PracticeBank(string folder, int seconds, params (string Table, string Name)[] levels)
{
    public const int QuestionsPerSet = 10;

    readonly string[]?[] tables = new string[levels.Length][];

    /// <summary>The time limit of a set, the same at every level.</summary>
    public int Seconds => seconds;

    /// <summary>The level names by level; entry 0 is empty. Both languages use the same ones.</summary>
    public string[] Names => ["", .. levels.Select(level => level.Name)];

    /// <summary>The records of a level; a level that does not exist has those of the last one.</summary>
    public string[] Records(int level)
    {
        var index = Has(level) ? level - 1 : levels.Length - 1;
        return tables[index] ??= Content.Files.Lines($"banks/extra_practice/{folder}/{levels[index].Table}.txt");
    }

    /// <summary>Ten questions from different positions of the level's table.</summary>
    public List<decimal[]> DrawSet(int level)
    {
        var records = Records(level);
        testQueDate.haveSet = false;
        return [.. Enumerable.Range(0, QuestionsPerSet).Select(_ => Terms(records[testQueDate.GetQueCount(records)]))];
    }

    /// <summary>The whole parts of any one record of the level; 1 + 0 for a level that does not exist.</summary>
    public int[] DrawWhole(int level)
    {
        Log.Debug($"108:{level}");
        return Has(level) ? Array.ConvertAll(Terms(Rng.Pick(Records(level))), decimal.ToInt32) : [1, 0];
    }

    static decimal[] Terms(string record) => testQueDate.GetTestDataFHV(record);

    bool Has(int level) => level >= 1 && level <= levels.Length;
}
