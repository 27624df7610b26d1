namespace Velquorin.Game;

// The digit level, 1 to 12, of a multiplication or a division.
sealed partial class exPluscon
{
    /// <summary>The extra course has one target per digit level.</summary>
    public const int TargetCount = 12;

    /// <summary>The level of a product by its factors' digit counts: their sum, in which a single digit counts nothing.</summary>
    public static int setMulExLevel(int wei1, int wei2)
    {
        var first = wei1 == 1 ? 0 : wei1;
        var second = wei2 == 1 ? 0 : wei2;
        return first + (wei1 < 2 && wei2 < 2 ? 1 : second);
    }

    /// <summary>The level of a course division by the digit counts of its dividend and its divisor.</summary>
    public static int GetDivLevel(int wei1, int wei2) => wei1 is >= 2 and <= 4 && wei2 is 1 or 2 ? wei1 + wei2 - 1 : 1;

    /// <summary>The level of an entry of the extra course's division list.</summary>
    public static int setDivExLevel(int _level) => gamedate.CheckLevelIndex(_level);
}
