/*
 * Shows one falling stone and the burst that ends it, while StoneFallGameCon decides when and
 * where. The game calls Appear, moves Place frame by frame, and then calls either Land or BlowUp.
 * Whether the body is active is the stone's whole state, so hiding it also tells the falling
 * routine to stop.
 */
namespace Velquorin.Game;

/// <summary>One slot of a wave: a burning stone with its digit, and the two effects in which it can end. It serves every wave.</summary>
sealed class FallingStone : Node
{
    static readonly ParticleStyle Chips = new(ParticleShape.Dot) { Art = Get("chip"), Count = 9, Size = 28, Speed = 360, Gravity = 700 };
    static readonly ParticleStyle Dust = Effects.Puff with { Count = 14, Size = 54, Speed = 240, Spread = 170, Seconds = 0.7f };
    static readonly Art[] Flames = [Get("flame-1"), Get("flame-2"), Get("flame-3")];

    readonly Node body;
    readonly Node trail = Kit.Group(Flame());
    readonly countImageText countImage;
    /// <summary>
    /// The effects are siblings of the body, not its children, so they can still be seen once the
    /// body is hidden.
    /// </summary>
    readonly Node airEffect = Kit.Group(new Particles(Effects.Sparkles with { Size = 40, Speed = 340 }), new Particles(Chips));
    readonly Node groundEffect = Kit.Group(new Particles(Dust), new Particles(Chips with { Spread = 100 }));

    public FallingStone()
    {
        var digit = countImageText.Build(out countImage, countImageText.imtype.yellow, digits: 1).Scaled(0.28f).Named("countImage");
        this.With(body = Kit.Group(trail, new Picture(Get("stone")), digit).Hidden(), airEffect, groundEffect);
    }

    /// <summary>
    /// Keeps its value after the stone has ended, so check Shown before matching it.
    /// </summary>
    public int Digit { get; private set; }

    /// <summary>In the air: it has appeared, and has neither been blown up nor landed.</summary>
    public bool Shown => body.Active;

    public Vector2 Place { get => body.Position; set => body.Position = value; }

    /// <summary>
    /// The body is activated last, so the last wave's digit and place do not show. Only the trail
    /// is turned, which leaves the digit upright.
    /// </summary>
    public void Appear(int digit, FallPosData lane)
    {
        Digit = digit;
        body.Name = $"stone {digit}";
        countImage.appealcout(digit);
        trail.Rotation = lane.TarRoaBody;
        Place = lane.StartPos;
        body.Active = true;
    }

    public void BlowUp() => EndIn(airEffect);

    public void Land() => EndIn(groundEffect);

    static Art Get(string name) => Arts.Get("games/arcade/stones/art/" + name);

    static Picture Flame()
    {
        var flame = new Picture(Flames[0]).At(0, 42);
        return flame.RunBy(new effct2Dplay { Sprite = flame, AniSprites = Flames, PlayFps = 0.1f, AwakePlay = true });
    }

    /// <summary>
    /// The cast requires that an effect group hold nothing but Particles.
    /// </summary>
    void EndIn(Node effect)
    {
        body.Active = false;
        effect.Position = Place;
        foreach (var particles in effect.Children.Cast<Particles>())
            particles.Emit();
    }
}
