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

/// <summary>Shows some objects when it is created.</summary>
sealed class mustOn(params Node[] objectSets) : Component
{
    protected override void OnCreated()
    {
        foreach (var node in objectSets)
            node.Active = true;
    }
}

/// <summary>Hides its object once everything on it has been created.</summary>
sealed class HideObjectAtStart : Component
{
    public bool hideThisObject = true;

    protected override void OnStart()
    {
        if (hideThisObject)
            Node.Active = false;
    }
}
