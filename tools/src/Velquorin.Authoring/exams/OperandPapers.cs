namespace Velquorin.Authoring;

/// <summary>Multiplication or division papers, each of which holds the same kinds of questions in an order of its own.</summary>
sealed record OperandPapers(string Name, int Count, OperandPapers.Group[] Groups) : PaperShape(Name, Count)
{
    public Bounds First { get; init; } = Bounds.Any;

    public Bounds Second { get; init; } = Bounds.Any;

    public Bounds Keys { get; init; } = Bounds.Any;

    /// <summary>The papers that write thousands separators in the first numbers of their questions without a dollar sign.</summary>
    public Bounds? Separated { get; init; }

    public Func<OperandQuestion, bool> QuestionRule { get; init; } = _ => true;

    public Func<OperandQuestion[], bool> PaperRule { get; init; } = _ => true;

    protected override int Questions => Groups.Sum(group => group.Questions.Length);

    /// <summary>Lists of kinds that follow one another in the paper.</summary>
    public static Group[] InTurn(params string[] lists)
    {
        var groups = new List<Group>();
        foreach (var list in lists)
            groups.Add(Group.Of(list, Enumerable.Range(1, int.MaxValue).Skip(groups.Sum(group => group.Questions.Length))));
        return [.. groups];
    }

    /// <summary>The kinds of the questions that the answer sheet marks with a dollar sign, and those of the others.</summary>
    public static Group[] WithMoney(string money, string others)
    {
        var numbers = Enumerable.Range(1, int.MaxValue);
        return [Group.Of(money, numbers.Where(IsMoney)), Group.Of(others, numbers.Where(number => !IsMoney(number)))];
    }

    protected override Func<int, string> Plan(Random random, int paper, IReadOnlyDictionary<int, string> set)
    {
        var kinds = Groups.SelectMany(group => group.Deal(random, set)).ToDictionary();
        var separated = Separated?.Holds(paper) ?? false;
        return question => Draws.Until(() => kinds[question].Draw(random), Fits).Text(separated && !IsMoney(question));
    }

    protected override bool Accepts(string[] questions) => PaperRule(Array.ConvertAll(questions, OperandQuestion.Parse));

    /// <summary>The first five of every ten questions.</summary>
    static bool IsMoney(int question) => (question - 1) % 10 < 5;

    bool Fits(OperandQuestion question) =>
        First.Holds(question.First) && Second.Holds(question.Second) && Keys.Holds(question.Key) && QuestionRule(question);

    /// <summary>Some questions of a paper, and as many kinds to share out among them.</summary>
    public sealed record Group(int[] Questions, OperandKind[] Kinds)
    {
        public static Group Of(string list, IEnumerable<int> numbers)
        {
            var kinds = OperandKind.ParseList(list).ToArray();
            return new Group([.. numbers.Take(kinds.Length)], kinds);
        }

        /// <summary>Gives each open question a kind, after each set question has used up the kind most like it.</summary>
        public IEnumerable<(int Question, OperandKind Kind)> Deal(Random random, IReadOnlyDictionary<int, string> set)
        {
            var kinds = Kinds.ToList();
            foreach (var question in Questions.Intersect(set.Keys))
                kinds.Remove(kinds.MaxBy(kind => kind.Likeness(OperandQuestion.Parse(set[question])))!);
            return Questions.Except(set.Keys).Zip(random.Shuffled(kinds));
        }
    }
}
