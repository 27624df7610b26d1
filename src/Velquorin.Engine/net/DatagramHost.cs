using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using LiteNetLib;

namespace Velquorin.Engine;

/// <summary>
/// A UDP port with connections to other devices, each known by the lowest id from 1 that was free. Its owner polls it on the main
/// thread, and an id changes hands only as the events are taken. A send that cannot be made is dropped silently.
/// </summary>
public sealed class DatagramHost : IDisposable
{
    /// <summary>In bytes; longer messages are dropped, and so are empty ones.</summary>
    public const int LongestMessage = 1024;

    const string ConnectionKey = "Velquorin";
    const int LongestBacklog = 8192;

    readonly NetManager manager;
    readonly ConcurrentQueue<Func<DatagramEvent?>> backlog = new();
    readonly Dictionary<int, NetPeer> peers = [];
    readonly int maxConnections;
    bool open;

    static DatagramHost() => NetDebug.Logger = new LibraryLog();

    DatagramHost(int maxConnections)
    {
        this.maxConnections = maxConnections;
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.PeerConnectedEvent += peer => backlog.Enqueue(() => new DatagramEvent.Connected(IdOf(peer) ?? Register(peer)));
        listener.PeerDisconnectedEvent += (peer, info) => backlog.Enqueue(() => Release(peer, info.Reason));
        listener.NetworkReceiveEvent += (peer, reader, _, method) => Take(peer, reader, method);

        // Handshakes are answered on the library's threads, so that a slow frame refuses nobody.
        manager = new NetManager(listener) { UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false, MaxFragmentsCount = 4 };
    }

    public int Port => manager.LocalPort;

    /// <summary>Opens a port; null when it is taken. By default it is any free one, and accepts nobody.</summary>
    public static DatagramHost? Open(int port = 0, int maxConnections = 0)
    {
        var host = new DatagramHost(maxConnections);
        host.open = host.manager.Start(port);
        if (!host.open)
            return null;
        MainThread.OpenLinks++;
        return host;
    }

    /// <summary>Starts to connect and returns the connection's id, or −1. A connect or a disconnect event follows.</summary>
    public int Connect(IPAddress address, int port) =>
        manager.Connect(new IPEndPoint(address, port), ConnectionKey) is { } peer ? IdOf(peer) ?? Register(peer) : -1;

    public void Send(int connection, DatagramChannel channel, ReadOnlySpan<byte> message)
    {
        // The library packs reliable messages together, and its receiver discards whatever follows an empty one in a packet.
        if (!peers.TryGetValue(connection, out var peer) || message.Length is 0 or > LongestMessage)
            return;
        var method = channel == DatagramChannel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
        if (method == DeliveryMethod.Unreliable && message.Length > peer.GetMaxSinglePacketSize(method))
            return;
        peer.Send(message, method);
        manager.TriggerUpdate();
    }

    /// <summary>The latest measure of a connection's round trip, in seconds; 0 for a connection that is not open.</summary>
    public double RoundTrip(int connection) => peers.TryGetValue(connection, out var peer) ? peer.RoundTripTime / 1000.0 : 0;

    /// <summary>Closes a connection; both ends get its disconnect event.</summary>
    public void Disconnect(int connection) => peers.GetValueOrDefault(connection)?.Disconnect();

    /// <summary>Takes the oldest event, if there is one.</summary>
    public bool TryReceive([NotNullWhen(true)] out DatagramEvent? happening)
    {
        happening = null;
        while (happening is null && open && backlog.TryDequeue(out var resolve))
            happening = resolve();
        return happening is not null;
    }

    /// <summary>Tells the other ends and closes the port.</summary>
    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        peers.Clear();
        manager.Stop(sendDisconnectMessages: true);
        MainThread.OpenLinks--;
    }

    void Admit(ConnectionRequest request)
    {
        if (manager.ConnectedPeersCount < maxConnections)
            request.AcceptIfKey(ConnectionKey);
        else
            request.Reject();
    }

    void Take(NetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (reader.AvailableBytes > LongestMessage || backlog.Count > LongestBacklog)
            return;
        var message = reader.GetRemainingBytes();
        var channel = method == DeliveryMethod.Unreliable ? DatagramChannel.Unreliable : DatagramChannel.Reliable;
        backlog.Enqueue(() => IdOf(peer) is { } id ? new DatagramEvent.Received(id, channel, message) : null);
    }

    // Peers compare equal by address, but a device that comes back from the same address is a new connection.
    int? IdOf(NetPeer peer) => peers.Where(entry => ReferenceEquals(entry.Value, peer)).Select(entry => (int?)entry.Key).FirstOrDefault();

    int Register(NetPeer peer)
    {
        var id = Enumerable.Range(1, peers.Count + 1).First(candidate => !peers.ContainsKey(candidate));
        peers[id] = peer;
        return id;
    }

    DatagramEvent.Disconnected? Release(NetPeer peer, DisconnectReason reason)
    {
        if (IdOf(peer) is not { } id)
            return null;
        peers.Remove(id);
        var closed = reason
            is DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled or DisconnectReason.ConnectionRejected;
        return new DatagramEvent.Disconnected(id, Lost: !closed);
    }

    /// <summary>Keeps the library's complaints off standard output.</summary>
    sealed class LibraryLog : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) => Log.Debug($"{str} {string.Join(' ', args)}");
    }
}
