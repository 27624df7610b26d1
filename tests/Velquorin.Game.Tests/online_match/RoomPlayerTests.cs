/*
 * Plays a pupil's device in a room and checks what it flashes, how it judges and times answers,
 * and what it reports. The constructor joins the room as member 1, named Me. Most tests then
 * deliver payloads of the master, usually Group, Round and a start with the index of a question,
 * and let the loop run. Watch records each text with its moment, so the expected times follow from
 * the values in Timings. Two tests check the scoring of SpeedScore directly.
 */
namespace Velquorin.Game.Tests;

public class RoomPlayerTests : RoomTest
{
    /// <summary>
    /// An entry reads own rid, rival's name, rival's rid, own name, pair, seat. The first is
    /// therefore Kai's, and the second belongs to this device.
    /// </summary>
    const string Group = "group&2_Me_1_Kai_0_0&1_Kai_2_Me_0_1&0&0";
    /// <summary>
    /// Each question has display seconds, gap seconds, points and seconds to answer. The first
    /// shows a row every 0.5 + 1 = 1.5 s; a display time of 0 leaves the length to the program.
    /// </summary>
    const string Timings = "0.5_1_100_5#0_1_1000_4#2_1_300_5";
    /// <summary>
    /// The right answers are 945, 999,998,000,001 and 35.
    /// </summary>
    const string Items = "1200_-300_45#999999x999999#280/8";
    const string Round = $"que&{Timings}&{Items}&1";

    public RoomPlayerTests()
    {
        OpenLobby();
        Join();
    }

    string Line => Player.flashquestion_text.Text;

    [Fact]
    public void AQuestionIsAnnouncedFlashedJudgedAndReported()
    {
        FromMaster(Group, Round, "start&0");

        Assert.Equal(
            [("Addition & Subtraction 4 Digit 3 Rows Time to answer: 5.00s", 1.5), ("1,200", 6), ("-300", 7.5), ("45", 9), ("=", 9.8)],
            Watch(Player.flashquestion_text, 10.31));
        // Answering opens about half a second after the equals sign, so this brings the time taken
        // to 0.80 s and the score to 100 / 0.8 = 125.
        Loop.Advance(0.78);
        // The leading zero does not spoil the answer, and the surplus 5 is taken back. Enter is
        // pressed twice, but only one report may go out.
        Type("09455");
        Player.backAnswer();
        Player.answerEnter();
        Player.answerEnter();

        Assert.Equal(["ready&0&1", "ready&1&1", "answer&1&125&125_0.80"], Sent);
        Assert.Equal(("Me VS Kai", "Correct Answer:945", "Score: 125"), (Player.battleNameText.Text, Line, Player.AllScoreText.Text));
        Assert.Equal(["1) 125", "2)", "3)", ""], Player.queScoreTexts[..4].Select(cell => cell.Text));
        Loop.Advance(2.1);
        Assert.Equal(("2nd", "Waiting for the start signal..."), (Player.stepText.Text, Line));
    }

    [Fact]
    public void TheKeysButtonSaysWhatAPressWillDo()
    {
        var button = Player.Node.Tree().OfType<Button>().Single(button => button.Text == "Keyboard");
        FromMaster(Group, Round, "start&0");
        Loop.Advance(10.4);
        Assert.Equal((true, "Hide keys"), (Player.ansInputBroad.Active, button.Text));

        button.Clicked!();
        Loop.Advance(0.1);
        Assert.Equal((false, "Keyboard"), (Player.ansInputBroad.Active, button.Text));
    }

    /// <summary>
    /// A right answer at the limit of 4 s earns 1000 / 4 = 250. Nineteen nines are more than a long
    /// can hold and, like an empty entry, must count as wrong without an exception.
    /// </summary>
    [Theory]
    [InlineData("999998000001", "Correct Answer:999,998,000,001", "250&250_4.00")]
    [InlineData("9999999999999999999", "Wrong Answer:999,998,000,001", "0&0_4.00")]
    [InlineData("", "Wrong Answer:999,998,000,001", "0&0_4.00")]
    public void TheTimeOutJudgesWhatWasTypedEvenDuringTheFlash(string typed, string line, string reported)
    {
        FromMaster(Group, Round, "start&1");
        // The product is still on show here, so Enter sends nothing yet. What was typed is judged
        // when the time runs out, 0.5 + 4 s after the equals sign.
        Loop.Advance(7);
        Type(typed);
        Player.answerEnter();

        // Twelve digits and a sign stay up for thirteen seconds.
        Assert.Equal([("999,999x999,999", 0), ("=", 12.3), (line, 16.8)], Watch(Player.flashquestion_text, 17));
        Assert.Equal("answer&1&" + reported, Sent[^1]);
    }

