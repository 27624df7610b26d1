/*
 * Takes each HTTP request from the route table to its reply. Serve marks the connection busy and
 * calls Answer, which looks up the route, reads the form, has Admit check the login unless the
 * route is public, and runs the handler. Handlers send their own replies through Send or SendFile;
 * a Refusal thrown on the way is turned into a reply in Answer.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Velquorin.Server;

/// <summary>The one way in: finds the route, reads its form, checks login, role and claims, and only then runs its handler.</summary>
sealed class Dispatcher(ServerContext server, IEnumerable<Route> routes, ILogger log)
{
    const string BearerPrefix = "Bearer ";

    /// <summary>
    /// Two routes with the same method and path make this throw at construction. Lookups are exact
    /// and case-sensitive, and a known path with the wrong method is also a 404.
    /// </summary>
    readonly Dictionary<(string Method, string Path), Route> table = routes.ToDictionary(route => (route.Method, route.Path));

    public static async Task Send(HttpContext http, Reply reply, int status = StatusCodes.Status200OK)
    {
        var body = Encoding.UTF8.GetBytes(reply.ToString());
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.ContentLength = body.Length;
        http.Response.Headers.CacheControl = "no-store";
        await http.Response.Body.WriteAsync(body);
    }

    public static async Task SendFile(HttpContext http, string? path)
    {
        // File.Exists is false for null, so a route with no file to offer ends here too.
        if (!File.Exists(path))
        {
            await SendNotFound(http);
            return;
        }
        // Sharing for deletion lets a publish remove the replaced package while a client is still
        // downloading it.
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = file.Length;
        await file.CopyToAsync(http.Response.Body, http.RequestAborted);
    }

    /// <summary>Tells the connection's place in the tally that it is at work until the reply is sent, so that nobody takes it.</summary>
    public async Task Serve(HttpContext http)
    {
        var place = http.Features.Get<Tally<IPAddress>.Place>();
        place?.StartWork();
        try
        {
            await Answer(http);
        }
        finally
        {
            place?.StartWaiting();
        }
    }

    async Task Answer(HttpContext http)
    {
        if (!table.TryGetValue((http.Request.Method, http.Request.Path.Value ?? ""), out var route))
        {
            await SendNotFound(http);
            return;
        }

        try
        {
            // The form comes before the login because it may hold the token, and the claims need
            // its fields.
            var form = await Fields.Read(http, route.MaxBodyBytes, server.Limits.BodyTime);
            var login = route.Access == Access.Public ? null : Admit(route, TokenOf(http, form), form);
            await route.Handle(new Call(server, http, form, login));
        }
        catch (Refusal refusal) when (!http.Response.HasStarted)
        {
            // A refused handshake needs a real HTTP error, while other routes carry the result in
            // the JSON. Once a reply has started its status is fixed, so the filter lets the
            // exception pass.
            await Send(http, refusal.Reply, route.IsSocket ? StatusCodes.Status401Unauthorized : StatusCodes.Status200OK);
        }
        catch (Exception fault) when (fault is OperationCanceledException or WebSocketException)
        {
            // The client has gone, or the server is stopping.
            http.Abort();
        }
        catch (Exception fault) when (!http.Response.HasStarted)
        {
            log.LogError(fault, "{Path} failed", route.Path);
            await Send(http, new Reply(ResultCode.Fault, "server fault"), StatusCodes.Status500InternalServerError);
        }
    }

    /// <summary>
    /// One Read covers login and claims, so both are judged on the same snapshot. Call.Write tests
    /// the login again, since it may end in between.
    /// </summary>
    Login Admit(Route route, string token, Fields form) => server.Store.Read(sql =>
    {
        var login = Login.Find(sql, token) ?? throw Refusal.StaleToken();
        var caller = login.Account;
        var roleFits = route.Access switch
        {
            Access.Pupils => caller.Role == Role.Pupil,
            Access.Teachers => caller.Role == Role.Teacher,
            _ => true,
        };
        // The role is tested first, so a wrong role is Forbidden even if a claim's field is
        // missing; with the right role, Text refuses that field as malformed.
        return roleFits && route.Claims.All(claim => claim.Holds(sql, caller, form.Text(claim.Field))) ? login : throw Refusal.Forbidden();
    });

    /// <summary>The token travels in the header, and in some forms as well. If the two differ, one of them is stale.</summary>
    static string TokenOf(HttpContext http, Fields form)
    {
        var header = http.Request.Headers.Authorization.ToString();
        var inHeader = header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..].Trim() : "";
        // A token in a GET's query string is ignored; only a posted form may carry one.
        var inForm = HttpMethods.IsPost(http.Request.Method) ? form.Optional("token") ?? "" : "";
        // Header "a" with form "a" or no form token gives "a"; header "a" with form "b" is refused
        // as stale.
        return (inHeader, inForm) switch
        {
            ("", "") => throw new Refusal(ResultCode.NotLoggedIn, "not logged in"),
            ("", _) => inForm,
            _ when inForm == "" || inForm == inHeader => inHeader,
            _ => throw Refusal.StaleToken(),
        };
    }

    static Task SendNotFound(HttpContext http) => Send(http, new Reply(ResultCode.NotFound, "not found"), StatusCodes.Status404NotFound);
}
