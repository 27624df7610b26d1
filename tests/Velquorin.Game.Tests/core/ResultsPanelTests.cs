/*
 * Checks what the results panel shows after a game and what it books into the pupil's record.
 * Finish places a panel, puts it in waiting mode and hands it the figures. Loop.Advance then plays
 * the timed steps, after which a test compares labels, buttons and record. FakeServer supplies the
 * teacher's level caps and collects posts. A fresh pupil starts with 5000 coins, so coin checks
 * add the game's 120 to that.
 */
namespace Velquorin.Game.Tests;

public sealed class ResultsPanelTests : IDisposable
{
    const int Coins = 120;

    readonly FakeServer server = new();

    public ResultsPanelTests()
    {
        Scenes.Discover(typeof(gameEndStatus).Assembly);
        Scenes.Show(new Node());
        // A static flag that outlives the panel, so it is reset both before a test and in Dispose.
        gameEndStatus.ReTakePar = false;
        Players.Pupil();
        // With a cap of 0 pupils still gain experience, so it stands for no limit.
        server.SetCaps(0);
    }

    public void Dispose()
    {
        gameEndStatus.ReTakePar = false;
        server.Dispose();
    }

    /// <summary>
    /// Seven right of ten brings the celebration and six does not, and a lost game gets none even
    /// at ten of ten. With no questions the panel shows a plain 0 in place of 0/0.
    /// </summary>
    [Theory]
    [InlineData(7, 10, true, "7/10", true)]
    [InlineData(6, 10, true, "6/10", false)]
    [InlineData(10, 10, false, "10/10", false)]
    [InlineData(0, 0, true, "0", true)]
    public void AGameWithoutARecordOnlyShowsItsFigures(int right, int questions, bool won, string shown, bool cheered)
    {
        var panel = ResultsView.Place();
        var heard = new List<Clip>();
        Audio.Started += heard.Add;
        panel.setallStatus_notnet(12345, 65, 0, questions, right, 0, 0, Coins, won, Track.Mul, "Arcade", "lv.1", right);
        // Removing works although heard.Add creates a new delegate, because delegates with the
        // same target and method are equal. Left attached, the static event would keep feeding
        // this list.
        Audio.Started -= heard.Add;
        Loop.Advance(4.1);

        Assert.Equal(
            ["12,345", "1:05", shown, "Arcade lv.1"], [panel.score_t.Text, panel.gametime_t.Text, panel.right_t.Text, panel.allque_t.Text]);
        Assert.Equal(cheered, panel.celebration.Live);
        Assert.Equal([won ? Sounds.Win : Sounds.Lose], heard);
        Assert.Equal((true, false, false), (panel.returnButton.Live, panel.nextButton.Live, panel.coin_t.Live));
        AssertNothingBooked();
    }

    [Fact]
    public void APanelThatWaitsForItsFiguresCannotBeLeftWithoutThem()
    {
        var panel = ResultsView.Place();
        // Waiting mode is switched on but no figures follow, so even after five seconds no button
        // may offer a way out.
        panel.SetNextModeOn();
        Loop.Advance(5);
        Assert.DoesNotContain([panel.returnButton, panel.nextButton, panel.nextButtonSame], button => button.Live);
    }

    [Fact]
    public void ANegativeTrackLeavesNoTrace()
    {
        Finish(track: -1, right: 10);
        Loop.Advance(5);
        AssertNothingBooked();
        Assert.Equal(studentData.NoHistory, studentData.loadAllHistroy()[0]);
    }

    [Fact]
    public void ClearingALevelIsSavedBeforeItIsCelebrated()
    {
        // With 18 of the 20 needed, five right answers clear the level and the surplus 3 is
        // dropped.
        Players.PupilAt(Track.Plus, 1, experience: 18);
        var panel = Finish(Track.Plus, right: 5);
        Assert.False(panel.nextButton.Live);

        Loop.Advance(0.6);
        // The record already holds level 2, zero experience and the 500 bonus, while the labels
        // checked below still read 18 of 20. Leaving during the celebration therefore loses
        // nothing.
        Assert.Equal((2, 0, 5500 + Coins, true), (Level(Track.Plus), studentData.getNowWorkExp(0), studentData.Coins, netCheck.nowCheck));
        Assert.EndsWith("_Flash_lv_5/10_1200_01:05", studentData.loadAllHistroy()[0]);
        Assert.Equal(("18", "20"), (panel.workExp_t.Text, panel.workExplvup_t.Text));

        Loop.Advance(2.5);
        Assert.Equal(
            ["Level:1→2", "You have completed <1~4 (rows:2)>", "The next learning goal is <1~4 (rows:3)>", "500"], LevelUpLines(panel));

        // Dismisses the level-up by hand. The experience label then catches up with the record and
        // the next button appears.
        panel.levelRuning();
        Loop.Advance(0.3);
        Assert.Equal((false, "0", true), (panel.levelUpPanel.Live, panel.workExp_t.Text, panel.nextButton.Live));
    }

