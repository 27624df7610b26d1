namespace Velquorin.Engine;

/// <summary>
/// One connection that carries texts, opened once; make a new one to reconnect. Its events are raised on the main thread, and it
/// ends with exactly one of <see cref="Closed"/> and <see cref="Failed"/>.
/// </summary>
public interface ISocketLink
{
    event Action? Opened;

    event Action<string>? Received;

    event Action? Closed;

    /// <summary>The status code of a refused handshake (otherwise 0), and what went wrong.</summary>
    event Action<int, string>? Failed;

    bool IsOpen { get; }

    void Open();

    /// <summary>Queues a text; texts leave in order.</summary>
    void Send(string text);

    /// <summary>Sends what is queued and then closes. Nothing is received any more, and a link that is still opening gives up.</summary>
    void Close();
}
