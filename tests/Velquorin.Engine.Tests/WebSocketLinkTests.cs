/*
 * Tests the WebSocket link against a hand-made server on the loopback address. The constructor
 * points the network at the listener, subscribes to the link's events and opens it last; a test
 * then accepts or refuses the handshake. Accept builds on Answer and wraps the stream as the
 * server's end of a web socket. TickUntil drives the loop until enough events are recorded, and
 * the tests compare the whole list, so a surplus or misplaced event fails too.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Velquorin.Engine.Tests;

public sealed class WebSocketLinkTests : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly WebSocketLink link = new("/ws");
    readonly List<string> events = [];

    public WebSocketLinkTests()
    {
        Loop.Reset();
        listener.Start();
        Network.UseServer(new Uri($"http://{listener.LocalEndpoint}"));
        Network.Token = () => "secret";
        link.Opened += () => events.Add("opened");
        link.Received += events.Add;
        link.Closed += () => events.Add("closed");
        link.Failed += (status, _) => events.Add($"failed {status}");
        // Opened after the handlers are attached, so that no event can slip past the list.
        link.Open();
    }

    public void Dispose()
    {
        // The token source is static and would otherwise stay set for tests that follow.
        Network.Token = () => null;
        listener.Dispose();
    }

    [Fact]
    public async Task TextsCrossWholeAndInOrderAndClosingSendsWhatIsQueued()
    {
        // Takes 15,000 bytes in UTF-8, three per character, so the text may arrive in several
        // reads and has to be put together again.
        var longText = new string('口', 5000);
        using var server = await Accept();
        await Send(server, longText);
        await Send(server, "second");
        TickUntil(3);

        link.Send("goodbye");
        link.Close();
        // Sent after the client has closed, so it must not show up among the events; "goodbye",
        // queued before the close, must still reach the server.
        await Send(server, "too late");
        var buffer = new byte[64];
        var last = await server.ReceiveAsync(buffer, default);
        await server.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        TickUntil(4);

        Assert.Equal("goodbye", Encoding.UTF8.GetString(buffer, 0, last.Count));
        Assert.Equal(["opened", longText, "second", "closed"], events);
    }

    /// <summary>
    /// A close handshake ends in Closed. A connection that just breaks ends in Failed, with status
    /// 0 because there is no HTTP status to give.
    /// </summary>
    [Theory]
    [InlineData(true, "closed")]
    [InlineData(false, "failed 0")]
    public async Task TheServersGoodbyeIsToldFromABrokenLink(bool orderly, string end)
    {
        using var server = await Accept();
        TickUntil(1);

        if (orderly)
            await server.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        else
            server.Abort();
        TickUntil(2);

        Assert.Equal(["opened", end], events);
        Assert.False(link.IsOpen);
    }

    [Fact]
    public async Task ARefusedHandshakeGivesItsStatus()
    {
        await using var stream = await Answer(_ => "401 Unauthorized\r\nContent-Length: 0");
        TickUntil(1);

        Assert.Equal(["failed 401"], events);
    }

    [Fact]
    public async Task ALinkClosedWhileItOpensNeverOpens()
    {
        using var server = await Accept();
        // No tick has run since the handshake was answered, so the link has not reported itself
        // open; closing now must leave "closed" as the sole event.
        link.Close();
        TickUntil(1);

        Assert.Equal(["closed"], events);
    }

    static Task Send(WebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

    async Task<WebSocket> Accept()
    {
        // The WebSocket protocol has the server prove itself with the Base64 of the SHA-1 of the
        // client's key plus this fixed text; a client refuses the upgrade if it does not match.
        const string HandshakeSalt = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";
        var stream = await Answer(key => "101 Switching Protocols\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: "
            + Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + HandshakeSalt))));
        return WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
    }

    /// <summary>Reads the handshake, which must carry the token, and answers it by its key.</summary>
    async Task<Stream> Answer(Func<string, string> response)
    {
        var stream = new NetworkStream(await listener.AcceptSocketAsync(), ownsSocket: true);
        // The reader is disposed here, but the stream lives on as the web socket, so it must be
        // left open.
        using var reader = new StreamReader(stream, leaveOpen: true);
        var headers = new List<string>();
        // The blank line that ends the headers stops the loop, as does the end of the stream.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            headers.Add(line);
        Assert.Contains("Authorization: Bearer secret", headers);
        var key = headers.Single(header => header.StartsWith("Sec-WebSocket-Key")).Split(' ')[1];
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {response(key)}\r\n\r\n"));
        return stream;
    }

    /// <summary>
    /// Network work goes on outside the loop, so a fixed number of ticks would be a race. This
    /// keeps ticking until the count is reached and fails after a minute.
    /// </summary>
    void TickUntil(int eventCount) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Loop.Tick();
        return events.Count >= eventCount;
    }, TimeSpan.FromSeconds(60)));
}
