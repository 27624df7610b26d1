namespace Velquorin.Authoring;

/// <summary>The stored form of questions and papers, such as "2_5_-6=1#7_9_5=21".</summary>
static class PaperText
{
    /// <summary>The terms as they are, each with the decimals it carries.</summary>
    public static string Terms(IEnumerable<decimal> terms) => string.Join('_', terms);

    public static decimal[] ParseTerms(string terms) => [.. terms.Split('_').Select(decimal.Parse)];

    /// <summary>The same number without trailing zeros in its fraction.</summary>
    public static decimal Trimmed(decimal number) => decimal.Parse(number.ToString("0.############################"));

    public static string Question(IEnumerable<decimal> terms, decimal key) => $"{Terms(terms)}={key}";

    public static string Paper(IEnumerable<string> questions) => string.Join('#', questions);
}
