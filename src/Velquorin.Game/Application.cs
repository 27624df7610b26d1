namespace Velquorin.Game;

/// <summary>What a host calls to start the game and to report a failure to the user.</summary>
public static class Application
{
    public const string Title = "Velquorin";

    public static Art Icon => Arts.Bead;

    /// <summary>Makes the game's scenes and templates known to the engine.</summary>
    public static void Discover() => Scenes.Discover(typeof(Application).Assembly);

    /// <summary>Keeps a record that has yet to reach the server in the data folder, so that closing or killing the process loses nothing,
    /// and the device's tokens there. A record or a token is sent only to the school's server that it was kept for.</summary>
    public static void KeepRecordsIn(string folder, string school) =>
        (UnsentRecord.Folder, UnsentRecord.School, DeviceTokens.Folder, DeviceTokens.School) = (folder, school, folder, school);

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
        mainUI_con.ForgetPanels();
        var pastLogin = netCon.token != "" && !petRoom.StartGame && Scenes.Index is not (SceneIndex.Login or SceneIndex.Update);
        try
        {
            Scenes.Show(Apology(pastLogin));
        }
        catch (Exception leaving)
        {
            // A broken screen may fail again as it is taken down, but it is gone all the same.
            Log.Error(leaving);
            Scenes.Show(Apology(pastLogin));
        }
    }

    /// <summary>The login screen is always on offer, since it may be the menu that fails.</summary>
    static Node Apology(bool pastLogin) => Kit.Page(Backdrops.PaleGarden, Kit.Card(640, 360, Kit.Column(20,
        new Icon(Icons.Warning, Theme.Vermilion.Color, 64),
        Kit.Title("Something went wrong"),
        Kit.Body("Sorry! That screen had to close.\nWhat you saved before is safe.").Sized(520, 60),
        Kit.Row(16,
            Kit.Secondary("Log in again", () => Scenes.Load(SceneIndex.Login), Icons.Leave).Sized(240, 64).OnKey(Key.Enter, Key.Escape),
            pastLogin
                ? Kit.Primary("Menu", () => Scenes.Load(SceneIndex.Menu), Icons.Home).Sized(240, 64).OnKey(Key.Enter, Key.Escape)
                : null))));
}
