using System.Globalization;
using System.Security.Cryptography;

namespace Velquorin.Game;

// The teacher's end: the slots of the class, and what pupils may send.
sealed partial class NetworkEventManager
{
    public const int LongestName = 32;
    public const int FreeSlot = -1;

    /// <summary>Marks a slot that is kept for a pupil whose connection was lost.</summary>
    public const int HeldSlot = -2;

    const int NoPlayer = -1;
    const float HoldSeconds = 10;

    /// <summary>
    /// Connections beyond the slots, so that in a full class a device whose program was ended and started again can still reach the
    /// teacher and win its slot back before the old connection is seen to be lost. Those that win nothing are closed.
    /// </summary>
    const int SpareConnections = 10;

    /// <summary>How long a connection that was given no slot may take to win one back; then it is closed.</summary>
    const float ClaimSeconds = 5;

    /// <summary>What a pupil that sends no key presents: it never wins a held slot back.</summary>
    const int NoKey = 0;

    /// <summary>A setting for fewer slots than <see cref="maxPlayers"/>, with which a journey fills a class quickly.</summary>
    public const string SeatsSetting = "classroomSeats";

    /// <summary>The connection of every player number, or <see cref="FreeSlot"/> or <see cref="HeldSlot"/>.</summary>
    public readonly Dictionary<int, int> connectionDict = Enumerable.Range(1, Seats).ToDictionary(player => player, _ => FreeSlot);

    /// <summary>The connections whose pupil has given a name, and so has settled in a slot.</summary>
    readonly HashSet<int> introduced = [];
    readonly Dictionary<int, RunningRoutine> holds = [];

    /// <summary>The latest turn of each connection that came with no slot free; an id that is given out again gets a new one.</summary>
    readonly Dictionary<int, int> claimTurns = [];
    int lastClaimTurn;

    /// <summary>
    /// The key of every slot that has been given out. It goes to the pupil with the slot's number, and the pupil shows it again with
    /// its name, so that a held slot goes back to the device that held it and to no other.
    /// </summary>
    readonly Dictionary<int, int> slotKeys = [];

    static int Seats => Settings.GetInt(SeatsSetting) is > 0 and < maxPlayers and var seats ? seats : maxPlayers;

    /// <summary>The slots that are occupied or held.</summary>
    public static int connectionCount { get; private set; }

    public void CreateServer()
    {
        host = DatagramHost.Open(Lan.Port, maxPlayers + SpareConnections);
        if (host is null)
            OpenWaitButton(Lan.PortTaken, true, true);
        else
            Log.Debug($"已创建服务器，HostId：{host.Port}");
    }

    public void SendNetworkEventToClients(string eventName, params ReadOnlySpan<object> values)
    {
        foreach (var connection in connectionDict.Values.Where(connection => connection > 0))
            SendNetworkEventReliable(connection, eventName, values);
    }

    /// <summary>The latest round trip of a pupil's connection, in seconds.</summary>
    public double RoundTrip(int connection) => host?.RoundTrip(connection) ?? 0;

    public void SendNetworkEventToClient(int connection, string eventName, params ReadOnlySpan<object> values) =>
        SendNetworkEventReliable(connection, eventName, values);

    void ReceiveAsServer(DatagramEvent happening)
    {
        switch (happening)
        {
            case DatagramEvent.Connected(var connection):
                // With every slot taken, only a pupil who comes back to a held one can stay; their name message will tell.
                var player = GetFirstOpenPlayerId();
                if (player != NoPlayer)
                    slotKeys[player] = NewKey();
                Offer(connection, player);
                break;
            case DatagramEvent.Disconnected(var connection, var lost):
                Unseat(connection, lost);
                break;
            case DatagramEvent.Received(var connection, _, var message):
                MessageReader.Handle(message, (name, reader) => ReadFromPupil(connection, name, reader));
                break;
        }
    }

    void ReadFromPupil(int connection, string name, MessageReader reader)
    {
        switch (name)
        {
            case NetCommandType.NetworkEventSendName:
                // A pupil of an earlier version sends no key.
                Seat(connection, reader.Text(), reader.Int(), reader.HasMore ? reader.Int() : NoKey);
                break;
            case NetCommandType.NetworkEventSendAnswer when introduced.Contains(connection):
                EventManager.ExecuteEvent(LanEvent.ReceiveAnswer, connection, reader.Double(), reader.Double(0, TimeSpan.SecondsPerDay));
                break;
            case NetCommandType.ClientRequestDisconnect:
                Unseat(connection, lost: false);
                host!.Disconnect(connection);
                break;
        }
    }

