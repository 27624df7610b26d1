/*
 * Plays whole competitions on the teacher's device and checks the payloads it sends and the texts
 * it shows. Host or HostTogether opens a room and lets guests numbered from 1 enter, BeginRound
 * takes the group and question payloads through their receipts, and FinishRound plays the
 * questions. They are called in that order, because BeginRound and FinishRound find the players by
 * reading the last group payload sent. The tests press the master's button, deliver frames as the
 * service would, and advance the loop where a step needs time.
 */
namespace Velquorin.Game.Tests;

public class RoomMasterTests : RoomTest
{
    const int Questions = 5;

    /// <summary>
    /// Parsed anew from the latest group payload at each use, so the result changes as soon as the
    /// master sends another. The sign, the round and the last flag give no entry, and OfType drops
    /// them.
    /// </summary>
    List<GroupEntry> Pairing => [.. LastSent("group").Split('&').Select(GroupEntry.Parse).OfType<GroupEntry>()];

    int[] Playing => [.. Pairing.Select(entry => int.Parse(entry.Rid))];

    [Fact]
    public void SixteenPlayersAreHalvedDownToAFinalOfFour()
    {
        Host(capacity: 16, finalists: 4, guests: 16);
        client.ToggleSet.IsOn = true;

        // Each round halves the field: 16 play round 0, 8 play round 1, and the last 4 get -1,
        // which marks the final.
        foreach (var (players, round) in new[] { (16, "0"), (8, "1"), (4, "-1") })
        {
            BeginRound();
            Assert.Equal(players, Pairing.Select(entry => (entry.Pair, entry.Seat)).Distinct().Count());
            Assert.All(Pairing, entry => Assert.Contains(Pairing, other => other.Rid == entry.BattleId && other.Pair == entry.Pair));
            Assert.EndsWith($"&{round}&0", LastSent("group"));
            // Totals are the rid times 1000, so the later entrant of each pair wins.
            var winners = Pairing.Where(EnteredLater).Select(entry => int.Parse(entry.Rid)).ToList();
            FinishRound(rid => rid * 1000L);

            if (players > 4)
            {
                Assert.Equal(winners, Playing.Where(rid => LastSent("victory").Contains($"&{rid}_1_P{rid}&")));
                continue;
            }
            // The final ranks all four by total, so a best player 16 gives P16_16000_1. The names
            // of those beaten one round earlier follow as a list, taken from the last victory
            // payload, where result 2 marks a loser.
            var ranking = Playing.OrderDescending().Select((rid, index) => $"P{rid}_{rid}000_{index + 1}");
            var runnersUp = LastSent("victory").Split('&').Where(entry => entry.Contains("_2_")).Select(entry => entry.Split('_')[2]);
            Assert.Equal(Payload.Fields(["gameend", .. ranking, Payload.List(runnersUp)]), LastSent("gameend"));
        }
        // Three rounds give two victory payloads, since the final ends with gameend instead.
        Assert.Equal(2, Sent.Count(payload => payload.StartsWith("victory")));
        Assert.Equal(19, Master.MoveMesText.Text.Count('\n'));
    }

