namespace Velquorin.Game;

/// <summary>A tank or shell that has come into the world.</summary>
readonly record struct SpawnInfo(int objId, int playerId, string prefabName, Vector3 pos, Quaternion rot, float speed = 0)
{
    public static SpawnInfo Read(MessageReader reader, bool withSpeed) => new(
        reader.Int(lowest: 0), reader.Int(-1, NetworkTest.LastPlayer), reader.Text(), reader.Vector3(Arena.Reach), reader.Rotation(),
        withSpeed ? reader.Float(0, NetCube.FullCharge) : 0);
}

/// <summary>Where the host has an object.</summary>
readonly record struct SyncPositionInfo(int objId, Vector3 pos, Quaternion rot)
{
    public static SyncPositionInfo Read(MessageReader reader) => new(reader.Int(), reader.Vector3(Arena.Reach), reader.Rotation());
}

/// <summary>A hit that a tank has survived.</summary>
readonly record struct HitInfo(int playerBeHitId, int remainHp, int hitByPlayerId)
{
    public static HitInfo Read(MessageReader reader) =>
        new(reader.Int(0, NetworkTest.LastPlayer), reader.Int(0, NetCube.maxHp), reader.Int(0, NetworkTest.LastPlayer));
}
