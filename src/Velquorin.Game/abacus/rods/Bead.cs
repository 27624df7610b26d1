namespace Velquorin.Game;

/// <summary>One bead. Its place on the rod is measured in bead heights, and it is counted one height from its rest.</summary>
sealed class Bead : Node
{
    /// <summary>The index of the upper bead among a rod's five; the lower ones are 0 to 3, from the beam down.</summary>
    public const int Upper = 4;

    public static readonly Vector3[] RestPlaces = [new(0, -1, 0), new(0, -2, 0), new(0, -3, 0), new(0, -4, 0), new(0, 2.2f, 0)];
    public static readonly Vector3[] CountedPlaces = [new(0, 0, 0), new(0, -1, 0), new(0, -2, 0), new(0, -3, 0), new(0, 1.2f, 0)];

    readonly int index;
    readonly Puppet look = new Puppet(Arts.Bead).Scaled(0.75f, 0.86f);

    public Bead(int index)
    {
        this.index = index;
        Size = new Vector2(AbacusMetrics.RodPitch, AbacusMetrics.BeadHeight);
        Add(look).Show("resting", true);
        Place = RestPlaces[index];
    }

    public Vector3 Place
    {
        get;
        set
        {
            field = value;
            Position = value.AsVector2() * AbacusMetrics.BeadHeight + new Vector2(0, index == Upper ? AbacusMetrics.UpperBeadLift : 0);
            look.SetPose("counted", new Pose { Opacity = Counted });
        }
    }

    /// <summary>How far the bead has come from its rest, 0, to the beam, 1; it turns golden on the way.</summary>
    float Counted => Math.Clamp(MathF.Abs(Place.Y - RestPlaces[index].Y), 0, 1);

    /// <summary>Whether a bead of a rod counts when the rod shows a digit.</summary>
    public static bool Counts(int index, int digit) => index == Upper ? digit > 4 : index < (digit > 4 ? digit - 5 : digit);
}
