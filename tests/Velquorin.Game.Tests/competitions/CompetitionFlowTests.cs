/*
 * Plays whole competitions in the real scene against a fake server, and checks what the pupil
 * sees, what is posted and what stays on the device. A test enters through Enter or Start, hands
 * papers in singly or through HandInAll, and may go on to SkipToResults, which leaves the upload
 * pending until the loop advances. A school match runs four papers and an international one seven.
 * The chosen group lives in static fields, which the fixture's constructor resets before each
 * test.
 */
namespace Velquorin.Game.Tests;

public class CompetitionFlowTests : CompetitionFixture
{
    const int School = schoolMatch.InterSchool;
    const int International = schoolMatch.International;

    [Theory]
    [InlineData(School, 7, Notices.NetworkError)]
    [InlineData(International, -1, Notices.NetworkError)]
    [InlineData(International, 5, Notices.OutsideAges)]
    public void APupilWithoutAGroupCannotPlayInTheLastUsersAndReturnsToTheMenu(int competition, int group, string message)
    {
        // Leaves group 2 behind in the static fields, as an earlier user would. startMatch must
        // refuse on the server's answer instead of falling back on it.
        schoolMatch.matchLevel = netCon.SchoolType = 2;
        Enter(competition, group);

        screen.startMatch();

        Assert.Equal(message, screen.netHint.hintText.Text);
        Assert.False(screen.GetQueing || screen.gruoupHint.Active || screen.gruoupHintDRUV.Active);
        Tap(screen.netHint.BackButton!);
        Assert.Equal(SceneIndex.Menu, Destination());
    }

    /// <summary>
    /// The teacher's choice survives a reload because it sits in the static matchLevel, and
    /// BackMainSence puts that back to 0.
    /// </summary>
    [Fact]
    public void ATeachersGroupLastsOverPlayAgainButNotOverLeaving()
    {
        Players.Teacher();
        Enter(School, group: 1);
        screen.LevelDrop.Value = 3;

        screen.ResetScene();
        Loop.Tick();

        // ResetScene builds a new scene, so the screen has to be looked up again before its
        // drop-down is read.
        screen = Scenes.Find<schoolMatch>()!;
        Assert.Equal((3, 3), (schoolMatch.matchLevel, screen.LevelDrop.Value));
        Assert.Empty(server.Posts);
        screen.BackMainSence();
        Assert.Equal(0, schoolMatch.matchLevel);
    }