    /// <summary>
    /// The number of lines shrinks near the end of a course: four when a further level follows,
    /// three on reaching the last Heart level, two when Div goes from 22 to 23.
    /// </summary>
    [Theory]
    [InlineData(Track.Heart, 1, 19, "Level:❤1301→❤1302", 4)]
    [InlineData(Track.Heart, 42, 19, "Level:❤0103→43", 3)]
    [InlineData(Track.Div, 22, 9, "Level:22→23", 2)]
    public void TheLevelUpNamesBothLevelsAndClosesByItself(int track, int level, int experience, string change, int lines)
    {
        Players.PupilAt(track, level, experience);
        var panel = Finish(track, right: 1);

        Loop.Advance(3);
        Assert.Equal((change, lines), (LevelUpLines(panel)[0], LevelUpLines(panel).Length));
        // Nobody dismisses the level-up here, so it has to close by itself within this minute.
        Loop.Advance(60);
        Assert.False(panel.levelUpPanel.Live);
    }

    [Fact]
    public void AReplayEarnsOnlyCoinsUntilTheGameIsLeft()
    {
        // Both flags are set for the replay, but clearing ReTakePar alone is enough for the next
        // game to earn experience again.
        gameEndStatus.ReTakePar = gameEndStatus.ReTakeParSame = true;
        Finish(Track.Plus, right: 5);
        Loop.Advance(1);
        Assert.Equal((0, 5000 + Coins), (studentData.getNowWorkExp(Track.Plus), studentData.Coins));
        Assert.EndsWith("_Redo", studentData.loadAllHistroy()[0]);

        gameEndStatus.ReTakePar = false;
        Finish(Track.Plus, right: 5);
        Loop.Advance(1);
        Assert.Equal(5, studentData.getNowWorkExp(Track.Plus));
    }

    /// <summary>
    /// A cap equal to the pupil's level 3 blocks experience and shows a notice. A cap of 4 leaves
    /// room, so the five right answers count.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(4, 5, false)]
    public void TheTeachersCapStopsExperienceButNotCoins(int cap, int experience, bool told)
    {
        Players.PupilAt(Track.Plus, 3);
        server.SetCaps(cap);
        var panel = Finish(Track.Plus, right: 5);
        Loop.Advance(1);
        Assert.Equal((experience, 5000 + Coins, told), (studentData.getNowWorkExp(Track.Plus), studentData.Coins, panel.Hintcon.Node.Live));
    }

    [Fact]
    public void WithoutTheCapsNothingIsBookedUntilReconnectBooksItOnce()
    {
        // A null reply plays a failed request. Without the caps the panel cannot tell whether
        // experience is allowed, so coins are held back too.
        server["getStuMaxLevel"] = null;
        var panel = Finish(Track.Plus, right: 5);
        Loop.Advance(5);
        Assert.Equal((Notices.NetworkError, "Reconnect"), (panel.Hintcon.hintText.Text, panel.Hintcon.BackButton!.Text));
        Assert.Equal((5000, false), (studentData.Coins, netCheck.nowCheck));

        server.SetCaps(0);
        panel.HintPanelCon();
        // A second press must not book the game again: coins rise by 120 once, and the second
        // history line stays empty.
        panel.HintPanelCon();
        Loop.Advance(3);

        Assert.Equal((5, 5000 + Coins, false), (studentData.getNowWorkExp(Track.Plus), studentData.Coins, panel.Hintcon.Node.Live));
        Assert.Equal(studentData.NoHistory, studentData.loadAllHistroy()[1]);
    }

    [Fact]
    public void ATeacherEarnsCoinsAndIsOfferedNoNextLevel()
    {
        Players.Teacher();
        var panel = Finish(Track.Plus, right: 10);
        Loop.Advance(5);

        // A teacher's game sends nothing to the server, and its coins are added to the local
        // record alone.
        Assert.Empty(server.Posts);
        Assert.Equal((0, 5000 + Coins), (studentData.getNowWorkExp(Track.Plus), studentData.Coins));
        Assert.Equal((false, false, true), (panel.worksexp.Live, panel.nextButton.Live, panel.nextButtonSame.Live));
        Assert.Equal(panel.nextButtonSame.CanvasPosition.Y, panel.returnButton.CanvasPosition.Y, tolerance: 0.1f);
    }

