using static Velquorin.Game.NetCommandType;

namespace Velquorin.Game;

/// <summary>
/// The tank game for up to four devices. The host owns every tank and shell, judges the hits and runs the rounds; a client sends
/// its keys and mirrors what it is told. A client's player id is its connection id on the host.
/// </summary>
sealed partial class NetworkTest : BusListener
{
    public const int maxPlayers = 4;
    public const int LastPlayer = maxPlayers - 1;
    public const string NoReport = "Empty";
    public const string GameIsFull = "Could not join: the game is full.";

    const int serverPlayerId = 0;
    const int Nobody = -1;
    const int MostConnections = 10;

    /// <summary>The address of the host to join.</summary>
    public string HOST_IP = Lan.Loopback;
    public HintPanel hint = null!;

    readonly MessageWriter writer = new();
    DatagramHost? host;
    int connectionId = Nobody;

    public static bool isServer { get; set; }

    /// <summary>The number of clients in the game.</summary>
    public static int connectionCount { get; private set; }

    /// <summary>The ids of all who are in the game, the host among them. A leaver can leave a gap.</summary>
    public SortedSet<int> Players { get; } = [];

    public int myLocalPlayerId { get; private set; } = Nobody;

    /// <summary>The last hit or kill that a client was told of.</summary>
    public string onguiMsg { get; private set; } = NoReport;

    protected override void OnCreated()
    {
        Listen(LanEvent.CreateHost, OnCreateHost);
        Listen(LanEvent.StartGame, OnStartGame);
        Listen(LanEvent.JoinGame, OnJoinGame);
        Listen(LanEvent.LeaveGame, OnLeaveGame);
        Listen<string>(KeyDown, key => OnKey(KeyDown, key));
        Listen<string>(KeyUp, key => OnKey(KeyUp, key));
        Listen<string, (Vector3, Quaternion), float, int>(LanEvent.SpawnBullet, OnSpawnBullet);
        Listen<string, Vector3, Quaternion, int>(LanEvent.SpawnNewObject, OnSpawnNewObject);
        Listen<int>(DestroyObject, OnDestroyObject);
        Listen<int, int>(LanEvent.PlayerKilledOnServer, OnPlayerKilledOnServer);
        Listen<int, int, int>(PlayerBeHit, OnPlayerBeHit);
    }

    protected override void OnStart() => Music.Play(Tunes.Adventure);

    protected override void OnUpdate()
    {
        if (host is not null && host.TryReceive(out var happening))
        {
            if (isServer)
                ReceiveAsHost(happening);
            else
                ReceiveAsClient(happening);
        }
        if (host is not null && !isServer)
            CheckConnectionKeys();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Close();
    }

    // Nothing explodes here: this also runs when the scene is about to be left.
    void OnLeaveGame()
    {
        foreach (var body in networkObjList.Values)
            body.Node.Destroy();
        networkObjList.Clear();
        Players.Clear();
        playerReadyForNewRound.Clear();
        (round, myLocalPlayerId, connectionCount, onguiMsg) = (Round.Over, Nobody, 0, NoReport);
        if (isServer)
            Close();
        else
            host?.Disconnect(connectionId);
        connectionId = Nobody;
    }

    void Close()
    {
        host?.Dispose();
        host = null;
        (isServer, connectionCount) = (false, 0);
    }

    void OnKey(string message, string key)
    {
        if (!isServer)
            SendNetworkEvent(connectionId, DatagramChannel.Unreliable, message, key);
        else if (ApplyKey(serverPlayerId, message, key) is { } tank && key != J_BUTTON)
            RelayKey(tank, DatagramChannel.Unreliable, message, key);
    }

    /// <summary>Hands a key's press or release to an object, and returns that object if it is known.</summary>
    NetObject? ApplyKey(int objId, string message, string key)
    {
        if (networkObjList.GetValueOrDefault(objId) is not { } body)
            return null;
        if (key == J_BUTTON)
            EventManager.ExecuteEvent(body.Node, message == KeyDown ? LanEvent.Charge : LanEvent.Shoot);
        else
            EventManager.ExecuteEvent(body.Node, message, key);
        return body;
    }

    void ApplyAxis(int objId, Vector2 axis)
    {
        if (networkObjList.TryGetValue(objId, out var body))
            EventManager.ExecuteEvent(body.Node, LanEvent.Move, axis);
    }

    static string ReadKey(MessageReader reader)
    {
        var key = reader.Text();
        MessageReader.Require(InputList.Keys.Any(known => known.ToString() == key), "not a key of the game");
        return key;
    }

    static Vector2 ReadAxis(MessageReader reader) => reader.Vector2(reach: 1);

    void SendNetworkEvent(int connection, DatagramChannel channel, string eventName, params ReadOnlySpan<object> values) =>
        host?.Send(connection, channel, writer.Write(eventName, values));
}
