namespace Velquorin.Game;

/// <summary>The line from the fishing cat's rod to its float in the pond, drawn in canvas coordinates.</summary>
sealed class FishingLine : Node
{
    const int Segments = 14;
    const float FloatRadius = 10;
    const float Sag = 36;

    /// <summary>The share of the cast that has passed when the float leaves the rod.</summary>
    const float ReleaseShare = 0.3f;

    const float FlightShare = 0.3f;

    readonly mulfish game;
    (Vector2 Tip, Vector2 Bobber)? ends;

    public FishingLine(mulfish game)
    {
        this.game = game;
        this.EachTick(_ => Change(ref ends, CatFamily.IsFishing(game.Angler) ? Ends() : null));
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

    (Vector2, Vector2) Ends()
    {
        var cat = game.Angler;
        var tip = CatFamily.RodTip(cat);
        var cast = cat.State == "fish_start" ? Math.Clamp((cat.Elapsed - ReleaseShare) / FlightShare, 0, 1) : 1;
        return (tip, Vector2.Lerp(tip - Vector2.UnitY * Sag, game.Pond.flyPoint.CanvasPosition, cast));
    }
}
