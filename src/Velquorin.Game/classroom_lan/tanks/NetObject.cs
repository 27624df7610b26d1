namespace Velquorin.Game;

/// <summary>A tank or a shell: a body in the arena, of which every device has a copy under the same id.</summary>
abstract class NetObject : Component
{
    /// <summary>The owner, or the shooter; −1 for nobody.</summary>
    public int playerId = -1;
    public int objectId = -1;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 velocity;

    public required NetworkTest Game { get; init; }

    /// <summary>The colours that it is drawn in.</summary>
    public Tone material { get; set; } = Theme.White;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>Takes the object out of the game. Unlike the end of the scene, this may set off an explosion.</summary>
    public virtual void Retire()
    {
        Node.Active = false;
        Node.Destroy();
    }
}
