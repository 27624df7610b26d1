/*
 * Draws a hand from a pose that gives the palm's place and turn and the two fingertips, with y up.
 * Draw converts the fingertips to the palm's space, where BentTo turns each Finger into a
 * BentFinger, a curve whose edges supply the outline, the web and the joint creases. The canvas is
 * then moved and turned the same way, so the fixed paths and gradients follow the palm. Layers go
 * from the curled fingers through palm and cuff to the nails. Fixed paths and shaders are shared
 * by all calls, while shapes made for one pose are disposed after drawing.
 */
using SkiaSharp;

namespace Velquorin.Game;

/// <summary>
/// Paints a right hand whose thumb and index finger bend to any pose. Shapes are in the palm's own space: y down, the origin on the web
/// between the two fingers.
/// </summary>
static class HandArt
{
    /// <summary>The radius of a fingertip's pad.</summary>
    public const float TipRadius = 16;

    const float Outline = 3.5f;
    const int FingerSamples = 14;

    static readonly SKColor Line = new(0x8A, 0x4A, 0x32);
    static readonly SKShader Skin = Gradient(new(-70, -100), new(95, 110), new(0xFF, 0xE0, 0xC2), new(0xF5, 0xBC, 0x92));
    static readonly SKShader Sleeve = Gradient(new(80, 70), new(105, 140), new(0x3F, 0xBF, 0xA1), new(0x0B, 0x75, 0x60));

    /// <summary>
    /// Painted in this order, so each finger overlaps the one before it; the last lies nearest the
    /// index finger and has the lightest skin.
    /// </summary>
    static readonly (SKPath Shape, SKColor Colour)[] CurledFingers =
    [
        (Path("M76 -8C72 -30 77 -40 88 -40C103 -38 114 -8 116 20L88 30Z"), new SKColor(0xED, 0xAF, 0x85)),
        (Path("M46 -32C40 -58 46 -68 58 -68C76 -66 91 -32 97 0L60 10Z"), new SKColor(0xF1, 0xB6, 0x8C)),
        (Path("M12 -50C4 -78 12 -90 26 -88C47 -84 62 -48 71 -16L30 0Z"), new SKColor(0xF5, 0xBF, 0x96)),
    ];

    static readonly SKPath CurledCreases = Path("M22 -72q7 -4 14 -1M55 -52q7 -4 12 -1M85 -26q6 -3 10 0");
    static readonly SKPath Palm = Path("M20 30L14 -14L20 -30L42 -32Q60 -36 72 -21Q90 -21 98 -2Q114 2 116 20C119 46 113 66 123 90"
        + "L58 134L40 110C18 104 0 92 -8 72Z");
    static readonly SKPath Knuckles = Path("M28 -12q5 -7 13 -6M57 -4q5 -6 13 -4M83 12q5 -5 12 -3");
    static readonly SKPath Cuff = Path("M34 114Q84 104 116 64Q124 59 129 67L147 98Q118 141 60 149Q52 149 50 143Z");
    static readonly SKPath CuffStripe = Path("M47 127Q96 116 126 79");

    /// <summary>
    /// The bows have opposite signs, so the two fingers arch to opposite sides, the thumb much
    /// less. Joints are positions along the curve, from 0 at the root to 1 at the tip.
    /// </summary>
    static readonly Finger IndexFinger = new(Root: new(27, -8), Length: 150, RootRadius: 25, Bow: 1, Joints: [0.42f, 0.47f, 0.7f]);
    static readonly Finger ThumbFinger = new(Root: new(26, 66), Length: 128, RootRadius: 40, Bow: -0.3f, Joints: [0.66f]);

    /// <summary>A rectangle, y up, that holds the hand however far it is turned.</summary>
    public static Rect Bounds(HandPose pose) => new Rect(-70, -165, 190, 125).Moved(pose.Palm.X, pose.Palm.Y)
        .Union(Rect.Around(pose.Index, new Vector2(5 * TipRadius)))
        .Union(Rect.Around(pose.Thumb, new Vector2(5 * TipRadius)));

