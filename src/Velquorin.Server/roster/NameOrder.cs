using System.Text;

namespace Velquorin.Server;

/// <summary>
/// Puts names in the order of a class register: letters with accents or strokes stand with their plain letter ("Émile" before "Zoë",
/// "Łukasz" among the L), case aside; names that differ only there keep the plain letter first. The program carries no culture data,
/// so this order is the same for every school's language.
/// </summary>
sealed class NameOrder : IComparer<string>
{
    public static readonly NameOrder Instance = new();

    /// <summary>The plain letters of the Latin letters with marks, lowercase; each group's letters fold to the text after the colon.</summary>
    static readonly Dictionary<char, string> Folds = new[]
    {
        "àáâãäåāăą:a", "æǽ:ae", "çćĉċč:c", "ďđð:d", "èéêëēĕėęě:e", "ĝğġģ:g", "ĥħ:h", "ìíîïĩīĭįı:i", "ĳ:ij", "ĵ:j", "ķ:k",
        "ĺļľŀł:l", "ñńņňŉŋ:n", "òóôõöøōŏő:o", "œ:oe", "ŕŗř:r", "śŝşšș:s", "ß:ss", "ţťŧț:t", "ùúûüũūŭůűų:u", "ŵ:w", "ýÿŷ:y",
        "źżž:z", "þ:th",
    }.SelectMany(line => line.Split(':') is [var letters, var plain] ? letters.Select(letter => (letter, plain)) : [])
        .ToDictionary(pair => pair.letter, pair => pair.plain);

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        if (x is null || y is null)
            return x is null ? -1 : 1;
        var (lowerX, lowerY) = (x.ToLowerInvariant(), y.ToLowerInvariant());
        var order = string.CompareOrdinal(Plain(lowerX), Plain(lowerY));
        if (order == 0)
            order = string.CompareOrdinal(lowerX, lowerY);
        return order != 0 ? order : string.CompareOrdinal(x, y);
    }

    /// <summary>A lowercase name with its letters folded to their plain letters.</summary>
    static string Plain(string lower)
    {
        var plain = new StringBuilder(lower.Length);
        foreach (var letter in lower)
        {
            if (Folds.TryGetValue(letter, out var folded))
                plain.Append(folded);
            else
                plain.Append(letter);
        }
        return plain.ToString();
    }
}
