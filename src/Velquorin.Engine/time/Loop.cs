namespace Velquorin.Engine;

/// <summary>The frame loop. A host calls <see cref="Tick"/> sixty times a second; a test calls it as it likes.</summary>
public static class Loop
{
    static readonly List<Component> components = [];
    static readonly Queue<Component> starts = new();
    static readonly List<(Node Node, double Due)> doomedNodes = [];
    static double lastFixedStep;
    static long foreseenByFigures = long.MaxValue;
    static long noticeable;
    static long posed;
    static bool destroyedSinceSweep;

    /// <summary>
    /// The next tick at which something that keeps a schedule of its own (a figure's poses, a timed wait or call, a destroy) may
    /// change what is seen or heard. Anything else that runs in the ticks before it, such as updates and bindings, is not foreseen.
    /// </summary>
    public static long ForeseenChange { get; private set; }

    /// <summary>The last tick that changed what is seen or heard although nothing had foreseen a change in it.</summary>
    public static long UnforeseenChange { get; private set; }

    public static void Tick()
    {
        var foreseen = Time.Ticks + 1 >= ForeseenChange;
        var (noticedBefore, posedBefore, ranBefore) = (noticeable, posed, Scheduler.Runs);
        foreseenByFigures = long.MaxValue;
        var delta = Time.TickSeconds * Time.Scale;
        Time.Ticks++;
        Time.Now += delta;
        Time.Delta = (float)delta;

        Input.Deliver();
        MainThread.Deliver();
        RunPendingStarts();
        RunFixedSteps();
        Time.Delta = (float)delta;
        ForEachRunning(static component => component.OnUpdate());
        Scheduler.RunCalls();
        Scheduler.Resume(Phase.Routines);
        RunPendingStarts();
        Scheduler.Resume(Phase.EndOfFrame);
        RunDestroys();
        Scenes.ChangeIfAsked();
        Stage.Settle();
        if (noticeable != noticedBefore && !foreseen)
            UnforeseenChange = Time.Ticks;

        // What a timer or a change sets going, such as an update that moves a thing towards a new target, goes on in the next tick.
        var stirred = Scheduler.Runs != ranBefore || noticeable - noticedBefore > posed - posedBefore;
        ForeseenChange = stirred ? Time.Ticks + 1 : Foresee();
    }

    /// <summary>Runs the ticks of a stretch of time without waiting for it, holding the clock during web calls.</summary>
    public static void Advance(double seconds)
    {
        for (var ticks = Math.Ceiling(seconds * Time.TicksPerSecond - 0.01); ticks > 0; ticks--)
        {
            MainThread.Hold(Http.Timeout * 2);
            Tick();
        }
    }

    /// <summary>Tells every running component that the window was minimised or restored.</summary>
    public static void NotifyPause(bool paused) => ForEachRunning(component => component.OnPause(paused));

    /// <summary>Destroys everything, kept objects too, and sets the clock back to 0.</summary>
    public static void Reset()
    {
        foreach (var node in Stage.Root.Children.ToArray())
            node.DestroyNow();
        components.Clear();
        starts.Clear();
        doomedNodes.Clear();
        Scheduler.Reset();
        MainThread.Reset();
        Input.Reset();
        Audio.StopAll();
        Scenes.Reset();
        Rasters.ForgetPlacings();
        Time.Now = lastFixedStep = Time.Ticks = UnforeseenChange = ForeseenChange = 0;
        Time.Scale = 1;
    }

    /// <summary>A figure will change what is shown at this tick, unless something else does sooner.</summary>
    internal static void Foresee(long tick) => foreseenByFigures = Math.Min(foreseenByFigures, tick);

    /// <summary>Something was changed that can be seen or heard.</summary>
    internal static void Noticeable() => noticeable++;

    /// <summary>How many changes have been noticeable so far.</summary>
    internal static long Noticed => noticeable;

    /// <summary>The noticeable changes since <paramref name="noticed"/> were a figure's own poses, which keep their schedule.</summary>
    internal static void Posed(long noticed) => posed += noticeable - noticed;

    internal static void Register(Component component) => components.Add(component);

    internal static void QueueStart(Component component) => starts.Enqueue(component);

    /// <summary>One that has gone already is left out: nothing would sweep it away, and it would keep the loop from resting.</summary>
    internal static void DestroyLater(Node node, float delay)
    {
        if (!node.Gone)
            doomedNodes.Add((node, Time.Now + delay));
    }

    /// <summary>An object or a component has gone, so the lists of those still to come are to be swept at the end of the tick.</summary>
    internal static void Destroyed() => destroyedSinceSweep = true;

    internal static void RunPendingStarts()
    {
        while (starts.TryDequeue(out var component))
            component.StartIfDue();
    }

    static void RunFixedSteps()
    {
        Time.Delta = Time.FixedDelta;
        while (Scheduler.HasCome(lastFixedStep + Time.StepSeconds))
        {
            lastFixedStep += Time.StepSeconds;
            ForEachRunning(static component => component.OnFixedStep());
            Scheduler.Resume(Phase.FixedStep);
        }
    }

    static long Foresee()
    {
        var next = Time.Ticks + 1;
        if (Time.Scale != 1 || starts.Count > 0 || MainThread.Busy)
            return next;
        var soonest = Scheduler.NextDue();
        foreach (var (_, due) in doomedNodes)
            soonest = Math.Min(soonest, due);

        // Rounded down, so that a due time that single precision puts a hair early is never a tick late.
        var dueTick = soonest == double.PositiveInfinity ? long.MaxValue
            : Time.Ticks + Math.Max(1, (long)Math.Min(long.MaxValue / 2, Math.Floor((soonest - Time.Now) / Time.TickSeconds)));
        return Math.Max(next, Math.Min(dueTick, foreseenByFigures));
    }

    static void ForEachRunning(Action<Component> call)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { Running: true, Started: true, Gone: false } component)
                call(component);
        }
    }

    static void RunDestroys()
    {
        for (var i = 0; i < doomedNodes.Count; i++)
        {
            if (Scheduler.HasCome(doomedNodes[i].Due))
                doomedNodes[i].Node.DestroyNow();
        }
        if (!destroyedSinceSweep)
            return;
        destroyedSinceSweep = false;
        doomedNodes.RemoveAll(doomed => doomed.Node.Gone);
        components.RemoveAll(component => component.Gone);
    }
}
