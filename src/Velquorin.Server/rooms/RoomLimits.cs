namespace Velquorin.Server;

/// <summary>How much one device may ask of the room service. The defaults leave a class at play far below them.</summary>
sealed record RoomLimits
{
    /// <summary>A guest's allowance holds what builds up in this time, so that a pause lets that much through at once.</summary>
    public const int GuestBurstSeconds = 10;

    /// <summary>What a guest may send on to its master. One that sends more is cut off, and the master gets none of what it left.</summary>
    public int GuestMessagesPerSecond { get; init; } = 4;

    /// <inheritdoc cref="GuestMessagesPerSecond"/>
    public int GuestBytesPerSecond { get; init; } = 8 * 1024;

    /// <summary>Numbers of no open room that one login may try in a minute; after that, a try waits until the minute's share is back.</summary>
    public int FailedJoinsPerLogin { get; init; } = 10;

    /// <summary>As <see cref="FailedJoinsPerLogin"/>, for all logins at one address together: a whole school may share one.</summary>
    public int FailedJoinsPerAddress { get; init; } = 60;
}
