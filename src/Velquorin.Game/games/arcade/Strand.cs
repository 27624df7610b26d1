namespace Velquorin.Game;

/// <summary>A straight line with a rim between two points of its parent: a rope, or a beam of light.</summary>
sealed class Strand(Color core, Color rim, float thickness) : Node
{
    (Vector2 From, Vector2 To) ends;

    protected override Rect DrawnBounds =>
        Rect.Around(ends.From, new Vector2(thickness)).Union(Rect.Around(ends.To, new Vector2(thickness)));

    public void Stretch(Vector2 from, Vector2 to) => Change(ref ends, (from, to));

    protected override void Draw(Painter painter)
    {
        painter.Line(ends.From, ends.To, rim, thickness);
        painter.Line(ends.From, ends.To, core, thickness / 2);
    }
}
