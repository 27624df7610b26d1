/*
 * Binds functions of the X library, its shared-memory extension and the C library to unmanaged
 * function pointers, and declares the structures they read and write. The static constructor binds
 * in two stages: the core set, whose success Bound records, then the shared-memory set, whose
 * success HasSharedMemory reports. A pointer that was not bound is null, so callers test the flag
 * first, as XConnection does before it polls the socket and reads the event queue. The structures
 * mirror C layouts, so the order and width of their fields must stay as they are.
 */
using System.Runtime.InteropServices;

namespace Velquorin.Desktop;

/// <summary>
/// The few calls into the X library and the C library that the window makes, bound once, so that those made in every tick do not go
/// through the lazy binding of native methods each time.
/// </summary>
static unsafe class Xlib
{
    /// <summary>
    /// The modes of EventsQueued: the first counts only events already in memory, while the second
    /// also reads from the socket when that queue is empty. Neither sends buffered requests or
    /// blocks.
    /// </summary>
    public const int QueuedAlready = 0;
    public const int QueuedAfterReading = 1;
    public const short Readable = 1;

    public static readonly bool Bound;

    public static readonly delegate* unmanaged<nint, int> ConnectionNumber;
    public static readonly delegate* unmanaged<nint, int, int> EventsQueued;
    /// <summary>
    /// Sends the buffered requests without waiting for the server. Without it before a long wait,
    /// they could sit unsent until the wait ends.
    /// </summary>
    public static readonly delegate* unmanaged<nint, int> Flush;
    /// <summary>
    /// Flushes and then waits until the server has handled every request; a nonzero second argument
    /// also throws away the queued events.
    /// </summary>
    public static readonly delegate* unmanaged<nint, int, int> Sync;
    /// <summary>
    /// Copies the first event and leaves it queued, where NextEvent removes it. Both block on an
    /// empty queue, so a caller that must not block asks EventsQueued first.
    /// </summary>
    public static readonly delegate* unmanaged<nint, XEvent*, int> PeekEvent;
    public static readonly delegate* unmanaged<nint, XEvent*, int> NextEvent;
    /// <summary>
    /// The serial number that the next request will carry, which can be matched against
    /// ErrorEvent.Serial.
    /// </summary>
    public static readonly delegate* unmanaged<nint, ulong> NextRequest;
    public static readonly delegate* unmanaged<nint, ulong> LastKnownRequestProcessed;
    public static readonly delegate* unmanaged<nint, byte*> DisplayString;
    public static readonly delegate* unmanaged<nint, nuint, WindowAttributes*, int> GetWindowAttributes;
    public static readonly delegate* unmanaged<nint, nuint, nuint, nint, nint> CreateGC;
    public static readonly delegate* unmanaged<nint, nint, int> FreeGC;
    public static readonly delegate* unmanaged<Image*, int> DestroyImage;
    /// <summary>
    /// The handler serves the whole process, not one display; the call returns the previous handler
    /// so that it can be put back.
    /// </summary>
    public static readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint> SetErrorHandler;

    public static readonly delegate* unmanaged<nint, int> ShmQueryExtension;
    public static readonly delegate* unmanaged<nint, int> ShmGetEventBase;
    public static readonly delegate* unmanaged<nint, nint, uint, int, byte*, ShmSegment*, uint, uint, Image*> ShmCreateImage;
    public static readonly delegate* unmanaged<nint, ShmSegment*, int> ShmAttach;
    public static readonly delegate* unmanaged<nint, ShmSegment*, int> ShmDetach;
    /// <summary>
    /// A nonzero last argument asks for an event once the server has finished reading the image,
    /// before which the shared pixels should not be overwritten.
    /// </summary>
    public static readonly delegate* unmanaged<nint, nuint, nint, Image*, int, int, int, int, uint, uint, int, int> ShmPutImage;

    public static readonly delegate* unmanaged<PollFd*, nuint, int, int> Poll;
    /// <summary>
    /// Takes its limit as a Timespec, finer than the whole milliseconds of Poll. A last argument of
    /// 0 leaves the signal mask alone.
    /// </summary>
    public static readonly delegate* unmanaged<PollFd*, nuint, Timespec*, nint, int> PollUntil;

