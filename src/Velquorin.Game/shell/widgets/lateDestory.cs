namespace Velquorin.Game;

/// <summary>Removes its object a second after it starts.</summary>
sealed class lateDestory : Component
{
    const float LifeSeconds = 1;

    public bool Des = true;

    protected override void OnStart() => CallAfter(LifeSeconds, () =>
    {
        if (Des)
            Node.Destroy();
    });
}
