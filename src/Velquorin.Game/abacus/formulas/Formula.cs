namespace Velquorin.Game;

/// <summary>A demonstration formula: signed terms, two factors, or a dividend and a divisor. Its type is a <see cref="Track"/>.</summary>
static class Formula
{
    /// <summary>Stands between a quotient and its remainder.</summary>
    public const string RemainderDots = "......";

    /// <summary>The type of the formulas that a lesson teaches.</summary>
    public static int TypeOfLesson(int lesson) => lesson switch
    {
        Lesson.Multiplication => Track.Mul,
        Lesson.Division => Track.Div,
        _ => Track.Plus,
    };

    /// <summary>Reads one of the embedded tables of records.</summary>
    public static string[] Table(string name) => Content.Files.Lines($"abacus/formulas/tables/{name}.txt");

    /// <summary>Writes signed terms on one line, as in 1+3-4+2.</summary>
    public static string Signed(IEnumerable<int> terms) =>
        string.Concat(terms.Select((term, i) => i > 0 && term >= 0 ? $"+{term}" : $"{term}"));

    /// <summary>The sum, the product or the whole quotient, with what a division leaves over.</summary>
    public static (long Value, int Remainder) Result(int[] formula, int type) => type switch
    {
        Track.Mul => ((long)formula[0] * formula[1], 0),
        Track.Div => (formula[0] / formula[1], formula[0] % formula[1]),
        _ => (formula.Sum(term => (long)term), 0),
    };

    public static string ResultText(int[] formula, int type)
    {
        var (value, remainder) = Result(formula, type);
        return remainder > 0 ? $"{value:N0}{RemainderDots}{remainder}" : $"{value:N0}";
    }
}
