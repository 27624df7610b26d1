/*
 * Runs the teacher's quiz scene against pupils on bare transports, and checks who gets which seat,
 * whose answer counts and how ranking and board come out. A pupil connects, is offered a seat
 * number with a key, and sends its name with the number it claims and a key; Pupil and Unreliable
 * take these steps and return once a row shows the name. Ask then puts a question to the class.
 * Rows and seats count from 1, while a free row is labelled with one less.
 */
using System.Globalization;
using LiteNetLib;
using static Velquorin.Game.NetCommandType;

namespace Velquorin.Game.Tests;

public class QuizTeacherTests : LanTest
{
    const double CountInSeconds = 5;

    /// <summary>
    /// The scene starts to listen as it opens, with no button pressed, so the port must be set
    /// before; the base constructor does that.
    /// </summary>
    public QuizTeacherTests() => Open<UIManager>(SceneIndex.QuizHost);

    [Fact]
    public void FiftyPupilsJoinAndTheNextIsRefused()
    {
        var pupils = Enumerable.Range(1, 50).Select(number => Pupil($"Pupil {number}")).ToList();
        // Not lost means that the teacher closed the connection, rather than that it timed out.
        Assert.False(Guest().Next<DatagramEvent.Disconnected>().Lost);
        Assert.Equal(("Pupil 50", 50), (Row(50), NetworkEventManager.connectionCount));

        pupils[0].Host.Dispose();
        Until(() => Row(1) == "Student0：Waiting to connect");
        Ask(Question(QuestionData.Addition, 1, 1, 3, 4));
        Assert.All(pupils[1..], pupil => Assert.Equal(7, QuestionMessage.Read(pupil.Expect(NetworkEventSendQuestion)).answer));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(50)]
    public void ADeviceStartedAgainTakesItsSlotBackAtOnceAndKeepsItsAnswer(int classSize)
    {
        var (ada, key) = Unreliable("Ada", 1);
        var others = Enumerable.Range(2, classSize - 1).Select(number => Pupil($"Pupil {number}")).ToList();
        Ask(Question(QuestionData.Addition, 1, 1, 3, 4));
        ada.FirstPeer.Send(new MessageWriter().Write(NetworkEventSendAnswer, 7.0, 1.0), DeliveryMethod.ReliableOrdered);
        Until(() => Screen.server.AnswerCount == 1);

        // The old program's connection is still open when the new one asks for its slot.
        var again = Guest();
        var offered = again.Expect(AssignPlayerId).Int();
        // A full class offers -1 instead of a free seat but still hears the newcomer, so that a
        // device with a key can claim its own.
        Assert.Equal(classSize == NetworkEventManager.maxPlayers ? -1 : classSize + 1, offered);
        again.Send(NetworkEventSendName, "Ada", 1, key);
        if (offered == -1)
            Assert.Equal(1, again.Expect(AssignPlayerId).Int());
        Until(() => ada.ConnectedPeersCount == 0);
        Assert.Equal((1, classSize, classSize, 1), (Screen.playerStatusText.Count(row => row.Text.StartsWith("Ada", StringComparison.Ordinal)),
            Screen.server.PupilCount, NetworkEventManager.connectionCount, Screen.server.AnswerCount));
        ada.Stop();
    }

    [Fact]
    public void TwoPupilsWhoComeBackTogetherEachGetTheSlotThatTheyClaim()
    {
        var (ada, bo) = (Guest(), Guest());
        var adaOffer = ada.Expect(AssignPlayerId);
        var (adaOffered, adaKey, boOffered) = (adaOffer.Int(), adaOffer.Int(), bo.Expect(AssignPlayerId).Int());
        // Neither key sent in this test is one the teacher gave out. A seat that is only offered,
        // to a pupil who has not yet sent a name, can be claimed by number alone, and the pupil it
        // was offered to is moved to the claimant's seat.
        ada.Send(NetworkEventSendName, "Ada", boOffered, 1234);

        // Ada has seen the key of the slot that Bo moves to, so it comes with another.
        var moved = bo.Expect(AssignPlayerId);
        Assert.Equal(adaOffered, moved.Int());
        Assert.NotEqual(adaKey, moved.Int());
        bo.Send(NetworkEventSendName, "Bo", adaOffered, 5678);
        Until(() => Row(boOffered) == "Ada" && Row(adaOffered) == "Bo");
        Assert.Equal(2, NetworkEventManager.connectionCount);
    }

