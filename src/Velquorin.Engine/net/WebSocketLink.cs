/*
 * Carries texts over one socket, from Open through Connect to Run, which keeps SendAll and
 * ReceiveAll going side by side. Send only puts texts in the outbox, and SendAll takes them out in
 * order. Completing the outbox is what ends a link in good order: SendAll empties it and then
 * sends the close message. Run's results go back through MainThread.Post, and both Open's callback
 * and Run's last post choose between Closed and Failed.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velquorin.Engine;

/// <summary>A WebSocket to the school's server, with the login token on its handshake.</summary>
/// <param name="path">A path on the school's server, such as "/ws".</param>
public sealed class WebSocketLink(string path) : ISocketLink
{
    const int LargestMessage = 1 << 20;
    static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(5);

    readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    readonly CancellationTokenSource abort = new();
    /// <summary>
    /// Set by Close alone. It turns any later error into Closed instead of Failed, and holds back
    /// texts that are still on their way to Received.
    /// </summary>
    bool closing;

    public event Action? Opened;

    public event Action<string>? Received;

    public event Action? Closed;

    public event Action<int, string>? Failed;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        var token = Network.Token();
        var socket = new ClientWebSocket();
        MainThread.Await(() => Connect(socket, token), connecting =>
        {
            if (closing)
            {
                socket.Dispose();
                Closed?.Invoke();
                return;
            }
            if (!connecting.IsCompletedSuccessfully)
            {
                // Stays 0 when the handshake got no HTTP response.
                var status = (int)socket.HttpStatusCode;
                socket.Dispose();
                Failed?.Invoke(status, connecting.Exception?.GetBaseException().Message ?? "The server did not answer in time.");
                return;
            }
            IsOpen = true;
            MainThread.OpenLinks++;
            _ = Task.Run(() => Run(socket));
            Opened?.Invoke();
        });
    }

    /// <summary>
    /// Texts sent before the link is open wait in the outbox; after Close they are dropped, since a
    /// completed channel refuses them.
    /// </summary>
    public void Send(string text) => outbox.Writer.TryWrite(text);

    public void Close()
    {
        closing = true;
        IsOpen = false;
        outbox.Writer.TryComplete();
        // Leaves five seconds for the queued texts and the server's goodbye, or for a handshake
        // still under way, before everything is cancelled.
        abort.CancelAfter(Heartbeat);
    }

    async Task<bool> Connect(ClientWebSocket socket, string? token)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        limit.CancelAfter(Http.Timeout);
        var (address, _) = await Network.Resolve(path).WaitAsync(limit.Token);
        // Without this the socket does not keep the status code that Open reports for a refused
        // handshake.
        socket.Options.CollectHttpResponseDetails = true;
        socket.Options.KeepAliveInterval = Heartbeat;
        socket.Options.KeepAliveTimeout = Http.Timeout;
        if (!string.IsNullOrEmpty(token))
            socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        // Resolve gives an http or https address, but the socket accepts only ws or wss.
        await socket.ConnectAsync(new UriBuilder(address) { Scheme = address.Scheme == "https" ? "wss" : "ws" }.Uri, limit.Token);
        return true;
    }

    async Task Run(ClientWebSocket socket)
    {
        string? problem = null;
        try
        {
            var sending = SendAll(socket);
            var receiving = ReceiveAll(socket);
            // The inner await gives the task that ended first, the outer one rethrows its failure.
            // If sending ended first, the link was closed here and the next line waits for the
            // server's close message.
            await await Task.WhenAny(sending, receiving);
            await receiving;

            // The server has said goodbye, and waits for the answer.
            outbox.Writer.TryComplete();
            abort.CancelAfter(Heartbeat);
            await sending;
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException)
        {
            problem = failure.Message;
        }
        socket.Dispose();
        MainThread.Post(() =>
        {
            MainThread.OpenLinks--;
            IsOpen = false;
            outbox.Writer.TryComplete();
            if (problem is not null && !closing)
                Failed?.Invoke(0, problem);
            else
                Closed?.Invoke();
        });
    }

    async Task SendAll(ClientWebSocket socket)
    {
        // The loop ends once the outbox is completed and empty, so the close message follows the
        // last text.
        await foreach (var text in outbox.Reader.ReadAllAsync(abort.Token))
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, abort.Token);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
    }

    async Task ReceiveAll(ClientWebSocket socket)
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(buffer, abort.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            message.Write(buffer, 0, piece.Count);
            // Measured over all pieces so far: 1,048,576 bytes still pass, and one more ends the
            // link through Run's catch.
            if (message.Length > LargestMessage)
                throw new IOException("The message is too long.");
            if (!piece.EndOfMessage)
                continue;
            // Decoded only when whole, because a character may be split between two pieces. The
            // stream's buffer can be longer than the message, hence the explicit length.
            var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
            message.SetLength(0);
            MainThread.Post(() =>
            {
                // Checked when the post runs, as Close may have been called since the text
                // arrived.
                if (!closing)
                    Received?.Invoke(text);
            });
        }
    }
}
