/*
 * Drives the upload watcher's panel through a game's saves, failures, reconnects and closings,
 * with a scripted server and a frame loop that moves when a test advances it. A test changes the
 * record through Earn, FinishGame or LogIn, advances the loop, and then reads the posted coins and
 * the watcher's labels and buttons. Network, device, login and record settings are static, so the
 * constructor sets the starting state and Dispose and the finally blocks put overrides back. Tests
 * of records kept on the device run inside KeepingRecords, which must set the folder and account
 * before the first LogIn.
 */
namespace Velquorin.Game.Tests;

public sealed class UploadWatcherTests : IDisposable
{
    readonly FakeServer server = new();
    readonly netCheck watcher;

    /// <summary>
    /// The server field is initialized before this body runs, so the loop is already reset when the
    /// scene is shown. Discovery and the new pupil's record come before the view, and the watcher
    /// can be found once the view is in the scene. The record starts with 5000 coins, the base of
    /// the sums below.
    /// </summary>
    public UploadWatcherTests()
    {
        Scenes.Discover(typeof(netCheck).Assembly);
        Players.Pupil();
        server["info"] = FakeServer.Accepted;
        Scenes.Show(Kit.Group(UploadWatcherView.Build()));
        watcher = Scenes.Find<netCheck>()!;
    }

    /// <summary>
    /// Evaluated anew at each read. The fake server notes a post before it looks up the reply, so
    /// failed uploads are listed too; the filter leaves out the calls that ask for caps.
    /// </summary>
    IEnumerable<string?> UploadedCoins => server.Posts.Where(post => post.Url.EndsWith("info")).Select(post => post.Form["gold"]);

    /// <summary>
    /// Quitting outlives the test instance, so it is lowered here; disposing the server resets the
    /// loop, the responder and the forced network state.
    /// </summary>
    public void Dispose()
    {
        Device.Quitting = false;
        server.Dispose();
    }

    /// <summary>
    /// No frame passes between the first two saves, so they go out as one upload of 5000 + 1 + 2 =
    /// 5003. The save 0.2 seconds later is sent as a second one of 5003 + 4 = 5007 instead of being
    /// lost in the first.
    /// </summary>
    [Fact]
    public void SavesOfOneFrameShareAnUploadAndALaterOneGetsItsOwn()
    {
        Earn(1);
        Earn(2);
        Loop.Advance(0.2);
        Earn(4);
        // Builds the view a second time while saves are under way; the last asserts show that the
        // first watcher stays and no second one joins it.
        Scenes.Show(Kit.Group(UploadWatcherView.Build()));
        Loop.Advance(1);
        Assert.Equal("Upload successful.", watcher.waitHint.Text);
        Loop.Advance(0.5);

        Assert.Equal(["5003", "5007"], UploadedCoins);
        Assert.Same(watcher, Assert.Single(Scenes.FindAll<netCheck>()));
        Assert.False(watcher.waitPanel.Live);
    }

    /// <summary>
    /// Both rows also make the reply a transfer error; the forced reachability alone decides which
    /// message the pupil reads.
    /// </summary>
    [Theory]
    [InlineData(Reachability.None, "Network connection error. Please check again..")]
    [InlineData(Reachability.LocalNetwork, "Upload unsuccessful,Please reconnect.")]
    public void AFailureRightAfterASuccessStaysUntilReconnectSaves(Reachability network, string message)
    {
        Earn(1);
        Loop.Advance(0.6);
        (Network.ForcedReachability, server["info"]) = (network, null);
        Earn(2);
        Loop.Advance(3);
        Assert.Equal((true, message, "Reconnect"), (watcher.resetButton.Live, watcher.waitHint.Text, watcher.resetButton.Text));

        (Network.ForcedReachability, server["info"]) = (null, FakeServer.Accepted);
        // Drops posts of the failed attempts, so the assert below counts uploads made after
        // reconnecting.
        server.Posts.Clear();
        // Two presses in the same frame must give a single upload, which carries both earnings:
        // 5000 + 1 + 2 = 5003.
        watcher.IeRun();
        watcher.IeRun();
        Loop.Advance(2);

        Assert.Equal(["5003"], UploadedCoins);
        Assert.False(watcher.waitPanel.Live);
    }

