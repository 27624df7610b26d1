namespace Velquorin.Server;

/// <summary>
/// The server inside the application. Of all windows on one data folder, the one that holds the folder's lock serves;
/// the others use its address, and one of them takes over when it closes.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    static readonly TimeSpan OwnerStartLimit = TimeSpan.FromSeconds(30);
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    readonly ServerOptions options;
    readonly Lock gate = new();
    Task<Uri>? search;
    volatile SchoolServer? own;
    volatile bool disposed;
    volatile bool storeChecked;

    /// <summary>Why the store of the server that still runs has turned out to be damaged.</summary>
    volatile string? damage;

    EmbeddedServer(ServerOptions options, Action<string>? damageFound) => this.options = options with
    {
        DamageFound = why =>
        {
            damage = why;
            damageFound?.Invoke(why);
        },
    };

    /// <summary>
    /// Returns at once; the server starts in the background. An empty store gets the demo school. <paramref name="damageFound"/> is
    /// told as soon as the store turns out to be damaged while it serves, before the call that met the damage is answered.
    /// </summary>
    public static EmbeddedServer Start(string dataFolder, TimeProvider? clock = null, Action<string>? damageFound = null)
    {
        var options = new ServerOptions(dataFolder) { Demo = DemoMode.IfEmpty, Clock = clock ?? TimeProvider.System };
        var server = new EmbeddedServer(options, damageFound);
        _ = server.Address();
        return server;
    }

    /// <summary>
    /// The root address of the folder's server, such as http://127.0.0.1:50123. Ask before every call, since it changes with the owner.
    /// Faults with a one-line message when no server can start; the next call tries again.
    /// </summary>
    public Task<Uri> Address()
    {
        lock (gate)
        {
            if (disposed)
                return Task.FromException<Uri>(Stopped());

            // The server that found the damage is stopping; no call is to reach it meanwhile.
            if (own is not null && damage is { } why)
                return Task.FromException<Uri>(new ServerException(why));
            if (search is null || (search.IsCompleted && own is null))
                search = Task.Run(FindOrServe);
            return search;
        }
    }

    public async ValueTask DisposeAsync()
    {
        Task lastSearch;
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            lastSearch = search ?? Task.CompletedTask;
        }
        await lastSearch.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (own is { } server)
            await Task.Run(() => server.DisposeAsync().AsTask()).ConfigureAwait(false);
    }

    async Task<Uri> FindOrServe()
    {
        if (!storeChecked)
            Schema.Inspect(options.DataFolder, Features.Create());
        storeChecked = true;

        for (var waited = TimeSpan.Zero; waited < OwnerStartLimit; waited += PollInterval)
        {
            if (disposed)
                throw Stopped();
            if (FolderLock.TryTake(options.DataFolder) is { } folderLock)
            {
                // Damage found by a server that failed to start belongs to a store that is no longer there.
                damage = null;
                var server = own = await SchoolServer.Start(options, folderLock);

                // A store found damaged stops its server; the next call looks at the folder again, and so reports the damage.
                _ = server.Broken.ContinueWith(_ =>
                {
                    storeChecked = false;
                    own = null;
                    damage = null;
                }, TaskScheduler.Default);
                return server.Address;
            }
            if (FolderLock.OwnerAddress(options.DataFolder) is { } address)
                return address;
            await Task.Delay(PollInterval);
        }
        throw new ServerException($"Another program holds the data folder {options.DataFolder} but does not serve it.");
    }

    /// <summary>Why a data folder cannot be used, in the words of the store's own messages.</summary>
    public static string Explain(string dataFolder, Exception fault) => ServerException.ForFolder(dataFolder, fault).Message;

    static ServerException Stopped() => new("The server has stopped.");
}
