namespace Velquorin.Game;

/// <summary>The decimal digits of whole numbers from 0 up, highest place first.</summary>
static class Places
{
    public static int Count(int number) => number.ToString().Length;

    /// <summary>The digits, with leading zeros up to a length.</summary>
    public static int[] Of(int number, int length = 1) => [.. number.ToString().PadLeft(length, '0').Select(digit => digit - '0')];

    public static int Value(IEnumerable<int> digits) => digits.Aggregate(0, (value, digit) => value * 10 + digit);

    /// <summary>Settles the borrow of a place below 0, and gives the place that lends: this one when it needs nothing.</summary>
    public static int Borrow(int[] digits, int place)
    {
        while (digits[place] < 0)
        {
            digits[place] += 10;
            digits[--place]--;
        }
        return place;
    }
}
