namespace Velquorin.Game;

enum TimeCountTypes
{
    CountDown,

    /// <summary>A stopwatch.</summary>
    Normol,
}

enum TimedotTypes
{
    /// <summary>Whole seconds.</summary>
    No,

    /// <summary>Seconds with two decimals.</summary>
    have,
}

/// <summary>A screen's clock: a countdown or a stopwatch, with four slots of elapsed time for the sections of a paper.</summary>
sealed class timeCount : Component
{
    const int Minute = 60;

    // Kept in double precision, so that ten minutes of ticks do not drift.
    readonly double[] heartTime = new double[4];
    double timeValue;
    int TimeCountIndex;

    public delegate void TimeOverDele(bool _allend);

    /// <summary>Raised once when the countdown reaches zero; the clock has stopped by then.</summary>
    public event TimeOverDele? timeoverEvent;

    public TimeCountTypes types { get; init; }

    public TimedotTypes dottypes { get; init; } = TimedotTypes.have;

    /// <summary>Shows the time while the clock runs.</summary>
    public Label? TimeText { get; set; }

    public bool timeRunning { get; private set; }

    /// <summary>The countdown's remaining seconds.</summary>
    public float TimeSecAll => (float)timeValue;

    public int TimeMin { get; private set; }

    public int TimeSec { get; private set; }

    /// <summary>The seconds within the minute, with their fraction.</summary>
    public float TimeSecDot { get; private set; }

    public string timeminStr { get; private set; } = "00";

    public string TimeSecStr { get; private set; } = "00";

    /// <summary>Stops the clock and prepares a countdown in a slot; without a positive time, what remains is kept.</summary>
    public void SetTimeCountStart(float _MaxTime, int _index)
    {
        if (_MaxTime > 0)
            timeValue = _MaxTime;
        SetTimeCountRun(false, _index);
        ShowRemaining();
    }

    /// <summary>Runs or pauses the clock, counting into a slot.</summary>
    public void SetTimeCountRun(bool _on, int _index)
    {
        timeRunning = _on;
        TimeCountIndex = _index;
    }

    /// <summary>Runs or pauses the clock.</summary>
    public void TimeConSwich(bool _on) => timeRunning = _on;

    /// <summary>Runs the clock with the current slot at 0; a positive time becomes the countdown's.</summary>
    public void NormalStart(float _GameTime)
    {
        heartTime[TimeCountIndex] = 0;
        timeRunning = true;
        if (_GameTime > 0)
            timeValue = _GameTime;
        ShowTime();
    }

    /// <summary>Stops the clock and returns the current slot's seconds.</summary>
    public float NormalStop()
    {
        timeRunning = false;
        return GetUseTime(TimeCountIndex);
    }

    /// <summary>Clears the first slot, whichever is current.</summary>
    public void resetuseTime() => heartTime[0] = 0;

    /// <summary>A slot's elapsed seconds.</summary>
    public float GetUseTime(int _index) => (float)heartTime[_index];

    /// <summary>A time taken as minutes and two-digit seconds: 128 s is "2:08".</summary>
    public static string MinutesAndSeconds(long seconds) => $"{seconds / Minute}:{seconds % Minute:00}";

    /// <summary>A slot's elapsed time as whole minutes and seconds.</summary>
    public int[] getUseTime(int _testType) => [(int)GetUseTime(_testType) / Minute, (int)GetUseTime(_testType) % Minute];

    /// <summary>Takes seconds off the countdown; 0 ends it.</summary>
    public void SetTime(int _add)
    {
        if (_add >= 0)
            timeValue = _add == 0 ? 0 : Math.Max(0, timeValue - _add);
    }

    /// <summary>Stops the clock.</summary>
    public void TimeOver(bool _allend) => timeRunning = false;

    protected override void OnUpdate()
    {
        if (!timeRunning)
            return;
        heartTime[TimeCountIndex] += Time.Delta;
        var countsDown = types == TimeCountTypes.CountDown;
        if (countsDown)
            timeValue = Math.Max(0, timeValue - Time.Delta);
        ShowTime();
        if (countsDown && timeValue == 0)
        {
            TimeOver(true);
            timeoverEvent?.Invoke(true);
        }
    }

    void ShowTime()
    {
        if (types == TimeCountTypes.CountDown)
            ShowRemaining();
        else
            ShowElapsed();
        TimeText?.Text = $"{timeminStr}:{TimeSecStr}";
    }

    void ShowRemaining() => Show(TimeSecAll, (int)MathF.Ceiling(TimeSecAll));

    void ShowElapsed() => Show(GetUseTime(TimeCountIndex), (int)GetUseTime(TimeCountIndex));

    void Show(float seconds, int wholeSeconds)
    {
        (TimeMin, TimeSec) = Math.DivRem(wholeSeconds, Minute);
        TimeSecDot = seconds % Minute;
        if (dottypes == TimedotTypes.No)
        {
            (timeminStr, TimeSecStr) = ($"{TimeMin:00}", $"{TimeSec:00}");
            return;
        }
        // Rounding comes first, so that 59.996 seconds carry into the minute.
        var rounded = Math.Round((double)seconds, 2);
        (timeminStr, TimeSecStr) = ($"{(int)rounded / Minute:00}", $"{rounded % Minute:00.00}");
    }
}
