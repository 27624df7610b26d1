/*
 * Relays TCP connections from a loopback port to the server, reading the requests on their way up
 * and copying the replies back unread. AcceptAll hands each connection to Carry, which opens a
 * matching one to the server and runs Forward beside the plain copy. Forward takes one request at
 * a time until a WebSocket upgrade, and from then on records the raw bytes that SocketCommands
 * later decodes. Fault is read anew for each request, so it can be changed while a device is
 * connected.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Velquorin.Bench;

enum ServerFault
{
    Stopped,
    Hanging,
    Garbage,

    /// <summary>JSON that reports success and holds nothing that was asked for.</summary>
    Hollow,
}

/// <summary>A request as a device sent it; the fields of a GET are its query.</summary>
sealed record HeardCall(string Method, string Path, string Fields);

/// <summary>Stands between one device and the server. It notes what the device sends, and can play a server that has gone wrong.</summary>
sealed class Wiretap : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Address can name only once the listener has
    /// started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource removed = new();
    readonly ConcurrentQueue<MemoryStream> socketTraffic = [];
    readonly Uri server;

    public Wiretap(string serverAddress)
    {
        server = new Uri(serverAddress);
        listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public event Action<HeardCall>? Heard;

    /// <summary>The address to give the device as its server.</summary>
    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>While set, no request reaches the server.</summary>
    public ServerFault? Fault { get; set; }

    /// <summary>The commands that the device sent over its sockets.</summary>
    public async IAsyncEnumerable<string> SocketCommands()
    {
        var buffer = new byte[1 << 16];
        foreach (var traffic in socketTraffic)
        {
            var replay = new MemoryStream();
            // ToArray copies the recording, so decoding moves no position in it and can be
            // repeated.
            replay.Write(traffic.ToArray());
            replay.Position = 0;
            // Clients mask their frames; in the server's role the reader expects the masks and
            // undoes them.
            using var socket = WebSocket.CreateFromStream(replay, new WebSocketCreationOptions { IsServer = true });
            while (await Next(socket) is { MessageType: WebSocketMessageType.Text } frame)
                yield return Encoding.UTF8.GetString(buffer, 0, frame.Count);
        }

        // At the end of a recording the read fails, and this turns the failure into null, which
        // ends the loop above as a close frame does.
        Task<WebSocketReceiveResult?> Next(WebSocket socket) =>
            socket.ReceiveAsync(buffer, default).ContinueWith(read => read.IsCompletedSuccessfully ? read.Result : null);
    }

    public void Dispose()
    {
        removed.Cancel();
        listener.Dispose();
    }

    static async Task<string> ReadHead(Stream stream)
    {
        var (head, next) = (new StringBuilder(), new byte[1]);
        // Reading byte by byte takes nothing of the body or the next request. A device that hangs
        // up makes ReadExactlyAsync throw, which ends Forward and with it the connection.
        while (head.Length < 4 || head.ToString(head.Length - 4, 4) != "\r\n\r\n")
        {
            await stream.ReadExactlyAsync(next);
            head.Append((char)next[0]);
        }
        return head.ToString();
    }

    /// <summary>
    /// A head without the header sums to 0, so a plain GET gets an empty body and no wait.
    /// </summary>
    static int BodyLength(string head) => head.Split("\r\n")
        .Sum(line => line.Split(": ") is ["Content-Length", var length] ? int.Parse(length) : 0);

    async Task AcceptAll()
    {
        while (true)
            _ = Carry(await listener.AcceptTcpClientAsync());
    }

    async Task Carry(TcpClient accepted)
    {
        using var near = accepted;
        using var far = new TcpClient();
        near.NoDelay = far.NoDelay = true;
        await far.ConnectAsync(server.Host, server.Port);
        // Whichever side finishes first ends both, as the two clients are disposed on the way out.
        // Cancelling the copy in Dispose therefore closes open connections too.
        await Task.WhenAny(Forward(near.GetStream(), far.GetStream()), far.GetStream().CopyToAsync(near.GetStream(), removed.Token));
    }

    async Task Forward(Stream device, Stream onward)
    {
        while (true)
        {
            var head = await ReadHead(device);
            var body = new byte[BodyLength(head)];
            await device.ReadExactlyAsync(body);
            var (method, target) = (head.Split(' ')[0], head.Split(' ')[1].Split('?'));
            // Raised before the fault is looked at, so a request that gets no proper answer is
            // still noted. A query wins over the body: "/a?x=1" gives the path "/a" and the fields
            // "x=1".
            Heard?.Invoke(new HeardCall(method, target[0], target.ElementAtOrDefault(1) ?? Encoding.UTF8.GetString(body)));
            if (Fault is { } fault)
            {
                await Misbehave(device, fault);
                return;
            }
            await onward.WriteAsync((byte[])[.. Encoding.Latin1.GetBytes(head), .. body]);
            if (head.Contains("Upgrade: websocket"))
                break;
        }

        var (traffic, buffer) = (new MemoryStream(), new byte[1 << 14]);
        socketTraffic.Enqueue(traffic);
        while (await device.ReadAsync(buffer) is > 0 and var count)
        {
            traffic.Write(buffer, 0, count);
            await onward.WriteAsync(buffer.AsMemory(0, count));
        }
    }

    /// <summary>
    /// Stopped falls to the last case, where Forward returns at once and the connection closes
    /// without an answer.
    /// </summary>
    Task Misbehave(Stream device, ServerFault fault)
    {
        return fault switch
        {
            ServerFault.Hanging => Task.Delay(Timeout.Infinite, removed.Token),
            ServerFault.Garbage => Answer("<html>{\"result\":\0[[ Please log in to the wireless network"),
            ServerFault.Hollow => Answer("""{"result":"200","msg":[],"remain":"x","count":-1,"data":[{"id":{}},7,null,"_#&"]}"""),
            _ => Task.CompletedTask,
        };

        // Latin-1 makes one byte of each character, so the text's length is also its
        // Content-Length.
        Task Answer(string text) => device.WriteAsync(
            Encoding.Latin1.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {text.Length}\r\n\r\n{text}")).AsTask();
    }
}
