namespace Velquorin.Engine;

/// <summary>What a routine yields to say when it goes on. A <see cref="RunningRoutine"/> and a web call are waits too.</summary>
public abstract class Wait
{
    /// <summary>Until the next tick.</summary>
    public static readonly Wait Frame = new Condition(() => true);

    /// <summary>Until the end of this tick, or of the next one when yielded there.</summary>
    public static readonly Wait EndOfFrame = new Condition(() => true) { Phase = Phase.EndOfFrame };

    /// <summary>Until after the next fixed step.</summary>
    public static readonly Wait FixedStep = new Condition(() => true) { Phase = Phase.FixedStep };

    internal Phase Phase { get; private init; }

    /// <summary>Game seconds, counted from when the last wait was due, so that a row of waits does not drift.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds);

    /// <summary>Until the first later tick in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Runs another routine as a part of this one: it ends with it, and this one goes on in the step in which it ends.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new Nested(routine);

    /// <summary>Runs work off the main thread and waits for it; a manual clock holds meanwhile.</summary>
    public static BackgroundWork<T> InBackground<T>(Func<T> work) => new(work);

    /// <summary>
    /// Until the art that the running scene keeps hidden has been drawn ahead, for at most <paramref name="limit"/>; null if it has
    /// been. A manual clock holds meanwhile. A tap that shows a panel in the scene's first moments may wait for it, so that the
    /// frame that shows the panel does not draw the same art again.
    /// </summary>
    public static Wait? ArtDrawnAhead(TimeSpan limit) => Rasters.Ahead is { IsCompleted: false } ahead
        ? InBackground(() => ((IAsyncResult)ahead).AsyncWaitHandle.WaitOne(limit))
        : null;

    /// <summary>
    /// Until the art of a hidden panel that is about to show has been drawn, for at most <paramref name="limit"/>; null if drawing
    /// ahead drew it all. A manual clock holds meanwhile. A panel that opens after it does not draw its art in the frame that
    /// first shows it.
    /// </summary>
    public static Wait? ArtDrawnFor(Node panel, TimeSpan limit) => Rasters.DrawBeforeShowing(panel) is { IsCompleted: false } drawing
        ? InBackground(() => ((IAsyncResult)drawing).AsyncWaitHandle.WaitOne(limit))
        : null;

    /// <summary>Hands a share rising to exactly 1 to <paramref name="step"/> in every tick of a duration.</summary>
    public static Wait Over(float seconds, Action<float> step) => For(Progress(seconds, step));

    internal abstract bool IsOver(RunningRoutine waiter);

    static IEnumerable<Wait> Progress(float seconds, Action<float> step)
    {
        var start = Time.Now;
        while (Time.Now - start < seconds - Time.Tolerance)
        {
            step((float)((Time.Now - start) / seconds));
            yield return Frame;
        }
        step(1);
    }

    internal sealed class Timed(float seconds) : Wait
    {
        public float Duration => seconds;

        internal override bool IsOver(RunningRoutine waiter) => Scheduler.HasCome(waiter.Due);
    }

    internal sealed class Nested(IEnumerable<Wait> routine) : Wait
    {
        public IEnumerable<Wait> Routine => routine;

        internal override bool IsOver(RunningRoutine waiter) => true;
    }

    sealed class Condition(Func<bool> holds) : Wait
    {
        internal override bool IsOver(RunningRoutine waiter) => holds();
    }
}

/// <summary>The point of a tick at which a wait is looked at.</summary>
enum Phase
{
    Routines,
    FixedStep,
    EndOfFrame,
}

/// <summary>Work on another thread.</summary>
public sealed class BackgroundWork<T> : Wait
{
    Task<T>? finished;

    internal BackgroundWork(Func<T> work) => MainThread.Await(() => Task.Run(work), task => finished = task);

    /// <summary>What the work returned; throws what it threw.</summary>
    public T Result => (finished ?? throw new InvalidOperationException("The work is still running.")).GetAwaiter().GetResult();

    internal override bool IsOver(RunningRoutine waiter) => finished is not null;
}
