namespace Velquorin.Game;

/// <summary>The quick match's link to the server: the teacher's live board, and the pupil's fetch and reports.</summary>
sealed partial class RankDataMatch(flashcon screen) : Component
{
    const float SpinnerDegreesASecond = 200;
    const float CountInterval = 1;
    const float RetryDelay = 0.5f;

    /// <summary>The board, which shows once a type is published.</summary>
    public Node RankPanel = null!;

    /// <summary>The board's title.</summary>
    public Label Tile = null!;

    public Label stuNumText = null!;
    public Node LoadingMark = null!;

    /// <summary>The button for new questions.</summary>
    public Node reSetque = null!;

    /// <summary>The type that was published last.</summary>
    RankMatchQueType? matchData;

    float MarkSpeed;
    RunningRoutine? countLoop;

    HintPanel Hintcon => screen.netHint;

    bool GetqueStuNumLoop => countLoop is { Ended: false };

    /// <summary>Titles the board and publishes a type, with the questions that the web client holds.</summary>
    public void SetQucikName(string _ModeName, RankMatchQueType _data, string _speedGear)
    {
        Tile.Text = $"{_ModeName} Speed:{_speedGear}";
        StartRoutine(UpMatchDateOnSer(_data));
    }

    public void reSetqueGame() => screen.ReSetData();

    /// <summary>Resets the server's count of the pupils who have fetched the type.</summary>
    public void CleatStuNum()
    {
        Spin();
        StartRoutine(ClearqueStuNum());
    }

    protected override void OnUpdate()
    {
        if (LoadingMark.Live)
            LoadingMark.Rotation = (LoadingMark.Rotation - MarkSpeed * Time.Delta) % 360;
        CountTowardsPoll();
    }

    /// <summary>Runs a call behind "Connecting...", which then closes or gives way to the failure.</summary>
    Routine BehindPopUp(WebCall call, Action onSuccess, Func<string>? failure = null)
    {
        Hintcon.OpenHintText(Notices.Connecting, false);
        fetchFailureShown = false;
        yield return Wait.For(call);
        fetchFailureShown = false;
        if (!call.Succeeded)
        {
            Hintcon.OpenHintText(failure?.Invoke() ?? Notices.NetworkError, true);
            yield break;
        }
        Hintcon.ClosePanel();
        onSuccess();
    }

    Routine UpMatchDateOnSer(RankMatchQueType published) => BehindPopUp(netCon.QuickMatchsetType(published), () =>
    {
        matchData = published;
        screen.startPanel.Active = false;
        RankPanel.Active = true;
        reSetque.Active = screen.SetqueOnNet;
        StartCounting();
    });

    Routine ClearqueStuNum() => BehindPopUp(netCon.quickMatchClearStuNum(), () =>
    {
        stuNumText.Text = $"{netCon.QuickStuNum}";
        LoadingMark.Active = false;
    });

    void Spin() => (LoadingMark.Active, MarkSpeed) = (true, SpinnerDegreesASecond);

    void StartCounting()
    {
        if (!GetqueStuNumLoop)
            countLoop = StartRoutine(getOnGetqueStuNum());
    }

    /// <summary>Keeps the number of pupils up to date until it is stopped. A failure is tried again without a message.</summary>
    Routine getOnGetqueStuNum()
    {
        yield return Wait.Seconds(CountInterval);
        while (true)
        {
            Spin();
            var count = netCon.quickMatchGetStuNum();
            yield return Wait.For(count);
            if (count.Succeeded)
                (stuNumText.Text, MarkSpeed) = ($"{netCon.QuickStuNum}", 0);
            yield return Wait.Seconds(count.Succeeded ? CountInterval : RetryDelay);
        }
    }
}
