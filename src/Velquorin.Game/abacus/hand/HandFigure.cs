using SkiaSharp;

namespace Velquorin.Game;

/// <summary>
/// The inner part of a fingering hand. Its place carries the arm, while its fingertips stay on the beads that they push: the thumb
/// raises lower beads and the index finger does the rest. When both ends of a rod move at once, the two fingers share the work.
/// </summary>
sealed class HandFigure : Node
{
    /// <summary>From a bead's centre to the fingertip that pushes it down; mirrored in y to push it up.</summary>
    static readonly Vector2 Shoulder = new(27, 19);

    /// <summary>Half the opening of the pinch that runs along the beam.</summary>
    static readonly Vector2 Pinch = new(0, AbacusMetrics.BeamHeight / 2 + HandArt.TipRadius - 4);

    static readonly Vector3 UnturnedEuler = (Fingering.localHandEuler_fivemove + Fingering.localHandEuler_fivemove_re) / 2;

    Touch? index;
    Touch? thumb;
    int sweptRods;

    public HandFigure() : base("hand2")
    {
        // The figure is posed in the rod's own units.
        Scale = Vector2.One / Fingering.localScale.AsVector2();
        this.EachTick(_ => Follow());
    }

    /// <summary>Where the arm is, in bead heights from the hand's root.</summary>
    public Vector3 Place { get; set; }

    public Vector3 Euler { get; set; } = UnturnedEuler;

    /// <summary>The animation that was last started.</summary>
    public string State { get; private set; } = Fingering.RestingPose;

    /// <summary>When that animation was started.</summary>
    public double Since { get; private set; }

    /// <summary>The rod's digits before and after the last stroke.</summary>
    public (int Old, int New) Digits { get; private set; }

    public HandPose Pose { get; private set => Change(ref field, value); }

    protected override Rect DrawnBounds => HandArt.Bounds(Pose);

    /// <summary>Puts the fingertips on the beads that take a rod from one digit to another.</summary>
    public void Stroke(string state, zhuPlay rod, int old, int digit)
    {
        Touch? upper = old > 4 == digit > 4 ? null : new Touch(rod.Beads[Bead.Upper], Raises: old > 4);
        Touch? lower = (digit % 5 - old % 5) switch
        {
            > 0 => new Touch(rod.Beads[digit % 5 - 1], Raises: true),
            < 0 => new Touch(rod.Beads[digit % 5], Raises: false),
            _ => null,
        };
        (index, thumb) = upper is null && lower is { Raises: false } ? (lower, null) : (upper, lower);
        Digits = (old, digit);
        Enter(state);
    }

    /// <summary>Points at the beam without moving a bead.</summary>
    public void Rest() => Enter(Fingering.RestingPose);

    /// <summary>Pinches the beam of an abacus on whose last rod the hand stands.</summary>
    public void Sweep(int rods)
    {
        sweptRods = rods;
        Enter(Fingering.zero_aniname);
    }

    protected override void Draw(Painter painter)
    {
        using var fade = painter.Opacity < 1 ? new SKPaint { Color = Colors.White.Faded(painter.Opacity) } : null;
        var saved = fade is null ? painter.Canvas.Save() : painter.Canvas.SaveLayer(fade);
        painter.Canvas.Scale(1, -1);
        HandArt.Draw(painter.Canvas, Pose);
        painter.Canvas.RestoreToCount(saved);
    }

    void Enter(string state)
    {
        (State, Since) = (state, Time.Now);
        Follow();
    }

    void Follow()
    {
        var arm = Place.AsVector2() * Fingering.localScale.AsVector2() * AbacusMetrics.BeadHeight;
        Opacity = 1;
        switch (State)
        {
            case Fingering.zero_aniname:
                FollowSweep(arm.Y);
                break;
            case Fingering.RestingPose:
                Pose = HandPose.Reaching(new Vector2(HandArt.TipRadius / 2, AbacusMetrics.BeamY), null, arm, 0);
                break;
            default:
                Pose = HandPose.Reaching(index?.Point, thumb?.Point, arm, Euler.X - UnturnedEuler.X);
                break;
        }
    }

    // The sweep's x falls from the leftmost rod to the rightmost, so it is drawn mirrored, and fades in and out beside the frame.
    void FollowSweep(float armY)
    {
        const float FadeRods = 2;
        const float ArmBehindPinch = 120;
        var thresholds = Fingering.handZeorPos;
        var rod = (thresholds[0] - Place.X) / (thresholds[0] - thresholds[^1]) * (thresholds.Length - 1);
        var rodsFromLast = rod - (sweptRods - 1);
        var beam = new Vector2(rodsFromLast * AbacusMetrics.RodPitch, AbacusMetrics.BeamY);
        Opacity = Math.Clamp(1 + MathF.Min(rod + 1, -rodsFromLast) / FadeRods, 0, 1);
        Pose = HandPose.Reaching(beam + Pinch, beam - Pinch, new Vector2(beam.X + ArmBehindPinch, armY), 0);
    }

    readonly record struct Touch(Bead Bead, bool Raises)
    {
        public Vector2 Point => Bead.Position + Shoulder * new Vector2(1, Raises ? -1 : 1);
    }
}
