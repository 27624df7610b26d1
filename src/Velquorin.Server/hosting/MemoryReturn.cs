using System.Runtime.InteropServices;

namespace Velquorin.Server;

/// <summary>
/// Gives the memory that a busy spell, such as a flood of connections, leaves behind back to the system once the server is quiet
/// again. The collector runs only as memory is asked for, so a server that falls quiet would otherwise keep the spell's garbage, and
/// the C library keeps what it has freed.
/// </summary>
sealed class MemoryReturn : IDisposable
{
    static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    /// <summary>Less than this allocated in a period is quiet: a school's devices at work ask for more.</summary>
    const long QuietBytes = 4 << 20;

    /// <summary>
    /// What the heap may hold, or the collector keep, beyond what they did after the last return, before a full collection is worth it.
    /// </summary>
    const long SlackBytes = 32 << 20;

    readonly Timer timer;
    long allocated;
    long held;
    long committed;

    public MemoryReturn()
    {
        Measure();
        timer = new Timer(_ => Check(), null, Period, Period);
    }

    public void Dispose() => timer.Dispose();

    void Check()
    {
        var (before, now) = (allocated, allocated = GC.GetTotalAllocatedBytes());
        var grown = Math.Max(GC.GetTotalMemory(forceFullCollection: false) - held, GC.GetGCMemoryInfo().TotalCommittedBytes - committed);
        if (now - before >= QuietBytes || grown <= SlackBytes)
            return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            TrimNativeHeap();
        Measure();
    }

    /// <summary>Takes what the heap holds now as what it may grow from.</summary>
    void Measure()
    {
        allocated = GC.GetTotalAllocatedBytes();
        held = GC.GetTotalMemory(forceFullCollection: false);
        committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }

    static void TrimNativeHeap()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception fault) when (fault is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than glibc's, or one that is not found by that name: the collection alone has to do.
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
