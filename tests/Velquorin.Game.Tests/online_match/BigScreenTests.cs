/*
 * Plays a match to the big screen and reads back what it shows. The screen joins the room under
 * its own account, then gets the master's messages, or, in the teaching tests, direct cues through
 * setTeachStart. Board turns the visible boxes into text, and Watch lists the texts of a label
 * with their times. A round has to be loaded before one of its questions is started.
 */
namespace Velquorin.Game.Tests;

public class BigScreenTests : RoomTest
{
    /// <summary>
    /// Two questions: the settings of both come first, then their contents. The first adds 1200,
    /// -300 and 45 to 945, the second is a product.
    /// </summary>
    const string Round = "que&0_0_100_5#0_1_1500_5&1200_-300_45#527x4&1";

    public BigScreenTests()
    {
        OpenLobby(account: BigScreenId);
        Join(asBigScreen: true);
    }

    /// <summary>The boxes in view, in reading order, each as its label and its seats.</summary>
    List<string> Board
    {
        get
        {
            // One frame lets the boxes take their places before they are sorted by position.
            Loop.Tick();
            return
            [
                .. Big.Node.Tree().OfType<matchBattelGroup>().Where(box => box.Live)
                    .OrderBy(box => box.CanvasPosition.X).ThenByDescending(box => box.CanvasPosition.Y)
                    .Select(box => box.GroupIndexText.Text
                        + string.Concat(box.Stuname.Zip(box.Score, (name, score) => $" {name.Text}:{score.Text}"))),
            ];
        }
    }

    [Fact]
    public void TheBoardFollowsAKnockoutRound()
    {
        FromMaster(Group(4, round: 0), Round);
        Receive("200/7", msg: "answer&2&12500&12500_0.10");
        Assert.Equal("1stRound", Big.StepText.Text);
        Assert.Equal(["1) P1:0 P2:12,500", "2) P3:0 P4:0"], Board);

        // Only the first message counts. The others start a question that the round lacks or
        // cannot be read, and must leave the board as it is.
        FromMaster("victory&1_2_P1&2_1_P2&3_0_P3&0", "start&7", "group&x", "que&1&1");

        Assert.Equal(["1) P1:Out P2:Win", "2) P3:0 P4:0"], Board);
        Assert.False(Big.Flashing);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(-1, 40)]
    public void FortyPlayersFitTheScreen(int round, int boxes)
    {
        // The small group comes first, so the boxes also have to be laid out again. In round 0 two
        // players share a box, which gives 20; in round -1 each has their own.
        FromMaster(Group(2, round: 0), Group(40, round));

        Assert.Equal(Enumerable.Range(1, boxes).Select(number => $"{number})"), Board.Select(box => box.Split(' ')[0]));
        Assert.All(Big.Node.Tree().OfType<matchBattelGroup>().Where(box => box.Live),
            box => Assert.True(Stage.Bounds.Contains(box.CanvasBounds)));
    }

    [Fact]
    public void TheFinalIsRankedByTotalAndThenByLineBeforeTheEndPanelOpens()
    {
        FromMaster(Group(3, round: -1));
        // 16777217 is the first whole number that a float cannot hold, so totals kept as floats
        // would tie all three. P3 precedes P2 at equal totals because its last group field is 0
        // and that of P2 is 1.
        foreach (var answer in new[] { "1&16777217", "2&16777216", "3&16777216" })
            Receive("200/7", msg: $"answer&{answer}&1_1.00");
        FromMaster("gameend&P1_16777217_1");

        // The rows are still changing places here, and the end panel has to wait for them.
        Loop.Advance(2.1);
        Assert.Equal((true, false), (Big.Moving, client.endCon.Node.Active));
        Loop.Advance(4);

        Assert.Equal(["1) P1:16,777,217", "2) P3:16,777,216", "3) P2:16,777,216"], Board);
        Assert.True(client.endCon.Node.Active);
    }

    /// <summary>
    /// The rows enter during a final, during a knockout round with 40 points already scored, and
    /// after a round with three winners, whose odd one leaves a blank seat.
    /// </summary>
    [Theory]
    [InlineData("1&1___P1_0_0#2___P2_0_1&-1", "Final Round ", "1) P1:0|2) P2:0")]
    [InlineData("2&1___P1_0_0#2___P2_0_1&0&2&1_0#2_40&1_1_5_5&1_2", "1st Round2nd Questions", "1) P1:0 P2:40")]
    [InlineData("3&1_1_P1&4_1_P4&5_1_P5", "", "1) P1:胜出 P4:胜出|1) P5:胜出 :")]
    public void ALateEntryIsBroughtUpToDate(string state, string step, string board)
    {
        Receive("200/7", msg: "reconnect&" + state);

        Assert.Equal((step, board), (Big.StepText.Text, string.Join('|', Board)));
    }

    [Fact]
    public void QuestionsAreFlashedWithoutTheirAnswerAndANewStartReplacesTheOld()
    {
        FromMaster(Group(2, round: 0), Round, "start&0");
        Assert.Equal(
            [("Competition commences", 0), ("Addition & Subtraction 4 Digit 3 Rows Time to answer: 5.00s", 1.5), ("1,200", 6)],
            Watch(Big.flashquestion_text, 6.5));

        FromMaster("start&1");

        // No further number of the first question appears, and the second ends in "=" without its
        // product.
        Assert.Equal([("Multiplication 3x1 Time to answer: 5.00s", 0.5), ("527x4", 6), ("=", 11.3)], Watch(Big.flashquestion_text, 12));
        Assert.Equal(("2nd questions", false, false), (Big.StepText.Text, Big.Flashing, Big.quePanel.Active));
    }

    [Fact]
    public void TheTeacherCanShowTheAnswerOfAQuestionOnceItWasStarted()
    {
        Big.Hide();
        // Neither loading a round nor asking for an answer before a start may open the hidden
        // screen.
        Big.setTeachStart(TeacherCue.LoadRound, Round);
        Big.setTeachStart(TeacherCue.ShowAnswer, "");
        Assert.False(Big.Node.Active);

        Big.setTeachStart(TeacherCue.StartQuestion, "start&0");
        Big.setTeachStart(TeacherCue.ShowAnswer, "");
        Loop.Advance(20);

        Assert.Equal(("1,200+-300+45=", "945", true), (Big.quemessage.Text, Big.flashquestion_text.Text, Big.quePanel.Live));
    }

    [Fact]
    public void FlashingAgainNeverShowsAQuestionOfTheNextRound()
    {
        Big.setTeachStart(TeacherCue.LoadRound, Round);
        Big.setTeachStart(TeacherCue.StartQuestion, "start&1");
        // This round has its own second question, 99x9, which must not replace the one shown last.
        Big.setTeachStart(TeacherCue.LoadRound, "que&1_1_5_5#1_1_5_5&1_2#99x9&1");

        Big.setTeachStart(TeacherCue.FlashAgain, "");

        Assert.Contains("527x4", Watch(Big.flashquestion_text, 8).Select(shown => shown.Text));
    }

    static string Group(int players, int round) => Payload.Fields(["group", .. Enumerable.Range(0, players).Select(Entry), round, 0]);

    /// <summary>
    /// Seats pair up: seat 2 becomes player 3 in group 1, place 0.
    /// </summary>
    static GroupEntry Entry(int seat) => new($"{seat + 1}", "", "", $"P{seat + 1}", seat / 2, seat % 2);
}
