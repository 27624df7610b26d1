using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// The pixels of what lies still beneath a thing that moves on its own, such as a figure breathing over its page: while they stay
/// the same, its frames copy them instead of painting the page again. They are kept for one place at a time, from the second frame
/// in a row that finds the same things beneath it.
/// </summary>
sealed class Beneath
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

    /// <summary>Patches that were copied rather than painted.</summary>
    public int Copies { get; private set; }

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
