namespace Velquorin.Server;

/// <summary>What one device, or all of them together, may hold of the server. The defaults fit a school.</summary>
sealed record ServerLimits
{
    /// <summary>Open connections overall. The process's descriptor limit may lower it: see <see cref="ConnectionsWithin"/>.</summary>
    public int Connections { get; init; } = 10_000;

    /// <summary>A whole school may reach the server through one address, so this is generous.</summary>
    public int ConnectionsPerAddress { get; init; } = 1_000;

    /// <summary>Room sockets. A device holds one, and briefly a second while the one that it dropped times out.</summary>
    public int SocketsPerLogin { get; init; } = 4;

    /// <summary>For the whole of a request's line and headers.</summary>
    public TimeSpan HeaderTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>For the whole of a form, from its first byte to its last.</summary>
    public TimeSpan BodyTime { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Wrong passwords from one device, to all accounts together, before it must wait. Those at an account that the device has since
    /// logged in to do not count, and a whole school may share one address, so this is generous.
    /// </summary>
    public int FailuresPerDevice { get; init; } = 100;

    /// <summary>
    /// Passwords checked at once. Each check keeps a core busy for a moment on purpose, so half of them are left for everything else,
    /// however many guesses arrive.
    /// </summary>
    public int PasswordChecks { get; init; } = HalfTheCores;

    /// <summary>
    /// Password checks that may wait for their turn, from devices that bring no token of the account; one more is turned away at once.
    /// A check takes about a tenth of a second, so the default is about five seconds' work: a device gives up after fifteen.
    /// </summary>
    public int WaitingPasswordChecks { get; init; } = 50 * HalfTheCores;

    static int HalfTheCores => Math.Max(Environment.ProcessorCount / 2, 1);

    /// <summary>The devices that an account has logged in on lately, which keep their token.</summary>
    public int DevicesPerAccount { get; init; } = 20;

    /// <summary>A guest's allowance holds what builds up in this time, so that a pause lets that much through at once.</summary>
    public const int GuestBurstSeconds = 10;

    /// <summary>What a room's guest may send on to its master. One that sends more is cut off, and the master gets none of what it left.</summary>
    public int GuestMessagesPerSecond { get; init; } = 4;

    /// <inheritdoc cref="GuestMessagesPerSecond"/>
    public int GuestBytesPerSecond { get; init; } = 8 * 1024;

    /// <summary>
    /// Guests' messages that may wait for a room's master, on its link while it is slow to read or in the room while it is away. Past
    /// half of it on the link, a guest that sends is held back until the master catches up; beyond all of it, those of the guest that
    /// has the most waiting are dropped and its link is cut, never the master's: a whole room of guests may each send its whole
    /// allowance at once.
    /// </summary>
    public int RoomBacklogBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Numbers of no open room that one login may try in a minute; after that, a try waits until the minute's share is back.</summary>
    public int FailedJoinsPerLogin { get; init; } = 10;

    /// <summary>As <see cref="FailedJoinsPerLogin"/>, for all logins at one address together: a whole school may share one.</summary>
    public int FailedJoinsPerAddress { get; init; } = 60;

    /// <summary>
    /// Keeps a quarter of the descriptors that are still free for the store, the code that is yet to load and the connections that are
    /// being turned away, since a process that has run out of them cannot even refuse one.
    /// </summary>
    public int ConnectionsWithin(int? freeDescriptors) =>
        freeDescriptors is { } free ? Math.Clamp(free - Spare(free), 1, Math.Max(Connections, 1)) : Connections;

    /// <summary>
    /// Connections open at once, those that are being turned away included, with as many spare as <see cref="ConnectionsWithin"/> keeps.
    /// Read as the server starts to listen, the free descriptors are fewer than when the limit of connections was set, since most of
    /// the code has loaded by then. Null where there is no descriptor limit.
    /// </summary>
    public static int? AcceptedWithin(int? freeDescriptors) => freeDescriptors is { } free ? Math.Max(free - Spare(free), 1) : null;

    static int Spare(int freeDescriptors) => Math.Max(freeDescriptors / 4, 64);
}
