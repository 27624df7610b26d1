namespace Velquorin.Game;

/// <summary>Draws the road and its fields in perspective, and places every <see cref="WorldObject"/> below it on the canvas.</summary>
sealed class RoadView : Node
{
    // The depths between which anything shows. The ground ends at the far one as at the crest of a hill.
    const float Nearest = 10;
    const float Farthest = 120;

    /// <summary>The ground leaves the canvas before this depth.</summary>
    const float NearestGround = 20;

    /// <summary>Scenery rises from behind the crest over this distance.</summary>
    const float RisingDistance = 16;

    /// <summary>Farther scenery is always drawn from rasters.</summary>
    const float FartherFrom = 70;

    const float RoadEdge = 6;
    const float KerbEdge = 6.6f;
    const float LaneLine = 2;
    const float LineWidth = 0.22f;
    const float StripeLength = 5;

    readonly CameraFollow camera;
    readonly EnvGenerator road;
    Vector3 seenFrom;

    /// <summary>Whether stripes and scenery that lie wholly outside the patch being painted are passed over.</summary>
    internal static bool PassesOver { get; set; } = true;

    /// <summary>
    /// Nearer scenery is drawn from rasters up to this many pixels to one of its units, and from its shapes beyond: filling a few
    /// flat shapes costs by the rows that their edges cross, filtering a raster by its pixels, and at this size they cost about
    /// the same. Zero draws all of it from its shapes.
    /// </summary>
    internal static float RasteredUpTo { get; set; } = 1.1f;

    /// <summary>The stripes and pieces of scenery drawn, of which the road keeps count for its tests.</summary>
    internal int Drawn { get; private set; }

    /// <summary>Of those, the pieces of nearer scenery drawn from rasters.</summary>
    internal int NearerRastered { get; private set; }

    public RoadView(CameraFollow camera, EnvGenerator road)
    {
        this.camera = camera;
        this.road = road;
        this.WhenShown(_ => this.Animate(Filming()));
    }

    /// <summary>No scenery reaches the top bar, which therefore need not be repainted with every frame.</summary>
    static Rect Below => Stage.Bounds with { Top = Kit.ContentTop };

    // The still sky above the crest and the highest scenery is left as it is.
    protected override Rect DrawnBounds
    {
        get
        {
            var top = OnGround(0, Fields().Far).Y;
            foreach (var segment in Segments())
            {
                foreach (var (art, place) in segment.Scenery)
                {
                    if (SceneryArea(art, place) is (var area, _))
                        top = Math.Max(top, area.Top);
                }
            }
            return Below with { Top = Math.Min(top, Below.Top) };
        }
    }