    static Xlib()
    {
        // The library handles are never freed, because the pointers are valid only while the
        // libraries stay loaded.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x) || !NativeLibrary.TryLoad("libc.so.6", out var c))
            return;
        try
        {
            ConnectionNumber = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XConnectionNumber");
            EventsQueued = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x, "XEventsQueued");
            Flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XFlush");
            Sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x, "XSync");
            PeekEvent = (delegate* unmanaged<nint, XEvent*, int>)NativeLibrary.GetExport(x, "XPeekEvent");
            NextEvent = (delegate* unmanaged<nint, XEvent*, int>)NativeLibrary.GetExport(x, "XNextEvent");
            NextRequest = (delegate* unmanaged<nint, ulong>)NativeLibrary.GetExport(x, "XNextRequest");
            LastKnownRequestProcessed = (delegate* unmanaged<nint, ulong>)NativeLibrary.GetExport(x, "XLastKnownRequestProcessed");
            DisplayString = (delegate* unmanaged<nint, byte*>)NativeLibrary.GetExport(x, "XDisplayString");
            GetWindowAttributes = (delegate* unmanaged<nint, nuint, WindowAttributes*, int>)NativeLibrary.GetExport(x, "XGetWindowAttributes");
            CreateGC = (delegate* unmanaged<nint, nuint, nuint, nint, nint>)NativeLibrary.GetExport(x, "XCreateGC");
            FreeGC = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(x, "XFreeGC");
            DestroyImage = (delegate* unmanaged<Image*, int>)NativeLibrary.GetExport(x, "XDestroyImage");
            SetErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x, "XSetErrorHandler");
            Poll = (delegate* unmanaged<PollFd*, nuint, int, int>)NativeLibrary.GetExport(c, "poll");
            PollUntil = (delegate* unmanaged<PollFd*, nuint, Timespec*, nint, int>)NativeLibrary.GetExport(c, "ppoll");
            // Set last, so that it is never true while a core pointer is missing.
            Bound = true;
        }
        catch (EntryPointNotFoundException)
        {
            // Caught here because an exception leaving a static constructor would make every later
            // use of the class fail. Pointers found before the missing name stay set, so one of
            // them being non-null proves nothing; only Bound does.
            return;
        }

        // Without the shared-memory extension the window hands its frames to SDL.
        if (!NativeLibrary.TryLoad("libXext.so.6", out var extension)
            || !NativeLibrary.TryGetExport(extension, "XShmQueryExtension", out var query)
            || !NativeLibrary.TryGetExport(extension, "XShmGetEventBase", out var eventBase)
            || !NativeLibrary.TryGetExport(extension, "XShmCreateImage", out var create)
            || !NativeLibrary.TryGetExport(extension, "XShmAttach", out var attach)
            || !NativeLibrary.TryGetExport(extension, "XShmDetach", out var detach)
            || !NativeLibrary.TryGetExport(extension, "XShmPutImage", out var put))
            return;
        // Assigned only after all six names were found, so the set is either complete or wholly
        // null.
        ShmQueryExtension = (delegate* unmanaged<nint, int>)query;
        ShmGetEventBase = (delegate* unmanaged<nint, int>)eventBase;
        ShmCreateImage = (delegate* unmanaged<nint, nint, uint, int, byte*, ShmSegment*, uint, uint, Image*>)create;
        ShmAttach = (delegate* unmanaged<nint, ShmSegment*, int>)attach;
        ShmDetach = (delegate* unmanaged<nint, ShmSegment*, int>)detach;
        ShmPutImage = (delegate* unmanaged<nint, nuint, nint, Image*, int, int, int, int, uint, uint, int, int>)put;
    }

    /// <summary>
    /// Testing one pointer is enough, since the six are set together, and it implies Bound, as the
    /// constructor returns earlier otherwise.
    /// </summary>
    public static bool HasSharedMemory => ShmPutImage != null;

    /// <summary>The bits of a pixel on the screen of the display that DISPLAY names, or 0 where there is none.</summary>
    public static int ScreenDepth()
    {
        if (!Bound || !NativeLibrary.TryLoad("libX11.so.6", out var x))
            return 0;
        // A null name makes the library read DISPLAY. This connection is separate from the
        // window's and is closed again below, so the depth can be asked for before any window
        // exists.
        var display = ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x, "XOpenDisplay"))(null);
        if (display == 0)
            return 0;
        var screen = ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XDefaultScreen"))(display);
        var depth = ((delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x, "XDefaultDepth"))(display, screen);
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XCloseDisplay"))(display);
        return depth;
    }

    public struct PollFd
    {
        public int Descriptor;
        public short Events;
        /// <summary>
        /// Filled in by the call: nonzero says that this descriptor, among those passed, has
        /// something to report.
        /// </summary>
        public short Returned;
    }

    public struct Timespec
    {
        public long Seconds;
        /// <summary>
        /// Only the part below one second: a wait of 2.5 seconds is 2 in Seconds and 500,000,000
        /// here.
        /// </summary>
        public long Nanoseconds;
    }

    /// <summary>An event of any kind: its type comes first, and the largest is 24 longs.</summary>
    public struct XEvent
    {
        public int Type;
        /// <summary>
        /// The type and its padding take 8 bytes and these 184, which makes 192, or 24 longs. The
        /// library writes a whole event whatever its type, so less room would let it overwrite the
        /// caller's stack.
        /// </summary>
        fixed long rest[23];
    }

    /// <summary>The leading fields of a window's attributes, with room for the rest.</summary>
    public struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        /// <summary>
        /// The library fills its whole structure, so this room must not shrink, though nothing
        /// reads it.
        /// </summary>
        fixed long rest[16];
    }

    /// <summary>The leading fields of an image, as far as its colour masks.</summary>
    public struct Image
    {
        /// <summary>
        /// The library's own structure goes on after the masks, so an image is used through the
        /// pointer from ShmCreateImage; a copy by value would lose the rest.
        /// </summary>
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
    }

    /// <summary>The leading fields of an error: the request it answers is known by its serial number.</summary>
    public struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public ulong Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    public struct ShmSegment
    {
        /// <summary>
        /// Filled in by ShmAttach. The image keeps the address of this structure, which must
        /// therefore not move while the image is in use.
        /// </summary>
        public nuint Segment;
        public int Id;
        public byte* Address;
        public int ReadOnly;
    }
}
