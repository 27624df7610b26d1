namespace Velquorin.Game;

/// <summary>What an examination earns: its text, its coins, and the report's code (0 failed, 1 passed, 2 to 11 the DAN ranks).</summary>
sealed record ExamVerdict(string Text, int GetCoin, int clear)
{
    public const int DanLevel = 14;
    const int PassMark = 70;

    public static readonly ExamVerdict Failed = new("Didn't Pass", 0, 0);

    /// <summary>The lowest score of each DAN rank.</summary>
    public static readonly int[] DanBands = [80, 90, 100, 110, 120, 130, 140, 160, 180, 200];

    static readonly int[] zhuTestCoin = [10, 20, 40, 60, 150, 200, 300, 400, 500, 600, 650, 700, 750, 800];
    static readonly int[] heartTestCoin = [5, 10, 15, 20, 60, 80, 100, 150, 190, 230, 270, 310, 350, 390];
    static readonly string[] Ordinals = ["1st", "2nd", "3rd", "4th", "5th", "6th", "7th", "8th", "9th", "10th"];

    public bool Passed => clear > 0;

    /// <summary>Judges an abacus examination by its lowest section score, and an image-computing one by its total.</summary>
    public static ExamVerdict Of(int kind, int level, params int[] sectionScores)
    {
        var score = kind == ExamKind.Abacus ? sectionScores.Min() : sectionScores.Sum();
        if (level < DanLevel)
            return score >= PassMark ? Grade(kind, level) : Failed;
        var band = Array.FindLastIndex(DanBands, lowest => score >= lowest);
        return band < 0 ? Failed : Dan(kind, band);
    }

    /// <summary>The lowest score that passes a level.</summary>
    public static int PassMarkOf(int level) => level < DanLevel ? PassMark : DanBands[0];

    public static ExamVerdict Grade(int kind, int level) => new("Pass", (kind == ExamKind.Abacus ? zhuTestCoin : heartTestCoin)[level], 1);

    public static ExamVerdict Dan(int kind, int band) =>
        new($"{Ordinals[band]} DAN", kind == ExamKind.Abacus ? 1000 + 200 * band : 500 + 100 * band, band + 2);
}
