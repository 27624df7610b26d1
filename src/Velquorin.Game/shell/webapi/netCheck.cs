namespace Velquorin.Game;

/// <summary>The upload watcher: outlives every scene, sends the record after each save, and holds the window open meanwhile.</summary>
sealed class netCheck : Component
{
    const float SuccessShown = 0.5f;

    /// <summary>A watcher exists in the process.</summary>
    static bool gameRun;

    public Node waitPanel = null!;
    public Label waitHint = null!;
    public Button resetButton = null!;

    /// <summary>Asks whether to quit with the record unsaved.</summary>
    public Node quitPanel = null!;

    bool isTheWatcher;
    bool lastRunFailed;

    /// <summary>The account has logged in elsewhere, so the button leads to the login screen.</summary>
    bool gotoMain;

    bool quitWanted;

    /// <summary>The panel has a new message.</summary>
    public event Action? PanelChanged;

    /// <summary>The record has changed since the last upload began.</summary>
    public static bool nowCheck { get; set; }

    /// <summary>An upload is in progress.</summary>
    public bool ieRunning { get; private set; }

    bool IsSaving => nowCheck || ieRunning || gameEndStatus.SceneBooking == Booking.UnderWay
        || Scenes.FindAll<IUnsavedResult>().Any(result => result.IsUnsaved);

    bool IsStuck => lastRunFailed || gameEndStatus.SceneBooking == Booking.Stalled;

    public static void saveData() => nowCheck = true;

    public static bool checkNet() => Network.Reachability != Reachability.None;

    /// <summary>The panel's button: tries again, or leads to the login screen.</summary>
    public void IeRun()
    {
        if (gotoMain)
        {
            lastRunFailed = false;
            waitPanel.Active = false;
            loading.loadingTarScene(SceneIndex.Login);
        }
        else if (!ieRunning)
        {
            StartRoutine(Upload());
        }
    }

    public void lateSetrun()
    {
        Time.Scale = 1;
        waitPanel.Active = false;
    }

    protected override void OnCreated()
    {
        if (gameRun)
        {
            Node.Destroy();
            Enabled = false;
            return;
        }
        gameRun = isTheWatcher = true;
        Scenes.Keep(Node);
        Device.MayQuit = MayQuit;
    }

    protected override void OnDestroyed()
    {
        if (!isTheWatcher)
            return;
        gameRun = false;
        Device.MayQuit = () => true;
    }

    protected override void OnUpdate()
    {
        if (nowCheck && !ieRunning)
        {
            nowCheck = false;
            StartRoutine(Upload());
        }
        if (quitWanted && !IsSaving)
            QuitOrAsk();
    }

    Routine Upload()
    {
        CancelCall(lateSetrun);
        gotoMain = false;
        if (!checkNet())
        {
            Fail("Network connection error. Please check again..", "Reconnect");
            yield break;
        }
        ieRunning = true;
        Show(Notices.Connecting, button: null);
        yield return Wait.For(netCon.ChangeValue(false));
        ieRunning = false;
        switch (netCon.returnMessage())
        {
            case Outcome.Success:
                lastRunFailed = false;
                Show(Scenes.Find<shopCon>()?.getEatFood() ?? "Upload successful.", button: null);
                CallAfter(SuccessShown, lateSetrun);
                break;
            case Outcome.LoggedInElsewhere:
                gotoMain = true;
                Fail(Notices.LoggedInElsewhere, "Menu");
                break;
            default:
                Fail("Upload unsuccessful,Please reconnect.", "Reconnect");
                break;
        }
    }

    void Show(string message, string? button)
    {
        waitPanel.Active = true;
        waitHint.Text = message;
        resetButton.Active = button is not null;
        resetButton.Text = button ?? "";
        PanelChanged?.Invoke();
    }

    void Fail(string message, string button)
    {
        lastRunFailed = true;
        Show(message, button);
    }

    bool MayQuit()
    {
        if (!IsSaving && !IsStuck)
            return true;
        if (lastRunFailed && !gotoMain)
            saveData();
        quitWanted = true;
        return false;
    }

    void QuitOrAsk()
    {
        quitWanted = false;
        if (IsStuck)
            quitPanel.Active = true;
        else
            Device.QuitNow();
    }
}
