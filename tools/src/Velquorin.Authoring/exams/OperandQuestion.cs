namespace Velquorin.Authoring;

/// <summary>Two factors and their product, or a dividend, its divisor and their quotient.</summary>
readonly record struct OperandQuestion(decimal First, decimal Second, decimal Key)
{
    public static OperandQuestion Parse(string text)
    {
        var numbers = PaperText.ParseTerms(text.Replace('=', '_'));
        return new OperandQuestion(numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>The stored form, with or without thousands separators in the first number.</summary>
    public string Text(bool separated) => $"{(separated ? First.ToString("N" + First.Scale) : First)}_{Second}={Key}";
}
