using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// The pixels of what lies still beneath a thing that moves on its own, such as a figure breathing over its page: while they stay
/// the same, its frames copy them instead of painting the page again. They are kept for one place at a time, from the second frame
/// in a row that finds the same things beneath it. The window keeps its pixels from frame to frame, so they are copied only in the
/// stretches of each row where something has been painted over them since they were last copied there.
/// </summary>
sealed unsafe class Beneath
{
    /// <summary>Room around the first patch, so that a figure that sways stays within what is kept.</summary>
    const int Margin = 32;

    /// <summary>The kept pixels start on whole tiles, so that any dithering falls on them as it does on the window.</summary>
    const int Tile = 16;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The items that the kept pixels show, in the order in which they were painted.</summary>
    readonly List<Renderer.Drawn> keptItems = [];
    /// <summary>What lay beneath the patches of the last few places that moved, each with its last patch.</summary>
    readonly Queue<(SKRectI Patch, List<Renderer.Drawn> Beneath)> seen = [];
    SKSurface? pixels;
    SKImage? picture;
    SKRectI area;
    /// <summary>Where in each row of the kept area the window's pixels may differ from the kept ones.</summary>
    readonly Stretches differs = new();

    /// <summary>Whether the kept pixels are copied only where the window's may differ from them, rather than over all of the patch.</summary>
    internal static bool CopiesOnlyWhatDiffers { get; set; } = true;

    /// <summary>Patches that were copied rather than painted.</summary>
    public int Copies { get; private set; }

    /// <summary>The pixels of those patches that were copied.</summary>
    public long CopiedPixels { get; private set; }

    /// <summary>
    /// While the things from the figure up are painted over the copied patch: where in each row they paint. What cannot tell marks
    /// all of its area within the patch.
    /// </summary>
    public Stretches Painting { get; } = new();

    public void Forget()
    {
        Drop();
        keptItems.Clear();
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
        if (picture is null || !area.Contains(patch) || !Holds(keptItems, items, first, area))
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
        if (!CopiesOnlyWhatDiffers)
            differs.Add(area);
        // One pixel goes through the canvas, which moves a surface that shares its pixels with a picture of itself onto pixels of its
        // own, so that the rest may be written straight.
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRectI.Create(patch.Left, patch.Top, 1, 1));
        canvas.DrawImage(picture!, area.Left, area.Top, SKSamplingOptions.Default, Copy);
        canvas.Restore();
        using (var frame = surface.PeekPixels())
        using (var kept = pixels!.PeekPixels())
            CopyWhereDiffers(frame, kept, patch);
        Copies++;
        Painting.Reset(patch);
        return first;
    }

    void CopyWhereDiffers(SKPixmap frame, SKPixmap kept, SKRectI patch)
    {
        // Each of these asks the library, so they are taken once.
        var size = frame.BytesPerPixel;
        var into = (byte*)frame.GetPixels();
        var intoRow = (long)frame.RowBytes;
        var under = (byte*)kept.GetPixels();
        var underRow = (long)kept.RowBytes;
        for (var y = patch.Top; y < patch.Bottom; y++)
        {
            var (from, to) = differs.Row(y);
            (from, to) = (Math.Max(from, patch.Left), Math.Min(to, patch.Right));
            if (from >= to)
                continue;
            var bytes = (to - from) * size;
            Buffer.MemoryCopy(under + (y - area.Top) * underRow + (from - area.Left) * size, into + y * intoRow + from * size, bytes, bytes);
            CopiedPixels += to - from;
        }
    }

    /// <summary>
    /// Once the copied patch has been painted, notes where the window's pixels now differ from the kept ones in its rows: where
    /// <see cref="Painting"/> marks them, and beside the patch where they differed before.
    /// </summary>
    public void Painted()
    {
        var patch = Painting.Area;
        for (var y = patch.Top; y < patch.Bottom; y++)
        {
            var (left, right) = differs.Row(y);
            var (from, to) = Painting.Row(y);
            differs.Clear(y);
            differs.Add(y, from, to);
            if (left < right && left < patch.Left)
                differs.Add(y, left, patch.Left);
            if (left < right && right > patch.Right)
                differs.Add(y, patch.Right, right);
        }
    }

    /// <summary>Notes a patch painted without the kept pixels: where it meets them, the window's pixels may no longer be those.</summary>
    public void PaintedOver(SKRectI patch)
    {
        if (picture is not null)
            differs.Add(patch);
    }

    bool SeenBefore(SKRectI patch, List<Renderer.Drawn> items, int first)
    {
        const int Places = 4;
        foreach (var place in seen)
        {
            if (!place.Patch.IntersectsWith(patch))
                continue;
            var same = Holds(place.Beneath, items, first, patch);
            Gather(place.Beneath, items, first, patch);
            return same;
        }
        var list = seen.Count == Places ? seen.Dequeue().Beneath : [];
        Gather(list, items, first, patch);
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
        Gather(keptItems, items, first, area);
        // Around the patch the window shows what lies beneath as the kept pixels do, but where things from the figure up paint.
        differs.Reset(area);
        differs.Add(patch);
        for (var i = first; i < items.Count; i++)
            differs.Add(items[i].Area);
        using (new SKAutoCanvasRestore(pixels.Canvas))
            paint(pixels.Canvas, area);
        picture = pixels.Snapshot();
    }

    void Drop()
    {
        picture?.Dispose();
        pixels?.Dispose();
        (picture, pixels) = (null, null);
    }

    /// <summary>Whether the list holds, in order, just the items below <paramref name="to"/> that overlap the area.</summary>
    static bool Holds(List<Renderer.Drawn> list, List<Renderer.Drawn> items, int to, SKRectI within)
    {
        var at = 0;
        for (var i = 0; i < to; i++)
        {
            if (!items[i].Area.IntersectsWith(within))
                continue;
            if (at == list.Count || list[at] != items[i])
                return false;
            at++;
        }
        return at == list.Count;
    }

    static void Gather(List<Renderer.Drawn> list, List<Renderer.Drawn> items, int to, SKRectI within)
    {
        list.Clear();
        for (var i = 0; i < to; i++)
        {
            if (items[i].Area.IntersectsWith(within))
                list.Add(items[i]);
        }
    }
}
