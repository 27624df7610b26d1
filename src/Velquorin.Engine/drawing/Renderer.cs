using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Draws the stage into one surface frame after frame, touching only the pixels that changed.</summary>
public sealed class Renderer
{
    const int MostPatches = 10;
    static readonly Color Surround = Colors.Rgb(0x12303F);

    readonly Painter painter = new();
    readonly List<Placed> placed = [];
    readonly List<Drawn> items = [];
    readonly List<SKRectI> patches = [];
    Dictionary<Node, Drawn> shown = [];
    Dictionary<Node, Drawn> showing = [];
    Matrix3x2 toPixels = Matrix3x2.Identity;
    SKSizeI size;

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
        if (size != new SKSizeI(width, height))
            Fit(width, height);
        FindChanges();
        Stage.NeedsFrame = Stage.FrameMatters = false;

        foreach (var patch in patches)
            Bands.Paint(surface, patch, canvas => Paint(canvas, patch), Bands.SharedFramePixels);
        Rasters.DropEarlierScenes();
        DrawingAhead = Rasters.DrawAhead(Stage.Root, toPixels, painter.WindowScale);
        return patches;
    }

    void Fit(int width, int height)
    {
        size = new SKSizeI(width, height);
        var scale = painter.WindowScale = Math.Min(width / Stage.Width, height / Stage.Height);
        var margin = Vector2.Round((new Vector2(width, height) - Stage.Size * scale) / 2);
        toPixels = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(margin + Stage.Size * scale / 2);
        Rasters.BudgetFor(width, height);
        patches.Add(SKRectI.Create(size));
    }

    void FindChanges()
    {
        items.Clear();
        showing.Clear();
        foreach (var place in Stage.Place(placed))
        {
            if (place.Node.DrawnBounds is not { IsEmpty: false } bounds)
                continue;
            var area = SKRectI.Ceiling(bounds.Transformed(place.ToCanvas * toPixels).Grown(1).ToSkia(), outwards: true);
            area.Intersect(SKRectI.Round(place.Clip.Transformed(toPixels).ToSkia()));
            if (area.Width <= 0 || area.Height <= 0)
                continue;

            var item = new Drawn(place, area, place.Node.Revision);
            items.Add(item);
            showing[place.Node] = item;
            var wasShown = shown.Remove(place.Node, out var before);
            if (wasShown && before == item)
                continue;
            Damage(area);
            if (wasShown)
                Damage(before.Area);
        }
        foreach (var vanished in shown.Values)
            Damage(vanished.Area);
        (shown, showing) = (showing, shown);
    }

    void Damage(SKRectI area)
    {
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
        Damage(patches.Select(patch => SKRectI.Union(patch, area)).MinBy(joined => joined.Width * joined.Height));
    }

    void Paint(SKCanvas canvas, SKRectI patch)
    {
        painter.Canvas = canvas;
        canvas.Clear(Surround);
        foreach (var item in items)
        {
            if (!item.Area.IntersectsWith(patch))
                continue;
            var saved = canvas.Save();
            canvas.ClipRect(item.Area);
            canvas.SetMatrix((item.Place.ToCanvas * toPixels).ToSkia());
            painter.Opacity = item.Place.Opacity;
            item.Place.Node.Draw(painter);
            canvas.RestoreToCount(saved);
        }
    }

    readonly record struct Drawn(Placed Place, SKRectI Area, int Revision);
}
