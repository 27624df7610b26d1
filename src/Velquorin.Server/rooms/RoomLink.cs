using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velquorin.Server;

/// <summary>One client's socket. Sending only queues, so nobody waits for a slow client; one too far behind is cut off.</summary>
sealed class RoomLink(Login login, WebSocket socket)
{
    public const int LargestCommandBytes = 64 * 1024;
    public const int LargestOutboxBytes = 1024 * 1024;

    const int ReadBytes = 1024;

    static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(5);

    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    readonly TaskCompletionSource closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int queuedBytes;

    public Login Login => login;

    public string AccountId => login.Account.Id;

    public void Send(byte[] frame)
    {
        if (Interlocked.Add(ref queuedBytes, frame.Length) > LargestOutboxBytes)
            Close();
        else
            outbox.Writer.TryWrite(frame);
    }

    /// <summary>Takes no further commands or frames, and closes after sending what is queued.</summary>
    public void Close()
    {
        outbox.Writer.TryComplete();
        closing.TrySetResult();
    }

    /// <summary>Hands each command to <paramref name="received"/>, and calls <paramref name="ended"/> once the link is over.</summary>
    public async Task Run(Action<string> received, Action ended, CancellationToken stopping)
    {
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var sending = SendAll(abort.Token);
        var receiving = ReceiveAll(received, abort.Token);
        await Task.WhenAny(sending, receiving, closing.Task);
        Close();
        ended();
        abort.CancelAfter(FarewellLimit);
        await Task.WhenAll(sending, receiving);
    }

    async Task SendAll(CancellationToken abort)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(abort))
        {
            await socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, abort);
            Interlocked.Add(ref queuedBytes, -frame.Length);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort);
    }

    async Task ReceiveAll(Action<string> received, CancellationToken abort)
    {
        var command = new ArrayBufferWriter<byte>();
        while (await socket.ReceiveAsync(command.GetMemory(ReadBytes), abort) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            command.Advance(piece.Count);
            if (command.WrittenCount > LargestCommandBytes)
                return;
            if (!piece.EndOfMessage)
                continue;
            if (!closing.Task.IsCompleted)
                received(Encoding.UTF8.GetString(command.WrittenSpan));
            command.ResetWrittenCount();
        }
    }
}
