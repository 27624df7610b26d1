namespace Velquorin.Authoring;

/// <summary>Writes the papers, account tables and row tables of the grading examinations.</summary>
sealed class ExamAuthor : IAuthor
{
    public string Name => "exams";

    public IEnumerable<Table> Write() =>
    [
        .. Write("papers_image", ImageShapes.All),
        .. Write("papers_addsub", AddSubShapes.All),
        .. Write("papers_muldiv", MulDivShapes.All),
    ];

    static IEnumerable<Table> Write(string folder, IEnumerable<TableShape> shapes) =>
        shapes.Select(shape => new Table($"exams/{folder}/stored/{shape.Name}.txt", shape.Lines(Seeds.For(shape.Name))));
}
