using System.Globalization;

namespace Velquorin.Authoring;

/// <summary>The numbers of the examination papers. No digit comes twice in one, so a paper exercises all the bead moves evenly.</summary>
static class ExamNumbers
{
    const int KeyDigits = 15;

    /// <summary>A row of this shape with its sign, less a zero at the end of its decimals.</summary>
    public static decimal Row(Random random, Row shape) =>
        PaperText.Trimmed(Draws.Until(() => WithoutRepeats(random, shape), number => number != 0));

    /// <summary>A factor, divisor or quotient that needs all its decimals and is not one of the easy 1, 10 and 12.</summary>
    public static decimal Operand(Random random, Row shape) =>
        Draws.Until(() => Row(random, shape), number => number.Scale == shape.Decimals && number is not (1 or 10 or 12));

    public static Row ShapeOf(decimal number) => new(number < 1 ? 0 : decimal.Truncate(number).ToString().Length, number.Scale);

    /// <summary>The digits from the first that is not zero.</summary>
    public static int SignificantDigits(decimal number) => Units(number).ToString().Length;

    /// <summary>Whether the quotient has an end: so it has when the dividend cancels all of the divisor but its twos and fives.</summary>
    public static bool Terminates(decimal dividend, decimal divisor)
    {
        var rest = Units(divisor);
        while (rest % 2 == 0)
            rest /= 2;
        while (rest % 5 == 0)
            rest /= 5;
        return Units(dividend) % rest == 0;
    }

    /// <summary>The key of a division: its quotient to 15 significant digits.</summary>
    public static decimal Quotient(decimal dividend, decimal divisor) =>
        PaperText.Trimmed(decimal.Parse((dividend / divisor).ToString("E" + (KeyDigits - 1)), NumberStyles.Float));

    static long Units(decimal number) => (long)(number * Draws.PowerOfTen(number.Scale));

    static decimal WithoutRepeats(Random random, Row shape)
    {
        var digits = Draws.Until(() => random.Shuffled("0123456789"), shuffled => shape.Digits == 0 || shuffled[0] != '0');
        var number = decimal.Parse(new string(digits, 0, shape.Digits + shape.Decimals)) / Draws.PowerOfTen(shape.Decimals);
        return shape.Minus ? -number : number;
    }
}
