namespace Velquorin.Game;

/// <summary>The line from the fishing cat's rod to its float in the pond, drawn in canvas coordinates.</summary>
sealed class FishingLine : Node
{
    const int Segments = 14;
    const float FloatRadius = 10;
    const float Sag = 36;

    /// <summary>The line ignores a breathing cat, or it would repaint half the screen all the time.</summary>
    const float Slack = 4;

    /// <summary>How far into the cast the float leaves the rod.</summary>
    const float ReleaseSeconds = 0.3f;

    const float FlightSeconds = 0.3f;

    readonly mulfish game;
    (Vector2 Tip, Vector2 Bobber)? ends;

    public FishingLine(mulfish game)
    {
        this.game = game;
        this.EachTick(_ => Follow());
    }

    protected override Rect DrawnBounds => ends is var (tip, bobber)
        ? Rect.Around(tip, new Vector2(4)).Union(Rect.Around(bobber, new Vector2(2 * Sag)))
        : default;

    protected override void Draw(Painter painter)
    {
        if (ends is not var (tip, bobber))
            return;
        var points = new Vector2[Segments + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var share = (float)i / Segments;
            points[i] = Vector2.Lerp(tip, bobber, share) - Vector2.UnitY * Sag * MathF.Sin(share * MathF.PI);
        }
        painter.Lines(Theme.SoftInk, 2, points);
        painter.Circle(bobber, FloatRadius, Colors.White);
        painter.Circle(bobber, FloatRadius - 3, Theme.Vermilion.Color);
    }

    void Follow()
    {
        var cat = game.Angler;
        if (!CatFamily.IsFishing(cat))
        {
            Change(ref ends, null);
            return;
        }
        var tip = CatFamily.RodTip(cat);
        if (ends is var (drawnTip, _) && Vector2.Distance(drawnTip, tip) < Slack)
            tip = drawnTip;
        var cast = cat.State == "fish_start" ? Math.Clamp((cat.Elapsed - ReleaseSeconds) / FlightSeconds, 0, 1) : 1;
        Change(ref ends, (tip, Vector2.Lerp(tip - Vector2.UnitY * Sag, game.Pond.flyPoint.CanvasPosition, cast)));
    }
}
