namespace Velquorin.Game;

/// <summary>Works a chain of numbers and operators from left to right, with no precedence.</summary>
static class QuestionSolver
{
    public const string ADD = "+";
    public const string SUB = "-";
    public const string MUL = "*";
    public const string DIV = "/";

    public static double Solve(List<double> numbers, List<string> operators)
    {
        var result = numbers[0];
        for (var i = 1; i < numbers.Count; i++)
            result = Caculate(result, numbers[i], operators[i - 1]);
        return result;
    }

    /// <summary>Texts that are not numbers are skipped.</summary>
    public static double Solve(List<string> numbers, List<string> operators) =>
        Solve([.. numbers.Where(text => double.TryParse(text, out _)).Select(double.Parse)], operators);

    /// <summary>An unknown operator gives the most negative 64-bit integer.</summary>
    public static double Caculate(double num1, double num2, string? operatorString) => operatorString switch
    {
        ADD => num1 + num2,
        SUB => num1 - num2,
        MUL => num1 * num2,
        DIV => num1 / num2,
        _ => long.MinValue,
    };
}
