namespace Velquorin.Game;

/// <summary>
/// How to draw the two operands of one question position. A rule is a line "FIRST SECOND [BOUND [keep]]".
/// An operand is a sum of terms joined by "+":
/// <list type="bullet">
/// <item>"d4", a whole number of four digits; "2..9", a whole number in that range; "1000", just that number;</item>
/// <item>"f2", a fraction from 0.02 to 0.98 with two decimals; "f4[0.002,0.098]", one with bounds of its own;</item>
/// <item>"t2", the same as "f2" less its trailing zeros; "r[1,10]", a real number of seven significant digits.</item>
/// </list>
/// A bound such as "&gt;1000" or "&lt;1000" steers the product: until the product passes, the first factor moves by one
/// and the second is drawn again, unless the line ends in "keep".
/// </summary>
sealed record OperandRule(Func<decimal> First, Func<decimal> Second, OperandRule.ProductBound? Bound)
{
    public static OperandRule Parse(string line)
    {
        var fields = line.Split(' ');
        var bound = fields is [_, _, var limit, ..]
            ? new ProductBound(decimal.Parse(limit[1..]), Side: limit[0] == '>' ? 1 : -1, KeepsSecond: fields[^1] == "keep")
            : null;
        return new OperandRule(ParseOperand(fields[0]), ParseOperand(fields[1]), bound);
    }

    public decimal[] Draw()
    {
        var first = First();
        var second = Second();
        while (Bound is not null && !Bound.Admits(first * second))
        {
            first += Bound.Side;
            if (!Bound.KeepsSecond)
                second = Second();
        }
        return [first, second];
    }

    static Func<decimal> ParseOperand(string text)
    {
        var terms = Array.ConvertAll(text.Split('+'), ParseTerm);
        return () => terms.Sum(term => term());
    }

    static Func<decimal> ParseTerm(string text)
    {
        var fields = text.TrimEnd(']').Split('[', ',');
        var (low, high) = fields is [_, var from, var to]
            ? (float.Parse(from), float.Parse(to))
            : (RandomNumbers.LeastFraction, RandomNumbers.GreatestFraction);
        return fields[0] switch
        {
            ['d', .. var digits] => () => RandomNumbers.Whole(int.Parse(digits)),
            ['f', .. var places] => () => RandomNumbers.Rounded(low, high, int.Parse(places)),
            ['t', .. var places] => () => RandomNumbers.Trimmed(low, high, int.Parse(places)),
            "r" => () => (decimal)Rng.Range(low, high),
            var range when range.Split("..") is [var least, var most] => () => Rng.Range(int.Parse(least), int.Parse(most) + 1),
            var number => () => decimal.Parse(number),
        };
    }

    /// <summary>A limit that the product must lie strictly above (side 1) or below (side -1).</summary>
    public sealed record ProductBound(decimal Limit, int Side, bool KeepsSecond)
    {
        public bool Admits(decimal product) => Math.Sign(product - Limit) == Side;
    }
}
