/*
 * Builds the commands that WSMgr sends over its link, and names the reply kinds that GetMessageCom
 * sorts by. Command writes the fields that its callers share and appends the others in the order
 * given.
 */
namespace Velquorin.Game;

/// <summary>The commands of the room service. Their values stand between single quotes, unescaped.</summary>
static class RoomCommands
{
    const string Type = "1";

    /// <summary>
    /// Doubled braces come out as single ones. This command carries no type, so it does not go
    /// through Command.
    /// </summary>
    public static string CreateLine(string id) => $"{{'sign':'createLine','id':'{id}'}}";

    public static string CreateRoom(string id) => Command("createRoom", id);

    public static string ExitRoom(string id, string room) => Command("exitRoom", id, ("roomid", room));

    public static string ToRoom(string id, string room, string payload) => Command("sendMsgRoom", id, ("roomid", room), ("msg", payload));

    public static string ToMaster(string id, string room, string payload) =>
        Command("sendMsgToRoom", id, ("roomid", room), ("msg", payload));

    public static string ToGuest(string id, string guestId, string room, string payload) =>
        Command("sendMsgToGuest", id, ("toid", guestId), ("roomid", room), ("msg", payload));

    /// <summary>
    /// The id here is the guest's, not the sender's.
    /// </summary>
    public static string RemoveGuest(string guestId, string room) => Command("mainToExitRoom", guestId, ("roomid", room));

    /// <summary>
    /// ExitRoom("7", "12345") becomes {'sign':'exitRoom','type':'1','id':'7','roomid':'12345'}. Of
    /// the three braces at the end, the first closes the interpolation and the other two write one
    /// brace.
    /// </summary>
    static string Command(string sign, string id, params (string Name, string Value)[] members) =>
        $"{{'sign':'{sign}','type':'{Type}','id':'{id}'{string.Concat(members.Select(member => $",'{member.Name}':'{member.Value}'"))}}}";
}

/// <summary>The <c>nettype</c> of the room service's replies and notices.</summary>
static class NetType
{
    public const string LinkAccepted = "0";
    public const string RoomCreated = "1";
    public const string Entered = "2";
    public const string Left = "3";
    public const string ToRoom = "4";
    public const string ToMaster = "5";
    public const string LinkLost = "6";
    public const string ToGuest = "7";
}
