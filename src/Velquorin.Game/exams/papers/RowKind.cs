namespace Velquorin.Game;

/// <summary>One way to draw a row of a generated column.</summary>
/// <param name="Draw">Draws the row; a subtracted row is given the lower bound of its range.</param>
/// <param name="Lowest">The lower bound that a subtracted row starts from; 0 for an added row.</param>
/// <param name="Mildest">The subtracted row that takes the least away.</param>
sealed record RowKind(Func<decimal, decimal> Draw, decimal Lowest = 0, decimal Mildest = 0)
{
    public static RowKind Added(Func<decimal> draw) => new(_ => draw());

    /// <summary>An added whole number, both bounds included.</summary>
    public static RowKind Added(int least, int most) => Added(() => Rng.Range(least, most + 1));

    /// <summary>A subtracted whole number: a real between the two negative bounds, cut toward zero.</summary>
    public static RowKind Subtracted(int lowest, int mildest) => new(bound => (int)Rng.Range((float)bound, mildest), lowest, mildest);

    /// <summary>A row that keeps the running total above zero; null when no row of this kind can.</summary>
    public decimal? DrawAfter(decimal total)
    {
        if (Lowest == 0)
            return Draw(Lowest);
        if (total + Mildest <= 0)
            return null;

        var row = Draw(Lowest);
        while (total + row <= 0)
            row = Draw(row);
        return row;
    }
}
