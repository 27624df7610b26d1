using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velquorin.Desktop;

/// <summary>
/// The window's connection to the X server, watched so that its events are fetched only when the server has sent something: asking
/// it sixty times a second, on a screen that nobody touches, costs more than anything else a still screen does between frames.
/// </summary>
sealed unsafe class XConnection
{
    const int QueuedAlready = 0;
    const short Readable = 1;

    readonly nint display;
    readonly int socket;

    XConnection(nint display, int socket) => (this.display, this.socket) = (display, socket);

    /// <summary>The connection under an X11 window, or null under any other video driver.</summary>
    public static XConnection? Of(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0)
            return null;
        try
        {
            return new XConnection(display, XConnectionNumber(display));
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Events wait: on the socket, or already read off it by a call that waited for a reply.</summary>
    public bool HasNews
    {
        get
        {
            if (XEventsQueued(display, QueuedAlready) > 0)
                return true;
            var watched = new PollFd { Descriptor = socket, Events = Readable };
            return poll(&watched, 1, 0) != 0;
        }
    }

    struct PollFd
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [DllImport("libX11.so.6")]
    static extern int XConnectionNumber(nint display);

    [DllImport("libX11.so.6")]
    static extern int XEventsQueued(nint display, int mode);

    [DllImport("libc")]
    static extern int poll(PollFd* descriptors, nuint count, int timeout);
}
