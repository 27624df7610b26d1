namespace Velquorin.Game;

/// <summary>The clock chip of a top bar. Its clock runs only while the chip is shown.</summary>
static class ClockView
{
    public static Box Build(out timeCount clock, TimeCountTypes kind = TimeCountTypes.CountDown, TimedotTypes seconds = TimedotTypes.No)
    {
        var caption = kind == TimeCountTypes.CountDown ? "Time left" : "Time";
        var width = seconds == TimedotTypes.No ? 148 : 180;
        var chip = Kit.Stat(Theme.Blue, new Icon(Icons.Clock, Theme.Blue.Color), caption, out var time, width);
        time.Text = "--:--";
        clock = new timeCount { types = kind, dottypes = seconds, TimeText = time };
        return chip.Named("Clock").RunBy(clock);
    }
}
