namespace Velquorin.Game;

/// <summary>The shapes of a quotient and its divisor, such as "3.2_0.04"; a closing "_#" asks for a division that is not exact.</summary>
sealed record DivisionPattern(DivisionPattern.Shape Quotient, DivisionPattern.Shape Divisor, bool Inexact)
{
    const int Attempts = 50;
    const decimal LeastDividend = 0.00999999977648258m;

    /// <summary>What spoils an exact dividend, in units of its last decimal.</summary>
    const float LeastNudge = 11, GreatestNudge = 98;

    public static DivisionPattern Parse(string pattern)
    {
        var fields = pattern.Split('_', StringSplitOptions.TrimEntries);
        return new DivisionPattern(Shape.Parse(fields[0]), Shape.Parse(fields[1]), Inexact: fields[^1] == "#");
    }

    /// <summary>A dividend, rounded when it has more digits than the limit, and its divisor.</summary>
    public decimal[] Draw(int mostDigits)
    {
        for (var attempt = 1; ; attempt++)
        {
            var quotient = Quotient.Draw();
            var divisor = Divisor.Draw();
            var dividend = Shortened(Inexact ? Nudged(quotient * divisor) : quotient * divisor, mostDigits);
            var hasEmptyFraction = dividend.Scale > 0 && decimal.IsInteger(dividend);
            if (attempt == Attempts || (dividend >= LeastDividend && !hasEmptyFraction))
                return [dividend, divisor];
        }
    }

    static decimal Nudged(decimal dividend)
    {
        var unit = MathF.Pow(10, dividend.Scale);
        return dividend + (decimal)(double)Rng.Range(LeastNudge / unit, GreatestNudge / unit);
    }

    static decimal Shortened(decimal dividend, int mostDigits) =>
        dividend.ToString().Length > mostDigits + 1 ? decimal.Parse(dividend.ToString(dividend >= 1 ? "f2" : "f" + mostDigits)) : dividend;

    /// <summary>Whole digits and decimals. A fraction code such as "03" stands for a zero and then three digits.</summary>
    public sealed record Shape(int Digits, int Places, bool LeadingZero)
    {
        const int GreatestLastDigit = 7;

        public static Shape Parse(string text)
        {
            if (text.Split('.') is not [var digits, var code])
                return new Shape(int.Parse(text), 0, LeadingZero: false);
            var leadingZero = code.Contains('0');
            return new Shape(int.Parse(digits), int.Parse(code) + (leadingZero ? 1 : 0), leadingZero);
        }

        /// <summary>A number of this shape whose last decimal is not zero.</summary>
        public decimal Draw()
        {
            var whole = RandomNumbers.Whole(Digits);
            if (Places == 0)
                return whole;

            var number = whole + RandomNumbers.Rounded(FractionOf('1'), FractionOf('9'), Places);
            if (number.ToString().EndsWith('0'))
                number += new decimal(Rng.Range(1, GreatestLastDigit + 1), 0, 0, isNegative: false, (byte)Places);
            return number;
        }

        float FractionOf(char digit) => float.Parse((LeadingZero ? "0.0" : "0.") + new string(digit, Places));
    }
}
