using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// The pixels of what lies still beneath a thing that moves on its own, such as a figure breathing over its page: while they stay
/// the same, its frames copy them instead of painting the page again. They are kept for one place at a time, from the second frame
/// in a row that finds the same things beneath it. What stands still in front of the figure, such as a speech bubble over it, is
/// kept too, laid on those pixels.
/// </summary>
sealed unsafe class Beneath
{
    /// <summary>Room around the first patch, so that a figure that sways stays within what is kept.</summary>
    const int Margin = 32;

    /// <summary>The kept pixels start on whole tiles, so that any dithering falls on them as it does on the window.</summary>
    const int Tile = 16;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    readonly List<Renderer.Drawn> kept = [];
    /// <summary>What lay beneath the patches of the last few places that moved, each with its last patch.</summary>
    readonly Queue<(SKRectI Patch, List<Renderer.Drawn> Beneath)> seen = [];
    SKSurface? pixels;
    SKImage? picture;
    SKRectI area;
    /// <summary>Counts the pixels kept beneath, so that what was laid on them can tell whether they are the same.</summary>
    int kepts;

    /// <summary>The kept pixels with the still things in front laid on them, and which those were.</summary>
    readonly List<Renderer.Drawn> front = [];
    readonly List<Renderer.Drawn> frontBefore = [];
    byte* laid;
    long laidBytes;
    /// <summary>Where the things in front paint at all.</summary>
    SKSurface? covered;
    int frontOn;

    ~Beneath() => NativeMemory.Free(laid);

    /// <summary>Patches that were copied rather than painted.</summary>
    public int Copies { get; private set; }

    /// <summary>Patches whose still things in front were copied, at least in part, rather than painted.</summary>
    public int FrontCopies { get; private set; }

    public void Forget()
    {
        Drop();
        kept.Clear();
        seen.Clear();
    }

    /// <summary>
    /// Copies into the patch what the items below <paramref name="first"/> paint there, when that is kept or worth keeping, and
    /// returns the index from which the rest must be painted: 0 when nothing was copied. <paramref name="paint"/> paints those items
    /// onto a canvas whose corner lies at the given area's.
    /// </summary>
    public int Paint(SKCanvas canvas, SKRectI patch, SKSurface surface, List<Renderer.Drawn> items, int first,
        Action<SKCanvas, SKRectI> paint)
    {
        if (first == 0)
            return 0;
        if (picture is null || !area.Contains(patch) || !Holds(kept, items, 0, first, area))
        {
            // What moves elsewhere, such as a caret, leaves what is kept for this place alone.
            if (picture is not null && !area.IntersectsWith(patch))
                return 0;
            if (!SeenBefore(patch, items, first))
            {
                Drop();
                return 0;
            }
            Keep(patch, surface, items, first, paint);
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture!, area.Left, area.Top, SKSamplingOptions.Default, Copy);
        canvas.Restore();
        Copies++;
        return first;
    }

    bool SeenBefore(SKRectI patch, List<Renderer.Drawn> items, int first)
    {
        const int Places = 4;
        foreach (var place in seen)
        {
            if (!place.Patch.IntersectsWith(patch))
                continue;
            var same = Holds(place.Beneath, items, 0, first, patch);
            Gather(place.Beneath, items, 0, first, patch);
            return same;
        }
        var list = seen.Count == Places ? seen.Dequeue().Beneath : [];
        Gather(list, items, 0, first, patch);
        seen.Enqueue((patch, list));
        return false;
    }

    void Keep(SKRectI patch, SKSurface surface, List<Renderer.Drawn> items, int first, Action<SKCanvas, SKRectI> paint)
    {
        using var target = surface.PeekPixels();
        var left = Math.Max(0, (patch.Left - Margin) / Tile * Tile);
        var top = Math.Max(0, (patch.Top - Margin) / Tile * Tile);
        var wanted = new SKRectI(left, top, Math.Min(target.Width, patch.Right + Margin), Math.Min(target.Height, patch.Bottom + Margin));
        // The picture shares the pixels until they are painted again, so it goes first.
        picture?.Dispose();
        if (pixels is null || area.Size != wanted.Size)
        {
            pixels?.Dispose();
            pixels = SKSurface.Create(new SKImageInfo(wanted.Width, wanted.Height, target.ColorType, target.AlphaType));
        }
        area = wanted;
        kepts++;
        Gather(kept, items, 0, first, area);
        using (new SKAutoCanvasRestore(pixels.Canvas))
            paint(pixels.Canvas, area);
        picture = pixels.Snapshot();
    }

