using System.Net.Sockets;

namespace Velquorin.Server.Tests;

/// <summary>What guests send a room's master while it does not read, or is away.</summary>
public sealed class RoomBacklogTests
{
    const int Frame = 8 * 1024;

    /// <summary>Nearly a guest's whole allowance, with its entry.</summary>
    const int Messages = 9;

    [Theory]
    [InlineData(4 * 1024 * 1024, false)]
    [InlineData(64 * 1024, true)]
    public async Task GuestsTogetherNeverCutTheMasterNorCostItWhatTheServiceTellsIt(int backlogBytes, bool dropsSome)
    {
        await using var school = await TestSchool.Start(new ServerLimits { RoomBacklogBytes = backlogBytes });
        // A small window, so that what the master has not read stays with the server rather than in the sockets' buffers.
        using var narrow = new HttpMessageInvoker(new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        using var master = await RoomDevice.Connect(await school.As("teacher"), narrow);
        await master.Create();
        var guests = new List<RoomDevice>();
        var logins = Enumerable.Range(9001, 50).Select(number => $"{number}").Concat(Enumerable.Range(1, 21).Select(number => $"pupil{number:D2}"));
        foreach (var login in logins.Append("pupil"))
        {
            guests.Add(await RoomDevice.Connect(await school.As(login)));
            await guests[^1].Join(master.Room);
            await guests[^1].Expect("200/2");
        }

        // 72 guests, each within its allowance, and all together far more than the sockets' buffers hold.
        foreach (var guest in guests)
        {
            for (var message = 0; message < Messages; message++)
                await guest.Send("sendMsgToRoom", $"answer&{message}&" + new string('x', Frame));
        }
        await Task.Delay(TimeSpan.FromSeconds(1));
        // The master's own mistake is answered behind all that, as ever.
        await master.SendText("nonsense");
        using var late = await RoomDevice.Connect(await school.As("senior"));
        await late.Join(master.Room);

        var (heard, lost, refused, lateHeard) = (guests.ToDictionary(guest => guest.Id, _ => 0), new HashSet<string>(), 0, false);
        // Guests that were held back send the rest of theirs once the master has caught up, after the late one's entry.
        while (!lateHeard || refused == 0 || guests.Any(guest => !lost.Contains(guest.Id) && heard[guest.Id] < Messages))
        {
            var frame = await master.Next() ?? throw new InvalidOperationException("the master's link closed");
            var from = frame["id"] ?? "";
            if (from == late.Id)
                lateHeard = true;
            else if (frame.Result == "400")
                refused++;
            else if ($"{frame.Result}/{frame["nettype"]}" == "302/6")
                Assert.True(lost.Add(from));
            else if (frame["nettype"] != "2")
                Assert.Equal(($"answer&{heard[from]++}", false), (frame["msg"]![..(frame["msg"]!.IndexOf('&', 7))], lost.Contains(from)));
        }
        await master.Send("sendMsgRoom", "start&0");

        await late.Expect("200/2");
        Assert.Equal("start&0", (await late.Expect("200/4"))["msg"]);
        Assert.All(guests, guest => Assert.Equal(!lost.Contains(guest.Id), heard[guest.Id] == Messages));
        Assert.Equal((dropsSome, 1), (lost.Count > 0, refused));
        guests.ForEach(guest => guest.Dispose());
    }

    [Fact]
    public async Task WhatGuestsLeaveAnAbsentMasterLosesTheHeaviestGuestsMessagesFirst()
    {
        await using var school = await TestSchool.Start(new ServerLimits { RoomBacklogBytes = 6 * Frame });
        var master = await RoomDevice.Connect(await school.As("teacher"));
        await master.Create();
        var guests = new List<RoomDevice>();
        foreach (var login in new[] { "pupil", "ace", "senior" })
            guests.Add(await RoomDevice.Enter(await school.As(login), master));
        var (light, heavy, lighter) = (guests[0], guests[1], guests[2]);

        master.Dispose();
        foreach (var guest in new[] { light, heavy, lighter })
            await guest.Expect("302/6");

        // The sixth message passes what the master may be left, and takes the heavy guest's three with it.
        foreach (var (guest, messages) in new[] { (light, 2), (heavy, 3), (lighter, 1), (light, 1) })
        {
            for (var message = 0; message < messages; message++)
                await guest.Send("sendMsgToRoom", "answer&" + new string('x', Frame));
            await guest.ExpectNothing();
        }
        await heavy.Expect("closed");

        var teacher = await master.Reconnect();
        var heard = new List<string>();
        for (var frame = 0; frame < 5; frame++)
            heard.Add(await teacher.Next() is { } answer ? $"{answer.Result}/{answer["nettype"]} {answer["id"]}" : "closed");

        Assert.Equal([$"200/5 {light.Id}", $"200/5 {light.Id}", $"200/5 {lighter.Id}", $"302/6 {heavy.Id}", $"200/5 {light.Id}"], heard);
        await teacher.ExpectNothing();
    }

    [Fact]
    public async Task AGuestWhoseLinkKeepsDroppingIsToldOfOnceToAnAbsentMaster()
    {
        await using var school = await TestSchool.Start();
        var master = await RoomDevice.Connect(await school.As("teacher"));
        await master.Create();
        var guest = await RoomDevice.Enter(await school.As("pupil"), master);
        master.Dispose();
        await guest.Expect("302/6");

        for (var drop = 0; drop < 20; drop++)
        {
            var again = await guest.Reconnect();
            guest.Dispose();
            guest = again;
            // The server gives a dropped link's socket back once it has seen the drop. Under load that can take longer than the
            // next drop, and a pupil whose earlier links it still held would find the login's share of sockets taken.
            await HeldUntil(school, 1);
        }
        await guest.Send("sendMsgToRoom", "answer&1");
        await guest.ExpectNothing();

        var teacher = await master.Reconnect();
        Assert.Equal($"302/6 {guest.Id}", await Heard(teacher));
        Assert.Equal($"200/5 {guest.Id}", await Heard(teacher));
        await teacher.ExpectNothing();
        guest.Dispose();
    }

    static async Task HeldUntil(TestSchool school, int sockets)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (school.Server.Context.Sockets.Held > sockets)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The server still holds the links that dropped.");
            await Task.Delay(5);
        }
    }

    static async Task<string> Heard(RoomDevice device) =>
        await device.Next() is { } answer ? $"{answer.Result}/{answer["nettype"]} {answer["id"]}" : "closed";
}
