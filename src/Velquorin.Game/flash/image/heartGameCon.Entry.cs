namespace Velquorin.Game;

// What the main menu tells the image-computing screen.
sealed partial class heartGameCon
{
    public const int PracticeMode = 0;
    public const int CompetitionMode = 1;

    /// <summary><see cref="PracticeMode"/> or <see cref="CompetitionMode"/>.</summary>
    public static int GameMode { get; set; } = CompetitionMode;

    /// <summary>The official flash-computing competition, not its practice.</summary>
    public static bool FmMatch { get; set; }
}
