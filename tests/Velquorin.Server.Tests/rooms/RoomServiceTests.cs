/*
 * Drives the room service as its clients do, with commands and notices over WebSockets and with
 * joins, room details and presets over HTTP. xUnit builds a new instance for each test and awaits
 * InitializeAsync first, so the school, the room and its three devices are not shared between
 * tests. RoomDevice.Expect takes the very next frame of its device, so the expectations on one
 * device must follow the order in which the server sends. Time limits run on school.Clock, which a
 * test moves by hand, while waiting for a frame takes real time.
 */
namespace Velquorin.Server.Tests;

/// <summary>Each test starts in the teacher's room, with Leo (member 1) and Kai (member 2) in it.</summary>
public sealed class RoomServiceTests : IAsyncLifetime
{
    TestSchool school = null!;
    RoomDevice master = null!;
    RoomDevice leo = null!;
    RoomDevice kai = null!;

    /// <summary>
    /// The order matters: Enter needs the room number that Create stores in master, and Leo must
    /// enter before Kai to become member 1. Enter also reads the entry notices of guest and master,
    /// so a test starts with no frame left unread.
    /// </summary>
    public async Task InitializeAsync()
    {
        school = await TestSchool.Start();
        master = await RoomDevice.Connect(await school.As("teacher"));
        await master.Create();
        leo = await Enter("pupil");
        kai = await Enter("ace");
    }

    public async Task DisposeAsync() => await school.DisposeAsync();

    [Fact]
    public async Task AnEntryIsAnnouncedToTheMasterAndTheEntrantOnly()
    {
        var sofia = await RoomDevice.Connect(await school.As("senior"));

        var reply = await sofia.Join(master.Room);

        // A room number has five digits and does not begin with zero.
        Assert.Matches(@"^[1-9]\d{4}$", master.Room);
        Assert.Equal(("200", "3", master.Room, "Sofia Reyes"),
            (reply.Result, reply["data.rid"], reply["data.roomid"], reply["data.stuName"]));
        // The numbers 1 and 2 are taken, so Sofia becomes member 3; both notices carry the same
        // details as the reply to her join.
        foreach (var notice in new[] { await master.Expect("200/2"), await sofia.Expect("200/2") })
            Assert.Equal(("3", sofia.Id, "Sofia Reyes", master.Room), (notice["rid"], notice["id"], notice["stuName"], notice["roomid"]));
        await leo.ExpectNothing();
        Assert.Equal("205", (await master.Join(master.Room)).Result);
        Assert.Equal("400", (await sofia.Join("abcde")).Result);
    }

    [Fact]
    public async Task PayloadsReachTheirReceiversUnchanged()
    {
        // Send puts the payload between single quotes without escaping it. This one holds quotes
        // of both kinds and a piece that looks like the end of the message followed by another id,
        // so a server that stopped at the first quote would cut it short or take the wrong sender.
        const string Awkward = "que&it's \"口\"','id':'x'}&1";

        await master.Send("sendMsgRoom", Awkward);
        await master.Send("sendMsgToGuest", "OneRank&1", to: kai.Id);
        await leo.Send("sendMsgToRoom", "ready&0&1");

        // Kai must get the message to the room before the one to him alone, in the order sent. The
        // silence at the end shows that Leo did not get Kai's message and that senders hear no
        // echo.
        Assert.Equal(Awkward, (await leo.Expect("200/4"))["msg"]);
        Assert.Equal(Awkward, (await kai.Expect("200/4"))["msg"]);
        Assert.Equal("OneRank&1", (await kai.Expect("200/7"))["msg"]);
        var ready = await master.Expect("200/5");
        Assert.Equal(("ready&0&1", "1", leo.Id), (ready["msg"], ready["rid"], ready["id"]));
        await ExpectSilence(master, leo, kai);
    }

