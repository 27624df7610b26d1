using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Velquorin.Desktop;

/// <summary>How the window learns that events have come, and waits for them: through SDL, or on the X server's connection itself.</summary>
abstract class EventWait : IDisposable
{
    /// <summary>How it waits, for the debug lines.</summary>
    public abstract string Way { get; }

    /// <summary>Whether the system may hold events that SDL has not yet been asked for.</summary>
    public abstract bool HasNews { get; }

    /// <summary>Waits at most <paramref name="seconds"/> for an event, or less.</summary>
    public abstract void Wait(double seconds);

    public virtual void Dispose()
    {
    }
}

/// <summary>SDL's own wait, which asks the system for events before and after it.</summary>
sealed unsafe class SdlWait : EventWait
{
    public static readonly SdlWait Only = new();

    SdlWait()
    {
    }

    public override string Way => "through SDL";

    public override bool HasNews => true;

    public override void Wait(double seconds) => SDL_WaitEventTimeout(null, (int)(seconds * 1000));
}

/// <summary>
/// A descriptor that ends a wait on it from any thread. A wake that comes once it is closed, as from a signal's handler while the
/// window shuts, writes nothing, rather than into whatever file or socket has taken its number since.
/// </summary>
sealed unsafe class WakeUp : IDisposable
{
    const int NonBlocking = 0x800;
    const int CloseOnExec = 0x80000;

    readonly Lock gate = new();

    internal WakeUp(int descriptor) => Descriptor = descriptor;

    /// <summary>The descriptor to watch, or -1 once closed.</summary>
    public int Descriptor { get; private set; }

    public static WakeUp? Open() => eventfd(0, NonBlocking | CloseOnExec) is var descriptor and >= 0 ? new WakeUp(descriptor) : null;

    public void Wake()
    {
        ulong one = 1;
        lock (gate)
        {
            if (Descriptor >= 0)
                write(Descriptor, &one, sizeof(ulong));
        }
    }

    /// <summary>Takes the wakes so far, on the thread that waits.</summary>
    public void Take()
    {
        ulong count;
        read(Descriptor, &count, sizeof(ulong));
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (Descriptor >= 0)
                close(Descriptor);
            Descriptor = -1;
        }
    }

    [DllImport("libc")]
    static extern int eventfd(uint initial, int flags);

    [DllImport("libc")]
    static extern nint read(int descriptor, void* buffer, nuint count);

    [DllImport("libc")]
    static extern nint write(int descriptor, void* buffer, nuint count);

    [DllImport("libc")]
    static extern int close(int descriptor);
}
