using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Velquorin.Server;

/// <summary>Kestrel with nothing but the dispatcher behind it, which keeps start-up short and memory small beside a window.</summary>
sealed class WebListener : IAsyncDisposable
{
    static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(1);

    // A device that drops off the network closes nothing: only an unanswered ping tells.
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(5);
    static readonly TimeSpan PongLimit = TimeSpan.FromSeconds(15);

    readonly WebApplication host;
    readonly IPEndPoint endPoint;
    readonly Tally<IPAddress> connections;
    readonly TimeSpan headerTime;

    public WebListener(ServerOptions options, ServerContext server, IReadOnlyList<Route> routes)
    {
        endPoint = options.EndPoint;
        var limits = options.Limits;
        connections = server.Connections;
        headerTime = limits.HeaderTime;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, NoSignals>();
        // Kestrel binds with the last transport registered that can.
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new AcceptGate(
            ActivatorUtilities.CreateInstance<SocketTransportFactory>(services),
            () => ServerLimits.AcceptedWithin(DescriptorLimit.Free())));
        builder.Logging
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None)
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.RequestHeadersTimeout = limits.HeaderTime;
            kestrel.Listen(endPoint, listen => Configure(listen, options.Certificate));
        });

        host = builder.Build();
        host.UseWebSockets(new WebSocketOptions { KeepAliveInterval = PingInterval, KeepAliveTimeout = PongLimit });
        host.Run(new Dispatcher(server, routes, host.Logger).Serve);
    }

    /// <summary>The address that a connection comes from, written the same way whether it reached an IPv4 or an IPv6 socket.</summary>
    public static IPAddress SourceOf(IPAddress? address) => address switch
    {
        null => IPAddress.None,
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4(),
        _ => address,
    };

    /// <summary>
    /// What the limits of an address count by: an IPv4 address, or the /64 network of an IPv6 one, since a single device may be given
    /// a whole /64 to choose its addresses from.
    /// </summary>
    public static IPAddress NetworkOf(IPAddress? address)
    {
        var source = SourceOf(address);
        if (source.AddressFamily != AddressFamily.InterNetworkV6)
            return source;
        var bytes = source.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    public static ServerException CannotListen(IPEndPoint endPoint, Exception cause) =>
        new($"Cannot listen on {endPoint}: {cause.GetBaseException().Message}", cause);

    /// <summary>Gives the bound address, with the port that was chosen when port 0 was asked for.</summary>
    public async Task<Uri> Start()
    {
        try
        {
            await host.StartAsync();
            return new Uri(host.Urls.First());
        }
        catch (Exception fault) when (fault is IOException or SocketException or InvalidOperationException)
        {
            throw CannotListen(endPoint, fault);
        }
    }

    public async ValueTask DisposeAsync()
    {
        using var limit = new CancellationTokenSource(StopLimit);
        await host.StopAsync(limit.Token);
        await host.DisposeAsync();
    }

    void Configure(ListenOptions listen, ServerCertificate? certificate)
    {
        listen.Protocols = HttpProtocols.Http1;
        listen.Use(next => connection => Admit(connection, next));
        if (certificate is var (own, chain))
            listen.UseHttps(new HttpsConnectionAdapterOptions { ServerCertificate = own, ServerCertificateChain = chain });
    }

    /// <summary>
    /// Closes a connection at once when it would pass a limit, before its TLS handshake. Kestrel's accept loop has already taken its
    /// descriptor, which the limits and <see cref="AcceptGate"/> leave room for: a process that runs out of them ends. When all places
    /// are held, a connection takes that of the one that has waited longest for a request of its own. One that has not brought a whole
    /// request's headers, the TLS handshake included, within the header time from its accept is closed: Kestrel's own header time starts
    /// only at the first byte.
    /// </summary>
    async Task Admit(ConnectionContext connection, ConnectionDelegate next)
    {
        using var place = connections.TryTake(NetworkOf((connection.RemoteEndPoint as IPEndPoint)?.Address), connection.Abort);
        if (place is null)
            return;
        connection.Features.Set(place);
        using var deadline = new CancellationTokenSource(headerTime);
        await using var onDeadline = deadline.Token.Register(() =>
        {
            if (place.IsNew)
                connection.Abort();
        });
        await next(connection);
    }

    /// <summary>The default lifetime swallows Ctrl+C and SIGTERM, which belong to the program around the server.</summary>
    sealed class NoSignals : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
