namespace Velquorin.Game.GameDevUtility;

/// <summary>The camera behind the pet, which looks along the road and turns places of the world into points of the canvas.</summary>
sealed class CameraFollow(WorldObject? followTarget) : Component
{
    /// <summary>The canvas units that one of the world's takes at a depth of 1.</summary>
    const float FocalLength = 1300;

    /// <summary>The height on the canvas towards which the road's edges run.</summary>
    const float EyeLevel = 130;

    /// <summary>The share of the remaining way covered in a frame.</summary>
    const float followSpeed = 0.3f;

    static readonly Vector3 Offset = new(0, 8.2f, -30);

    public static CameraFollow? Instance { get; private set; }

    public Vector3 Place { get; private set; } = Offset;

    /// <summary>The canvas units that one of the world's takes at a place along the road.</summary>
    public float ScaleAt(float z) => FocalLength / (z - Place.Z);

    public Vector2 Project(Vector3 point) => (point - Place).AsVector2() * ScaleAt(point.Z) + new Vector2(0, EyeLevel);

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => Instance = null;

    protected override void OnUpdate()
    {
        if (followTarget is not null)
            Place = Vector3.Lerp(Place, followTarget.Place + Offset, followSpeed);
    }
}