    /// <summary>
    /// The digit count selects the target, so two digits feed the second one. Adding 40 to 460
    /// reaches 500, which resets the target and raises level 299 to 300. At level 400 that target
    /// is already passed, so 480 just grows to 520. Three digits need seven rows: with six the
    /// third target stays at 440.
    /// </summary>
    [Theory]
    [InlineData(Track.Plus, 81, 3, 7, "0_480_440", "0_480_480", 81)]
    [InlineData(Track.Plus, 81, 3, 6, "0_480_440", "0_480_440", 81)]
    [InlineData(Track.Plus, 81, 2, 7, "0_480_440", "0_0_440", 300)]
    [InlineData(Track.Mul, 299, 2, 2, "0_460_0", "0_0_0", 300)]
    [InlineData(Track.Div, 400, 2, 2, "0_480_0", "0_520_0", 400)]
    [InlineData(Track.Div, 22, 13, 2, "0_480_0", "0_480_0", 22)]
    public void AFinishedCourseFeedsTheTargetOfTheGamesDigits(
        int track, int level, int digits, int rows, string before, string after, int newLevel)
    {
        // There are twelve targets in a slot. These nine must come back unchanged.
        const string OtherTargets = "_0_0_0_0_0_0_0_0_0";
        Players.Pupil((RecordSlot.LevelOf(track), level), (RecordSlot.ExtraExpOf(track), before + OtherTargets));

        var panel = Finish(track, right: 40, extraLevel: [digits, rows]);

        // Read before the loop advances, so the booking has to happen inside setallStatus and not
        // in a timed step.
        Assert.Equal(after + OtherTargets, studentData.getStudentData(RecordSlot.ExtraExpOf(track)));
        Assert.Equal((newLevel, 5000 + Coins, true), (Level(track), studentData.Coins, netCheck.nowCheck));
        Loop.Advance(3.5);
        var extra = panel.exPlus!;
        Assert.Equal((false, true), (extra.Node.Live, panel.score_t.Live));
        Loop.Advance(3);
        // The extra hint appears just when the level changed, while the back button is offered
        // either way.
        Assert.Equal((true, newLevel != level), (extra.BackButton.Live, extra.hintsCon.Node.Live));
        Assert.Equal(after.Split('_'), extra.list.Children.OfType<ExPlusUI>().Take(3).Select(row => row.nowExpText.Text));
    }

    /// <summary>
    /// Target n stands for level 200 + 100 * n, so at level 400 the targets 200, 300 and 400 are
    /// done, which makes three.
    /// </summary>
    [Theory]
    [InlineData(81, 0)]
    [InlineData(400, 3)]
    [InlineData(1300, 12)]
    public void TheExtraCourseMarksTheTargetsBelowTheLevel(int level, int completed)
    {
        var extra = ExtraCourseView.Place(Scenes.Canvas, 0.55f);
        // The text holds two figures, yet twelve rows are expected, so missing figures must be
        // tolerated.
        extra.OpenExeMessage(level, "0_7", Track.Plus);

        Assert.Equal($"Addition & Subtraction level: {level}", extra.NowLeveltext.Text);
        Assert.Equal(
            Enumerable.Range(0, 12).Select(target => target < completed ? "Finsh" : $"to lv{200 + 100 * target}"),
            extra.list.Children.OfType<ExPlusUI>().Select(row => row.NextLevelText.Text));
    }

    static gameEndStatus Finish(int track, int right, int[]? extraLevel = null)
    {
        var panel = ResultsView.Place();
        // Must come before the figures, as it puts the panel into the waiting state that
        // setallStatus then resolves.
        panel.SetNextModeOn();
        panel.setallStatus(1200, 65, 0, 10, right, 1200, 4, Coins, true, track, "Flash", "lv", right, extraLevel, 65);
        return panel;
    }

    static int Level(int track) => studentData.getNowWorkLv(track);

    /// <summary>
    /// The panel has a fixed set of message labels, and the unused ones are hidden, so just the
    /// live ones count as lines.
    /// </summary>
    static string[] LevelUpLines(gameEndStatus panel) => [.. panel.levelUpmessage.Where(line => line.Live).Select(line => line.Text)];

    void AssertNothingBooked() => Assert.Equal((0, 5000, false), (server.Posts.Count, studentData.Coins, netCheck.nowCheck));
}
