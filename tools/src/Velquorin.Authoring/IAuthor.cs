namespace Velquorin.Authoring;

/// <summary>Writes one family of question tables. Every class that implements this is offered by <c>tools/author NAME</c>.</summary>
interface IAuthor
{
    string Name { get; }

    IEnumerable<Table> Write();
}

/// <summary>A text file of the game project, by its path below that project's folder.</summary>
sealed record Table(string Path, IReadOnlyList<string> Lines);

/// <summary>Random sources that give the same tables on every run.</summary>
static class Seeds
{
    /// <summary>A source of its own for each name, so that changing one table leaves the others as they are.</summary>
    public static Random For(string name) => new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
}
