using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Velquorin.Server.Tests;

/// <summary>A device on the room service, speaking the client's commands.</summary>
sealed class RoomDevice(Client client, ClientWebSocket socket) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public Client Client => client;

    public string Id => client.Id;

    public string Room { get; set; } = "";

    /// <summary>The service's answer to the link's first command.</summary>
    public Answer Greeting { get; private set; } = null!;

    public static async Task<RoomDevice> Connect(Client client, HttpMessageInvoker? through = null)
    {
        var device = new RoomDevice(client, await client.Connect(RoomsFeature.SocketPath, through));
        await device.SendText($"{{'sign':'createLine','id':'{client.Id}'}}");
        device.Greeting = await device.Expect("200/0");
        return device;
    }

    /// <summary>Connects a guest and brings it into the master's room, which both hear of.</summary>
    public static async Task<RoomDevice> Enter(Client client, RoomDevice master)
    {
        var guest = await Connect(client);
        await guest.Join(master.Room);
        await guest.Expect("200/2");
        await master.Expect("200/2");
        return guest;
    }

    public async Task<RoomDevice> Reconnect()
    {
        var device = await Connect(client);
        device.Room = Room;
        return device;
    }

    public async Task Create()
    {
        await Send("createRoom");
        Room = (await Expect("200/1"))["roomid"]!;
    }

    public Task<Answer> Join(string room) => client.Post("responder/joinRoom", ("roomid", Room = room), ("id", Id));

    public Task Send(string sign, string? payload = null, string? id = null, string? to = null) => SendText(
        $"{{'sign':'{sign}','type':'1','id':'{id ?? Id}'{(to is null ? "" : $",'toid':'{to}'")},'roomid':'{Room}'"
        + $"{(payload is null ? "" : $",'msg':'{payload}'")}}}");

    public Task SendText(string text) => socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    /// <summary>The next frame, which must be of this "result/nettype".</summary>
    public async Task<Answer> Expect(string kind)
    {
        var frame = await Next();
        Assert.Equal(kind, frame is null ? "closed" : $"{frame.Result}/{frame["nettype"]}");
        return frame!;
    }

    /// <summary>Frames arrive in order, so when the refusal of a nonsense command comes next, nothing else was on its way.</summary>
    public async Task ExpectNothing()
    {
        await SendText("nonsense");
        await Expect("400/");
    }

    /// <summary>Null once the service has closed the link.</summary>
    public async Task<Answer?> Next()
    {
        using var limit = new CancellationTokenSource(Patience);
        using var frame = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await socket.ReceiveAsync(buffer, limit.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            frame.Write(buffer, 0, piece.Count);
            if (piece.EndOfMessage)
                return new Answer(JsonNode.Parse(frame.ToArray())!);
        }
        return null;
    }

    public void Dispose() => socket.Dispose();
}
