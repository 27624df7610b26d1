namespace Velquorin.Game;

// Random multiplications and exact divisions. An operand of one digit is never 1.
static partial class gamedate
{
    const int QuotientTries = 100;

    /// <summary>Factors of d digits lie between the entries d − 1 and d.</summary>
    static readonly int[] countMaxzhi = [2, 10, 100, 1000, 10000, 100000, 1000000, 10000000];

    /// <summary>Divisors and quotients of d digits lie between the entries d and d + 1.</summary>
    static readonly long[] countRange = [0, 2, 10, 100, 1000, 10000, 100000, 1000000, 1000000000, 10000000000, 100000000000, 1000000000000];

    /// <inheritdoc cref="countRange"/>
    static readonly int[] CountLenth = [0, 2, 10, 100, 1000, 10000, 100000, 1000000, 10000000];

    static readonly string[] divQue = ["9÷3", "8÷4", "8÷2", "6÷3", "6÷2", "4÷2"];

    /// <summary>Exact divisions by two digits, each as "dividend_divisor".</summary>
    static readonly string[] overGetDiv = Content.Files.Lines("core/questions/exact-divisions.txt");

    /// <summary>A multiplication with factors of the given digit counts, such as "34X7".</summary>
    public static string getquesetion_mul(int _wei1, int _wei2) => $"{DrawFactor(_wei1)}X{DrawFactor(_wei2)}";

    /// <summary>An exact division with operands of the given digit counts, such as "84÷7".</summary>
    public static string getquesetion_div(int _wei1, int _wei2) =>
        _wei1 == 1 && _wei2 == 1 ? Rng.Pick(divQue) : string.Join('÷', getDivQue(_wei1, _wei2));

    /// <summary>A dividend and a shorter divisor that divides it exactly; two zeros when the divisor is not shorter.</summary>
    public static long[] getDivQue(int _wei1, int _wei2)
    {
        if (_wei1 <= _wei2)
            return [0, 0];
        var (low, high) = (countRange[_wei1 - _wei2], countRange[_wei1 - _wei2 + 1]);
        var divisor = DrawReal(countRange[_wei2], countRange[_wei2 + 1]);
        var dividend = 0L;
        for (var tries = 0; tries < QuotientTries; tries++)
        {
            var quotient = (_wei1, _wei2) == (2, 1) ? DrawReal(10, 100) : DrawReal(low, high);
            dividend = divisor * quotient;
            if (TextLength(dividend) == _wei1)
                break;
            if (TextLength(dividend) < _wei1)
                low = quotient;
            else
                high = quotient;
        }
        return [dividend, divisor];
    }

    /// <summary>An exact division by the digits of dividend, divisor and quotient (0 for any); three zeros draw a stored one.</summary>
    public static int[] getDivSubject(int _oneLenth, int _twoLenth, int _endLenth)
    {
        if ((_oneLenth, _twoLenth, _endLenth) == (0, 0, 0))
            return ParsePair(Rng.Pick(overGetDiv));
        var quotientDigits = _endLenth == 0 ? DrawQuotientDigits(_oneLenth, _twoLenth) : _endLenth;
        var divisor = Rng.Range(CountLenth[_twoLenth], CountLenth[_twoLenth + 1]);
        var low = Math.Max(CountLenth[quotientDigits], (int)((float)CountLenth[_oneLenth] / divisor) + 1);
        var high = Math.Min(CountLenth[quotientDigits + 1], (int)((float)CountLenth[_oneLenth + 1] / divisor));
        return [Rng.Range(low, Math.Max(low, high)) * divisor, divisor];
    }

    /// <summary>Logs every stored division that leaves a remainder.</summary>
    public static void checkque()
    {
        foreach (var entry in overGetDiv)
        {
            if (ParsePair(entry) is [var dividend, var divisor] && dividend % divisor != 0)
                Log.Debug(entry);
        }
    }

    static int DrawQuotientDigits(int dividendDigits, int divisorDigits)
    {
        var shortest = TextLength(CountLenth[dividendDigits] / (CountLenth[divisorDigits + 1] - 1));
        var longest = TextLength((CountLenth[dividendDigits + 1] - 1) / CountLenth[divisorDigits]);
        var digits = Rng.Range(shortest, longest + 1);
        Log.Debug($"{shortest} {longest} {digits}");
        return digits;
    }

    static int DrawFactor(int digits) => Rng.Range(countMaxzhi[digits - 1], countMaxzhi[digits]);

    static long DrawReal(float low, float high) => (long)Rng.Range(low, high);

    static int[] ParsePair(string entry) => Array.ConvertAll(entry.Split('_'), int.Parse);
}
