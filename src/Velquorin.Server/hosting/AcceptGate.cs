using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Velquorin.Server;

/// <summary>
/// Accepts no more connections at once than the descriptors leave room for, those that are being turned away included. Kestrel's accept
/// loop takes whatever waits in the listen queue without pause, and a busy machine may run the code that turns a flood away only later:
/// beyond the limit, the next connection waits in the queue, which costs no descriptor, until one has closed.
/// </summary>
/// <param name="connections">The limit, asked once the transport has bound; null for none.</param>
sealed class AcceptGate(IConnectionListenerFactory transport, Func<int?> connections) : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        var listener = await transport.BindAsync(endpoint, cancellationToken);
        return connections() is { } limit ? new Listener(listener, new(limit)) : listener;
    }

    sealed class Listener(IConnectionListener listener, SemaphoreSlim free) : IConnectionListener
    {
        readonly CancellationTokenSource unbound = new();

        public EndPoint EndPoint => listener.EndPoint;

        /// <summary>Null once unbound, as the transport's own.</summary>
        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            using (var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, unbound.Token))
            {
                try
                {
                    await free.WaitAsync(either.Token);
                }
                catch (OperationCanceledException) when (unbound.IsCancellationRequested)
                {
                    return null;
                }
            }

            ConnectionContext? connection = null;
            try
            {
                connection = await listener.AcceptAsync(cancellationToken);
                // Signalled once the transport has closed the socket.
                connection?.ConnectionClosed.Register(() => free.Release());
                return connection;
            }
            finally
            {
                if (connection is null)
                    free.Release();
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            unbound.Cancel();
            return listener.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            unbound.Cancel();
            await listener.DisposeAsync();
            unbound.Dispose();
        }
    }
}
