namespace Velquorin.Game;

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
