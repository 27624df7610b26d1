using System.Runtime.InteropServices;

namespace Velquorin.Desktop;

/// <summary>Keeps the application small on a classroom computer, and its full collections out of its frames.</summary>
static class Heaps
{
    /// <summary>How much of the older generations' allowance may be left when the collector warns that it will soon collect them.</summary>
    const int WarnedAtPercent = 10;

    static bool watching;
    static int collectionsSeen = -1;
    static long allocatedSeen;

    /// <summary>
    /// Asks the collector to warn before it collects the whole heap. Left to itself, it does so in the middle of whichever frame
    /// allocates next, stopping every thread for some milliseconds, as after the login's tune is written, megabytes at once.
    /// </summary>
    public static void WatchFullCollections()
    {
        // Compiled ahead of time, the runtime waits for the warning without leaving the thread's frames where the collector can walk
        // them, and a collection that another thread starts meanwhile aborts the process.
        if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported)
            return;
        try
        {
            GC.RegisterForFullGCNotification(WarnedAtPercent, WarnedAtPercent);
            watching = true;
        }
        catch (Exception failure) when (failure is InvalidOperationException or PlatformNotSupportedException)
        {
        }
    }

    /// <summary>Collects the whole heap now if the collector has warned that it soon will: just after a frame, where nothing waits.</summary>
    /// <remarks>
    /// The collector looks ahead only in a collection and when a thread takes a new block to allocate in or allocates a large object.
    /// Each of those moves the count of bytes allocated, which counts blocks whole as they are taken, so where it has not moved since
    /// the last look there is nothing to ask: asking takes two system calls, which on a still screen are a good part of what each frame
    /// asks of the system. A small allocation may be the one that brings the warning, so any move at all is a reason to ask.
    /// </remarks>
    public static void CollectIfDue()
    {
        if (!watching)
            return;
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections == collectionsSeen && allocated == allocatedSeen)
            return;
        (collectionsSeen, allocatedSeen) = (collections, allocated);
        if (GC.WaitForFullGCApproach(0) == GCNotificationStatus.Succeeded)
        {
            GC.Collect();
            GC.WaitForFullGCComplete(0);
        }
    }

    /// <summary>
    /// Lets the C library keep one pool of memory for all threads. By default it gives each thread that allocates at once a pool of
    /// its own, up to eight for each core, and the threads that paint a frame's bands spread the pictures' memory over them: what is
    /// freed in one pool serves no other, and each scene change left more of it held. Called at the start, before the bands' threads.
    /// </summary>
    public static void FewPools()
    {
        const int ArenaMax = -8;
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64")
            mallopt(ArenaMax, 1);
    }

    /// <summary>
    /// Returns unused memory to the system. It takes about a frame, which nobody sees just after a scene change or a game's end, or
    /// once the tune of the scene before has faded out.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64")
            malloc_trim(0);
    }

    /// <summary>The GNU C library keeps what pictures were freed from until it is asked.</summary>
    [DllImport("libc")]
    static extern void malloc_trim(nuint spare);

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);
}
