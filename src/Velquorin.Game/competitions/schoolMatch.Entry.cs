namespace Velquorin.Game;

// What the main menu tells the competition screen.
sealed partial class schoolMatch
{
    public const int InterSchool = 0;
    public const int International = 1;

    /// <summary><see cref="InterSchool"/> or <see cref="International"/>.</summary>
    public static int ALLMatchType { get; set; }
}
