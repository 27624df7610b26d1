/*
 * Pins down when components are created, enabled, started, updated, disabled and destroyed. Probe
 * does the watching: its callbacks write the node's name to the shared diary, and its counters
 * record fixed steps and updates. Some of these callbacks come at once from Scenes.Show or a
 * change of Active, others wait for a tick, so the place of Tick between the assertions is part of
 * what is tested.
 */
namespace Velquorin.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void EveryCreationOfASceneComesBeforeItsStarts()
    {
        var late = Watched("late").Hidden();
        // A hidden node is not even created until it is shown, unless it is started early; then it
        // is created and started with the scene but not enabled.
        Scenes.Show(Watched("a").With(Watched("b"), late, Watched("early").Hidden().StartedEarly()));
        Happened("a created", "a enabled", "b created", "b enabled", "early created", "a started", "b started", "early started");

        late.Active = true;
        // Setting the same value again is no transition and adds no entries.
        late.Active = true;
        Happened("late created", "late enabled");
        Tick();
        Happened("late started");
    }

    [Fact]
    public void ANewScenesBindingsRunOnceAfterItsStartsAndBeforeItIsDrawn()
    {
        var shown = Watched("shown");
        Scenes.Show(new Node().With(
            shown.EachTick(_ => Diary.Add("bound")),
            new Node().Hidden().EachTick(_ => Diary.Add("hidden bound"))));

        // The binding has run once though no tick has passed, so the first picture already shows
        // bound values.
        Happened("shown created", "shown enabled", "shown started", "bound");
        Tick();
        Happened("bound");
    }

    [Fact]
    public void DisabledFiresOnlyOnARealTransition()
    {
        var child = Watched("child");
        var parent = Scenes.Show(new Node().With(child));
        Diary.Clear();

        // The parent hides a child that is already disabled, and the component is switched on
        // under a hidden parent. Neither changes whether it is really enabled, so the diary holds
        // one entry until the parent returns.
        child.Components[0].Enabled = false;
        parent.Active = false;
        child.Components[0].Enabled = true;
        Happened("child disabled");
        parent.Active = true;
        Happened("child enabled");
    }

    [Fact]
    public void DestroyIsDeferredAndRepeatable()
    {
        var node = Scenes.Show(Watched("a"));
        Diary.Clear();

        node.Destroy();
        node.Destroy();
        Assert.False(node.Gone);
        Tick();
        // Destroying once more after the object has gone must not repeat the callbacks.
        node.Destroy();
        Tick();

        Happened("a disabled", "a destroyed");
        Assert.True(node.Gone && node.Components[0].Gone);
    }

    [Fact]
    public void OnlyAKeptObjectOutlivesItsScene()
    {
        var (kept, dropped) = (new Node("kept"), new Node("dropped"));
        Scenes.Register(40, "next", () => new Node("arrived"));
        Scenes.Show(new Node().With(kept, dropped));
        Scenes.Keep(kept);

        Scenes.Load("next");
        // Load just asks for the scene; the change itself waits for the tick.
        Assert.Null(Scenes.Find("arrived"));
        Tick();

        Assert.Equal((40, true, true), (Scenes.Index, kept.Live, dropped.Gone));
        // The kept object is placed last, after the new scene's own nodes.
        Assert.Same(kept, Stage.Place()[^1].Node);
    }

    [Fact]
    public void FixedStepsRunFiftyTimesASecondOfGameTime()
    {
        var probe = Scenes.Show(Watched("a")).Get<Probe>()!;
        Loop.Advance(10);
        // Ten seconds give 500 steps and 600 updates. At scale 0 a second adds 60 updates and no
        // step; at scale 3 it adds 60 updates and 150 steps, hence 650 and 720.
        Assert.Equal((500, 600), (probe.Steps, probe.Updates));

        Time.Scale = 0;
        Loop.Advance(1);
        Time.Scale = 3;
        Loop.Advance(1);
        Assert.Equal((650, 720), (probe.Steps, probe.Updates));
    }

    Node Watched(string name) => new Node(name).RunBy(new Probe(Diary));

    sealed class Probe(List<string> diary) : Component
    {
        public int Steps { get; private set; }

        public int Updates { get; private set; }

        protected internal override void OnFixedStep() => Steps++;

        protected internal override void OnUpdate() => Updates++;

        protected override void OnCreated() => diary.Add($"{Node.Name} created");

        protected override void OnEnabled() => diary.Add($"{Node.Name} enabled");

        protected override void OnStart() => diary.Add($"{Node.Name} started");

        protected override void OnDisabled() => diary.Add($"{Node.Name} disabled");

        protected override void OnDestroyed() => diary.Add($"{Node.Name} destroyed");
    }
}
