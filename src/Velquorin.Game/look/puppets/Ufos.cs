using SkiaSharp;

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

/// <summary>A saucer's cone of light. It hangs from its position, about which it turns, and widens to its width at its far end.</summary>
sealed class UfoBeam(Color color, float mouth) : Node
{
    /// <summary>How far the far end bulges, as a share of its width.</summary>
    const float Bulge = 0.1f;

    /// <summary>Cones within one another make the light brightest in the middle.</summary>
    static readonly float[] Cones = [1, 0.72f];

    public Color Color { get; set => Change(ref field, value); } = color;

    protected override Rect DrawnBounds => Bounds.Moved(0, -Height / 2);

    protected override void Draw(Painter painter)
    {
        foreach (var share in Cones)
        {
            var (top, bottom) = (mouth * share / 2, Width * share / 2);
            var rim = Bulge * Width - Height;
            using var outline = new SKPathBuilder();
            outline.MoveTo(-top, 0);
            outline.LineTo(top, 0);
            outline.LineTo(bottom, rim);
            outline.QuadTo(0, rim - 2 * Bulge * Width * share, -bottom, rim);
            using var cone = outline.Detach();
            painter.Canvas.DrawPath(cone, painter.Filling(Color));
        }
    }
}
