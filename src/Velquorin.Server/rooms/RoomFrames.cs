/*
 * Builds the frames that the room service sends, as UTF-8 JSON. Each factory pairs a result code
 * with a net type and takes its body from a member's description or a bare room number; Encode
 * then adds both codes, while Refused bypasses it. One array may be queued on several links, so
 * its bytes must not change once returned.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The room service's replies and notices, encoded once however many links they go to.</summary>
static class RoomFrames
{
    /// <summary>
    /// Tells others' departures from the receiver's own: Left and Out share net type 3, and only
    /// the result differs.
    /// </summary>
    const string AboutAnother = "302";
    const string GuestRemoved = "303";

    /// <summary>
    /// The numbers themselves go to the client, so renumbering changes the protocol.
    /// </summary>
    enum NetType
    {
        LinkAccepted = 0,
        RoomCreated = 1,
        Entered = 2,
        Left = 3,
        ToRoom = 4,
        ToMaster = 5,
        LinkLost = 6,
        ToGuest = 7,
    }

    public static byte[] LinkAccepted(string bigScreenId) =>
        Encode(ResultCode.Ok, NetType.LinkAccepted, new() { ["bigPanelId"] = bigScreenId });

    public static byte[] RoomCreated(Member master) => Encode(ResultCode.Ok, NetType.RoomCreated, master.Describe());

    public static byte[] Entered(Member guest) => Encode(ResultCode.Ok, NetType.Entered, guest.Describe());

    /// <summary>Tells the receiver that it is out of the room, which sends it to the lobby.</summary>
    public static byte[] Out(int roomNumber) => Encode(ResultCode.Ok, NetType.Left, new() { ["roomid"] = roomNumber });

    public static byte[] Left(Member member) => Encode(AboutAnother, NetType.Left, member.Describe());

    public static byte[] LinkLost(Member member) => Encode(AboutAnother, NetType.LinkLost, member.Describe());

    /// <summary>
    /// Names no guest, since the master is answered even when the guest has already gone.
    /// </summary>
    public static byte[] Removed(int roomNumber) => Encode(GuestRemoved, NetType.Left, new() { ["roomid"] = roomNumber });

    public static byte[] ToRoom(Member sender, string payload) => Relayed(NetType.ToRoom, sender, payload);

    public static byte[] ToMaster(Member sender, string payload) => Relayed(NetType.ToMaster, sender, payload);

    public static byte[] ToGuest(Member sender, string payload) => Relayed(NetType.ToGuest, sender, payload);

    public static byte[] Refused(Refusal refusal) => Encoding.UTF8.GetBytes(refusal.Reply.ToString());

    /// <summary>
    /// The payload becomes a JSON string value, so quotes in it are escaped and cannot end the
    /// frame early.
    /// </summary>
    static byte[] Relayed(NetType type, Member sender, string payload)
    {
        var frame = sender.Describe();
        frame["msg"] = payload;
        return Encode(ResultCode.Ok, type, frame);
    }

    static byte[] Encode(string result, NetType type, JsonObject frame)
    {
        frame["result"] = result;
        frame["nettype"] = Wire.Text((int)type);
        return Encoding.UTF8.GetBytes(frame.ToJsonString());
    }
}
