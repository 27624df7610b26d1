namespace Velquorin.Authoring;

/// <summary>The shape of one row of a column: its whole digits (0 for a row below 1), its decimals and its sign.</summary>
readonly record struct Row(int Digits, int Decimals = 0, bool Minus = false)
{
    const string TwoDecimals = "$";

    /// <summary>The middle of the row's range, with its sign.</summary>
    public decimal Typical => Sign * Scaled(Smallest + Limit) / 2;

    int Sign => Minus ? -1 : 1;

    long Smallest => Digits == 0 ? 1 : Draws.PowerOfTen(Digits + Decimals - 1);

    long Limit => Draws.PowerOfTen(Digits + Decimals);

    /// <summary>The rows of a pattern such as "2_-1_2"; a leading "$" gives every row two decimals.</summary>
    public static Row[] Parse(string pattern)
    {
        var fields = pattern.Split('_');
        var decimals = fields[0] == TwoDecimals ? 2 : 0;
        return [.. fields.Skip(decimals > 0 ? 1 : 0).Select(field => new Row(Math.Abs(int.Parse(field)), decimals, field[0] == '-'))];
    }

    /// <summary>The pattern that <see cref="Parse"/> reads.</summary>
    public static string Pattern(IReadOnlyList<Row> rows) =>
        (rows[0].Decimals > 0 ? TwoDecimals + "_" : "") + string.Join('_', rows.Select(row => row.Sign * row.Digits));

    /// <summary>A number of this shape that is not zero, with its sign and all its decimals.</summary>
    public decimal Draw(Random random) => Sign * Scaled(random.NextInt64(Smallest, Limit));

    decimal Scaled(long units) => units * new decimal(1, 0, 0, isNegative: false, (byte)Decimals);
}
