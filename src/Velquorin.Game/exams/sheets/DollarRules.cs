namespace Velquorin.Game;

/// <summary>
/// How products and quotients are rounded in the higher abacus grades: the first five of every ten questions are amounts of money,
/// the others keep <paramref name="ansDotlenth"/> decimals at most.
/// </summary>
sealed record DollarRules(int ansDotlenth, string Hint)
{
    const int Block = 10;
    const string Opening = "Answers with dollar sign should be rounded to the nearest hundredths. Otherwise, to the nearest ";

    /// <summary>The rules of an exam kind and level, if it has any.</summary>
    public static DollarRules? Of(int kind, int level) => (kind, level) switch
    {
        (ExamKind.Abacus, 9) => new(3, Opening + "thousandths."),
        (ExamKind.Abacus, 10 or 11) => new(4, Opening + "ten thousandths"),
        (ExamKind.Abacus, >= 12) => new(5, Opening + "hundred thousandths."),
        _ => null,
    };

    /// <summary>Whether the question at a position carries the dollar sign.</summary>
    public static bool nameSignMark(int position) => position % Block < Block / 2;

    /// <summary>A stored key in the form that the pupil is to type.</summary>
    public string AsTyped(string key, int position) =>
        nameSignMark(position) ? SheetText.Fixed(key, SheetText.CentPlaces) : SheetText.Fixed(key, ansDotlenth).TrimEnd('0').TrimEnd('.');
}
