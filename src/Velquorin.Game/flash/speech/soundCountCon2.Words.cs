/*
 * Turns a number into English words by cutting its comma-separated form into groups of three
 * digits. GroupWords words each group, and GetEnString adds the group's scale word. The sign is
 * dropped here, since SignWord supplies "minus" between rows.
 */
namespace Velquorin.Game;

// Numbers in English words.
sealed partial class soundCountCon2
{
    public static readonly string[] OneCountEn = ["", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    /// <summary>The speech host knows how "seveteen" sounds.</summary>
    public static readonly string[] TenCountEn =
        ["ten", "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seveteen", "eighteen", "nineteen"];

    public static readonly string[] OverTenCountEn =
        ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>The word after a group of three digits, by its place from the right.</summary>
    static readonly string[] OverHunderGroup = ["", "thousand", "million", "billion", "trillion", "quadrillion", "quintillion"];

    /// <summary>The words of a number's magnitude, each followed by a blank.</summary>
    public static string GetEnString(long _count)
    {
        var groups = keyPadInput.SetDotInValue(_count).TrimStart('-').Split(',');
        var words = new List<string>();
        foreach (var (index, group) in groups.Index())
        {
            words.AddRange(GroupWords(group));
            // In 1,000,005 the first group takes entry 2, "million", and "000" adds nothing. The
            // seven entries reach as far as a long does.
            if (groups.Length > 1 && group != "000")
                words.Add(OverHunderGroup[groups.Length - 1 - index]);
        }
        return string.Concat(words.Select(word => word + " "));
    }

    static IEnumerable<string> GroupWords(string group)
    {
        var (hundreds, rest) = Math.DivRem(int.Parse(group), 100);
        var (tens, units) = Math.DivRem(rest, 10);
        if (hundreds > 0)
        {
            yield return OneCountEn[hundreds];
            yield return "hundred";
        }
        if (group.Length == 3 && rest == 0)
            yield break;
        // Only full groups take "and": 105 gives "one hundred and five", the 025 of 1,025 gives
        // "and twenty five", but 125 has none.
        if (group.Length == 3 && (hundreds == 0 || tens == 0))
            yield return "and";
        if (tens > 1)
            yield return OverTenCountEn[tens];
        yield return tens == 1 ? TenCountEn[units] : OneCountEn[units];
    }
}