    [Fact]
    public void ASlowAnswerIsTimedInWholeFrames()
    {
        FromMaster(Group, "que&0.5_1_100_90&1200_-300_45&1", "start&0");
        // The limit of 30 s keeps a question that never opens from hanging the test.
        while (!Player.ansewerIng && Time.Now < 30)
            Loop.Tick();
        // A frame short of 80 seconds is 79.98333 s, which adding up frames would send as 79.99.
        for (var tick = 0; tick < 80 * Time.TicksPerSecond - 1; tick++)
            Loop.Tick();
        Type("945");
        Player.answerEnter();

        Assert.EndsWith("_79.98", Sent[^1]);
    }

    /// <summary>
    /// Below one second, products and quotients use bonus bands: 0.34 s has reached 13 of them, so
    /// the factor is 1.27 - 0.13 = 1.14. At 3 s, and for sums, the points are divided by the time
    /// and cut to a whole number. The 0.004 s case counts as 0.01 s, and 5 points in 10 s still
    /// give 1. The 1769 arises because 1.18 as a float lies slightly below its written value.
    /// </summary>
    [Theory]
    [InlineData(matchquedata.Multiplication, 1000, 0.34f, 1140)]
    [InlineData(matchquedata.Division, 1000, 0.095f, 1190)]
    [InlineData(matchquedata.Multiplication, 1000, 0.001f, 1270)]
    [InlineData(matchquedata.Multiplication, 1000, 0.95f, 1010)]
    [InlineData(matchquedata.Multiplication, 1000, 3, 333)]
    [InlineData(matchquedata.Multiplication, 1500, 0.12f, 1769)]
    [InlineData(matchquedata.Addition, 1000, 2.5f, 400)]
    [InlineData(matchquedata.Addition, 1000, 0.004f, 100000)]
    [InlineData(matchquedata.Addition, 5, 10, 1)]
    public void QuickerAnswersScoreMore(int kind, int points, float seconds, long score) =>
        Assert.Equal(score, SpeedScore.Of(kind, points, seconds));

    [Fact]
    public void AnAnswerOnTheFirstFrameOfASpeedBandScoresThatBand()
    {
        // Decimals keep the boundaries exact: frame 6 is 6 / 60 = 0.10 and has reached nine
        // starts, giving 1.18, while a time a hair below would give 1.19.
        decimal[] bandStarts =
        [
            0.02m, 0.03m, 0.04m, 0.05m, 0.06m, 0.07m, 0.08m, 0.09m, 0.10m, 0.15m, 0.20m, 0.25m, 0.30m,
            0.35m, 0.40m, 0.45m, 0.50m, 0.55m, 0.60m, 0.65m, 0.70m, 0.75m, 0.80m, 0.85m, 0.90m, 0.95m,
        ];
        var clock = new AnswerClock(10);
        for (var frames = 1; frames < Time.TicksPerSecond; frames++)
        {
            clock.Run();
            var exact = (decimal)frames / Time.TicksPerSecond;
            var factor = (127 - bandStarts.Count(start => start <= exact)) / 100f;
            Assert.Equal((frames, (long)(1000 * factor)), (frames, SpeedScore.Of(matchquedata.Multiplication, 1000, (float)clock.Taken)));
        }
    }

    [Fact]
    public void MalformedPayloadsAndQuestionsNotLoadedAreIgnored()
    {
        // The first start comes before a round is loaded. Only Round at the end is valid, so it
        // alone earns a receipt.
        FromMaster("start&0", "", "group", "victory", "roomfull", "reconnect&2&me", "que&1", "group&1_broken&0&0", Round);
        // Two timings for one item, a time that is no number, a missing factor and a second
        // divisor: each round is refused whole, leaving the three questions already loaded.
        FromMaster("que&1_1_5_5#1_1_5_5&1_2&1", "que&1_1_5_NaN&1_2&1", "que&1_1_5_5&2x&1", "que&1_1_5_5&8/2/2&1");
        FromMaster("start&3", "start&-1", "start&one", "start");

        Assert.Empty(Watch(Player.flashquestion_text, 20));
        Assert.Equal(["ready&1&1"], Sent);
        Assert.Equal(3, Player.matchQues.Count);
    }

    /// <summary>
    /// The moments fall in the announcement, the answering and the time after the judgement.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(16)]
    public void ANewStartStopsTheOldRun(double after)
    {
        FromMaster(Group, Round, "start&0");
        Loop.Advance(after);
        // At 16 s the old question has already been reported. The new one runs out at about 13.8
        // s, beyond the 12 s watched, so a payload seen below could only come from the old run.
        commands.Clear();

        FromMaster("start&2");

        Assert.Equal([("Division 3÷1 Time to answer: 5.00s", 0.5), ("280÷8", 6), ("=", 8.3)], Watch(Player.flashquestion_text, 12));
        Assert.Empty(Sent);
    }

