namespace Velquorin.Game;

/// <summary>Something in the runner's world. The <see cref="RoadView"/> puts it on the canvas and scales it with its distance.</summary>
class WorldObject : Node
{
    /// <summary>Its children are laid out at this many of their units to one of the world's.</summary>
    public const float ArtUnits = 40;

    /// <summary>Across the road, above it and along it, in the world's units.</summary>
    public Vector3 Place { get; set; }
}
