using System.Net;

namespace Velquorin.Server;

/// <summary>What the features of a running server share.</summary>
/// <param name="Stopping">Cancelled when the server begins to stop: sockets and background work must then end.</param>
sealed record ServerContext(
    Store Store, IReadOnlyList<Feature> Features, TimeProvider Clock, bool IsDemo, ServerLimits Limits, CancellationToken Stopping)
{
    public PasswordCheck PasswordCheck { get; } = new(Store, Clock, Limits);

    /// <summary>
    /// The descriptors that connections and the files that they download hold, by the address that they come from. What the
    /// descriptor limit leaves free is read once, as the server starts.
    /// </summary>
    public Tally<IPAddress> Connections { get; } = new(Limits.ConnectionsWithin(DescriptorLimit.Free()), Limits.ConnectionsPerAddress);

    /// <summary>Open sockets by the account whose login opened them.</summary>
    public Tally<string> Sockets { get; } = new(int.MaxValue, Limits.SocketsPerLogin);


    /// <summary>The school's local time.</summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;
}
