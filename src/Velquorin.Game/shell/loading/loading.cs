namespace Velquorin.Game;

/// <summary>The scene between two screens: it fills a bar, which takes a second at least, and then lets the next scene in.</summary>
sealed class loading : Component
{
    public const string SceneName = "16loading";

    /// <summary>How far the bar follows the load; the rest is filled by time.</summary>
    const float LoadedShare = 0.9f;

    public Bar TimeSilder = null!;

    SceneLoad Operation = null!;

    public static int TarSceneIndex { get; private set; } = SceneIndex.Menu;

    /// <summary>Changes to a scene by way of the loading scene.</summary>
    public static void loadingTarScene(int _tar)
    {
        TarSceneIndex = _tar;
        Scenes.Load(SceneName);
    }

    protected override void OnStart()
    {
        TimeSilder.Fill = 0;
        Operation = Scenes.LoadHeld(TarSceneIndex);
        // A screen may be left while its game is paused, and the bar runs on game time.
        Time.Scale = 1;
        if (Music.Tune is { } tune)
            Music.Play(tune);
    }

    protected override void OnUpdate()
    {
        TimeSilder.Fill = Motion.MoveTowards(TimeSilder.Fill, TimeSilder.Fill < LoadedShare ? Operation.Progress : 1, Time.Delta);
        if (TimeSilder.Fill == 1)
            Operation.Release();
    }
}