    /// <summary>Paints on a canvas whose y runs down, with the pose's origin at the canvas's.</summary>
    public static void Draw(SKCanvas canvas, HandPose pose)
    {
        // The steps apply from left to right: palm to the origin, turn undone, y flipped. With the
        // palm at (10, 20) and no turn, a fingertip at (10, 120) becomes (0, -100).
        var toPalm = Matrix3x2.CreateTranslation(-pose.Palm) * Matrix3x2.CreateRotation(-float.DegreesToRadians(pose.Turn))
            * Matrix3x2.CreateScale(1, -1);
        var index = IndexFinger.BentTo(Vector2.Transform(pose.Index, toPalm));
        var thumb = ThumbFinger.BentTo(Vector2.Transform(pose.Thumb, toPalm));
        using var indexShape = index.Shape();
        using var thumbShape = thumb.Shape();
        using var web = Web(index, thumb);
        SKPath[] silhouette = [thumbShape, indexShape, web, Palm];

        canvas.Save();
        // The counterpart of toPalm: y and the turn are negated because the canvas's y runs down.
        // Both must change together, or the fingertips drift away from the pose.
        canvas.Translate(pose.Palm.X, -pose.Palm.Y);
        canvas.RotateDegrees(-pose.Turn);
        using var fill = new SKPaint { IsAntialias = true };
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        foreach (var (shape, colour) in CurledFingers)
        {
            fill.Color = colour;
            canvas.DrawPath(shape, fill);
            canvas.DrawPath(shape, Ink(pen, Line, Outline));
        }
        canvas.DrawPath(CurledCreases, Crease(pen));

        // Every outline goes down before any skin, so that the shapes melt into one hand.
        foreach (var shape in silhouette)
            canvas.DrawPath(shape, Ink(pen, Line, 2 * Outline));
        fill.Shader = Skin;
        // The skin hides the inner half of each double-width stroke and the strokes that cross a
        // neighbouring shape, leaving 3.5 visible around the whole hand.
        foreach (var shape in silhouette)
            canvas.DrawPath(shape, fill);
        canvas.DrawPath(Knuckles, Crease(pen));

        fill.Shader = Sleeve;
        canvas.DrawPath(Cuff, fill);
        canvas.DrawPath(Cuff, Ink(pen, new SKColor(0x0A, 0x50, 0x43), Outline));
        canvas.DrawPath(CuffStripe, Ink(pen, new SKColor(0xFF, 0xFB, 0xF0, 0xCC), 4));

        // A shader takes precedence over the paint's colour, so the nails would come out in the
        // sleeve's gradient if it stayed.
        fill.Shader = null;
        DrawNailAndJoints(canvas, index, fill, pen);
        DrawNailAndJoints(canvas, thumb, fill, pen);
        canvas.Restore();
    }

    /// <summary>The skin that rounds off the fork between the two fingers.</summary>
    static SKPath Web(BentFinger index, BentFinger thumb)
    {
        const float OnIndex = 0.3f;
        const float OnThumb = 0.55f;
        const float Depth = 0.42f;
        // The edges that face each other: side -1 of the index finger and side 1 of the thumb.
        var from = index.Edge(OnIndex, -1);
        var to = thumb.Edge(OnThumb, 1);
        var depth = Vector2.Distance(from, to) * Depth;
        using var path = new SKPathBuilder();
        path.MoveTo(Point(from));
        // Each control point lies back towards its finger's root, so the curve leaves both edges
        // smoothly and sags into the fork. Edges 50 apart give handles of 21.
        path.CubicTo(
            Point(from + Vector2.Normalize(index.Edge(OnIndex - 0.05f, -1) - from) * depth),
            Point(to + Vector2.Normalize(thumb.Edge(OnThumb - 0.05f, 1) - to) * depth),
            Point(to));
        path.LineTo(Point(thumb.Finger.Root));
        path.LineTo(Point(index.Finger.Root));
        path.Close();
        return path.Detach();
    }

    static void DrawNailAndJoints(SKCanvas canvas, BentFinger finger, SKPaint fill, SKPaint pen)
    {
        foreach (var joint in finger.Finger.Joints)
        {
            // Points to the outside of the arch. Only the sign of the bow counts, so the thumb's
            // weak bow does not shorten its creases.
            var across = finger.Normal(joint) * finger.Radius(joint) * MathF.Sign(finger.Finger.Bow);
            canvas.DrawLine(Point(finger.At(joint) + across * 0.6f), Point(finger.At(joint) - across * 0.15f), Crease(pen));
        }
        var heading = finger.At(1) - finger.At(0.9f);
        // Measured from the fingertip with x along the finger: it ends 11 ahead, inside the pad's
        // radius of 16.
        using var nail = new SKRoundRect(new SKRect(-13, -9, 11, 9), 8);
        canvas.Save();
        canvas.Translate(Point(finger.Tip));
        canvas.RotateRadians(MathF.Atan2(heading.Y, heading.X));
        fill.Color = new SKColor(0xFF, 0xF0, 0xE6);
        canvas.DrawRoundRect(nail, fill);
        canvas.DrawRoundRect(nail, Ink(pen, new SKColor(0xD9, 0x97, 0x7A), 2));
        canvas.Restore();
    }