    [Fact]
    public void AReturnDropsTheRunningQuestionAndRestoresTheScores()
    {
        FromMaster(Group, Round, "start&0");
        Loop.Advance(11);
        // This is addressed to another account and must leave the open question alone. The next
        // one is for this account and gives it rid 7, which its receipt has to use.
        FromMaster($"reconnect&2&other&8&8___Kai_0_0&{Timings}&{Items}&2&0#0#0&0&0&1");
        Assert.True(Player.ansewerIng);

        FromMaster($"reconnect&2&me&7&7_Kai_2_Me_0_1&{Timings}&{Items}&2&1200_0.50#0#34_2.25&0&0&1");

        Assert.Empty(Watch(Player.flashquestion_text, 10));
        Assert.Equal(["ready&0&1", "ready&1&1", "reconnect&0&7&me"], Sent);
        Assert.Equal(["1) 1,200", "2)", "3) 34"], Player.queScoreTexts[..3].Select(cell => cell.Text));
        Assert.Equal(("2.25s", "Score: 1,234"), (Player.queTimeTexts[2].Text, Player.AllScoreText.Text));
    }

    /// <summary>
    /// At 6.2 s the question is running and gets wiped. It runs out at about 15.3 s, so at 16 s the
    /// verdict is up and must stay readable.
    /// </summary>
    [Theory]
    [InlineData(Round, 6.2, "", "")]
    [InlineData(Round, 16, "Wrong Answer:945", "7")]
    [InlineData($"reconnect&2&me&1&1___Me_0_0&{Timings}&{Items}&1&0#0#0&0&0&1", 16, "Wrong Answer:945", "7")]
    public void LoadingARoundWipesOnlyAQuestionThatIsStillOpen(string message, double after, string line, string typed)
    {
        FromMaster(Group, Round, "start&0");
        Type("7");
        Loop.Advance(after);

        FromMaster(message);

        Assert.Equal((line, typed), (Line, Player.answerText.Text));
    }

    [Theory]
    [InlineData("gameend&Kai_9_1")]
    [InlineData("reconnect&4&me&1&2&0&1")]
    public void AnEliminatedPlayerSitsOutUntilANewCompetition(string end)
    {
        // Result 2 puts this member out, so the second Group and Round bring no receipts and the
        // count stays at two.
        FromMaster(Group, Round, "victory&2_1_Kai&1_2_Me&0", Group, Round, "start&0");
        Loop.Advance(3);
        Assert.Equal(("You have been eliminated. Keep up your good work!", 2), (Player.stepText.Text, Sent.Count));

        FromMaster(end, "group&1___Me_0_0&-1&1");
        // Three seconds exceed the 2.1 s after which other tests find the end panel open, so the
        // new group must also have stopped a panel still due.
        Loop.Advance(3);

        Assert.Equal(("ready&0&1", "Me", false), (Sent[^1], Player.battleNameText.Text, client.endCon.Node.Active));
    }

    [Fact]
    public void TheEndPanelListsThePlacesAndWaitsForTheOwnOne()
    {
        var panel = client.endCon;
        // Ben's place 0 is shown as blank, and Zoe, who has no total or place, goes to the other
        // list. The own score is the device's count, hence 0 and not 90.
        FromMaster(Group, Round, "gameend&Kai_12500_1&Me_90_2&Ben_0_0&Zoe");
        Receive("200/7", msg: "OneRank&2");
        Assert.Equal("Competition is over", Line);
        Loop.Advance(2.1);

        Assert.Equal(["1 Kai 12,500", "2 Me 90", " Ben 0"],
            panel.RankTexts.Where(row => row.Live).Select(row => $"{row.rank.Text} {row.Name.Text} {row.Score.Text}"));
        Assert.Equal(["Zoe"], panel.OtherRankTexts.Where(row => row.Live).Select(row => row.Name.Text));
        Assert.Equal(("Rank: 2", "Score: 0"), (panel.RankText.Text, panel.ScoreText.Text));

        client.ReSetGame();
        FromMaster("gameend&Me_1_1");
        Loop.Advance(2.1);
        Assert.Equal(("Rank: Wait....", false), (panel.RankText.Text, panel.OtherRank.Active));
    }

    [Fact]
    public void ALonePlayerWhoScoredNothingIsGivenNoPlace()
    {
        var panel = client.endCon;
        FromMaster(Group, Round, "gameend&Me_0_0");
        Receive("200/7", msg: "OneRank&0");
        Loop.Advance(2.1);

        Assert.Equal(("", false, "Score: 0"), (panel.RankTexts[0].rank.Text, panel.RankText.Live, panel.ScoreText.Text));

        // Place 0 has hidden the line with the own rank, so the restart must bring it back.
        client.ReSetGame();
        FromMaster("gameend&Me_1_1");
        Loop.Advance(2.1);
        Assert.Equal(("Rank: Wait....", true), (panel.RankText.Text, panel.RankText.Live));
    }

    [Fact]
    public void LeavingDuringAQuestionCarriesNothingIntoTheNextRoom()
    {
        FromMaster(Group, Round, "start&0");
        Loop.Advance(11);

        client.EndButtonOutGame();
        Join();
        commands.Clear();
        // Question 1 belongs to the round of the room just left, and the new room has loaded none.
        FromMaster("start&1");

        Assert.Empty(Watch(Player.flashquestion_text, 10));
        Assert.Empty(Sent);
    }

    void Type(string digits)
    {
        foreach (var digit in digits)
            Player.inputAnswer(digit - '0');
    }
}
