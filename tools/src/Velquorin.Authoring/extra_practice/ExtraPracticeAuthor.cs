namespace Velquorin.Authoring;

/// <summary>The four banks of the extra practice.</summary>
sealed class ExtraPracticeAuthor : IAuthor
{
    public string Name => "extra-practice";

    public IEnumerable<Table> Write() => [.. FormulaLevels.Write(), .. TwoDigitLevels.Write(), .. ThreePlaceLevels.Write()];
}
