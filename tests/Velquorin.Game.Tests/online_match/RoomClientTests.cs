/*
 * Tests the room client against a played server: web requests get prepared replies, and the socket
 * is a FakeLink whose commands and failures the test controls. A test opens the lobby, then
 * creates or joins a room, and after that feeds in notices or breaks the link. Checks look at the
 * hint, the visible panel and the commands sent. Retries make new links, so the last one in links
 * is the current one.
 */
namespace Velquorin.Game.Tests;

public class RoomClientTests : RoomTest
{
    [Fact]
    public void TheMasterSpeaksTheServicesCommands()
    {
        OpenLobby(teacher: true);
        CreateRoom();
        client.RoomMasterSendMes("start&0");
        client.netSendTar("OneRank&1", "id1");
        client.MasOutMember("id2");
        client.EndButtonOutGame();

        Assert.Equal(
        [
            "{'sign':'createLine','id':'me'}",
            "{'sign':'createRoom','type':'1','id':'me'}",
            "{'sign':'sendMsgRoom','type':'1','id':'me','roomid':'12345','msg':'start&0'}",
            "{'sign':'sendMsgToGuest','type':'1','id':'me','toid':'id1','roomid':'12345','msg':'OneRank&1'}",
            "{'sign':'mainToExitRoom','type':'1','id':'id2','roomid':'12345'}",
            "{'sign':'exitRoom','type':'1','id':'me','roomid':'12345'}",
        ], commands);
    }

