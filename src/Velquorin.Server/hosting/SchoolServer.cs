using System.Net;
using System.Net.Sockets;

namespace Velquorin.Server;

/// <summary>A running server: the folder's lock, its store and the web host, opened in that order and closed in reverse.</summary>
sealed class SchoolServer : IAsyncDisposable
{
    readonly FolderLock folderLock;
    readonly string folder;
    readonly CancellationTokenSource stopping = new();
    readonly TaskCompletionSource<ServerException> broken = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Lock gate = new();
    Task? closing;
    Store? store;
    WebListener? listener;

    SchoolServer(FolderLock folderLock, string folder) => (this.folderLock, this.folder) = (folderLock, folder);

    /// <summary>Completes when the store has turned out to be damaged: the server has then stopped, and the store is set aside.</summary>
    public Task<ServerException> Broken => broken.Task;

    public ServerContext Context { get; private set; } = null!;

    public IReadOnlyList<Route> Routes { get; private set; } = [];

    /// <summary>The address as it is bound, such as http://0.0.0.0:8888.</summary>
    public Uri BoundAddress { get; private set; } = null!;

    /// <summary>The root address for a client on this machine.</summary>
    public Uri Address => BoundAddress.Host is "0.0.0.0" or "[::]" ? new UriBuilder(BoundAddress) { Host = "127.0.0.1" }.Uri : BoundAddress;

    /// <summary>Checks all that can be checked before the folder is touched, then takes the folder and starts.</summary>
    public static Task<SchoolServer> Start(ServerOptions options)
    {
        CheckPortIsFree(options.EndPoint);
        var holdsDemo = Schema.Inspect(options.DataFolder, options.Features).HoldsDemo;
        CheckReach(options, holdsDemo || options.Demo == DemoMode.Required);
        var folderLock = FolderLock.TryTake(options.DataFolder)
            ?? throw new ServerException($"Another server or window is already using the data folder {options.DataFolder}.");
        return Start(options, folderLock);
    }

    /// <summary>Starts in a folder whose lock the caller has taken. The server owns the lock from here on, also when it fails.</summary>
    public static async Task<SchoolServer> Start(ServerOptions options, FolderLock folderLock)
    {
        var server = new SchoolServer(folderLock, options.DataFolder);
        try
        {
            await server.Open(options);
            return server;
        }
        catch (Exception fault)
        {
            await server.DisposeAsync();
            if (ServerException.IsStorageFault(fault))
                throw ServerException.ForFolder(options.DataFolder, fault);
            throw;
        }
    }

    public ValueTask DisposeAsync() => new(Close(damaged: false));

    Task Close(bool damaged)
    {
        lock (gate)
            return closing ??= CloseOnce(damaged);
    }

    async Task CloseOnce(bool damaged)
    {
        try
        {
            folderLock.WithdrawAddress();
            await stopping.CancelAsync();
            if (listener is not null)
                await listener.DisposeAsync();
        }
        finally
        {
            store?.Dispose();
            try
            {
                // Set aside while the folder is still held, so that no other window opens the damaged store meanwhile.
                if (damaged)
                    broken.TrySetResult(ServerException.Damaged(folder, Schema.SetAside(Store.FileIn(folder))));
            }
            catch (Exception fault) when (ServerException.IsStorageFault(fault))
            {
                broken.TrySetResult(ServerException.ForFolder(folder, fault));
            }
            finally
            {
                folderLock.Dispose();
            }
        }
    }

    async Task Open(ServerOptions options)
    {
        store = Store.Open(options.DataFolder, options.Features);
        if (options.DamageFound is { } told)
            store.DamageFound += () => told(ServerException.DamageIn(folder));
        _ = store.Damage.ContinueWith(_ => Close(damaged: true), TaskScheduler.Default);
        var isDemo = await DemoSchool.Prepare(store, options);
        CheckReach(options, isDemo);

        Context = new ServerContext(store, options.Features, options.Clock, isDemo, options.Limits, stopping.Token);
        Routes = [.. options.Features.SelectMany(feature => feature.Routes(Context))];
        listener = new WebListener(options, Context, Routes);
        BoundAddress = await listener.Start();
        folderLock.PublishAddress(Address);
    }

    static void CheckReach(ServerOptions options, bool isDemo)
    {
        if (isDemo && !options.IsLoopback)
            throw new ServerException("The demo school's passwords are public, so it listens on loopback only. Use another data folder.");
    }

    static void CheckPortIsFree(IPEndPoint endPoint)
    {
        try
        {
            using var probe = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            probe.Bind(endPoint);
        }
        catch (SocketException fault)
        {
            throw WebListener.CannotListen(endPoint, fault);
        }
    }
}
