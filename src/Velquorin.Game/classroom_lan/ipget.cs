/*
 * Fills the label once, on creation, with the last listed address; an empty list leaves only the
 * prefix.
 */
namespace Velquorin.Game;

/// <summary>Shows the device's own address.</summary>
sealed class ipget : Component
{
    public required Label IP_infoText { get; init; }

    protected override void OnCreated() =>
        IP_infoText.Text = "IP Address： " + (Network.OwnAddresses() is { } addresses ? addresses.LastOrDefault()?.ToString() : "error");
}
