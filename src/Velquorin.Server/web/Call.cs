using System.Net;
using Microsoft.AspNetCore.Http;

namespace Velquorin.Server;

/// <summary>One request, as a route's handler sees it.</summary>
sealed class Call(ServerContext server, HttpContext http, Fields form, Login? login)
{
    public ServerContext Server => server;

    public HttpContext Http => http;

    public Fields Form => form;

    /// <summary>Who is calling, as proved by the token. A public route has no caller.</summary>
    public Account Caller => Login.Account;

    public Login Login => login ?? throw new InvalidOperationException("A public route has no login.");

    /// <summary>Where the call comes from. A whole school may share one.</summary>
    public IPAddress Address => WebListener.SourceOf(http.Connection.RemoteIpAddress);

    public T Read<T>(Func<Sql, T> query) => server.Store.Read(query);

    /// <summary>Writes on the caller's behalf, unless another device has logged in since this call arrived.</summary>
    public Task<T> Write<T>(Func<Sql, T> change) => server.Store.Write(sql => Login.IsLive(sql) ? change(sql) : throw Refusal.StaleToken());

    /// <inheritdoc cref="Write{T}"/>
    public Task Write(Action<Sql> change) => Write(sql =>
    {
        change(sql);
        return true;
    });
}
