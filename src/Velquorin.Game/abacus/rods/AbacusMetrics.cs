namespace Velquorin.Game;

/// <summary>The measures of an unscaled abacus in canvas units. A rod's origin is the centre of its first counted lower bead.</summary>
static class AbacusMetrics
{
    public const float RodPitch = 72;
    public const float BeadHeight = 43;
    public const float BeamHeight = 22;
    public const float Border = 28;

    /// <summary>The beam's centre above a rod's origin.</summary>
    public const float BeamY = (BeadHeight + BeamHeight) / 2;

    /// <summary>Widens the gap between the counted beads, a fifth of a bead, to the beam's height.</summary>
    public const float UpperBeadLift = BeamHeight - 0.2f * BeadHeight;

    /// <summary>The height inside the frame: five beads, their two gaps and the beam.</summary>
    public const float InnerHeight = 7 * BeadHeight + BeamHeight;

    public const float Height = InnerHeight + 2 * Border;

    /// <summary>A rod's origin above the centre of the abacus.</summary>
    public const float RodY = 4.5f * BeadHeight - InnerHeight / 2;

    public static float InnerWidth(int rods) => rods * RodPitch + 12;

    public static float Width(int rods) => InnerWidth(rods) + 2 * Border;

    public static float RodX(int rod, int rods) => (rod - (rods - 1) / 2f) * RodPitch;
}
