namespace Velquorin.Engine;

/// <summary>Game time. It advances only by <see cref="Loop.Tick"/>, so whoever runs the loop owns the clock.</summary>
public static class Time
{
    public const int TicksPerSecond = 60;
    public const double TickSeconds = 1.0 / TicksPerSecond;
    public const double StepSeconds = 1.0 / 50;
    public const float FixedDelta = (float)StepSeconds;

    /// <summary>Absorbs the error of durations given in single precision.</summary>
    internal const double Tolerance = 1e-4;

    /// <summary>Game seconds a real second; 0 stops waits, delayed calls and fixed steps, but not updates.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds since the last update, or the last fixed step while one runs.</summary>
    public static float Delta { get; internal set; }

    /// <summary>Game seconds since the application started.</summary>
    public static double Now { get; internal set; }

    /// <summary>Seconds since the application started, whatever the scale.</summary>
    public static double Unscaled => Ticks * TickSeconds;

    public static long Ticks { get; internal set; }
}
