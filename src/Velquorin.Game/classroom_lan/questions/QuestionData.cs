namespace Velquorin.Game;

/// <summary>One question of the quiz: its numbers, its answer, and how it is shown or spoken.</summary>
sealed class QuestionData
{
    public const int Addition = 0;
    public const int Multiplication = 1;
    public const int Division = 2;

    /// <summary>The display time of a line that is never taken away.</summary>
    public const double StaysShown = -1;

    /// <summary>The most digits that one integer draw gives.</summary>
    const int HeadDigits = 9;

    /// <summary>The first level of each of the three groups.</summary>
    public static readonly int[] levelOffsetMul = [0, 5, 10];
    public static readonly int[] levelOffsetDiv = [0, 6, 13];

    /// <summary>By level: the digits of the first operand, and below them those of the other.</summary>
    public static readonly int[,] weishuMul =
    {
        { 2, 3, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6 },
        { 1, 1, 2, 3, 2, 3, 4, 3, 4, 5, 4, 5, 6, 5, 6 },
    };

    public static readonly int[,] weishuDiv =
    {
        { 2, 3, 4, 4, 5, 5, 6, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11 },
        { 1, 1, 1, 2, 2, 3, 2, 3, 4, 3, 4, 4, 5, 4, 5, 5, 6, 5, 6 },
    };

    static readonly int[] SubtractedRows = [4, 6];

    public int type;

    /// <summary>The number of operands.</summary>
    public int koushu;

    /// <summary>The digits of the first operand, and of every operand of an addition.</summary>
    public int weishu;

    /// <summary>The digits of the later factors, or of the divisor.</summary>
    public int weishu_2;
    public double displayTime;

    /// <summary>The blank after each number of an addition; otherwise the limit for answering, with none at 0 or less.</summary>
    public double hiddenTime;
    public List<double> numbers;
    public double answer;
    public bool withVoice;
    public int voiceLanguage;

    /// <summary>The voice's speed, as an index of the teacher's list.</summary>
    public float timeScale;

    /// <summary>A question of given numbers.</summary>
    public QuestionData(int type, int koushu, int weishu, double displayTime, double hiddenTime, List<double> numbers, bool withVoice,
        int voiceLanguage, float voiceSpeed)
    {
        (this.type, this.koushu, this.weishu, this.numbers) = (type, koushu, weishu, numbers);
        (this.displayTime, this.hiddenTime) = (displayTime, hiddenTime);
        (this.withVoice, this.voiceLanguage, timeScale) = (withVoice, voiceLanguage, voiceSpeed);
        CaculateAnswer();
    }

    /// <summary>A drawn and shown question of one digit count, which suits additions only.</summary>
    public QuestionData(int type, int koushu, int weishu, double displayTime, double hiddenTime, float voiceSpeed)
        : this(type, koushu, [weishu, 0], displayTime, hiddenTime, withMinus: false, withVoice: false, voiceLanguage: 0, voiceSpeed)
    {
    }

    /// <summary>A drawn question; <paramref name="weishu"/> holds the digits of the first operand and of the later ones.</summary>
    public QuestionData(int type, int koushu, int[] weishu, double displayTime, double hiddenTime, bool withMinus, bool withVoice,
        int voiceLanguage, float voiceSpeed)
        : this(type, koushu, weishu[0], displayTime, hiddenTime, [], withVoice, voiceLanguage, voiceSpeed)
    {
        weishu_2 = weishu[1];
        numbers = GenerateNumbers(type);
        foreach (var row in SubtractedRows.Where(row => withMinus && row < numbers.Count))
            numbers[row] = -numbers[row];
        CaculateAnswer();
    }

    public static long[] GenerateNumberArrayForVoice(List<double> numbers) => [.. numbers.Select(number => (long)number)];

    /// <summary>Finds the divisors that have so many digits, other than 1 and the dividend itself.</summary>
    public static bool HasDivisor(long dividend, long divisorDigit, out long[] divisors)
    {
        var found = new List<long>();
        var end = Math.Min(dividend, TenTo((int)divisorDigit));
        for (long candidate = Math.Max(2, TenTo((int)divisorDigit - 1)); candidate < end; candidate++)
        {
            if (dividend % candidate == 0)
                found.Add(candidate);
        }
        divisors = [.. found];
        return found.Count > 0;
    }

    public List<double> GenerateNumbers(int type)
    {
        var operands = new List<double>();
        for (var idx = 0; idx < koushu; idx++)
            operands.Add(GenerateNextNumber(type, idx, operands));
        return operands;
    }

    public void CaculateAnswer() => answer = type switch
    {
        _ when numbers.Count == 0 => answer,
        Addition => numbers.Sum(),
        Multiplication => numbers.Aggregate((product, factor) => product * factor),
        Division => numbers.Aggregate((quotient, divisor) => quotient / divisor),
        _ => answer,
    };

    static int TenTo(int power) => (int)MathF.Pow(10, power);

    /// <summary>Draws a number of so many digits that is not all nines.</summary>
    static int DrawOperand(int digits) => Rng.Range(TenTo(digits - 1), TenTo(digits) - 1);

    long GenerateNextNumber(int type, int idx, List<double> list) => type switch
    {
        Addition => DrawTerm(),
        Multiplication => DrawOperand(idx == 0 ? weishu : weishu_2),
        Division when idx == 0 => DrawDividend(),
        Division when HasDivisor((long)list[0], weishu_2, out var divisors) => Rng.Pick(divisors),
        _ => -1,
    };

    long DrawTerm()
    {
        var tail = Math.Max(0, weishu - HeadDigits);
        long head = DrawOperand(tail > 0 || weishu_2 > HeadDigits ? HeadDigits : weishu);
        return head * TenTo(tail) + Rng.Range(TenTo(tail - 1), TenTo(tail));
    }

    long DrawDividend()
    {
        if (weishu_2 < 1 || weishu_2 > weishu)
            throw new ArgumentException($"No number of {weishu} digits has a divisor of {weishu_2}.");
        while (true)
        {
            var dividend = (long)Rng.Range(MathF.Pow(10, weishu - 1), MathF.Pow(10, weishu) - 1);
            if (HasDivisor(dividend, weishu_2, out _))
                return dividend;
        }
    }
}
