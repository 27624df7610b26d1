/*
 * Times how long a master's start message takes to reach the players of its room. Run makes the
 * accounts, fills the rooms through Fill, then calls MeasureP99 twice: first on one room for a
 * baseline, then on all of them, and only the second result is held to the target. MeasureP99
 * fires rounds in which Start runs once per room, and pools the times of all players.
 */
using System.Diagnostics;
using Velquorin.Server;

namespace Velquorin.Bench;

/// <summary>Full rooms that all start their questions at the same moment. Clients and server share this process and its cores.</summary>
sealed class RoomsBenchmark : IBenchmark
{
    const int Rooms = 20;
    const int Players = 40;
    const int WarmUpStarts = 30;
    const int MeasuredStarts = 100;
    const double TargetMs = 20;

    static readonly TimeSpan BetweenStarts = TimeSpan.FromMilliseconds(50);

    public string Name => "rooms";

    public async IAsyncEnumerable<Figure> Run()
    {
        await using var school = await BenchSchool.Start();
        var teachers = await school.AddAccounts(Role.Teacher, Rooms);
        var classes = (await school.AddAccounts(Role.Pupil, Rooms * Players)).Chunk(Players);
        var rooms = await Task.WhenAll(teachers.Zip(classes, (teacher, pupils) => Fill(school, teacher, pupils)));

        var alone = await MeasureP99(rooms[..1]);
        var together = await MeasureP99(rooms);
        yield return new Figure(
            $"{Rooms} rooms of {Players}: a start reaches a player, p99",
            $"{together:0.0} ms",
            $"{TargetMs} ms",
            together < TargetMs,
            $"{alone:0.0} ms (one room)");

        // Closes players and masters first; the server behind them goes when the method ends.
        foreach (var device in rooms.SelectMany(room => room.Players.Append(room.Master)))
            device.Dispose();
    }

    static async Task<FullRoom> Fill(BenchSchool school, BenchUser teacher, BenchUser[] pupils)
    {
        var master = await RoomDevice.Connect(school.Api, teacher);
        var number = await master.CreateRoom();
        var players = new List<RoomDevice>();
        foreach (var pupil in pupils)
        {
            players.Add(await RoomDevice.Connect(school.Api, pupil));
            await players[^1].Join(number);
            // The master takes in one message after each join before the next pupil connects, so a
            // room fills one player at a time while Run fills the rooms side by side.
            await master.Receive();
        }
        return new FullRoom(number, master, players);
    }

    static async Task<double> MeasureP99(FullRoom[] rooms)
    {
        var milliseconds = new List<double>();
        for (var start = 0; start < WarmUpStarts + MeasuredStarts; start++)
        {
            var times = await Task.WhenAll(rooms.Select(Start));
            if (start >= WarmUpStarts)
                milliseconds.AddRange(times.SelectMany(room => room));
            await Task.Delay(BetweenStarts);
        }
        milliseconds.Sort();
        // One room gives 100 × 40 = 4000 times, so index 3960 is read; twenty rooms give 80000 and
        // index 79200.
        return milliseconds[milliseconds.Count * 99 / 100];
    }

    /// <summary>The milliseconds from the master's send to each player's receipt.</summary>
    static async Task<double[]> Start(FullRoom room)
    {
        var clock = new Stopwatch();
        // WhenAll runs each lambda up to its first wait, so the players are listening before the
        // clock starts and the message goes out.
        var receipts = Task.WhenAll(room.Players.Select(async player =>
        {
            await player.Receive();
            return clock.Elapsed.TotalMilliseconds;
        }));
        clock.Start();
        await room.Master.Send("sendMsgRoom", $",'roomid':'{room.Number}','msg':'start&0'");
        return await receipts;
    }

    sealed record FullRoom(string Number, RoomDevice Master, List<RoomDevice> Players);
}