    [Fact]
    public void APupilWhoLeavesAndComesBackKeepsItsAnswerOrGetsTheOpenQuestion()
    {
        var (ada, bo) = (Pupil("Ada"), Pupil("Bo"));
        Ask(Question(QuestionData.Addition, 1, 1, 3, 4));
        ada.Send(NetworkEventSendAnswer, 7.0, 1.0);
        Until(() => Screen.server.AnswerCount == 1);
        foreach (var pupil in (Peer[])[ada, bo])
            pupil.Send(ClientRequestDisconnect, 1, 0);
        Until(() => Screen.server.PupilCount == 0);

        // Both said goodbye, so their seats are free and can be claimed without the old key. Ada's
        // answer is still counted; Bo, who had none, is sent the question again.
        Pupil("Ada", claimed: 1, expected: "Ada ： Answered");
        var back = Pupil("Bo", claimed: 2);
        Assert.Equal(1, Screen.server.AnswerCount);
        Assert.Equal(7, QuestionMessage.Read(back.Expect(NetworkEventSendQuestion)).answer);
        back.Send(NetworkEventSendAnswer, 7.0, 1.0);
        Until(() => Screen.server.AnswerCount == 2);

        Screen.OnButtonClicked(ConstForUI.SHOW_ANSWER);
        Assert.Equal(AnswersClosed.ForAll, back.Expect(NetworkEventAnswersClosed).Int());
        // An answer sent after the closing is not passed over in silence: it is met with its own
        // TooLate.
        back.Send(NetworkEventSendAnswer, 7.0, 1.0);
        Assert.Equal(AnswersClosed.TooLate, back.Expect(NetworkEventAnswersClosed).Int());
    }

    [Fact]
    public void APupilWhoLeftWithAnAnswerAndComesBackAfterTheRankingTakesNoPlace()
    {
        var (ada, bo) = (Pupil("Ada"), Pupil("Bo"));
        Ask(Question(QuestionData.Addition, 1, 1, 3, 4));
        ada.Send(NetworkEventSendAnswer, 7.0, 1.0);
        bo.Send(NetworkEventSendAnswer, 7.0, 1.0);
        Until(() => Screen.server.AnswerCount == 2);
        ada.Send(ClientRequestDisconnect, 1, 0);
        Until(() => Screen.server.PupilCount == 1);
        Screen.OnButtonClicked(ConstForUI.SHOW_ANSWER);

        Pupil("Ada", claimed: 1);
        // Ada's right answer was sent first, but she came back after the ranking, so Bo keeps
        // first place.
        Assert.Equal(("-", "1"), (Screen.playerRankingText[0].Text, Screen.playerRankingText[1].Text));
    }

    /// <summary>
    /// Seat 1 is Ada's, and 0, 51 and -1 lie outside 1 to 50, so those claims fall back to seat 2,
    /// the next free one; 7 is free and granted.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(7, 7)]
    [InlineData(0, 2)]
    [InlineData(51, 2)]
    [InlineData(-1, 2)]
    public void APupilGetsTheNumberItClaimsOnlyWhenThatIsFree(int claimed, int seat)
    {
        Pupil("Ada");
        var other = Pupil("Bo", claimed);
        Assert.Equal(("Ada", "Bo", 2), (Row(1), Row(seat), NetworkEventManager.connectionCount));

        other.Send(ClientRequestDisconnect, 1, 0);
        other.Next<DatagramEvent.Disconnected>();
        Assert.Equal(("Ada", $"Student{seat - 1}：Waiting to connect"), (Row(1), Row(seat)));
    }

    [Fact]
    public void ALostPupilsRowIsHeldForTenSecondsForItsOwnDeviceAndTakesNobodyElsesAnswer()
    {
        var slots = NetworkEventManager.instance.connectionDict;
        var (ada, bo) = (Unreliable("Ada", 1), Unreliable("Bo", 2));
        // Stopped without a goodbye, the devices are missed only when their connections time out;
        // then their slots are held.
        ada.Device.Stop(sendDisconnectMessages: false);
        bo.Device.Stop(sendDisconnectMessages: false);
        Until(() => slots[1] == NetworkEventManager.HeldSlot && slots[2] == NetworkEventManager.HeldSlot);

        // Seats 1 and 2 are held, so Cy gets 3. Mallory claims 2 first with the key of the seat
        // just offered, then with a wrong one, and ends in 4 and 5; Bo's own key opens row 2.
        var newcomer = Pupil("Cy");
        Pupil("Mallory", claimed: 2);
        Pupil("Mallory", claimed: 2, key: bo.Key + 1);
        Pupil("Bo again", claimed: 2, key: bo.Key);
        Ask(Question(QuestionData.Addition, 1, 1, 3, 4));
        newcomer.Send(NetworkEventSendAnswer, 7.0, 1.0);
        Until(() => Row(3) == "Cy ： Answered");
        Assert.Equal(("Ada", "Bo again", "Mallory", "Mallory"), (Row(1), Row(2), Row(4), Row(5)));

        Loop.Advance(10);
        Assert.Equal(("Student0：Waiting to connect", "Bo again"), (Row(1), Row(2)));
    }

