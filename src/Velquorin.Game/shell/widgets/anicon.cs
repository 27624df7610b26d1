namespace Velquorin.Game;

/// <summary>Makes its puppet jump while the pointer is held.</summary>
sealed class anicon : Component
{
    protected override void OnUpdate()
    {
        if (Input.PointerHeld)
            Node.Get<Puppet>()?.Play("jump", fade: 0);
    }
}
