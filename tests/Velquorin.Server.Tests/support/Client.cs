using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Velquorin.Server.Tests;

/// <summary>A JSON reply. The indexer takes a dotted path such as "data.0.id", and gives null for a missing member.</summary>
sealed record Answer(JsonNode Json)
{
    public string? Result => this["result"];

    public string? this[string path] => path.Split('.')
        .Aggregate((JsonNode?)Json, (node, step) => node is JsonArray list ? list.ElementAtOrDefault(int.Parse(step)) : node?[step])
        ?.ToString();
}

/// <summary>Speaks to a server as the application does. Paths are below /kdw/app/ unless they begin with "/".</summary>
sealed record Client(Uri Server, string? Token = null, string Id = "")
{
    public static readonly HttpClient Http = new();

    static readonly ConcurrentDictionary<IPAddress, HttpClient> FromAddress = [];

    /// <summary>The loopback address that the client connects from, such as 127.0.0.2, as if from another device.</summary>
    public IPAddress? From { get; init; }

    HttpClient Through => From is null ? Http : FromAddress.GetOrAdd(From, address => new HttpClient(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.Bind(new IPEndPoint(address, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    }));

    public Task<Answer> Post(string path, params IEnumerable<(string Name, string Value)> form) =>
        Send(HttpMethod.Post, path, Encode(form));

    public Task<Answer> Get(string path) => Send(HttpMethod.Get, path, null);

    /// <summary>The token that a login on this device was given, which its next logins bring.</summary>
    public string? DeviceToken { get; init; }

    public Task<Answer> LogIn(string login, string password = DemoSchool.Password, string version = "2.0") =>
        Post("admin/login",
            [("acc", login), ("pwd", password), ("type", "1"), ("version", version), .. DeviceToken is { } token ? new[] { ("deviceToken", token) } : []]);

    /// <summary>The device that logs in successfully, with the token that the login gave it.</summary>
    public async Task<Client> Known(string login)
    {
        var reply = await LogIn(login);
        Assert.Equal("200", reply.Result);
        return this with { DeviceToken = reply["data.deviceToken"] };
    }

    public Task<Answer> CheckToken(string login) => Post("admin/cktoken", ("token", Token ?? ""), ("acc", login), ("type", "1"));

    public Task<Answer> Upload(params IEnumerable<(string Name, string Value)> fields) =>
        Post("admin/info", [("adminId", Id), ("adminType", "1"), ("token", Token ?? ""), .. fields]);

    /// <summary>The client that a successful login's reply makes of this one.</summary>
    public Client After(Answer login) => this with { Token = login["data.token"], Id = login["data.id"]! };

    public async Task<ClientWebSocket> Connect(string path, HttpMessageInvoker? through = null)
    {
        var socket = new ClientWebSocket();
        if (Token is not null)
            socket.Options.SetRequestHeader("Authorization", $"Bearer {Token}");
        var address = new UriBuilder(Resolve(path)) { Scheme = Server.Scheme == "https" ? "wss" : "ws" };
        await socket.ConnectAsync(address.Uri, through ?? (From is null ? null : Through), CancellationToken.None);
        return socket;
    }

    /// <summary>Sends any request, and fails the test if the server reports a fault of its own.</summary>
    public async Task<Answer> Send(HttpMethod method, string path, HttpContent? body)
    {
        using var request = new HttpRequestMessage(method, Resolve(path)) { Content = body };
        if (Token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        using var response = await Through.SendAsync(request);
        Assert.True((int)response.StatusCode < 500, $"{path} answered HTTP {response.StatusCode}");
        return new Answer(JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }

    public static HttpContent Encode(IEnumerable<(string Name, string Value)> form) =>
        new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    Uri Resolve(string path) => new(Server, path.StartsWith('/') ? path : Route.ApiRoot + path);
}
