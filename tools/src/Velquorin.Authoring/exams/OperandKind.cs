namespace Velquorin.Authoring;

/// <summary>
/// A kind of multiplication or division question, in shapes of whole digits and decimals: "3.2x4" multiplies a number such as
/// 517.38 by one of four digits; "6.2/4=2.2" is an exact division with the shape of its quotient, and "?/2=3" one whose whole
/// dividend may have any length; "2.2/0.4" is a division that never comes to an end.
/// </summary>
sealed record OperandKind(bool Divides, Row? First, Row Second, Row? Quotient)
{
    bool Terminates => !Divides || Quotient is not null;

    /// <summary>A list of kinds with blanks between them, where "*3" after a kind stands for three of it.</summary>
    public static IEnumerable<OperandKind> ParseList(string kinds) => kinds.Split(' ').Select(entry => entry.Split('*'))
        .SelectMany(entry => Enumerable.Repeat(Parse(entry[0]), entry is [_, var times] ? int.Parse(times) : 1));

    public OperandQuestion Draw(Random random)
    {
        if (!Divides)
        {
            var (first, second) = Both(random, First!.Value);
            return new OperandQuestion(first, second, PaperText.Trimmed(first * second));
        }
        if (Quotient is { } quotient)
            return Draws.Until(() => Exact(random, quotient), drawn => First is null || ExamNumbers.ShapeOf(drawn.First) == First);

        var (dividend, divisor) = Draws.Until(() => Both(random, First!.Value), pair => !ExamNumbers.Terminates(pair.Other, pair.Second));
        return new OperandQuestion(dividend, divisor, ExamNumbers.Quotient(dividend, divisor));
    }

    /// <summary>How well a set question stands in for one of this kind, with what matters most to a paper's mix first.</summary>
    public (bool, bool, bool, bool) Likeness(OperandQuestion question)
    {
        var second = ExamNumbers.ShapeOf(question.Second);
        return (
            Terminates == (!Divides || ExamNumbers.Terminates(question.First, question.Second)),
            Second.Digits + Second.Decimals == second.Digits + second.Decimals,
            First is { Decimals: > 0 } == question.First.Scale > 0,
            Second == second);
    }

    static OperandKind Parse(string kind)
    {
        var shapes = Array.ConvertAll(kind.Split('x', '/', '='), ParseShape);
        return new OperandKind(kind.Contains('/'), shapes[0], shapes[1]!.Value, shapes.ElementAtOrDefault(2));
    }

    static Row? ParseShape(string shape) => shape.Split('.') switch
    {
        ["?"] => null,
        [var digits, var decimals] => new Row(int.Parse(digits), int.Parse(decimals)),
        _ => new Row(int.Parse(shape)),
    };

    (decimal Other, decimal Second) Both(Random random, Row other) =>
        (ExamNumbers.Operand(random, other), ExamNumbers.Operand(random, Second));

    OperandQuestion Exact(Random random, Row quotientShape)
    {
        var (quotient, divisor) = Both(random, quotientShape);
        return new OperandQuestion(PaperText.Trimmed(quotient * divisor), divisor, quotient);
    }
}
