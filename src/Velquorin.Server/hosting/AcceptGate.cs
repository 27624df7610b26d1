using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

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
                return connection is null ? null : new Held(connection, free);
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

    /// <summary>
    /// Gives its place back once disposed, which is when the transport closes the socket; Kestrel disposes every connection that it
    /// has accepted. <see cref="ConnectionContext.ConnectionClosed"/> comes too soon: it fires as soon as the other end stops sending,
    /// while the socket may still be open to answer.
    /// </summary>
    sealed class Held(ConnectionContext connection, SemaphoreSlim free) : ConnectionContext
    {
        int disposed;

        public override string ConnectionId { get => connection.ConnectionId; set => connection.ConnectionId = value; }

        public override IFeatureCollection Features => connection.Features;

        public override IDictionary<object, object?> Items { get => connection.Items; set => connection.Items = value; }

        public override IDuplexPipe Transport { get => connection.Transport; set => connection.Transport = value; }

        public override CancellationToken ConnectionClosed { get => connection.ConnectionClosed; set => connection.ConnectionClosed = value; }

        public override EndPoint? LocalEndPoint { get => connection.LocalEndPoint; set => connection.LocalEndPoint = value; }

        public override EndPoint? RemoteEndPoint { get => connection.RemoteEndPoint; set => connection.RemoteEndPoint = value; }

        public override void Abort(ConnectionAbortedException abortReason) => connection.Abort(abortReason);

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await connection.DisposeAsync();
            }
            finally
            {
                if (Interlocked.Exchange(ref disposed, 1) == 0)
                    free.Release();
            }
        }
    }
}
