using System.Text.RegularExpressions;

namespace Velquorin.Game;

/// <summary>Works and history lines are stored as fields joined by "_".</summary>
static partial class StoredLine
{
    /// <summary>Splits a line, keeping whole the image-computing level names that hold "_figures:".</summary>
    public static string[] Fields(string line) => Separator().Split(line);

    [GeneratedRegex("_(?!figures:)")]
    private static partial Regex Separator();
}
