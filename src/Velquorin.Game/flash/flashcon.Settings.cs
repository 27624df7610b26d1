namespace Velquorin.Game;

// The settings, which outlive the scene, and the tables that they index.
sealed partial class flashcon
{
    public const int AddOnly = 0;
    public const int AddAndSubtract = 1;
    public const int CrossDigits = 2;

    public const int MostDigits = 12;
    public const int FewestRows = 2;
    public const int MostRows = 15;
    public const int UsualQuestions = 10;

    /// <summary>The shortest time that a number shows, and the step of the hand-set times.</summary>
    public const float TimeStep = 0.05f;

    /// <summary>A show time that follows the length of the question.</summary>
    const float AutomaticTime = 0;

    public static readonly string[] flashlevelName = ["Fast", "Mid", "Slow"];

    /// <summary>The speed levels of multiplication and division.</summary>
    public static readonly string[] flashlevelName_mul = ["Fast", "Slow"];

    /// <summary>The names of the cross-digit levels, which count from 1.</summary>
    public static readonly string[] CrossWeiName =
        ["", "2&1 digit", "3&2 digit", "4&3 digit", "5&4 digit", "6&5 digit", "7&6 digit", "8&7 digit"];

    static readonly (float Show, float Blank)[] flashLevelTime = [(0.05f, 0.15f), (0.05f, 0.65f), (0.05f, 1)];
    static readonly (float Show, float Blank)[] flashLevelTime_mul = [(0.2f, 0.15f), (AutomaticTime, 1)];
    static readonly (float Show, float Blank)[] flashLevelTime_div = flashLevelTime_mul;

    /// <summary>While true, the course choosers take the pupil's levels from the record.</summary>
    public static bool StartInGame { get; set; } = true;

    /// <summary>The <see cref="Track"/> of the game started last.</summary>
    public static int GameType { get; set; }

    /// <summary>The digits of a row in the free settings, otherwise the course level.</summary>
    public static int pluslevel { get; set; } = 1;

    /// <summary>The rows of a sum.</summary>
    public static int runTextCount { get; set; } = FewestRows;

    /// <summary>The index of an extra level in the free settings, otherwise the course level.</summary>
    public static int mullevel { get; set; }

    /// <inheritdoc cref="mullevel"/>
    public static int divlevel { get; set; }

    /// <summary>The seconds that a term, or a whole multiplication or division, stays on the board.</summary>
    public static float flashtime { get; set; } = TimeStep;

    /// <summary>The blank seconds before a term.</summary>
    public static float flashtime_im { get; set; } = 0.65f;

    /// <summary><see cref="AddOnly"/>, <see cref="AddAndSubtract"/> or <see cref="CrossDigits"/>.</summary>
    public static int PlusMode { get; set; }

    /// <summary>An index into <see cref="CrossWeiName"/>; 0 until cross-digit sums are first chosen.</summary>
    public static int CrossPlusLevel { get; set; }

    /// <summary>The high settings are open: times are set by hand and not by the speed levels.</summary>
    public static bool HeighSetMode { get; set; }

    /// <summary>The questions of a game.</summary>
    public static int allQuestion { get; set; } = UsualQuestions;

    public static int FlashSpeedLevel { get; set; } = 2;

    public static int FlashSpeedLevel_mul { get; set; } = 1;

    public static int FlashSpeedLevel_div { get; set; } = 1;

    /// <summary>Hand-set times do not hold in a quick match, where everyone plays at the published speed.</summary>
    public static bool HandTimed => HeighSetMode && QuickMode == NoContest;

    /// <summary>The name of an operation's speed level; empty when there is no such level.</summary>
    public static string SpeedName(int _type, int _Speed) => _type switch
    {
        Track.Plus => flashlevelName.ElementAtOrDefault(_Speed),
        Track.Mul or Track.Div => flashlevelName_mul.ElementAtOrDefault(_Speed),
        _ => null,
    } ?? "";

    static int SpeedLevelOf(int operation) => operation switch
    {
        Track.Mul => FlashSpeedLevel_mul,
        Track.Div => FlashSpeedLevel_div,
        _ => FlashSpeedLevel,
    };

    /// <summary>Brings the free settings into their tables: a course level or a published type may have left any number in them.</summary>
    void ClampFreeLevels()
    {
        if (freeModePlus)
            pluslevel = Math.Clamp(pluslevel, 1, MostDigits);
        if (freeModeMul)
            mullevel = Math.Clamp(mullevel, 0, gamedate.ExMulQueType.Length - 1);
        if (freeModediv)
            divlevel = Math.Clamp(divlevel, 0, gamedate.ExDivQueType.Length - 1);
        if (PlusMode == CrossDigits)
            CrossPlusLevel = Math.Clamp(CrossPlusLevel, 1, CrossWeiName.Length - 1);
        runTextCount = Math.Clamp(runTextCount, FewestRows, MostRows);
        FlashSpeedLevel = Math.Clamp(FlashSpeedLevel, 0, flashLevelTime.Length - 1);
        FlashSpeedLevel_mul = Math.Clamp(FlashSpeedLevel_mul, 0, flashLevelTime_mul.Length - 1);
        FlashSpeedLevel_div = Math.Clamp(FlashSpeedLevel_div, 0, flashLevelTime_div.Length - 1);
    }
}