    [Fact]
    public void APupilOfTheEarlierWireThatSendsNoKeyJoinsButTakesNoHeldRow()
    {
        var bo = Unreliable("Bo", 1);
        bo.Device.Stop(sendDisconnectMessages: false);
        Until(() => NetworkEventManager.instance.connectionDict[1] == NetworkEventManager.HeldSlot);

        var earlier = Guest();
        var seat = earlier.Expect(AssignPlayerId).Int();
        // The key is left out, so the claim to held row 1 fails and the pupil stays in the seat it
        // was offered.
        earlier.Send(NetworkEventSendName, "Mallory", 1);
        Until(() => Row(seat) == "Mallory");
        Ask(Question(QuestionData.Addition, 1, 1, 3, 4));
        earlier.Send(NetworkEventSendAnswer, 7.0, 1.0);
        Until(() => Row(seat) == "Mallory ： Answered");
        Assert.Equal("Bo", Row(1));
    }

    [Fact]
    public void ANameLosesItsControlAndFormatCharacters() => Pupil("\u202Eylim\u200Baf\u0007\u00AD", expected: "ylimaf");

    [Fact]
    public void FirstRightAnswersAreRankedByTheTeachersClockAndTimedFromWhenThePupilCouldAnswer()
    {
        var (slow, wrong, quick) = (Pupil("Slow"), Pupil("Wrong"), Pupil("Quick"));
        Ask(Question(QuestionData.Multiplication, -1, 0.65, 1234, 56));
        var answerable = Time.Now + CountInSeconds;
        // None of these five messages may count as Slow's answer or cost a pupil its seat: two
        // that are garbage, an answer without a time, one with a negative time, and a leave
        // message that names player 2.
        slow.Send([0]);
        slow.Send([200, 200, 1]);
        slow.Send(NetworkEventSendAnswer, 69104.0);
        slow.Send(NetworkEventSendAnswer, 69104.0, -5.0);
        slow.Send(PlayerLeaveGame, 2);

        // The pupils get ready and count in with the board; then each answers, and tells the time on its own timer.
        Loop.Advance(CountInSeconds);
        wrong.Send(NetworkEventSendAnswer, 1.0, 0.5);
        wrong.Send(NetworkEventSendAnswer, 69104.0, 0.6);
        Loop.Advance(1.25);
        quick.Send(NetworkEventSendAnswer, 69104.0, 1.25);
        Until(() => Screen.server.AnswerCount == 2);
        // Waiting for the count took an unknown number of ticks, so the clock is brought to three
        // seconds after the opening from wherever it stands.
        Loop.Advance(answerable + 3 - Time.Now);
        // A changed device that claims to have taken no time at all, after three seconds.
        slow.Send(NetworkEventSendAnswer, 69104.0, 0.0);
        Until(() => Screen.server.AnswerCount == 3);
        Assert.Equal(("Wrong ： Answered", Chalk.Green), (Row(2), Screen.playerStatusText[1].Color));

        Screen.OnButtonClicked(ConstForUI.SHOW_ANSWER);
        Assert.Equal(["1,234x56\n—————\n69,104"], Watch(10));
        // Quick took 1.25 seconds. Slow claims 0 but is timed by the teacher's clock at about 3,
        // and so comes second. Wrong gets no place, because its first answer counts and its
        // second, right one does not.
        Assert.Equal(["2", "-", "1"], Screen.playerRankingText.Take(3).Select(label => label.Text));
        Assert.Equal(("Wrong", "Quick，1.2500s"), (Row(2), Row(3)));
        Assert.StartsWith("Slow，", Row(1));
        Assert.Equal(3, Seconds(Row(1)), tolerance: 0.1);

        static double Seconds(string row) => double.Parse(row.Split('，')[1].TrimEnd('s'), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The board is read two seconds after the count-in: a limit of 60 still shows the sum, one of
    /// 0.01 has run out.
    /// </summary>
    [Theory]
    [InlineData(ConstForUI.CHANGE_TO_ADD, 2, 0.75, "Please answer")]
    [InlineData(ConstForUI.CHANGE_TO_MUL, 2, 60, "x")]
    [InlineData(ConstForUI.CHANGE_TO_DIV, 5, 0.01, "Time's up")]
    public void PupilsGetTheAnsweringTimeAsTheirLimit(int mode, int timeChoice, double limit, string board)
    {
        var pupil = Pupil("Ada");
        Screen.OnButtonClicked(mode);
        Screen.ChangeMulDivTimer(timeChoice);
        Screen.OnButtonClicked(ConstForUI.SEND_QUESTION);
        Assert.Contains(board, Watch(CountInSeconds + 2)[^1]);
        Assert.True(Screen.showAnswerButton.Interactable && !Screen.weishuDropdown.Interactable);
        Assert.Equal(limit, QuestionMessage.Read(pupil.Expect(NetworkEventSendQuestion)).hiddenTime);
    }

    [Fact]
    public void ASubtractedRowFlashesWithOneSignAndANewQuestionStopsTheOld()
    {
        Ask(Question(QuestionData.Addition, 1, 1, 11, 22));
        // Half a second past the count-in the first question is running, so a leftover of it would
        // show up in the list below.
        Loop.Advance(CountInSeconds + 0.5);
        Ask(Question(QuestionData.Addition, 0.5, 0.5, 5, -1234));
        Assert.Equal(["Please Get Ready", "", "5", "", "-1,234", "", "Please answer"], Watch(10));
    }

    [Fact]
    public void ListeningOffersTwelveDigitsAndFlashLowersTheChoiceToSix()
    {
        Screen.voiceDropdown.Value = 1;
        Screen.weishuDropdown.Value = 10;
        // The dropdown's value counts from 0, so value 10 means 11 digits; with the voice off the
        // most is 6.
        Assert.Equal(("Addition Listening ", 11), (Screen.HintText.Text, Screen.CreateQuestion(0, false, true, 0).weishu));
        Screen.voiceDropdown.Value = 0;
        Assert.Equal("digit：6", Screen.weishuDropdown.Caption.Text);
    }

    static void Ask(QuestionData question) => EventManager.ExecuteEvent(LanEvent.OnSendQuestion, question);

    /// <summary>A pupil whose device can fall silent without a goodbye, with the key of its seat.</summary>
    static (NetManager Device, int Key) Unreliable(string name, int seat)
    {
        var listener = new EventBasedNetListener();
        // 0 stands for no key yet, so the wait below relies on the teacher handing out keys other
        // than 0.
        var key = 0;
        listener.NetworkReceiveEvent += (_, reader, _, _) => MessageReader.Handle(reader.GetRemainingBytes(), (_, message) =>
        {
            message.Int();
            key = message.Int();
        });
        var device = new NetManager(listener);
        device.Start();
        var link = device.Connect(Lan.Loopback, Lan.Port, "Velquorin");
        // This device is not driven by the game's loop, so it is polled here between ticks.
        Until(() =>
        {
            device.PollEvents();
            return key != 0;
        });
        link.Send(new MessageWriter().Write(NetworkEventSendName, name, seat, key), DeliveryMethod.ReliableOrdered);
        // The name is awaited in the given seat, so callers must pass the number that is next
        // free, as with Ada in 1 and then Bo in 2.
        Until(() => Row(seat) == name);
        return (device, key);
    }

    /// <summary>Claims the number that it is given unless told another, and shows the key that came with it unless given one.</summary>
    Peer Pupil(string name, int? claimed = null, int? key = null, string? expected = null)
    {
        var pupil = Guest();
        var seat = pupil.Expect(AssignPlayerId);
        var (assigned, ownKey) = (seat.Int(), seat.Int());
        pupil.Send(NetworkEventSendName, name, claimed ?? assigned, key ?? ownKey);
        // No tick has run since the send, so the count is still the old one. Waiting for it to
        // grow lets two pupils share a name, as the two Mallorys do.
        var before = Screen.playerStatusText.Count(row => row.Text == (expected ?? name));
        Until(() => Screen.playerStatusText.Count(row => row.Text == (expected ?? name)) > before);
        return pupil;
    }
}
