namespace Velquorin.Game;

// Listening calculation: the voice, the reading of a question and the tips that show it.
sealed partial class flashcon
{
    const float PauseBeforeCountdown = 0.5f;
    const float TipsDelay = 1;
    const float LongestLeadIn = 2;
    const int SlowestVoice = 4;

    const string NoVoice = "The current operating system doesn't support voice playback. Do you want to continue?";

    public soundCountCon2 soundCon = null!;
    public HintPanel lisHint = null!;
    public Dropdown DropLanValue = null!;
    public Dropdown dropSoundSpeed = null!;
    public Button lisHintButton = null!;
    public Node listHintPanel = null!;
    public Label lisHintText = null!;
    public Label lis_speed_text = null!;
    public Label lis_im_text = null!;

    RunningRoutine? tips;

    /// <summary>The voice, 0 or 1.</summary>
    public static int lisLan { get; set; }

    /// <summary>The speed of the voice, from 0, the fastest, to 4.</summary>
    public static int lisSpeed { get; set; } = 2;

    /// <summary>The high settings' pause between the countdown and the reading.</summary>
    public static float lis_speed { get; set; } = PauseAfterCountdown;

    /// <summary>The high settings' gap after each number.</summary>
    public static float lis_im { get; set; } = soundCountCon2.UsualGap;

    /// <summary>
    /// The question with every second zero of a run replaced, since a run of zeros is hard to hear. A question that this would
    /// turn into an inexact division or a sum that drops below zero stays as it is.
    /// </summary>
    public static long[] WithoutTwoZeros(long[] terms, int operation)
    {
        var changed = Array.ConvertAll(terms, BreakZeros);
        var sound = operation switch
        {
            Track.Div => changed[0] % changed[1] == 0,
            Track.Plus => Enumerable.Range(1, changed.Length).All(rows => changed.Take(rows).Sum() >= 0),
            _ => true,
        };
        return sound ? changed : terms;
    }

    public void setSoundLan(int _index) => soundCon.SetLan(lisLan = _index);

    public void setSoundSpeed(int _index)
    {
        lisSpeed = _index;
        soundCon.OnSoundSpeedChanged(_index is >= 0 and <= SlowestVoice ? _index : 0);
    }

    public void setlis_speed(bool _add) => Choose(() => lis_speed = SteppedTime(lis_speed, _add, 0, LongestLeadIn));

    public void setlis_im(bool _add) => Choose(() => lis_im = SteppedTime(lis_im, _add, TimeStep));

    /// <summary>Opens or closes the tips.</summary>
    public void SetLishint()
    {
        listHintPanel.Active = !listHintPanel.Active;
        lisHintButton.Text = listHintPanel.Active ? "Close Tips" : "Open Tips";
    }

    static long BreakZeros(long number)
    {
        var digits = $"{number}".ToCharArray();
        for (var place = 1; place < digits.Length; place++)
        {
            if (digits[place] == '0' && digits[place - 1] == '0')
                digits[place] = (char)('0' + Rng.Range(1, 9));
        }
        return long.Parse(digits);
    }

    void StartListening()
    {
        DropLanValue.SetValueSilently(lisLan);
        dropSoundSpeed.SetValueSilently(lisSpeed);
        setSoundLan(lisLan);
        setSoundSpeed(lisSpeed);
        lisHintButton.Active = true;
        CheckOpVer();
    }

    /// <summary>Warns when this machine has no voice.</summary>
    void CheckOpVer()
    {
        if (Speech.Available)
            Log.Debug("Clear");
        else
            lisHint.OpenHintText(NoVoice, true);
    }

    void CheckTwoZero() => questions = WithoutTwoZeros(questions, gametype);

    Routine flashingCount_lis()
    {
        timeText.Text = "Please listen";
        soundCon.Gap = HandTimed ? lis_im : soundCountCon2.UsualGap;
        yield return Wait.Seconds(PauseBeforeCountdown);
        yield return Wait.For(CountDonw(CountdownSeconds));
        Phase = FlashPhase.Asking;
        yield return Wait.Seconds(HandTimed ? lis_speed : PauseAfterCountdown);
        tips = StartRoutine(lisHintMove());
        timeText.Text = "";
        yield return Wait.For(gametype switch
        {
            Track.Mul => soundCon.MulFormal(questions),
            Track.Div => soundCon.DivFormal(questions),
            _ => soundCon.plusFormal(questions),
        });
        yield return Wait.Seconds(PauseBeforeEquals + PauseBeforeKeypad);
        OpenKeypad();
    }

    /// <summary>Writes the question into the tips as its first number is read.</summary>
    Routine lisHintMove()
    {
        yield return Wait.Seconds(TipsDelay);
        var between = gametype switch
        {
            Track.Mul => "\nx\n",
            Track.Div => "\n÷\n",
            _ => "\n",
        };
        lisHintText.Text = string.Join(between, questions.Select(keyPadInput.SetDotInValue));
    }

    void ClearTips()
    {
        tips?.Stop();
        lisHintText.Text = "";
    }
}
