/*
 * Simulates and paints short-lived particles as a scene node. A style sets the look and the
 * ranges, and emitting picks random values within them and adds to a list held by the node. Each
 * tick first emits what the rate has earned, then ages and moves what is in the list, drops what
 * has outlived its life and asks for a redraw. Drawing only reads that list, and the drawn bounds
 * are worked out from the same particles.
 */
using SkiaSharp;

namespace Velquorin.Engine;

public enum ParticleShape
{
    Spark,
    Confetti,
    Dot,
}

/// <summary>How the particles of one effect look and fly.</summary>
public sealed record ParticleStyle(ParticleShape Shape, params Color[] Colors)
{
    /// <summary>Drawn in place of the shape.</summary>
    public Art? Art { get; init; }

    public int Count { get; init; } = 14;

    public float Size { get; init; } = 18;

    /// <summary>
    /// Upper limit in units a second: each particle starts at 40 to 100 percent of it.
    /// </summary>
    public float Speed { get; init; } = 260;

    /// <summary>The middle of the fan in degrees; 90 is up.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>
    /// Full width of the fan in degrees, half to each side of the direction: 60 around 90 gives
    /// angles from 60 to 120.
    /// </summary>
    public float Spread { get; init; } = 360;

    public float Gravity { get; init; } = 300;

    /// <summary>
    /// Longest life: each particle draws 70 to 100 percent of it, which lets a burst be destroyed
    /// after this time with none cut short.
    /// </summary>
    public float Seconds { get; init; } = 0.8f;
}

/// <summary>A small particle effect. Particles start anywhere within the object's size.</summary>
public sealed class Particles : Node
{
    static readonly SKPath Spark = SKPath.ParseSvgPathData("M0-.5Q.08-.08 .5 0Q.08 .08 0 .5Q-.08 .08-.5 0Q-.08-.08 0-.5Z");

    // Effects draw from a source of their own, so that they never shift the questions of a seeded game.
    static readonly Random Scatter = new(1);

    readonly List<Particle> flying = [];
    readonly ParticleStyle style;
    /// <summary>
    /// Fraction of a particle carried between ticks: at a rate of 90 and ticks of 1/60 s, 1.5 emits
    /// one and keeps 0.5, and the next tick emits two.
    /// </summary>
    float owed;

    public Particles(ParticleStyle style)
    {
        this.style = style;
        this.EachTick(_ => Advance()).WhenHidden(_ => flying.Clear());
    }

    /// <summary>Particles a second, for an effect that goes on.</summary>
    public float Rate { get; set; }

    /// <summary>
    /// The empty case is apart because Aggregate without a seed throws on an empty sequence.
    /// </summary>
    protected internal override Rect DrawnBounds => flying.Count == 0
        ? default
        : flying.Select(Around).Aggregate((a, b) => a.Union(b));

    protected internal override void AddDrawnParts(List<Rect> parts)
    {
        foreach (var particle in flying)
            parts.Add(Around(particle));
    }

    /// <summary>Plays one burst that removes itself.</summary>
    public static Particles Burst(Node parent, Vector2 position, ParticleStyle style)
    {
        var burst = parent.Add(new Particles(style) { Position = position });
        burst.Emit();
        burst.Destroy(style.Seconds);
        return burst;
    }

    public void Emit() => Emit(style.Count);

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = float.DegreesToRadians(style.Direction + style.Spread * Between(-0.5f, 0.5f));
            flying.Add(new Particle(style.Size * Between(0.6f, 1.1f), style.Seconds * Between(0.7f, 1), Between(-300, 300), Scatter.Next())
            {
                Position = Size * new Vector2(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f)),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * style.Speed * Between(0.4f, 1),
            });
        }
        if (count > 0)
            Redraw();
    }

    protected internal override void Draw(Painter painter)
    {
        var opacity = painter.Opacity;
        foreach (var particle in flying)
        {
            // Full until two thirds of the life have passed, then falling evenly to nothing: at
            // five sixths it is 0.5. It multiplies the opacity read before the loop, so one
            // particle's fade doesn't carry into the next.
            painter.Opacity = opacity * Math.Min(1, 3 * (1 - particle.Age / particle.Life));
            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Position.X, particle.Position.Y);
            painter.Canvas.Scale(particle.Size / style.Size);
            DrawOne(painter, particle);
            painter.Canvas.Restore();
        }
    }

    /// <summary>
    /// The margin covers turned confetti, whose 1 by 0.5 box has a diagonal of about 1.12 sizes.
    /// </summary>
    static Rect Around(Particle particle) => Rect.Around(particle.Position, new Vector2(particle.Size * 1.5f));

    static float Between(float low, float high) => float.Lerp(low, high, Scatter.NextSingle());

    void DrawOne(Painter painter, Particle particle)
    {
        if (style.Art is { } art)
        {
            painter.Art(art, Rect.Around(Vector2.Zero, art.SizeWithin(new Vector2(style.Size))));
            return;
        }
        var color = style.Colors[particle.Variant % style.Colors.Length];
        // Shapes are one unit across, so this and the scale set in Draw bring them to the
        // particle's own size: 18 times 9/18 gives 9.
        painter.Canvas.Scale(style.Size);
        switch (style.Shape)
        {
            case ParticleShape.Spark:
                painter.Canvas.DrawPath(Spark, painter.Filling(color));
                break;
            case ParticleShape.Confetti:
                painter.Canvas.RotateDegrees(particle.Variant % 180 + particle.Spin * particle.Age);
                painter.Box(Rect.Around(0, 0, 1, 0.5f), color, 0.25f);
                break;
            default:
                painter.Circle(Vector2.Zero, 0.5f, color);
                break;
        }
    }

    void Advance()
    {
        owed += Rate * Time.Delta;
        Emit((int)owed);
        owed %= 1;
        if (flying.Count == 0)
            return;
        foreach (var particle in flying)
        {
            particle.Age += Time.Delta;
            // Drag takes a share of the speed equal to the tick's length, so falling levels off
            // where the downward speed equals the gravity figure.
            particle.Velocity = particle.Velocity * (1 - Time.Delta) - Vector2.UnitY * style.Gravity * Time.Delta;
            particle.Position += particle.Velocity * Time.Delta;
        }
        flying.RemoveAll(particle => particle.Age >= particle.Life);
        Redraw();
    }

    sealed record Particle(float Size, float Life, float Spin, int Variant)
    {
        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public float Age { get; set; }
    }
}
