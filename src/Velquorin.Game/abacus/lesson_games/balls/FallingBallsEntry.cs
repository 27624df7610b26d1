namespace Velquorin.Game;

/// <summary>The falling balls' tile among the menu's games.</summary>
sealed class FallingBallsEntry() : MenuEntry(MenuPlace.FallingBalls, _ => loading.loadingTarScene(SceneIndex.FallingBalls));
