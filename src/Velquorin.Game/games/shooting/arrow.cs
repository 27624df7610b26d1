namespace Velquorin.Game;

/// <summary>An arrow that homes in on a ball, and flies straight on when it misses. Its object's name is its number.</summary>
sealed class arrow : Component
{
    /// <summary>Units a frame.</summary>
    const float speed = 30;

    const float HitDistance = 13;
    const float LifeSeconds = 3;

    Node tarPos = null!;
    Vector2 heading = Vector2.UnitY;
    bool haveCheck;

    public void setArrowRun(Node _tarPos)
    {
        tarPos = _tarPos;
        FaceTarget();
    }

    protected override void OnStart() => CallAfter(LifeSeconds, des);

    protected override void OnUpdate()
    {
        if (haveCheck || tarPos.Gone)
        {
            Node.Position += heading * speed;
            return;
        }

        // A full step is longer than the target is wide, so the last one stops on it.
        FaceTarget();
        Node.Position = Motion.MoveTowards(Node.Position, tarPos.Position, speed);
        haveCheck = Vector2.Distance(Node.Position, tarPos.Position) < HitDistance;
        if (haveCheck && Node.GetAbove<shootCount>()!.checkans(Node.Name))
            des();
    }

    void FaceTarget()
    {
        if (tarPos.Position == Node.Position)
            return;
        heading = Vector2.Normalize(tarPos.Position - Node.Position);
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
    }

    void des() => Node.Destroy();
}