    // Each field's ground is one opaque band from one side to the other, and the farther reaches a unit beneath the nearer.
    protected override void AddOpaque(Matrix3x2 toPixels, List<SkiaSharp.SKRectI> pixels)
    {
        var (near, border, far) = Fields();
        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(border, far), (near, border)])
        {
            if (to > from)
                pixels.Add(Painter.PixelsWithin(Ground(from, to), toPixels));
        }
    }

    protected override void Draw(Painter painter)
    {
        var (near, border, far) = Fields();
        DrawGround(painter, road.forest2.field, border, far);
        DrawGround(painter, road.forest1.field, near, border);
        foreach (var segment in Segments().OrderByDescending(forest => forest.Start))
        {
            foreach (var (art, place) in segment.Scenery)
                DrawScenery(painter, art, place);
        }
    }

    IEnumerable<Forest> Segments() => Children.Select(child => child.Get<Forest>()).OfType<Forest>();

    Routine Filming()
    {
        while (true)
        {
            foreach (var thing in Tree().OfType<WorldObject>())
                Project(thing);

            // A camera that has all but come to rest would otherwise keep the whole picture busy.
            if (Vector3.Distance(seenFrom, camera.Place) > 0.001f)
                Change(ref seenFrom, camera.Place);
            yield return Wait.EndOfFrame;
        }
    }

    void Project(WorldObject thing)
    {
        var inView = thing.Place.Z - camera.Place.Z is > Nearest and < Farthest;
        thing.Opacity = inView ? 1 : 0;
        if (!inView)
            return;
        thing.Position = camera.Project(thing.Place);
        thing.Scale = new Vector2(camera.ScaleAt(thing.Place.Z) / WorldObject.ArtUnits);
    }

    /// <summary>The depths at which the ground starts, the nearer field gives way to the farther, and the ground ends.</summary>
    (float Near, float Border, float Far) Fields()
    {
        var (near, far) = (seenFrom.Z + NearestGround, seenFrom.Z + Farthest);
        // One field is painted in one go, or a hairline would show between its segments.
        var border = road.forest1.field == road.forest2.field ? far : Math.Clamp(road.forest2.Start, near, far);
        return (near, border, far);
    }

    void DrawGround(Painter painter, RunField field, float near, float far)
    {
        if (far <= near)
            return;
        List<(float Near, float Far)> stripes = [];
        for (var z = MathF.Floor(near / (2 * StripeLength)) * 2 * StripeLength; z < far; z += 2 * StripeLength)
        {
            if (z + StripeLength > near)
                stripes.Add((Math.Max(z, near), Math.Min(z + StripeLength, far)));
        }

        Band(painter, field.Ground, near, far);
        stripes.ForEach(stripe => Band(painter, field.Stripe, stripe.Near, stripe.Far));
        Strip(painter, Colors.White, -KerbEdge, KerbEdge, near, far);
        stripes.ForEach(stripe => Strip(painter, field.Kerb, -KerbEdge, KerbEdge, stripe.Near, stripe.Far));
        Strip(painter, field.Road, -RoadEdge, RoadEdge, near, far);
        foreach (var line in (float[])[-LaneLine, LaneLine])
            stripes.ForEach(stripe => Strip(painter, Colors.White, line - LineWidth / 2, line + LineWidth / 2, stripe.Near, stripe.Far));
    }

    /// <summary>Fills a stretch of the ground from one side of the canvas to the other.</summary>
    void Band(Painter painter, Color color, float near, float far) => painter.Box(Ground(near, far), color);

    Rect Ground(float near, float far) => Stage.Bounds with { Bottom = OnGround(0, near).Y - 1, Top = OnGround(0, far).Y };

    void Strip(Painter painter, Color color, float left, float right, float near, float far)
    {
        var (a, b, c, d) = (OnGround(left, near), OnGround(right, near), OnGround(right, far), OnGround(left, far));
        if (Outside(painter, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))))
            return;
        painter.Polygon(color, a, b, c, d);
        Drawn++;
    }

    /// <summary>
    /// Whether a box lies wholly outside the patch being painted, where nothing of it would show. Each spark of the set-up's weather
    /// repaints a few hundred pixels of the still road, which would otherwise build every stripe and every piece of scenery again
    /// for each of them.
    /// </summary>
    static bool Outside(Painter painter, Vector2 low, Vector2 high) =>
        PassesOver && painter.Canvas.QuickReject(new SkiaSharp.SKRect(low.X, low.Y, high.X, high.Y));

    Vector2 OnGround(float x, float z) => camera.Project(new Vector3(x, 0, z));

    /// <summary>Where a piece of scenery stands on the canvas and how large it is drawn, or null where it is out of sight.</summary>
    (Rect Area, float Scale)? SceneryArea(Art art, Vector3 place)
    {
        var depth = place.Z - seenFrom.Z;
        if (depth is < Nearest or > Farthest)
            return null;
        var scale = camera.ScaleAt(place.Z) / WorldObject.ArtUnits * Motion.EaseOut(Math.Min(1, (Farthest - depth) / RisingDistance));
        var foot = camera.Project(place);
        var area = Rect.Around(foot + new Vector2(0, art.Size.Y * scale / 2), art.Size * scale);
        return area.Overlaps(Below) ? (area, scale) : null;
    }

    void DrawScenery(Painter painter, Art art, Vector3 place)
    {
        if (SceneryArea(art, place) is not (var area, var scale))
            return;
        var nearer = place.Z - seenFrom.Z < FartherFrom;
        if (nearer && scale * Math.Abs(painter.Canvas.TotalMatrix.ScaleX) > RasteredUpTo)
        {
            if (PassesOver && !painter.MayShow(art, area))
                return;
            painter.Shapes(art, area);
            Drawn++;
            return;
        }
        if (Outside(painter, new Vector2(area.Left, area.Bottom), new Vector2(area.Right, area.Top)))
            return;
        Drawn++;
        painter.Canvas.Save();
        painter.Canvas.Translate(area.Centre.X, area.Centre.Y);
        painter.Canvas.Scale(scale);
        painter.Art(art, Rect.Around(Vector2.Zero, art.Size));
        painter.Canvas.Restore();
        if (nearer)
            NearerRastered++;
    }
}
