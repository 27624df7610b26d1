using System.Globalization;

namespace Velquorin.Game;

/// <summary>One question of a round, with its timing and its points.</summary>
/// <param name="quetype"><see cref="Addition"/>, <see cref="Multiplication"/> or <see cref="Division"/>.</param>
/// <param name="numbers">The terms, the two factors, or dividend and divisor.</param>
/// <param name="displayTime">Seconds that a number, or a whole product or quotient, stays on screen.</param>
/// <param name="hiddenTime">Seconds of blank screen before each.</param>
/// <param name="quescore">The question's points.</param>
/// <param name="answertime">Seconds allowed for the answer.</param>
sealed record matchquedata(int quetype, long[] numbers, float displayTime, float hiddenTime, int quescore, float answertime)
{
    public const int Addition = 0;
    public const int Multiplication = 1;
    public const int Division = 2;

    /// <summary>What is announced before the question is flashed.</summary>
    public string quemes => quetype switch
    {
        Multiplication => $"Multiplication {LengthOf(0)}x{LengthOf(1)}",
        Division => $"Division {LengthOf(0)}÷{LengthOf(1)}",
        _ => $"Addition & Subtraction {LengthOf(0)} Digit {numbers.Length} Rows",
    } + $" Time to answer: {answertime:F2}s";

    public long Answer => quetype switch
    {
        Multiplication => numbers[0] * numbers[1],
        // Dividing the smallest number by -1 would throw.
        Division => numbers[1] switch { 0 => 0, -1 => -numbers[0], var divisor => numbers[0] / divisor },
        _ => numbers.Aggregate((sum, term) => sum + term),
    };

    /// <summary>The question written out, up to and with its "=".</summary>
    public string Formula => string.Join(Operator, numbers.Select(number => $"{number:N0}")) + "=";

    string Operator => quetype switch { Multiplication => " x ", Division => " ÷ ", _ => "+" };

    /// <summary>The characters of a number, a minus sign included.</summary>
    public int LengthOf(int index) => numbers[index].ToString().Length;

    /// <summary>Reads a round's timing items and question items; null when any of them is malformed.</summary>
    public static List<matchquedata>? ParseRound(string timings, string questions)
    {
        var items = questions.Split('#');
        var round = timings.Split('#').Select((timing, index) => index < items.Length ? Parse(timing, items[index]) : null).ToList();
        return round.Contains(null) ? null : [.. round.OfType<matchquedata>()];
    }

    /// <summary>Null for a text that is no duration.</summary>
    public static float? Seconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) ? seconds : null;

    static matchquedata? Parse(string timing, string question)
    {
        var (kind, separator) = question.Contains('x') ? (Multiplication, 'x') : question.Contains('/') ? (Division, '/') : (Addition, '_');
        var terms = question.Split(separator);
        if (!terms.All(term => long.TryParse(term, out _)) || (kind != Addition && terms.Length != 2))
            return null;
        return timing.Split('_') is [var first, var second, var third, var fourth]
            && (Seconds(first), Seconds(second), Seconds(fourth)) is ({ } display, { } hidden, { } limit)
            && int.TryParse(third, out var points)
                ? new matchquedata(kind, [.. terms.Select(long.Parse)], display, hidden, points, limit)
                : null;
    }
}
