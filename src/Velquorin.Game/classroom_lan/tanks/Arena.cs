namespace Velquorin.Game;

/// <summary>The fenced meadow of the tank game, in world units: x runs to the right, z up the screen and y up from the ground.</summary>
static class Arena
{
    public const float HalfWidth = 34;
    public const float HalfDepth = 21;
    public const float FenceHeight = 2;
    public const float RockRadius = 2;
    public const float RockHeight = 2.2f;

    /// <summary>No coordinate of anything in play is larger.</summary>
    public const float Reach = 200;

    /// <summary>The canvas units that one of the world's takes.</summary>
    public const float Zoom = 20;

    /// <summary>The share of its height by which a thing in the air is drawn above its shadow.</summary>
    const float Lift = 0.9f;

    public static readonly Vector3[] Rocks =
        [new(-6, 0, 4.5f), new(6, 0, -4.5f), new(17, 0, 9), new(-17, 0, -9), new(-24, 0, 10), new(24, 0, -10)];

    /// <summary>By player id; each faces the middle.</summary>
    public static readonly (Vector3 Position, Quaternion Rotation)[] spawnPos =
    [
        (new(-14, 0, 0), Turn(90)),
        (new(14, 0, 0), Turn(-90)),
        (new(0, 0, 10), Turn(180)),
        (new(0, 0, -10), Turn(0)),
    ];

    /// <summary>A turn about the vertical; a positive one is to the right.</summary>
    public static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    public static Vector2 Project(Vector3 point) => new Vector2(point.X, point.Z + point.Y * Lift) * Zoom;

    public static Vector3 OnGround(Vector3 point) => point with { Y = 0 };

    /// <summary>The rotation on the canvas of a picture that points up, to make it point along a direction of the world.</summary>
    public static float Bearing(Vector3 direction) => -float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>The nearest place at which a round body is within the fence.</summary>
    public static Vector3 WithinFence(Vector3 place, float radius) => place with
    {
        X = Math.Clamp(place.X, radius - HalfWidth, HalfWidth - radius),
        Z = Math.Clamp(place.Z, radius - HalfDepth, HalfDepth - radius),
    };

    /// <summary>Whether a point is in the ground, the fence or a rock.</summary>
    public static bool IsSolid(Vector3 point) => point.Y <= 0
        || point.Y < FenceHeight && WithinFence(point, 0) != point
        || point.Y < RockHeight && Rocks.Any(rock => Vector3.Distance(rock, OnGround(point)) < RockRadius);
}
