/*
 * setAniOn enables the component, OnUpdate steps the scale towards TarGet, and arriving back at
 * the scale held at creation disables it again. A call during a pop is ignored.
 */
namespace Velquorin.Game;

/// <summary>Pops an object once: out to a peak scale and back.</summary>
sealed class ButtonAni : Component
{
    public Vector2 TarGetV = new(1.15f);

    /// <summary>Scale units a second.</summary>
    public float Speed = 2;

    Vector2 OrV;
    Vector2 TarGet;

    public bool Moving { get; private set; }

    public void setAniOn()
    {
        if (Moving)
            return;
        Moving = true;
        TarGet = TarGetV;
        Enabled = true;
    }

    protected override void OnCreated()
    {
        OrV = Node.Scale;
        Enabled = false;
    }

    protected override void OnEnabled() => Node.Scale = OrV;

    protected override void OnUpdate()
    {
        if (!Moving)
            return;
        Node.Scale = Motion.MoveTowards(Node.Scale, TarGet, Speed * Time.Delta);
        if (Node.Scale != TarGet)
            return;
        // True at the peak, so the way back begins; false once the target was already OrV, which
        // ends the pop.
        Moving = Enabled = TarGet != OrV;
        TarGet = OrV;
    }
}