    /// <summary>
    /// The upload fails by a null reply while the device reports little room, and the disk message
    /// takes precedence over the network one. RoomLeft is a static delegate, so the real one is
    /// kept and put back even if an assert or the loop throws.
    /// </summary>
    [Fact]
    public void AnUploadThatFailsOnAFullDiskSaysSo()
    {
        server["info"] = null;
        var room = Device.RoomLeft;
        Device.RoomLeft = () => 4096;
        try
        {
            Earn(1);
            Loop.Advance(2);
        }
        finally
        {
            Device.RoomLeft = room;
        }

        Assert.Equal((Notices.DiskFull, "Reconnect"), (watcher.waitHint.Text, watcher.resetButton.Text));
        // The comparison above would follow a change of the constant; this one pins the wording
        // itself.
        Assert.StartsWith("The disk is full, so nothing can be saved in ", watcher.waitHint.Text);
    }

    /// <summary>
    /// The watcher outlives the change of scene, so its failure panel lies over a scene that
    /// listens for the back key. Escape must leave both the scene index and the panel as they are,
    /// while Enter acts as the Reconnect button and uploads 5000 + 2 = 5002.
    /// </summary>
    [Fact]
    public void TheFailureTakesTheKeysFromTheScreenBehindAndEnterReconnects()
    {
        Scenes.Show(new Node().RunBy(new backMain()));
        (Network.ForcedReachability, server["info"]) = (Reachability.LocalNetwork, null);
        Earn(2);
        Loop.Advance(3);
        (Network.ForcedReachability, server["info"]) = (null, FakeServer.Accepted);
        server.Posts.Clear();

        Press(Key.Escape);
        Assert.Equal((-1, true), (Scenes.Index, watcher.resetButton.Live));
        Press(Key.Enter);
        Loop.Advance(2);
        Assert.Equal(["5002"], UploadedCoins);
        Assert.False(watcher.waitPanel.Live);

        // Posts the key's down and up events together, then advances the loop so that they are
        // handled before the next assert.
        static void Press(Key key)
        {
            Input.Post(new InputEvent.KeyDown(key));
            Input.Post(new InputEvent.KeyUp(key));
            Loop.Advance(0.2);
        }
    }

    /// <summary>
    /// The end of a game asks for the caps and uploads the record, so both endpoints give the reply
    /// that means a login elsewhere. The button then reads Menu, and the same IeRun that retries
    /// after a network failure closes the panel and heads for the login scene.
    /// </summary>
    [Fact]
    public void AGameEndedAfterALoginElsewhereLeadsToTheLoginScreen()
    {
        server["info"] = server["getStuMaxLevel"] = """{"result":"201"}""";
        FinishGame();
        Loop.Advance(2);
        Assert.Equal((Notices.LoggedInElsewhere, "Menu"), (watcher.waitHint.Text, watcher.resetButton.Text));

        watcher.IeRun();

        Assert.Equal((SceneIndex.Login, false), (loading.TarSceneIndex, watcher.waitPanel.Live));
    }

    [Fact]
    public void ClosingTheWindowRightAfterAGameSendsItsRecordAtOnceAndThenCloses()
    {
        // The reward can be booked once the caps have arrived. Without a scripted reply their call
        // would fail, as in the test of a game that could not be booked.
        server.SetCaps(0);
        FinishGame();

        Device.Quit();
        Assert.Equal((false, "Saving…"), (Device.Quitting, watcher.waitHint.Text));

        // The reward is booked after the results panel's pause, and sent without the upload's own.
        Loop.Advance(0.4);
        // After 0.4 seconds nothing has been sent and the window is still held open. By 0.6
        // seconds the upload holds 5000 + 120 = 5120 coins, and the closing goes through.
        Assert.Equal((false, []), (Device.Quitting, UploadedCoins.ToArray()));
        Loop.Advance(0.2);
        Assert.Equal(["5120"], UploadedCoins);
        Assert.True(Device.Quitting);
    }