    /// <summary>
    /// Equal totals go to the later entrant: with 80, 80 and 90, member 2 comes before member 1. A
    /// total of 0 earns place 0, and such players stay in order of entry. The last case exceeds the
    /// range of an int.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 80, 80, 90 }, "P3_90_1&P2_80_2&P1_80_3", "3:1 2:2 1:3")]
    [InlineData(new long[] { 50, 80, 80 }, "P2_80_1&P3_80_2&P1_50_3", "2:1 3:2 1:3")]
    [InlineData(new long[] { 0, 0, 5_000_000_000 }, "P3_5000000000_1&P1_0_0&P2_0_0", "3:1 2:0 1:0")]
    public void PlayingTogetherRanksEverybody(long[] totals, string ranking, string places)
    {
        HostTogether(guests: 3);
        BeginRound();
        // Without opponents the two rival fields stay empty, while pair and seat still count on:
        // member 3 opens pair 1 at seat 0.
        Assert.Equal("group&1___P1_0_0&2___P2_0_1&3___P3_1_0&-1&1", LastSent("group"));

        FinishRound(rid => totals[rid - 1]);
        Loop.Advance(2.1);

        Assert.Equal("gameend&" + ranking, LastSent("gameend"));
        // A command ends in the payload, a quote and a brace, so the third character from the end
        // is the place. This reads single-digit members and places only.
        var told = commands.Where(command => command.Contains("OneRank"))
            .Select(command => $"{command.Split("'toid':'id")[1][0]}:{command[^3]}");
        Assert.Equal(places, string.Join(' ', told));
        Assert.Equal((true, false), (client.endCon.Node.Active, client.endCon.StuMes.Active));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void ATieGoesToTheLaterEntrantAndAPlayerLeftAloneGoesOn(int finalists)
    {
        Host(capacity: 8, finalists, guests: 8);
        BeginRound();
        // The opponent of member 8 is left alone and reports 0, yet must go on. FinishRound still
        // reports 70 for member 8, as the last group payload names it, and that must not bring it
        // back into the result.
        var deserted = Pairing.Single(entry => entry.BattleId == "8").Rid;
        Receive("302/3", rid: 8);

        FinishRound(rid => $"{rid}" == deserted ? 0 : 70);

        var expected = Pairing.Where(entry => entry.Rid != "8")
            .Select(entry => $"{entry.Rid}_{(entry.Rid == deserted || EnteredLater(entry) ? 1 : 2)}_{entry.StuName}");
        Assert.Equal(Payload.Fields(["victory", .. expected, 0]), LastSent("victory"));
    }

    [Fact]
    public void ARoundThatCannotFillTheFinalEndsTheCompetition()
    {
        Host(capacity: 4, finalists: 2, guests: 4);
        BeginRound();
        // With both players of pair 0 gone, only one winner can come out of the round, too few for
        // a final of two.
        foreach (var leaver in Pairing.Where(entry => entry.Pair == 0))
            Receive("302/3", int.Parse(leaver.Rid));

        FinishRound(rid => rid);

        Assert.Equal(2, LastSent("gameend").Count('&'));
    }

    [Fact]
    public void SeatsAreFilledInOrderAndTheRoomRefusesOneTooMany()
    {
        Host(capacity: 4, finalists: 2, guests: 3);
        Master.MatchConbutton();
        Assert.EndsWith("Insufficient number of players.\n", Master.MoveMesText.Text);

        // Member 2 leaves a gap, which member 4 fills; member 1 entering again takes no second
        // seat. Member 5 gets the last seat and member 6 is turned away.
        Receive("302/3", rid: 2);
        Receive("200/2", rid: 1);
        // The signs &, _ and # separate the parts of a payload and the single quote encloses the
        // values of a command, so a name must lose them.
        Receive("200/2", rid: 4, name: "A&B_C#D'E\"");
        Receive("200/2", rid: 5);
        Receive("200/2", rid: 6);

        Assert.Equal(["P1", "A+B C D’E”", "P3", "P5"], Seats(box => box.Stuname).Select(name => name.Text));
        Assert.Equal(["roomfull&id6"], Sent);
        Assert.True(client.hintcon2.Node.Active);
    }

    [Fact]
    public void TheButtonWaitsForEveryReceiptAndSendsAgain()
    {
        HostTogether(guests: 2);
        Master.MatchConbutton();
        FromGuest(1, "ready&0&1");
        // Guest 1 confirms with the number of member 2. That must not count as member 2's receipt,
        // so the next press repeats the group payload instead of moving on.
        FromGuest(1, "ready&0&2");
        Loop.Advance(1);
        Master.MatchConbutton();
        Assert.Equal(2, Sent.Count(payload => payload.StartsWith("group")));

        // A member who drops out is no longer waited for, and guest 1's receipt from before the
        // repeat still counts, so the stage completes.
        Receive("302/6", rid: 2);
        Loop.Advance(0.6);
        Assert.Equal(("Distribute the Questions", "Ready to finish"), (Master.buttonText.Text, Master.timeText.Text));
        Master.MatchConbutton();
        Master.MatchConbutton();

        // The round was never confirmed, so it takes the editor's settings.
        Assert.Matches(@"^que&(0\.05_0\.05_2_3#?){5}&(\d+_\d+#?){5}&1$", Sent[^1]);
        Assert.Equal(Sent[^2], Sent[^1]);
    }

    [Fact]
    public void AQuestionEndsWhenAllHaveAnsweredAndTheFlashIsOver()
    {
        HostTogether(guests: 2);
        BeginRound();
        Master.MatchConbutton();
        FromGuest(1, "answer&1&1200&1200_0.50");
        // Three reports that must not count: guest 1 answering as member 2, a total that is no
        // number, and two question records where one is expected.
        FromGuest(1, "answer&2&9999&9999_0.50");
        FromGuest(2, "answer&2&many&1_1.00");
        FromGuest(2, "answer&2&5&5_1.00#7_1.00");
        Assert.Equal(["1,200", ""], Seats(box => box.Score).Take(2).Select(score => score.Text));

        FromGuest(2, "answer&2&0&0_3.00");
        // Everybody has answered, but the question stays open until the big view is hidden as
        // well.
        Loop.Advance(2);
        Assert.Equal("1st,Answering the Question...", Master.timeText.Text);
        Big.Hide();
        Loop.Advance(0.6);

        Assert.Equal(("Answers collected", "2nd,Start"), (Master.timeText.Text, Master.buttonText.Text));
    }

    [Fact]
    public void AReturningPlayerIsToldTheRoundWithItsResults()
    {
        HostTogether(guests: 2);
        BeginRound();
        Master.MatchConbutton();
        FromGuest(1, "answer&1&1200&1200_0.50");
        Master.MatchConbutton();
        FromGuest(1, "answer&1&1500&300_2.00");
        // Member 1 is not marked absent yet, so its request to return gets no reply.
        FromGuest(1, "RoomMasReturn&id1");
        Assert.Equal("start&0", Sent[^1]);

        Receive("302/6", rid: 1);
        var time = Seats(box => box.retimes)[0];
        Assert.Equal(("Network Connection Error", BoardInk.Yellow), (time.Text, time.Color));
        // Another guest asking on behalf of id1 changes nothing; the request has to come from the
        // absent member.
        FromGuest(2, "RoomMasReturn&id1");
        FromGuest(2, "reconnect&0&1&id1");
        Assert.Equal(("start&0", BoardInk.Yellow), (Sent[^1], time.Color));
        FromGuest(1, "RoomMasReturn&id1");
        FromGuest(1, "reconnect&0&1&id1");

        // The late answer counts for the second question.
        Assert.Equal($"reconnect&2&id1&1&1___P1_0_0&{LastSent("que")[4..^2]}&1&1200_0.50#300_2.00#0#0#0&&1&1", Sent[^1]);
        Assert.Equal(("Re-entered", "1500"), (time.Text, Seats(box => box.Score)[0].Text));
    }

    [Fact]
    public void AnswersWithoutASlotKeepTheirTotal()
    {
        HostTogether(guests: 1);
        BeginRound();
        Receive("200/2", rid: 2);

        FinishRound(_ => 10);
        FromGuest(2, "answer&2&77&77_1.00");
        // Member 1 has already reported once for each of the five questions, so this record has no
        // question left to fill. Its total still replaces the 10.
        FromGuest(1, "answer&1&88&78_1.00");

        Assert.Equal(["88", "77"], Seats(box => box.Score).Take(2).Select(score => score.Text));
    }

    [Fact]
    public void ARestartRemovesTheAbsentOneByOneAndBeginsFromNothing()
    {
        HostTogether(guests: 5);
        foreach (var absent in new[] { new[] { 1, 2 }, [3, 4] })
        {
            BeginRound();
            FinishRound(_ => 500);
            Array.ForEach(absent, rid => Receive("302/6", rid));
            client.ReSetGame();
            foreach (var rid in absent)
            {
                // One exit command is out at a time: the next follows only after the 303/3 reply,
                // and the pop-up closes after the last.
                Assert.Equal("Waiting...", Hint);
                Assert.Contains($"'mainToExitRoom','type':'1','id':'id{rid}'", commands[^1]);
                Receive("303/3");
            }
            Assert.Null(Hint);
        }
        FromGuest(1, "RoomMasReturn&id1");
        Assert.Contains("'mainToExitRoom','type':'1','id':'id1'", commands[^1]);

        BeginRound();
        // Nobody reports, so a total other than 0 could only be left over from the 500 of the
        // earlier rounds.
        FinishRound(totalOf: null);

        Assert.Equal("group&5___P5_0_0&-1&1", LastSent("group"));
        Assert.Equal("gameend&P5_0_0", LastSent("gameend"));
        Assert.Equal(3, Sent.Where(payload => payload.StartsWith("que&")).Distinct().Count());
    }

    [Fact]
    public void LeavingInTheMiddleOfAQuestionLeavesNothingForTheNextRoom()
    {
        HostTogether(guests: 1);
        Receive("200/2", rid: 99);
        BeginRound();
        Master.MatchConbutton();

        client.EndButtonOutGame();
        CreateRoom();
        commands.Clear();
        Loop.Advance(10);
        Assert.Equal("Ready", Master.buttonText.Text);
        Receive("200/2", rid: 2);
        BeginRound();
        Master.MatchConbutton();
        // A room with a big screen passes answers on to it, so a screen remembered from the old
        // room would add a payload after start&0.
        FromGuest(2, "answer&2&1&1_1.00");

        Assert.Equal("start&0", Sent[^1]);
    }

    [Fact]
    public void ABigScreenTakesNoSeatAndIsKeptUpToDate()
    {
        HostTogether(guests: 2);
        BeginRound();
        Master.MatchConbutton();
        FromGuest(2, "answer&2&40&40_1.00");

        Receive("200/2", rid: 99);
        FromGuest(1, "answer&1&9&9_1.00");

        // The slice cuts que& and the closing &1 from the question payload, leaving timings and
        // items. The screen first gets the state so far, with 0 for member 1 and 40 for member 2,
        // and then later answers as they come.
        Assert.Equal(
            ["connectOk", $"reconnect&2&1___P1_0_0#2___P2_0_1&-1&0&1_0#2_40&{LastSent("que")[4..^2]}", "answer&1&9&9_1.00"],
            Sent[^3..]);
        Assert.All(commands[^3..], command => Assert.Contains($"'toid':'{BigScreenId}'", command));
    }

    /// <summary>
    /// Rids are compared as numbers, since as text 10 would come before 9. This suits knockout
    /// pairings only, because int.Parse throws on the empty opponent of a together round.
    /// </summary>
    static bool EnteredLater(GroupEntry entry) => int.Parse(entry.Rid) > int.Parse(entry.BattleId);

    void Host(int capacity, int finalists, int guests)
    {
        OpenLobby(teacher: true);
        SizeRoom(capacity, finalists);
        Open(guests);
    }

    void HostTogether(int guests)
    {
        OpenLobby(teacher: true, mode: WSMgr.Together);
        Open(guests);
    }

    void Open(int guests)
    {
        CreateRoom();
        // Entering in rising order makes the rid the order of entry, which EnteredLater depends
        // on.
        for (var rid = 1; rid <= guests; rid++)
            Receive("200/2", rid);
    }

    void FromGuest(int rid, string payload) => Receive("200/5", rid, payload);

    List<Label> Seats(Func<matchBattelGroup, Label[]> texts) => [.. Master.Node.Tree().OfType<matchBattelGroup>().SelectMany(texts)];

    /// <summary>Groups the players and hands the questions out; everybody confirms both.</summary>
    void BeginRound()
    {
        for (var stage = 0; stage < 2; stage++)
        {
            Master.MatchConbutton();
            // Playing is read after the press, because the press of stage 0 has just sent the new
            // group.
            Array.ForEach(Playing, rid => FromGuest(rid, $"ready&{stage}&{rid}"));
            Loop.Advance(0.6);
        }
    }

    /// <summary>Starts each question and ends it with the button, after the players have reported these totals.</summary>
    void FinishRound(Func<int, long>? totalOf)
    {
        for (var question = 0; question < Questions; question++)
        {
            Master.MatchConbutton();
            // Each record is worth 1 point whatever the total, so the expected rankings come out
            // only if the master uses the reported total and does not add up the records.
            foreach (var rid in totalOf is null ? [] : Playing)
                FromGuest(rid, $"answer&{rid}&{totalOf!(rid)}&1_1.00");
            Master.MatchConbutton();
        }
    }
}
