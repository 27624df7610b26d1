/*
 * Tests the teacher's quick match board: publishing a match type, polling the ranking and drawing
 * its rows. Publish starts a match through the server button, which polling depends on; Reply sets
 * the next ranking, and FlippedByRefresh fetches it and reports which rows were animated. Several
 * calls can run at once, so some tests overlap them and check that neither the notice nor the
 * outcome of one is taken from another.
 */
namespace Velquorin.Game.Tests;

public sealed class QuickMatchBoardTests : FlashFixture
{
    const string Ranking = "getQucikMatchRank";
    const string Count = "quickMatchGetStuNum";

    public QuickMatchBoardTests()
    {
        Server["setQuickMatchType"] = Server["clearQuickMatchRank"] = FakeServer.Accepted;
        Server[Count] = """{"result":"200","data":"2"}""";
        Open(SceneIndex.QuickMatch);
    }

    static RankDataMatch Board => Screen.QucikMatchModeCon;

    /// <summary>
    /// Trim turns a blank row into an empty string, so cleared rows compare with "".
    /// </summary>
    static IEnumerable<string> Rows =>
        Board.rankTextCon.Take(3).Select(row => $"{row.RankText.Text} {row.NameText.Text} {row.ScoreText.Text}".Trim());

    [Fact]
    public void OnlyTheServerButtonSharesTheQuestions()
    {
        // The first publication has to fail, which leaves the start panel up and shows the notice.
        Server["setQuickMatchType"] = null;
        (Screen.PlusDrop.Value, Screen.crossLvDrop.Value, Screen.PlusKouButton.Value, Screen.maxQueDrop.Value) = (2, 2, 1, 1);
        Publish();
        Assert.Equal((true, Notices.NetworkError), (Screen.startPanel.Live, Screen.netHint.hintText.Text));

        Server["setQuickMatchType"] = FakeServer.Accepted;
        Screen.DeviceGameStart(Track.Plus);
        Loop.Advance(1);

        var sent = Posted("setQuickMatchType").ConvertAll(form => string.Join(' ', form.Select(field => field.Value)));
        // The last field holds a leading 2 and then two questions of three numbers, matching the
        // three rows chosen.
        Assert.Matches(@"^4 3 3 2 2(#\d+_\d+_\d+){2}$", sent[0]);
        // A start on the device sends the same type with an empty question field, which leaves the
        // trailing space.
        Assert.Equal("4 3 3 2 ", sent[1]);
        Assert.Equal("Cross-digits Addtion 4&3 digit  Rows=3 Speed:Slow", Board.Tile.Text);
        Assert.Equal((false, false), (Screen.startPanel.Live, Board.reSetque.Live));
    }

    [Fact]
    public void NothingIsPolledBeforeAPublication()
    {
        Board.SetGetRankData();
        Board.ReLoadGetRank();
        // Long enough for polls to have run if either call had started them.
        Loop.Advance(3);

        Assert.Empty(Server.Posts);
    }

    [Fact]
    public void RowsShowThePublishedTypeAndFlipOnlyForAnotherPupil()
    {
        Publish();

        // Level 2 is not the published level, so Other is left out. Cy's score of 0 leaves the
        // third row blank, although that row flips too.
        Reply(Row("Ann", 12345), Row("Other", 99, level: 2), Row("Bo", 50), Row("Cy", 0));
        Assert.Equal([0, 1, 2], FlippedByRefresh());
        Assert.Equal(["1 Ann 12,345", "2 Bo 50", ""], Rows);

        // Ann stays first with a new score, so her row changes without a flip; the other two rows
        // change pupil and do flip.
        Reply(Row("Ann", 12400), Row("Other", 99, level: 2), Row("Cy", 70), Row("Bo", 50));
        Assert.Equal([1, 2], FlippedByRefresh());
        Assert.Equal(["1 Ann 12,400", "2 Cy 70", "3 Bo 50"], Rows);
    }

    [Fact]
    public void ARefreshWaitsForTheRunningWalkAndAClearingEndsIt()
    {
        Publish();
        Reply(Row("Ann", 30), Row("Bo", 20), Row("Cy", 10));
        Board.ReLoadGetRank();
        // Stops in the middle of the first walk through the rows, so the next refresh has to wait
        // for it.
        Loop.Advance(0.04);
        Reply(Row("Di", 40));
        FlippedByRefresh();
        // Bo and Cy come from the first walk, which was therefore finished before Di replaced Ann.
        // The shorter ranking leaves the rows below it alone.
        Assert.Equal(["1 Di 40", "2 Bo 20", "3 Cy 10"], Rows);

        Reply(Row("Ann", 30), Row("Bo", 20), Row("Cy", 10));
        Board.ReLoadGetRank();
        // Clears while the walk is under way; the blank rows a second later prove that it wrote
        // nothing more.
        Board.clearRank();
        Loop.Advance(1);
        Assert.Equal(["", "", ""], Rows);
    }

