using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>An account's place in a room. It outlives the account's links.</summary>
/// <param name="rid">The room-member id: 0 for the master, and never given twice in a room.</param>
sealed class Member(Room room, Account account, int rid)
{
    public Room Room => room;

    public string Id => account.Id;

    public bool IsMaster => rid == 0;

    public JsonObject Describe() => new() { ["roomid"] = room.Number, ["rid"] = Wire.Text(rid), ["id"] = Id, ["stuName"] = account.Name };
}
