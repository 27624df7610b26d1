using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>
/// The pixels of what lies still beneath a thing that moves on its own, such as a figure breathing over its page: while they stay
/// the same, its frames copy them instead of painting the page again. They are kept for a few places at a time, each from the second
/// frame in a row that finds the same things beneath it, and beneath the lowest thing there that moves: a figure that cheers over a
/// page where another breathes has both painted over the same kept pixels, whichever of them moved.
/// </summary>
sealed class Beneath
{
    /// <summary>Room around the first patch, so that a figure that sways stays within what is kept.</summary>
    const int Margin = 32;

    /// <summary>
    /// How far a kept area may grow, against a patch and its margin, to take in a figure that moves beyond the margin and back, such
    /// as one that hops: a figure that walks on leaves it, and is kept where it stands.
    /// </summary>
    const int MostGrowth = 2;

    /// <summary>
    /// The places kept at once: on a game's results the winner, the loser, a spinner and the page's own figures move each in a place
    /// of its own.
    /// </summary>
    const int MostPlaces = 4;

    /// <summary>The pixels kept in all places at once, at most: twice what a patch painted alone may hold.</summary>
    const long MostPixels = 2L * Bands.FewestSharedPixels;

    /// <summary>The things that must lie beneath a place for it to be kept: copying one picture's pixels costs what painting it does.</summary>
    const int FewestBeneath = 2;

    /// <summary>The kept pixels start on whole tiles, so that any dithering falls on them as it does on the window.</summary>
    const int Tile = 16;

    static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The places kept, the one copied last first.</summary>
    readonly List<Place> places = [];
    /// <summary>What lay beneath the patches of the last few places that moved, each with its last patch.</summary>
    readonly Queue<(SKRectI Patch, List<Renderer.Drawn> Beneath)> seen = [];

    /// <summary>Patches that were copied rather than painted.</summary>
    public int Copies { get; private set; }

    /// <summary>Times that pixels beneath were painted and kept anew.</summary>
    public int Keeps { get; private set; }

    /// <summary>The pixels kept in all places.</summary>
    public long Pixels => places.Sum(place => (long)place.Area.Width * place.Area.Height);

    public void Forget()
    {
        foreach (var place in places)
            place.Drop();
        places.Clear();
        seen.Clear();
    }

