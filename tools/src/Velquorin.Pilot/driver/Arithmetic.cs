namespace Velquorin.Piloting;

/// <summary>Works out questions from the texts that a screen showed.</summary>
public static class Arithmetic
{
    /// <summary>The answer to a multiplication or a division, or the sum of terms that stand apart by blanks or on lines.</summary>
    public static long Solve(string question)
    {
        var terms = Array.ConvertAll(question.Split([' ', '\n', 'x', '×', '÷'], StringSplitOptions.RemoveEmptyEntries), Number);
        return question.Contains('÷') ? terms[0] / terms[1] : HasOperands(question) ? terms[0] * terms[1] : terms.Sum();
    }

    /// <summary>Whether a text is a multiplication or a division.</summary>
    public static bool HasOperands(string text) => text.Split('x', '×', '÷').Length == 2;

    /// <summary>A number that may have thousands separators.</summary>
    public static long Number(string text) => long.Parse(text.Replace(",", ""));
}
