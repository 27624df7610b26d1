namespace Velquorin.Game;

/// <summary>Shows some objects when it is created.</summary>
sealed class mustOn(params Node[] objectSets) : Component
{
    protected override void OnCreated()
    {
        foreach (var node in objectSets)
            node.Active = true;
    }
}
