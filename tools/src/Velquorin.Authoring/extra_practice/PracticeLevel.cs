namespace Velquorin.Authoring;

/// <summary>Where a table puts its records with subtracted rows.</summary>
enum MinusOrder
{
    Mixed,
    AfterAdditions,
    AtOddPositions,
    AtEvenPositions,
}

/// <summary>The rules of one extra-practice table.</summary>
/// <param name="ByMinus">How many records have no subtracted row, one, two and so on.</param>
/// <param name="Rows">Draws the rows of a record, all still positive.</param>
sealed record PracticeLevel(string Bank, string Name, int[] ByMinus, Func<Random, decimal[]> Rows)
{
    /// <summary>The first position that the game's picker hands out.</summary>
    public const int FirstDrawn = 5;

    public MinusOrder Order { get; init; }

    public (decimal Least, decimal Most) Answers { get; init; } = (1, decimal.MaxValue);

    /// <summary>Hand-written records, by position.</summary>
    public Dictionary<int, string> Fixed { get; init; } = [];

    /// <summary>How many records stand at an earlier position too.</summary>
    public int Repeats { get; init; }

    /// <summary>What the level asks of the record at a position, beyond its shape.</summary>
    public Func<decimal[], int, bool> Fits { get; init; } = (_, _) => true;

    /// <summary>Hand-written records that follow each other from a position on.</summary>
    public static Dictionary<int, string> From(int position, string records) =>
        records.Split(' ').Index().ToDictionary(record => position + record.Index, record => record.Item);

    /// <summary>Draws rows of these shapes.</summary>
    public static Func<Random, decimal[]> RowsOf(int count, Row shape) =>
        random => [.. Enumerable.Range(0, count).Select(_ => shape.Draw(random))];

    public static int MinusRows(IEnumerable<decimal> terms) => terms.Count(term => term < 0);

    /// <summary>The bead moves of a record whose rows all have the same number of decimals; rod 0 is the lowest place.</summary>
    public static List<BeadMove> Moves(decimal[] terms) =>
        Beads.Work(terms.Select(term => (long)(term * Draws.PowerOfTen(terms[0].Scale))));

    public Table Write()
    {
        var random = Seeds.For($"{Bank} {Name}");
        var minus = MinusByPosition(random);
        var records = Draws.Distinct(minus.Length, position =>
            Fixed.GetValueOrDefault(position) ?? Record(random, minus[position], position));
        Repeat(records, minus);
        return new Table($"banks/extra_practice/{Bank}/{Name}.txt", records);
    }

    string Record(Random random, int minus, int position) => Draws.Until(
        () => PaperText.Terms(Draws.Until(() => Signed(random, minus), terms => IsSound(terms) && Fits(terms, position))),
        record => !Fixed.ContainsValue(record));

    bool IsSound(decimal[] terms) => Columns.NeverNegative(terms) && terms.Sum() >= Answers.Least && terms.Sum() <= Answers.Most;

    decimal[] Signed(Random random, int minus)
    {
        var terms = Rows(random);
        foreach (var row in random.Shuffled(Enumerable.Range(1, terms.Length - 1))[..minus])
            terms[row] = -terms[row];
        return terms;
    }

    int[] MinusByPosition(Random random)
    {
        var minus = new int[ByMinus.Sum()];
        var left = ByMinus.SelectMany((records, rows) => Enumerable.Repeat(rows, records)).ToList();
        foreach (var (position, record) in Fixed)
        {
            minus[position] = MinusRows(PaperText.ParseTerms(record));
            left.Remove(minus[position]);
        }
        var free = Enumerable.Range(0, minus.Length).Except(Fixed.Keys);
        var places = Order switch
        {
            MinusOrder.AfterAdditions => free.OrderDescending(),
            MinusOrder.AtOddPositions => free.OrderBy(position => position % 2 == 0),
            MinusOrder.AtEvenPositions => free.OrderBy(position => position % 2 == 1),
            _ => random.Shuffled(free).AsEnumerable(),
        };
        foreach (var (position, rows) in places.Zip(random.Shuffled(left.Where(rows => rows > 0))))
            minus[position] = rows;
        return minus;
    }

    /// <summary>Copies the first records over the last of their kind; the very first are never drawn, so no set holds them twice.</summary>
    void Repeat(string[] records, int[] minus)
    {
        var copies = new HashSet<int>();
        for (var source = 0; copies.Count < Repeats; source++)
        {
            var target = Enumerable.Range(0, records.Length).Except(copies).Last(position => minus[position] == minus[source]);
            if (target <= source || Fixed.ContainsKey(target))
                continue;
            records[target] = records[source];
            copies.Add(target);
        }
    }
}
