namespace Velquorin.Game;

// Drawing a question's numbers, and what it is worth.
sealed partial class ParDorpSet
{
    const int QuotientDraws = 100;
    const float RowsPerFullScore = 150;

    // The bounds of numbers by their digits: of terms, of factors, and of divisors and quotients.
    static readonly float[] CrosscountRang = [1, 1, 10, 100, 1000, 10000, 100000, 1000000, 10000000, 100000000];
    static readonly int[] countMaxzhi = [2, 10, 100, 1000, 10000, 100000, 1000000, 10000000];
    static readonly long[] countRange = [0, 2, 10, 100, 1000, 10000, 100000, 1000000];

    static readonly int[] ansMaxScorePlus = [0, 200, 1150, 3600, 10000, 60000, 250000, 600000, 1200000];
    static readonly int[] ansMaxScoreMul = [0, 4, 20, 50, 100, 450, 3000, 17000, 32000, 70000, 130000, 350000, 750000];

    static readonly int[] ansMaxScoreDiv =
        [100, 200, 300, 400, 500, 500, 500, 600, 600, 600, 700, 700, 800, 800, 900, 900, 1000, 1000, 1100, 1200];

    /// <summary>An addition of <paramref name="_long"/> terms of <paramref name="_level"/> digits.</summary>
    public static string setquestion_long(int _long, int _level) =>
        string.Join('_', Enumerable.Range(0, _long).Select(_ => Draw(CrosscountRang[_level], CrosscountRang[_level + 1])));

    public static string getquesetion_mul(int _wei1, int _wei2) =>
        $"{Rng.Range(countMaxzhi[_wei1 - 1], countMaxzhi[_wei1])}x{Rng.Range(countMaxzhi[_wei2 - 1], countMaxzhi[_wei2])}";

    public static string getquesetion_div(int _wei1, int _wei2) => string.Join('/', getDivQue(_wei1, _wei2));

    /// <summary>Dividend and divisor of an exact division. The search closes in on a quotient that gives the dividend its length.</summary>
    public static long[] getDivQue(int _wei1, int _wei2)
    {
        var divisor = Draw(countRange[_wei2], countRange[_wei2 + 1]);
        var (low, high) = (countRange[_wei1 - _wei2], countRange[_wei1 - _wei2 + 1]);
        var dividend = 0L;
        for (var draw = 0; draw < QuotientDraws; draw++)
        {
            var quotient = (_wei1, _wei2) == (2, 1) ? Draw(10, 100) : Draw(low, high);
            dividend = divisor * quotient;
            var digits = dividend.ToString().Length;
            if (digits == _wei1)
                break;
            (low, high) = digits < _wei1 ? (quotient, high) : (low, quotient);
        }
        return [dividend, divisor];
    }

    /// <summary>The points of an addition of <paramref name="_kou"/> terms of <paramref name="_level"/> digits.</summary>
    public static int AnsGetScorePlus(int _level, int _kou) =>
        Math.Max(1, _kou * (int)MathF.Round(ansMaxScorePlus[_level] / RowsPerFullScore));

    /// <summary>A multiplication's level: its digits, a one-digit factor not counted.</summary>
    public static int setMulExLevel(int wei1, int wei2) => Math.Max(1, (wei1 == 1 ? 0 : wei1) + (wei2 == 1 ? 0 : wei2));

    /// <summary>The points that a preset notes for a multiplication's level.</summary>
    public static int AnsGetScoreMul(int _level) => Math.Max(1, ansMaxScoreMul[_level]);

    /// <summary>The points that a preset notes for a division's size.</summary>
    public static int AnsGetScoreDiv(int _level) => Math.Max(1, ansMaxScoreDiv[_level]);

    static long Draw(float low, float high) => (long)Rng.Range(low, high);
}
