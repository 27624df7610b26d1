namespace Velquorin.Game;

// The six groups of the competition. A group's table holds the number of rounds, the points by rows shown (the last being the reward for
// all rows), the time rewards as seconds&points, and a FlashRoundSetting for each round.
sealed partial class heartGameCon
{
    public const int GroupF = 5;

    const int FirstRoundEntry = 3;

    public static readonly string[] LevelName = ["Group A", "Group B", "Group C", "Group D", "Group E", "Group F"];

    public static readonly string[] LevelName2 =
    [
        "Image computing 8th to 11th Grade", "Image computing 6th to 9th Grade", "Image computing 4th to 7th Grade",
        "Image computing 2nd to 5th Grade", "Image computing 3rd to 1st Grade", "Image computing Dan",
    ];

    static readonly string[] RoundNames = ["", "First Round", "Second Round", "Third Round", "Forth Round", "Fifth Round"];

    static readonly string[] DataA =
    [
        "5", "0_30_60_90_120_150_300", "1.2&15_1.4&12_1.6&9_1.8&6_2&3",
        "0_120_1/1&6&6", "0_120_1/1&6&6", "0_120_1/1&6&6", "1_120_1/2&4&6", "1_120_1/2&4&6",
    ];

    static readonly string[] DataB =
    [
        "5", "0_35_70_105_140_175_210_240_300", "1.2&15_1.4&12_1.6&9_1.8&6_2&3",
        "0_120_1/1&8&8", "0_120_1/1&8&8", "0_120_1/1&8&8", "1_120_2/1&5&8", "1_120_2/1&5&8",
    ];

    static readonly string[] DataC =
    [
        "5", "0_50_100_150_200_250_300_350_300", "1.4&15_1.6&12_1.8&9_2&6_2.2&3",
        "0_120_1/1&8&8", "0_120_1/1&8&8", "0_120_1/1&8&8", "1_120_1/2&8&12", "0_120_2/2&8&16",
    ];

    static readonly string[] DataD =
    [
        "5", "0_60_120_170_220_270_320_370_420_470_300", "1.8&15_2&12_2.2&9_2.4&6_2.6&3",
        "0_120_2/2&8&16", "0_120_2/2&8&16", "0_120_2/2&8&16", "1_120_2/3&10&25", "1_120_2/3&10&25",
    ];

    static readonly string[] DataE =
    [
        "5", "0_70_140_210_280_350_420_490_560_630_300", "2.4&15_2.6&12_2.8&9_3&6_3.2&3",
        "0_120_2/2&10&20", "1_120_2/3&10&25", "0_120_3/3&10&30", "1_120_3/4&10&35", "0_120_4/4&10&40",
    ];

    static readonly string[] DataF =
    [
        "5", "0_80_160_240_320_400_480_560_640_720_300", "2.6&15_2.8&12_3&9_3.2&6_3.4&3",
        "0_120_3/3&10&30", "0_120_3/3&10&30", "0_120_3/3&10&30", "0_120_4/4&10&40", "1_120_3/4/5&10&40",
    ];

    /// <summary>By rocket level: the blank seconds before each row, and what the final score is multiplied by.</summary>
    public static readonly (float Gap, float Multiplier)[] RocketSpeeds = [(0.65f, 1), (0.45f, 1.1f), (0.35f, 1.2f), (0.25f, 1.3f)];

    /// <summary>The bonus of a rocket level, such as "20%".</summary>
    public static string RocketBonus(int level) => $"{level * 10}%";

    public static string[] TableOfGroup(int group) => group switch
    {
        0 => DataA,
        1 => DataB,
        2 => DataC,
        3 => DataD,
        4 => DataE,
        _ => DataF,
    };

    static string GroupText(int group) => $"{LevelName[group]} {LevelName2[group]}";

    /// <summary>The longer numbers of the last rounds score as if so many more rows had been shown. Rounds count from 0.</summary>
    static int RowsAdded(int group, int round) => (group, round) switch
    {
        (0 or 3, 3 or 4) => 2,
        (1, 3 or 4) or (2, 3) => 3,
        _ => 0,
    };
}
