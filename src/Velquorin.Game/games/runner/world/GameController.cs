namespace Velquorin.Game;

enum GameState
{
    Menu,
    Playing,
    End,
}

/// <summary>Whether the runner's world is moving. The state outlives the scene.</summary>
static class GameController
{
    /// <summary>Where obstacles stand across the road.</summary>
    public static readonly int[] xOffsets = [-24, 0, 24];

    public static GameState gameState { get; private set; }

    public static void setGameStart() => gameState = GameState.Playing;

    public static void setGameEnd() => gameState = GameState.End;
}

/// <summary>The names by which the world's objects find one another.</summary>
static class Tags
{
    public const string Player = "Player";
    public const string Obstacles = "Obstacles";
}