    /// <summary>
    /// Changes and returns the shared pen, so a setting lasts only until the next call.
    /// </summary>
    static SKPaint Ink(SKPaint pen, SKColor colour, float width)
    {
        pen.Color = colour;
        pen.StrokeWidth = width;
        return pen;
    }

    static SKPaint Crease(SKPaint pen) => Ink(pen, Line.WithAlpha(100), 2.5f);

    static SKPath Path(string data) => SKPath.ParseSvgPathData(data);

    static SKPoint Point(Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// Clamping continues the end colours beyond both points, which covers fingers that reach past
    /// the gradient.
    /// </summary>
    static SKShader Gradient(SKPoint from, SKPoint to, SKColor first, SKColor last) =>
        SKShader.CreateLinearGradient(from, to, [first, last], SKShaderTileMode.Clamp);

    /// <summary>A finger's build. <paramref name="Bow"/> is the side to which it arches, and how readily.</summary>
    sealed record Finger(Vector2 Root, float Length, float RootRadius, float Bow, float[] Joints)
    {
        const float LeastArch = 12;

        /// <summary>Arches the finger by as much as keeps its length on the way to the tip.</summary>
        public BentFinger BentTo(Vector2 tip)
        {
            var chord = tip - Root;
            var slack = MathF.Max(0, Length - chord.Length());
            // A shallow arch of height h over a chord c is about 8h²/(3c) longer than the chord;
            // this solves for h. The index finger, 150 long with a chord of 120, has 30 to spare
            // and arches by about 37. A tip out of reach leaves no slack, so the finger stretches
            // to it with the least arch.
            var arch = MathF.Max(LeastArch, MathF.Sqrt(3 * chord.Length() * slack / 8));
            // The curve's middle comes only halfway to its control point, hence the doubling.
            return new BentFinger(this, (Root + tip) / 2 + Across(chord) * 2 * arch * Bow, tip);
        }
    }

    /// <summary>A finger along a quadratic curve, tapering from its root (0) to its tip (1).</summary>
    readonly record struct BentFinger(Finger Finger, Vector2 Bend, Vector2 Tip)
    {
        public Vector2 At(float t) => Vector2.Lerp(Vector2.Lerp(Finger.Root, Bend, t), Vector2.Lerp(Bend, Tip, t), t);

        public Vector2 Normal(float t) => Across(Vector2.Lerp(Bend - Finger.Root, Tip - Bend, t));

        /// <summary>
        /// Thins quickly near the root and hardly at all near the tip: the index finger goes from
        /// 25 through 18.25 at the middle to 16.
        /// </summary>
        public float Radius(float t) => float.Lerp(TipRadius, Finger.RootRadius, (1 - t) * (1 - t));

        /// <summary>
        /// Goes up side 1, round the tip, down side -1 and round the root. The loops skip the
        /// points already reached by MoveTo and the first RoundEnd. The caller owns the path.
        /// </summary>
        public SKPath Shape()
        {
            using var path = new SKPathBuilder();
            path.MoveTo(Point(Edge(0, 1)));
            for (var step = 1; step <= FingerSamples; step++)
                path.LineTo(Point(Edge((float)step / FingerSamples, 1)));
            RoundEnd(path, 1, -1);
            for (var step = FingerSamples - 1; step >= 0; step--)
                path.LineTo(Point(Edge((float)step / FingerSamples, -1)));
            RoundEnd(path, 0, 1);
            path.Close();
            return path.Detach();
        }

        public Vector2 Edge(float t, int side) => At(t) + Normal(t) * Radius(t) * side;

        /// <summary>
        /// The two edges lie one diameter apart, so the arc is a half circle. Counter-clockwise
        /// makes it bulge outwards at both ends, given the direction in which Shape travels.
        /// </summary>
        void RoundEnd(SKPathBuilder path, float t, int side) =>
            path.ArcTo(new SKPoint(Radius(t), Radius(t)), 0, SKPathArcSize.Small, SKPathDirection.CounterClockwise, Point(Edge(t, side)));
    }

    /// <summary>
    /// A unit vector a quarter turn from the direction: with y down, up (0, -1) gives right (1, 0).
    /// The direction must not be zero, as it has no unit vector.
    /// </summary>
    static Vector2 Across(Vector2 direction) => Vector2.Normalize(new Vector2(-direction.Y, direction.X));
}
