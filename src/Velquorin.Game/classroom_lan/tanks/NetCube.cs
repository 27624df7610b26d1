/*
 * Moves, charges and damages one tank in answer to events on its node. Key handlers store only
 * directions and the charging state, which OnUpdate turns into movement, rotation and charge once
 * a frame, while Move and OnSyncPosition change the position directly. On the host, OnShoot asks
 * NetworkTest for a shell, and Hurt reports hits and kills through events. On a client, hp comes
 * from the host by way of SetHpUiAndPlayHitEffect instead.
 */
using static Velquorin.Game.NetCommandType;

namespace Velquorin.Game;

/// <summary>A tank. Every device drives its own copy between the host's snapshots; only the host's fires shells and is hurt.</summary>
sealed class NetCube : NetObject
{
    public const string bulletName = "Shell";
    public const int maxHp = 100;
    public const float LeastCharge = 15;
    /// <summary>
    /// The charge stays below this, and SpawnInfo.Read accepts no faster shell, so a change here
    /// also changes what clients accept.
    /// </summary>
    public const float FullCharge = 30;
    public const float Radius = 1.7f;
    public const float Height = 1.8f;

    const float moveSpeed = 5;
    const float rotateSpeed = 90;
    const float ChargePerSecond = 20;

    /// <summary>The speed that a tank without drive loses in a second.</summary>
    const float Friction = 20;
    const float BarrelDegrees = 11;
    const float HitFlashSeconds = 0.1f;
    const float FindEnemyDelay = 1;

    static readonly Vector3 Muzzle = new(0, 1.6f, 2.2f);
    static readonly Color zeroHpColor = Colors.Rgb(0xFF0000);
    static readonly Color fullHpColor = Colors.Rgb(0x00FF00);

    /// <summary>1 drives forward and −1 back.</summary>
    int driveDirection;

    /// <summary>1 turns right and −1 left.</summary>
    int rotateDirection;
    Tone? originMaterial;

    public int hp { get; private set; } = maxHp;

    public bool isCharging { get; private set; }

    /// <summary>The force that a shot would have now.</summary>
    public float chargeMeter { get; private set; }

    /// <summary>
    /// The cast keeps the fraction: 50 of 100 gives 0.5, where integer division would give 0 for
    /// anything below full health.
    /// </summary>
    public Color HealthColor => zeroHpColor.Mixed(fullHpColor, (float)hp / maxHp);

