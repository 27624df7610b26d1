namespace Velquorin.Game;

// What the teaching screen and the homework launcher tell the table game.
sealed partial class nineMu
{
    /// <summary>0 for the multiplication table, 1 for the division table.</summary>
    public static int TeachType { get; set; }
}
