using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velquorin.Server;

/// <summary>
/// One client's socket. Sending only queues, so nobody waits for a slow client; one too far behind is cut off, unless it is a master's:
/// what backs up on a master's link is mostly its guests' messages. Past half of what may wait, a guest that sends is not read from
/// again until the master has caught up; past all of it, the heaviest guest's messages are dropped.
/// </summary>
sealed class RoomLink(Login login, WebSocket socket)
{
    public const int LargestCommandBytes = 64 * 1024;
    public const int LargestOutboxBytes = 1024 * 1024;

    const int ReadBytes = 1024;

    static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a guest is held back at most. The socket's pongs are read only with its commands, so a longer wait would lose its link.
    /// </summary>
    static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(10);

    readonly Channel<Outgoing> outbox = Channel.CreateUnbounded<Outgoing>(new UnboundedChannelOptions { SingleReader = true });
    readonly TaskCompletionSource closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Lock gate = new();
    /// <summary>The guests' messages that are queued and not yet under way, by guest.</summary>
    readonly Dictionary<string, Queue<Outgoing>> fromGuests = [];
    /// <summary>Queued or under way, but for guests' messages, which <see cref="guestBytes"/> counts until they are under way.</summary>
    int queuedBytes;
    int guestBytes;
    /// <summary>Beyond this many bytes of guests' messages queued, the guests that send are held back until they fall to it.</summary>
    int holdAbove = int.MaxValue;
    TaskCompletionSource? caughtUp;

    public Login Login => login;

    public string AccountId => login.Account.Id;

    public void Send(byte[] frame)
    {
        if (Interlocked.Add(ref queuedBytes, frame.Length) > LargestOutboxBytes)
            Close();
        else
            outbox.Writer.TryWrite(new Outgoing(frame, null));
    }

    /// <summary>
    /// Queues a frame for a master, which is never cut off for being behind. When the messages of guests that are queued come to more
    /// than <paramref name="mostFromGuests"/> bytes, those of the guest that has the most are dropped, until they fit.
    /// </summary>
    /// <param name="guest">The guest whose own message the frame is; null for the service's own frames, which are never dropped.</param>
    /// <returns>The guests whose messages were dropped.</returns>
    public List<string> SendToMaster(byte[] frame, string? guest, int mostFromGuests)
    {
        var dropped = new List<string>();
        var outgoing = new Outgoing(frame, guest);
        lock (gate)
        {
            holdAbove = mostFromGuests / 2;
            if (guest is null)
            {
                Interlocked.Add(ref queuedBytes, frame.Length);
            }
            else
            {
                fromGuests.TryAdd(guest, new Queue<Outgoing>());
                fromGuests[guest].Enqueue(outgoing);
                guestBytes += frame.Length;
            }
            while (guestBytes > mostFromGuests)
            {
                var heaviest = fromGuests.MaxBy(queued => queued.Value.Sum(message => message.Frame.Length)).Key;
                foreach (var message in fromGuests[heaviest])
                {
                    message.IsDropped = true;
                    guestBytes -= message.Frame.Length;
                }
                fromGuests.Remove(heaviest);
                dropped.Add(heaviest);
            }
            ReleaseIfCaughtUp();
            outbox.Writer.TryWrite(outgoing);
        }
        return dropped;
    }

    /// <summary>What a guest that has just sent this master a message waits for before it is read from again.</summary>
    public Task HoldBack()
    {
        lock (gate)
        {
            if (closing.Task.IsCompleted || guestBytes <= holdAbove)
                return Task.CompletedTask;
            return (caughtUp ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
        }
    }

    /// <summary>Takes no further commands or frames, and closes after sending what is queued.</summary>
    public void Close()
    {
        outbox.Writer.TryComplete();
        closing.TrySetResult();
        lock (gate)
        {
            caughtUp?.TrySetResult();
            caughtUp = null;
        }
    }

    /// <summary>
    /// Hands each command to <paramref name="received"/>, and reads the next once what it gives back is done; calls
    /// <paramref name="ended"/> once the link is over.
    /// </summary>
    public async Task Run(Func<string, Task> received, Action ended, CancellationToken stopping)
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
        await foreach (var outgoing in outbox.Reader.ReadAllAsync(abort))
        {
            if (!UnderWay(outgoing))
                continue;
            await socket.SendAsync(outgoing.Frame, WebSocketMessageType.Text, endOfMessage: true, abort);
            if (outgoing.From is null)
                Interlocked.Add(ref queuedBytes, -outgoing.Frame.Length);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort);
    }

    async Task ReceiveAll(Func<string, Task> received, CancellationToken abort)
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
                await Hold(received(Encoding.UTF8.GetString(command.WrittenSpan)), abort);
            command.ResetWrittenCount();
        }
    }

    static async Task Hold(Task wait, CancellationToken abort)
    {
        try
        {
            await wait.WaitAsync(LongestHold, abort);
        }
        catch (TimeoutException)
        {
            // Read on: what it sends now may be dropped instead.
        }
    }

    /// <summary>Lets the guests that are held back go on once the master has caught up. Its caller holds the gate.</summary>
    void ReleaseIfCaughtUp()
    {
        if (guestBytes > holdAbove || caughtUp is null)
            return;
        caughtUp.TrySetResult();
        caughtUp = null;
    }

    /// <summary>False for a message that was dropped. A guest's messages leave in the order in which they came.</summary>
    bool UnderWay(Outgoing outgoing)
    {
        if (outgoing.From is not { } guest)
            return true;
        lock (gate)
        {
            if (outgoing.IsDropped)
                return false;
            var queued = fromGuests[guest];
            queued.Dequeue();
            if (queued.Count == 0)
                fromGuests.Remove(guest);
            guestBytes -= outgoing.Frame.Length;
            ReleaseIfCaughtUp();
            return true;
        }
    }

    /// <param name="from">The guest whose message it is, if it is one.</param>
    sealed class Outgoing(byte[] frame, string? from)
    {
        public byte[] Frame => frame;

        public string? From => from;

        public bool IsDropped { get; set; }
    }
}
