namespace Velquorin.Authoring;

/// <summary>Addition and subtraction papers.</summary>
/// <param name="Subtracted">The number of subtracted rows in each question of <see cref="Subtracting"/>.</param>
sealed record ColumnPapers(string Name, int Count, Widths Rows, int Subtracted, Bounds Results, int Decimals = 0) : PaperShape(Name, Count)
{
    public int QuestionsPerPaper { get; init; } = 10;

    /// <summary>The questions that subtract.</summary>
    public int[] Subtracting { get; init; } = [2, 4, 7, 9];

    /// <summary>The results of the questions that only add, where they have a range of their own.</summary>
    public Bounds? Sums { get; init; }

    /// <summary>How many questions of a paper end below zero. The first question that subtracts never does.</summary>
    public int NegativeResults { get; init; }

    /// <summary>A further rule for the rows of every question.</summary>
    public Func<decimal[], bool> Rule { get; init; } = _ => true;

    protected override int Questions => QuestionsPerPaper;

    protected override Func<int, string> Plan(Random random, int paper, IReadOnlyDictionary<int, string> set)
    {
        var alreadyNegative = set.Values.Count(question => question.Contains("=-"));
        var negative = random.Shuffled(Subtracting.Skip(1).Except(set.Keys)).Take(NegativeResults - alreadyNegative).ToArray();
        return question => DrawQuestion(random, question, negative.Contains(question));
    }

    string DrawQuestion(Random random, int question, bool endsNegative)
    {
        var subtracted = Subtracting.Contains(question) ? Subtracted : 0;
        var results = subtracted == 0 ? Sums ?? Results : Results;
        var rows = Draws.Until(
            () => ExamColumns.Draw(random, Rows.Draw(random, question), Decimals, subtracted),
            drawn => results.Holds(drawn.Sum()) && Rule(drawn) && (endsNegative ? drawn.Sum() < 0 : ExamColumns.StaysPositive(drawn)));
        return PaperText.Question(rows, PaperText.Trimmed(rows.Sum()));
    }
}
