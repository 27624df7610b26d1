/*
 * Plays the pupil's quiz scene against a bare transport in the teacher's role. The constructor
 * joins once, so a test starts with a pupil in seat 3 that holds key 1111. Questions are raised as
 * events inside the game, while answers, seats and the closing of answers cross the loopback
 * connection. The tests run the game's loop and then compare the board, the answer field and the
 * messages that reached the teacher.
 */
using static Velquorin.Game.NetCommandType;

namespace Velquorin.Game.Tests;

public class QuizPupilTests : LanTest
{
    const string Ready = "Multiplication，Please Get Ready";

    readonly Peer teacher;

    public QuizPupilTests()
    {
        // The teacher has to listen before the pupil presses join. The base constructor has
        // already stored the port that both use.
        teacher = Listener();
        Open<UIManager>(SceneIndex.QuizClient);
        Screen.hostipText.Text = Lan.Loopback;
        Join(assigned: 3, key: 1111);
    }

    /// <summary>
    /// A limit of 8 stops the timer at 8 seconds, whether the line stays up (-1) or is blanked
    /// after its second. With limit 0 the timer runs on and the line stays: of the 20 seconds
    /// watched, 5 go to the count-in, which leaves 15.
    /// </summary>
    [Theory]
    [InlineData(-1, 8, new[] { Ready, "", "12x3", "Time's up" }, 8)]
    [InlineData(1, 8, new[] { Ready, "", "12x3", "", "Time's up" }, 8)]
    [InlineData(1, 0, new[] { Ready, "", "12x3" }, 15)]
    public void ALineShowsForItsTimeAndTheTimerStopsAtTheLimit(double displayTime, double limit, string[] shown, double time)
    {
        Receive(Question(QuestionData.Multiplication, displayTime, limit, 12, 3));
        Assert.Equal(shown, Watch(20));

        Send("36");
        Assert.Equal("Correct！", Board);
        var answer = teacher.Expect(NetworkEventSendAnswer);
        Assert.Equal(36, answer.Double());
        var seconds = answer.Double();
        Assert.Equal(time, seconds, tolerance: 0.05);
        // The time sent is a whole number of ticks: rounding it to the nearest tick must not
        // change its four decimals.
        Assert.Equal($"{Math.Round(seconds * Time.TicksPerSecond) / Time.TicksPerSecond:F4}", $"{seconds:F4}");
    }

    /// <summary>The teacher works out from the question when the pupil may answer; the pupil must open its field just then.</summary>
    [Theory]
    [InlineData(QuestionData.Addition, 0.5, 0.75, false)]
    [InlineData(QuestionData.Addition, 0.1, 0.1, false)]
    [InlineData(QuestionData.Multiplication, -1, 30, false)]
    [InlineData(QuestionData.Division, 2, 30, false)]
    [InlineData(QuestionData.Addition, 0.5, 0.5, true)]
    public void AnsweringOpensWhenTheTeacherReckonsThatItDoes(int type, double displayTime, double hiddenTime, bool spoken)
    {
        var question = new QuestionData(
            type, 3, 2, displayTime, hiddenTime, type == QuestionData.Addition ? [12, 34, 56] : [72, 3], spoken, voiceLanguage: 0, voiceSpeed: 2);
        Receive(question);
        var received = Time.Now;
        while (!Screen.answerInputField.Interactable && Time.Now < 60)
            Loop.Tick();

        var opened = Time.Now - received;
        // For a spoken question the reckoned time is only a lower bound. The others may differ by
        // a tick and a half, since the field is looked at only between ticks.
        if (spoken)
            Assert.True(opened >= AnswerTiming.Presentation(question));
        else
            Assert.Equal(AnswerTiming.Presentation(question), opened, tolerance: 1.5 * Time.TickSeconds);
    }

    [Fact]
    public void ANewQuestionStopsTheOldAndClosesTheField()
    {
        Receive(Question(QuestionData.Addition, 1, 3, 11, 22));
        Loop.Advance(9.5);
        Assert.True(Screen.answerInputField.Interactable);

        Receive(Question(QuestionData.Multiplication, -1, 30, 12, 3));
        // No tick has run since the event, so the field closes while the question is being
        // received.
        Assert.False(Screen.answerInputField.Interactable);
        Assert.Equal([Ready, "", "12x3"], Watch(10));
    }

    [Fact]
    public void AKeyStruckTheMomentTheFieldOpensIsTaken()
    {
        Receive(Question(QuestionData.Multiplication, -1, 30, 12, 3));
        while (!Screen.answerInputField.Interactable && Time.Now < 60)
            Loop.Tick();
        // The key comes before another tick and without a click on the field, so the field must
        // take input as soon as it opens.
        Press(Key.D3);
        Assert.Equal("3", Screen.answerInputField.Text);
    }

