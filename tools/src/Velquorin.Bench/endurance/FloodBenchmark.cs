using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>
/// Floods the real server, started with a small machine's descriptor limit, with requests that never finish and with sockets on one
/// login, and meanwhile logs in from another address.
/// </summary>
sealed class FloodBenchmark : IBenchmark
{
    const int Descriptors = 4096;
    const int Connections = 10_000;
    const int Logins = 5;
    const int PackageBytes = 64_000_000;
    const string HalfRequest = "POST /kdw/app/admin/login HTTP/1.1\r\nHost: school\r\nContent-Length: 40\r\n";

    static readonly TimeSpan LongestFlood = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LoginTarget = TimeSpan.FromSeconds(1);
    static readonly IPAddress OtherDevice = IPAddress.Parse("127.0.0.2");
    static readonly IPAddress[] FourAddresses = [.. ((int[])[1, 3, 4, 5]).Select(last => IPAddress.Parse($"127.0.0.{last}"))];

    public string Name => "endurance-flood";

    public async IAsyncEnumerable<Figure> Run()
    {
        using var school = new School(Descriptors);
        var address = new Uri(school.Address);
        await SlowestLogin(address);
        var baseline = await SlowestLogin(address);

        yield return await Flood(school, "half-requests from one address", [IPAddress.Loopback], HalfRequest, baseline);
        yield return await Flood(school, "half-requests from four addresses", FourAddresses, HalfRequest, baseline);
        using var pupil = new WebApi(address);
        var token = (await pupil.LogIn("pupil")).User.Token;
        var upgrade = "GET /ws HTTP/1.1\r\nHost: school\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Version: 13\r\n"
            + $"Sec-WebSocket-Key: {Convert.ToBase64String(new byte[16])}\r\nAuthorization: Bearer {token}\r\n\r\n";
        yield return await Flood(school, "WebSocket upgrades on one pupil's login", [IPAddress.Loopback], upgrade, baseline);

        var package = school.Folder("package");
        File.WriteAllBytes(package, new byte[PackageBytes]);
        school.Admin("publish", "9.9", package);
        var download = $"GET {Route.ApiRoot}admin/package HTTP/1.1\r\nHost: school\r\n\r\n";
        var downloads = $"downloads of a {PackageBytes / 1_000_000} MB update from four addresses";
        yield return await Flood(school, downloads, FourAddresses, download, baseline);
    }

    static async Task<Figure> Flood(School school, string what, IPAddress[] from, string text, TimeSpan? baseline)
    {
        var server = new Uri(school.Address);
        var flood = new List<Socket>();
        var sending = Stopwatch.StartNew();
        var bytes = Encoding.ASCII.GetBytes(text);
        try
        {
            while (flood.Count < Connections && sending.Elapsed < LongestFlood)
            {
                // A small window, so that a download stays under way rather than land in the buffers at once.
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                flood.Add(socket);
                socket.Bind(new IPEndPoint(from[flood.Count % from.Length], 0));
                await socket.ConnectAsync(server.Host, server.Port);
                await socket.SendAsync(bytes);
            }
        }
        catch (SocketException)
        {
            // The server has stopped answering, which the figure tells.
        }
        await Task.Delay(TimeSpan.FromSeconds(1));
        var slowest = await SlowestLogin(server);
        var (held, opened) = (flood.Count(IsOpen), flood.Count(IsUpgraded));
        var up = school.ServerIsUp;
        flood.ForEach(socket => socket.Dispose());
        await Task.Delay(TimeSpan.FromSeconds(1));

        var sockets = text.StartsWith("GET /ws", StringComparison.Ordinal) ? $"{opened} sockets opened, " : "";
        var login = slowest is { } time ? $"another address logged in within {time.TotalMilliseconds:F0} ms" : "another address could not log in";
        return new($"{flood.Count:N0} {what}, {Descriptors:N0} descriptors", $"{(up ? "up" : "ENDED")}, {sockets}{held:N0} held, {login}",
            "up, another address logs in within 1 s", up && slowest < LoginTarget, $"{baseline?.TotalMilliseconds:F0} ms (no flood)");
    }

    /// <summary>The slowest of a few logins from another address, each on a new connection; null if any failed.</summary>
    static async Task<TimeSpan?> SlowestLogin(Uri server)
    {
        var slowest = TimeSpan.Zero;
        for (var login = 0; login < Logins; login++)
        {
            using var device = new WebApi(server, OtherDevice);
            var time = Stopwatch.StartNew();
            try
            {
                if (await device.TryLogIn("senior", DemoSchool.Password) != ResultCode.Ok)
                    return null;
            }
            catch (HttpRequestException)
            {
                return null;
            }
            slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, time.Elapsed.Ticks));
        }
        return slowest;
    }

    /// <summary>Not closed by the server, whether or not it has answered.</summary>
    static bool IsOpen(Socket socket)
    {
        try
        {
            return socket.Connected && !(socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static bool IsUpgraded(Socket socket)
    {
        if (!IsOpen(socket) || socket.Available == 0)
            return false;
        var answer = new byte[socket.Available];
        var length = socket.Receive(answer);
        return Encoding.ASCII.GetString(answer, 0, length).StartsWith("HTTP/1.1 101", StringComparison.Ordinal);
    }
}
