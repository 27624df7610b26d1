namespace Velquorin.Game;

/// <summary>The upload watcher: sends the player record to the server after every save.</summary>
sealed class netCheck
{
    /// <summary>The record has changed since the last upload began.</summary>
    public static bool nowCheck { get; set; }

    public static void saveData() => nowCheck = true;
}
