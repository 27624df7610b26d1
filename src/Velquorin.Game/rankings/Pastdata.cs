namespace Velquorin.Game;

/// <summary>
/// Sample results of a past international competition, best first. A row holds, joined by "#": the award code, the region, the right
/// answers of papers 1 to 6, the total and the score of the additional paper.
/// </summary>
static class Pastdata
{
    static readonly string[][] Groups =
        [.. DRUVQueData.GroupLetters.Select(letter => Content.Files.Lines($"rankings/past/DRUVPastDataGroup{letter}2018.txt"))];

    /// <summary>The rows of group 0 to 4, to be read only; null for any other index.</summary>
    public static string[]? GetDRUVData(int _lndex) => Groups.ElementAtOrDefault(_lndex);
}
