namespace Velquorin.Authoring;

/// <summary>The rules of a bank's papers. Papers and questions count from 1, and no drawn question comes twice in a bank.</summary>
abstract record PaperShape(string Name, int Count) : TableShape(Name, Count)
{
    protected abstract int Questions { get; }

    public override string[] Lines(Random random)
    {
        var used = SetTexts.Of(Name).Select(text => text.Text).ToHashSet();
        var papers = new List<string>();
        for (var paper = 1; paper <= Count; paper++)
        {
            var questions = Draws.Until(() => DrawPaper(random, paper, [.. used]), Accepts);
            used.UnionWith(questions);
            papers.Add(PaperText.Paper(questions));
        }
        return [.. papers];
    }

    /// <summary>Lays out one paper around its set questions, and gives the way to draw the question of each other number.</summary>
    protected abstract Func<int, string> Plan(Random random, int paper, IReadOnlyDictionary<int, string> set);

    /// <summary>The rules that concern a paper as a whole.</summary>
    protected virtual bool Accepts(string[] questions) => true;

    string[] DrawPaper(Random random, int paper, HashSet<string> used)
    {
        var set = SetTexts.Of(Name).Where(text => text.Line == paper).ToDictionary(text => text.Question, text => text.Text);
        var draw = Plan(random, paper, set);
        string Fresh(int question) => Draws.Until(() => draw(question), used.Add);
        return [.. Enumerable.Range(1, Questions).Select(question => set.GetValueOrDefault(question) ?? Fresh(question))];
    }
}
