namespace Velquorin.Server;

/// <summary>An optional column that a feature adds to the roster file. Both functions also get empty cells.</summary>
/// <param name="Check">Says what is wrong with a cell, or gives null.</param>
/// <param name="Save">Stores a checked cell for an account, inside the import's transaction.</param>
sealed record RosterColumn(string Name, Func<string, string?> Check, Action<Sql, Account, string> Save);
