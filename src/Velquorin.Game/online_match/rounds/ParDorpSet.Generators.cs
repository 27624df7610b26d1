namespace Velquorin.Game;

// Drawing a question's numbers, and what it is worth.
sealed partial class ParDorpSet
{
    const float RowsPerFullScore = 150;

    static readonly int[] ansMaxScorePlus = [0, 200, 1150, 3600, 10000, 60000, 250000, 600000, 1200000];
    static readonly int[] ansMaxScoreMul = [0, 4, 20, 50, 100, 450, 3000, 17000, 32000, 70000, 130000, 350000, 750000];

    static readonly int[] ansMaxScoreDiv =
        [100, 200, 300, 400, 500, 500, 500, 600, 600, 600, 700, 700, 800, 800, 900, 900, 1000, 1000, 1100, 1200];

    /// <summary>An addition of <paramref name="_long"/> terms of <paramref name="_level"/> digits.</summary>
    public static string setquestion_long(int _long, int _level) =>
        string.Join('_', gamedate.setquestion_long(_long, _level, _plusMode: 0));

    public static string getquesetion_mul(int _wei1, int _wei2) => gamedate.getquesetion_mul(_wei1, _wei2).Replace('X', 'x');

    public static string getquesetion_div(int _wei1, int _wei2) => string.Join('/', getDivQue(_wei1, _wei2));

    /// <summary>Dividend and divisor of an exact division.</summary>
    public static long[] getDivQue(int _wei1, int _wei2) => gamedate.getDivQue(_wei1, _wei2);

    /// <summary>The points of an addition of <paramref name="_kou"/> terms of <paramref name="_level"/> digits.</summary>
    public static int AnsGetScorePlus(int _level, int _kou) =>
        Math.Max(1, _kou * (int)MathF.Round(ansMaxScorePlus[_level] / RowsPerFullScore));

    /// <summary>A multiplication's level: its digits, a one-digit factor not counted.</summary>
    public static int setMulExLevel(int wei1, int wei2) => exPluscon.setMulExLevel(wei1, wei2);

    /// <summary>The points that a preset notes for a multiplication's level.</summary>
    public static int AnsGetScoreMul(int _level) => Math.Max(1, ansMaxScoreMul[_level]);

    /// <summary>The points that a preset notes for a division's size.</summary>
    public static int AnsGetScoreDiv(int _level) => Math.Max(1, ansMaxScoreDiv[_level]);
}
