namespace Velquorin.Authoring.Course;

/// <summary>An addition-and-subtraction question of the course: a start number and rows of one digit each.</summary>
sealed class Sum : IQuestion<Sum>
{
    readonly string record;

    public Sum(params int[] terms)
    {
        record = string.Join('_', terms);
        Terms = terms;
        Totals = [.. terms.Select((_, row) => terms[..(row + 1)].Sum())];
        Steps = [.. Beads.Work(terms).Where(move => !move.IsCarry)];
        Signs = string.Concat(Steps.Select(step => step.Adds ? '+' : '-'));
    }

    public int[] Terms { get; }

    /// <summary>Every value that the abacus shows, from the start number to the answer.</summary>
    public int[] Totals { get; }

    /// <summary>The move on the units rod of each row after the start number.</summary>
    public BeadMove[] Steps { get; }

    /// <summary>The signs of the rows, such as "-+".</summary>
    public string Signs { get; }

    public int Start => Terms[0];

    public int Answer => Totals[^1];

    public BeadMove Last => Steps[^1];

    /// <summary>The question without its last row.</summary>
    public Sum Head => field ??= new Sum(Terms[..^1]);

    public static Sum Parse(string record) => new([.. record.Split('_').Select(int.Parse)]);

    /// <summary>This question with one more row.</summary>
    public Sum Then(int row) => new([.. Terms, row]);

    /// <summary>The number of steps done with a technique.</summary>
    public int Count(Technique technique) => Steps.Count(step => step.Technique == technique);

    public bool Adds(Technique technique) => Steps.Any(step => step.Adds && step.Technique == technique);

    public bool Subtracts(Technique technique) => Steps.Any(step => !step.Adds && step.Technique == technique);

    public bool Equals(Sum? other) => record == other?.record;

    public override bool Equals(object? other) => Equals(other as Sum);

    public override int GetHashCode() => record.GetHashCode();

    public override string ToString() => record;
}
