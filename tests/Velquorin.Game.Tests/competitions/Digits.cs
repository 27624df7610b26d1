namespace Velquorin.Game.Tests;

static class Digits
{
    /// <summary>How many digits stand before the decimal point.</summary>
    public static int Of(decimal number) => Math.Abs(decimal.Truncate(number)).ToString().Length;
}
