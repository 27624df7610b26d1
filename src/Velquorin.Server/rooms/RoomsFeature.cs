/*
 * Connects accounts to competition rooms over a WebSocket, with form posts for joining, room
 * lookup and round presets. Routes builds one RoomTable, which the socket, the posts and a
 * ten-second timer share. Talk wraps each connection in a RoomLink, and each text it receives
 * passes a login check, then parsing, then the table. The timer closes abandoned rooms and links
 * whose login has ended, so a link that sends nothing is ended too. Presets stay in the store and
 * never touch the table.
 */
using System.CommandLine;
using System.Net.WebSockets;
using System.Text.Json.Nodes;

namespace Velquorin.Server;

/// <summary>The online competition rooms: their socket, joining by number, and the teachers' round presets.</summary>
sealed class RoomsFeature : Feature
{
    public const string SocketPath = "/ws";

    const string RoomInfoPath = "responder/roomInfo";

    /// <summary>The client's room lookup has a root of its own.</summary>
    const string LookupRoot = "/kdw_hk/app/";

    const int LongestPresetText = 16_000;

    static readonly TimeSpan SweepPeriod = TimeSpan.FromSeconds(10);

    public override string Name => "rooms";

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE round_presets (account_id TEXT PRIMARY KEY REFERENCES accounts, presets TEXT NOT NULL) STRICT;
        CREATE TABLE big_screen (account_id TEXT NOT NULL REFERENCES accounts) STRICT;
        """,
    ];

    public override IEnumerable<Route> Routes(ServerContext server)
    {
        // Rooms live in this object alone, so a second call of Routes would start a separate set
        // of rooms with its own timer.
        var table = new RoomTable(server.Clock, server.Limits);
        var sweeper = server.Clock.CreateTimer(_ => Sweep(server, table), null, SweepPeriod, SweepPeriod);
        server.Stopping.Register(sweeper.Dispose);

        // Kept in a variable because it is listed twice below, the second time as a copy that
        // differs only in its path.
        var roomInfo = Route.Post(RoomInfoPath, Access.Teachers, call =>
            table.Describe(call.Caller, RoomNumber(call), call.Http.Connection.RemoteIpAddress));
        return
        [
            Route.Socket(SocketPath, (call, socket) => Talk(call, socket, table)),
            Route.Post("responder/joinRoom", Access.LoggedIn, call => table.Join(call.Login, RoomNumber(call), call.Http.Connection.RemoteIpAddress), Claim.Self("id")),
            roomInfo,
            roomInfo with { Path = LookupRoot + RoomInfoPath },
            Route.Post("saveData/getNetmactchquedata", Access.Teachers, LoadPresets, Claim.Self("id")),
            Route.Post("saveData/netmactchquedata", Access.Teachers, SavePresets, Claim.Self("id")),
        ];
    }

    public override IEnumerable<Command> AdminCommands(Admin admin) => [BigScreen.Command(admin)];

    public override void SeedDemo(Sql sql, DateTime now) => RoomsDemo.Seed(sql, now);

    public override void AddToDemoNotice(JsonObject data) => RoomsDemo.DescribeGuests(data);

    static int RoomNumber(Call call) => Room.ParseNumber(call.Form.Text("roomid"));

    static Task Talk(Call call, WebSocket socket, RoomTable table)
    {
        // The link keeps the login that opened the socket, and later commands are checked against
        // that one.
        var link = new RoomLink(call.Login, socket);
        return link.Run(Receive, () => table.Lose(link), call.Server.Stopping);

        Task Receive(string text)
        {
            // A socket can outlive its login, so the login is checked again before each text is
            // even parsed.
            if (CloseIfStale(call.Server, link))
                return Task.CompletedTask;
            try
            {
                var command = RoomCommand.Parse(text) ?? throw Refusal.Malformed("command");
                // Only a "createLine" that names the link's own account reaches Accept. With
                // another sign, or another account's id, the command goes to Obey.
                if (command.Sign != "createLine" || command.Id != link.AccountId)
                    return table.Obey(link, command);
                // The big screen's account is read from the store each time, so a changed setting
                // counts from the next "createLine".
                table.Accept(link, call.Read(BigScreen.AccountId));
            }
            catch (Refusal refusal)
            {
                link.Send(RoomFrames.Refused(refusal));
            }
            return Task.CompletedTask;
        }
    }

    /// <summary>A link ends with the login that opened it.</summary>
    static bool CloseIfStale(ServerContext server, RoomLink link)
    {
        if (server.Store.Read(link.Login.IsLive))
            return false;
        // Sent before the link closes, so that the client can learn why.
        link.Send(RoomFrames.Refused(Refusal.StaleToken()));
        link.Close();
        return true;
    }

    static void Sweep(ServerContext server, RoomTable table)
    {
        // Stands outside the try and needs no login check, so a storage fault below cannot keep
        // abandoned rooms open.
        table.CloseAbandonedRooms();
        try
        {
            table.Links().ForEach(link => CloseIfStale(server, link));
        }
        catch (Exception fault) when (server.Stopping.IsCancellationRequested || ServerException.IsStorageFault(fault))
        {
            // A timer has nobody to report to, and the next sweep or command asks the store again.
        }
    }

    static Reply LoadPresets(Call call) => Reply.Ok(new JsonObject
    {
        ["mactchquedata"] = call.Read(sql => sql.Text($"SELECT presets FROM round_presets WHERE account_id = {call.Caller.Id}")),
    });

    static async Task<Reply> SavePresets(Call call)
    {
        // The presets hold the names that the teacher gave them.
        var presets = ShownText.Clean(call.Form.Text("data", LongestPresetText));
        // The account is the table's primary key, so saving again replaces the teacher's single
        // row.
        await call.Write(sql =>
            sql.Run($"INSERT OR REPLACE INTO round_presets (account_id, presets) VALUES ({call.Caller.Id}, {presets})"));
        return Reply.Ok();
    }
}
