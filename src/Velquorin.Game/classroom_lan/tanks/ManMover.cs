namespace Velquorin.Game;

/// <summary>Moves its object back and forth along one axis, with the axis and the speed drawn at the start.</summary>
sealed class ManMover : Component
{
    const float Slowest = 5;
    const float Fastest = 15;

    static readonly Vector2 border = new(60, 30);

    float speed;
    bool horizontal;

    protected override void OnStart()
    {
        speed = Rng.Range(Slowest, Fastest);
        horizontal = Rng.Range(0, 2) == 0;
    }

    protected override void OnUpdate()
    {
        var axis = horizontal ? Vector2.UnitX : Vector2.UnitY;
        if (Vector2.Dot(Node.Position, axis) * Math.Sign(speed) > Vector2.Dot(border, axis))
            speed = -speed;
        Node.Position += axis * speed * Time.Delta;
        Node.Rotation = Arena.Bearing(new Vector3(axis.X, 0, axis.Y) * speed);
    }
}
