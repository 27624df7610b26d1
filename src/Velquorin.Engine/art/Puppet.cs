using SkiaSharp;

namespace Velquorin.Engine;

/// <summary>Art whose named groups can be posed by hand and by named animations that cross-fade. It may reach beyond its size.</summary>
public class Puppet : Node
{
    readonly Dictionary<string, Animation> animations;
    readonly Dictionary<string, Pose> held = [];
    readonly Dictionary<string, Pose> shown = [];
    readonly List<Piece> pieces = [];
    Dictionary<string, Pose> fadingFrom = [];
    Animation? playing;
    float fadeSeconds;
    float fadeElapsed;
    /// <summary>
    /// Seconds that the ambient animations have run. Summed in single precision, the clock drifts from one round of a loop to the
    /// next, more the longer it runs, and a pose that comes round lands beside where it stood before, so that its pieces cannot be
    /// copied from the pixels that they showed then.
    /// </summary>
    double age;
    int posedRevision = -1;
    Rect piecesBounds;

    public Puppet(Art art, params IEnumerable<Animation> animations)
    {
        Art = art;
        Size = art.Size;
        this.animations = animations.ToDictionary(animation => animation.Name);
        this.EachTick(_ => Advance());
    }

    public Art Art { get; set => Change(ref field, value); }

    /// <summary>Animations that loop on top of whatever is played, such as breathing and blinking.</summary>
    public IReadOnlyList<Animation> Ambient { get; set => Change(ref field, value); } = [];

    /// <summary>A wash over the figure, as strong as the colour's alpha.</summary>
    public Color? Tint { get; set => Change(ref field, value); }

    public float Speed { get; set; } = 1;

    /// <summary>The name of the animation last played; empty before the first.</summary>
    public string State => playing?.Name ?? "";

    /// <summary>Seconds into the current animation.</summary>
    public float Elapsed { get; private set; }

    /// <summary>An animation is running: a loop, or a single one that has not reached its end.</summary>
    public bool IsPlaying => playing is not null && (playing.Loops || Elapsed < playing.Seconds);

    protected internal override Rect DrawnBounds => Pieces.Count == 0 ? default : piecesBounds;

    Matrix3x2 ArtToLocal
    {
        get
        {
            var scale = Art.SizeWithin(Size).X / Art.Size.X;
            return Matrix3x2.CreateTranslation(-Art.ViewBox.MidX, -Art.ViewBox.MidY) * Matrix3x2.CreateScale(scale, -scale);
        }
    }

    List<Piece> Pieces
    {
        get
        {
            if (posedRevision != Revision)
            {
                posedRevision = Revision;
                pieces.Clear();
                Flatten(Art.Root, ArtToLocal, ArtToLocal, 1);
                piecesBounds = default;
                for (var i = 0; i < pieces.Count; i++)
                    piecesBounds = i == 0 ? pieces[i].Area : piecesBounds.Union(pieces[i].Area);
                piecesBounds = pieces.Count == 0 ? default : piecesBounds.Grown(1);
            }
            return pieces;
        }
    }

    /// <summary>Plays an animation from its start, fading over from the present pose. A loop that is running just goes on.</summary>
    public void Play(string name, float fade = 0.1f)
    {
        var next = animations.GetValueOrDefault(name) ?? throw new ArgumentException($"The puppet has no animation \"{name}\".");
        if (next == playing && next.Loops)
            return;
        Flatten(Art.Root, Matrix3x2.Identity, Matrix3x2.Identity, 1);
        fadingFrom = new Dictionary<string, Pose>(shown);
        (playing, Elapsed, fadeSeconds, fadeElapsed) = (next, 0, Live ? fade : 0, 0);
        Redraw();
    }

    /// <summary>Holds a group in a pose; animations add to it.</summary>
    public void SetPose(string group, Pose pose)
    {
        if (held.TryGetValue(group, out var old) && old == pose)
            return;
        held[group] = pose;
        Redraw();
    }

    public void Show(string group, bool visible) =>
        SetPose(group, held.GetValueOrDefault(group, new Pose()) with { Opacity = visible ? 1 : 0 });

    /// <summary>
    /// Where a point of the unposed picture (SVG coordinates) is now, carried along by a group, in the puppet's own coordinates.
    /// </summary>
    public Vector2 Locate(string group, Vector2 artPoint)
    {
        var found = Pieces.FindIndex(piece => piece.Group == group);
        if (found < 0)
            throw new ArgumentException($"The puppet shows no group \"{group}\".");
        var piece = pieces[found];
        Matrix3x2.Invert(piece.AtRest, out var fromLocal);
        return Vector2.Transform(artPoint, ArtToLocal * fromLocal * piece.Posed);
    }

