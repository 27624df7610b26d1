using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Velquorin.Bench;

/// <summary>Walks a tour up to each kind of call, lets the server fail from that call on, and sees what the user is left with.</summary>
sealed partial class FaultyServerBenchmark : IBenchmark
{
    const double SecondsToSettle = 8;

    /// <summary>Calls that nobody waits for: the menu's checks, and the quick match's running reports and count.</summary>
    static readonly string[] Unawaited = ["cktoken", "getStuMaxLevel", "updataQuickMatchdata", "quickMatchGetStuNum"];

    /// <summary>From best to worst.</summary>
    enum Ending
    {
        MessageWithButton,
        UsableWithoutMessage,
        Stuck,
        Crashed,
        NotReached,
    }

    public string Name => "endurance-faults";

    public async IAsyncEnumerable<Figure> Run()
    {
        var ways = (await Survey.Taken).Calls.GroupBy(heard => heard.Call.Path).Select(kind => kind.MinBy(heard => heard.After)).ToList();
        foreach (var fault in Enum.GetValues<ServerFault>())
        {
            var endings = new ConcurrentQueue<Ending>();
            var failures = 0;
            await SideBySide.Run(ways, way => SideBySide.OnOwnThread(() =>
            {
                var (ending, screen) = Try((Tour)Activator.CreateInstance(way.Tour)!, way.Call.Path, fault);
                endings.Enqueue(ending);
                var maySayNothing = fault == ServerFault.Hollow || Unawaited.Contains(Path.GetFileName(way.Call.Path));
                if (ending <= (maySayNothing ? Ending.UsableWithoutMessage : Ending.MessageWithButton))
                    return;
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine($"{fault} at {way.Call.Path}: {ending}. {screen}");
            }));
            var told = endings.Count(ending => ending == Ending.MessageWithButton);
            var usable = endings.Count(ending => ending == Ending.UsableWithoutMessage);
            yield return new($"Server {fault.ToString().ToLowerInvariant()} at each of {ways.Count} kinds of call",
                $"{told} messages with a button, {usable} screens that go on, {ways.Count - told - usable} stuck or crashed",
                fault == ServerFault.Hollow ? "none stuck or crashed" : "a message wherever the user waits", failures == 0);
        }
    }

    static (Ending, string Screen) Try(Tour tour, string path, ServerFault fault)
    {
        using var school = new School();
        using var tap = new ThreadLocal<Wiretap>(trackAllValues: true);
        var taps = new ConcurrentQueue<Wiretap>();
        var (victim, walking) = ((Pilot?)null, true);
        school.Detour = address =>
        {
            taps.Enqueue(tap.Value = new Wiretap(address));
            return tap.Value.Address;
        };
        school.PilotStarted += pilot =>
        {
            var own = tap.Value!;
            own.Heard += call =>
            {
                if (call.Path == path && Interlocked.CompareExchange(ref victim, pilot, null) is null)
                    own.Fault = fault;
            };
            pilot.Do("persevere").Commanding += () =>
            {
                if (walking && victim is not null)
                    throw new PilotException("The server has failed.");
            };
        };

        var (ending, screen) = Attempt(() => tour.Rehearse(school)) is { } failure && victim?.Running != true
            ? (victim is null ? Ending.NotReached : Ending.Crashed, failure)
            : (Ending.NotReached, "");
        walking = false;
        if (victim?.Running == true && Attempt(() => (ending, screen) = Judge(victim)) is { } crash)
            (ending, screen) = (Ending.Crashed, crash);
        foreach (var each in taps)
            each.Dispose();
        return (ending, screen);
    }

    static (Ending, string) Judge(Pilot pilot)
    {
        var texts = pilot.Wait(SecondsToSettle).Texts();
        var ending = !texts.Any(seen => seen.Tappable) && pilot.Find("Back")?.Tappable != true ? Ending.Stuck
            : texts.Any(seen => Complaint().IsMatch(seen.Text)) ? Ending.MessageWithButton
            : Ending.UsableWithoutMessage;
        return (ending, pilot.ToString());
    }

    /// <summary>Gives the complaint of a step that fails.</summary>
    static string? Attempt(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception failure) when (failure is PilotException or IOException)
        {
            return failure.Message;
        }
    }

    [GeneratedRegex("error|fail|unsuccessful|reconnect|contact|lost|could not|did not answer|错误|失败", RegexOptions.IgnoreCase)]
    private static partial Regex Complaint();
}