    /// <summary>
    /// Copies into the patch what the items below <paramref name="first"/>, or below a still item beneath it, paint there, when that
    /// is kept or worth keeping, and returns the index from which the rest must be painted: 0 when nothing was copied.
    /// <paramref name="paint"/> paints the items below the given index onto a canvas whose corner lies at the given area's.
    /// </summary>
    public int Paint(SKCanvas canvas, SKRectI patch, SKSurface surface, List<Renderer.Drawn> items, int first,
        Action<SKCanvas, SKRectI, int> paint)
    {
        if (first == 0)
            return 0;
        // Each place is kept for what moves lowest in it, and what moves elsewhere, such as a caret, leaves it alone. Of two places
        // for the same patch, as when a figure hops over another that breathes, the one that still shows what lies beneath is taken.
        var (at, from) = (-1, -1);
        for (var i = 0; i < places.Count && (from < 0 || !places[at].Area.Contains(patch)); i++)
        {
            if (!places[i].Area.IntersectsWith(patch) || !places[i].MovesIn(patch, items, first))
                continue;
            var below = Below(places[i].Items, items, first, patch, whole: true);
            if (at < 0 || below >= 0 && (from < 0 || places[i].Area.Contains(patch)))
                (at, from) = (i, below);
        }
        var place = at < 0 ? null : places[at];
        if (from < 0 || !place!.Area.Contains(patch))
        {
            var wanted = Around(patch, surface);
            // A figure that moves beyond the margin over the same things, as in a hop, has the kept area take in where it went.
            if (from >= 0 && SKRectI.Union(place!.Area, wanted) is var grown
                && (long)grown.Width * grown.Height <= Math.Min(MostGrowth * (long)wanted.Width * wanted.Height, MostPixels / 2))
                wanted = grown;
            else if ((from = SeenBefore(patch, items, first)) < 0)
            {
                if (place is not null)
                {
                    place.Drop();
                    places.RemoveAt(at);
                }
                return 0;
            }
            if (place is null)
            {
                (place, at) = (new Place(), places.Count);
                places.Add(place);
            }
            // The places copied longest ago make way, for the most places and the most pixels kept at once.
            for (var last = places.Count - 1; last >= 0 && (places.Count > MostPlaces || KeptPixels(place, wanted) > MostPixels); last--)
            {
                if (places[last] == place)
                    continue;
                places[last].Drop();
                places.RemoveAt(last);
                at -= last < at ? 1 : 0;
            }
            if (KeptPixels(place, wanted) > MostPixels)
            {
                place.Drop();
                places.RemoveAt(at);
                return 0;
            }
            Keep(place, wanted, surface, items, from, paint);
        }
        if (at > 0)
        {
            places.RemoveAt(at);
            places.Insert(0, place);
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(place.Picture!, place.Area.Left, place.Area.Top, SKSamplingOptions.Default, Copy);
        canvas.Restore();
        Copies++;
        return from;
    }

    /// <summary>
    /// Whether the same things lay beneath this place before, up to the lowest that moved at either time; returns the index below
    /// which they lie now, or -1.
    /// </summary>
    int SeenBefore(SKRectI patch, List<Renderer.Drawn> items, int first)
    {
        const int Places = 4;
        foreach (var place in seen)
        {
            if (!place.Patch.IntersectsWith(patch))
                continue;
            var below = Below(place.Beneath, items, first, patch, whole: false);
            if (below >= 0)
                Gather(place.Beneath, items, below, patch);
            if (below >= 0 && place.Beneath.Count >= FewestBeneath)
                return below;
            Gather(place.Beneath, items, first, patch);
            return -1;
        }
        var list = seen.Count == Places ? seen.Dequeue().Beneath : [];
        Gather(list, items, first, patch);
        seen.Enqueue((patch, list));
        return -1;
    }

    /// <summary>The pixels that all places would keep with one of them kept for the given area.</summary>
    long KeptPixels(Place place, SKRectI wanted) =>
        places.Sum(kept => kept == place ? (long)wanted.Width * wanted.Height : (long)kept.Area.Width * kept.Area.Height);

    static SKRectI Around(SKRectI patch, SKSurface surface)
    {
        using var target = surface.PeekPixels();
        var left = Math.Max(0, (patch.Left - Margin) / Tile * Tile);
        var top = Math.Max(0, (patch.Top - Margin) / Tile * Tile);
        return new SKRectI(left, top, Math.Min(target.Width, patch.Right + Margin), Math.Min(target.Height, patch.Bottom + Margin));
    }

    void Keep(Place place, SKRectI wanted, SKSurface surface, List<Renderer.Drawn> items, int to, Action<SKCanvas, SKRectI, int> paint)
    {
        using var target = surface.PeekPixels();
        // The picture shares the pixels until they are painted again, so it goes first.
        place.Picture?.Dispose();
        if (place.Pixels is null || place.Area.Size != wanted.Size)
        {
            place.Pixels?.Dispose();
            place.Pixels = SKSurface.Create(new SKImageInfo(wanted.Width, wanted.Height, target.ColorType, target.AlphaType));
        }
        place.Area = wanted;
        Gather(place.Items, items, to, wanted);
        using (new SKAutoCanvasRestore(place.Pixels.Canvas))
            paint(place.Pixels.Canvas, wanted, to);
        place.Picture = place.Pixels.Snapshot();
        place.Mover = to < items.Count ? items[to].Place.Node : null;
        Keeps++;
    }

    /// <summary>
    /// Where the list's items that overlap the area are, in order, just the items below <paramref name="to"/> that overlap it, up to
    /// the first item beyond them
    /// (any there lie still in front of what the list shows): that item's index, <paramref name="to"/> when there is none, or -1 where
    /// an item differs. Short of <paramref name="whole"/>, a list that goes on beyond <paramref name="to"/> holds too.
    /// </summary>
    static int Below(List<Renderer.Drawn> list, List<Renderer.Drawn> items, int to, SKRectI within, bool whole)
    {
        var at = Next(list, 0, within);
        for (var i = 0; i < to; i++)
        {
            if (!items[i].Area.IntersectsWith(within))
                continue;
            if (at == list.Count)
                return i;
            if (list[at] != items[i])
                return -1;
            at = Next(list, at + 1, within);
        }
        return at == list.Count || !whole ? to : -1;
    }

    /// <summary>The index of the list's first item from the given one on that overlaps the area, or the list's length.</summary>
    static int Next(List<Renderer.Drawn> list, int from, SKRectI within)
    {
        while (from < list.Count && !list[from].Area.IntersectsWith(within))
            from++;
        return from;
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

    /// <summary>The pixels kept for one place, and the items that they show, in the order in which they were painted.</summary>
    sealed class Place
    {
        public readonly List<Renderer.Drawn> Items = [];
        public SKSurface? Pixels;
        public SKImage? Picture;
        public SKRectI Area;
        /// <summary>What lies just above the kept pixels: the thing that moved lowest when they were kept.</summary>
        public Node? Mover;

        /// <summary>Whether the thing that the pixels were kept beneath lies in the patch, no higher than what moved lowest there.</summary>
        public bool MovesIn(SKRectI patch, List<Renderer.Drawn> items, int first)
        {
            for (var i = 0; i <= first && i < items.Count; i++)
            {
                if (items[i].Place.Node == Mover)
                    return items[i].Area.IntersectsWith(patch);
            }
            return false;
        }

        public void Drop()
        {
            Picture?.Dispose();
            Pixels?.Dispose();
            (Picture, Pixels) = (null, null);
        }
    }
}
