/*
 * Keeps two lists that are walked in passes: RunCalls runs the delayed calls that are due, and
 * Resume steps the routines whose wait in the given phase is over. Both go through Run, which
 * holds the step's due moment in dueNow, so that delays and timed waits begun inside the step
 * count from that moment instead of the current time. Stopping and cancelling only mark an entry;
 * the next pass drops it before its loop, so steps may start, stop or cancel others while a list
 * is being walked.
 */
namespace Velquorin.Engine;

/// <summary>Keeps the routines and delayed calls, and runs those that are due.</summary>
static class Scheduler
{
    static readonly List<RunningRoutine> routines = [];
    static readonly List<DelayedCall> calls = [];
    static readonly long[] passes = new long[3];
    /// <summary>
    /// Null outside a call or a step resumed from a timed wait; Origin is then the current time.
    /// </summary>
    static double? dueNow;

    /// <summary>Where new delays count from: when the running step was due, at most a tick ago.</summary>
    public static double Origin => dueNow is { } due ? Math.Max(due, Time.Now - Time.Delta) : Time.Now;

    /// <summary>A count that moves on before a wait of that phase can end.</summary>
    public static long Clock(Phase phase) => phase == Phase.Routines ? Time.Ticks : passes[(int)phase];

    public static bool HasCome(double moment) => Time.Now >= moment - Time.Tolerance;

    public static RunningRoutine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new RunningRoutine(owner, steps);
        if (owner.Gone || !owner.Node.Live)
        {
            Log.Debug($"{owner.GetType().Name} is inactive and cannot start {steps}.");
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        // Runs at once up to the first wait, within the caller's step, and so shares its Origin.
        routine.Step();
        return routine;
    }

    public static void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void Schedule(Component owner, Action action, float delay, float? period)
    {
        // A repeating call replaces pending calls of the same action; one-shot calls add up.
        if (period is not null)
            Cancel(owner, action);
        calls.Add(new DelayedCall(owner, action, period) { Due = Origin + delay });
    }

    public static void Cancel(Component owner, Action? call)
    {
        foreach (var pending in calls)
            pending.Over |= pending.Owner == owner && (call is null || pending.Action == call);
    }

    public static bool IsPending(Component owner, Action call) =>
        calls.Exists(pending => !pending.Over && pending.Owner == owner && pending.Action == call);

    public static void RunCalls()
    {
        calls.RemoveAll(call => call.Over || call.Owner.Gone);
        // By index, since an action may append calls; MadeAt keeps those from running in the same
        // tick.
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Over || call.MadeAt == Time.Ticks || !HasCome(call.Due))
                continue;
            dueNow = call.Due;
            // Settled before the action runs, so that a repeating call can cancel itself from
            // inside.
            call.Over = call.Period is null;
            // With a period of 0.5, a call due at 10.0 and run at 10.01 is next due at 10.5. One
            // more than a tick late counts from a tick ago, so missed turns are dropped.
            call.Due = Origin + (call.Period ?? 0);
            Run(call.Action);
        }
    }

    public static void Resume(Phase phase)
    {
        // Counted up first: a wait begun at count 4 can end in pass 5, but one begun during pass 5
        // is held until pass 6.
        passes[(int)phase]++;
        routines.RemoveAll(routine => routine.Ended || routine.Owner.Gone);
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine is not { Ended: false, Current: { } wait } || wait.Phase != phase || routine.WaitingSince == Clock(phase))
                continue;
            if (!wait.IsOver(routine))
                continue;
            dueNow = wait is Wait.Timed ? routine.Due : null;
            Run(routine.Step);
        }
    }

    /// <summary>When the next call or timed wait is due; now, while a routine waits for anything else.</summary>
    public static double NextDue()
    {
        // Stays infinite when nothing is pending.
        var soonest = double.PositiveInfinity;
        foreach (var call in calls)
        {
            if (!call.Over && !call.Owner.Gone)
                soonest = Math.Min(soonest, call.Due);
        }
        foreach (var routine in routines)
        {
            if (routine.Ended || routine.Owner.Gone)
                continue;
            if (routine.Current is not Wait.Timed)
                return Time.Now;
            soonest = Math.Min(soonest, routine.Due);
        }
        return soonest;
    }

    public static void Reset()
    {
        routines.Clear();
        calls.Clear();
    }

    /// <summary>How many calls and routine steps have run so far.</summary>
    public static long Runs { get; private set; }

    static void Run(Action step)
    {
        Runs++;
        try
        {
            step();
        }
        finally
        {
            // Cleared even when the step throws, or later delays would count from a stale moment.
            dueNow = null;
        }
    }

    sealed record DelayedCall(Component Owner, Action Action, float? Period)
    {
        public long MadeAt { get; } = Time.Ticks;

        public double Due { get; set; }

        public bool Over { get; set; }
    }
}
