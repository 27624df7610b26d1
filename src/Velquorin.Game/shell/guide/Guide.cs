/*
 * Darkens the stage except for a hole. Aim sets the hole's centre and final radius and opens it
 * wide; Close then eases the radius down on each tick, and Draw leaves the circle unfilled.
 */
using SkiaSharp;

namespace Velquorin.Game;

/// <summary>The guide's dark layer, with a round hole that closes from the whole screen onto a target.</summary>
sealed class Guide : Node
{
    const float ClosingSeconds = 0.3f;
    const float Unnoticeable = 0.05f;

    Vector2 centre;
    float diameter;
    float velocity;

    public Guide()
    {
        Size = Stage.Size;
        this.EachTick(_ => Close());
    }

    /// <summary>The hole's radius; 0 without a target.</summary>
    public float current { get; private set => Change(ref field, value); }

    public void Aim(Node? target)
    {
        velocity = 0;
        if (target is null)
        {
            // With both at 0, Close has nothing to do and the layer stays wholly dark.
            current = diameter = 0;
            return;
        }
        var area = target.Footprint.Transformed(target.ToCanvas);
        centre = FromCanvas(area.Centre);
        // Half the target's diagonal, used as the final radius so that the circle reaches its
        // corners: 60 by 80 gives 50.
        diameter = area.Size.Length() / 2;
        // The distance to the layer's farthest corner, so the hole starts by baring everything.
        current = (Vector2.Abs(centre) + Size / 2).Length();
    }

    protected override void Draw(Painter painter)
    {
        using var dark = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        dark.AddRect(Bounds.ToSkia());
        dark.AddCircle(centre.X, centre.Y, current);
        using var path = dark.Detach();
        painter.Canvas.DrawPath(path, painter.Filling(Theme.Scrim));
    }

    void Close()
    {
        if (Math.Abs(current - diameter) > Unnoticeable)
            current = Motion.SmoothDamp(current, diameter, ref velocity, ClosingSeconds);
    }
}
