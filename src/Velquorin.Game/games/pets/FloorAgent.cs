namespace Velquorin.Game;

/// <summary>Walks its object in straight lines over a floor that is seen from the front and a little above.</summary>
sealed class FloorAgent : Component
{
    /// <summary>How much smaller the walker is drawn for every unit of depth.</summary>
    const float ShrinkPerUnit = 0.014f;

    /// <summary>What one floor unit across and one in depth measure on the canvas.</summary>
    static readonly Vector2 Projection = new(24, 7);

    Vector3? destination;
    bool facesRight;

    /// <summary>Floor units a second.</summary>
    public float Speed { get; set; } = 6;

    public Vector3 Position => PlaceOf(Node);

    /// <summary>The place on the floor at which an object of the floor is drawn.</summary>
    public static Vector3 PlaceOf(Node node) => new(node.X / Projection.X, 0, node.Y / Projection.Y);

    public void SetDestination(Vector3 place)
    {
        destination = place;
        facesRight = place.X > Position.X;
    }

    public void Stop() => destination = null;

    protected override void OnUpdate()
    {
        if (destination is not { } target)
            return;
        var place = Motion.MoveTowards(Position, target, Speed * Time.Delta);
        var size = 1 - ShrinkPerUnit * place.Z;
        Node.Position = new Vector2(place.X, place.Z) * Projection;
        Node.Scale = new Vector2(facesRight ? -size : size, size);
    }
}
