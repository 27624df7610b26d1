namespace Velquorin.Game;

/// <summary>The pet room.</summary>
sealed partial class petRoom : Component
{
    /// <summary>True while a new player must choose a first warrior.</summary>
    public static bool StartGame { get; set; }
}
