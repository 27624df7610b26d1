/*
 * Draws tanks out of painted shapes, both the live ones of a round and the still ones of the
 * lobby. Build ties a tank's nodes to its NetCube: a local Follow copies position, bearing and
 * charge on every tick, and repaints the ring and the hull when the health or the material has
 * changed. Hull takes a function instead of a tone, so that each repaint asks for the material
 * anew. Parked and Driver reuse the same pieces without a NetCube.
 */
namespace Velquorin.Game;

/// <summary>A toy tank from above, with its driver, its health ring, its aim and its arrows.</summary>
static class TankView
{
    const float RingRadius = 52;
    const float ShortestAim = 30;
    const float LongestAim = 150;

    /// <summary>
    /// Indexed by player id, so an id outside 0 to 3 throws.
    /// </summary>
    static readonly string[] Drivers = ["qinglong1", "zhuque1", "qilin1", "baihu1"];

    public static Node Build(NetCube tank)
    {
        var health = new Drawing(painter => PaintHealth(painter, tank)).Sized(120, 120);
        // The centre at 62 + 75 puts the aim's tail 62 ahead of the tank's centre, just beyond the
        // health ring. The 8 extra units leave room for the outline at both ends.
        var aim = new Drawing(painter => PaintAim(painter, tank)).Sized(44, LongestAim + 8).At(0, 62 + LongestAim / 2);
        var hull = Hull(() => tank.material);
        // Just these two turn with the tank; the ring, the driver and the chip stay upright.
        var turning = Kit.Group(aim, hull);
        var arrows = Kit.Group(Enumerable.Range(1, NetworkTest.LastPlayer).Select(_ => Arrow(tank))).RunBy(new IndicatorHolder());
        // Decided once, so the local player's id must be known before the tank is built.
        var you = tank.playerId == tank.Game.myLocalPlayerId ? Kit.Chip(Theme.White, "You").At(0, -86) : null;
        var shown = (tank.hp, tank.material);
        // Set runs Follow at once, so the tank is in place before its first tick.
        return Kit.Group(health, arrows, turning, Driver(tank.playerId, 36), you)
            .Named($"{NetworkTest.playerPrefabName}{tank.playerId}").RunBy(tank).Set(Follow).EachTick(Follow);

        void Follow(Node node)
        {
            node.Position = Arena.Project(tank.position);
            turning.Rotation = Arena.Bearing(tank.Forward);
            aim.Active = tank.isCharging;
            if (aim.Active)
                aim.Redraw();
            // Whatever else the ring or the hull comes to depend on must join this tuple, or they
            // would keep showing the old state.
            if (shown == (tank.hp, tank.material))
                return;
            shown = (tank.hp, tank.material);
            health.Redraw();
            hull.Redraw();
        }
    }

    /// <summary>A player's tank at rest, pointing up.</summary>
    public static Node Parked(int playerId) => Kit.Group(Hull(() => NetworkTest.materials[playerId]), Driver(playerId, 36));

    public static Portrait Driver(int playerId, float diameter) => Puppets.Portrait(Drivers[playerId], diameter);

    /// <summary>
    /// Later parts cover earlier ones, so the order is tracks, body, barrel, muzzle, turret. The
    /// tracks reach 35.5 sideways and the muzzle 56 forward, which leaves about 2 units of the 76
    /// by 116 drawing for the outline.
    /// </summary>
    static Drawing Hull(Func<Tone> material) => new Drawing(painter =>
    {
        var tone = material();
        var paint = tone.Color.Mixed(Colors.White, 0.2f);
        foreach (var x in (float[])[-27, 27])
        {
            Part(Rect.Around(x, 0, 17, 72), Theme.SoftInk, Theme.Ink, 8);
            for (var y = -24; y <= 24; y += 12)
                painter.Line(new(x - 4, y), new(x + 4, y), Theme.Line, 2.5f);
        }
        Part(Rect.Around(0, 0, 48, 62), paint, tone.Lip, 13);
        painter.Line(new(-17, -6), new(-17, 20), Colors.White.Faded(0.5f), 3);
        Part(Rect.Around(0, 30, 14, 40), paint, tone.Lip, 4);
        Part(Rect.Around(0, 50, 21, 12), Theme.Gold.Tint, tone.Lip, 5);
        Part(Rect.Around(0, 0, 44, 44), tone.Color, tone.Lip, 22);

        void Part(Rect area, Color fill, Color outline, float radius)
        {
            painter.Box(area, fill, radius);
            painter.Border(area, outline, 3, radius);
        }
    }).Sized(76, 116);

    static void PaintHealth(Painter painter, NetCube tank)
    {
        painter.Circle(Vector2.Zero, RingRadius, Theme.Shadow);
        painter.Ring(Vector2.Zero, RingRadius, Chalk.Slate.Faded(0.75f), 11);
        // The cast comes before the division, so that the fraction of health left is not rounded
        // away.
        painter.Ring(Vector2.Zero, RingRadius, tank.HealthColor, 6, (float)tank.hp / NetCube.maxHp);
    }

    static void PaintAim(Painter painter, NetCube tank)
    {
        const float Tail = -LongestAim / 2;
        // A charge below the least counts as 0. A share of 0 puts the tip at -45, a half at 15 and
        // a full charge at 75, the length that the drawing has room for; Lerp does not clamp a
        // share above 1.
        var share = Math.Max(0, tank.chargeMeter - NetCube.LeastCharge) / (NetCube.FullCharge - NetCube.LeastCharge);
        var tip = Tail + float.Lerp(ShortestAim, LongestAim, share);
        var neck = tip - 22;
        Vector2[] outline = [new(-5, Tail), new(-8, neck), new(-18, neck), new(0, tip), new(18, neck), new(8, neck), new(5, Tail)];
        painter.Polygon(Theme.Gold.Color.Mixed(Theme.Vermilion.Color, share), outline);
        painter.Lines(Colors.White, 3, outline);
    }

    static Node Arrow(NetCube tank)
    {
        var sprite = new Drawing(painter =>
        {
            painter.Lines(Colors.White, 9, new(-8, -4), new(0, 5), new(8, -4));
            painter.Lines(Theme.Ink, 4, new(-8, -4), new(0, 5), new(8, -4));
        }).Sized(28, 22).At(0, 28).Hidden();
        return Kit.Group(sprite).RunBy(new TargetIndicator(tank, sprite));
    }
}
