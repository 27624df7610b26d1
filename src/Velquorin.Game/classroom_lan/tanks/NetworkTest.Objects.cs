namespace Velquorin.Game;

// The tanks and shells on this device. A tank's object id is always its player's id, and the shells' ids follow those.
sealed partial class NetworkTest
{
    public const string playerPrefabName = "Tank";
    public const string bulletPrefabName = NetCube.bulletName;

    /// <summary>The colours of the players.</summary>
    public static readonly Tone[] materials = [Theme.Blue, Theme.Vermilion, Theme.Plum, Theme.Gold];

    public Node World = null!;
    public ArenaCamera camera = null!;

    readonly SortedDictionary<int, NetObject> networkObjList = [];
    int networkObjIdMax = LastPlayer;

    public IEnumerable<NetCube> Tanks => networkObjList.Values.OfType<NetCube>();

    public bool IsPlayerId(int objId) => networkObjList.GetValueOrDefault(objId) is NetCube;

    public int GetPlayerIdOfObj(int objId) => IsPlayerId(objId) ? objId : Nobody;

    /// <summary>The player whose tank is the only one left, or −1.</summary>
    public int GetWinner() => Tanks.ToList() is [var last] ? last.playerId : Nobody;

    /// <summary>Removes every object; the host tells its clients of each.</summary>
    public void DestroyAllNetworkObjects()
    {
        foreach (var objId in networkObjList.Keys.ToList())
            OnDestroyObject(objId);
        networkObjIdMax = LastPlayer;
    }

    /// <summary>Removes an object without telling anyone; false when it was not known.</summary>
    public bool DestroyLocalInstanceOfNetworkObject(int objId)
    {
        if (!networkObjList.Remove(objId, out var body))
            return false;
        body.Retire();
        return true;
    }

    void OnDestroyObject(int objId)
    {
        if (DestroyLocalInstanceOfNetworkObject(objId) && isServer)
            SendToClients(DatagramChannel.Reliable, NetCommandType.DestroyObject, objId);
    }

    /// <summary>Creates a tank or a shell; null for any other name, and for an id that is taken or not of its kind.</summary>
    NetObject? Create(SpawnInfo spawn)
    {
        NetObject? body = spawn.prefabName switch
        {
            _ when networkObjList.ContainsKey(spawn.objId) => null,
            playerPrefabName when spawn.objId == spawn.playerId => new NetCube { Game = this },
            bulletPrefabName when spawn.objId > LastPlayer => new NetBullet { Game = this },
            _ => null,
        };
        if (body is null)
            return null;
        (body.objectId, body.playerId, body.position, body.rotation) = (spawn.objId, spawn.playerId, spawn.pos, spawn.rot);
        body.velocity = body.Forward * spawn.speed;
        body.material = materials.ElementAtOrDefault(spawn.playerId) ?? body.material;
        networkObjList[spawn.objId] = body;
        World.Add(body is NetCube tank ? TankView.Build(tank) : ShellView.Build((NetBullet)body));
        if (spawn.objId == myLocalPlayerId)
            camera.followTarget = body;
        return body;
    }
}
