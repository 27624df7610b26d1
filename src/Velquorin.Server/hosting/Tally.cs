namespace Velquorin.Server;

/// <summary>
/// Counts what is held open, overall and by each holder, and turns away whatever would pass either limit. The last eighth of the
/// places is kept for holders that have only a few, so that a flood from many addresses still leaves room for a device that comes
/// to log in.
/// </summary>
sealed class Tally<THolder>(int overall, int perHolder)
    where THolder : notnull
{
    /// <summary>About as many as one device holds by itself: its calls and its room socket.</summary>
    public const int Few = 4;

    readonly int reserved = overall / 8;
    readonly Lock gate = new();
    readonly Dictionary<THolder, int> byHolder = [];
    int held;

    public int Held
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    /// <summary>A place that is given back when disposed; null when there is none to be had.</summary>
    public IDisposable? TryTake(THolder holder)
    {
        lock (gate)
        {
            var own = byHolder.GetValueOrDefault(holder);
            if (held >= overall || own >= perHolder || (held >= overall - reserved && own >= Few))
                return null;
            byHolder[holder] = own + 1;
            held++;
        }
        return new Place(this, holder);
    }

    void GiveBack(THolder holder)
    {
        lock (gate)
        {
            held--;
            if (byHolder[holder] == 1)
                byHolder.Remove(holder);
            else
                byHolder[holder]--;
        }
    }

    sealed class Place(Tally<THolder> tally, THolder holder) : IDisposable
    {
        int given;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref given, 1) == 0)
                tally.GiveBack(holder);
        }
    }
}