    /// <summary>
    /// Follows one kept record through its life: written at the save, hidden from another account,
    /// taken back at the owner's login, and removed once an upload is accepted. The last part shows
    /// the other ending, where the server's coins no longer match what the record was built on.
    /// </summary>
    [Fact]
    public void ARecordKeptOnTheDeviceGoesAtTheNextLoginUnlessTheServerHasMovedOn() => KeepingRecords(folder =>
    {
        LogIn(coins: 5000);
        Earn(300);
        // The loop has not moved since Earn, so the file is written by the save itself and does
        // not depend on the outcome of an upload.
        Assert.Single(Directory.GetFiles(folder));

        // Another account of the same device keeps a file of its own and finds none.
        netCon.loginId = "other";
        LogIn(coins: 5000);
        Assert.Equal("5000", studentData.getStudentData(RecordSlot.Coins));

        netCon.loginId = "pupil";
        LogIn(coins: 5000);
        Assert.Equal(("5300", true), (studentData.getStudentData(RecordSlot.Coins), UnsentRecord.TakenBack));
        // Saving the record that was taken back sends it; the accepted reply then removes the
        // file.
        studentData.saveDataInLocal();
        Loop.Advance(1);
        Assert.Equal(["5300"], UploadedCoins);
        Assert.Empty(Directory.GetFiles(folder));

        // Keeps a record of 5301 coins built on 5300. The server's 4000 shows another history, so
        // the login keeps 4000 and deletes the file.
        Earn(1);
        LogIn(coins: 4000);
        Assert.Equal(("4000", false), (studentData.getStudentData(RecordSlot.Coins), UnsentRecord.TakenBack));
        Assert.Empty(Directory.GetFiles(folder));
    });

    /// <summary>
    /// A reward kept before booking is tied to both account and school, and waits until caps are
    /// known. It must be booked exactly once, and not at all if the server's record has changed
    /// meanwhile.
    /// </summary>
    [Fact]
    public void AGameKilledBeforeItsRewardWasBookedIsBookedAtTheNextLoginToTheSameSchool() => KeepingRecords(_ =>
    {
        UnsentRecord.School = "local";
        LogIn(coins: 5000);
        UnsentRecord.KeepReward(right: 0, coins: 120, Track.Plus);

        // The same account on another school's server knows nothing of it.
        UnsentRecord.School = "http://school.example/";
        LogIn(coins: 5000);
        Assert.Equal(("5000", false), (studentData.getStudentData(RecordSlot.Coins), UnsentRecord.TakenBack));

        UnsentRecord.School = "local";
        LogIn(coins: 5000);
        Assert.Equal(("5000", true, true), (studentData.getStudentData(RecordSlot.Coins), UnsentRecord.TakenBack, UnsentRecord.RewardWaiting));

        // The reward waits for the caps, which a kill before they came never applied.
        UnsentRecord.KeepReward(right: 20, coins: 120, Track.Plus);
        LogIn(coins: 5000);
        // Sets the cap of the plus track to the pupil's present level. The twenty right answers
        // then leave the experience at 0, while the coins are still paid.
        studentData.setMaxLevel($"{studentData.getNowWorkLv(Track.Plus)}", "0", "0", "0");
        Assert.True(UnsentRecord.BookReward());
        // The sum is 5120 and not 5240, so the reward kept second replaced the first one instead
        // of adding to it. The second BookReward returns false, which guards against paying twice.
        Assert.Equal(("5120", "0"), (studentData.getStudentData(RecordSlot.Coins), studentData.getStudentData(RecordSlot.LevelOf(Track.Plus) + 1)));
        Assert.False(UnsentRecord.BookReward());

        // A reward kept while the pupil has played elsewhere since gives way.
        UnsentRecord.KeepReward(right: 0, coins: 120, Track.Plus);
        LogIn(coins: 4000);
        Assert.Equal(("4000", false), (studentData.getStudentData(RecordSlot.Coins), UnsentRecord.TakenBack));
    });

