namespace Velquorin.Server;

/// <summary>
/// Runs password checks, a few at once and off the thread pool, so that a class logging in does not hold up the others' uploads. The
/// checks of known devices wait in a lane of their own, which goes first; of the others only so many may wait, and those beyond are
/// turned away before any hashing, so that a flood of guesses costs the server no more than a queue's worth.
/// </summary>
sealed class HashingQueue(int atOnce, int waiting)
{
    readonly Lock gate = new();
    readonly LinkedList<TaskCompletionSource> first = [], others = [];
    int running;

    /// <summary>The check's answer; null when it was turned away.</summary>
    public async Task<bool?> Run(Func<bool> check, bool first, CancellationToken cancel)
    {
        if (!await Enter(first, cancel))
            return null;
        try
        {
            return await Task.Factory.StartNew(check, cancel, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>False when the lane is full. A check that is cancelled while it waits gives up its place.</summary>
    async Task<bool> Enter(bool inFirstLane, CancellationToken cancel)
    {
        TaskCompletionSource turn;
        LinkedListNode<TaskCompletionSource> place;
        lock (gate)
        {
            if (running < atOnce)
            {
                running++;
                return true;
            }
            var lane = inFirstLane ? first : others;
            if (!inFirstLane && lane.Count >= waiting)
                return false;
            turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            place = lane.AddLast(turn);
        }
        using (cancel.Register(GiveUp))
            await turn.Task;
        return true;

        void GiveUp()
        {
            lock (gate)
            {
                if (place.List is null)
                    return;
                place.List.Remove(place);
            }
            turn.TrySetCanceled(cancel);
        }
    }

    /// <summary>Hands the place on to the next check, or frees it.</summary>
    void Leave()
    {
        TaskCompletionSource? next = null;
        lock (gate)
        {
            var lane = first.Count > 0 ? first : others;
            if (lane.First is { } head)
            {
                lane.RemoveFirst();
                next = head.Value;
            }
            else
                running--;
        }
        next?.SetResult();
    }
}
