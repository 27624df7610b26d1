namespace Velquorin.Game;

/// <summary>The four-term formulas of the practice list, by the bead rule they train.</summary>
static class teachPlay_datebase
{
    /// <summary>The table of basic fingering, which every type without a table of its own gives.</summary>
    public const int BasicFingering = -1;

    static readonly string[] par_0 = Formula.Table(nameof(par_0));
    static readonly string[] par_1 = Formula.Table(nameof(par_1));
    static readonly string[] par_2 = Formula.Table(nameof(par_2));
    static readonly string[] par_3 = Formula.Table(nameof(par_3));
    static readonly string[] par_4 = Formula.Table(nameof(par_4));
    static readonly string[] par_5 = Formula.Table(nameof(par_5));
    static readonly string[] par_6 = Formula.Table(nameof(par_6));

    public static List<int[]> allPlayingdata(int _type)
    {
        var records = _type switch
        {
            0 => par_1,
            1 => par_2,
            2 => par_3,
            3 => par_4,
            4 => par_5,
            5 => par_6,
            _ => par_0,
        };
        return [.. records.Select(QuestionRecord.Parse)];
    }
}
