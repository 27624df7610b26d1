using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>What an object draws with: its own coordinates, y up, with its opacity applied.</summary>
public sealed class Painter
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>For what the methods here do not cover; take the paint from <see cref="Filling"/> or <see cref="Stroking"/>.</summary>
    public SKCanvas Canvas { get; internal set; } = null!;

    public float Opacity { get; set; } = 1;

    /// <summary>
    /// The pixels that the canvas paints into, while they can be written straight; null while it records. Not for drawing within a
    /// layer, which paints into pixels of its own.
    /// </summary>
    internal SKPixmap? Pixels { get; set; }

    /// <summary>Whether the object is painted into pixels other than the frame's, such as those kept beneath a figure.</summary>
    internal bool Aside { get; set; }

    /// <summary>
    /// Whether colours are dithered, as they are into pixels of 16 bits, where a gradient would otherwise fall into visible bands.
    /// </summary>
    internal bool Dithers
    {
        get => paint.IsDither;
        set => paint.IsDither = value;
    }

    /// <summary>Pixels to a canvas unit, before any scaling of the object.</summary>
    internal float WindowScale { get; set; } = 1;

    /// <summary>Pixels to one of the object's own units.</summary>
    internal float PixelScale
    {
        get
        {
            var matrix = Canvas.TotalMatrix;
            return Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        }
    }

    public SKPaint Filling(Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.Faded(Opacity);
        return paint;
    }

    public SKPaint Stroking(Color color, float width)
    {
        Filling(color).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    public void Box(Rect rect, Color color, float radius = 0)
    {
        if (color.Alpha > 0 && !rect.IsEmpty)
            Canvas.DrawRoundRect(rect.ToSkia(), Fitting(radius, rect), Fitting(radius, rect), Filling(color));
    }

    /// <summary>A border that lies inside the rectangle.</summary>
    public void Border(Rect rect, Color color, float width, float radius = 0)
    {
        var middle = rect.Grown(-width / 2);
        var corner = Fitting(radius - width / 2, middle);
        if (color.Alpha > 0 && width > 0)
            Canvas.DrawRoundRect(middle.ToSkia(), corner, corner, Stroking(color, width));
    }

    public void Gradient(Rect rect, Color top, Color bottom, float radius = 0)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        Box(rect, Colors.White, radius);
        paint.Shader = null;
    }

    public void Circle(Vector2 centre, float radius, Color color) => Canvas.DrawCircle(centre.X, centre.Y, radius, Filling(color));

    public void Oval(Rect rect, Color color) => Canvas.DrawOval(rect.ToSkia(), Filling(color));

    /// <summary>A ring, or with a share below 1 the part of it that runs clockwise from the top.</summary>
    public void Ring(Vector2 centre, float radius, Color color, float width, float share = 1) =>
        Canvas.DrawArc(Rect.Around(centre, new Vector2(radius * 2)).ToSkia(), 90, -360 * share, useCenter: false, Stroking(color, width));

    public void Line(Vector2 from, Vector2 to, Color color, float width) =>
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Stroking(color, width));

    public void Lines(Color color, float width, params ReadOnlySpan<Vector2> points)
    {
        using var path = Through(points, closed: false);
        Canvas.DrawPath(path, Stroking(color, width));
    }

    public void Polygon(Color color, params ReadOnlySpan<Vector2> corners)
    {
        using var path = Through(corners, closed: true);
        Canvas.DrawPath(path, Filling(color));
    }

    /// <summary>The whole pixels within a rectangle drawn through a matrix that turns nothing; none where it turns.</summary>
    public static SKRectI PixelsWithin(Rect rect, Matrix3x2 toPixels)
    {
        if (toPixels.M12 != 0 || toPixels.M21 != 0 || rect.IsEmpty)
            return SKRectI.Empty;
        var area = rect.Transformed(toPixels).ToSkia();
        var within = new SKRectI((int)MathF.Ceiling(area.Left), (int)MathF.Ceiling(area.Top), (int)MathF.Floor(area.Right),
            (int)MathF.Floor(area.Bottom));
        return within.IsEmpty ? SKRectI.Empty : within;
    }

    /// <summary>Draws art stretched over a rectangle, from a raster cached for its size on screen.</summary>
    public void Art(Art art, Rect rect, Color? tint = null) => Art(art, rect, tint, out _);

    /// <summary>The same, giving the pixels that it covered with an opaque raster copied as it is, or none.</summary>
    internal void Art(Art art, Rect rect, Color? tint, out SKRectI opaque)
    {
        opaque = SKRectI.Empty;
        var matrix = Canvas.TotalMatrix;
        var plain = matrix is { SkewX: 0, SkewY: 0 } && matrix.ScaleX == WindowScale && matrix.ScaleY == -WindowScale;
        var pixels = rect.Size * (plain ? WindowScale : Rasters.Step(PixelScale));
        if (Rasters.Of(art.Root, art.ViewBox, (int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y)) is not { } raster)
            return;

        Canvas.Save();
        if (plain)
        {
            // Whole pixels keep the picture sharp and make it a plain copy.
            var corner = matrix.MapPoint(rect.Left, rect.Top);
            Canvas.ResetMatrix();
            var whole = SKRectI.Create((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y), raster.Width, raster.Height);
            Image(raster, whole, tint, smooth: false);
            if (tint is null && Opacity >= 1 && raster.AlphaType == SKAlphaType.Opaque)
                opaque = whole;
        }
        else
        {
            Canvas.Scale(1, -1);
            // Turned or stretched art, such as a wheel or the scenery far down a road, is filtered straight into the pixels as a
            // figure's pieces are.
            var target = new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom);
            if (tint is not null || !Filtered(raster, target))
                Image(raster, target, tint, smooth: true);
        }
        Canvas.Restore();
    }

    /// <summary>Draws art from its shapes, always opaque: for a large picture of a few flat shapes whose size keeps changing.</summary>
    public void Shapes(Art art, Rect rect)
    {
        Canvas.Save();
        OntoShapes(art, rect);
        art.Root.Draw(Canvas);
        Canvas.Restore();
    }

    /// <summary>Whether art drawn from its shapes over a rectangle may show within the clip, which all of it may lie outside.</summary>
    public bool MayShow(Art art, Rect rect)
    {
        Canvas.Save();
        OntoShapes(art, rect);
        var shows = !Canvas.QuickReject(art.Root.Bounds);
        Canvas.Restore();
        return shows;
    }

    void OntoShapes(Art art, Rect rect)
    {
        Canvas.Translate(rect.Left, rect.Top);
        Canvas.Scale(rect.Width / art.Size.X, -rect.Height / art.Size.Y);
        Canvas.Translate(-art.ViewBox.Left, -art.ViewBox.Top);
    }

    /// <summary>Draws through a clip.</summary>
    public void Within(Rect rect, Action draw, float radius = 0)
    {
        using var shape = new SKRoundRect(rect.ToSkia(), Fitting(radius, rect));
        Canvas.Save();
        Canvas.ClipRoundRect(shape, antialias: radius > 0);
        draw();
        Canvas.Restore();
    }

    static float Fitting(float radius, Rect rect) => Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));

    static SKPath Through(ReadOnlySpan<Vector2> points, bool closed)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var point in points[1..])
            path.LineTo(point.X, point.Y);
        if (closed)
            path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Draws a raster that the canvas turns, filtered, straight into the pixels where that can be done; false where the canvas must
    /// draw it.
    /// </summary>
    internal bool Turned(SKImage image, SKRect target) => Canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 } && Filtered(image, target);

    /// <summary>
    /// Draws a raster that the canvas turns or only scales, filtered, straight into the pixels where that can be done; false where the
    /// canvas must draw it.
    /// </summary>
    internal bool Filtered(SKImage image, SKRect target)
    {
        if (Pixels is null && !Bands.Recording)
            return false;
        var matrix = Canvas.TotalMatrix;
        if (!(matrix is { SkewX: 0, SkewY: 0 } ? Scaled.Supported && Scaled.Straight : Engine.Turned.Supported)
            || matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1 || !Canvas.IsClipRect)
            return false;
        var color = Filling(Colors.White).Color;
        if (Pixels is null)
        {
            // Each band writes its own rows straight as the recording is played back into it.
            Bands.DrawLive(Canvas, new FilteredPiece(image, target, color, paint.IsDither));
            return true;
        }
        return Straight(Pixels, Canvas.DeviceClipBounds, image, target, matrix, color.Alpha);
    }

    static bool Straight(SKPixmap pixels, SKRectI clip, SKImage image, SKRect target, SKMatrix matrix, int opacity) =>
        matrix is { SkewX: 0, SkewY: 0 }
            ? Scaled.Draw(pixels, clip, image, target, matrix, opacity)
            : Engine.Turned.Draw(pixels, clip, image, target, matrix, opacity);

    /// <summary>
    /// A turned or scaled piece in a recording, drawn where its band is played: straight into the pixels, or as the canvas would.
    /// </summary>
    sealed class FilteredPiece(SKImage image, SKRect target, SKColor color, bool dithers) : SKDrawable
    {
        protected override SKRect OnGetBounds() => target;

        protected override void OnDraw(SKCanvas canvas)
        {
            if (Bands.PlayedInto is { } pixels && canvas.IsClipRect
                && Straight(pixels, canvas.DeviceClipBounds, image, target, canvas.TotalMatrix, color.Alpha))
                return;
            using var paint = new SKPaint { Color = color, IsDither = dithers };
            canvas.DrawImage(image, target, Smooth, paint);
        }
    }

    /// <summary>
    /// A figure's piece, copied from its pixels where it stood before in the same place, and drawn from its raster otherwise. A copy
    /// goes straight into the pixels unless <paramref name="withinLayer"/>.
    /// </summary>
    internal void Piece(ArtElement element, SKImage raster, SKRect area, Color? tint, bool withinLayer)
    {
        var matrix = Canvas.TotalMatrix;
        var alpha = Filling(Colors.White).Color.Alpha;
        if (tint is not null || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
            || Rasters.Placed(element, raster, area, matrix, alpha, out var corner) is not { } placed)
        {
            // A placing not yet copied is filtered straight as a turned piece is.
            if (tint is not null || withinLayer || matrix is not { SkewX: 0, SkewY: 0 } || !Filtered(raster, area))
                Image(raster, area, tint, smooth: true);
            return;
        }
        if (!withinLayer && Pixels is not null && Canvas.IsClipRect && Copied.Draw(Pixels, Canvas.DeviceClipBounds, placed, corner))
            return;
        Canvas.Save();
        Canvas.ResetMatrix();
        paint.Color = Colors.White;
        paint.IsAntialias = false;
        Canvas.DrawImage(placed, corner.X, corner.Y, default, paint);
        paint.IsAntialias = true;
        Canvas.Restore();
    }

    internal void Image(SKImage image, SKRect target, Color? tint, bool smooth)
    {
        using var filter = tint is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcATop) : null;
        Filling(Colors.White).ColorFilter = filter;
        paint.IsAntialias = false;
        Canvas.DrawImage(image, target, smooth ? Smooth : default, paint);
        paint.IsAntialias = true;
        paint.ColorFilter = null;
    }
}
