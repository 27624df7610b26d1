namespace Velquorin.Authoring;

/// <summary>A question, row record or account table that is set by hand. Only the lines of papers have question numbers.</summary>
sealed record SetText(string Table, int Line, int Question, string Text);

/// <summary>
/// The entries of set_texts.txt, each "TABLE LINE[.QUESTION] TEXT", counted from 1: the model questions of each grade, and the
/// irregular ones that readers must cope with. They are stored as they stand, and the rest is drawn around them.
/// </summary>
static class SetTexts
{
    static readonly ILookup<string, SetText> ByTable = Read().ToLookup(text => text.Table);

    public static IEnumerable<SetText> Of(string table) => ByTable[table];

    static IEnumerable<SetText> Read()
    {
        using var reader = new StreamReader(typeof(SetTexts).Assembly.GetManifestResourceStream("exams/set_texts.txt")!);
        while (reader.ReadLine()?.Split(' ') is [var table, var place, var text])
        {
            var numbers = Array.ConvertAll(place.Split('.'), int.Parse);
            yield return new SetText(table, numbers[0], numbers.ElementAtOrDefault(1), text);
        }
    }
}
