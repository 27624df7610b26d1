namespace Velquorin.Authoring;

/// <summary>Writes one family of question tables. Every class that implements this is offered by <c>tools/author NAME</c>.</summary>
interface IAuthor
{
    string Name { get; }

    IEnumerable<Table> Write();
}

/// <summary>A text file of the game project, by its path below that project's folder.</summary>
sealed record Table(string Path, IReadOnlyList<string> Lines);
