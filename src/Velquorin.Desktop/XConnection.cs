using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;
using static Velquorin.Desktop.Xlib;

namespace Velquorin.Desktop;

/// <summary>
/// The window's connection to the X server, watched so that its events are fetched only when the server has sent something: asking
/// it sixty times a second, on a screen that nobody touches, costs more than anything else a still screen does between frames. The
/// window also waits on it itself, so that a wait costs one call rather than SDL's rounds of asking before and after.
/// </summary>
sealed unsafe class XConnection : EventWait
{
    const int Interrupted = 4;

    /// <summary>
    /// The ticks that a batch runs together follow each other within a millisecond: a socket found quiet so lately is taken as still
    /// quiet, and an event that comes meanwhile ends the next wait at once.
    /// </summary>
    static readonly long QuietTimestamps = Stopwatch.Frequency / 1000;

    readonly int socket;
    readonly WakeUp wakeup;
    long quietAt;

    XConnection(nint display, int socket, WakeUp wakeup) => (Display, this.socket, this.wakeup) = (display, socket, wakeup);

    public nint Display { get; }

    /// <summary>The type of the events that say the server has finished with a frame handed to it, or 0 while none are asked for.</summary>
    public int CompletionType { get; set; }

    public override string Way => "on the X server's connection";

    /// <summary>The connection under an X11 window, or null under any other video driver or where only SDL is to be used.</summary>
    public static XConnection? Of(SDL_Window* window)
    {
        if (!Bound || Presenter.SdlOnly)
            return null;
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0)
            return null;
        return WakeUp.Open() is { } wakeup ? new XConnection(display, ConnectionNumber(display), wakeup) : null;
    }

    /// <summary>Events wait: on the socket, or already read off it by a call that waited for a reply.</summary>
    public override bool HasNews
    {
        get
        {
            if (EventsQueued(Display, QueuedAlready) > 0)
                return AnythingBesidesFramesTaken();
            if (Stopwatch.GetTimestamp() - quietAt < QuietTimestamps)
                return false;
            var watched = new PollFd { Descriptor = socket, Events = Readable };
            if (Poll(&watched, 1, 0) != 0)
                return AnythingBesidesFramesTaken();
            quietAt = Stopwatch.GetTimestamp();
            return false;
        }
    }

    /// <summary>
    /// Waits for the server to send something or for <see cref="Wake"/>, at most <paramref name="seconds"/>. The server's word that it
    /// has finished with a frame does not end the wait.
    /// </summary>
    public override void Wait(double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        Flush(Display);
        if (EventsQueued(Display, QueuedAlready) > 0 && AnythingBesidesFramesTaken())
            return;
        var watched = stackalloc PollFd[2];
        while (true)
        {
            var left = (double)(end - Stopwatch.GetTimestamp()) / Stopwatch.Frequency;
            if (left <= 0)
                return;
            watched[0] = new PollFd { Descriptor = socket, Events = Readable };
            watched[1] = new PollFd { Descriptor = wakeup.Descriptor, Events = Readable };
            var limit = new Timespec { Seconds = (long)left, Nanoseconds = (long)(left % 1 * 1e9) };
            var ready = PollUntil(watched, 2, &limit, 0);
            if (ready < 0 && Marshal.GetLastSystemError() == Interrupted)
                continue;
            if (ready == 0)
                quietAt = Stopwatch.GetTimestamp();
            if (ready <= 0)
                return;

            // What has come since the socket was last found quiet is fetched at the next tick.
            quietAt = 0;
            if (watched[1].Returned != 0)
            {
                wakeup.Take();
                return;
            }
            if (AnythingBesidesFramesTaken())
                return;
        }
    }

    /// <summary>Ends a wait at once, from any thread.</summary>
    public void Wake() => wakeup.Wake();

    public override void Dispose() => wakeup.Dispose();

    /// <summary>
    /// Reads what the server has sent, passes over its word that it has finished with a frame, which nothing else heeds, and says
    /// whether anything else came.
    /// </summary>
    bool AnythingBesidesFramesTaken()
    {
        if (CompletionType == 0)
            return true;
        XEvent happening;
        for (var queued = EventsQueued(Display, QueuedAfterReading); queued > 0; queued--)
        {
            PeekEvent(Display, &happening);
            if (happening.Type != CompletionType)
                return true;
            NextEvent(Display, &happening);
        }
        return false;
    }
}