    void Seat(int connection, string userName, int claimed, int key)
    {
        var player = PlayerOf(connection);
        if (introduced.Add(connection) && claimed != player)
        {
            if (MayClaim(claimed, key))
            {
                var occupant = connectionDict[claimed];
                var wasRefused = player == NoPlayer;
                SetSlot(player, FreeSlot);

                // Devices that come back together, as after the teacher's program was started again, may each be offered the slot
                // that another claims: one whose owner has not yet given its name moves to the claimer's, under a new key, since the
                // claimer has seen the key that came with it.
                if (IsOffered(occupant))
                {
                    if (player != NoPlayer)
                        slotKeys[player] = NewKey();
                    Offer(occupant, player);
                }
                else
                    LetGo(occupant);
                player = claimed;
                SetSlot(player, connection);
                slotKeys[player] = key;

                // It was told that no slot was free, and would take a later close of the quiz for that refusal.
                if (wasRefused)
                    SendNetworkEventReliable(connection, NetCommandType.AssignPlayerId, player, key);
            }
            else if (player != NoPlayer)
            {
                // It keeps the slot that it was given, and is told so again, since it asked for another.
                SendNetworkEventReliable(connection, NetCommandType.AssignPlayerId, player, slotKeys[player]);
            }
        }
        if (player == NoPlayer)
        {
            host!.Disconnect(connection);
            return;
        }
        EventManager.ExecuteEvent(LanEvent.ReceiveUserName, player, ShownName(userName), connection);
    }

    /// <summary>Without control and format characters, which could hide a name or turn the row around.</summary>
    static string ShownName(string userName) => string.Concat(userName.EnumerateRunes()
        .Where(rune => System.Text.Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format))
        .Take(LongestName));

    /// <summary>
    /// A free slot goes to whoever asks, and so does one only offered so far; a held one only to the device that shows its key, and so
    /// does one that is still open on a connection which that device has left behind, as when its program was ended and started again.
    /// </summary>
    bool MayClaim(int claimed, int key) => connectionDict.TryGetValue(claimed, out var entry)
        && (entry == FreeSlot || IsOffered(entry) || (key != NoKey && slotKeys.GetValueOrDefault(claimed) == key));

    bool IsOffered(int entry) => entry > 0 && !introduced.Contains(entry);

    /// <summary>Gives a connection a slot, or tells it that none is free and closes it unless it wins one back soon.</summary>
    void Offer(int connection, int player)
    {
        SetSlot(player, connection);
        SendNetworkEventReliable(connection, NetCommandType.AssignPlayerId, player, player == NoPlayer ? NoKey : slotKeys[player]);
        if (player == NoPlayer)
            StartRoutine(CloseUnlessSeated(connection, claimTurns[connection] = ++lastClaimTurn));
    }

    /// <summary>Closes the connection that a slot's device has left behind, if there is one, without freeing the slot.</summary>
    void LetGo(int connection)
    {
        if (connection <= 0)
            return;
        introduced.Remove(connection);
        host!.Disconnect(connection);
    }

    static int NewKey()
    {
        int key;
        do
            key = RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
        while (key == NoKey);
        return key;
    }

    void Unseat(int connection, bool lost)
    {
        var player = PlayerOf(connection);
        var wasIntroduced = introduced.Remove(connection);
        if (player == NoPlayer)
            return;
        if (lost && wasIntroduced)
        {
            SetSlot(player, HeldSlot);
            holds.GetValueOrDefault(player)?.Stop();
            holds[player] = StartRoutine(WaitForReconnection(player));
        }
        else
        {
            Free(player);
        }
    }

    Routine CloseUnlessSeated(int connection, int turn)
    {
        yield return Lan.RealSeconds(ClaimSeconds);
        if (claimTurns.GetValueOrDefault(connection) == turn && PlayerOf(connection) == NoPlayer)
            host?.Disconnect(connection);
    }

    Routine WaitForReconnection(int playerId)
    {
        yield return Lan.RealSeconds(HoldSeconds);
        if (connectionDict[playerId] != HeldSlot)
            yield break;
        Log.Debug($"{playerId}没有重新连接，停止等待");
        Free(playerId);
    }

    void Free(int player)
    {
        SetSlot(player, FreeSlot);
        EventManager.ExecuteEvent(NetCommandType.PlayerLeaveGame, player);
    }

    void SetSlot(int player, int entry)
    {
        if (player != NoPlayer)
            connectionDict[player] = entry;
        UpdateConnectionCount();
    }

    int PlayerOf(int entry) => EventManager.GetKeyByValue(connectionDict, entry, out var player) ? player : NoPlayer;

    int GetFirstOpenPlayerId() => PlayerOf(FreeSlot);

    void UpdateConnectionCount() => connectionCount = connectionDict.Values.Count(entry => entry != FreeSlot);
}
