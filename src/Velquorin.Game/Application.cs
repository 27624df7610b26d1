namespace Velquorin.Game;

/// <summary>What a host calls to start the game and to report a failure to the user.</summary>
public static class Application
{
    public const string Title = "Velquorin";

    public static Art Icon => Arts.Bead;

    /// <summary>Makes the game's scenes and templates known to the engine.</summary>
    public static void Discover() => Scenes.Discover(typeof(Application).Assembly);

    /// <summary>Opens the first scene. The host has set the data folder and the server before.</summary>
    public static void Start(int scene)
    {
        Loop.Reset();
        Scenes.Load(scene);
        Loop.Tick();
    }

    /// <summary>Logs an unexpected exception, and replaces the screen with a plain message and a way back.</summary>
    public static void Recover(Exception failure)
    {
        Log.Error(failure);
        Time.Scale = 1;
        EventManager.CleanEventTable();
        var loggedIn = !string.IsNullOrEmpty(netCon.token);
        Scenes.Show(Kit.Page(Backdrops.PaleGarden, Kit.Card(640, 360, Kit.Column(20,
            new Icon(Icons.Warning, Theme.Vermilion.Color, 64),
            Kit.Title("Something went wrong"),
            Kit.Body("Sorry! That screen had to close. What you saved before is safe.").Sized(520, 60),
            Kit.Primary("Menu", () => Scenes.Load(loggedIn ? SceneIndex.Menu : SceneIndex.Login), Icons.Home)
                .Sized(220, 64).OnKey(Key.Enter, Key.Escape)))));
    }
}
