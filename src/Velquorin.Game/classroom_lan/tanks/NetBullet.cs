namespace Velquorin.Game;

/// <summary>A lobbed shell. The host's copy blasts at its first contact; a client's lies there until the host says so.</summary>
sealed class NetBullet : NetObject
{
    public const int damage = 30;
    public const float BlastRadius = 5;

    const float Gravity = 9.81f;

    bool landed;

    public override void Retire()
    {
        Explosion.OfShell(Game.World, position, material);
        base.Retire();
    }

    protected override void OnStart() => Explosion.Shot.Play();

    protected override void OnUpdate()
    {
        if (landed)
            return;
        velocity.Y -= Gravity * Time.Delta;
        position += velocity * Time.Delta;
        landed = Arena.IsSolid(position) || Game.Tanks.Any(Touches);
        if (landed && NetworkTest.isServer)
            Blast();
    }

    bool Touches(NetCube tank) => position.Y < NetCube.Height && Vector3.Distance(Arena.OnGround(position), tank.position) < NetCube.Radius;

    // The shooter's own tank is not spared.
    void Blast()
    {
        foreach (var tank in Game.Tanks.Where(tank => Vector3.Distance(tank.position, position) <= BlastRadius + NetCube.Radius).ToList())
            tank.Hurt(this);
        EventManager.ExecuteEvent(NetCommandType.DestroyObject, objectId);
    }
}
