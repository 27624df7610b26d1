namespace Velquorin.Game;

/// <summary>Looks down on the arena and follows a tank, by moving the world that it is attached to.</summary>
sealed class ArenaCamera : Component
{
    /// <summary>The share of the remaining way covered in a frame.</summary>
    const float followSpeed = 0.3f;

    public NetObject? followTarget;

    Vector2 lookingAt;

    protected override void OnUpdate()
    {
        if (followTarget is null or { Gone: true })
            return;
        var leeway = (Node.Size - Stage.Size) / 2;
        lookingAt = Vector2.Lerp(lookingAt, Vector2.Clamp(Arena.Project(followTarget.position), -leeway, leeway), followSpeed);

        // Whole units let the picture come to rest.
        Node.Position = -Vector2.Round(lookingAt);
    }
}
