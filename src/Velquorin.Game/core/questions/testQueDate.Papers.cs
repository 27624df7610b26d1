using System.Globalization;

namespace Velquorin.Game;

// A paper is one text: questions joined by "#", each of them "question=answer", where the answer "-1" means "compute it".
static partial class testQueDate
{
    const string ComputedAnswer = "-1";

    /// <summary>The "_"-joined terms of each question of a paper.</summary>
    public static List<decimal[]> GetTestDataF(string _que)
    {
        var questions = new List<decimal[]>();
        foreach (var question in _que.Split('#'))
        {
            Log.Debug(question);
            questions.Add(ParseNumbers(QuestionPart(question), '_'));
        }
        return questions;
    }

    /// <summary>The terms of each question of a paper that carries no answers.</summary>
    public static List<decimal[]> GetTestData_div2(string _que)
    {
        Log.Debug(nameof(GetTestData_div2));
        return GetTestDataF(_que);
    }

    /// <summary>The answer text of each question of a paper, as stored or computed.</summary>
    public static List<string> GetTestDataAns(string _que) =>
    [
        .. from question in _que.Split('#')
           let parts = question.Split('=')
           select parts[1] == ComputedAnswer ? SetAns(parts[0]) : parts[1],
    ];

    /// <summary>The product, the quotient or the sum that a question asks for, with the decimal places of the exact arithmetic.</summary>
    public static string SetAns(string _que)
    {
        if (_que.Contains('×'))
            return ParseNumbers(_que, '×').Aggregate((left, right) => left * right).ToString();
        if (_que.Contains('÷'))
            return ParseNumbers(_que, '÷').Aggregate((left, right) => left / right).ToString();
        return ParseNumbers(_que, '_').Sum().ToString();
    }

    /// <summary>The cells of an account table.</summary>
    public static decimal[] GetTestDataFHV(string _que) => ParseNumbers(_que, '_');

    /// <summary>The two factors of each "×" question of a paper.</summary>
    public static List<decimal[]> GetTestDataFDRUVMUL(string _que) => ParseOperands(_que, '×');

    /// <summary>The dividend and the divisor of each "÷" question of a paper.</summary>
    public static List<decimal[]> GetTestDataFDRUVDIV(string _que) => ParseOperands(_que, '÷');

    /// <summary>A number text without its thousands separators; "-1" when it is no number.</summary>
    public static string ChangeDotCount(string _count)
    {
        var plain = _count.Replace(",", "");
        if (decimal.TryParse(plain, CultureInfo.InvariantCulture, out _))
            return plain;
        Log.Debug("wrong " + _count);
        return "-1";
    }

    static List<decimal[]> ParseOperands(string paper, char sign) =>
        [.. paper.Split('#').Select(question => Array.ConvertAll(QuestionPart(question).Split(sign), ParseOperand))];

    static decimal ParseOperand(string text) => ParseNumber(text.Contains(',') ? ChangeDotCount(text) : text);

    static string QuestionPart(string question) => question.Split('=')[0];

    static decimal[] ParseNumbers(string text, char separator) => Array.ConvertAll(text.Split(separator), ParseNumber);

    static decimal ParseNumber(string text) => decimal.Parse(text, CultureInfo.InvariantCulture);
}
