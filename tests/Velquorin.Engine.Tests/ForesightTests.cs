/*
 * Compares the loop's forecast of the next change with the ticks that really ask for a frame. The
 * pattern is to read ForeseenChange, clear Stage.NeedsFrame, run one tick and see whether the flag
 * came back; a change earlier than the forecast would be slept through. Long.MaxValue stands for
 * nothing foreseen, and UnforeseenChange holds the tick of a change that came without warning. The
 * tests cover animation, timers, destruction and updates.
 */
namespace Velquorin.Engine.Tests;

/// <summary>What the loop foresees of the changes to come, by which a window may sleep through the ticks that show nothing.</summary>
public sealed class ForesightTests : EngineTest
{
    static readonly Art Lever = new(() => """
        <svg viewBox="0 0 100 100">
          <g id="arm" data-pivot="50 50"><rect x="50" y="45" width="40" height="10" fill="#F00"/></g>
        </svg>
        """);

    [Fact]
    public void EveryChangeOfAFigureATimedWaitACallAndADestroyIsForeseen()
    {
        var label = new Label("a", 30, Colors.Black).At(200, 0);
        var box = new Box(Colors.Black).Sized(20, 20).At(-200, 0);
        var doomed = new Box(Colors.Black).Sized(20, 20).At(0, -200);
        var puppet = new Puppet(Lever) { Ambient = [new Animation("sway", 1) { Rate = 12 }.Turn("arm", 0, 25, -10, 0)] }.Sized(100, 100);
        Scenes.Show(new Node().With(puppet, label, box, doomed));
        var runner = Runner();
        runner.StartRoutine(Relabel());
        runner.CallAfter(1.3f, () => box.X = 10);
        doomed.Destroy(1.9f);
        Tick();
        // The first tick may still change things unannounced; from here on the forecast must
        // account for the changes.
        var settled = Time.Ticks;

        var (changes, skippable) = (new List<long>(), 0);
        while (Time.Now < 2.5)
        {
            var foreseen = Loop.ForeseenChange;
            // Counts the ticks a window could sleep through: those where the forecast lies beyond
            // the very next tick.
            skippable += foreseen > Time.Ticks + 1 ? 1 : 0;
            Stage.NeedsFrame = false;
            Tick();
            if (!Stage.NeedsFrame)
                continue;
            changes.Add(Time.Ticks);
            Assert.True(Time.Ticks >= foreseen, $"Tick {Time.Ticks} changed the picture, but the next change was foreseen at {foreseen}.");
        }

        Assert.True(Loop.UnforeseenChange <= settled);
        // At 60 ticks a second a figure with rate 12 changes on multiples of 5. The exceptions are
        // the timed events: 0.7 s is tick 42, 1.3 s is 78 and 1.9 s is 114.
        Assert.All(changes.Except([42, 78, 114]), tick => Assert.Equal(0, tick % 5));
        Assert.Equal(("b", 10f, true), (label.Text, box.X, doomed.Gone));
        Assert.InRange(skippable, 100, 120);

        IEnumerable<Wait> Relabel()
        {
            yield return Wait.Seconds(0.7f);
            label.Text = "b";
        }
    }

    [Fact]
    public void DestroyingAnObjectAgainAfterItHasGoneKeepsNothingDue()
    {
        var box = new Box(Colors.Black).Sized(20, 20);
        Scenes.Show(new Node().With(box));
        box.Destroy();
        Tick();
        Assert.True(box.Gone);

        box.Destroy();
        Tick(3);
        Assert.Equal(long.MaxValue, Loop.ForeseenChange);
    }

    [Fact]
    public void AChangeMadeByAnUpdateIsUnforeseenAndAnOpenWaitForeseesTheNextTick()
    {
        // The assigned opacity differs from the one before only once the clock reaches 1 s, and no
        // timer tells the loop of it.
        var box = new Box(Colors.Black).Sized(20, 20).EachTick(box => box.Opacity = Time.Now < 1 ? 1 : 0.5f);
        Scenes.Show(new Node().With(box));
        Loop.Advance(0.5);
        var quiet = Loop.UnforeseenChange;
        Assert.Equal(long.MaxValue, Loop.ForeseenChange);

        Loop.Advance(1);
        Assert.NotEqual(quiet, Loop.UnforeseenChange);
        Assert.InRange(Loop.UnforeseenChange * Time.TickSeconds, 1 - Time.TickSeconds, 1 + Time.TickSeconds);

        // A condition can turn true at any moment, so the forecast may not look past the next tick
        // while such a wait is open.
        Runner().StartRoutine([Wait.Until(() => false)]);
        Tick();
        Assert.Equal(Time.Ticks + 1, Loop.ForeseenChange);
    }

    [Fact]
    public void AnUpdateThatATimerSetsGoingIsForeseenInTheTicksThatFollow()
    {
        var target = 0f;
        var box = new Box(Colors.Black).Sized(20, 20).EachTick(box => box.X = Motion.MoveTowards(box.X, target, 2));
        Scenes.Show(new Node().With(box));
        // The timer changes a plain variable, not the picture. The update then moves the box by 2
        // a tick, 2, 4, 6, 8, 10, and these ticks must not come before the forecast either. Once
        // the box rests at 10, nothing is due.
        Runner().CallAfter(0.5f, () => target = 10);
        Tick();

        while (Time.Now < 1)
        {
            var foreseen = Loop.ForeseenChange;
            Stage.NeedsFrame = false;
            Tick();
            if (Stage.NeedsFrame)
                Assert.True(Time.Ticks >= foreseen, $"The box moved at tick {Time.Ticks}, but the next change was foreseen at {foreseen}.");
        }
        Assert.Equal(10f, box.X);
        Assert.Equal(long.MaxValue, Loop.ForeseenChange);
    }
}