    /// <summary>Where a shell starts, and how it points.</summary>
    (Vector3, Quaternion) shotPos => (
        position + Vector3.Transform(Muzzle, rotation),
        rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(-BarrelDegrees)));

    public void Hurt(NetBullet shell)
    {
        hp -= NetBullet.damage;
        if (hp < 1)
        {
            // Retire shows no explosion on the host, so a kill sets off its own here. The event
            // then makes NetworkTest remove the tank and tell the clients.
            Explosion.OfTank(Game.World, position);
            EventManager.ExecuteEvent(LanEvent.PlayerKilledOnServer, playerId, shell.playerId);
            return;
        }
        EventManager.ExecuteEvent(PlayerBeHit, playerId, hp, shell.playerId);
        PlayHitEffect(shell.material);
    }

    public override void Retire()
    {
        // On a client each removal through Retire explodes. The host stays quiet, so clearing the
        // arena for a new round makes no bang there.
        if (!NetworkTest.isServer)
            Explosion.OfTank(Game.World, position);
        base.Retire();
    }

    // Messages about a tank can follow the one that creates it before it has started.
    protected override void OnCreated()
    {
        EventManager.RegisterEvent<Vector2>(Node, LanEvent.Move, Move);
        EventManager.RegisterEvent<Vector3, Quaternion>(Node, SyncPosition, OnSyncPosition);
        EventManager.RegisterEvent<string>(Node, KeyUp, OnKeyUp);
        EventManager.RegisterEvent<string>(Node, KeyDown, OnKeyDown);
        EventManager.RegisterEvent(Node, LanEvent.Shoot, OnShoot);
        EventManager.RegisterEvent(Node, LanEvent.Charge, OnCharge);
        EventManager.RegisterEvent<int, Tone>(Node, LanEvent.SetHpAndPlayHitEffect, SetHpUiAndPlayHitEffect);
    }

    protected override void OnStart() => CallAfter(FindEnemyDelay, FindEnemy);

    protected override void OnUpdate()
    {
        // Driving sets full speed at once. Without drive the old velocity shrinks in its old
        // direction, from 5 to 0 in a quarter of a second, even if the tank turns meanwhile.
        velocity = driveDirection != 0
            ? Forward * driveDirection * moveSpeed
            : Motion.MoveTowards(velocity, Vector3.Zero, Friction * Time.Delta);
        if (velocity != Vector3.Zero)
            DriveTo(position + velocity * Time.Delta);
        if (rotateDirection != 0)
            rotation = Quaternion.Normalize(Arena.Turn(rotateSpeed * rotateDirection * Time.Delta) * rotation);
        // The remainder makes the charge sweep round instead of stopping: 0 + 2 gives 17, 17 + 2
        // gives 19, and 29 + 2 wraps to 16. From the first step on it lies from 15 up to just
        // under 30, and a sweep takes 0.75 seconds.
        if (isCharging)
            chargeMeter = (chargeMeter + Time.Delta * ChargePerSecond) % (FullCharge - LeastCharge) + LeastCharge;
    }

    protected override void OnDestroyed() => EventManager.CleanEventTable(Node);

    /// <summary>
    /// The list is taken once, so a tank created after this moment gets no arrow here.
    /// </summary>
    void FindEnemy() => Node.GetBelow<IndicatorHolder>()?.SetAllIndicators([.. Game.Tanks.Where(tank => tank != this)]);

    /// <summary>Goes as near to a place as the rocks, the other tanks and the fence allow.</summary>
    void DriveTo(Vector3 place)
    {
        var obstacles = Arena.Rocks.Select(rock => (Centre: rock, Gap: Radius + Arena.RockRadius))
            .Concat(Game.Tanks.Where(tank => tank != this).Select(tank => (Centre: tank.position, Gap: 2 * Radius)));
        foreach (var (centre, gap) in obstacles)
        {
            // A place inside the gap is pushed straight out to its edge: 1.7 from another tank
            // becomes 3.4. Distance 0 is left out because it has no direction and would divide by
            // zero.
            if (Vector3.Distance(place, centre) is > 0 and var distance && distance < gap)
                place = centre + (place - centre) * gap / distance;
        }
        // Ground and fence come last, so they have the final word over any push from an obstacle.
        position = Arena.WithinFence(Arena.OnGround(place), Radius);
    }

    /// <summary>
    /// The step is in the tank's own axes, with Y as forward, and is scaled by the frame time.
    /// </summary>
    void Move(Vector2 step) => DriveTo(position + Vector3.Transform(new Vector3(step.X, 0, step.Y) * Time.Delta, rotation));

    void OnSyncPosition(Vector3 place, Quaternion turn) => (position, rotation) = (place, turn);

    void OnKeyDown(string key)
    {
        if (key is J_BUTTON)
            OnCharge();
        else if (key is W_BUTTON or S_BUTTON)
            driveDirection = key is W_BUTTON ? 1 : -1;
        else if (key is A_BUTTON or D_BUTTON)
            rotateDirection = key is D_BUTTON ? 1 : -1;
    }

    /// <summary>
    /// Each pair of keys shares one field, so the latest press wins and the release of either key
    /// stops the motion.
    /// </summary>
    void OnKeyUp(string key)
    {
        if (key is J_BUTTON)
            OnShoot();
        else if (key is W_BUTTON or S_BUTTON)
            driveDirection = 0;
        else if (key is A_BUTTON or D_BUTTON)
            rotateDirection = 0;
    }

    void OnCharge() => isCharging = true;

    void OnShoot()
    {
        // The charge becomes the shell's speed, so the event must go out before the meter is
        // reset. On a client this method only ends the charging.
        if (NetworkTest.isServer)
            EventManager.ExecuteEvent(LanEvent.SpawnBullet, bulletName, shotPos, chargeMeter, playerId);
        isCharging = false;
        chargeMeter = 0;
    }

    void SetHpUiAndPlayHitEffect(int health, Tone flash)
    {
        hp = health;
        PlayHitEffect(flash);
    }

    void PlayHitEffect(Tone flash)
    {
        // Only the first hit stores the tank's own colours. A second hit during a flash would
        // otherwise store the flash and leave the tank in it.
        originMaterial ??= material;
        material = flash;
        CallAfter(HitFlashSeconds, ResetMaterial);
    }

    /// <summary>
    /// PlayHitEffect fills originMaterial before it schedules this call, so it is not null here.
    /// </summary>
    void ResetMaterial() => material = originMaterial!;
}
