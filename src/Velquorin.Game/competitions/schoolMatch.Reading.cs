namespace Velquorin.Game;

// A teacher can have the questions of a school paper shown to the class one after another, with the keypad put away.
sealed partial class schoolMatch
{
    /// <summary>The values of <see cref="AutoRun"/>.</summary>
    public const int Unanswered = 0, ReadPaper = 1, Declined = 2;

    const float PromptSeconds = 600;
    const float FadeSpeed = 0.3f;
    const float TenthsPerSecond = 10;
    const float ShortestPause = 0.2f;

    public HintPanel AutoSelectPanel = null!;
    public Label autoWaitTimeText = null!;
    public blackPanelChanging blackPanel = null!;

    /// <summary>The seconds for which each question is shown.</summary>
    public static float autoWaitTime { get; set; } = 1;

    /// <summary>The answer to the reading prompt.</summary>
    public int AutoRun { get; private set; }

    public bool IsReading { get; private set; }

    public bool MayRead => gamedate.getFreeMode() && ALLMatchType == InterSchool && testing && !IsReading;

    public void AppeaAutoSpeed() => autoWaitTimeText.Text = $"{autoWaitTime:f1}s";

    /// <summary>Lengthens or shortens the pause by a tenth of a second.</summary>
    public void SetAutoSpeed(bool _Add)
    {
        var tenths = MathF.Round(autoWaitTime * TenthsPerSecond) + (_Add ? 1 : -1);
        autoWaitTime = Math.Max(ShortestPause, tenths / TenthsPerSecond);
        AppeaAutoSpeed();
    }

    public void SetAutoQues(int _on) => AutoRun = _on;

    /// <summary>The teacher's control.</summary>
    public void OfferReading()
    {
        if (MayRead && !Changing)
            StartRoutine(PauseForReading());
    }

    /// <summary>Asks, and then reads every part of the paper. A reading leaves the screen black and the sheets hidden.</summary>
    public Routine AutoReadQues()
    {
        var deadline = Time.Now + PromptSeconds;
        AutoRun = Unanswered;
        AutoSelectPanel.Node.Active = true;
        yield return Wait.Until(() => AutoRun != Unanswered || Time.Now >= deadline);
        AutoSelectPanel.Node.Active = false;
        if (AutoRun != ReadPaper)
            yield break;

        HideSheets();
        var WaitTime = autoWaitTime;
        foreach (var part in AllMatchQUE[MatchStep].Parts)
        {
            var sheet = Sheet(part.Kind)!;
            updataTime(part.Kind);
            sheet.Node.Active = true;
            sheet.setAutoRunReady(true);
            yield return Fade(toBlack: false);
            yield return Wait.For(sheet.AutoReadQues(WaitTime));
            yield return Fade(toBlack: true);
            sheet.setAutoRunReady(false);
            sheet.Node.Active = false;
        }
    }

    Routine PauseForReading()
    {
        IsReading = Changing = true;
        RunClock(false);
        yield return Wait.For(AutoReadQues());
        if (AutoRun == ReadPaper)
        {
            changeMatchTpye(nowType);
            yield return Fade(toBlack: false);
        }
        RunClock(testing);
        IsReading = Changing = false;
    }

    Wait Fade(bool toBlack) => Wait.For(blackPanel.backPanelChanging(toBlack, FadeSpeed));
}