    [Fact]
    public void EachCapacityOffersItsFinalsAndRounds()
    {
        OpenLobby(teacher: true);
        // Any size would do as a start; both choices wrap round, so the loops end when they come
        // back to it.
        SizeRoom(40, 10);
        var offered = new List<string>();
        do
        {
            client.SetMaxManCount(true);
            // The first final size offered for a capacity marks the end of the inner loop.
            var largest = client.FinalSize;
            do
            {
                var toggle = client.ToggleSet.Active ? "*" : "";
                // 16>4:3 reads as 16 places and a final of 4, reached in 3 rounds: 16 to 8, 8 to
                // 4, and the final. The star marks sizes for which the toggle is shown.
                offered.Add($"{client.MaxManText.Text}>{client.MinManText.Text}:{client.maxRoundCount}{toggle}");
                client.SetMinManCount(true);
            }
            while (client.FinalSize != largest);
        }
        while (client.Capacity != 40);

        Assert.Equal(
            "2>2:1 4>4:1 4>2:2* 6>6:1 8>8:1 8>4:2* 8>2:3* 10>10:1 12>6:2 "
            + "16>8:2 16>4:3* 16>2:4* 20>10:2 24>6:3 32>8:3 32>4:4* 32>2:5* 40>10:3",
            string.Join(' ', offered));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoomMadeWithoutOpeningTheSettingsHasTwentyPlacesAndTwoRounds(bool afterATogetherRoom)
    {
        OpenLobby(teacher: true, mode: WSMgr.Together);
        if (afterATogetherRoom)
        {
            CreateRoom();
            Assert.Equal(20, Master.GroupTran2.Children.Count);
            client.EndButtonOutGame();
        }

        client.DropSetMatchMode(WSMgr.Knockout);
        CreateRoom();

        // Ten boxes for two make the twenty places; the together room has one for each player.
        Assert.Equal(10, Master.GroupTran.Children.Count);
        Assert.Equal(["1st Round", "Final Round"], Master.queconDatas.Where(row => row.Node.Active).Select(row => row.RoundName.Text));
    }

    /// <summary>
    /// The first number is refused for its length even though the server would accept it. A null
    /// result stands for a server that does not answer.
    /// </summary>
    [Theory]
    [InlineData("1234", "200", "Please enter 5 digits room number.")]
    [InlineData("abcde", "400", "There is no corresponding room, please check if the network is consistent or not.")]
    [InlineData("12345", "205", "Already have the same account in the room, please change your account.")]
    [InlineData("12345", "201", "Failed to enter the room, please reconnect the network.")]
    [InlineData("12345", null, "Net error Cannot connect to the server.")]
    public void ARefusedJoinSaysWhyAndStaysInTheLobby(string number, string? result, string hint)
    {
        OpenLobby();
        server["joinRoom"] = result is null ? null : $$"""{"result":"{{result}}"}""";

        client.InputRoomid(number);
        client.JoinRoomNew();
        Loop.Advance(0.1);

        Assert.Equal((hint, true), (Hint, client.Main.Active));
    }

    [Fact]
    public void TheJoinReplyDoesNotUndoWhatFollowedTheNotice()
    {
        OpenLobby();
        server["joinRoom"] = """{"result":"200","data":{"rid":"1","roomid":12345,"stuName":"Me"}}""";
        client.InputRoomid("12345");
        client.JoinRoomNew();

        // The notice of entry arrives before the reply to the request, so the late reply must not
        // open the room again.
        Receive("200/2", rid: 1);
        // Only the message with the client's own id applies to it.
        FromMaster("roomfull&someone", "roomfull&me");
        Receive("302/6");
        Loop.Advance(0.5);
        // Neither the host's failure nor the late reply replaces the hint.
        Assert.Equal(("The room is full.", false), (Hint, Player.Node.Active));

        Tap(client.hintcon.BackButton!);
        Assert.Contains("exitRoom", commands[^1]);
        Assert.True(client.Main.Active);
    }

    [Fact]
    public void ALostLinkIsRetriedAtGrowingIntervalsAndTheReturnAnnounced()
    {
        OpenLobby();
        Join();

        links[^1].Fail(status: 502);
        Assert.Equal(("Network Connection Error", "failed"), (Hint, client.NetConNes.Text));
        Assert.EndsWith("3Status Code from Server: 502 and Message: refused", client.console.Text);
        // The first retry comes after about one second and the second after about two: 1.5 seconds
        // are too short for it, 0.6 more are enough.
        Loop.Advance(1.1);
        links[^1].Fail();
        Loop.Advance(1.5);
        Assert.Equal(2, links.Count);
        Loop.Advance(0.6);
        AcceptLink();
        Loop.Advance(0.6);

        Assert.Equal((null, "Successful", true), (Hint, client.NetConNes.Text, Player.Node.Active));
        // The room is not joined again; the client only tells it that it is back.
        Assert.Equal("{'sign':'sendMsgToRoom','type':'1','id':'me','roomid':'12345','msg':'RoomMasReturn&me'}", commands[^1]);

        Receive("200/3");
        Assert.True(client.Main.Active);
    }

    [Fact]
    public void ALinkRestoredOutsideARoomLeadsBackToTheMenu()
    {
        OpenLobby();
        links[^1].HangUp();
        Loop.Advance(2);

        AcceptLink();

        // There is no room to go back to, so the client gives up the lobby even though the new
        // link works.
        Assert.Equal("Net error,please reconnect the network", Hint);
        Loop.Advance(2);
        Assert.Equal(SceneIndex.Menu, Destination());
    }

    [Fact]
    public void ALoginElsewhereEndsTheMatchInsteadOfRetryingForEver()
    {
        OpenLobby();
        Join();

        // This notice has to be remembered, because the hang-up after it looks like a lost link.
        // The count of one link shows that no retry was made.
        Receive("201/");
        links[^1].HangUp();

        Assert.Equal(Notices.LoggedInElsewhere, Hint);
        Loop.Advance(2);
        Assert.Equal((SceneIndex.Menu, 1), (Destination(), links.Count));
    }

    [Fact]
    public void OnlyTheMastersAbsenceIsShownToAPlayer()
    {
        OpenLobby();
        // Result 206 also leads into the room, and the client reports its return.
        Join(result: "206");
        Assert.Equal(["RoomMasReturn&me"], Sent);

        // Comes from member 5, who is not the master, and so shows no hint.
        Receive("302/3", rid: 5);
        Assert.Null(Hint);
        Receive("302/6");
        Assert.Equal(("The host network is abnormal, please wait...", true), (Hint, Player.OutGameButton.Active));
        FromMaster("RoomMasReturn");
        Assert.Equal((null, false), (Hint, Player.OutGameButton.Active));
        Receive("302/3");
        Assert.Equal("The host has left the room.", Hint);
    }

    [Fact]
    public void TheAccountPanelLogsInAndAGuestAccountNeverHosts()
    {
        Settings.SetString(RoomSettings.FirstGuestKey, "700");
        Settings.SetString(RoomSettings.GuestPasswordKey, "shared");
        OpenScene(account: "");
        client.ChangeIdIndex(0);
        client.RoomMasterConnetSer();
        Assert.Equal("Please enter account and Password", Hint);

        // Guest accounts count up from 700 starting at entry 1, so entry 50 is 749.
        client.IdDrop.Value = 50;
        Assert.Equal("Incorrect password", LogIn("""{"msg":"pwd fail"}"""));
        Assert.Equal("Incorrect account", LogIn("""{"msg":"not the acc"}"""));
        // The result code goes before the message, which would otherwise read as a wrong password.
        Assert.Equal(Notices.Throttled, LogIn("""{"result":"429","msg":"pwd fail"}"""));
        LogIn("""{"msg":"2","data":{"id":"t1","teaName":"Ada","token":"secret"}}""");
        AcceptLink();

        Assert.Equal(["749", "shared", "1", "1.881"], server.Posts[^1].Form.Select(field => field.Value));
        Assert.Equal(("Ada", "secret", false), (client.nameText.Text, Network.Token(), client.teaPanel.Active));
        // The line is opened under the id from the reply and not under the account typed in.
        Assert.Equal(["{'sign':'createLine','id':'t1'}"], commands);

        string? LogIn(string reply)
        {
            server["login"] = reply;
            client.RoomMasterConnetSer();
            Loop.Advance(0.1);
            return Hint;
        }
    }
}
