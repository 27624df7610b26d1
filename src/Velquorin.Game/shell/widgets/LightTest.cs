namespace Velquorin.Game;

/// <summary>Circles its object, a light, about a fixed point while a target nods, as seen from the front.</summary>
sealed class LightTest(Node target) : Component
{
    const float DegreesAFrame = 4;
    const float MeanNod = 5;
    const float NodSwing = 10;

    static readonly Vector2 Pivot = new(1.2f, 1.2f);

    protected override void OnUpdate()
    {
        var step = Matrix3x2.CreateRotation(float.DegreesToRadians(DegreesAFrame), Pivot);
        Node.CanvasPosition = Vector2.Transform(Node.CanvasPosition, step);
        Node.Rotation = (Node.Rotation + DegreesAFrame) % 360;
        var nod = MeanNod + NodSwing * (float)Math.Sin(Time.Now);
        target.Scale = target.Scale with { Y = target.Scale.X * MathF.Cos(float.DegreesToRadians(nod)) };
    }
}
