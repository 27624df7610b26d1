namespace Velquorin.Game;

/// <summary>The figures on the runner's road, each with its foot at its place.</summary>
static class RunnerCast
{
    const float PetSize = 220;
    const float EnemySize = 290;
    const float DustRate = 14;

    /// <summary>The share of the remaining way that a dashing pet covers in a frame.</summary>
    const float DashEase = 0.45f;

    /// <summary>How far a puppet's feet are below its centre, as a share of its size.</summary>
    const float FeetBelow = 142 / Puppets.Side;

    /// <summary>An enemy whose feet are this far below the saucer hangs in its hatch.</summary>
    public static readonly Vector3 HatchDrop = new(0, 4.5f, 0);

    static readonly Vector3 SaucerPlace = PlayerMove.ufoAdd with { Y = 11 };
    static readonly Vector3 PatrolPlace = new(-4.4f, 0, 20);

    /// <summary>The pets that are drawn from the side and trot as they are. The others are seen from behind while they run.</summary>
    static readonly string[] SideOn = ["xuanwu1", "xuanwu3", "qinglong3", "qilin1", "qilin2", "qilin3"];

    static readonly ParticleStyle Dust = Effects.Puff with { Direction = 270, Spread = 120, Gravity = 260, Size = 24 };
    static readonly ParticleStyle Trail = Effects.Sparkles with { Direction = 270, Spread = 50, Speed = 900, Size = 60, Seconds = 0.4f };
    static readonly ParticleStyle Blow = Effects.Sparkles with { Speed = 700, Size = 64, Seconds = 0.45f };

    /// <summary>A pet's picture while it runs.</summary>
    public static Art Running(string pet) => SideOn.Contains(pet) ? Puppets.WarriorArt(pet) : RunField.Picture($"behind/{pet}");

    public static WorldObject Pet(PlayerMove pet)
    {
        var name = studentData.loadPetName();
        var (front, back) = (Puppets.WarriorArt(name), Running(name));
        var dash = Vector3.Zero;
        var dust = new Particles(Dust).Sized(90, 0);
        return new WorldObject().With(
            dust,
            pet.light_trail = new Particles(Trail).Sized(120, 120).At(0, 70),
            pet.aniCon = Standing(Puppets.Warrior(name), PetSize),
            pet.hit_par = new Particles(Blow).At(0, PetSize * 0.8f)).EachTick(figure =>
            {
                dash = Vector3.Lerp(dash, pet.Dash, DashEase);
                figure.Place = pet.Body.Place + dash;
                dust.Rate = GameController.gameState == GameState.Playing ? DustRate : 0;
                pet.aniCon.Art = pet.aniCon.State is Act.Run or Act.Slide ? back : front;
            });
    }

    public static WorldObject Saucer(PlayerMove pet)
    {
        var sign = Kit.Patch(Colors.White, 400, 190, 95).Set(box => (box.BorderColor, box.BorderWidth) = (Theme.Gold.Color, 12)).With(
            pet.plusText = Number("plusText"),
            pet.mulText = Number("mulText"));

        // No figure may pass in front of a number that shows for a twentieth of a second.
        sign.Layer = 1;
        return pet.ufoMove = new WorldObject { Name = "ufo", Place = SaucerPlace }.With(
            pet.huan = new UfoBeam(Colors.Rgb(0xFFF3A0).Faded(0.3f), mouth: 120).Sized(330, 330).At(0, -70),
            pet.ufoAni = Ufos.Plum().Sized(400, 250),
            pet.ufoball = sign.At(0, -200).Hidden()
                .WhenShown(_ => sign.Width = Math.Max(sign.Height, pet.plusText.NaturalWidth() + pet.mulText.NaturalWidth()) + 110));

        static Label Number(string name) => Kit.Text("", 140).Named(name);
    }

    /// <summary>The ball that lies in a lane until its enemy takes it.</summary>
    public static WorldObject Ball() => new WorldObject { Name = "ballcount" }.With(
        Kit.Picture(RunField.Picture("ball"), 130).At(0, 65).WhenShown(ball => ball.Pop()));

    public static enemyRun Enemy(string kind, int track)
    {
        var operation = track == Track.Div ? Face(Theme.Berry, Icons.Divide) : Face(Theme.Blue, Icons.Times);
        var enemy = new enemyRun { countbackImage = [Face(Theme.Jade, Icons.PlusMinus), operation] };
        new WorldObject().With(
            enemy.ani = Standing(Puppets.Enemy(kind), EnemySize),
            enemy.textball = Kit.Picture(RunField.Picture("ball"), 130).With(enemy.countbackImage).At(0, 70),
            enemy.par_boom = new Particles(Blow).At(0, EnemySize / 2)).RunBy(enemy);
        return enemy;

        static Node Face(Tone tone, Symbol sign) => Kit.Patch(tone.Color, 84, 84, 42).With(new Icon(sign, Colors.White, 56));
    }

    /// <summary>The toy car that trails the thieves.</summary>
    public static WorldObject PatrolCar(WorldObject pet) => new WorldObject { Place = PatrolPlace }.With(
        Kit.Patch(Theme.Vermilion.Color, 30, 24, 8).At(0, 118).RunBy(new Siren()),
        new Picture(RunField.Picture("patrol-car")).At(0, 55)).RunBy(new PoliceCar(pet));

    static Puppet Standing(Puppet puppet, float size) => puppet.Sized(size, size).At(0, size * FeetBelow);
}
