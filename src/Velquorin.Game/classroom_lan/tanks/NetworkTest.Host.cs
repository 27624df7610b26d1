/*
 * Runs the authoritative side of the game: it admits and dismisses clients, applies their keys,
 * spawns objects and moves the rounds from Over to Preparing to Running and back. OnStartGame
 * clears the arena and asks every client to get ready; StartRoundIfReady spawns the tanks once all
 * have answered, and EndRoundIfDecided closes the round when one tank is left. Both checks test
 * the round first, so they can be called after any change to the players or tanks. Changes are
 * made locally before the clients are told.
 */
using static Velquorin.Engine.DatagramChannel;
using static Velquorin.Game.NetCommandType;

namespace Velquorin.Game;

// The host: who is in the game, the rounds, and what a client may ask for.
sealed partial class NetworkTest
{
    /// <summary>
    /// Holds the ids that have answered in this preparation. It may be compared with Players at any
    /// time, because Dismiss removes leavers from both.
    /// </summary>
    readonly HashSet<int> playerReadyForNewRound = [];
    Round round;

    enum Round
    {
        Over,
        Preparing,
        Running,
    }

    IEnumerable<int> Clients => Players.Where(playerId => playerId != serverPlayerId);

    public void SpawnServerPlayer() => SpawnNewPlayer(serverPlayerId);

    public void SpawnNewPlayer(int playerId)
    {
        var (pos, rot) = Arena.spawnPos[playerId];
        // Create returns null when the player already has a tank, and then nothing is sent.
        if (!isServer || Create(new SpawnInfo(playerId, playerId, playerPrefabName, pos, rot)) is null)
            return;
        SendToClients(Unreliable, NetCommandType.SpawnNewPlayer, playerId, playerId, playerPrefabName, pos, rot);
        SendToClients(Reliable, SyncPosition, playerId, pos, rot, 0f);
    }

    public NetObject? SpawnObject(string prefabName, Vector3 pos, Quaternion rot, int playerId, float speed)
    {
        // Shell ids count up from LastPlayer, so the first is 4 and none can meet a tank's id. A
        // client does not use up a number, because isServer is tested first.
        if (!isServer || Create(new SpawnInfo(++networkObjIdMax, playerId, prefabName, pos, rot, speed)) is not { } body)
            return null;
        SendToClients(Unreliable, NetCommandType.SpawnObject, body.objectId, playerId, prefabName, pos, rot, speed);
        return body;
    }

    void OnSpawnBullet(string prefabName, (Vector3 Position, Quaternion Rotation) shotPos, float force, int playerId) =>
        SpawnObject(prefabName, shotPos.Position, shotPos.Rotation, playerId, force);

    void OnSpawnNewObject(string prefabName, Vector3 pos, Quaternion rot, int playerId) => SpawnObject(prefabName, pos, rot, playerId, 0);

    void OnCreateHost()
    {
        // The caller must have set isServer before raising the event.
        if (!isServer)
            return;
        // The old host is disposed of first, so that it no longer holds the port that is opened
        // next.
        host?.Dispose();
        host = DatagramHost.Open(Lan.Port, MostConnections);
        if (host is null)
        {
            // Without a port this device is no host, and the flag must not stay set.
            isServer = false;
            hint.OpenHintText(Lan.PortTaken, true);
            return;
        }
        myLocalPlayerId = serverPlayerId;
        Players.Add(serverPlayerId);
        EventManager.ExecuteEvent(PlayerJoined, 0);
    }

    // A fourth client gets an id beyond the players', and is sent away: its device tells it that the game is full.
    void ReceiveAsHost(DatagramEvent happening)
    {
        switch (happening)
        {
            case DatagramEvent.Connected(<= LastPlayer and var playerId):
                Admit(playerId);
                break;
            case DatagramEvent.Connected(var beyond):
                host!.Disconnect(beyond);
                break;
            // Connections beyond LastPlayer match neither this case nor the next, so one that was
            // sent away is not dismissed as a player.
            case DatagramEvent.Disconnected(<= LastPlayer and var playerId, _):
                Dismiss(playerId);
                break;
            case DatagramEvent.Received(<= LastPlayer and var playerId, var channel, var message):
                MessageReader.Handle(message, (name, reader) => ReadFromClient(playerId, channel, name, reader));
                break;
        }
    }

    void Admit(int playerId)
    {
        // The newcomer is added first, so the count, the mask and the message below include it.
        Players.Add(playerId);
        connectionCount = Clients.Count();
        EventManager.ExecuteEvent(PlayerJoined, connectionCount);

        // The count alone would not say which ids are in use, so one bit for each follows it.
        SendToClients(Reliable, PlayerJoined, connectionCount, Players.Sum(id => 1 << id));
        SendNetworkEvent(playerId, Reliable, AssignPlayerId, playerId);
        // The round now waits for the newcomer too. Without this message it would never answer,
        // and the round could not start.
        if (round == Round.Preparing)
            SendNetworkEvent(playerId, Reliable, PrepareForNewRound);
    }

