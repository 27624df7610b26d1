using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>
/// A room of guests on the real server who each send nearly their whole allowance at once while the teacher's device reads nothing
/// for a while; then counts what the teacher's device hears when it reads again.
/// </summary>
sealed class RoomBacklogBenchmark : IBenchmark
{
    const int Trials = 4;
    const int Guests = 72;
    const int Messages = 9;
    const int MessageBytes = 8 * 1024;

    static readonly TimeSpan Pause = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public string Name => "endurance-room-backlog";

    public async IAsyncEnumerable<Figure> Run()
    {
        var trials = new List<Trial>();
        for (var trial = 0; trial < Trials; trial++)
        {
            using var school = new School();
            trials.Add(await Try(new Uri(school.Address)));
        }

        var kept = trials.Count(trial => trial.MasterKept);
        yield return new(
            $"{Guests} guests send {Messages * MessageBytes / 1024} KB each while the teacher's device reads nothing for {Pause.TotalSeconds:F0} s, "
            + $"{Trials} times",
            $"the teacher's link kept {kept} of {Trials}, it heard every entry {trials.Count(trial => trial.HeardEveryEntry)} of {Trials}; "
            + $"guests heard whole {string.Join(", ", trials.Select(trial => trial.Whole))}, cut off and reported lost "
            + $"{string.Join(", ", trials.Select(trial => trial.Lost))}, lost unreported {trials.Sum(trial => trial.Unreported)}",
            "the teacher's link kept, and every guest heard whole or reported lost",
            kept == Trials && trials.All(trial => trial.HeardEveryEntry && trial.Unreported == 0));
    }

    static async Task<Trial> Try(Uri server)
    {
        using var api = new WebApi(server);
        var teacher = (await api.LogIn("teacher")).User;
        var logins = Enumerable.Range(9001, 50).Select(number => $"{number}").Concat(Enumerable.Range(1, Guests - 50).Select(number => $"pupil{number:D2}"));
        var users = await Task.WhenAll(logins.Select(async login => (await api.LogIn(login)).User));
        using var narrow = new HttpMessageInvoker(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        using var master = await Link.Open(server, teacher, narrow);
        await master.Send($"{{'sign':'createRoom','type':'1','id':'{teacher.Id}'}}");
        var room = (await master.Next())!["roomid"]!.ToString();

        var guests = new List<(BenchUser User, Link Link)>();
        foreach (var user in users)
        {
            var link = await Link.Open(server, user, null);
            await api.Post("responder/joinRoom", user.Token, new() { ["roomid"] = room, ["id"] = user.Id });
            await link.Next();
            await master.Next();
            guests.Add((user, link));
        }

        // The teacher's device reads nothing now, while every guest sends at once.
        var payload = new string('x', MessageBytes);
        await Task.WhenAll(guests.Select(async guest =>
        {
            for (var message = 0; message < Messages; message++)
            {
                await guest.Link.Send(
                    $"{{'sign':'sendMsgToRoom','type':'1','id':'{guest.User.Id}','roomid':'{room}','msg':'answer&{message}&{payload}'}}");
            }
        }));
        await Task.Delay(Pause);
        var late = (await api.LogIn("senior")).User;
        using var lateLink = await Link.Open(server, late, null);
        await api.Post("responder/joinRoom", late.Token, new() { ["roomid"] = room, ["id"] = late.Id });

        var (heard, lost) = (guests.ToDictionary(guest => guest.User.Id, _ => 0), new HashSet<string>());
        var heardLate = false;
        using var limit = new CancellationTokenSource(Patience);
        try
        {
            // A guest that was held back sends the rest of its messages once the teacher's device has caught up, after that entry.
            while ((!heardLate || heard.Any(guest => guest.Value < Messages && !lost.Contains(guest.Key)))
                && await master.Next(limit.Token) is { } frame)
            {
                var (kind, from) = ($"{frame["result"]}/{frame["nettype"]}", $"{frame["id"]}");
                heardLate |= kind == "200/2" && from == late.Id;
                if (kind == "302/6")
                    lost.Add(from);
                else if (kind == "200/5" && !lost.Contains(from))
                    heard[from]++;
            }
        }
        catch (Exception fault) when (fault is WebSocketException or OperationCanceledException)
        {
            // The teacher's link was cut, which the trial tells.
        }
        var masterKept = heardLate && master.IsOpen;
        guests.ForEach(guest => guest.Link.Dispose());
        var whole = heard.Count(guest => guest.Value == Messages && !lost.Contains(guest.Key));
        return new Trial(masterKept, heardLate, whole, lost.Count, Guests - whole - lost.Count);
    }

    sealed record Trial(bool MasterKept, bool HeardEveryEntry, int Whole, int Lost, int Unreported);

    /// <summary>One device's room socket, read a whole frame at a time.</summary>
    sealed class Link(ClientWebSocket socket) : IDisposable
    {
        readonly byte[] buffer = new byte[16 * 1024];

        public bool IsOpen => socket.State == WebSocketState.Open;

        public static async Task<Link> Open(Uri server, BenchUser user, HttpMessageInvoker? through)
        {
            var socket = new ClientWebSocket();
            socket.Options.SetRequestHeader("Authorization", $"Bearer {user.Token}");
            await socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = RoomsFeature.SocketPath }.Uri, through, default);
            var link = new Link(socket);
            await link.Send($"{{'sign':'createLine','id':'{user.Id}'}}");
            await link.Next();
            return link;
        }

        public Task Send(string text) => socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, default);

        /// <summary>Null once the link is closed.</summary>
        public async Task<JsonNode?> Next(CancellationToken cancel = default)
        {
            using var frame = new MemoryStream();
            while (await socket.ReceiveAsync(buffer, cancel) is { MessageType: not WebSocketMessageType.Close } piece)
            {
                frame.Write(buffer, 0, piece.Count);
                if (piece.EndOfMessage)
                    return JsonNode.Parse(frame.ToArray());
            }
            return null;
        }

        public void Dispose() => socket.Dispose();
    }
}
