namespace Velquorin.Game;

// What the games ask the homework launcher.
sealed partial class workscon
{
    /// <summary>A homework is under way: games lead back to the main menu, which then reopens the works.</summary>
    public static bool DoingWork { get; set; }
}
