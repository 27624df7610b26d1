namespace Velquorin.Game;

// Random addition and subtraction questions. A question is its signed terms, and its running total never drops below zero.
static partial class gamedate
{
    const int Added = 1;
    const int Subtracted = -1;
    const int CrossQuestionTries = 10;

    /// <summary>Numbers of d digits lie between the entries d and d + 1.</summary>
    static readonly float[] CrosscountRang = [1, 1, 10, 100, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f, 1e11f, 1e12f];

    /// <inheritdoc cref="CrosscountRang"/>
    static readonly int[] randCount = [0, 1, 10, 100, 1000, 10000, 100000, 1000000, 10000000, 100000000, 1000000000];

    /// <summary>The subtracted rows of a question, by its row count.</summary>
    static readonly int[] ReduceCount = [0, 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3, 4, 4];

    /// <summary>The sign plan that <see cref="getquesetion"/> follows.</summary>
    static int[] negativeCount = [];

    /// <summary>The running total of <see cref="getquesetion"/>.</summary>
    static int allans;

    /// <summary>A question by its rows and digits: mode 0 only adds, mode 1 also subtracts.</summary>
    public static long[] setquestion_long(int _long, int _level, int _plusMode) => _plusMode switch
    {
        0 => [.. Enumerable.Range(0, _long).Select(_ => DrawTerm(_level))],
        1 => DrawMixedQuestion(_long, _level),
        _ => new long[_long],
    };

    /// <summary>Questions whose rows alternate between <paramref name="_level"/> + 1 and <paramref name="_level"/> digits.</summary>
    public static List<long[]> getPlusCrossQues(int _level, int _kou, int _queslenth)
    {
        var questions = new List<long[]>();
        while (questions.Count < _queslenth)
        {
            var terms = DrawCrossQuestion(_kou, _level);
            for (var tries = 1; tries < CrossQuestionTries && terms.Contains(0); tries++)
                terms = DrawCrossQuestion(_kou, _level);
            questions.Add(terms);
        }
        return questions;
    }

    /// <summary>Added numbers of one to three digits; zeros for any other digit count.</summary>
    public static int[] setquestion_zhupar(int _long, int _level) => _level <= 3 ? setquestion(_long, _level) : new int[_long];

    /// <summary>Added numbers of one to four digits; zeros for any other digit count.</summary>
    public static int[] setquestion(int _long, int _level) =>
        [.. Enumerable.Range(0, _long).Select(_ => _level is >= 1 and <= 4 ? Rng.Range(randCount[_level], randCount[_level + 1]) : 0)];

    /// <summary>Plans the signs of a new question of the given rows.</summary>
    public static void SetAnszero(int _kou)
    {
        allans = 0;
        negativeCount = new int[Math.Max(_kou, 1)];
        negativeCount[0] = Added;
        if (_kou <= 3)
            Array.Fill(negativeCount, Added);
        else if (_kou <= 15)
            SetNeS((_kou - 1) / 3, reTurnPer((_kou - 1) / 3, _kou));
    }

    /// <summary>Spreads up to the given number of subtractions over the plan; their chance grows with every added row.</summary>
    public static void SetNeS(int _count, float _per)
    {
        var chance = _per;
        for (var row = 1; row < negativeCount.Length; row++)
        {
            var subtract = _count > 0 && chance > Rng.Range(0, 100);
            negativeCount[row] = subtract ? Subtracted : Added;
            chance = subtract ? 0 : chance + _per;
            if (subtract)
                _count--;
        }
    }

    /// <summary>The percentage by which the chance of a subtraction grows per row.</summary>
    public static float reTurnPer(int _count, int _kou) => 100f / (_kou / 2);

    /// <summary>Draws row <paramref name="_index"/> of the planned question.</summary>
    public static int getquesetion(int _level, int _index)
    {
        var term = negativeCount[_index] == Subtracted
            ? -Rng.Range(randCount[_level], Math.Min(allans, randCount[_level + 1]))
            : Rng.Range(randCount[_level], randCount[_level + 1]);
        allans += term;
        return term;
    }

    /// <summary>Whether no running total of the terms drops below zero.</summary>
    public static bool ChecKtestPlus(decimal[] _que)
    {
        var total = 0m;
        return _que.All(term => (total += term) >= 0);
    }

    static long[] DrawMixedQuestion(int rows, int digits)
    {
        var terms = new long[rows];
        var signs = SignPool(rows, alwaysAdded: 1);
        var total = 0L;
        for (var row = 0; row < rows; row++)
        {
            var sign = Added;
            if (CrosscountRang[digits] < total)
                sign = Rng.Take(signs);
            else if (row > 0)
                signs.Remove(Added);
            var size = DrawTerm(digits);
            if (sign == Subtracted && size > total)
                size = DrawTermUpTo(digits, total);
            terms[row] = sign * size;
            total += terms[row];
        }
        return terms;
    }

    static long[] DrawCrossQuestion(int rows, int shortDigits)
    {
        const int AlwaysAdded = 2;
        var terms = new long[rows];
        var signs = SignPool(rows, AlwaysAdded);
        var total = 0L;
        for (var row = 0; row < rows; row++)
        {
            var digits = row % 2 == 0 ? shortDigits + 1 : shortDigits;
            var sign = row < AlwaysAdded ? Added : Rng.Take(signs);
            if (sign == Subtracted && CrosscountRang[digits] > total)
            {
                sign = Added;
                if (signs.IndexOf(Added) is >= 0 and var later)
                    signs[later] = Subtracted;
            }
            terms[row] = sign == Added ? DrawTerm(digits) : -DrawTermUpTo(digits, total);
            total += terms[row];
        }
        return terms;
    }

    static List<int> SignPool(int rows, int alwaysAdded)
    {
        var subtracted = rows < ReduceCount.Length ? ReduceCount[rows] : rows / 4;
        return [.. Enumerable.Range(0, Math.Max(rows - alwaysAdded, 0)).Select(index => index < subtracted ? Subtracted : Added)];
    }

    static long DrawTerm(int digits) => (long)Rng.Range(CrosscountRang[digits], CrosscountRang[digits + 1]);

    // A long total can round upwards on its way into single precision, hence the second bound.
    static long DrawTermUpTo(int digits, long total) =>
        Math.Min(total, (long)Rng.Range(CrosscountRang[digits], Math.Min(total, CrosscountRang[digits + 1])));
}
