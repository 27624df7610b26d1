/*
 * Checks how routines, delayed calls and repeats are timed, ordered and ended. A runner component
 * owns them, and the diary shows which parts ran and in what order. StartRoutine runs a routine up
 * to its first wait at once, so entries can appear before a tick has passed, whereas a call with
 * delay 0 still waits for one. Hiding the owner, stopping, cancelling and changing the scene end
 * different sets of them.
 */
namespace Velquorin.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// A wait of 0.07 s is 4.2 ticks. Rounding each one up to 5 would end at tick 5000; carrying
    /// the remainder over ends at 4200.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 3000)]
    [InlineData(0.07f, 4200)]
    [InlineData(0.3f, 18000)]
    public void AThousandWaitsDoNotDrift(float seconds, int ticks)
    {
        var routine = Runner().StartRoutine(Enumerable.Range(0, 1000).Select(_ => Wait.For([Wait.Seconds(seconds)])));
        while (!routine.Ended)
            Tick();
        Assert.InRange(Time.Ticks, ticks, ticks + 1);
    }

    /// <summary>
    /// Both calls end in the same tick and write the same variable. A caller must resume straight
    /// after its own call, or both would read "succeeded".
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACallerReadsItsOwnOutcomeBeforeAnotherCallOverwritesIt(bool startedApart)
    {
        var (runner, outcome) = (Runner(), "");
        runner.StartRoutine(Caller("failed"));
        runner.StartRoutine(Caller("succeeded"));
        Loop.Advance(1);
        Happened("failed", "succeeded");

        Routine Caller(string result)
        {
            yield return startedApart ? runner.StartRoutine(Call(result)) : Wait.For(Call(result));
            Diary.Add(outcome);
        }

        Routine Call(string result)
        {
            yield return Wait.Seconds(0.5f);
            outcome = result;
        }
    }

    [Fact]
    public void ARoutineDiesWithItsObjectButADelayedCallDoesNot()
    {
        var runner = Runner();
        runner.StartRoutine(Steps());
        runner.CallAfter(1, () => Diary.Add("call"));
        Happened("first");

        // Hiding the object ends the routine for good, so showing it again does not bring
        // "second"; the delayed call still arrives.
        runner.Node.Active = false;
        Loop.Advance(2);
        runner.Node.Active = true;
        Loop.Advance(2);
        Happened("call");

        runner.CallAfter(1, () => Diary.Add("call"));
        // A new scene takes the runner away, and its pending call goes with it.
        Scenes.Show(new Node());
        Loop.Advance(2);
        Happened();
    }

    [Fact]
    public void StoppingFromInsideLetsTheStepFinish()
    {
        var runner = Runner();
        runner.StartRoutine(Stopping());
        Loop.Advance(2);
        Happened("first");

        Routine Stopping()
        {
            // The routine stops itself in mid-step: the code up to the next yield still runs, but
            // nothing resumes it.
            runner.StopRoutines();
            Diary.Add("first");
            yield return Wait.Frame;
            Diary.Add("second");
        }
    }

    [Fact]
    public void ARearmedRepeatDoesNotStackAndCanBeCancelledAlone()
    {
        var runner = Runner();
        runner.CallEvery(0, 0.5f, Beat);
        // Arming the same method again replaces the first repeat. In 1.2 s it beats at 0, 0.5 and
        // 1, three times and not six.
        runner.CallEvery(0, 0.5f, Beat);
        runner.CallAfter(2, () => Diary.Add("once"));
        Happened();

        Loop.Advance(1.2);
        Happened("beat", "beat", "beat");
        runner.CancelCall(Beat);
        Loop.Advance(2);
        Happened("once");
    }

    [Fact]
    public void ATickRunsItsPhasesInOrder()
    {
        // There are 50 fixed steps to 60 ticks, so some ticks carry none; the tick under test must
        // carry one.
        Tick();
        var runner = Runner();
        // These are registered out of phase order on purpose, so the diary's order can come only
        // from the tick.
        runner.StartRoutine(After(Wait.EndOfFrame, "end of frame"));
        runner.StartRoutine(After(Wait.Frame, "routine"));
        runner.CallAfter(0, () => Diary.Add("call"));
        runner.Node.EachTick(_ => Diary.Add("update"));
        runner.StartRoutine(After(Wait.FixedStep, "fixed step"));
        MainThread.Post(() => Diary.Add("network"));

        Tick();

        Happened("network", "fixed step", "update", "call", "routine", "end of frame");

        Routine After(Wait wait, string entry)
        {
            yield return wait;
            Diary.Add(entry);
        }
    }

    void Beat() => Diary.Add("beat");

    Routine Steps()
    {
        Diary.Add("first");
        yield return Wait.Seconds(1);
        Diary.Add("second");
    }
}
