namespace Velquorin.Game;

/// <summary>The scene between two screens: it fills a bar, which takes a second at least, and then lets the next scene in.</summary>
sealed class loading : Component
{
    public const string SceneName = "16loading";

    public static int TarSceneIndex { get; private set; } = SceneIndex.Menu;

    /// <summary>Changes to a scene by way of the loading scene.</summary>
    public static void loadingTarScene(int _tar)
    {
        TarSceneIndex = _tar;
        Scenes.Load(SceneName);
    }
}
