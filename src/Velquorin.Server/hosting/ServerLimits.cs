namespace Velquorin.Server;

/// <summary>What one device, or all of them together, may hold of the server. The defaults fit a school.</summary>
sealed record ServerLimits
{
    /// <summary>Open connections overall. The process's descriptor limit may lower it: see <see cref="ConnectionsWithin"/>.</summary>
    public int Connections { get; init; } = 10_000;

    /// <summary>A whole school may reach the server through one address, so this is generous.</summary>
    public int ConnectionsPerAddress { get; init; } = 1_000;

    /// <summary>Room sockets. A device holds one, and briefly a second while the one that it dropped times out.</summary>
    public int SocketsPerLogin { get; init; } = 4;

    /// <summary>For the whole of a request's line and headers.</summary>
    public TimeSpan HeaderTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>For the whole of a form, from its first byte to its last.</summary>
    public TimeSpan BodyTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Wrong passwords from one device, to all accounts together, before it must wait.</summary>
    public int FailuresPerDevice { get; init; } = 30;

    /// <summary>
    /// Keeps a quarter of the descriptors that are still free for the store, the code that is yet to load and the connections that are
    /// being turned away, since a process that has run out of them cannot even refuse one.
    /// </summary>
    public int ConnectionsWithin(int? freeDescriptors) =>
        freeDescriptors is { } free ? Math.Clamp(free - Math.Max(free / 4, 64), 1, Math.Max(Connections, 1)) : Connections;
}
