using System.Globalization;
using System.Text;

namespace Velquorin.Server;

/// <summary>Text that others will see: without format characters, which could hide a name or turn a row of a ranking around.</summary>
static class ShownText
{
    public static string Clean(string text) =>
        text.EnumerateRunes().Any(IsFormat) ? string.Concat(text.EnumerateRunes().Where(rune => !IsFormat(rune))) : text;

    static bool IsFormat(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
}
