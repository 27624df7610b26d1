namespace Velquorin.Game;

/// <summary>The upload watcher: outlives every scene, sends the record after each save, and holds the window open meanwhile.</summary>
sealed class netCheck : Component
{
    const float SuccessShown = 0.5f;

    /// <summary>How long a close waits for the record to reach the server; after that, the record waits on the device.</summary>
    const double LongestSaving = 4;

    const string Saving = "Saving…";
    const string LostByClosing = "If you close Velquorin now,\nyou lose what you have just earned.";
    const string KeptByClosing = "It is kept on this device,\nand sent when you next log in here.";

    /// <summary>A watcher exists in the process.</summary>
    static bool gameRun;

    public Node waitPanel = null!;
    public Label waitHint = null!;
    public Button resetButton = null!;

    /// <summary>Asks whether to quit with the record unsaved.</summary>
    public Node quitPanel = null!;

    /// <summary>The quit panel's text: what a close would cost.</summary>
    public Label quitBody = null!;

    bool isTheWatcher;
    bool lastRunFailed;

    /// <summary>The account has logged in elsewhere, so the button leads to the login screen.</summary>
    bool gotoMain;

    bool quitWanted;
    double quitAskedAt;

    /// <summary>The panel has a new message.</summary>
    public event Action? PanelChanged;

    /// <summary>The record has changed since the last upload began.</summary>
    public static bool nowCheck { get; set; }

    /// <summary>An upload is in progress.</summary>
    public bool ieRunning { get; private set; }

    bool IsSaving => nowCheck || ieRunning || gameEndStatus.SceneBooking == Booking.UnderWay
        || Scenes.FindAll<IUnsavedResult>().Any(result => result.IsUnsaved);

    bool IsStuck => lastRunFailed || gameEndStatus.SceneBooking == Booking.Stalled;

    /// <summary>The window is to close once the record is saved, so nothing waits that need not.</summary>
    public static bool SavingToQuit { get; private set; }

    /// <summary>Shows the spinner: an upload, or a close that waits for the game's reward.</summary>
    public bool Busy => ieRunning || quitWanted;

    public static void saveData()
    {
        nowCheck = true;
        UnsentRecord.Keep();
    }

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
        if (quitWanted && (!IsSaving || Time.Unscaled - quitAskedAt > LongestSaving))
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
        var sent = UnsentRecord.Fields();
        yield return Wait.For(netCon.ChangeValue(false));
        ieRunning = false;
        switch (netCon.returnMessage())
        {
            case Outcome.Success:
                lastRunFailed = false;
                UnsentRecord.Acknowledge(sent);
                Show(Scenes.Find<shopCon>()?.getEatFood() ?? "Upload successful.", button: null);
                CallAfter(SuccessShown, lateSetrun);
                break;
            case Outcome.LoggedInElsewhere:
                // Refused, not lost: the account is in use on another device, whose record must not be overwritten later.
                UnsentRecord.Forget();
                gotoMain = true;
                Fail(Notices.LoggedInElsewhere, "Menu");
                break;
            default:
                // The server on this machine cannot store it either when the disk is full, and says no more than that it failed.
                Fail(Device.DiskFull ? Notices.DiskFull : "Upload unsuccessful,Please reconnect.", "Reconnect");
                break;
        }
    }

    void Show(string message, string? button)
    {
        waitPanel.Active = true;
        waitHint.Text = quitWanted && button is null ? Saving : message;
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
        if (!quitWanted)
            quitAskedAt = Time.Unscaled;
        quitWanted = SavingToQuit = true;
        if (!IsStuck)
            Show(Saving, button: null);
        return false;
    }

    /// <summary>
    /// Closes, unless something is lost by it: a reward not yet in the record, or a result that has no copy on the device.
    /// A record that has not reached the server in time is kept on the device, and sent at the next login. A result of its own that the
    /// device keeps is asked about all the same, since the server does not have it, and the question says that it is kept.
    /// </summary>
    void QuitOrAsk()
    {
        quitWanted = SavingToQuit = false;
        var rewardKept = UnsentRecord.RewardWaiting && UnsentRecord.Kept;
        var unsaved = Scenes.FindAll<IUnsavedResult>().Where(result => result.IsUnsaved).ToList();
        var lost = (gameEndStatus.SceneBooking != Booking.Done && !rewardKept) || unsaved.Any(result => !result.IsKept);
        if (waitHint.Text == Saving)
        {
            if (ieRunning)
                Show(Notices.Connecting, button: null);
            else
                waitPanel.Active = false;
        }
        if (lost || IsStuck || unsaved.Count > 0)
        {
            quitBody.Text = lost || (IsStuck && (gotoMain || !UnsentRecord.Kept)) ? LostByClosing : KeptByClosing;
            quitPanel.Active = true;
        }
        else
        {
            Device.QuitNow();
        }
    }
}
