namespace Velquorin.Game;

/// <summary>
/// Times one answer. It counts frames of game time rather than adding up their seconds, so that no rounding builds up: 300 frames
/// are exactly 5 seconds. A clock that has run out reads exactly its limit.
/// </summary>
/// <param name="limit">The seconds that the answer may take.</param>
struct AnswerClock(double limit)
{
    /// <summary>For an answer that may take as long as it likes.</summary>
    public static AnswerClock Unlimited => new(double.PositiveInfinity);

    /// <summary>Frames of game time, one a tick at the normal speed.</summary>
    double frames;

    readonly double Elapsed => frames / Time.TicksPerSecond;

    /// <summary>The seconds since the clock was set, up to its limit.</summary>
    public readonly double Taken => Math.Min(Elapsed, limit);

    /// <summary>The seconds left; below 0 once the clock has run out.</summary>
    public readonly double Left => limit - Elapsed;

    public readonly bool RanOut => Left < 0;

    /// <summary>Counts this tick; called once a tick while the answer is awaited.</summary>
    public void Run() => frames += Time.Scale;
}
