namespace Velquorin.Engine;

/// <summary>A started routine. One that yields it goes on in the very step in which it ends.</summary>
public sealed class RunningRoutine : Wait
{
    readonly Stack<IEnumerator<Wait>> stack = new();
    List<RunningRoutine>? waiters;

    internal RunningRoutine(Component owner, IEnumerable<Wait> routine)
    {
        Owner = owner;
        stack.Push(routine.GetEnumerator());
    }

    /// <summary>Ran to its end, or was stopped.</summary>
    public bool Ended { get; private set; }

    internal Component Owner { get; }

    internal Wait? Current { get; private set; }

    internal double Due { get; private set; }

    /// <summary>The scheduler's count when the current wait began.</summary>
    internal long WaitingSince { get; private set; }

    bool RanToEnd => stack.Count == 0;

    /// <summary>Ends the routine; from inside, its current step still finishes. Whoever waits for it never goes on.</summary>
    public void Stop() => Ended = true;

    internal override bool IsOver(RunningRoutine waiter) => RanToEnd;

    internal void Step()
    {
        Current = null;
        try
        {
            while (!Ended && Current is null)
                Advance();
        }
        catch
        {
            Stop();
            throw;
        }
        if (RanToEnd)
            waiters?.ForEach(waiter => waiter.Step());
    }

    void Advance()
    {
        var top = stack.Peek();
        if (!top.MoveNext())
        {
            stack.Pop().Dispose();
            Ended |= RanToEnd;
            return;
        }
        switch (top.Current)
        {
            case Nested nested:
                stack.Push(nested.Routine.GetEnumerator());
                return;
            case RunningRoutine { RanToEnd: true }:
                return;
            case RunningRoutine other:
                (other.waiters ??= []).Add(this);
                break;
            case Timed timed:
                Due = Scheduler.Origin + timed.Duration;
                break;
        }
        Current = top.Current;
        WaitingSince = Scheduler.Clock(Current.Phase);
    }
}
