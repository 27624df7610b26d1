namespace Velquorin.Game;

/// <summary>One arrow, which keeps to the side of its tank that faces the target, and goes when the target does.</summary>
sealed class TargetIndicator(NetCube parent, Node sprite) : Component
{
    const float Distance = 2;

    public NetCube? target;

    public static List<TargetIndicator> GetAllIndicators() => [.. Scenes.FindAll<TargetIndicator>()];

    public void Activate() => sprite.Active = true;

    public void Deactivate() => sprite.Active = false;

    protected override void OnStart() => Deactivate();

    protected override void OnUpdate()
    {
        if (target is null or { Gone: true })
        {
            Deactivate();
        }
        else if (target.position != parent.position)
        {
            var direction = Vector3.Normalize(target.position - parent.position);
            Node.Position = Arena.Project(Distance * direction);
            Node.Rotation = Arena.Bearing(direction);
        }
    }
}