    protected internal override void Draw(Painter painter)
    {
        // A see-through figure fades as a whole, or its parts would show through one another.
        using var fade = painter.Opacity < 1 ? new SKPaint { Color = Colors.White.Faded(painter.Opacity) } : null;
        var saved = fade is null ? painter.Canvas.Save() : painter.Canvas.SaveLayer(DrawnBounds.ToSkia(), fade);
        var pixelScale = painter.PixelScale;
        foreach (var piece in Pieces)
        {
            var (area, width, height) = RasterOf(piece, pixelScale);
            if (Rasters.Of(piece.Run, area, width, height) is not { } raster)
                continue;
            painter.Opacity = piece.Opacity;
            painter.Canvas.Save();
            painter.Canvas.Concat(piece.Posed.ToSkia());
            if (fade is not null || Tint is not null || !painter.Turned(raster, area))
                painter.Piece(piece.Run, raster, area, Tint, withinLayer: fade is not null);
            painter.Canvas.Restore();
        }
        painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>The rasters that the pieces are drawn from at a scale of pixels to units.</summary>
    internal IEnumerable<(ArtGroup Run, SKRect Area, int Width, int Height)> RastersAt(float pixelScale) =>
        Pieces.Select(piece => RasterOf(piece, pixelScale) is var (area, width, height) ? (piece.Run, area, width, height) : default);

    /// <summary>
    /// A piece is rastered at the first of the rasters' steps at or above the scale that it shows at unposed, so at most a quarter
    /// finer (twice, below half a pixel to a unit): the turned filter reads two rows of the raster for each pixel that it paints,
    /// and a raster rastered finer still makes it stream through more memory for a picture that looks the same.
    /// </summary>
    static (SKRect Area, int Width, int Height) RasterOf(in Piece piece, float pixelScale)
    {
        var scale = Rasters.Step(pixelScale * MathF.Sqrt(Math.Abs(piece.AtRest.GetDeterminant())));
        var area = SKRect.Inflate(piece.Run.Bounds, 2, 2);
        return (area, (int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
    }

    void Advance()
    {
        var rate = fadeElapsed < fadeSeconds ? Time.TicksPerSecond : IsPlaying ? playing!.Rate : 0;
        var wasPlaying = IsPlaying;
        foreach (var ambient in Ambient)
            rate = Math.Max(rate, ambient.Rate);
        age += Time.Delta;
        fadeElapsed += Time.Delta;
        Elapsed += Time.Delta * Speed;
        if (Time.Delta > 0 && rate > 0 && (Time.Ticks % Math.Max(1, Time.TicksPerSecond / rate) == 0 || wasPlaying != IsPlaying))
        {
            var noticed = Loop.Noticed;
            Redraw();
            Loop.Posed(noticed);
        }
        if (!IsPlaying && playing?.Then is { } next)
            Play(next);
        Loop.Foresee(NextPose());
    }

    /// <summary>The next tick at which the figure may be redrawn by its own animations.</summary>
    long NextPose()
    {
        if (fadeElapsed < fadeSeconds || IsPlaying && !playing!.Loops)
            return Time.Ticks + 1;
        var rate = IsPlaying ? playing!.Rate : 0;
        foreach (var ambient in Ambient)
            rate = Math.Max(rate, ambient.Rate);
        if (rate <= 0)
            return long.MaxValue;
        var period = Math.Max(1, Time.TicksPerSecond / rate);
        return (Time.Ticks / period + 1) * period;
    }

    void Flatten(ArtGroup group, Matrix3x2 posed, Matrix3x2 atRest, float opacity, string? within = null)
    {
        var placing = group.Transform;
        var own = group.Opacity;
        if (group.Id is { } id)
        {
            var pose = PoseOf(id, own);
            var pivot = group.Pivot ?? new Vector2(group.Bounds.MidX, group.Bounds.MidY);
            placing *= Matrix3x2.CreateScale(pose.Scale, pivot) * Matrix3x2.CreateRotation(-float.DegreesToRadians(pose.Turn), pivot)
                * Matrix3x2.CreateTranslation(pose.Offset.X, -pose.Offset.Y);
            own = pose.Opacity ?? own;
        }
        if (own <= 0)
            return;
        var (layersPosed, layersAtRest) = (placing * posed, group.Transform * atRest);
        var (layersOpacity, layersWithin) = (opacity * own, group.Id ?? within);
        foreach (var layer in group.Layers)
        {
            if (layer.IsRun)
                pieces.Add(new Piece(layer, layersWithin, layersPosed, layersAtRest, layersOpacity));
            else
                Flatten(layer, layersPosed, layersAtRest, layersOpacity, layersWithin);
        }
    }

    Pose PoseOf(string group, float ownOpacity)
    {
        var pose = held.GetValueOrDefault(group, new Pose());
        pose = pose with { Opacity = pose.Opacity ?? ownOpacity };
        foreach (var ambient in Ambient)
            pose = ambient.Apply(pose, group, (float)(ambient.Loops ? age % ambient.Seconds : age));
        pose = playing?.Apply(pose, group, Elapsed) ?? pose;
        if (fadeElapsed < fadeSeconds && fadingFrom.TryGetValue(group, out var from))
            pose = Pose.Between(from, pose, fadeElapsed / fadeSeconds);
        return shown[group] = pose;
    }

    /// <summary>A run of shapes where it stands now.</summary>
    readonly record struct Piece(ArtGroup Run, string? Group, Matrix3x2 Posed, Matrix3x2 AtRest, float Opacity)
    {
        public Rect Area => new Rect(Run.Bounds.Left, Run.Bounds.Top, Run.Bounds.Right, Run.Bounds.Bottom).Transformed(Posed);
    }
}
