using System.Net;

namespace Velquorin.Server;

enum DemoMode
{
    /// <summary>The demo school is not created, though a store that already holds it keeps it.</summary>
    Off,

    IfEmpty,

    /// <summary>As <see cref="IfEmpty"/>, but a store that holds a real school is an error.</summary>
    Required,
}

/// <summary>How to run a server. By default: plain HTTP on a free loopback port.</summary>
sealed record ServerOptions(string DataFolder)
{
    public IPEndPoint EndPoint { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>With one, the server speaks HTTPS and WSS only.</summary>
    public ServerCertificate? Certificate { get; init; }

    public DemoMode Demo { get; init; }

    public ServerLimits Limits { get; init; } = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public IReadOnlyList<Feature> Features { get; init; } = Server.Features.Create();

    /// <summary>Told, in the words of the store's messages, as soon as the store turns out to be damaged while it serves.</summary>
    public Action<string>? DamageFound { get; init; }

    public bool IsLoopback => IPAddress.IsLoopback(EndPoint.Address);
}
