namespace Velquorin.Engine;

public enum DatagramChannel
{
    /// <summary>Every message arrives, in order.</summary>
    Reliable,
    Unreliable,
}

/// <summary>Something that happened on one connection of a <see cref="DatagramHost"/>.</summary>
public abstract record DatagramEvent(int Connection)
{
    public sealed record Connected(int Connection) : DatagramEvent(Connection);

    /// <param name="Connection">The id, which is free from now on.</param>
    /// <param name="Lost">The other end fell silent; otherwise one of the two ends closed or refused the connection.</param>
    public sealed record Disconnected(int Connection, bool Lost) : DatagramEvent(Connection);

    public sealed record Received(int Connection, DatagramChannel Channel, byte[] Message) : DatagramEvent(Connection);
}
