namespace Velquorin.Game;

// Generators for drafting new papers from patterns.
static partial class testQueDate
{
    static readonly int[] rangCount = [0, 1, 10, 100, 1000, 10000, 100000, 1000000, 10000000, 100000000];

    /// <summary>One question of a <see cref="QuestionPattern"/> with rows of up to eight digits, none of them 0.</summary>
    public static decimal[] getque(string _typeMessage)
    {
        var pattern = new QuestionPattern(_typeMessage, rangCount);
        var question = pattern.NewQuestion();
        for (var attempt = 0; attempt < QuestionPattern.Attempts; attempt++)
        {
            Array.Clear(question);
            if (pattern.TryFill(question, attempt) && !question.Contains(0))
                break;
            Log.Debug($"clear:{false}");
        }
        return question;
    }

    /// <summary>One question of a <see cref="QuestionPattern"/> whose answer is negative, where the pattern allows that.</summary>
    public static decimal[] getqueMinus(string _typeMessage)
    {
        var pattern = new QuestionPattern(_typeMessage, rangCount);
        var question = pattern.DrawLeaningNegative();
        var attempts = 1;
        for (; attempts < QuestionPattern.Attempts && question.Sum() >= 0; attempts++)
            question = pattern.DrawLeaningNegative();
        Log.Debug($"ReLoadCount {attempts}");
        return question;
    }

    /// <summary>Two factors per pattern, such as "3.2_1": each operand's whole digits and, after a point, its decimals.</summary>
    public static List<decimal[]> GetTestData_mul(string[] _quetype) => [.. _quetype.Select(DrawOperands)];

    /// <summary>A dividend and a divisor per pattern, which divide exactly where their shapes allow that.</summary>
    public static List<decimal[]> GetTestData_div(string[] _quetype) => [.. _quetype.Select(DrawDivision)];

    static decimal[] DrawOperands(string pattern) => Array.ConvertAll(pattern.Split('_'), DrawOperand);

    static decimal[] DrawDivision(string pattern)
    {
        for (var attempt = 0; attempt < QuestionPattern.Attempts; attempt++)
        {
            var operands = DrawOperands(pattern);
            var (dividend, divisor) = (operands[0], operands[1]);
            var exact = dividend - dividend % divisor;
            if (exact > divisor && exact.Scale == dividend.Scale && $"{exact}".Length == $"{dividend}".Length)
                return [exact, divisor];
        }
        return DrawOperands(pattern);
    }

    /// <summary>Draws again while the operand is 0 or 1 or ends in an idle decimal 0.</summary>
    static decimal DrawOperand(string shape)
    {
        var digits = Array.ConvertAll(shape.Split('.'), int.Parse);
        var decimals = digits.ElementAtOrDefault(1);
        var operand = 0m;
        for (var attempt = 0; attempt < QuestionPattern.Attempts; attempt++)
        {
            var fraction = Rng.Range(0, rangCount[decimals + 1]);
            var value = Rng.Range(rangCount[digits[0]], rangCount[digits[0] + 1]) + (decimal)fraction / rangCount[decimals + 1];
            operand = ParseNumber(value.ToString($"N{decimals}"));
            if (decimals > 0 ? fraction % 10 != 0 : operand > 1)
                break;
        }
        return operand;
    }
}
