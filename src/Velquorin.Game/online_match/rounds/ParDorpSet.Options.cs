namespace Velquorin.Game;

// What the editor offers. Presets and stages store positions in these lists, so only ever append to them.
sealed partial class ParDorpSet
{
    public const int MostQuestions = 10;

    /// <summary>The display time that stands for one taken from the question's length.</summary>
    public const string PresetTime = "0";

    public static readonly int[] MinMaxQueCount = [5, 6, 7, 8, 9, MostQuestions];
    public static readonly string[] AnsType = ["Addition", "Multiplication", "Division"];
    public static readonly string[] AnsTime = ["3", "4", "5", "6", "7", "8", "9", "10"];

    /// <summary>The seconds between an addition's terms.</summary>
    public static readonly string[] appTimeSpace =
        ["0.05", "0.10", "0.15", "0.20", "0.40", "0.65", "0.80", "1.00", "1.40", "1.60", "1.80", "2.00"];

    /// <summary>The seconds that a number is displayed.</summary>
    public static readonly string[] appTimeCount =
    [
        "0.05", "0.10", "0.15", "0.20", "0.40", "0.65", "0.80", "1.00", "1.40", "1.60", "1.80", "2.00", "3.00",
        "4.00", "5.00", "6.00", "7.00", "8.00", "9.00", "10.00", "11.00", "12.00", "13.00", "14.00", "15.00", PresetTime,
    ];

    /// <summary>The digits of an addition's terms.</summary>
    public static readonly int[] PlusWei = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>The rows of an addition.</summary>
    public static readonly int[] PlusKou = [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];

    /// <summary>The digits of the two factors.</summary>
    public static readonly (int First, int Second)[] MulWei =
        [(2, 1), (3, 1), (2, 2), (2, 3), (3, 2), (3, 3), (3, 4), (4, 3), (4, 4), (4, 5), (5, 4), (5, 5), (5, 6), (6, 5), (6, 6)];

    public static readonly int[] MulWeiScore = [1000, 1500, 2000, 3000, 3000, 4000, 5000, 5000, 6000, 7000, 7000, 8000, 9000, 9000, 10000];

    /// <summary>The digits of dividend and divisor.</summary>
    public static readonly (int First, int Second)[] DivWei =
    [
        (2, 1), (3, 1), (4, 1), (4, 2), (5, 2), (5, 3), (6, 2), (6, 3), (6, 4), (7, 3),
        (7, 4), (8, 4), (8, 5), (9, 4), (9, 5), (10, 5), (10, 6), (11, 5), (11, 6),
    ];

    public static readonly int[] DivScore =
        [1000, 1250, 1500, 2000, 3000, 4000, 4000, 5000, 6000, 6000, 7000, 8000, 9000, 9000, 10000, 11000, 12000, 12000, 13000];

    /// <summary>The settings of the standard stages, which <see cref="worldmatchTea.quesNames2"/> names.</summary>
    public static readonly string[][] queCASEES =
    [
        ["0", "0_7_100_2#0_7_150_2#1_7_200_2#12_7_300_2#12_7_250_1", "1_2#1_4#1_6#1x1#1/1"],
        ["0", "0_7_100_3#0_7_150_3#0_7_200_3#12_7_350_3#12_7_300_2", "2_1#2_2#2_3#2x2#2/2"],
        ["0", "0_7_200_4#0_7_250_4#0_7_300_4#13_7_500_4#12_7_400_3", "3_1#3_2#3_3#4x4#3/3"],
        ["0", "0_7_900_4#12_7_900_4#13_7_2200_4#12_7_300_3#12_7_800_4", "4_2#5x5#7x7#5/5#7/7"],
        [
            "4",
            "0_7_2500_5#14_7_2400_4#13_7_1000_3#0_7_3500_5#14_7_4000_4#14_7_1500_4#0_7_4500_5#16_7_7600_5#17_7_4000_4",
            "4_2#6x6#7/7#4_3#7x7#10/10#4_4#8x8#11/11",
        ],
    ];
}