    [Fact]
    public async Task NobodySpeaksForAnotherOrActsAsTheMaster()
    {
        var stranger = await RoomDevice.Connect(await school.Stranger(Role.Teacher));
        // Set by hand, so the stranger's commands name this room although it has not joined.
        stranger.Room = master.Room;
        (RoomDevice From, string Sign, string Id)[] attempts =
        [
            (leo, "createLine", kai.Id), (leo, "createRoom", leo.Id), (leo, "exitRoom", kai.Id), (leo, "sendMsgToRoom", kai.Id),
            (leo, "sendMsgRoom", leo.Id), (leo, "sendMsgRoom", master.Id), (leo, "sendMsgToGuest", leo.Id),
            (leo, "mainToExitRoom", kai.Id), (stranger, "sendMsgRoom", stranger.Id), (stranger, "mainToExitRoom", kai.Id),
        ];

        // The attempts share the links, so a refusal must leave the link open for the next one.
        // The expected kind ends in a slash because a refusal has no nettype.
        foreach (var (from, sign, id) in attempts)
        {
            await from.Send(sign, "start&0", id, to: kai.Id);
            await from.Expect("403/");
        }

        // A refused command must not reach its targets either, not even as a notice.
        await ExpectSilence(master, kai);
        Assert.Equal("403", (await stranger.Client.Post("responder/roomInfo", ("roomid", master.Room))).Result);
        Assert.Equal(kai.Id, (await master.Client.Post("/kdw_hk/app/responder/roomInfo", ("roomid", master.Room)))["data.members.2.id"]);
    }