    void Dismiss(int playerId)
    {
        // Once removed, the leaver is no longer among those that SendToClients reaches.
        Players.Remove(playerId);
        playerReadyForNewRound.Remove(playerId);
        connectionCount = Clients.Count();
        DestroyLocalInstanceOfNetworkObject(playerId);
        SendToClients(Reliable, PlayerLeaveGame, playerId, "");
        EventManager.ExecuteEvent(PlayerLeaveGame, playerId);
        // A leaver may have owned the second last tank, or have been the only one not yet ready,
        // so both checks are needed.
        EndRoundIfDecided();
        StartRoundIfReady();
    }

    void ReadFromClient(int playerId, DatagramChannel channel, string name, MessageReader reader)
    {
        switch (name)
        {
            case KeyDown or KeyUp:
                var key = ReadKey(reader);
                // The id comes from the connection, so a client steers only its own tank. The
                // relay also goes back to the sender, whose own tank moves only then. No tank
                // means no relay.
                if (ApplyKey(playerId, name, key) is { } tank && (name, key) != (KeyUp, J_BUTTON))
                    RelayKey(tank, Reliable, name, key);
                break;
            case InputAxis:
                // Any id other than the sender's own is outside this range.
                var (ownTank, axis) = (reader.Int(playerId, playerId), ReadAxis(reader));
                ApplyAxis(ownTank, axis);
                SendNetworkEvent(playerId, channel, InputAxis, ownTank, axis);
                break;
            case ReadyForNewRound:
                playerReadyForNewRound.Add(playerId);
                StartRoundIfReady();
                break;
        }
    }

    void RelayKey(NetObject tank, DatagramChannel channel, string message, string key)
    {
        // The host's place and rotation go ahead of the key, so that the copies start the new
        // movement from there.
        SendToClients(Reliable, SyncPosition, tank.objectId, tank.position, tank.rotation);
        SendToClients(channel, message, tank.objectId, key);
    }

    void OnStartGame()
    {
        if (!isServer)
            return;
        DestroyAllNetworkObjects();
        round = Round.Preparing;
        playerReadyForNewRound.Clear();
        // The host sends itself no message, so it is marked as ready here.
        playerReadyForNewRound.Add(serverPlayerId);
        EventManager.ExecuteEvent(StartNewRound, connectionCount);
        SendToClients(Reliable, PrepareForNewRound);
        // With no clients there is no answer to wait for, and the round starts at once.
        StartRoundIfReady();
    }

    void StartRoundIfReady()
    {
        if (round != Round.Preparing || !Players.IsSubsetOf(playerReadyForNewRound))
            return;
        round = Round.Running;
        EventManager.ExecuteEvent(StartNewRound, connectionCount);
        foreach (var playerId in Players)
        {
            SpawnNewPlayer(playerId);
            if (playerId != serverPlayerId)
                SendNetworkEvent(playerId, Reliable, StartNewRound, connectionCount);
        }
        // The check waits until all tanks exist, since after the first spawn a single tank would
        // look like the winner. A host without clients wins immediately.
        EndRoundIfDecided();
    }

    void OnPlayerBeHit(int playerId, int remainHp, int shooter) => SendToClients(Reliable, PlayerBeHit, playerId, remainHp, shooter);

    void OnPlayerKilledOnServer(int killed, int shooter)
    {
        // A second report for a tank that is already gone stops here.
        if (!IsPlayerId(killed))
            return;
        // The tank must leave the list before the check below, which counts those that remain:
        // with two tanks, this kill decides the round.
        DestroyLocalInstanceOfNetworkObject(killed);
        EventManager.ExecuteEvent(LanEvent.ChangeUIPlayerKilled, killed);
        SendToClients(Reliable, PlayerKilled, killed);
        EndRoundIfDecided();
    }

    void EndRoundIfDecided()
    {
        if (round == Round.Running && GetWinner() != Nobody)
            OnEndRound();
    }

    void OnEndRound()
    {
        // The round is over before anyone hears of it, so a check set off by a listener cannot end
        // it twice.
        round = Round.Over;
        EventManager.ExecuteEvent(EndRound);
        SendToClients(Reliable, EndRound);
    }

    void SendToClients(DatagramChannel channel, string eventName, params ReadOnlySpan<object> values)
    {
        foreach (var playerId in Clients)
            SendNetworkEvent(playerId, channel, eventName, values);
    }
}