    /// <summary>
    /// Once <see cref="Paint"/> has copied what lies beneath and the things that move have been painted over it, gives the patch what
    /// the still items from <paramref name="from"/> on paint in front of them, and returns the part of the patch where they must
    /// still be painted: none, all of it, or where the things that moved changed the pixels beneath. Elsewhere the items would paint
    /// the same pixels onto the same pixels as they did onto those kept, so those are copied. <paramref name="paint"/> paints the
    /// items that overlap the given area onto a canvas whose corner lies at the given point, and straight into the given pixels, when
    /// there are any, as the window's frames paint them.
    /// </summary>
    public SKRectI Front(SKPixmap frame, SKRectI patch, List<Renderer.Drawn> items, int from,
        Action<SKCanvas, SKRectI, SKPointI, SKPixmap?> paint)
    {
        var needed = SKRectI.Empty;
        for (var i = from; i < items.Count; i++)
        {
            var within = SKRectI.Intersect(items[i].Area, patch);
            if (!within.IsEmpty)
                needed = needed.IsEmpty ? within : SKRectI.Union(needed, within);
        }
        if (needed.IsEmpty)
            return needed;
        using var beneath = pixels?.PeekPixels();
        if (picture is null || beneath is null || !area.Contains(patch) || beneath.ColorType != frame.ColorType
            || !SKRectI.Create(frame.Width, frame.Height).Contains(area))
            return patch;
        if (frontOn != kepts || !Holds(front, items, from, items.Count, area))
        {
            // Things in front that change from frame to frame, such as a text being written, are painted as they come.
            var same = Holds(frontBefore, items, from, items.Count, patch);
            Gather(frontBefore, items, from, items.Count, patch);
            if (!same)
                return patch;
            LayFront(frame, beneath, items, from, paint);
        }
        var changed = Changed(frame, beneath, needed);
        // Each of these asks the library, so they are taken once for all the rows.
        var size = frame.BytesPerPixel;
        var into = (byte*)frame.GetPixels();
        var intoRow = (long)frame.RowBytes;
        for (var y = needed.Top; y < needed.Bottom; y++)
        {
            var to = into + y * intoRow;
            var of = laid + (long)(y - area.Top) * area.Width * size - area.Left * size;
            var (left, right) = y < changed.Top || y >= changed.Bottom ? (needed.Right, needed.Right) : (changed.Left, changed.Right);
            Buffer.MemoryCopy(of + needed.Left * size, to + needed.Left * size, (left - needed.Left) * size, (left - needed.Left) * size);
            Buffer.MemoryCopy(of + right * size, to + right * size, (needed.Right - right) * size, (needed.Right - right) * size);
        }
        FrontCopies++;
        return Covered(changed);
    }

    /// <summary>
    /// Lays the things in front on the kept pixels where the frame's own lie, and clipped only to their own areas, since a shape
    /// painted at another place or through another clip may cover its pixels a little differently. The frame's pixels are put back.
    /// </summary>
    void LayFront(SKPixmap frame, SKPixmap beneath, List<Renderer.Drawn> items, int from,
        Action<SKCanvas, SKRectI, SKPointI, SKPixmap?> paint)
    {
        var reach = area;
        for (var i = from; i < items.Count; i++)
        {
            if (items[i].Area.IntersectsWith(area))
                reach.Union(items[i].Area);
        }
        reach.Intersect(SKRectI.Create(frame.Width, frame.Height));
        var size = frame.BytesPerPixel;
        if (laidBytes < (long)area.Width * area.Height * size)
        {
            // The size is taken only once the memory is there, so that a failed allocation leaves the two agreeing.
            laid = (byte*)NativeMemory.Realloc(laid, (nuint)((long)area.Width * area.Height * size));
            laidBytes = (long)area.Width * area.Height * size;
        }
        // The frame's own pixels are put aside only for the while, so that they hold no memory between times. They are put back
        // even when the painting fails, since pixels outside the patch would not be painted again.
        var saved = (byte*)NativeMemory.Alloc((nuint)((long)reach.Width * reach.Height * size));
        try
        {
            Rows(frame, reach, saved, reach.Width * size, toFrame: false);
            try
            {
                Rows(frame, area, (byte*)beneath.GetPixels(), beneath.RowBytes, toFrame: true);
                using (var view = SKSurface.Create(frame))
                {
                    view.Canvas.ClipRect(reach);
                    paint(view.Canvas, area, default, frame);
                }
                Rows(frame, area, laid, area.Width * size, toFrame: false);
            }
            finally
            {
                Rows(frame, reach, saved, reach.Width * size, toFrame: true);
            }
        }
        finally
        {
            NativeMemory.Free(saved);
        }
        if (covered is null || covered.Canvas.DeviceClipBounds.Size != area.Size)
        {
            covered?.Dispose();
            covered = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        }
        using (new SKAutoCanvasRestore(covered.Canvas))
        {
            covered.Canvas.Clear(SKColors.Transparent);
            paint(covered.Canvas, area, area.Location, null);
        }
        Gather(front, items, from, items.Count, area);
        frontOn = kepts;
    }

