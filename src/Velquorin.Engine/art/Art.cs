using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>A vector picture read from SVG on first use: its size at once, its shapes on another thread while the scene is built.</summary>
public sealed class Art(Func<string> svg)
{
    readonly Lazy<(Lazy<ArtGroup> Root, SKRect ViewBox)> content = new(() => BeginReading(svg()));

    public Vector2 Size => new(ViewBox.Width, ViewBox.Height);

    internal ArtGroup Root => content.Value.Root.Value;

    internal SKRect ViewBox => content.Value.ViewBox;

    /// <summary>The largest size of the picture's proportions that fits.</summary>
    public Vector2 SizeWithin(Vector2 room) => Size * Math.Min(room.X / Size.X, room.Y / Size.Y);

    /// <summary>The picture as a bitmap, for use outside the stage.</summary>
    public SKBitmap ToBitmap(int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(side / 2f, side / 2f);
        canvas.Scale(side / Math.Max(Size.X, Size.Y));
        canvas.Translate(-ViewBox.MidX, -ViewBox.MidY);
        Root.Draw(canvas);
        return bitmap;
    }

    static (Lazy<ArtGroup>, SKRect) BeginReading(string text)
    {
        var root = new Lazy<ArtGroup>(() => SvgReader.Read(text));
        _ = Task.Run(() => root.Value);
        return (root, SvgReader.ReadViewBox(text));
    }
}

/// <summary>A piece of a picture, in the SVG's own coordinates (y down).</summary>
abstract class ArtElement
{
    public abstract SKRect Bounds { get; }

    public abstract void Draw(SKCanvas canvas);
}

sealed class ArtShape(SKPath path, SKPaint? fill, SKPaint? stroke) : ArtElement
{
    public override SKRect Bounds => SKRect.Inflate(path.TightBounds, stroke?.StrokeWidth ?? 0, stroke?.StrokeWidth ?? 0);

    public override void Draw(SKCanvas canvas)
    {
        if (fill is not null)
            canvas.DrawPath(path, fill);
        if (stroke is not null)
            canvas.DrawPath(path, stroke);
    }
}

sealed class ArtGroup(IReadOnlyList<ArtElement> children) : ArtElement
{
    SKRect? bounds;
    List<ArtGroup>? layers;

    public string? Id { get; init; }

    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    public float Opacity { get; init; } = 1;

    public SKPath? Clip { get; init; }

    /// <summary>What the group turns and scales about, in its parent's coordinates; null is its centre.</summary>
    public Vector2? Pivot { get; init; }

    /// <summary>Holds a named group, or is one.</summary>
    public bool Posable => Id is not null || children.Any(child => child is ArtGroup { Posable: true });

    /// <summary>The children with every run that cannot be posed gathered into one group, which a puppet draws as one raster.</summary>
    public List<ArtGroup> Layers => layers ??= GatherLayers();

    /// <summary>One of the <see cref="Layers"/> that holds only shapes.</summary>
    public bool IsRun { get; private init; }

    public override SKRect Bounds => bounds ??= children.Count == 0
        ? SKRect.Empty
        : Transform.ToSkia().MapRect(children.Select(child => child.Bounds).Aggregate(SKRect.Union));

    public override void Draw(SKCanvas canvas)
    {
        if (Opacity <= 0)
            return;
        using var fade = Opacity < 1 ? new SKPaint { Color = Colors.White.Faded(Opacity) } : null;
        var saved = fade is null ? canvas.Save() : canvas.SaveLayer(SKRect.Inflate(Bounds, 1, 1), fade);
        canvas.Concat(Transform.ToSkia());
        if (Clip is not null)
            canvas.ClipPath(Clip, antialias: true);
        foreach (var child in children)
            child.Draw(canvas);
        canvas.RestoreToCount(saved);
    }

    List<ArtGroup> GatherLayers()
    {
        if (Clip is not null)
            return [new ArtGroup(children) { IsRun = true, Clip = Clip }];
        var gathered = new List<ArtGroup>();
        List<ArtElement>? run = null;
        foreach (var child in children)
        {
            if (child is ArtGroup { Posable: true } group)
            {
                gathered.Add(group);
                run = null;
                continue;
            }
            if (run is null)
                gathered.Add(new ArtGroup(run = []) { IsRun = true });
            run.Add(child);
        }
        return gathered;
    }
}
