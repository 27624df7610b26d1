/*
 * Lays out the page of the division arcade game and hands its nodes to DivGame and HammerCon,
 * which run them. Build works on the one game held in a field, because the helper methods both
 * fill its members and read its state. Belt and hammer meet at StrikePoint: the belt's position
 * and the arm's pivot are both worked out from it. The stones live in belt units and are scaled up
 * by their parent, while the rest is placed in canvas units. The rollers, the head and the stones'
 * numbers check the state anew on each tick.
 */
namespace Velquorin.Game;

/// <summary>The crystal mine: a belt carries the stones out of a tunnel and under the hammer, which the enemy works.</summary>
[Scene(SceneIndex.DivisionArcade, "20DivGame")]
sealed class HammerScene : Scene
{
    /// <summary>Canvas units to one of the belt's.</summary>
    const float BeltUnit = 64;

    const float ArmLength = 320;

    /// <summary>The number of a stone that is not yet under the hammer is dimmed.</summary>
    const float WaitingOpacity = 0.45f;

    /// <summary>
    /// The belt and the hammer's pivot follow this point, but the tunnel, the rollers and the
    /// lightning have places of their own and must be moved by hand if it changes.
    /// </summary>
    static readonly Vector2 StrikePoint = new(-190, -192);

    readonly DivGame game = new() { hammer = new HammerCon { HammerStatusData = [new(-30, -250, 0), new(-30, 0, 1.2f)] } };

    /// <summary>A stone in the belt's units, with its number and its fragments.</summary>
    public static Node StonePrefabs()
    {
        var shatter = new BrokenEffoect
        {
            Forec = 10,
            OrImage = InBeltUnits("stone"),
            water = InBeltUnits("gems"),
            CountImage = countImageText.Build(out _, countImageText.imtype.yellow).Scaled(0.3f / BeltUnit).At(0, -0.1f),
            BrokenSImage = [.. Enumerable.Range(0, 6).Select(Fragment)],
        };
        // The number brightens over the last 0.55 units before the target: 0.3 units short of it
        // gives 1 - 0.3 = 0.7, and from 0.55 units back the lower limit of 0.45 holds. Past the
        // target the upper limit keeps it at 1.
        return Kit.Group(shatter.OrImage, shatter.water, shatter.CountImage, Kit.Group(shatter.BrokenSImage).RunBy(shatter))
            .EachTick(stone => shatter.CountImage.Opacity = Math.Clamp(1 + stone.X - DivGame.TarMovePoint.X, WaitingOpacity, 1));
    }

    /// <summary>
    /// The belt's offset cancels the target's own place, so a stone at TarMovePoint in belt units
    /// stands exactly on StrikePoint.
    /// </summary>
    protected override Node Build() => Kit.Page(Backdrops.Of("games/arcade/hammer/art/mine"), game,
        Rollers(),
        game.belt = Kit.Group().Scaled(BeltUnit).Set(belt => belt.Position = StrikePoint - DivGame.TarMovePoint * BeltUnit),
        new Picture(Get("tunnel")).At(-560, -170),
        game.warrior = ArcadeView.Warrior(190).At(-552, 60),
        Rig(game.hammer),
        game.enemy = Puppets.Enemy(gamedate.getEnemyObjName()).Sized(170, 170).At(268, -252),
        Lightning(),
        ArcadeView.Controls(game, DivGame.BackToAbtest, "Division arcade", "Type two digits that multiply to the number in the light")
            .Set(_ => game.keypad.AutoInput = true),
        game.GameSetPanel = SetUp().At(330, 30));

    static Art Get(string name) => Arts.Get("games/arcade/hammer/art/" + name);

    /// <summary>
    /// The belt's scale of 64 undoes this 1/64, so the picture appears at its own size.
    /// </summary>
    static Picture InBeltUnits(string art) => new Picture(Get(art)).Scaled(1 / BeltUnit);

