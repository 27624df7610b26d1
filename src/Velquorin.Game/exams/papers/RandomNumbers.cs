namespace Velquorin.Game;

/// <summary>The draws that the banks' question generators are made of.</summary>
static class RandomNumbers
{
    public const float LeastFraction = 0.02f;
    public const float GreatestFraction = 0.98f;

    /// <summary>The smallest whole number of each digit count, where no digits at all make 0.</summary>
    public static readonly int[] countRang = [0, 1, 10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000];

    /// <summary>A whole number of up to ten digits; no digits give 0.</summary>
    public static decimal Whole(int digits) => digits + 1 < countRang.Length
        ? Rng.Range(countRang[digits], countRang[digits + 1])
        : Whole(digits - 1) * 10 + Rng.Range(0, 10);

    /// <summary>A real number between two included bounds, rounded to exactly so many decimals.</summary>
    public static decimal Rounded(float low, float high, int places) => decimal.Parse(Rng.Range(low, high).ToString("f" + places));

    /// <summary>The same as <see cref="Rounded"/>, less the zeros at the end of its decimals.</summary>
    public static decimal Trimmed(float low, float high, int places) => (decimal)(double)Rounded(low, high, places);
}
