namespace Velquorin.Game;

/// <summary>The back key: it returns to the main menu, and quits on the login screen.</summary>
sealed class backMain : Component
{
    public const string LeaveEvent = "LeaveGame";

    /// <summary>Lets the scene's listeners leave in good order, forgets every listener and returns to the menu.</summary>
    public static void backMainSence()
    {
        EventManager.ExecuteEvent(LeaveEvent);
        EventManager.CleanEventTable();
        backMainSence2();
    }

    /// <summary>Returns to the menu without telling anyone.</summary>
    public static void backMainSence2() => loading.loadingTarScene(SceneIndex.Menu);

    /// <summary>Leaves a lesson's game: for the menu while a homework is being done, else for the teaching screen.</summary>
    public static void LeaveLessonGame()
    {
        if (workscon.DoingWork)
            backMainSence2();
        else
            Scenes.Load(SceneIndex.Teaching);
    }

    protected override void OnUpdate()
    {
        // Leaving while a game's reward is on its way into the record would drop it.
        if (!Input.Pressed(Key.Escape) || gameEndStatus.SceneBooking == Booking.UnderWay)
            return;
        if (Scenes.Index == SceneIndex.Login)
            Device.Quit();
        else
            backMainSence();
    }
}
