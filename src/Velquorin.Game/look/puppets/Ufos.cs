namespace Velquorin.Game;

/// <summary>The flying saucers, 320 by 200, with the hatch 70 below the centre. They hover until told otherwise.</summary>
static class Ufos
{
    /// <summary>Hovers with its lamps chasing one another.</summary>
    public const string Attack = "attack";

    /// <summary>Reels from a blow, then hovers again.</summary>
    public const string Hit = "hit";

    /// <summary>Gulps something down with glee, then hovers again.</summary>
    public const string StrongAttack = "Strong_Attack";

    static readonly Animation[] Moves =
    [
        new Animation(Attack, 2.4f) { Rate = 30 }.MoveY("craft", -4, 4, -4)
            .Fade("lamps-even", 1, 0, 1, 0, 1).Fade("lamps-odd", 0, 1, 0, 1, 0),

        new Animation(Hit, 0.9f, loops: false) { Then = Attack }
            .Turn("craft", 0, 16, -12, 8, -4, 0).MoveY("craft", 0, 18, 8, 0).Swap("eyes", "eyes-dizzy").Fade("lamps-even", 0),

        new Animation(StrongAttack, 1.6f, loops: false) { Then = Attack }
            .ScaleX("craft", 1, 1.14f, 0.96f, 1.14f, 0.96f, 1.06f, 1).ScaleY("craft", 1, 0.9f, 1.1f, 0.9f, 1.1f, 0.96f, 1)
            .Beaming().Fade("lamps-odd", 1),
    ];

    public static Puppet Plum() => Hovering("look/art/ufo-plum");

    public static Puppet Jade() => Hovering("look/art/ufo-jade");

    static Puppet Hovering(string art) => new Puppet(Arts.Get(art), Moves).Set(ufo => ufo.Play(Attack));
}
