using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velquorin.Bench;

/// <summary>What the application really sends, learnt by walking every tour behind wiretaps.</summary>
/// <param name="Calls">Every request, with the tour that made it and how far into that tour.</param>
/// <param name="Commands">Every command to the room service.</param>
sealed record Survey(List<(HeardCall Call, Type Tour, TimeSpan After)> Calls, List<string> Commands)
{
    static readonly Lazy<Task<Survey>> taken = new(Take);

    public static Task<Survey> Taken => taken.Value;

    static async Task<Survey> Take()
    {
        var calls = new ConcurrentQueue<(HeardCall, Type, TimeSpan)>();
        var commands = new ConcurrentQueue<string>();
        await SideBySide.Run(Tour.All(), async tour =>
        {
            var (taps, clock) = (new ConcurrentQueue<Wiretap>(), Stopwatch.StartNew());
            using var school = new School();
            school.Detour = address =>
            {
                var tap = new Wiretap(address);
                tap.Heard += call => calls.Enqueue((call, tour.GetType(), clock.Elapsed));
                taps.Enqueue(tap);
                return tap.Address;
            };
            await SideBySide.OnOwnThread(() => tour.Rehearse(school));
            foreach (var tap in taps)
            {
                tap.Dispose();
                await foreach (var command in tap.SocketCommands())
                    commands.Enqueue(command);
            }
        });
        return new Survey([.. calls], [.. commands]);
    }
}
