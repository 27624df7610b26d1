namespace Velquorin.Game;

/// <summary>Shatters a stone into fragments that fly apart and fall. Lengths are the stone's own units.</summary>
sealed class BrokenEffoect : Component
{
    const float EndGround = -3;
    const float Gravity = 2 * 9.81f;

    /// <summary>Degrees of spin for a unit travelled sideways.</summary>
    const float Spin = -90;

    public Node[] BrokenSImage = [];
    public Node OrImage = null!;
    public Node CountImage = null!;

    /// <summary>The gems that glitter on the whole stone.</summary>
    public Node water = null!;

    /// <summary>The highest speed at which a fragment starts.</summary>
    public float Forec = 1;

    Vector2[] BrokenOrPos = [];
    Vector2[] velocities = [];
    bool Flying;

    public void SetBrokenOn()
    {
        ShowWhole(false);
        velocities = Array.ConvertAll(BrokenSImage, _ => Rng.InsideUnitSphere().AsVector2() * Forec);
    }

    /// <summary>Makes the stone whole again.</summary>
    public void SetOpStatus()
    {
        ShowWhole(true);
        foreach (var (fragment, place) in BrokenSImage.Zip(BrokenOrPos))
            fragment.Position = place;
    }

    protected override void OnCreated()
    {
        BrokenOrPos = Array.ConvertAll(BrokenSImage, fragment => fragment.Position);
        ShowWhole(true);
    }

    protected override void OnUpdate()
    {
        if (!Flying)
            return;
        foreach (var (index, fragment) in BrokenSImage.Index().Where(entry => entry.Item.Y >= EndGround))
        {
            velocities[index].Y -= Gravity * Time.Delta;
            fragment.Position += velocities[index] * Time.Delta;
            fragment.Rotation += Spin * velocities[index].X * Time.Delta;
        }
    }

    void ShowWhole(bool whole)
    {
        Flying = !whole;
        OrImage.Active = CountImage.Active = water.Active = whole;
        foreach (var fragment in BrokenSImage)
            fragment.Active = !whole;
    }
}