    [Fact]
    public async Task AnExitIsConfirmedToTheLeaverAndReportedToTheOthers()
    {
        await leo.Send("exitRoom");
        await leo.Expect("200/3");
        // The reports carry the member number of whoever left, here 1 for Leo and below 0 for the
        // master.
        Assert.Equal("1", (await master.Expect("302/3"))["rid"]);
        Assert.Equal("1", (await kai.Expect("302/3"))["rid"]);

        await master.Send("exitRoom");
        await master.Expect("200/3");
        Assert.Equal("0", (await kai.Expect("302/3"))["rid"]);
        // Leo had left before the room closed, so its end is not reported to him; the refused join
        // shows that the number no longer leads to a room.
        await leo.ExpectNothing();
        Assert.Equal("400", (await leo.Join(master.Room)).Result);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AMemberKeepsItsPlaceAcrossALostLink(bool lossIsNoticed)
    {
        // With true the old socket is gone before the new one connects; with false it is still
        // open, and the new link has to take its place. The outcome must be the same.
        if (lossIsNoticed)
            leo.Dispose();
        var back = await leo.Reconnect();

        var reply = await back.Join(master.Room);
        await back.Send("sendMsgToRoom", "RoomMasReturn");

        // A join by someone who still has a place answers 206 with the old number, where a first
        // entry answers 200. The master hears of one loss and then gets the message, with no
        // second entry notice between them.
        Assert.Equal(("206", "1"), (reply.Result, reply["data.rid"]));
        Assert.Equal("1", (await master.Expect("302/6"))["rid"]);
        Assert.Equal("1", (await master.Expect("200/5"))["rid"]);
        await ExpectSilence(master, back, kai);
    }

    [Fact]
    public async Task AReturningMasterHearsWhatItMissed()
    {
        master.Dispose();
        Assert.Equal("0", (await leo.Expect("302/6"))["rid"]);
        await leo.Send("sendMsgToRoom", "answer&1&5&5_1.00");
        await leo.Send("exitRoom");
        // Waiting for the confirmation makes sure that the message and the exit were handled while
        // the master was away. Without it the master could be back in time to get them directly.
        await leo.Expect("200/3");

        var back = await master.Reconnect();

        Assert.Equal("answer&1&5&5_1.00", (await back.Expect("200/5"))["msg"]);
        Assert.Equal("1", (await back.Expect("302/3"))["rid"]);
    }

    [Fact]
    public async Task ARemovedGuestWhoReturnsIsSentToTheLobby()
    {
        leo.Dispose();
        await master.Expect("302/6");

        // For this command the id names the guest to remove, not the sender.
        await master.Send("mainToExitRoom", id: leo.Id);
        await master.Expect("303/3");
        var back = await leo.Reconnect();
        await back.Send("sendMsgToRoom", "RoomMasReturn");

        // The returning guest gets the same 200/3 that confirms an exit of its own, and the others
        // hear nothing of the attempt.
        await back.Expect("200/3");
        await ExpectSilence(master, kai);
    }

    [Fact]
    public async Task ANewRoomClosesTheOldOneAndAnAbandonedOneExpires()
    {
        // Create overwrites master.Room, so the old number has to be kept for the join below.
        var old = master.Room;
        await master.Create();
        Assert.Equal("0", (await leo.Expect("302/3"))["rid"]);
        Assert.Equal("400", (await leo.Join(old)).Result);

        await leo.Join(master.Room);
        await leo.Expect("200/2");
        master.Dispose();
        await leo.Expect("302/6");
        school.Clock.Advance(TimeSpan.FromMinutes(29));
        // Sending and reading here proves that the room is still open after 29 minutes. Two more
        // bring the absence to 31, so the expiry has to fall between the two.
        await leo.ExpectNothing();
        school.Clock.Advance(TimeSpan.FromMinutes(2));

        Assert.Equal("0", (await leo.Expect("302/3"))["rid"]);
        Assert.Equal("400", (await leo.Join(master.Room)).Result);
    }

    [Fact]
    public async Task ALinkEndsWithItsLogin()
    {
        var elsewhere = await school.As("pupil");
        // The id is the right one, since both logins belong to the same pupil, yet this join does
        // not take over Leo's place.
        Assert.Equal("205", (await elsewhere.Post("responder/joinRoom", ("roomid", master.Room), ("id", leo.Id))).Result);

        // The old link learns of the new login when it next sends: the command is refused with
        // 201, and then the link is closed.
        await leo.Send("sendMsgToRoom", "ready&0&1");

        await leo.Expect("201/");
        await leo.Expect("closed");
        await master.Expect("302/6");
    }

    [Fact]
    public async Task AnOversizedFrameCostsItsSenderTheLink()
    {
        // The payload alone has the largest permitted size, so the command around it takes the
        // frame over the limit.
        await leo.Send("sendMsgToRoom", new string('x', RoomLink.LargestCommandBytes));

        Assert.Equal("1", (await master.Expect("302/6"))["rid"]);
    }

    [Fact]
    public async Task AClientThatStopsReadingIsCutOffAndHoldsNobodyUp()
    {
        var payload = new string('x', RoomLink.LargestCommandBytes / 2);
        // Started before the flood, so that the master reads while it sends. If Leo is not cut
        // off, the wait in Next runs out after its 60 seconds, which ends the loop and fails the
        // test at the await.
        var loss = master.Expect("302/6");

        while (!loss.IsCompleted)
        {
            await master.Send("sendMsgRoom", payload);
            // Kai has to read each message, or he too would count as a client that stopped
            // reading. His getting it each round shows that Leo does not hold the room up.
            await kai.Expect("200/4");
        }

        Assert.Equal("1", (await loss)["rid"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AGuestThatFloodsTheMasterIsCutOffAndTheMasterHearsNoneOfWhatItLeft(bool masterIsAway)
    {
        // Far more than the master's outbox holds, were it all let through.
        var payload = new string('x', RoomLink.LargestCommandBytes / 2);
        if (masterIsAway)
        {
            master.Dispose();
            await leo.Expect("302/6");
            await kai.Expect("302/6");
        }

        // The messages add up to about twice the largest outbox.
        for (var sent = 0; sent < 2 * RoomLink.LargestOutboxBytes / payload.Length; sent++)
            await leo.Send("sendMsgToRoom", payload);
        await leo.Expect("closed");

        var teacher = masterIsAway ? await master.Reconnect() : master;
        Answer? heard;
        // A master who is present may have received some messages before the cut, so these are
        // skipped. One who was away must find none of them, and the first frame has to be the
        // notice of Leo's loss.
        while ((heard = await teacher.Next())?["nettype"] == "5")
            Assert.False(masterIsAway, "A message of the cut-off guest was kept for the master.");
        Assert.Equal(("302", "6", "1"), (heard?.Result, heard?["nettype"], heard?["rid"]));
        // Cutting off one guest must leave the others able to reach the master.
        await kai.Send("sendMsgToRoom", "ready&0&2");
        Assert.Equal("2", (await teacher.Expect("200/5"))["rid"]);
        await ExpectSilence(teacher, kai);
    }

    [Fact]
    public async Task AGuestMayLeaveAnAbsentMasterNoMoreThanOneWholeAllowance()
    {
        // Half a second's worth of bytes, sent once a second, keeps Leo within the rate. With a
        // burst of B seconds the loop sends 2B + 1 of them, which is B + 0.5 seconds' worth and so
        // more than one full burst.
        var payload = new string('x', new ServerLimits().GuestBytesPerSecond / 2);
        master.Dispose();
        await leo.Expect("302/6");
        await kai.Expect("302/6");
        await kai.Send("sendMsgToRoom", "ready&0&2");
        // Kai's link is a different socket from Leo's: only the refusal that follows shows that Kai's message is in the backlog first.
        await kai.ExpectNothing();

        // Slowly enough for the rate, but in all far more than its share of what the master comes back to.
        for (var sent = 0; sent <= 2 * ServerLimits.GuestBurstSeconds; sent++)
        {
            school.Clock.Advance(TimeSpan.FromSeconds(1));
            await leo.Send("sendMsgToRoom", payload);
        }
        await leo.Expect("closed");

        var teacher = await master.Reconnect();
        // Kai's message survives and comes first; Leo's have been dropped, leaving just the notice
        // of his loss.
        Assert.Equal("2", (await teacher.Expect("200/5"))["rid"]);
        Assert.Equal("1", (await teacher.Expect("302/6"))["rid"]);
        await ExpectSilence(teacher, kai);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AGuestThatKeepsLeavingAndComingBackIsSoonKeptOutAndTheMasterMissesNothing(bool masterIsAway)
    {
        if (masterIsAway)
        {
            master.Dispose();
            await leo.Expect("302/6");
            await kai.Expect("302/6");
        }

        // Without an allowance, enough rounds to fill what an absent master comes back to several times over.
        var refused = false;
        // The cap of 2000 rounds lets a server without such a limit fail the test instead of
        // keeping it running.
        for (var round = 0; round < 2000 && !refused; round++)
        {
            // While the master is away, slowly enough for the rate, so that only the guest's share of the backlog stops it.
            if (masterIsAway)
                school.Clock.Advance(TimeSpan.FromSeconds(0.5));
            await leo.Send("exitRoom");
            refused = (await leo.Join(master.Room)).Result == "400";
        }
        Assert.True(refused);

        await kai.Send("sendMsgToRoom", "ready&0&2");
        var teacher = masterIsAway ? await master.Reconnect() : master;
        Answer? heard;
        // Passes over the notices of Leo's coming and going until a guest's message arrives. If
        // the link closes first, heard is null and the comparison below fails.
        while ((heard = await teacher.Next()) is not null && heard["nettype"] != "5")
        {
        }
        Assert.Equal(("ready&0&2", "2"), (heard?["msg"], heard?["rid"]));
    }

    [Fact]
    public async Task AGuestWithinItsAllowanceKeepsItsLinkAndACutOffOneGetsBackInLater()
    {
        var limits = new ServerLimits();
        // Leo's entry was the first message of its allowance.
        for (var sent = 1; sent < limits.GuestMessagesPerSecond * ServerLimits.GuestBurstSeconds; sent++)
        {
            await leo.Send("sendMsgToRoom", "ready&0&1");
            await master.Expect("200/5");
        }
        // The clock has stood still, so nothing was restored: this message is one over the
        // allowance. The master gets the notice of the loss in its place.
        await leo.Send("sendMsgToRoom", "ready&0&1");
        await leo.Expect("closed");
        await master.Expect("302/6");

        // One second restores enough for the message that Leo sends on his return.
        school.Clock.Advance(TimeSpan.FromSeconds(1));
        var back = await leo.Reconnect();
        await back.Send("sendMsgToRoom", "RoomMasReturn");

        Assert.Equal("RoomMasReturn", (await master.Expect("200/5"))["msg"]);
        await ExpectSilence(master, back);
    }

    [Theory]
    [InlineData("joinRoom")]
    [InlineData("roomInfo")]
    public async Task ALoginThatTriesTooManyNumbersOfNoRoomIsToldNothingForAWhile(string route)
    {
        var limit = new ServerLimits().FailedJoinsPerLogin;
        var guesser = await school.Stranger(Role.Teacher);
        foreach (var number in WrongNumbers().Take(limit))
            Assert.Equal("400", (await Ask(guesser, route, number)).Result);

        // The right number now gets the same 400 as a wrong one, so the answer does not give away
        // that the room exists.
        Assert.Equal("400", (await Ask(guesser, route, master.Room)).Result);
        Assert.Equal("200", (await Join(await school.As("senior"), master.Room)).Result);
        // A minute divided by the limit restores a single try. It goes to the right number:
        // joinRoom lets the login in, while roomInfo finds the room but answers 403, as this
        // teacher is not its master.
        school.Clock.Advance(TimeSpan.FromMinutes(1) / limit);
        Assert.Equal(route == "joinRoom" ? "200" : "403", (await Ask(guesser, route, master.Room)).Result);
    }

    [Fact]
    public async Task AnAddressOutOfTriesTurnsAwayItsGuessersButNotTheClassmatesBehindIt()
    {
        // Every device of these tests has the same address, as a school's devices behind one router do.
        var limit = new ServerLimits().FailedJoinsPerAddress;
        const int Each = 5;
        // One enumerator serves all the guessers, so no wrong number is tried twice.
        using var numbers = WrongNumbers().GetEnumerator();
        var guessers = new List<Client>();
        // The guesses use up the address's tries when 5 divides the limit evenly, since the
        // division drops a remainder. With a limit of 100, for example, it would take 20 logins.
        for (var login = 0; login < limit / Each; login++)
        {
            guessers.Add(await school.As(Wire.Text(9001 + login)));
            for (var guess = 0; guess < Each && numbers.MoveNext(); guess++)
                Assert.Equal("400", (await Join(guessers[^1], numbers.Current)).Result);
        }

        Assert.Equal("400", (await Join(guessers[0], master.Room)).Result);
        var newcomer = await school.As(Wire.Text(9001 + guessers.Count));
        Assert.True(numbers.MoveNext());
        // The newcomer's first wrong number makes it a guesser, so the right one is refused next.
        // Sofia's login has no failed try and gets in from the same address.
        Assert.Equal("400", (await Join(newcomer, numbers.Current)).Result);
        Assert.Equal("400", (await Join(newcomer, master.Room)).Result);
        Assert.Equal("200", (await Join(await school.As("senior"), master.Room)).Result);
        school.Clock.Advance(TimeSpan.FromMinutes(1) / limit);
        Assert.Equal("200", (await Join(guessers[0], master.Room)).Result);
    }

    /// <summary>
    /// These count as wrong because the teacher's room is the one room open; a test that opens
    /// another would have to leave that number out as well.
    /// </summary>
    IEnumerable<string> WrongNumbers() =>
        Enumerable.Range(Room.FirstNumber, 1000).Where(number => Wire.Text(number) != master.Room).Select(number => Wire.Text(number));

    static Task<Answer> Join(Client client, string room) => Ask(client, "joinRoom", room);

    /// <summary>
    /// Posts for a client without a device, so unlike RoomDevice.Join it leaves no room number
    /// behind for later commands.
    /// </summary>
    static Task<Answer> Ask(Client client, string route, string room) =>
        client.Post($"responder/{route}", ("roomid", room), ("id", client.Id));

    [Fact]
    public async Task PresetsAreKeptPerTeacher()
    {
        const string Presets = "$$Finals&0&0_7_100_2&1_2$$$$$$$";
        Assert.Null(await Load(master.Client));

        // The name is sent with an invisible direction mark, U+202E, inside it. The server accepts
        // the form but drops the mark, so what comes back after the restart equals Presets.
        var saved = await master.Client.Post(
            "saveData/netmactchquedata", ("id", master.Id), ("data", Presets.Replace("Finals", "Fin\u202Eals")), ("idtype", "2"));
        await school.Restart();

        Assert.Equal("200", saved.Result);
        Assert.Equal(Presets, await Load(await school.As("teacher")));
        Assert.Null(await Load(await school.Stranger(Role.Teacher)));

        static async Task<string?> Load(Client teacher) =>
            (await teacher.Post("saveData/getNetmactchquedata", ("id", teacher.Id), ("idtype", "2")))["data.mactchquedata"];
    }

    [Fact]
    public async Task TheSchoolNamesTheBigScreenAndOnlyADemoNamesItsGuests()
    {
        Assert.Equal(DemoSchool.IdOf("bigscreen"), master.Greeting["bigPanelId"]);
        await school.Admin("big-screen", "ace");
        // The greeting answers a link's first command, so Leo has to reconnect to see the change;
        // the running server picks it up without a restart.
        Assert.Equal(kai.Id, (await leo.Reconnect()).Greeting["bigPanelId"]);

        var demo = await school.Visitor.Post("admin/checkVersion");
        Assert.Equal("Guest 1", (await school.Visitor.LogIn(demo["data.guestFirstId"]!, demo["data.guestPassword"]!))["data.stuName"]);
        // The same request to a school without the demo data must bring no guest password.
        await using var real = await TestSchool.StartEmpty();
        Assert.Null((await real.Visitor.Post("admin/checkVersion"))["data.guestPassword"]);
    }

    async Task<RoomDevice> Enter(string login) => await RoomDevice.Enter(await school.As(login), master);

    /// <summary>
    /// Sends a nonsense command on each device and requires its refusal as the next frame. A notice
    /// that the test forgot to read therefore fails here too.
    /// </summary>
    static Task ExpectSilence(params RoomDevice[] devices) => Task.WhenAll(devices.Select(device => device.ExpectNothing()));
}
