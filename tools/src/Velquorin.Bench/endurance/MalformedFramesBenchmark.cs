using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.RegularExpressions;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>Sends spoilt copies of the rooms' real commands: at the room service, and through it at real devices in each role.</summary>
sealed partial class MalformedFramesBenchmark : IBenchmark
{
    const int Frames = 100_000;
    const int PayloadsEachWay = 20_000;
    const int PayloadsPerTurn = 10;

    public string Name => "endurance-frames";

    public async IAsyncEnumerable<Figure> Run()
    {
        var commands = (await Survey.Taken).Commands;

        // An exception only ends its link, so the server's log has to tell of it.
        var (console, log) = (Console.Error, new StringWriter());
        Console.SetError(log);
        var foreign = await AttackService([.. commands.Distinct()]);
        Console.SetError(console);
        console.Write(log);
        var faults = log.ToString().AsSpan().Count("fail:");
        yield return new($"{Frames:N0} malformed socket frames at the server", $"{faults} server faults, {foreign} reached a foreign room",
            "none", faults + foreign == 0);

        var crashes = await Survives(school => AttackMaster(school, Payloads(commands, fromMaster: false)))
            + await Survives(school => AttackPlayers(school, Payloads(commands, fromMaster: true)));
        yield return new($"{2 * PayloadsEachWay:N0} malformed room messages at a master, a player and a big screen", $"{crashes} crashes",
            "none", crashes == 0);
    }

    /// <summary>The payloads, in groups of a kind, so that a rare kind is tried as often as a common one.</summary>
    static List<string[]> Payloads(List<string> commands, bool fromMaster) =>
    [
        .. commands.Select(RoomCommand.Parse).OfType<RoomCommand>()
            .Where(command => command.Payload != "" && command.Sign != "sendMsgToRoom" == fromMaster)
            .GroupBy(command => command.Payload.Split('&')[0], command => command.Payload).Select(kind => kind.ToArray()),
    ];

    static async Task<int> Survives(Func<School, Task> attack)
    {
        using var school = new School();
        try
        {
            await attack(school);
            return 0;
        }
        catch (PilotException crash)
        {
            Console.Error.WriteLine(crash.Message);
            return 1;
        }
    }

    /// <summary>Gives how many frames reached a room that the senders are not in.</summary>
    static async Task<int> AttackService(List<string> commands)
    {
        await using var school = await BenchSchool.Start();
        var (teachers, pupils) = (await school.AddAccounts(Role.Teacher, 2), await school.AddAccounts(Role.Pupil, 2));
        using var master = await RoomDevice.Connect(school.Api, teachers[0]);
        using var player = await RoomDevice.Connect(school.Api, pupils[0]);
        var room = await master.CreateRoom();
        await player.Join(room);
        await master.Receive();
        var heard = new ConcurrentQueue<string>();
        _ = master.Listen(heard.Enqueue);
        _ = player.Listen(heard.Enqueue);

        await Task.WhenAll(((BenchUser[])[teachers[1], pupils[1]]).Select(async (stranger, seed) =>
        {
            var mangler = new Mangler(seed);
            string[] ids = [stranger.Id, stranger.Id, stranger.Id, teachers[0].Id, pupils[0].Id];
            for (var sent = 0; sent < Frames / 2;)
            {
                using var device = await RoomDevice.Connect(school.Api, stranger);
                var answered = new SemaphoreSlim(0);
                var ended = device.Listen(_ => answered.Release());
                for (; sent < Frames / 2 && !ended.IsCompleted; sent++)
                {
                    var command = RoomNumber().Replace(AccountId().Replace(mangler.Pick(commands), _ => mangler.Pick(ids)), room);
                    var frame = mangler.Next(200) == 0 ? mangler.Bytes(200) : Encoding.UTF8.GetBytes(mangler.Mangle(command));
                    var type = mangler.Next(200) == 0 ? WebSocketMessageType.Binary : WebSocketMessageType.Text;
                    await Task.WhenAny(device.Send(frame, type));

                    // Running ahead would count frames that a closing link never reads.
                    await Task.WhenAny(answered.WaitAsync(TimeSpan.FromMilliseconds(5)), ended);
                }
            }
        }));

        await master.Send("sendMsgRoom", $",'roomid':'{room}','msg':'still there'");
        WindowLogin.Eventually(() => heard.Any(frame => frame.Contains("still there")));
        return heard.Count - 1;
    }

    static async Task AttackMaster(School school, List<string[]> payloads)
    {
        var teacher = RoomParty.ToLobby(school.Pilot(), "teacher").Tap("Match settings").Tap(Enumerable.Repeat("Players less", 6));
        var room = new RoomParty(teacher.Tap("Create a room"));
        teacher.Tap("Confirm");
        using var api = new WebApi(new Uri(school.Address));
        var guests = new List<(BenchUser User, RoomDevice Device)>();
        foreach (var login in (string[])["pupil", "ace", "senior", "pupil01"])
        {
            var (user, _) = await api.LogIn(login);
            guests.Add((user, await RoomDevice.Connect(api, user)));
            await guests[^1].Device.Join(room.Number);
            _ = guests[^1].Device.Listen(_ => { });
        }

        var mangler = new Mangler(1);
        for (var sent = 1; sent <= PayloadsEachWay; sent++)
        {
            var (user, device) = mangler.Pick(guests);
            var payload = Spoil(AccountId().Replace(mangler.Pick(mangler.Pick(payloads)), user.Id), mangler);
            await device.Send("sendMsgToRoom", $",'roomid':'{room.Number}','msg':'{payload}'");
            if (sent % PayloadsPerTurn != 0)
                continue;
            room.Wait(0.1);
            teacher.TapAny("OK", "Play again", "#MatchConbutton");
        }
    }

    static async Task AttackPlayers(School school, List<string[]> payloads)
    {
        using var api = new WebApi(new Uri(school.Address));
        using var master = await RoomDevice.Connect(api, (await api.LogIn("teacher", type: "2")).User);
        var room = await master.CreateRoom();
        _ = master.Listen(_ => { });
        var devices = RoomParty.ToLobby(school, "pupil", "bigscreen");
        devices[0].Fill("#msgRoomIdText", room).Tap("Join");
        devices[1].Fill("#msgRoomIdText", room).Tap("Join as the big screen");

        var mangler = new Mangler(1);
        for (var sent = 1; sent <= PayloadsEachWay; sent++)
        {
            await master.Send("sendMsgRoom", $",'roomid':'{room}','msg':'{Spoil(mangler.Pick(mangler.Pick(payloads)), mangler)}'");
            if (sent % PayloadsPerTurn != 0)
                continue;

            // Now and then a question gets the time to run.
            Pilot.WaitTogether(mangler.Next(40) == 0 ? 10 : 0.1, devices);
            devices[0].Type(7).Key("Enter");
        }
    }

    /// <summary>Some payloads stay whole, to take the device into every state of a match.</summary>
    static string Spoil(string payload, Mangler mangler) => mangler.Next(5) == 0 ? payload : mangler.Mangle(payload);

    [GeneratedRegex("[0-9a-f]{32}")]
    private static partial Regex AccountId();

    [GeneratedRegex("(?<='roomid':')[0-9]+")]
    private static partial Regex RoomNumber();
}
