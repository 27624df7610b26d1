namespace Velquorin.Game;

/// <summary>The draw that the seven banks of the addition-and-subtraction course share.</summary>
sealed class AddSubBank(string folder)
{
    const string UnknownLevelRecord = "1_0";

    readonly LevelTables tables = new(folder);

    /// <summary>A record from the shared no-repeat picker; 1 + 0 for a level that the bank lacks.</summary>
    public string Draw(int level) => Draw(level, testQueDate.GetQueCount);

    public string Draw(int level, Func<string[], int> pick) => tables.Has(level) ? tables[level][pick(tables[level])] : UnknownLevelRecord;
}