    /// <summary>
    /// The part of a rectangle where the things in front paint any pixel, or one next to it. Pixels that moved where nothing in front
    /// lies, such as a figure's crest below a bubble, are left as they are.
    /// </summary>
    SKRectI Covered(SKRectI rect)
    {
        var near = SKRectI.Intersect(SKRectI.Inflate(rect, 1, 1), area);
        using var mask = covered!.PeekPixels();
        var pixels = (byte*)mask.GetPixels();
        var rowBytes = (long)mask.RowBytes;
        var (left, right, top, bottom) = (near.Right, near.Left, near.Bottom, near.Top);
        for (var y = near.Top; y < near.Bottom; y++)
        {
            var row = new ReadOnlySpan<byte>(pixels + (y - area.Top) * rowBytes + near.Left - area.Left, near.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (var first and >= 0))
                continue;
            (left, right) = (Math.Min(left, near.Left + first), Math.Max(right, near.Left + row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return left < right ? SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 1, bottom + 1), rect) : SKRectI.Empty;
    }

    /// <summary>Copies the rows of a rectangle of the frame to or from pixels of its own.</summary>
    static void Rows(SKPixmap frame, SKRectI rect, byte* own, int ownRowBytes, bool toFrame)
    {
        var size = frame.BytesPerPixel;
        var length = rect.Width * size;
        var start = (byte*)frame.GetPixels() + (long)rect.Top * frame.RowBytes + rect.Left * size;
        var rowBytes = (long)frame.RowBytes;
        for (var y = 0; y < rect.Height; y++)
        {
            var at = start + y * rowBytes;
            var other = own + (long)y * ownRowBytes;
            if (toFrame)
                Buffer.MemoryCopy(other, at, length, length);
            else
                Buffer.MemoryCopy(at, other, length, length);
        }
    }

    /// <summary>The smallest rectangle that holds every pixel of the needed part of the frame that differs from the kept pixels.</summary>
    SKRectI Changed(SKPixmap frame, SKPixmap beneath, SKRectI needed)
    {
        var size = frame.BytesPerPixel;
        var now = (byte*)frame.GetPixels();
        var nowRow = (long)frame.RowBytes;
        var under = (byte*)beneath.GetPixels();
        var underRow = (long)beneath.RowBytes;
        var (left, right, top, bottom) = (needed.Right, needed.Left, needed.Bottom, needed.Top);
        for (var y = needed.Top; y < needed.Bottom; y++)
        {
            var row = new ReadOnlySpan<byte>(now + y * nowRow + needed.Left * size, needed.Width * size);
            var was = new ReadOnlySpan<byte>(under + (y - area.Top) * underRow + (needed.Left - area.Left) * size, row.Length);
            var start = row.CommonPrefixLength(was);
            if (start == row.Length)
                continue;
            var end = row.Length;
            // Eight bytes at a time from the end, then byte by byte.
            while (end - start >= sizeof(ulong)
                && MemoryMarshal.Read<ulong>(row[(end - sizeof(ulong))..]) == MemoryMarshal.Read<ulong>(was[(end - sizeof(ulong))..]))
                end -= sizeof(ulong);
            while (row[end - 1] == was[end - 1])
                end--;
            left = Math.Min(left, needed.Left + start / size);
            right = Math.Max(right, needed.Left + (end + size - 1) / size);
            top = Math.Min(top, y);
            bottom = y + 1;
        }
        return left < right ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    void Drop()
    {
        picture?.Dispose();
        pixels?.Dispose();
        covered?.Dispose();
        NativeMemory.Free(laid);
        (picture, pixels, covered) = (null, null, null);
        laid = null;
        laidBytes = 0;
    }

    static bool Holds(List<Renderer.Drawn> list, List<Renderer.Drawn> items, int from, int to, SKRectI within)
    {
        var at = 0;
        for (var i = from; i < to; i++)
        {
            if (!items[i].Area.IntersectsWith(within))
                continue;
            if (at == list.Count || list[at] != items[i])
                return false;
            at++;
        }
        return at == list.Count;
    }

    static void Gather(List<Renderer.Drawn> list, List<Renderer.Drawn> items, int from, int to, SKRectI within)
    {
        list.Clear();
        for (var i = from; i < to; i++)
        {
            if (items[i].Area.IntersectsWith(within))
                list.Add(items[i]);
        }
    }
}
