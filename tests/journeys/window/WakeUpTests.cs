using System.Runtime.InteropServices;
using Velquorin.Desktop;

namespace Velquorin.Journeys;

public sealed class WakeUpTests
{
    const int DuplicateAtLeast = 0;
    const int SetFlags = 4;
    const int NonBlocking = 0x800;

    /// <summary>A signal's handler may still wake the window's wait after the window has closed its descriptor.</summary>
    [Fact]
    public void AWakeAfterClosingWritesNothingIntoWhatTookTheDescriptorsNumber()
    {
        var (ends, taken) = (new int[2], new byte[8]);
        Assert.Equal(0, pipe(ends));
        fcntl(ends[0], SetFlags, NonBlocking);

        // A number far above those in use, which nothing else in the process takes meanwhile.
        var number = fcntl(ends[1], DuplicateAtLeast, 900);
        Assert.True(number >= 900);
        var wakeUp = new WakeUp(number);
        wakeUp.Wake();
        Assert.Equal(8, read(ends[0], taken, 8));

        wakeUp.Dispose();
        Assert.Equal(number, dup2(ends[1], number));
        wakeUp.Wake();

        Assert.Equal(-1, read(ends[0], taken, 8));
        foreach (var descriptor in new[] { number, ends[0], ends[1] })
            close(descriptor);
    }

    [DllImport("libc")]
    static extern int pipe(int[] ends);

    [DllImport("libc")]
    static extern int fcntl(int descriptor, int command, int argument);

    [DllImport("libc")]
    static extern int dup2(int descriptor, int number);

    [DllImport("libc")]
    static extern nint read(int descriptor, byte[] buffer, nuint count);

    [DllImport("libc")]
    static extern int close(int descriptor);
}
