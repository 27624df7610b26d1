namespace Velquorin.Engine;

/// <summary>Runs routines for an object that has no controller of its own.</summary>
public static class Animator
{
    /// <summary>Starts a routine on the object, in place of the last one started this way.</summary>
    public static RunningRoutine Animate(this Node node, IEnumerable<Wait> routine)
    {
        var runner = node.Get<Runner>() ?? node.Attach(new Runner());
        runner.StopRoutines();
        return runner.StartRoutine(routine);
    }

    /// <summary>Hands a share from 0 to 1 to <paramref name="step"/> over a duration; an inactive object jumps to the end.</summary>
    public static RunningRoutine Animate(this Node node, float seconds, Action<float> step)
    {
        if (!node.Live)
            step(1);
        return node.Animate([Wait.Over(seconds, step)]);
    }

    /// <summary>Calls back whenever the object becomes live.</summary>
    public static T WhenShown<T>(this T node, Action<T> shown) where T : Node => node.RunBy(new Hooks { Shown = () => shown(node) });

    /// <summary>Calls back whenever the object stops being live.</summary>
    public static T WhenHidden<T>(this T node, Action<T> hidden) where T : Node => node.RunBy(new Hooks { Hidden = () => hidden(node) });

    /// <summary>Calls back in every tick while the object is live.</summary>
    public static T EachTick<T>(this T node, Action<T> tick) where T : Node => node.RunBy(new Hooks { Tick = () => tick(node) });

    /// <summary>Runs the per-tick bindings of a new tree once, so that its first frame already shows what they set.</summary>
    internal static void Bind(Node tree)
    {
        foreach (var hooks in tree.Tree().Where(node => node.Live).SelectMany(node => node.Components).OfType<Hooks>().ToList())
        {
            if (hooks is { Running: true, Started: true, Gone: false })
                hooks.OnUpdate();
        }
    }

    sealed class Runner : Component;

    sealed class Hooks : Component
    {
        public Action? Shown { get; init; }

        public Action? Hidden { get; init; }

        public Action? Tick { get; init; }

        protected internal override void OnUpdate() => Tick?.Invoke();

        protected override void OnEnabled() => Shown?.Invoke();

        protected override void OnDisabled() => Hidden?.Invoke();
    }
}
