namespace Velquorin.Authoring;

/// <summary>Random sources that give the same tables on every run.</summary>
static class Seeds
{
    /// <summary>A source of its own for each name, so that changing one table leaves the others as they are.</summary>
    public static Random For(string name) => new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
}
