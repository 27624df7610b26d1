using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Draws the stage into one surface frame after frame, touching only the pixels that changed.</summary>
public sealed class Renderer
{
    const int MostPatches = 10;
    static readonly Color Surround = Colors.Rgb(0x12303F);

    readonly Painter painter = new();
    readonly List<Placed> placed = [];
    readonly List<bool> moved = [];
    readonly Dictionary<Node, int> placedAt = [];
    readonly Beneath beneath = new();
    /// <summary>The scene whose still pixels the kept places hold.</summary>
    int scene = -1;
    readonly Bands.Pace pace = new();
    /// <summary>
    /// The pixels from which a patch counts as large where another area overlaps it (see <see cref="Beyond"/>): in a window smaller
    /// than the game's own size, fewer by its scale, so that a patch counts there as it does at that size. At 1024×576 the runner's
    /// road holds 407,000 pixels, and the saucer above it, which overlaps it by a row at that scale, joined it.
    /// </summary>
    long largePatch = Bands.FewestSharedPixels;
    readonly List<SKRectI> patches = [];
    readonly List<(int Seen, SKRectI Area)> redrawn = [];
    readonly List<SKRectI> opaque = [];
    readonly List<Rect> parts = [];
    readonly List<(int Item, SKRectI Pixels)> partsChanged = [];
    readonly List<SKRectI> hiding = [];
    readonly Dictionary<Node, List<SKRectI>> partsDrawn = [];
    List<Drawn> items = [];
    List<Drawn> shown = [];
    List<Seen> seen = [];
    List<Seen> seenBefore = [];
    Matrix3x2 toPixels = Matrix3x2.Identity;
    SKSizeI size;
    bool[] stillShown = [];
    bool refitted;
    /// <summary>Whether the last walk found objects in another order than the frame before, as one sent behind another.</summary>
    bool reordered;
    long placedFor = -1;

    /// <summary>Whether each patch is cleared whole, even beneath what objects cover opaquely.</summary>
    internal static bool ClearsBeneathOpaque { get; set; }

    /// <summary>
    /// Whether what changed wholly hidden beneath a still cover in front, a figure or a spray's separate place, is left unpainted.
    /// </summary>
    internal static bool LeavesHidden { get; set; } = true;

