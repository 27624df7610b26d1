/*
 * Joins a host and repeats its reports on this device's copies of the tanks and shells. OnUpdate
 * passes at most one network event a frame to ReceiveAsClient, which drops those of other
 * connections and hands messages to ReadFromHost. That method picks a case by the message's name
 * and reads the values in the order in which the host wrote them. The cases update Players,
 * connectionCount and networkObjList, which the class's other parts share, and raise events for
 * the rest of the game.
 */
using static Velquorin.Game.NetCommandType;

namespace Velquorin.Game;

// A client: joining, and mirroring what the host reports.
sealed partial class NetworkTest
{
    void OnJoinGame() => Join(HOST_IP);

    void Join(string address)
    {
        // Closing first drops any old connection and sets isServer to false, so that OnUpdate
        // treats what arrives as a client's events.
        Close();
        host = DatagramHost.Open();
        connectionId = Lan.Connect(host, address);
    }

    /// <summary>X drops the connection, and C then joins a host on this very device.</summary>
    void CheckConnectionKeys()
    {
        if (Input.Pressed(Key.C) && connectionId == Nobody)
            Join(Lan.Loopback);
        else if (Input.Pressed(Key.X) && connectionId != Nobody)
            EventManager.ExecuteEvent(LanEvent.LeaveGame);
    }

    void ReceiveAsClient(DatagramEvent happening)
    {
        // After leaving, connectionId is Nobody, so late events of the old connection end here.
        if (happening.Connection != connectionId)
            return;
        if (happening is DatagramEvent.Received received)
        {
            MessageReader.Handle(received.Message, ReadFromHost);
        }
        else if (happening is DatagramEvent.Disconnected(_, var lost))
        {
            // A host that closes the connection before it has given a player id has no place for another tank.
            var why = myLocalPlayerId != Nobody ? "The host has gone." : lost ? "Could not join a game at that address." : GameIsFull;
            // The reason has to be worked out before this event, because OnLeaveGame resets
            // myLocalPlayerId.
            EventManager.ExecuteEvent(LanEvent.LeaveGame);
            hint.OpenHintText(why, true);
        }
    }

    void ReadFromHost(string name, MessageReader reader)
    {
        switch (name)
        {
            case PlayerJoined:
                ReadPlayers(reader);
                break;
            case AssignPlayerId:
                // The range leaves out 0, the host's own id. Create compares this id with that of
                // a new tank to choose the one the camera follows, so it must be known before the
                // tank arrives.
                myLocalPlayerId = reader.Int(serverPlayerId + 1, LastPlayer);
                EventManager.ExecuteEvent(PlayerJoined, connectionCount);
                break;
            case PlayerLeaveGame:
                Forget(reader.Int(serverPlayerId + 1, LastPlayer));
                break;
            case KeyDown or KeyUp:
                // Arguments are evaluated from left to right, so the id is read before the key, as
                // RelayKey writes them.
                ApplyKey(reader.Int(), name, ReadKey(reader));
                break;
            case InputAxis:
                ApplyAxis(reader.Int(), ReadAxis(reader));
                break;
            case SyncPosition:
                MirrorPosition(SyncPositionInfo.Read(reader));
                break;
            case NetCommandType.SpawnNewPlayer or NetCommandType.SpawnObject:
                // Only SpawnObject carries a speed; a new tank starts with 0.
                MirrorSpawn(SpawnInfo.Read(reader, withSpeed: name == NetCommandType.SpawnObject));
                break;
            case PlayerBeHit:
                MirrorHit(HitInfo.Read(reader));
                break;
            case PlayerKilled:
                MirrorKill(reader.Int(serverPlayerId, LastPlayer));
                break;
            case DestroyObject:
                DestroyLocalInstanceOfNetworkObject(reader.Int());
                break;
            case PrepareForNewRound:
                // The old tanks must go before this device reports that it is ready: the new ones
                // use the same ids, and Create refuses an id that is taken. The host waits for
                // this answer from every player.
                DestroyAllNetworkObjects();
                onguiMsg = NoReport;
                SendNetworkEvent(connectionId, DatagramChannel.Reliable, ReadyForNewRound);
                break;
            case StartNewRound:
                connectionCount = reader.Int(0, LastPlayer);
                EventManager.ExecuteEvent(StartNewRound, connectionCount);
                break;
            case EndRound:
                // The winner's tank stays, as on the host, until the next round is prepared.
                EventManager.ExecuteEvent(EndRound);
                break;
        }
    }

    void ReadPlayers(MessageReader reader)
    {
        var count = reader.Int(0, LastPlayer);
        // Bit n stands for id n: 11 is 1 + 2 + 8, so ids 0, 1 and 3 are in use. Without a mask the
        // ids are taken to have no gap: a count of 2 gives 7, which is ids 0, 1 and 2.
        var inUse = reader.HasMore ? reader.Int() : (1 << (count + 1)) - 1;
        connectionCount = count;
        Players.Clear();
        Players.UnionWith(Enumerable.Range(0, maxPlayers).Where(playerId => (inUse & (1 << playerId)) != 0));
        EventManager.ExecuteEvent(PlayerJoined, count);
    }

    void Forget(int playerId)
    {
        // The id goes first, so that the count below no longer includes it.
        Players.Remove(playerId);
        connectionCount = Clients.Count();
        DestroyLocalInstanceOfNetworkObject(playerId);
        EventManager.ExecuteEvent(PlayerLeaveGame, playerId);
    }

    void MirrorPosition(SyncPositionInfo sync)
    {
        if (networkObjList.TryGetValue(sync.objId, out var body))
            EventManager.ExecuteEvent(body.Node, SyncPosition, sync.pos, sync.rot);
    }

    // The release of the fire key is not relayed; the shell itself ends its shooter's charging.
    void MirrorSpawn(SpawnInfo spawn)
    {
        // Create returns null for an id that is already known, so a repeated spawn does not end a
        // later charge. ApplyKey turns this release into a Shoot event, which makes no second
        // shell on a client.
        if (Create(spawn) is NetBullet)
            ApplyKey(spawn.playerId, KeyUp, J_BUTTON);
    }

    void MirrorHit(HitInfo hit)
    {
        var playerId = hit.playerBeHitId;
        var known = networkObjList.TryGetValue(playerId, out var tank);
        onguiMsg = $"PlayerBeHit:{playerId}, ObjectId:{GetPlayerIdOfObj(playerId)}, RemainHp:{hit.remainHp},Contains:{known}";
        // HitInfo.Read keeps the shooter's id from 0 to 3, which fits the four entries of
        // materials.
        if (tank is not null)
            EventManager.ExecuteEvent(tank.Node, LanEvent.SetHpAndPlayHitEffect, hit.remainHp, materials[hit.hitByPlayerId]);
    }

    void MirrorKill(int playerId)
    {
        // The text is built before the tank is removed, since both lookups search networkObjList
        // and would then report −1 and False.
        onguiMsg = $"PlayerKilled：{GetPlayerIdOfObj(playerId)}, Contains:{IsPlayerId(playerId)}";
        DestroyLocalInstanceOfNetworkObject(playerId);
        EventManager.ExecuteEvent(LanEvent.ChangeUIPlayerKilled, playerId);
    }
}