    [Fact]
    public void UnreadableTextLeavesTheFieldOpenAndANegativeCanBeTyped()
    {
        Receive(Question(QuestionData.Addition, 0.1, 0.1, 5, -12));
        Assert.Contains("-12", Watch(6));
        Send("-");
        Assert.Equal((true, "Please Answer"), (Screen.answerInputField.Interactable, Board));

        // Minus, 7, 0 and Backspace leave -7, which is 5 - 12; Enter sends it.
        Array.ForEach([Key.C, Key.Minus, Key.D7, Key.D0, Key.Backspace, Key.Enter], Press);
        Assert.Equal((false, "Correct！"), (Screen.answerInputField.Interactable, Board));
        Assert.Equal(-7, teacher.Expect(NetworkEventSendAnswer).Double());
    }

    [Fact]
    public void APupilWhoseTeacherClosesTheQuizJoinsAgainByItselfAndAsksForTheOldNumberWithItsKey()
    {
        // The transport's Send goes to connection 1, so the old link must be gone and the new one
        // up before a seat is offered.
        teacher.Host.Disconnect(1);
        teacher.Next<DatagramEvent.Disconnected>();
        Until(() => Hint.Node.Active && Hint.hintText.Text == NetworkEventManager.QuizClosed);
        teacher.Next<DatagramEvent.Connected>();
        // Seat 1 is offered, yet the pupil answers with 3 and 1111, the seat it held before.
        Assert.Equal((3, 1111), Introduce(assigned: 1, key: 2222));
        Until(() => !Hint.Node.Active);
    }

    [Fact]
    public void APupilStartedAgainClaimsTheSeatItHeldAndTakesTheOneOfferedWhenRefused()
    {
        Open<UIManager>(SceneIndex.QuizClient);
        Screen.hostipText.Text = Lan.Loopback;
        // The seat saved by the constructor's join outlives the scene, so 3 is claimed though 5 is
        // offered. A second offer is the refusal: the pupil then takes 5 and saves it with address
        // and key.
        Assert.Equal((3, 1111), Join(assigned: 5, key: 5555));
        Assert.Equal((5, 5555), Introduce(assigned: 5, key: 5555));
        Assert.Equal($"{Lan.Loopback} 5 5555", Settings.GetString("classroomSeat"));
    }

    [Fact]
    public void APupilRefusedForWantOfASeatIsToldThatTheQuizIsFull()
    {
        // Without this the pupil would claim seat 3 from the constructor's join instead of
        // answering -1.
        Settings.Delete("classroomSeat");
        Open<UIManager>(SceneIndex.QuizClient);
        Screen.hostipText.Text = Lan.Loopback;
        Assert.Equal((-1, 0), Join(assigned: -1, key: 0));
        teacher.Host.Disconnect(1);
        Until(() => Hint.hintText.Text == NetworkEventManager.QuizIsFull && Screen.joinButtonForClient!.Interactable);
    }

    [Fact]
    public void ACopyOfTheQuestionInHandSentOnAReturnIsIgnored()
    {
        Receive(Question(QuestionData.Multiplication, -1, 8, 12, 3));
        // After 1.5 seconds Ready has left the board, so seeing it again would mean that the copy
        // restarted the question.
        Watch(1.5);
        Receive(Question(QuestionData.Multiplication, -1, 8, 12, 3));
        Assert.DoesNotContain(Ready, Watch(6));
        Receive(Question(QuestionData.Multiplication, -1, 8, 12, 4));
        Assert.Equal(Ready, Board);
    }

    /// <summary>
    /// An answer already given can be called too late, but closing for all leaves its verdict on
    /// the board. A pupil without an answer is told that the answers are closed.
    /// </summary>
    [Theory]
    [InlineData(true, AnswersClosed.TooLate, ClientLogic.TooLate)]
    [InlineData(true, AnswersClosed.ForAll, ClientLogic.Correct)]
    [InlineData(false, AnswersClosed.ForAll, ClientLogic.Closed)]
    public void TheTeacherClosingTheAnswersStopsAPupilAndCallsAnAnswerThatCameAfterTooLate(bool answered, int why, string shown)
    {
        Receive(Question(QuestionData.Multiplication, -1, 8, 12, 3));
        Until(() => Screen.answerInputField.Interactable);
        if (answered)
            Send("36");
        teacher.Send(NetworkEventAnswersClosed, why);
        Until(() => Board == shown);
        Assert.False(Screen.answerInputField.Interactable);
    }

    static void Receive(QuestionData question) => EventManager.ExecuteEvent(NetworkEventReceiveQuestion, question);

    static void Send(string text)
    {
        Screen.answerInputField.Text = text;
        Screen.OnButtonClicked(ConstForUI.SEND_ANSWER);
    }

    static HintPanel Hint => NetworkEventManager.instance.HintCon!;

    /// <summary>Gives the number that the pupil announces, and the key that it shows for it.</summary>
    (int Number, int Key) Join(int assigned, int key)
    {
        Screen.OnButtonClicked(ConstForUI.JOIN_BUTTON);
        teacher.Next<DatagramEvent.Connected>();
        return Introduce(assigned, key);
    }

    (int Number, int Key) Introduce(int assigned, int key)
    {
        teacher.Send(AssignPlayerId, assigned, key);
        var introduction = teacher.Expect(NetworkEventSendName);
        Assert.Equal(studentData.getStuedentName(), introduction.Text());
        return (introduction.Int(), introduction.Int());
    }
}
