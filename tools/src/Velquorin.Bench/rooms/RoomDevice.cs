/*
 * Talks to the room service over one WebSocket, and over the web API to join a room. Connect opens
 * the link, sends createLine and takes the first reply, so the device it returns is ready for use.
 * CreateRoom and Join each take the next message as their own, so neither can run beside Listen,
 * which consumes whatever arrives.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>A bare client of the room service.</summary>
sealed class RoomDevice(WebApi api, BenchUser user) : IDisposable
{
    readonly ClientWebSocket socket = new();
    /// <summary>
    /// Shared by all receives: what Receive returns is overwritten by the next one, so decode it
    /// first.
    /// </summary>
    readonly Memory<byte> buffer = new byte[1024];

    public bool IsOpen => socket.State == WebSocketState.Open;

    public static async Task<RoomDevice> Connect(WebApi api, BenchUser user)
    {
        var device = new RoomDevice(api, user);
        device.socket.Options.SetRequestHeader("Authorization", $"Bearer {user.Token}");
        await device.socket.ConnectAsync(new UriBuilder(api.Address) { Scheme = "ws", Path = RoomsFeature.SocketPath }.Uri, default);
        await device.Send("createLine", "");
        await device.Receive();
        return device;
    }

    /// <summary>Gives the new room's number.</summary>
    public async Task<string> CreateRoom()
    {
        await Send("createRoom", "");
        return JsonNode.Parse((await Receive()).Span)!["roomid"]!.ToString();
    }

    public async Task Join(string room)
    {
        await api.Post("responder/joinRoom", user.Token, new() { ["roomid"] = room, ["id"] = user.Id });
        // The web call's news also comes over the socket; left unread, it would pass for the reply
        // to a later command.
        await Receive();
    }

    /// <summary>
    /// The extra members follow the id directly, so they must be empty or begin with a comma, as in
    /// ,'roomid':'5'.
    /// </summary>
    public Task Send(string sign, string moreMembers) => Send(Encoding.UTF8.GetBytes($"{{'sign':'{sign}','id':'{user.Id}'{moreMembers}}}"));

    public Task Send(byte[] frame, WebSocketMessageType type = WebSocketMessageType.Text) => socket.SendAsync(frame, type, true, default);

    public async ValueTask<Memory<byte>> Receive() => buffer[..(await socket.ReceiveAsync(buffer, default)).Count];

    /// <summary>Hands on whatever arrives, piece by piece, until the link ends.</summary>
    public async Task Listen(Action<string> hear)
    {
        try
        {
            // A close frame arrives as a receive of zero bytes, so hear gets one empty string
            // before IsOpen ends the loop.
            while (IsOpen)
                hear(Encoding.UTF8.GetString((await Receive()).Span));
        }
        catch (Exception end) when (end is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The link was broken rather than closed.
        }
    }

    public void Dispose() => socket.Dispose();
}
