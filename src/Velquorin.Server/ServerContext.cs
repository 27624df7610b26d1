namespace Velquorin.Server;

/// <summary>What the features of a running server share.</summary>
/// <param name="Stopping">Cancelled when the server begins to stop: sockets and background work must then end.</param>
sealed record ServerContext(Store Store, IReadOnlyList<Feature> Features, TimeProvider Clock, bool IsDemo, CancellationToken Stopping)
{
    public PasswordCheck PasswordCheck { get; } = new(Store, Clock);

    public RoomLimits RoomLimits { get; init; } = new();

    /// <summary>The school's local time.</summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;
}
