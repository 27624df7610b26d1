namespace Velquorin.Authoring.Course;

/// <summary>How far a table is from the figures of its plan, kept up as records, known by their index, come and go.</summary>
sealed class Score<T> where T : IQuestion<T>
{
    readonly Counter[] counters;
    readonly Counter[][] countersOf;

    // Copies beyond those that the plan allows are one more figure, which should be zero.
    readonly Counter surplus;
    readonly int[] spareCopies;

    public Score(Plan<T> plan, T[] questions)
    {
        var figures = plan.Figures.Select(figure => new Counter(figure, plan.Size, questions.Length)).ToArray();
        surplus = new Counter(new Figure<T>("repeats", new HashSet<int>(), _ => false, 0, 0), plan.Size, questions.Length);
        counters = [.. figures, surplus];
        countersOf = [.. questions.Select(question => figures.Where(counter => counter.Figure.Matches(question)).ToArray())];
        var pins = plan.Pinned.Values.CountBy(record => record).ToDictionary();
        spareCopies = [.. questions.Select(AllowedCopies)];
        Penalty = counters.Sum(counter => counter.Gap);

        int AllowedCopies(T question) => plan.Held.GetValueOrDefault(question, Math.Max(plan.MostCopies, pins.GetValueOrDefault(question)));
    }

    /// <summary>The weighted sum of the gaps; 0 when every figure is met.</summary>
    public int Penalty { get; private set; }

    public IEnumerable<string> Misses =>
        from counter in counters
        where counter.Gap > 0
        select $"{counter.Figure.Label} is {counter.Count}, not {counter.Figure.Least} to {counter.Figure.Most}";

    public void Add(int position, int question)
    {
        if (--spareCopies[question] < 0)
            Change(surplus, 1);
        foreach (var counter in countersOf[question])
        {
            if (counter.Covers[position] && (counter.Copies is null || ++counter.Copies[question] == 1))
                Change(counter, 1);
        }
    }

    public void Remove(int position, int question)
    {
        if (spareCopies[question]++ < 0)
            Change(surplus, -1);
        foreach (var counter in countersOf[question])
        {
            if (counter.Covers[position] && (counter.Copies is null || --counter.Copies[question] == 0))
                Change(counter, -1);
        }
    }

    /// <summary>Makes every unmet figure weigh more.</summary>
    public void StressMisses()
    {
        foreach (var counter in counters.Where(counter => counter.Gap > 0))
        {
            counter.Weight++;
            Penalty += counter.Gap;
        }
    }

    void Change(Counter counter, int by)
    {
        var gap = counter.Gap;
        counter.Count += by;
        Penalty += counter.Weight * (counter.Gap - gap);
    }

    sealed class Counter(Figure<T> figure, int size, int questions)
    {
        public Figure<T> Figure => figure;

        public bool[] Covers { get; } = [.. Enumerable.Range(0, size).Select(figure.Positions.Contains)];

        /// <summary>For a figure of distinct records, how often each stands at its positions.</summary>
        public int[]? Copies { get; } = figure.Distinct ? new int[questions] : null;

        public int Count { get; set; }

        public int Weight { get; set; } = 1;

        public int Gap => figure.Gap(Count);
    }
}