    /// <summary>
    /// Cuts the kept file off in the middle of its JSON. The first login renames it and logs one
    /// entry; the second finds nothing left to read, so neither the copies nor the entries grow,
    /// and the server's coins stand.
    /// </summary>
    [Fact]
    public void ADamagedKeptRecordIsSetAsideOnceAndTheLoginGoesOn() => KeepingRecords(folder =>
    {
        LogIn(coins: 5000);
        Earn(300);
        var file = Assert.Single(Directory.GetFiles(folder));
        File.WriteAllText(file, "{\"account\": ");
        Log.ErrorFile = Path.Combine(folder, "errors.log");
        try
        {
            LogIn(coins: 5000);
            LogIn(coins: 5000);
            Assert.Equal(("5000", false), (studentData.getStudentData(RecordSlot.Coins), UnsentRecord.TakenBack));
            // The error log lies in the same folder, so the pattern picks out the renamed record
            // alone.
            Assert.Single(Directory.GetFiles(folder, "unsent-*.json.damaged-*"));
            Assert.Single(File.ReadAllText(Log.ErrorFile).Split("\n\n", StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Log.ErrorFile = null;
        }
    });

    /// <summary>Runs a test with the records of the pupil's account kept in a folder of its own.</summary>
    static void KeepingRecords(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        (UnsentRecord.Folder, netCon.loginId) = (folder, "pupil");
        try
        {
            test(folder);
        }
        finally
        {
            (UnsentRecord.Folder, UnsentRecord.School) = (null, "");
            // Comes after the static settings are put back, so a deletion that fails does not
            // leave the next test with this folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A login whose record comes from the server with these coins.</summary>
    static void LogIn(int coins)
    {
        // Resume compares the kept record with the one just received, so the server's coins must
        // be in place first.
        studentData.SetStudentData(RecordSlot.Coins, $"{coins}");
        UnsentRecord.Resume();
    }

    /// <summary>
    /// Closing has to wait for the running call even though the scene that was shown when it began
    /// is gone. The call takes 2 seconds: at 1.9 the window is held, at 2.2 it may close.
    /// </summary>
    [Fact]
    public void ClosingWaitsForALastingCallWhoseSceneHasBeenLeft()
    {
        LastingCall.Run([Wait.Seconds(2)]);
        Scenes.Show(Kit.Group());

        Device.Quit();
        Loop.Advance(1.9);
        Assert.False(Device.Quitting);
        Loop.Advance(0.3);

        Assert.True(Device.Quitting);
    }

    /// <summary>
    /// The first upload fails before closing starts, so closing has to make an attempt of its own.
    /// If that is accepted the window closes; if it fails too, the panel asks, and can say that the
    /// record is kept because KeepingRecords gave it a folder.
    /// </summary>
    [Theory]
    [InlineData(FakeServer.Accepted, true)]
    [InlineData(null, false)]
    public void ClosingAfterAFailedUploadTriesAgainAndOtherwiseAsks(string? secondReply, bool quits) => KeepingRecords(_ =>
    {
        LogIn(coins: 5000);
        server["info"] = null;
        Earn(1);
        Loop.Advance(1);
        server["info"] = secondReply;

        Device.Quit();
        Loop.Advance(1);

        Assert.Equal((quits, !quits), (Device.Quitting, watcher.quitPanel.Live));
        Assert.Equal(!quits, watcher.quitBody.Text.StartsWith("It is kept on this device", StringComparison.Ordinal));
    });

    /// <summary>
    /// The caps have no scripted reply, so their call fails and the reward stays unbooked. Closing
    /// must then ask, with a text that differs from that of a record kept on the device.
    /// </summary>
    [Fact]
    public void ClosingWithAGameThatCouldNotBeBookedAsks()
    {
        FinishGame();
        Device.Quit();
        Loop.Advance(1);
        Assert.Equal((false, true), (Device.Quitting, watcher.quitPanel.Live));
        Assert.StartsWith("If you close Velquorin now", watcher.quitBody.Text);
    }

    /// <summary>
    /// SetCoin adds to the coins, so repeated calls add up; the save is what sets the watcher
    /// going.
    /// </summary>
    static void Earn(int coins)
    {
        studentData.SetCoin(coins);
        studentData.saveDataInLocal();
    }

    /// <summary>
    /// Of these arguments the tests rely on 120, the coins of the reward, and on the plus track.
    /// </summary>
    static void FinishGame() =>
        ResultsView.Place().setallStatus(1200, 65, 0, 10, 5, 0, 4, 120, true, Track.Plus, "Flash", "lv", 5, null, 65);
}
