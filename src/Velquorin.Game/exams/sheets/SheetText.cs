namespace Velquorin.Game;

/// <summary>How the answer sheets write numbers, and read the texts that the keypad makes.</summary>
static class SheetText
{
    public const int CentPlaces = 2;

    /// <summary>A number of a question, in thousands; one too large for that is written plainly.</summary>
    public static string Term(decimal value, int decimals) =>
        decimal.Truncate(value) is < int.MinValue or > int.MaxValue ? value.ToString() : value.ToString($"N{decimals}");

    /// <summary>An entry in thousands, with its decimals as typed. What is no number yet, such as a lone minus, stays as it is.</summary>
    public static string Entry(string typed)
    {
        var point = typed.IndexOf('.');
        var whole = point < 0 ? typed : typed[..point];
        var sign = whole.StartsWith('-') ? "-" : "";
        return decimal.TryParse(whole, out var value) ? $"{sign}{Math.Abs(value):N0}{typed[whole.Length..]}" : typed;
    }

    /// <summary>What an entry is worth; 0 when it is empty or no number.</summary>
    public static decimal ValueOf(string typed) => decimal.TryParse(typed, out var value) ? value : 0;

    /// <summary>A key with exactly this many decimals, halves rounded away from zero.</summary>
    public static string Fixed(string key, int decimals) => Fixed(ValueOf(key), decimals);

    /// <inheritdoc cref="Fixed(string, int)"/>
    public static string Fixed(decimal value, int decimals) =>
        Math.Round(value, decimals, MidpointRounding.AwayFromZero).ToString($"F{decimals}");

    /// <summary>The number of entries with nothing typed.</summary>
    public static int CountEmpty(string[] entries) => entries.Count(entry => entry == "");

    /// <summary>A text without its last character.</summary>
    public static string BackAns(string text) => text == "" ? "" : text[..^1];

    /// <summary>Whether a text holds a point.</summary>
    public static bool checkDotOn(string text) => text.Contains('.');

    /// <summary>The number of characters after the point.</summary>
    public static int checkAnaDotLenth(string text) => checkDotOn(text) ? text.Length - text.IndexOf('.') - 1 : 0;
}
