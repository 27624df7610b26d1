namespace Velquorin.Game;

/// <summary>
/// Where a right hand's palm and two working fingertips are, in canvas units with y up. The palm's point is the web between thumb
/// and index finger; <paramref name="Turn"/> raises the wrist, in degrees.
/// </summary>
readonly record struct HandPose(Vector2 Palm, float Turn, Vector2 Index, Vector2 Thumb)
{
    static readonly Vector2 IndexReach = new(-102, 52);
    static readonly Vector2 ThumbReach = new(-98, -4);
    static readonly Vector2 IndexTucked = new(-62, 64);
    static readonly Vector2 ThumbTucked = new(-62, -18);
    static readonly Vector2 PinchReach = new(-98, 24);

    /// <summary>The gap between the fingertips from which the hand has to open and turn to span it.</summary>
    const float EasySpan = 50;
    const float TurnPerSpan = 0.11f;
    const float ApproachPerSpan = 0.1f;

    /// <summary>How far the palm gives way to the arm, which leaves the rest of a stroke to the fingers.</summary>
    const float ArmPull = 0.16f;

    /// <summary>Shapes the hand so that each working fingertip is exactly on its point; a finger without a point is tucked away.</summary>
    public static HandPose Reaching(Vector2? index, Vector2? thumb, Vector2 arm, float lean)
    {
        var stretch = index is { } upper && thumb is { } lower ? MathF.Max(0, upper.Y - lower.Y - EasySpan) : 0;
        var easy = (index, thumb) switch
        {
            ({ } first, { } second) => (first + second) / 2 - PinchReach + new Vector2(-ApproachPerSpan, TurnPerSpan) * stretch,
            ({ } first, null) => first - IndexReach,
            (null, { } second) => second - ThumbReach,
            _ => arm,
        };
        var palm = Vector2.Lerp(easy, arm, ArmPull);
        return new HandPose(palm, lean + TurnPerSpan * stretch, index ?? palm + IndexTucked, thumb ?? palm + ThumbTucked);
    }
}
