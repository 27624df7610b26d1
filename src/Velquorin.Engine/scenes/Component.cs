namespace Velquorin.Engine;

/// <summary>Behaviour attached to an object: lifecycle callbacks, routines and delayed calls.</summary>
public abstract class Component
{
    bool created;
    bool startQueued;
    bool destroyed;

    public Node Node { get; internal set; } = null!;

    /// <summary>Whether the component gets its starts, fixed steps and updates; its routines and calls run either way.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    public bool Gone => destroyed || Node?.Gone == true;

    /// <summary>Enabled on a live object.</summary>
    internal bool Running { get; private set; }

    internal bool Started { get; private set; }

    /// <summary>
    /// Runs a routine at once up to its first wait. It dies when the object is deactivated, and never starts on such a one.
    /// </summary>
    public RunningRoutine StartRoutine(IEnumerable<Wait> routine) => Scheduler.Start(this, routine);

    public void StopRoutines() => Scheduler.StopRoutines(this);

    /// <summary>Calls once after a delay of game time, also on an inactive object; zero means next tick.</summary>
    public void CallAfter(float seconds, Action call) => Scheduler.Schedule(this, call, seconds, period: null);

    /// <summary>Calls after a first delay and then at every period. Arming the same call again replaces it.</summary>
    public void CallEvery(float first, float period, Action call) => Scheduler.Schedule(this, call, first, period);

    /// <summary>Cancels the pending calls of one method or delegate.</summary>
    public void CancelCall(Action call) => Scheduler.Cancel(this, call);

    public void CancelCalls() => Scheduler.Cancel(this, call: null);

    public bool IsCallPending(Action call) => Scheduler.IsPending(this, call);

    /// <summary>The object has become live for the first time.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update and after every creation of the scene.</summary>
    protected virtual void OnStart() { }

    /// <summary>Fifty times a second of game time.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>Sixty times a second.</summary>
    protected internal virtual void OnUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The window was minimised or restored. Ticks go on meanwhile.</summary>
    protected internal virtual void OnPause(bool paused) { }

    internal void Refresh()
    {
        if (destroyed)
            return;
        if (Node.Live)
            Create();
        else
            StopRoutines();
        SetRunning(Node.Live && Enabled);
    }

    internal void StartEarly()
    {
        Create();
        QueueStart();
    }

    internal void StartIfDue()
    {
        startQueued = false;
        if (Started || Gone || !(Running || Enabled && StartsEarly(Node)))
            return;
        Started = true;
        OnStart();

        static bool StartsEarly(Node? node) => node is not null && (node.StartsEarly || StartsEarly(node.Parent));
    }

    internal void DestroyNow()
    {
        if (destroyed)
            return;
        SetRunning(false);
        destroyed = true;
        Loop.Destroyed();
        if (created)
            OnDestroyed();
        StopRoutines();
        CancelCalls();
    }

    void Create()
    {
        if (created)
            return;
        created = true;
        Loop.Register(this);
        OnCreated();
    }

    void SetRunning(bool running)
    {
        if (running == Running)
            return;
        Running = running;
        if (running)
        {
            QueueStart();
            OnEnabled();
        }
        else
        {
            OnDisabled();
        }
    }

    void QueueStart()
    {
        if (Started || startQueued)
            return;
        startQueued = true;
        Loop.QueueStart(this);
    }
}
