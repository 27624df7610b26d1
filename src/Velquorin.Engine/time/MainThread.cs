using System.Collections.Concurrent;

namespace Velquorin.Engine;

/// <summary>The door through which other threads hand results to the game; they arrive at the start of a tick.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> inbox = new();
    static int awaited;

    /// <summary>A result is on its way. A manual clock holds while this is true.</summary>
    public static bool Awaiting => Volatile.Read(ref awaited) > 0;

    /// <summary>A result is on its way or waits to be handed over.</summary>
    public static bool Busy => Awaiting || !inbox.IsEmpty;

    /// <summary>
    /// Sockets and datagram hosts that are open. A manual clock slows down while there are any, to let their traffic arrive.
    /// </summary>
    public static int OpenLinks { get; set; }

    /// <summary>Can be called from any thread.</summary>
    public static void Post(Action action) => inbox.Enqueue(action);

    /// <summary>Starts work on another thread and hands its finished task to the main thread.</summary>
    public static void Await<T>(Func<Task<T>> work, Action<Task<T>> deliver)
    {
        Interlocked.Increment(ref awaited);
        Task.Run(work).ContinueWith(task =>
        {
            Post(() => deliver(task));
            Interlocked.Decrement(ref awaited);
        }, TaskScheduler.Default);
    }

    /// <summary>Blocks until every awaited result has arrived or the limit has passed.</summary>
    public static bool Hold(TimeSpan limit) => SpinWait.SpinUntil(() => !Awaiting, limit);

    internal static void Deliver()
    {
        if (inbox.IsEmpty)
            return;
        for (var waiting = inbox.Count; waiting > 0 && inbox.TryDequeue(out var action); waiting--)
            action();
    }

    internal static void Reset() => inbox.Clear();
}