    /// <summary>The stage as a PNG picture.</summary>
    public static byte[] Snapshot(int width = (int)Stage.Width, int height = (int)Stage.Height)
    {
        var (needsFrame, frameMatters) = (Stage.NeedsFrame, Stage.FrameMatters);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        new Renderer().Draw(surface, width, height);
        (Stage.NeedsFrame, Stage.FrameMatters) = (needsFrame, frameMatters);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    /// <summary>The rastering of the art that the running scene keeps hidden.</summary>
    internal Task DrawingAhead { get; private set; } = Task.CompletedTask;

    /// <summary>Patches whose still pixels beneath were copied rather than painted again.</summary>
    internal int Copied => beneath.Copies;

    /// <summary>Times that the still pixels beneath a patch were painted and kept anew.</summary>
    internal int KeptAnew => beneath.Keeps;

    /// <summary>The still pixels kept beneath moving figures.</summary>
    internal long KeptBeneath => beneath.Pixels;

    /// <summary>The most bands that a patch of the last frame was shared into.</summary>
    internal int Shared { get; private set; }

    /// <summary>The pixels that the last frame cleared before painting.</summary>
    internal long Cleared { get; private set; }

    /// <summary>Forgets what the surface holds, so that the next frame is drawn whole.</summary>
    public void Invalidate()
    {
        size = default;
        Stage.PictureChanged();
    }

    /// <summary>The canvas point under a pixel of the last frame.</summary>
    public Vector2 ToCanvas(Vector2 pixel) => Matrix3x2.Invert(toPixels, out var inverse) ? Vector2.Transform(pixel, inverse) : default;

    /// <summary>Brings the surface up to date and returns the rectangles that it painted.</summary>
    public IReadOnlyList<SKRectI> Draw(SKSurface surface, int width, int height)
    {
        patches.Clear();
        Cleared = 0;
        var refits = size != new SKSizeI(width, height);
        if (refits)
        {
            using var pixels = surface.PeekPixels();
            painter.Dithers = pixels?.ColorType is SKColorType.Rgb565;
            Fit(width, height);
        }
        // What the scene before kept beneath its figures is of no use to the next, and holds its pages' pixels.
        if (scene != Scenes.Changes)
        {
            scene = Scenes.Changes;
            beneath.Forget();
        }
        FindChanges();
        // A refitted frame paints the whole window, and only that: where things stood in the pixels of the size before lies
        // beyond it when the window has shrunk, and would have the patch shared into bands as if the window were still as tall.
        if (refits)
        {
            patches.Clear();
            patches.Add(SKRectI.Create(size));
        }
        Stage.NeedsFrame = Stage.FrameMatters = false;

        pace.NextFrame();
        Shared = 0;
        foreach (var patch in patches)
        {
            var bands = Bands.Paint(surface, patch, canvas => Paint(canvas, patch, surface), Bands.FewestSharedPixels, pace: pace);
            Shared = Math.Max(Shared, bands);
        }
        Rasters.FrameDrawn();
        Rasters.DropEarlierScenes();
        DrawingAhead = Rasters.DrawAhead(Stage.Root, toPixels, painter.WindowScale);
        return patches;
    }

    void Fit(int width, int height)
    {
        size = new SKSizeI(width, height);
        beneath.Forget();
        partsDrawn.Clear();
        var scale = painter.WindowScale = Math.Min(width / Stage.Width, height / Stage.Height);
        var margin = Vector2.Round((new Vector2(width, height) - Stage.Size * scale) / 2);
        toPixels = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(margin + Stage.Size * scale / 2);
        refitted = true;
        largePatch = (long)(Bands.FewestSharedPixels * Math.Min(1, scale * scale));
        Rasters.BudgetFor(width, height);
    }

    // Most of a frame's objects stand as they stood in the last, in the same order: each is first looked for where the last frame's
    // match left off, and one that stands in the same place and draws the same covers the same pixels as then, or none.
    void FindChanges()
    {
        partsChanged.Clear();
        reordered = false;
        if (FoundAmongTheRedrawn())
        {
            DamageUnhidden();
            return;
        }
        (shown, items) = (items, shown);
        (seenBefore, seen) = (seen, seenBefore);
        items.Clear();
        moved.Clear();
        seen.Clear();
        placedAt.Clear();
        if (stillShown.Length < shown.Count)
            stillShown = new bool[shown.Count * 2];
        Array.Clear(stillShown, 0, shown.Count);
        var last = CollectionsMarshal.AsSpan(seenBefore);
        var before = CollectionsMarshal.AsSpan(shown);
        var (next, matched, furthest) = (0, 0, -1);
        // Where nothing has been placed anew since the last frame, as when a figure only changes its pose, the stage stands as it did.
        Stage.Settle();
        if (refitted || placedFor != Stage.Placings)
        {
            Stage.Place(placed);
            placedFor = Stage.Placings;
        }
        foreach (var place in CollectionsMarshal.AsSpan(placed))
        {
            var at = next < last.Length && last[next].Place.Node == place.Node ? next : PlacedAt(place.Node);
            if (at >= 0)
                (reordered, furthest, next) = (reordered || at < furthest, Math.Max(furthest, at), at + 1);
            var (revision, drawn) = (place.Node.Revision, at >= 0 ? last[at].Drawn : -1);
            if (at >= 0 && !refitted && last[at].Revision == revision && Same(last[at].Place, place))
            {
                seen.Add(new Seen(place, revision, drawn < 0 ? -1 : items.Count));
                if (drawn < 0)
                    continue;
                (stillShown[drawn], matched) = (true, matched + 1);
                items.Add(before[drawn] with { Place = place });
                moved.Add(false);
                continue;
            }

            var area = AreaOf(place);
            if (area.Width <= 0 || area.Height <= 0)
            {
                seen.Add(new Seen(place, revision, -1));
                continue;
            }

            var item = new Drawn(place, area, revision);
            seen.Add(new Seen(place, revision, items.Count));
            items.Add(item);
            var wasShown = drawn >= 0;
            if (wasShown)
                (stillShown[drawn], matched) = (true, matched + 1);
            moved.Add(!wasShown || before[drawn] != item);
            if (!moved[^1])
                continue;
            Damage(place, area, wasShown ? before[drawn].Area : default, items.Count - 1);
        }
        refitted = false;
        DamageUnhidden();
        if (matched == before.Length)
            return;
        for (var i = 0; i < before.Length; i++)
        {
            if (stillShown[i])
                continue;
            Damage(before[i].Area);
            partsDrawn.Remove(before[i].Place.Node);
        }
    }

    /// <summary>
    /// Where nothing has been placed anew since the last frame, the last frame's walk still lists every object in the same place, in
    /// order: only those redrawn since need a look, as long as none of them came to cover pixels or ceased to. Returns false, having
    /// changed nothing, where the whole walk is needed.
    /// </summary>
    bool FoundAmongTheRedrawn()
    {
        Stage.Settle();
        if (refitted || placedFor != Stage.Placings || seen.Count != placed.Count)
            return false;
        redrawn.Clear();
        var walk = CollectionsMarshal.AsSpan(seen);
        for (var i = 0; i < walk.Length; i++)
        {
            var node = walk[i].Place.Node;
            if (node.Revision == walk[i].Revision)
                continue;
            var area = AreaOf(walk[i].Place);
            if (area.Width <= 0 || area.Height <= 0 ? walk[i].Drawn >= 0 : walk[i].Drawn < 0)
                return false;
            redrawn.Add((i, area));
        }
        CollectionsMarshal.AsSpan(moved).Clear();
        foreach (var (i, area) in redrawn)
        {
            var (place, drawn, revision) = (walk[i].Place, walk[i].Drawn, walk[i].Place.Node.Revision);
            walk[i] = walk[i] with { Revision = revision };
            if (drawn < 0)
                continue;
            var before = items[drawn].Area;
            items[drawn] = new Drawn(place, area, revision);
            moved[drawn] = true;
            Damage(place, area, before, drawn);
        }
        return true;
    }

    /// <summary>The pixels that an object covers where it stands, within its clip.</summary>
    SKRectI AreaOf(in Placed place) => place.Node.DrawnBounds is { IsEmpty: false } bounds ? PixelsOf(bounds, place) : default;

    SKRectI PixelsOf(Rect bounds, in Placed place)
    {
        var area = SKRectI.Ceiling(bounds.Transformed(place.ToCanvas * toPixels).Grown(1).ToSkia(), outwards: true);
        area.Intersect(SKRectI.Round(place.Clip.Transformed(toPixels).ToSkia()));
        return area;
    }

    /// <summary>
    /// Damages what an object that moved or was redrawn covers now, and what it covered before unless that is empty, once the walk
    /// has found which of those lie hidden. Of one that paints in separate places, such as a spray of particles, only those places
    /// are damaged, now and as the last frame drew them.
    /// </summary>
    void Damage(in Placed place, SKRectI area, SKRectI before, int item)
    {
        var node = place.Node;
        parts.Clear();
        node.AddDrawnParts(parts);
        partsDrawn.Remove(node, out var last);
        if (!before.IsEmpty)
        {
            if (last is null)
                partsChanged.Add((item, before));
            else
                last.ForEach(pixels => partsChanged.Add((item, pixels)));
        }
        if (parts.Count == 0)
        {
            partsChanged.Add((item, area));
            return;
        }
        var now = last ?? [];
        now.Clear();
        foreach (var part in parts)
        {
            var pixels = PixelsOf(part, place);
            pixels.Intersect(area);
            if (pixels.IsEmpty)
                continue;
            now.Add(pixels);
            partsChanged.Add((item, pixels));
        }
        partsDrawn[node] = now;
    }

    /// <summary>
    /// Damages the areas and separate places that changed but those wholly hidden beneath something in front that stands still and
    /// hides what lies beneath it, as the runner's set-up cards hide the sparks of its weather that drift beneath them, and the pet
    /// room's food box the warrior that walks on beneath it: their pixels show the same as before, and whatever later moves that
    /// cover away damages all that it covered.
    /// </summary>
    void DamageUnhidden()
    {
        foreach (var (item, pixels) in CollectionsMarshal.AsSpan(partsChanged))
        {
            if (!HiddenInFront(item, pixels))
                Damage(pixels);
        }
        partsChanged.Clear();
    }

    bool HiddenInFront(int item, SKRectI pixels)
    {
        // What lay in front of a still cover in the last frame and lies behind it now, such as a figure sent back, still shows.
        if (!LeavesHidden || reordered)
            return false;
        for (var i = item + 1; i < items.Count; i++)
        {
            var cover = items[i];
            if (moved[i] || cover.Place.Opacity < 1 || !cover.Area.Contains(pixels))
                continue;
            hiding.Clear();
            cover.Place.Node.AddHiding(cover.Place.ToCanvas * toPixels, hiding);
            foreach (var hidden in hiding)
            {
                if (SKRectI.Intersect(hidden, cover.Area).Contains(pixels))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Where in the last frame's walk an object stood, or -1; the index is made only when the order has changed.</summary>
    int PlacedAt(Node node)
    {
        if (placedAt.Count == 0)
        {
            for (var i = 0; i < seenBefore.Count; i++)
                placedAt[seenBefore[i].Place.Node] = i;
        }
        return placedAt.GetValueOrDefault(node, -1);
    }

    static bool Same(in Placed a, in Placed b) =>
        a.ToCanvas == b.ToCanvas && a.Clip.Left == b.Clip.Left && a.Clip.Bottom == b.Clip.Bottom && a.Clip.Right == b.Clip.Right
        && a.Clip.Top == b.Clip.Top && a.Opacity == b.Opacity && a.Layer == b.Layer;

    /// <summary>The patches that the frame being drawn paints.</summary>
    internal IReadOnlyList<SKRectI> Patches => patches;

    /// <summary>
    /// Adds an area to the patches. One that overlaps a patch joins it, unless either lies across the other, much wider, from side to
    /// side and reaches beyond it above or below only: what reaches beyond is then a patch of its own, as the runner's saucer is above
    /// its road, where the rectangle around both would take in the whole width of the still sky between.
    /// </summary>
    internal void Damage(SKRectI area, bool cuts = true)
    {
        // An area without pixels, such as one that only touches its clip's edge, overlaps no patch: joined to a patch when they are
        // full, it would never make them fewer.
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var cut = cuts; cut;)
        {
            cut = false;
            for (var i = 0; i < patches.Count; i++)
            {
                if (!patches[i].IntersectsWith(area))
                    continue;
                if (Beyond(area, patches[i]) is { } left)
                {
                    if (left.IsEmpty)
                        return;
                    (area, cut) = (left, true);
                }
                else if (Beyond(patches[i], area) is { IsEmpty: false } rest)
                    (patches[i], cut) = (rest, true);
            }
        }
        for (var i = patches.Count - 1; i >= 0; i--)
        {
            if (!patches[i].IntersectsWith(area))
                continue;
            area.Union(patches[i]);
            patches.RemoveAt(i);
            i = patches.Count;
        }
        if (patches.Count < MostPatches)
        {
            patches.Add(area);
            return;
        }
        // Joined whole, so that what is left of the two cannot come back to the same pair.
        Damage(patches.Select(patch => SKRectI.Union(patch, area)).MinBy(joined => joined.Width * joined.Height), cuts: false);
    }

    /// <summary>
    /// What of an area lies above or below a patch that it overlaps, where the patch lies across it from side to side, is at least
    /// twice as wide and large enough to be shared into bands at the game's own size, and leaves it reaching beyond on one side only;
    /// empty where the patch holds it all, and null otherwise. A figure that only stretches overlaps the place where it stood as wide
    /// as it is, and stays in one patch; a small patch is left whole, as a shape that crosses from one patch into the next is smoothed
    /// a little differently on either side of the edge, as it is on the edges of the bands that a large patch is shared into.
    /// </summary>
    SKRectI? Beyond(SKRectI area, SKRectI patch)
    {
        if (patch.Left > area.Left || patch.Right < area.Right)
            return null;
        if (patch.Top <= area.Top && patch.Bottom >= area.Bottom)
            return SKRectI.Empty;
        if (patch.Width < 2 * area.Width || (long)patch.Width * patch.Height < largePatch)
            return null;
        return patch.Top <= area.Top ? area with { Top = patch.Bottom } : patch.Bottom >= area.Bottom ? area with { Bottom = patch.Top } : null;
    }

    void Paint(SKCanvas canvas, SKRectI patch, SKSurface surface)
    {
        var from = 0;
        if (patch.Width * patch.Height < Bands.FewestSharedPixels)
        {
            var first = 0;
            while (first < items.Count && !(moved[first] && items[first].Area.IntersectsWith(patch)))
                first++;
            from = beneath.Paint(canvas, patch, surface, items, first, (into, area, to) =>
            {
                into.Clear(Surround);
                PaintItems(into, area, area.Location, 0, to);
            });
        }
        if (from == 0)
            Clear(canvas, patch);
        // A large patch is recorded and played back in bands, where no pixels can be written straight. The pixels are taken after
        // the canvas has first painted: a surface that shared them with a picture of itself moves onto pixels of its own then.
        using var pixels = canvas.Handle == surface.Canvas.Handle ? surface.PeekPixels() : null;
        PaintItems(canvas, patch, default, from, items.Count, pixels);
    }

    /// <summary>
    /// Clears the patch but for what the objects in it cover opaquely, which they paint over whole: on the runner's road, the sky and
    /// the fields leave nothing to clear.
    /// </summary>
    void Clear(SKCanvas canvas, SKRectI patch)
    {
        opaque.Clear();
        if (ClearsBeneathOpaque)
        {
            ClearWhole(canvas, patch);
            return;
        }
        foreach (var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.Place.Opacity < 1 || !item.Area.IntersectsWith(patch))
                continue;
            var from = opaque.Count;
            item.Place.Node.AddOpaque(item.Place.ToCanvas * toPixels, opaque);
            for (var i = from; i < opaque.Count; i++)
                opaque[i] = SKRectI.Intersect(opaque[i], item.Area);
        }
        if (opaque.Count == 0)
        {
            ClearWhole(canvas, patch);
            return;
        }
        using var bare = new SKRegion(patch);
        foreach (var covered in opaque)
        {
            if (!covered.IsEmpty)
                bare.Op(covered, SKRegionOperation.Difference);
        }
        canvas.Save();
        // With nothing to clear, one pixel that is painted over is cleared all the same: a surface that shares its pixels with a
        // picture of itself moves onto pixels of its own at the first thing painted, before they are written straight.
        if (bare.IsEmpty)
        {
            canvas.ClipRect(SKRectI.Create(patch.Left, patch.Top, 1, 1));
            Cleared++;
        }
        else
        {
            canvas.ClipRegion(bare);
            using var rects = bare.CreateRectIterator();
            while (rects.Next(out var rect))
                Cleared += (long)rect.Width * rect.Height;
        }
        canvas.Clear(Surround);
        canvas.Restore();
    }

    void ClearWhole(SKCanvas canvas, SKRectI patch)
    {
        canvas.Clear(Surround);
        Cleared += (long)patch.Width * patch.Height;
    }

    /// <summary>Paints the items from one index up to another that overlap the patch, onto pixels whose corner is at the offset.</summary>
    void PaintItems(SKCanvas canvas, SKRectI patch, SKPointI offset, int from, int to, SKPixmap? pixels = null)
    {
        painter.Canvas = canvas;
        painter.Pixels = pixels;
        var shift = Matrix3x2.CreateTranslation(-offset.X, -offset.Y);
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            if (!item.Area.IntersectsWith(patch))
                continue;
            painter.Aside = offset != default;
            var saved = canvas.Save();
            canvas.ClipRect(SKRectI.Create(item.Area.Left - offset.X, item.Area.Top - offset.Y, item.Area.Width, item.Area.Height));
            canvas.SetMatrix((offset == default ? item.Place.ToCanvas * toPixels : item.Place.ToCanvas * toPixels * shift).ToSkia());
            painter.Opacity = item.Place.Opacity;
            item.Place.Node.Draw(painter);
            canvas.RestoreToCount(saved);
        }
        (painter.Pixels, painter.Aside) = (null, false);
    }

    internal readonly record struct Drawn(Placed Place, SKRectI Area, int Revision);

    /// <summary>An object as the last frame found it, with the index of what it drew, or -1 when it covered no pixels.</summary>
    readonly record struct Seen(Placed Place, int Revision, int Drawn);
}
