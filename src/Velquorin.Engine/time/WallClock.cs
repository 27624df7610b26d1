namespace Velquorin.Engine;

/// <summary>The date and time of day, from a source that the host injects.</summary>
public static class WallClock
{
    public static Func<DateTime> Source { get; set; } = () => DateTime.Now;

    public static DateTime Now => Source();
}
