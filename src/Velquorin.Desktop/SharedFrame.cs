using System.Runtime.InteropServices;
using SkiaSharp;
using static Velquorin.Desktop.Xlib;

namespace Velquorin.Desktop;

/// <summary>
/// The window's pixels in memory shared with a local X server, handed to it a rectangle at a time without waiting for it to take
/// them: it is waited for, if at all, only before the pixels are written again. SDL's own path waits for the server after every frame.
/// </summary>
sealed unsafe class SharedFrame : IDisposable
{
    const int ZPixmap = 2;
    const int LeastSignificantFirst = 0;
    const int Private = 0;
    const int Create = 0x200;
    const int OwnerOnly = 0x180;
    const int Remove = 0;

    static bool refused;
    static bool attachFailed;
    static ulong attachRequest;
    static delegate* unmanaged<nint, nint, int> otherErrors;

    readonly XConnection x;
    readonly nuint window;
    readonly nint context;
    readonly Image* image;
    readonly ShmSegment* segment;
    ulong lastPut;
    bool putting;

    SharedFrame(XConnection x, nuint window, nint context, Image* image, ShmSegment* segment)
    {
        this.x = x;
        this.window = window;
        this.context = context;
        this.image = image;
        this.segment = segment;
    }

    public nint Pixels => (nint)image->Data;

    public int Width => image->Width;

    public int Height => image->Height;

    public int RowBytes => image->BytesPerLine;

    /// <summary>
    /// The window's pixels at the given size, shared with its X server, or null where that cannot be: a server that is not on this
    /// machine or lacks the extension, pixels not laid out as four bytes of blue, green, red and a spare, or memory it cannot attach.
    /// </summary>
    public static SharedFrame? Of(XConnection x, nuint window, int width, int height)
    {
        if (refused)
            return null;
        WindowAttributes attributes;
        var segment = (ShmSegment*)NativeMemory.AllocZeroed((nuint)sizeof(ShmSegment));
        if (!HasSharedMemory || !IsLocal(x.Display) || ShmQueryExtension(x.Display) == 0
            || GetWindowAttributes(x.Display, window, &attributes) == 0)
            return Refuse(null, segment);
        var image = ShmCreateImage(x.Display, attributes.Visual, (uint)attributes.Depth, ZPixmap, null, segment, (uint)width, (uint)height);
        if (image is null || image->BitsPerPixel != 32 || image->ByteOrder != LeastSignificantFirst || image->RedMask != 0xFF0000
            || image->GreenMask != 0xFF00 || image->BlueMask != 0xFF)
            return Refuse(image, segment);
        segment->Id = shmget(Private, (nuint)image->BytesPerLine * (nuint)height, Create | OwnerOnly);
        if (segment->Id < 0)
            return Refuse(image, segment);
        segment->Address = (byte*)shmat(segment->Id, null, 0);
        if (segment->Address == (byte*)-1)
        {
            shmctl(segment->Id, Remove, null);
            return Refuse(image, segment);
        }
        image->Data = segment->Address;

        // A server in another container, or one that may not see this memory, says so only in an error. Errors in other requests
        // still go where they went before.
        attachFailed = false;
        otherErrors = (delegate* unmanaged<nint, nint, int>)SetErrorHandler(&NoteFailure);
        attachRequest = NextRequest(x.Display);
        ShmAttach(x.Display, segment);
        Sync(x.Display, 0);
        SetErrorHandler(otherErrors);
        shmctl(segment->Id, Remove, null);
        if (attachFailed)
        {
            shmdt(segment->Address);
            return Refuse(image, segment);
        }
        x.CompletionType = ShmGetEventBase(x.Display);
        return new SharedFrame(x, window, CreateGC(x.Display, window, 0, 0), image, segment);
    }

    /// <summary>Waits, if it has not yet said so, until the server has taken the pixels last handed to it.</summary>
    public void AwaitServer()
    {
        if (!putting || Taken())
            return;
        EventsQueued(x.Display, QueuedAfterReading);
        if (!Taken())
            Sync(x.Display, 0);
        putting = false;
    }

    /// <summary>Hands the rectangles, as far as they lie in the frame, to the server, which says when it has taken the last of them.</summary>
    public void Put(IReadOnlyList<SKRectI> patches)
    {
        var whole = new SKRectI(0, 0, Width, Height);
        var last = -1;
        for (var i = 0; i < patches.Count; i++)
            if (patches[i].IntersectsWith(whole))
                last = i;
        for (var i = 0; i <= last; i++)
        {
            var patch = SKRectI.Intersect(patches[i], whole);
            if (patch.IsEmpty)
                continue;
            if (i == last)
                lastPut = NextRequest(x.Display);
            ShmPutImage(x.Display, window, context, image, patch.Left, patch.Top, patch.Left, patch.Top, (uint)patch.Width,
                (uint)patch.Height, i == last ? 1 : 0);
        }
        Flush(x.Display);
        putting = last >= 0;
    }

    public void Dispose()
    {
        ShmDetach(x.Display, segment);
        Sync(x.Display, 0);
        shmdt(segment->Address);
        FreeGC(x.Display, context);
        image->Data = null;
        DestroyImage(image);
        NativeMemory.Free(segment);
    }

    bool Taken() => (long)(LastKnownRequestProcessed(x.Display) - lastPut) >= 0;

    static bool IsLocal(nint display)
    {
        var name = Marshal.PtrToStringUTF8((nint)DisplayString(display)) ?? "";
        return name.StartsWith(':') || name.StartsWith("unix:");
    }

    static SharedFrame? Refuse(Image* image, ShmSegment* segment)
    {
        refused = true;
        if (image is not null)
        {
            image->Data = null;
            DestroyImage(image);
        }
        NativeMemory.Free(segment);
        return null;
    }

    /// <summary>Notes an error in the request to attach the memory, and hands any other on.</summary>
    [UnmanagedCallersOnly]
    static int NoteFailure(nint display, nint error)
    {
        if (((ErrorEvent*)error)->Serial != attachRequest)
            return otherErrors is null ? 0 : otherErrors(display, error);
        attachFailed = true;
        return 0;
    }

    [DllImport("libc")]
    static extern int shmget(int key, nuint size, int flags);

    [DllImport("libc")]
    static extern void* shmat(int id, void* address, int flags);

    [DllImport("libc")]
    static extern int shmdt(void* address);

    [DllImport("libc")]
    static extern int shmctl(int id, int command, void* buffer);
}
