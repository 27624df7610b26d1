using System.Net;
using System.Net.Sockets;

namespace Velquorin.Piloting;

/// <summary>Stands between one device and the server, so that a journey can cut that device off and plug it in again.</summary>
public sealed class Cable : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Uri server;
    CancellationTokenSource plugged = new();

    public Cable(string serverAddress)
    {
        server = new Uri(serverAddress);
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    /// <summary>The address to give the device as its server.</summary>
    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>Breaks every connection, and each new one until <see cref="PlugIn"/>.</summary>
    public void Cut() => plugged.Cancel();

    public void PlugIn() => plugged = new CancellationTokenSource();

    public void Dispose()
    {
        Cut();
        listener.Dispose();
    }

    async Task AcceptAll()
    {
        while (true)
            _ = Carry(await listener.AcceptTcpClientAsync(), plugged.Token);
    }

    async Task Carry(TcpClient accepted, CancellationToken cut)
    {
        using var near = accepted;
        using var far = new TcpClient();
        near.NoDelay = far.NoDelay = true;
        await far.ConnectAsync(server.Host, server.Port, cut);
        await Task.WhenAny(near.GetStream().CopyToAsync(far.GetStream(), cut), far.GetStream().CopyToAsync(near.GetStream(), cut));
    }
}
