namespace Velquorin.Authoring;

/// <summary>The rules of one stored table of a bank.</summary>
/// <param name="Name">The bank's code, followed by "." and the table's name unless the table holds the bank's papers.</param>
/// <param name="Count">The number of lines.</param>
abstract record TableShape(string Name, int Count)
{
    public abstract string[] Lines(Random random);

    /// <summary>Lines that differ from each other, around those that are set by hand.</summary>
    protected string[] Records(Func<IEnumerable<decimal>> draw)
    {
        var set = SetTexts.Of(Name).ToDictionary(text => text.Line, text => text.Text);
        var used = set.Values.ToHashSet();
        string Fresh() => Draws.Until(() => PaperText.Terms(draw()), used.Add);
        return [.. Enumerable.Range(1, Count).Select(line => set.GetValueOrDefault(line) ?? Fresh())];
    }
}
