using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;

namespace Velquorin.Server;

enum Access
{
    /// <summary>Needs no login.</summary>
    Public,

    LoggedIn,
    Pupils,
    Teachers,
}

/// <summary>An endpoint, with the login and the ownership that the dispatcher checks before its handler runs.</summary>
sealed record Route(string Method, string Path, Access Access, IReadOnlyList<Claim> Claims, Func<Call, Task> Handle)
{
    public const string ApiRoot = "/kdw/app/";

    public int MaxBodyBytes { get; init; } = 256 * 1024;

    public bool IsSocket { get; private init; }

    /// <summary>A form post to a path below <see cref="ApiRoot"/>, such as "admin/info".</summary>
    public static Route Post(string path, Access access, Func<Call, Task<Reply>> answer, params Claim[] claims) =>
        new(HttpMethods.Post, ApiRoot + path, access, claims, async call => await Dispatcher.Send(call.Http, await answer(call)));

    /// <inheritdoc cref="Post(string, Access, Func{Call, Task{Reply}}, Claim[])"/>
    public static Route Post(string path, Access access, Func<Call, Reply> answer, params Claim[] claims) =>
        Post(path, access, call => Task.FromResult(answer(call)), claims);

    /// <summary>A plain GET, whose fields come from the query string.</summary>
    public static Route Get(string path, Access access, Func<Call, Reply> answer, params Claim[] claims) =>
        Post(path, access, answer, claims) with { Method = HttpMethods.Get };

    /// <inheritdoc cref="Get(string, Access, Func{Call, Reply}, Claim[])"/>
    public static Route Get(string path, Access access, Func<Call, Task<Reply>> answer, params Claim[] claims) =>
        Post(path, access, answer, claims) with { Method = HttpMethods.Get };

    /// <summary>
    /// A GET of the file that <paramref name="locate"/> names; HTTP 404 when there is none. The open file counts as one more of the
    /// caller's connections, and one beyond the limits gets HTTP 429.
    /// </summary>
    public static Route Download(string path, Access access, Func<Call, string?> locate) =>
        new(HttpMethods.Get, ApiRoot + path, access, [], async call =>
        {
            using var place = call.Server.Connections.TryTake(WebListener.NetworkOf(call.Address));
            if (place is null)
            {
                await Dispatcher.Send(call.Http, new Reply(ResultCode.Throttled, "too many downloads"), StatusCodes.Status429TooManyRequests);
                return;
            }
            await Dispatcher.SendFile(call.Http, locate(call));
        });

    /// <summary>
    /// A WebSocket at an absolute path, such as "/ws". A handshake without a live login gets HTTP 401, and one beyond the login's share
    /// of sockets HTTP 429.
    /// </summary>
    public static Route Socket(string path, Func<Call, WebSocket, Task> talk) =>
        new(HttpMethods.Get, path, Access.LoggedIn, [], async call =>
        {
            if (!call.Http.WebSockets.IsWebSocketRequest)
                throw Refusal.Malformed("WebSocket handshake");
            using var place = call.Server.Sockets.TryTake(call.Caller.Id);
            if (place is null)
            {
                await Dispatcher.Send(call.Http, new Reply(ResultCode.Throttled, "too many sockets"), StatusCodes.Status429TooManyRequests);
                return;
            }
            using var socket = await call.Http.WebSockets.AcceptWebSocketAsync();
            await talk(call, socket);
        })
        { IsSocket = true };
}
