namespace Velquorin.Server;

/// <summary>A client's command, such as <c>{'sign':'createRoom','type':'1','id':'…'}</c>. Nothing in it is escaped.</summary>
sealed class RoomCommand
{
    const string Opening = "{'";
    const string Closing = "'}";
    const string BetweenMembers = "','";
    const string AfterName = "':'";
    const string PayloadMember = "','msg':'";

    readonly Dictionary<string, string> members = [];

    public string Sign => members.GetValueOrDefault("sign", "");

    public string Id => members.GetValueOrDefault("id", "");

    public string ToId => members.GetValueOrDefault("toid", "");

    /// <summary>0 when the command names no room.</summary>
    public int RoomNumber => Room.ParseNumber(members.GetValueOrDefault("roomid", ""));

    /// <summary>The last member. It runs to the end of the command, whatever it holds.</summary>
    public string Payload { get; private set; } = "";

    /// <summary>Null for a text that is not a command.</summary>
    public static RoomCommand? Parse(string text)
    {
        if (text.Length < Opening.Length + Closing.Length || text[..Opening.Length] != Opening || text[^Closing.Length..] != Closing)
            return null;

        var parts = text[Opening.Length..^Closing.Length].Split(PayloadMember, 2);
        var command = new RoomCommand { Payload = parts.ElementAtOrDefault(1) ?? "" };
        foreach (var member in parts[0].Split(BetweenMembers))
        {
            if (member.Split(AfterName) is not [var name, var value] || !command.members.TryAdd(name, value))
                return null;
        }
        return command;
    }
}
