/*
 * Stands in for the socket: it records what is sent and lets a test raise the events of the other
 * end.
 */
namespace Velquorin.Game.Tests;

/// <summary>A link whose other end the test plays.</summary>
sealed class FakeLink(List<string> sent) : ISocketLink
{
    public event Action? Opened;

    public event Action<string>? Received;

    public event Action? Closed;

    public event Action<int, string>? Failed;

    public bool IsOpen { get; private set; }

    public void Open()
    {
    }

    public void Send(string text)
    {
        // Text sent while the link is not open is dropped, not queued.
        if (IsOpen)
            sent.Add(text);
    }

    /// <summary>
    /// Raises no Closed event, unlike HangUp.
    /// </summary>
    public void Close() => IsOpen = false;

    public void Accept()
    {
        IsOpen = true;
        Opened?.Invoke();
    }

    public void Deliver(string text) => Received?.Invoke(text);

    public void HangUp()
    {
        IsOpen = false;
        Closed?.Invoke();
    }

    public void Fail(int status = 0)
    {
        IsOpen = false;
        Failed?.Invoke(status, "refused");
    }
}
