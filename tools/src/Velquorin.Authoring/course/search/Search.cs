namespace Velquorin.Authoring.Course;

/// <summary>
/// Fills a table to its plan by local search. It starts from a random table and keeps the changes that do not take it further from
/// the figures; a figure that stays unmet weighs more with every round, which gets the search out of dead ends.
/// </summary>
sealed class Search<T> where T : IQuestion<T>
{
    const int MostRounds = 400;
    const int MovesPerRound = 10_000;

    /// <summary>One in so many of the smallest steps backwards is taken.</summary>
    const int SetbackOdds = 200;

    readonly Plan<T> plan;
    readonly Random random;

    // Questions are known by their index in this array; the candidates come first.
    readonly T[] questions;
    readonly Dictionary<T, int> indexOf;
    readonly bool[][] admitted;
    readonly int[][] choices;
    readonly int[] openPositions;
    readonly int[] table;
    readonly bool[] held;
    readonly Score<T> score;

    public Search(Plan<T> plan, Random random)
    {
        this.plan = plan;
        this.random = random;
        questions = [.. plan.Candidates.Concat(plan.Pinned.Values).Concat(plan.Held.Keys).Distinct()];
        indexOf = questions.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        held = [.. questions.Select(plan.Held.ContainsKey)];
        admitted = AdmittedByPosition();
        var free = plan.Candidates.Select(candidate => indexOf[candidate]).Distinct().Where(question => !held[question]).ToArray();
        choices = [.. admitted.Select(admits => free.Where(question => admits[question]).ToArray())];
        openPositions = [.. Enumerable.Range(0, plan.Size).Where(position => !plan.Pinned.ContainsKey(position))];
        table = new int[plan.Size];
        score = new Score<T>(plan, questions);
    }

    /// <summary>What the last run could not meet.</summary>
    public string Failure { get; private set; } = "";

    /// <summary>The table, or null when the search gives up.</summary>
    public T[]? Run()
    {
        if (!Deal())
            return null;
        for (var round = 0; round < MostRounds && score.Penalty > 0 && openPositions.Length > 0; round++)
        {
            for (var move = 0; move < MovesPerRound && score.Penalty > 0; move++)
                TryMove();
            score.StressMisses();
        }
        Failure = string.Join("; ", score.Misses);
        return score.Penalty == 0 ? Ordered() : null;
    }

    bool[][] AdmittedByPosition()
    {
        var byPosition = Enumerable.Range(0, plan.Size).Select(_ => questions.Select(_ => true).ToArray()).ToArray();
        foreach (var (positions, admits) in plan.Filters)
        {
            var refused = Enumerable.Range(0, questions.Length).Where(question => !admits(questions[question])).ToList();
            foreach (var position in positions)
                refused.ForEach(question => byPosition[position][question] = false);
        }
        return byPosition;
    }

    /// <summary>Lays out the first table: pinned records, then held ones, the hardest to place first, then random candidates.</summary>
    bool Deal()
    {
        foreach (var (position, record) in plan.Pinned)
            Put(position, indexOf[record]);

        var empty = random.Shuffled(openPositions).ToList();
        var unplaced = plan.Held
            .SelectMany(entry => Enumerable.Repeat(indexOf[entry.Key], entry.Value - plan.Pinned.Values.Count(entry.Key.Equals)))
            .OrderBy(question => openPositions.Count(position => admitted[position][question]));
        foreach (var question in unplaced)
        {
            var place = empty.FindIndex(position => admitted[position][question]);
            if (place < 0)
                return Fail($"no place for {questions[question]}");
            Put(empty[place], question);
            empty.RemoveAt(place);
        }

        foreach (var position in empty)
        {
            if (choices[position].Length == 0)
                return Fail($"no candidate for position {position}");
            Put(position, random.Pick(choices[position]));
        }
        return true;
    }

    bool Fail(string failure)
    {
        Failure = failure;
        return false;
    }

    /// <summary>Swaps two records, copies one over another or brings in a candidate, and takes the move back if it did harm.</summary>
    void TryMove()
    {
        var (here, there) = (random.Pick(openPositions), random.Pick(openPositions));
        var (mine, other) = (table[here], table[there]);
        var before = score.Penalty;
        var kind = random.Next(8);
        var swaps = kind == 0;
        var copies = kind == 1 && plan.MostCopies > 1;
        if (swaps ? !admitted[there][mine] : held[mine] || (copies && held[other]))
            return;
        var next = swaps || copies ? other : random.Pick(choices[here]);
        if (!admitted[here][next])
            return;

        Replace(here, next);
        if (swaps)
            Replace(there, mine);
        var harm = score.Penalty - before;
        if (harm <= 0 || (harm == 1 && random.Next(SetbackOdds) == 0))
            return;
        if (swaps)
            Replace(there, other);
        Replace(here, mine);
    }

    void Replace(int position, int question)
    {
        score.Remove(position, table[position]);
        Put(position, question);
    }

    void Put(int position, int question)
    {
        table[position] = question;
        score.Add(position, question);
    }

    T[] Ordered()
    {
        var records = Array.ConvertAll(table, question => questions[question]);
        foreach (var (positions, key) in plan.Orders)
        {
            var places = openPositions.Where(positions.Contains).ToArray();
            foreach (var (place, record) in places.Zip(places.Select(place => records[place]).OrderBy(key).ToArray()))
                records[place] = record;
        }
        return records;
    }
}
