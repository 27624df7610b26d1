namespace Velquorin.Game.Tests;

/// <summary>A fresh device with the game's real scenes and a scripted server.</summary>
public abstract class ShellTest : IDisposable
{
    private protected readonly FakeServer server = new();

    protected ShellTest()
    {
        Application.Discover();
        Settings.Open(null);
        EventManager.CleanEventTable();
        mainUI_con.ForgetPanels();
        Players.Pupil((RecordSlot.GuideDone, 1));
        netCon.loginId = "someone";
        netCon.MoLearn = netCon.MoRank = netCon.MoTest = netCon.MoMatch = true;
    }

    public virtual void Dispose()
    {
        server.Dispose();
        JianFanSwitch.useJianTi = true;
        Device.Quitting = false;
    }

    /// <summary>The scene that the loading scene is about to open, or null when no change is under way.</summary>
    protected static int? Destination()
    {
        Loop.Advance(0.2);
        return Scenes.Index == SceneIndex.Loading ? loading.TarSceneIndex : null;
    }

    protected static void Press(Key key)
    {
        Input.Post(new InputEvent.KeyDown(key));
        Input.Post(new InputEvent.KeyUp(key));
        Loop.Advance(0.2);
    }

    protected static void Tap(Node node)
    {
        Stage.Settle();
        Input.Post(new InputEvent.PointerDown(node.CanvasPosition));
        Input.Post(new InputEvent.PointerUp(node.CanvasPosition));
        Loop.Advance(0.2);
    }

    /// <summary>Runs a test with the results that the device keeps for the server in a folder of its own, which it gets.</summary>
    private protected static void KeepingResults(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        UnsentRecord.Folder = folder;
        try
        {
            test(folder);
        }
        finally
        {
            UnsentRecord.Folder = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    private protected static T Open<T>(int scene) where T : Component
    {
        Scenes.Load(scene);
        Loop.Tick();
        return Scenes.Canvas.GetBelow<T>()!;
    }
}
