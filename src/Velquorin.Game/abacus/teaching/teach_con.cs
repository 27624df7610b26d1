namespace Velquorin.Game;

/// <summary>Shows two other objects for as long as its own is active.</summary>
sealed class teach_con(Node teach1, Node teach2) : Component
{
    protected override void OnEnabled() => teach1.Active = teach2.Active = true;

    protected override void OnDisabled() => teach1.Active = teach2.Active = false;
}
