namespace Velquorin.Server;

/// <summary>
/// Counts what is held open, overall and by each holder, and turns away whatever would pass either limit. The last eighth of the
/// places is kept for holders that have only a few, so that a flood from many addresses still leaves room for a device that comes
/// to log in. A place may be taken as one that can be given up: while it waits for work, a newcomer that finds the tally full takes
/// it from the one of those that has waited longest, rather than be turned away.
/// </summary>
sealed class Tally<THolder>(int overall, int perHolder)
    where THolder : notnull
{
    /// <summary>About as many as one device holds by itself: its calls and its room socket.</summary>
    public const int Few = 4;

    readonly int reserved = overall / 8;
    readonly Lock gate = new();
    readonly Dictionary<THolder, int> byHolder = [];
    /// <summary>The places that may be given up, the one that has waited longest first.</summary>
    readonly LinkedList<Place> waiting = [];
    int held;

    public int Held
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    /// <summary>A place that is given back when disposed, and never given up; null when there is none to be had.</summary>
    public IDisposable? TryTake(THolder holder) => TryTake(holder, giveUp: null);

    /// <summary>
    /// A place that is given back when disposed; null when there is none to be had. With <paramref name="giveUp"/> it starts out waiting,
    /// and is given up while it waits, to a newcomer, after which <paramref name="giveUp"/> is called once.
    /// </summary>
    public Place? TryTake(THolder holder, Action? giveUp)
    {
        Place? takenFrom = null;
        Place place;
        lock (gate)
        {
            var own = byHolder.GetValueOrDefault(holder);
            if (own >= perHolder)
                return null;
            if (held >= (own >= Few ? overall - reserved : overall))
            {
                if (waiting.First is not { } longest)
                    return null;
                takenFrom = longest.Value;
                takenFrom.GiveBackHeld();
            }
            byHolder[holder] = byHolder.GetValueOrDefault(holder) + 1;
            held++;
            place = new Place(this, holder, giveUp);
            if (giveUp is not null)
                place.StartWaiting();
        }
        takenFrom?.GiveUp();
        return place;
    }

    /// <summary>A place in the tally. Its caller tells it when it is at work and when it waits; the tally's lock guards both.</summary>
    public sealed class Place(Tally<THolder> tally, THolder holder, Action? giveUp) : IDisposable
    {
        LinkedListNode<Place>? inLine;
        bool given;

        /// <summary>Whether it has not yet been at work since it was taken.</summary>
        public bool IsNew { get; private set; } = true;

        /// <summary>Takes it out of the line of places that may be given up.</summary>
        public void StartWork()
        {
            lock (tally.gate)
            {
                IsNew = false;
                Leave();
            }
        }

        /// <summary>Puts it at the end of the line of places that may be given up, if it may be.</summary>
        public void StartWaiting()
        {
            lock (tally.gate)
            {
                if (giveUp is not null && !given && inLine is null)
                    inLine = tally.waiting.AddLast(this);
            }
        }

        public void Dispose()
        {
            lock (tally.gate)
                GiveBackHeld();
        }

        /// <summary>Its caller holds the tally's lock.</summary>
        internal void GiveBackHeld()
        {
            if (given)
                return;
            given = true;
            Leave();
            tally.held--;
            if (tally.byHolder[holder] == 1)
                tally.byHolder.Remove(holder);
            else
                tally.byHolder[holder]--;
        }

        internal void GiveUp() => giveUp?.Invoke();

        void Leave()
        {
            if (inLine is null)
                return;
            tally.waiting.Remove(inLine);
            inLine = null;
        }
    }
}
