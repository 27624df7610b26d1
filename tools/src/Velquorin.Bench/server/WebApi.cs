using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>A bare client of a server's web calls, from <paramref name="from"/> if given, such as 127.0.0.2 as another device.</summary>
sealed class WebApi(Uri address, IPAddress? from = null) : IDisposable
{
    readonly HttpClient http = from is null ? new() : new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    public Uri Address => address;

    /// <summary>Posts a form to a path below /kdw/app/ and gives the reply's <c>result</c>.</summary>
    public async Task<string?> Post(string path, string? token, Dictionary<string, string> form) =>
        JsonNode.Parse(await Send(HttpMethod.Post, Route.ApiRoot + path, token, new FormUrlEncodedContent(form)))?["result"]?.ToString();

    /// <summary>Logs a demo account in, and gives it with the reply's data.</summary>
    public async Task<(BenchUser User, JsonNode Record)> LogIn(string login, string type = "1")
    {
        var form = new FormUrlEncodedContent([new("acc", login), new("pwd", DemoSchool.Password), new("type", type)]);
        var record = JsonNode.Parse(await Send(HttpMethod.Post, Route.ApiRoot + "admin/login", null, form))!["data"]!;
        return (new BenchUser(DemoSchool.IdOf(login), login, $"{record["token"]}"), record);
    }

    /// <summary>Tries a password, and gives the reply's <c>result</c>.</summary>
    public Task<string?> TryLogIn(string login, string password) =>
        Post("admin/login", null, new() { ["acc"] = login, ["pwd"] = password, ["type"] = "1" });

    /// <summary>Tries a password with a device token, and gives the reply's <c>result</c> and the token that a right one brings.</summary>
    public async Task<(string? Result, string? DeviceToken)> TryLogIn(string login, string password, string? deviceToken)
    {
        var form = new Dictionary<string, string> { ["acc"] = login, ["pwd"] = password, ["type"] = "1" };
        if (deviceToken is not null)
            form["deviceToken"] = deviceToken;
        var reply = JsonNode.Parse(await Send(HttpMethod.Post, Route.ApiRoot + "admin/login", null, new FormUrlEncodedContent(form)));
        return (reply?["result"]?.ToString(), reply?["data"]?["deviceToken"]?.ToString());
    }

    public async Task<string> Send(HttpMethod method, string path, string? token, HttpContent? body)
    {
        using var request = new HttpRequestMessage(method, new Uri(address, path)) { Content = body };
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return await response.Content.ReadAsStringAsync();
    }

    public void Dispose() => http.Dispose();
}
