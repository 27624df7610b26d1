using System.Runtime.InteropServices;

namespace Velquorin.Desktop;

/// <summary>Keeps the application small on a classroom computer.</summary>
static class Heaps
{
    /// <summary>Returns unused memory to the system. It takes about a frame, which nobody sees just after a scene change.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64")
            malloc_trim(0);
    }

    /// <summary>The GNU C library keeps what pictures were freed from until it is asked.</summary>
    [DllImport("libc")]
    static extern void malloc_trim(nuint spare);
}
