/*
 * Owns the datagram host and drains it on each update, handing what arrives to the teacher's or
 * the pupil's handler as isServer, set at creation, decides. Both ends send through one writer and
 * one reliable channel. OnCreated publishes the component as instance, and its destruction closes
 * the port.
 */
namespace Velquorin.Game;

/// <summary>The quiz's transport: it sends named messages, and turns those that arrive into bus events.</summary>
sealed partial class NetworkEventManager : Component
{
    public const int maxPlayers = 50;

    public HintPanel? HintCon;

    readonly MessageWriter writer = new();
    DatagramHost? host;
    bool isNormallyDisconnected;

    public static NetworkEventManager instance { get; private set; } = null!;

    /// <summary>True on the teacher's device.</summary>
    public bool isServer { get; init; }

    public static bool isValidIP(string ipString) => Lan.ReadAddress(ipString) is not null;

    /// <summary>Closes the port, and with it every connection.</summary>
    public void ShutdownServer()
    {
        // Set before the port closes, so that the pupil's handler ignores the end of a connection
        // and does not start to rejoin.
        isNormallyDisconnected = true;
        host?.Dispose();
        host = null;
    }

    protected override void OnCreated()
    {
        instance = this;
        UpdateConnectionCount();
    }

    protected override void OnUpdate()
    {
        // A handler may close or replace the host, so it is tested before each event.
        while (host is not null && host.TryReceive(out var happening))
        {
            if (isServer)
                ReceiveAsServer(happening);
            else
                ReceiveAsClient(happening);
        }
    }

    protected override void OnDestroyed() => ShutdownServer();

    void SendNetworkEventReliable(int connection, string eventName, params ReadOnlySpan<object> values) =>
        host?.Send(connection, DatagramChannel.Reliable, writer.Write(eventName, values));

    void OpenWaitButton(string _test, bool _On, bool _button)
    {
        if (_On)
            HintCon?.OpenHintText(_test, _button);
        else
            HintCon?.ClosePanel();
    }
}