    /// <summary>
    /// Lays six fragments in two rows of three. Index 4 gives column 1 and row 1, and so stands at
    /// (0, 0.4).
    /// </summary>
    static Node Fragment(int index) => InBeltUnits("fragment").Named("Fragment").At(0.75f * (index % 3 - 1), index / 3 - 0.6f);

    static Node Rig(HammerCon hammer)
    {
        var arm = Kit.Group(new Picture(Get("handle")).At(-117, 0), Head(hammer).At(-ArmLength, 5));
        // The outer group fixes the pivot at (130, -68), an arm's length to the right of
        // StrikePoint, so the head of an unturned arm is straight above the stone at x = -190. The
        // group for stones sits inside RoaPoint and so moves with the arm.
        return Kit.Group(
            hammer.topPoint = Kit.Group().At(172, 230),
            hammer.gearMid = new Picture(Get("gear")).With(hammer.GearPoint = Kit.Group().At(0, 56)).At(218, 20),
            hammer.line1 = Rope(),
            hammer.line2 = Rope(),
            Kit.Group(hammer.RoaPoint = Kit.Group(arm, hammer.stones = Kit.Group().At(-ArmLength, 76)))
                .At(StrikePoint.X + ArmLength, StrikePoint.Y + 124).RunBy(hammer));

        static Strand Rope() => new(Theme.Line, Theme.Wood, HammerCon.RopeWidth);
    }

    /// <summary>It scowls as it rises, roars as it falls, and reels once it is struck back.</summary>
    static Puppet Head(HammerCon hammer) => new Puppet(Get("head")).EachTick(head =>
    {
        head.Show("scowl", hammer.HammmerStatus == HammerCon.Phase.Rising);
        // Landed keeps the roar, so the face does not change at the blow. In a phase that none of
        // the three tests names, all three are hidden.
        head.Show("roar", hammer.HammmerStatus is HammerCon.Phase.Falling or HammerCon.Phase.Landed);
        head.Show("reel", hammer.HammmerStatus == HammerCon.Phase.Returning);
    });

    /// <summary>The wheels inside the belt, which turn while the row moves.</summary>
    Node Rollers()
    {
        const int EachSide = 6;
        const float Pitch = 46;
        const float Radius = 13;
        // Shared by the two lambdas below: the tick advances the angle and the painter reads it,
        // which is why each change needs a Redraw.
        var turn = 0f;
        return new Drawing(painter =>
        {
            var spoke = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * (Radius - 4);
            for (var i = -EachSide; i <= EachSide; i++)
            {
                var hub = new Vector2(i * Pitch, 0);
                painter.Circle(hub, Radius, Theme.Gold.Color);
                painter.Line(hub - spoke, hub + spoke, Theme.Amber, 4);
            }
        }).Sized(2 * (EachSide * Pitch + Radius + 1), 2 * Radius + 2).At(-226, -274).EachTick(wheels =>
        {
            if (!game.moving)
                return;
            // Distance over radius gives the angle in radians, so the rims keep pace with the
            // belt. At a speed of 1, that is 64 / 13, or about 4.9 radians a second.
            turn -= game.MovingSpeed * BeltUnit * Time.Delta / Radius;
            wheels.Redraw();
        });
    }

    /// <summary>The bolt from the warrior's ledge to the stone.</summary>
    Node Lightning()
    {
        var bolt = new Picture(Get("lightning-1")).At(-350, -60).Turned(-36);
        // The remainder runs through pictures 1, 2 and 3 three times, as the effect itself does
        // not loop.
        Art[] frames = [.. Enumerable.Range(0, 9).Select(frame => Get($"lightning-{frame % 3 + 1}"))];
        return bolt.RunBy(game.ThunderEffect = new effct2Dplay { Sprite = bolt, AniSprites = frames, PlayFps = 0.04f, loop = false });
    }

    Node SetUp() => SetUpCard.Build(Theme.Blue, "Stop the hammer!",
        "Type two digits that multiply to the stone's number.\nFor 24, type 4 and 6.\nHold out for 100 seconds!", game.startGame,
        SetUpCard.Stepper("Hammer speed", game.setHammorSpeed, out game.speedText));
}