    [Fact]
    public void AFailedPollPausesUntilPollingIsStartedAgain()
    {
        Publish();
        Board.SetGetRankData();
        // The ranking has no reply yet, so the first poll fails and no other follows in five
        // seconds.
        Loop.Advance(5);
        Assert.Equal((1, Notices.NetworkError, true), (Posted(Ranking).Count, Screen.netHint.hintText.Text, Board.Stalled));

        Reply();
        // Starting twice must not double the polling: two polls in 2.5 seconds, with the failed
        // one, make the three expected.
        Board.SetGetRankData();
        Board.SetGetRankData();
        Loop.Advance(2.5);
        Assert.Equal((3, false), (Posted(Ranking).Count, Board.Stalled));
    }

    [Fact]
    public void APollTakesDownTheMessageOfAFailedFetchButNotThatOfAFailedClearing()
    {
        Publish();
        Board.SetGetRankData();
        Board.ReLoadGetRank();
        // The message now up is the reload's. The first poll falls after the good reply below and
        // takes it down.
        Loop.Advance(0.5);
        Assert.True(Screen.netHint.Node.Live);

        Reply();
        Loop.Advance(1);
        Assert.False(Screen.netHint.Node.Live);

        Server["clearQuickMatchRank"] = null;
        Board.clearRank();
        // Polls go on succeeding during these seconds, yet the message of the failed clearing must
        // stay.
        Loop.Advance(3);
        Assert.True(Screen.netHint.Node.Live);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OverlappingCallsEachJudgeTheirOwnOutcome(bool countFails, bool rankingFails)
    {
        Server[Count] = countFails ? """{"result":"200","data":"many"}""" : """{"result":"200","data":"2"}""";
        // Neither case expects 7, so a count left over from before would be noticed.
        netCon.QuickStuNum = 7;
        if (rankingFails)
            Server[Ranking] = null;
        else
            Reply(Row("Ann", 30));
        Publish();

        // Reloads on every tick so that ranking fetches overlap the count call at many different
        // moments. A failed count shows 0 without a notice, and a failed ranking shows the notice.
        for (var tick = 0; tick < 90; tick++)
        {
            Board.ReLoadGetRank();
            Loop.Advance(Time.TickSeconds);
        }

        Assert.NotEmpty(Posted(Count));
        Assert.Equal((countFails ? "0" : "2", rankingFails, rankingFails ? "" : "1 Ann 30"),
            (Board.stuNumText.Text, Screen.netHint.Node.Live, Rows.First()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoInterleavedCallsKeepTheirOwnOutcomesAfterBothHaveEnded(bool fetchStartsFirst)
    {
        Server[Count] = null;
        Reply(Row("Ann", 30));
        var (fetch, count) = (netCon.QuickMatchgetRankData(RankDataMatch.MaxRankCount), netCon.quickMatchGetStuNum());
        foreach (var call in fetchStartsFirst ? [fetch, count] : new[] { count, fetch })
            Board.StartRoutine(call);
        Loop.Advance(0.5);

        // Outcomes are read from the routines themselves. The shared returnMessage holds that of
        // the call that ended last, here the one started second, so it cannot tell two overlapping
        // calls apart.
        Assert.Equal((Outcome.Success, Outcome.TimedOut), (fetch.Outcome, count.Outcome));
        Assert.Equal(fetchStartsFirst ? count.Outcome : fetch.Outcome, netCon.returnMessage());
    }

    /// <summary>
    /// The defaults match the type that Publish sends when the screen's choices are untouched;
    /// another level makes the row foreign to the match.
    /// </summary>
    static string Row(string name, int score, int level = 1) =>
        $$"""{"uid":"{{name}}","stuname":"{{name}}","nowScore":"{{score}}","module":"0","level":"{{level}}","lenth":"2","speed":"0"}""";

    static void Publish()
    {
        Screen.NetGameStart();
        Loop.Advance(0.5);
    }

    static SortedSet<int> FlippedByRefresh()
    {
        var (flipped, end) = (new SortedSet<int>(), Time.Now + 1);
        Board.ReLoadGetRank();
        Ticks.Until(() =>
        {
            // A flip squeezes the row's height, so a scale below one half on any tick marks it as
            // flipped. Sampling lasts one second, after which every row must be back at full
            // height.
            flipped.UnionWith(Board.rankTextCon.Index().Where(row => row.Item.Tran.Scale.Y < 0.5f).Select(row => row.Index));
            return Time.Now > end;
        });
        Assert.All(Board.rankTextCon, row => Assert.Equal(1, row.Tran.Scale.Y));
        return flipped;
    }

    /// <summary>
    /// Without arguments this is an accepted ranking that has no rows, not a failure.
    /// </summary>
    void Reply(params string[] rows) => Server[Ranking] = $$"""{"result":"200","data":[{{string.Join(',', rows)}}]}""";
}