    [Theory]
    [InlineData(School, 1, "01:00 00:30 03:00 01:00")]
    [InlineData(School, 2, "01:00 00:30 03:00+ 01:00+")]
    [InlineData(School, 4, "01:00+ 00:30+ 03:00+ 01:00+")]
    [InlineData(International, 0, "03:00 03:00 03:00 01:00 01:00 01:00 01:00+")]
    public void EachPaperHasItsLimitAndAChooserOnlyWithSeveralParts(int competition, int group, string expected)
    {
        var seen = new List<string>();
        Start(competition, group);

        // The callback runs once for each paper before it is handed in, so the clock still shows
        // about the full limit. A "+" marks a paper on which the part chooser is visible.
        Finish(() => seen.Add(Front.timecountText.Text + (screen.MatchChosePanel.Active ? "+" : "")));

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void ASlideTakesAThirdOfASecondWithTheClockStoppedAndDropsOtherRequests()
    {
        Start(School, 4);
        var timeLeft = screen.timecountcon.TimeSecAll;

        // At 0.3 seconds the slide is still under way, so the request for Division is dropped. At
        // 0.4 it has ended on Multiplication, with all three sheets back at X 0.
        screen.MatchChangeInput(ExamSection.Multiplication);
        Loop.Advance(0.3);
        screen.MatchChangeInput(ExamSection.Division);
        Assert.Equal((true, timeLeft), (screen.Changing, screen.timecountcon.TimeSecAll));
        Loop.Advance(0.1);

        Assert.Equal("Elite Group Image Computing(1) Multiplication", Front.TestText.Text);
        Assert.True(screen.timecountcon.timeRunning);
        Assert.All(Sheets, sheet => Assert.Equal(0, sheet.Node.X));
    }

    [Fact]
    public void NextDuringASlideWaitsForItAndASheetNeverSlidesAgainstItself()
    {
        Start(School, 4);
        // Handing the paper in first means the slide to Division is still moving when Next asks
        // for the second paper. One second is then ample for any slide to end, and the addition
        // sheet must be the only one left, in place and with its clock running.
        screen.MatchEndInput(true);
        screen.MatchChangeInput(ExamSection.Division);

        Next();
        screen.MatchChangeInput_In(ExamSection.Multiplication);
        Loop.Advance(1);

        Assert.Equal((1, false, screen.abHorCon, 0), (screen.MatchStep, screen.Changing, Front, Front.Node.X));
        Assert.True(screen.timecountcon.timeRunning);
    }

    [Fact]
    public void TheClockRunsOutBehindTheSubmitPromptAndClosesThePaperOnce()
    {
        Start(School, 4);
        // Leaves 3, 0 and 1 of the 20 questions on each sheet open. The prompt names only the
        // sheets with gaps, so multiplication is missing from it.
        Answer(screen.abHorCon, 17);
        Answer(screen.abMulCon, 20);
        Answer(screen.abDivCon, 19);
        screen.MatchReadyEnd();
        Assert.Equal("Addition & Subtraction 3 questions,Division 1 questions,unanswered.\nsubmit or not?", screen.endHint.hintText.Text);

        // The paper lasts one minute, so 61 seconds closes it while the prompt is still up. The
        // late MatchEndInput must then change nothing: MatchStep stays at 1 instead of skipping a
        // paper.
        Loop.Advance(61);
        Assert.False(screen.endHint.Node.Active);
        screen.MatchEndInput(true);

        Assert.Equal("Next  Paper Image Computing: Equal Score Ranks(2)", screen.waitnextHint.hintText.Text);
        // An addition counts 10 and a product or division 5: 17 × 10 + 20 × 5 + 19 × 5 = 365.
        Assert.Equal((1, "00:00", 365), (screen.MatchStep, Front.timecountText.Text, screen.AllMatchQUE[0].allScore));
        Assert.Equal([1, 0], screen.AllMatchQUE[0].MatchTime);
    }

    [Fact]
    public void APupilCanLeaveBetweenTwoPapersAndNothingIsRecorded()
    {
        Start(School, 0);
        screen.MatchEndInput(true);
        // Half a second in, the match is between two papers. Escape and Enter then leave the
        // scene, and the first history entry must still be NoHistory although one paper was handed
        // in.
        Loop.Advance(0.5);

        Press(Key.Escape);
        Press(Key.Enter);

        Assert.NotEqual(SceneIndex.Competitions, Scenes.Index);
        Assert.Equal(studentData.NoHistory, studentData.loadAllHistroy()[0]);
    }

    [Fact]
    public void TheSeventhPaperIsUploadedAndCountedButLeftOutOfTheTotal()
    {
        Start(International, 1);

        Finish(() =>
        {
            // Only whole seconds count, so each paper adds 20. Seven papers make 140 seconds, the
            // 02:20 of the history line, which shows that the seventh paper's time is included.
            Loop.Advance(20.5);
            // Answers 2 questions on the first paper, 3 on the second and so on up to 8 on the
            // seventh. Only the seventh shows the chooser, and it gets 6 products and 4 divisions
            // more, which makes 45 answers in all.
            Answer(Front, screen.MatchStep + 2);
            if (!screen.MatchChosePanel.Active)
                return;
            Answer(screen.abMulCon, 6);
            Answer(screen.abDivCon, 4);
        });
        Loop.Advance(4);

        var groupAndScores = Assert.Single(server.Posts).Form.Skip(2).Select(field => field.Value);
        // The group comes first, then seven scores. The seventh is 8 × 10 + 6 × 5 + 4 × 5 = 130,
        // while the first six add up to the 170 in the history line.
        Assert.Equal(["1", "20", "15", "20", "50", "30", "35", "130"], groupAndScores);
        Assert.EndsWith("_DRUV_GroupB_45/190_170_02:20", studentData.loadAllHistroy()[0]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheHistoryLineIsWrittenOnceWhetherOrNotThePupilWaitsForTheUpload(int secondsWaited, bool toMenu)
    {
        Start(School, 3);
        Finish();
        // With 0 seconds the pupil leaves while the upload is pending, with 1 after the server has
        // had time to reply. Both must give one history line: the first entry is filled and the
        // second is still empty.
        Loop.Advance(secondsWaited);

        (toMenu ? screen.BackMainSence : (Action)screen.ResetScene)();
        Loop.Advance(0.5);

        Assert.Contains("_Inter-school_Champion Group_0/100_0_", studentData.loadAllHistroy()[0]);
        Assert.Equal(studentData.NoHistory, studentData.loadAllHistroy()[1]);
        Assert.True(netCheck.nowCheck);
    }

    [Theory]
    [InlineData(School, "saveSchoolMatch")]
    [InlineData(International, "saveMorlexMatch")]
    public void ClosingTheWindowOnGameOverWaitsForTheScoresAndThenForTheHistoryLine(int competition, string upload)
    {
        // The watcher has to be in the scene, because it is what holds the closing back until the
        // uploads are done.
        Scenes.Show(Kit.Group(UploadWatcherView.Build()));
        server["info"] = FakeServer.Accepted;
        Start(competition, 0);
        HandInAll();
        // Drops the posts made so far, so that the list below holds only what closing the window
        // sends, in its order.
        server.Posts.Clear();

        Device.Quit();
        // The limit of 300 ticks turns a closing that never finishes into a failed assertion
        // instead of an endless loop.
        for (var ticks = 0; ticks < 300 && !Device.Quitting; ticks++)
            Loop.Tick();

        Assert.True(Device.Quitting);
        Assert.Equal([upload, "info"], server.Posts.Select(post => post.Url.Split('/')[^1]));
        Assert.NotEqual(studentData.NoHistory, studentData.loadAllHistroy()[0]);
    }

    [Theory]
    [InlineData(School, "saveSchoolMatch")]
    [InlineData(International, "saveMorlexMatch")]
    public void TheScoresAreKeptFromTheLastPaperUntilTheServerHasThemAndTheCloseQuestionSaysSo(int competition, string upload) =>
        KeepingResults(folder =>
        {
            Scenes.Show(Kit.Group(UploadWatcherView.Build()));
            // A null reply plays a server that cannot be reached. The attempt is still listed in
            // Posts, and the comparison of forms below relies on that.
            server[upload] = null;
            Start(competition, 1);
            HandInAll();

            // On "Game over", before the upload, beside the record.
            var file = Assert.Single(Directory.GetFiles(folder, "unsent-*-*"));
            Assert.DoesNotContain(server.Posts, post => post.Url.EndsWith(upload));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

            // Starts the upload, which fails within the next second. The scores are then both
            // unsaved on the server and kept on the device, and the close question depends on that
            // pair.
            screen.SkipToResults();
            Loop.Advance(1);
            Assert.Equal(Notices.NetworkError, screen.netHint.hintText.Text);
            Assert.True(screen.IsUnsaved && screen.IsKept);
            Assert.StartsWith("It is kept on this device", CloseQuestion());

            // The next login, with the server back.
            server[upload] = FakeServer.Accepted;
            FakeServer.Run(UnsentPaperScores.SendAll());
            // The second run must find nothing to send. Two posts in all are the failed upload and
            // one successful resend, with equal forms.
            FakeServer.Run(UnsentPaperScores.SendAll());
            var (ended, sent) = (server.Posts.First(post => post.Url.EndsWith(upload)), server.Posts.Last(post => post.Url.EndsWith(upload)));
            Assert.Equal(ended.Form, sent.Form);
            Assert.Equal(2, server.Posts.Count(post => post.Url.EndsWith(upload)));
            Assert.False(File.Exists(file));
        });

    [Theory]
    [InlineData(School, "saveSchoolMatch")]
    [InlineData(International, "saveMorlexMatch")]
    public void ClosingInTheGameOverPauseWithTheServerDownSaysThatTheGameIsKept(int competition, string upload) =>
        KeepingResults(folder =>
        {
            Scenes.Show(Kit.Group(UploadWatcherView.Build()));
            (server[upload], server["info"]) = (null, null);
            Start(competition, 1);
            // Stays in the "Game over" pause and never calls SkipToResults, so what is on the
            // device was written when the last paper closed.
            HandInAll();
            Assert.True(screen.testEndHint.Node.Active);

            // Both the scores and the record with its history line are on the device before the pause ends.
            Assert.Equal(2, Directory.GetFiles(folder).Length);
            Assert.NotEqual(studentData.NoHistory, studentData.loadAllHistroy()[0]);
            Assert.True(screen.IsUnsaved && screen.IsKept);
            Assert.StartsWith("It is kept on this device", CloseQuestion());
        });

    /// <summary>Closes the program, and gives what the question asked then says.</summary>
    static string CloseQuestion()
    {
        // Needs the watcher view to have been shown by the caller, since the lookup result is used
        // without a null check. The wait ends after 600 ticks even if the question never appears.
        var watcher = Scenes.Find<netCheck>()!;
        Device.Quit();
        for (var ticks = 0; ticks < 600 && !watcher.quitPanel.Live; ticks++)
            Loop.Tick();
        return watcher.quitBody.Text;
    }

    /// <summary>
    /// A refusal is a final answer, unlike a server that cannot be reached: the kept file goes and
    /// IsUnsaved turns false, though the pupil still sees the network message.
    /// </summary>
    [Fact]
    public void ASittingThatTheServerRefusesIsSaidAndGivenUp() => KeepingResults(folder =>
    {
        server["saveSchoolMatch"] = """{"result":"403","msg":"not allowed"}""";
        Start(School, 0);
        Finish();
        Loop.Advance(1);

        Assert.Equal(Notices.NetworkError, screen.netHint.hintText.Text);
        Assert.Empty(Directory.GetFiles(folder, "unsent-school-*"));
        Assert.False(screen.IsUnsaved);
    });

    /// <summary>
    /// Accepted and 403 both finish a sitting, so two posts leave nothing. A 500 stops the run
    /// after the first post and keeps both sittings. A damaged file sends nothing and is renamed.
    /// </summary>
    [Theory]
    [InlineData(FakeServer.Accepted, false, 2, 0)]
    [InlineData("""{"result":"403","msg":"not allowed"}""", false, 2, 0)]
    [InlineData("""{"result":"500","msg":"fault"}""", false, 1, 2)]
    [InlineData(FakeServer.Accepted, true, 0, 0)]
    public void KeptSittingsAreSentOldestFirstUntilTheServerFailsAndADamagedFileIsSetAside(string reply, bool damaged, int posts, int left) =>
        KeepingResults(folder =>
        {
            server["saveSchoolMatch"] = reply;
            // Both sittings go into one file, as the next line checks. The group numbers 1 and 2
            // show the sending order later.
            Assert.True(UnsentPaperScores.Keep(false, 1, [10, 20, 30, 40]) && UnsentPaperScores.Keep(false, 2, [50, 60, 70, 80]));
            var file = Assert.Single(Directory.GetFiles(folder));
            if (damaged)
                File.WriteAllText(file, """{"account": "someone", "sittings": [{"group": 9""");
            Log.ErrorFile = Path.Combine(folder, "errors.log");
            try
            {
                FakeServer.Run(UnsentPaperScores.SendAll());

                var groups = server.Posts.Select(post => post.Form.Single(field => field.Key == "schoolMatchType").Value);
                Assert.Equal(new[] { "1", "2" }.Take(posts), groups);
                // Holds only answers yes or no, so yes is written as 2 to match the expected
                // column.
                Assert.Equal(left, UnsentPaperScores.Holds(false) ? 2 : 0);
                Assert.Equal(damaged ? 1 : 0, Directory.GetFiles(folder, "unsent-school-*.json.damaged-*").Length);
                // Damage and refusal lose a sitting, so both are logged. A 500 loses nothing and
                // leaves no log file.
                Assert.Equal(damaged || reply.Contains("403"), File.Exists(Log.ErrorFile));
            }
            finally
            {
                // ErrorFile is static and would otherwise carry this test's folder into later
                // tests.
                Log.ErrorFile = null;
            }
        });

    [Fact]
    public void AKeptSittingThatCannotBeRemovedIsSentOnceAtALogin() => KeepingResults(folder =>
    {
        server["saveSchoolMatch"] = FakeServer.Accepted;
        UnsentPaperScores.Keep(false, 1, [10, 20, 30, 40]);
        var file = Assert.Single(Directory.GetFiles(folder));
        // A file that even its owner cannot remove, where the system allows one to be made.
        if (!Immutable(file, true))
            return;
        try
        {
            FakeServer.Run(UnsentPaperScores.SendAll());
            Assert.Single(server.Posts);
        }
        finally
        {
            // Must run even when the assertion fails, because an immutable file cannot be deleted
            // with its folder.
            Immutable(file, false);
        }

        static bool Immutable(string file, bool on)
        {
            try
            {
                using var chattr = System.Diagnostics.Process.Start("chattr", [on ? "+i" : "-i", file]);
                chattr.WaitForExit();
                // Setting the flag needs privileges and a file system that supports it. Without
                // them chattr exits with another code, and the test ends early.
                return chattr.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Reached when the program cannot be started at all, for example where chattr is
                // not installed.
                return false;
            }
        }
    });

    [Fact]
    public void APendingUploadLeavesTheEndPanelInReach()
    {
        Start(School, 0);

        // Finish does not advance the loop after SkipToResults, so the upload notice is still up
        // when the buttons are tried.
        Finish();
        Stage.Settle();

        Assert.True(screen.netHint.Node.Active);
        Assert.All(screen.testEndPanel.Node.Tree().OfType<Button>(), button => Assert.True(Input.Reaches(button)));
    }

    [Fact]
    public void TheReviewShowsEachPaperAsItWasHandedIn()
    {
        Start(International, 2);
        screen.abHorCon.inputAns(7);
        screen.MatchEndInput(true);
        // Typed after the paper was closed, so it must not reach the stored answer: the review
        // below expects "7", not "77".
        screen.abHorCon.inputAns(7);
        Finish();

        screen.selectCheckAns(3);
        // In this group the fourth paper has whole numbers and the first has two decimals, so the
        // texts show which paper is being reviewed.
        Assert.DoesNotContain('.', screen.abHorCon.queTexts[0].Text);
        screen.selectCheckAns(0);
        Assert.Matches(@"\.\d\d$", screen.abHorCon.queTexts[0].Text);
        Assert.Equal(("7", screen.AllMatchQUE_DRUV[0].Ques_ans[0]), (Front.ansText.Text, Front.ansText_re.Text));

        screen.selectCheckAns(6);
        // Leaves the review while a slide is starting. A second later no sheet may have come back
        // over the selection panel.
        screen.MatchChangeInput(ExamSection.Division);
        screen.backSelectCheckAns();
        Loop.Advance(1);
        Assert.True(screen.SelcetCheckPanelDRUV.Node.Active);
        Assert.False(screen.MatchChosePanel.Active || screen.timecountcon.timeRunning || Sheets.Any(sheet => sheet.Node.Active));
    }
}
