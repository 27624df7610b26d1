namespace Velquorin.Authoring;

/// <summary>Multiplication and division questions of whole numbers.</summary>
static class Operands
{
    /// <summary>A number of so many digits that takes work to multiply by: never 1, 10, 100 and so on.</summary>
    public static decimal Factor(Random random, int digits) =>
        Draws.Until(() => random.Whole(digits), factor => factor != Draws.PowerOfTen(digits - 1));

    /// <summary>The two factors.</summary>
    public static decimal[] Product(Random random, int firstDigits, int secondDigits) =>
        [Factor(random, firstDigits), Factor(random, secondDigits)];

    /// <summary>A dividend and a divisor that leaves no remainder.</summary>
    public static decimal[] ExactDivision(Random random, int quotientDigits, int divisorDigits)
    {
        var divisor = Factor(random, divisorDigits);
        return [Factor(random, quotientDigits) * divisor, divisor];
    }
}
