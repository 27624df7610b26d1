/*
 * Plays the flash game through its screen, with a fake server and a clock that the tests advance,
 * and checks scores, round timing, the replayed opponent, uploads and the files that hold unsent
 * results. A test first sets its static choices and the server's replies, then opens the screen or
 * starts practice, and answers questions or finishes rounds with the fixture's helpers. Assigning
 * null to an endpoint makes its call fail as a network error, and Posted lists what an endpoint
 * received in order, failed calls included. Later tests run inside KeepingResults, which hands
 * them the folder of kept files, and many of them skip the screen and call Keep and Send directly.
 */
namespace Velquorin.Game.Tests;

public sealed class FlashMatchTests : FlashMatchFixture
{
    /// <summary>
    /// A round without answers: the setting, then -2 where the scores would stand, then the
    /// multiplier field. Rounds are joined with '$' and the fields of a round with '#'.
    /// </summary>
    const string Idle = "0_120_1/1&6&6#-2#2";
    /// <summary>
    /// Five rounds, of which only the first has answers. Its scores 69, -1 and 465 pair by position
    /// with the stamps 113, 104 and 96, which are seconds left of 120, so the answers fall 7, 16
    /// and 24 seconds into the round. The -1 marks a wrong answer.
    /// </summary>
    const string Rival = $"0_120_1/1&6&6#69_-1_465#113_104_96#1_300#2${Idle}${Idle}${Idle}${Idle}";

    /// <summary>
    /// Read while the test object is built, so it holds the source from before Away replaces it.
    /// </summary>
    readonly Func<DateTime> wallClock = WallClock.Source;

    public override void Dispose()
    {
        // The source is static and would otherwise stay frozen at Away's date for the tests that
        // follow.
        WallClock.Source = wallClock;
        base.Dispose();
    }

    /// <summary>
    /// Joins several labels into one string, so that a single assertion compares them together and
    /// a failure shows them all.
    /// </summary>
    static string Texts(params Label[] labels) => string.Join('|', labels.Select(label => label.Text));

    /// <summary>
    /// Ends the remaining rounds without answering in them. It works from any round, so a test can
    /// play some questions first and leave the rest empty.
    /// </summary>
    static void PlayToTheEnd()
    {
        while (Screen.NowRound < FlashRoundRecord.RoundsOfAGame)
            FinishRound();
        // The end panel opens only after a pause that follows the last round, so the clock has to
        // run on until it is there.
        Until(() => Screen.MatchEndPanel.Active);
    }

    /// <summary>
    /// Leaves the game for a time and comes back. The wall clock stands still while the loop
    /// advances and jumps by the same length just before the return, so a game that charged both
    /// the loop time and the wall time would lose the absence twice.
    /// </summary>
    static void Away(double seconds)
    {
        var left = new DateTime(2025, 5, 1, 10, 0, 0);
        WallClock.Source = () => left;
        Loop.NotifyPause(true);
        Loop.Advance(seconds);
        // Must be set before the return is notified, since the return is when the length of the
        // absence can be read from the wall clock.
        WallClock.Source = () => left.AddSeconds(seconds);
        Loop.NotifyPause(false);
    }

    /// <summary>
    /// Each case gives the pupil's group, whether group F is open to them, the letters expected in
    /// the list, and the message shown instead when no group is offered. Group 2 with F allowed
    /// offers "CF", while -2 offers F alone and, without that permission, nothing but a message.
    /// </summary>
    [Theory]
    [InlineData(2, true, "CF", null)]
    [InlineData(2, false, "C", null)]
    [InlineData(5, true, "F", null)]
    [InlineData(-2, true, "F", null)]
    [InlineData(-2, false, "", heartGameCon.NoGroup)]
    [InlineData(-1, true, "", heartGameCon.NoAge)]
    [InlineData(6, true, "", heartGameCon.NoGroup)]
    [InlineData(-3, false, "", heartGameCon.NoGroup)]
    public void APupilChoosesAmongTheGroupsThatTheServerAllows(int group, bool mayPlayF, string offered, string? message)
    {
        SetGroup(group, mayPlayF);
        OpenScreen(heartGameCon.CompetitionMode);

        // The message and the start panel exclude each other: a null message demands the open
        // panel, any other message a closed one.
        Assert.Equal((message, message is null), (PopUp, Screen.gameStarPanel.Active));
        // Takes the letter that follows "Group " in each option, so the options "Group C" and
        // "Group F" become "CF".
        Assert.Equal(offered, string.Concat(Screen.MatchLevelDrop.Options.Select(option => option.Text["Group ".Length])));
        // Walks the entries from last to first, so that with two entries the list moves away from
        // its first one and back again.
        foreach (var (entry, letter) in offered.Index().Reverse())
        {
            Screen.MatchLevelDrop.Value = entry;
            // The level follows the letter and not the position in the list: in "CF", entry 1 is F
            // and must give 5, not 1.
            Assert.Equal(letter - 'A', heartGameCon.MatchLevel);
        }
    }

    /// <summary>
    /// The first three calls are needed by practice, the last two by an official game. A code such
    /// as " F01" is appended to the network message and tells which call failed.
    /// </summary>
    [Theory]
    [InlineData("FMcheckGroup", false, "")]
    [InlineData("FMGetexerciseScore", false, " F01")]
    [InlineData("FMotherExerciseData", false, " F02")]
    [InlineData("FMcheckData", true, "")]
    [InlineData("FMSaveMatchData", true, "")]
    public void NoGameStartsWhenACallFails(string endpoint, bool official, string code)
    {
        // Has to precede the opening, since some of these calls may be made before a game is asked
        // for.
        server[endpoint] = null;
        OpenScreen(heartGameCon.CompetitionMode, official);
        Screen.StartGameMatch();
        // The hint appears only on some paths, and StartMach confirms it. Where an earlier failure
        // has stopped the start, there is nothing to confirm.
        if (Screen.matchHint.Active)
            Screen.StartMach();
        // Gives a game that started wrongly the time to leave the settings panel, which the
        // assertion below requires to be open still.
        Loop.Advance(4);

        Assert.Equal((Outcome.NetworkError + code, true), (PopUp, Screen.GameSetPanelMatch.Active));
    }

    [Fact]
    public void EveryRoundOfEveryGroupHasPatternsOfItsRowsAndDigits()
    {
        // Skips the first three entries of each group's table, and parses the others as round
        // settings.
        var settings = Enumerable.Range(0, 6).SelectMany(group => heartGameCon.TableOfGroup(group)[3..]).Select(FlashRoundSetting.Parse);
        // In each pattern the array length is the number of rows and each element the digits of
        // one row, so the length must equal Rows and the sum DigitSum.
        foreach (var setting in settings)
            Assert.All(setting.NowRoundqueType(), rows => Assert.Equal((setting.Rows, setting.DigitSum), (rows.Length, rows.Sum())));

        // Five rows of one or two digits with eight digits in all: 2+1+2+1+2 = 8. This setting
        // gives that single alternating pattern.
        Assert.Equal([[2, 1, 2, 1, 2]], FlashRoundSetting.Parse("1_120_2/1&5&8").NowRoundqueType());
        Assert.Equal("Digit:1,2,Cross,Rows:4", FlashRoundSetting.Parse("1_120_1/2&4&6").Description);
    }

    /// <summary>
    /// Each case is group, round, rows, seconds and the expected points. With one row in the first
    /// round of group 0 a right answer earns 0, yet it is still judged correct.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0.9, 0)]
    [InlineData(0, 1, 3, 1.5, 69)]
    [InlineData(0, 1, 6, 1.1, 465)]
    [InlineData(0, 4, 2, 2.5, 90)]
    [InlineData(0, 4, 4, 1.9, 453)]
    [InlineData(1, 5, 2, 3, 140)]
    [InlineData(2, 4, 2, 3, 200)]
    [InlineData(2, 5, 2, 3, 50)]
    [InlineData(3, 5, 9, 3, 470)]
    [InlineData(5, 5, 10, 3.3, 1023)]
    public void AnAnswerScoresByRowsRoundAndTime(int group, int round, int rows, double seconds, int points)
    {
        SetGroup(group);
        StartPractice();
        // Empty rounds lead up to the wanted one; for round 1 the loop does not run.
        for (var played = 1; played < round; played++)
            FinishRound();
        AnswerAfter(rows, seconds);

        // N0 groups thousands, so 1023 is expected as "1,023".
        Assert.Equal($"Correct|Get:{points:N0}Points", Texts(Screen.timeText, Screen.flashquestion_text));
    }

    /// <summary>Two rows answered right on each limit of the group's time rewards, and a frame after it, in one round.</summary>
    [Theory]
    [InlineData(0, "1.2 45, 1.2+ 42, 1.4 42, 1.4+ 39, 1.6 39, 1.6+ 36, 1.8 36, 1.8+ 33, 2 33, 2+ 30")]
    [InlineData(1, "1.2 50, 1.2+ 47, 1.4 47, 1.4+ 44, 1.6 44, 1.6+ 41, 1.8 41, 1.8+ 38, 2 38, 2+ 35")]
    [InlineData(2, "1.4 65, 1.4+ 62, 1.6 62, 1.6+ 59, 1.8 59, 1.8+ 56, 2 56, 2+ 53, 2.2 53, 2.2+ 50")]
    [InlineData(3, "1.8 75, 1.8+ 72, 2 72, 2+ 69, 2.2 69, 2.2+ 66, 2.4 66, 2.4+ 63, 2.6 63, 2.6+ 60")]
    [InlineData(4, "2.4 85, 2.4+ 82, 2.6 82, 2.6+ 79, 2.8 79, 2.8+ 76, 3 76, 3+ 73, 3.2 73, 3.2+ 70")]
    [InlineData(5, "2.6 95, 2.6+ 92, 2.8 92, 2.8+ 89, 3 89, 3+ 86, 3.2 86, 3.2+ 83, 3.4 83, 3.4+ 80")]
    public void AnAnswerOnATimeLimitEarnsThatLimitsReward(int group, string answers)
    {
        // Group 5 is among the cases and is closed to a pupil without the permission for F.
        SetGroup(group, mayPlayF: true);
        // All ten answers are given in this one round, so its time must suffice for them.
        StartPractice();
        foreach (var answer in answers.Split(", "))
        {
            var (limit, points) = (answer.Split(' ')[0], answer.Split(' ')[1]);
            // A trailing '+' means one tick past the limit. In group 0, 1.2 seconds still earns 45
            // while 1.2 seconds and a tick earns 42, so a limit includes its own value; each step
            // costs 3 points.
            var seconds = double.Parse(limit.TrimEnd('+')) + (limit.EndsWith('+') ? 1.0 / Time.TicksPerSecond : 0);
            AnswerAfter(rows: 2, seconds);
            // The limit is put on both sides only so that a failure names the answer it belongs
            // to.
            Assert.Equal($"{limit} Get:{points}Points", $"{limit} {Screen.flashquestion_text.Text}");
        }
    }

    /// <summary>
    /// Follows the remaining time through two absences, then checks that the third closes the round
    /// with its own message and that the next round starts without it.
    /// </summary>
    [Fact]
    public void AnAbsenceCostsItsWholeLengthOnceAndTheThirdEndsTheRound()
    {
        StartPractice();
        Away(0.5);
        Assert.Equal(118, Screen.MatchTimeCon.TimeSecAll, tolerance: 0.1);
        Away(65);
        // 118 - 65 = 53, the absence taken off once. Had the loop time and the wall time both
        // counted, the round would already be over.
        Assert.Equal(53, Screen.MatchTimeCon.TimeSecAll, tolerance: 0.1);
        // The third absence is short, so it is the number of absences that ends the round and not
        // the time lost.
        Away(1);
        Loop.Advance(1.2);
        Assert.Equal(("First Round is over", heartGameCon.TooManyExits), (Screen.timeText.Text, PopUp));

        Loop.Advance(63.5);
        // One more absence around the change of round must neither end the second round nor bring
        // the message back.
        Away(1);
        Loop.Advance(1.2);
        Assert.Equal(("Group A Second Round", null), (Screen.roundMesText.Text, PopUp));
    }

    [Fact]
    public void DigitsTypedAsARoundEndsDoNotReachTheNext()
    {
        StartPractice();
        ReadQuestion();
        // Typed but never entered, so the 7 is still on the keypad when the round is cut off.
        Screen.gameinputPanel.ButtonInput(7);
        FinishRound();
        // A 7 left over would stand before the digits of this answer and make it wrong.
        AnswerAfter(rows: 2, seconds: 1);

        Assert.Equal("Correct", Screen.timeText.Text);
    }

    [Fact]
    public void AnEntryOfNothingIsNoAnswerAndTheQuestionStaysOpen()
    {
        StartPractice();
        var shown = StopAfter(rows: 2);
        // Lets the keypad settle before Enter, so that the key is really received and the empty
        // entry is what gets refused.
        Loop.Advance(1);
        Screen.gameinputPanel.EnterButtonInput();
        Loop.Advance(1);
        // No verdict has been shown and the keypad is still up: the entry was ignored, not judged
        // as zero or as wrong.
        Assert.Equal((true, true, ""), (Screen.ansewerIng, Screen.gameinputPanel.Node.Active, Screen.timeText.Text));

        Answer(Solve(shown));
        // The count is 1, so the empty entry was not counted as a question either.
        Assert.Equal(("Correct", "Amount of questions:1"), (Screen.timeText.Text, Screen.PlayerBroad.AnsesText.Text));
    }

    [Fact]
    public void TheOpponentsAnswersAppearAsTheClockPassesTheirStamps()
    {
        SetOpponent(Rival);
        StartPractice();
        var board = Screen.BattleBroad;

        // The first stamp, 113, is reached 120 - 113 = 7 seconds into the round; 6.9 is just short
        // of it and the next 0.2 passes it.
        Loop.Advance(6.9);
        Assert.Equal("Amount of questions:0", board.AnsesText.Text);
        Loop.Advance(0.2);
        Assert.Equal("Amount of questions:1|Score:69", Texts(board.AnsesText, board.ScoreText));
        Loop.Advance(60);
        // After the other two stamps three questions are counted, but only two as correct, because
        // the -1 is a wrong answer.
        Assert.Equal("Amount of questions:3|Correct:2", Texts(board.AnsesText, board.rightText));
        // The round's points are 69 + 465 = 534, shown as a reward of 300 and a score of 234
        // without it.
        Assert.Equal("Score:234|Reward:300", Texts(board.ScoreText, board.maxRewardText));
        FinishRound();
        Loop.Advance(60);
        // The opponent's second round is Idle, so its board starts again from zero and stays
        // there.
        Assert.Equal("Score:0", board.ScoreText.Text);
    }

    /// <summary>
    /// The cases are a text without structure, a game of four rounds instead of five, a score that
    /// is no number, two scores with one stamp, a reward field without its second part, and scores
    /// whose sum, 2147483647 + 5, does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData($"{Idle}${Idle}${Idle}${Idle}")]
    [InlineData($"s#69_x#113_104#1_300#2${Idle}${Idle}${Idle}${Idle}")]
    [InlineData($"s#69_70#113#1_300#2${Idle}${Idle}${Idle}${Idle}")]
    [InlineData($"s#69#113#1#2${Idle}${Idle}${Idle}${Idle}")]
    [InlineData($"s#2147483647_5#113_100#1_300#2${Idle}${Idle}${Idle}${Idle}")]
    public void AGameWithAnUnusableOpponentIsPlayedAlone(string scorelist)
    {
        SetOpponent(scorelist);
        StartPractice();

        // The game starts all the same; only the opponent's board stays hidden.
        Assert.False(Screen.BattleBroad.Node.Active);
    }

    [Fact]
    public void TheResultKeepsItsMultiplierAndMeanTimeThoughRoundsAreEmptyAndIsUploadedBeforeTheOpponentCanBeSeen()
    {
        // Chosen before the start; it comes back as the last field of each round in the uploaded
        // record, empty rounds included.
        heartGameCon.RocketsLevel = 2;
        SetOpponent(Rival);
        StartPractice();
        FinishRound();
        // The three answers fall in the second round and take 1.5, 3 and 1.5 seconds, a mean of
        // 2.00. The second is off by one and therefore wrong, but its time counts in the mean.
        AnswerAfter(rows: 3, seconds: 1.5);
        AnswerAfter(rows: 2, seconds: 3, error: 1);
        AnswerAfter(rows: 6, seconds: 1.5);
        PlayToTheEnd();
        // The upload now fails, so the tap on the opponent's button must end in the save hint and
        // not in the opponent's result.
        server["FMSaveExerciseData"] = null;
        Tap(Screen.changeBattleButton);
        Until(() => Screen.FmSaveHint.hintText.Text.StartsWith("WiFi connection error. The practice result has failed to save."));

        server["FMSaveExerciseData"] = FakeServer.Accepted;
        Loop.Advance(0.5);
        Tap(Screen.FmSaveHint.BackButton!);
        Until(() => !Screen.FmSaveHint.Node.Active);
        // Index 0 is the failed upload, index 1 the one repeated from the hint.
        var upload = Posted("FMSaveExerciseData")[1];
        // Three answered and two right give 67 percent. The points are 69 + 459 = 528, sent as 228
        // and the reward of 300. The final 633 agrees with 528 x 1.2 = 633.6 with the fraction
        // dropped.
        Assert.Equal(["3", "2", "67", "2.00", "228", "300", "2", "633"], netCon.FmResultFields.Select(field => upload[field]));
        // Five rounds in order. The first and third are empty in the setting of Idle, the fourth
        // and fifth are empty in their own setting, and the second holds scores and stamps in
        // matching order.
        Assert.Equal(
            $"{Idle}$0_120_1/1&6&6#69_-1_459#116_110_104#1_300#2${Idle}$1_120_1/2&4&6#-2#2$1_120_1/2&4&6#-2#2", upload["scorelist"]);
        // A round without answers has no mean and shows "-", and such rounds do not pull down the
        // mean of the whole game.
        Assert.Equal("-|2.00s|2.00",
            Texts(Screen.EndBroads[0].InputTimeText, Screen.EndBroads[1].InputTimeText, Screen.AllEndbroad.InputTimeText));

        // With the result uploaded, the same button now leads to the opponent.
        Tap(Screen.changeBattleButton);
        Loop.Advance(0.5);
        Assert.Equal("Your score", Screen.changeBattleButton.Text);
        // The opponent's record holds no answering times, so both places show "-". The 640 agrees
        // with 534 x 1.2 = 640.8, cut in the same way as the player's own total.
        Assert.Equal("-|-|640", Texts(Screen.EndBroads[1].InputTimeText, Screen.AllEndbroad.InputTimeText, Screen.AllEndbroad2.rightText));
    }

    [Fact]
    public void AFinishedGameHoldsTheWindowUntilItIsUploadedEvenWhileMinimised()
    {
        StartPractice();
        // A game still being played does not hold the window; only a finished one has a result to
        // lose.
        Assert.False(Screen.IsUnsaved);
        PlayToTheEnd();
        Assert.True(Screen.IsUnsaved);

        Loop.NotifyPause(true);
        // The loop keeps running while the window is minimised, so the upload must complete
        // without waiting for the return.
        Until(() => !Screen.IsUnsaved);
        Loop.NotifyPause(false);
        // Coming back must not upload the game a second time.
        Assert.Single(Posted("FMSaveExerciseData"));
    }

    /// <summary>
    /// With nothing stored the pupil is told so, a record that cannot be read gets its own message,
    /// and the placeholder record opens as a result without a message.
    /// </summary>
    [Theory]
    [InlineData(0, "", "No competition results.")]
    [InlineData(1, "s#oops", heartGameCon.UnreadableResult)]
    [InlineData(1, FlashRoundRecord.Placeholder, null)]
    public void AStoredResultIsReplayedOrExplained(int stored, string scorelist, string? message)
    {
        server["FMcheckData"] = Reply(new { result = "200", data = stored, info = new { score = 0, scorelist } });
        OpenScreen(heartGameCon.CompetitionMode, official: true);
        Screen.OpenFmMatchScoreList();
        Loop.Advance(1);

        Assert.Equal((message, message is null), (PopUp, Screen.matchEndButton.Live));
        // Starting an official game posts to this endpoint, so looking at a stored result must
        // leave it untouched.
        Assert.Empty(Posted("FMSaveMatchData"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfficialResultIsKeptFromTheEndOfItsLastRoundUntilTheServerHasItOrItIsGivenUp(bool givenUp) => KeepingResults(folder =>
    {
        OpenScreen(heartGameCon.CompetitionMode, official: true);
        Screen.StartGameMatch();
        Screen.StartMach();
        Until(() => Screen.MatchTimeCon.timeRunning);
        while (Screen.NowRound < FlashRoundRecord.RoundsOfAGame)
            FinishRound();

        // Before the pause that leads to the end screen, and before any upload of the result.
        var file = Assert.Single(Directory.GetFiles(folder));
        using (var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file)))
            Assert.Equal(Screen.NowBigRoundReCode, kept.RootElement.GetProperty("scorelist").GetString());
        // This one post comes from the start of the game; the final result has not been sent yet.
        Assert.Single(Posted("FMSaveMatchData"));
        // Unix file modes do not exist on Windows. Elsewhere only the owner may read or write the
        // kept result.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        server["FMSaveMatchData"] = null;
        Until(() => Screen.FmSaveHint.hintText.Text.StartsWith("WiFi connection error. The contest result"));
        Assert.True(Screen.IsUnsaved && Screen.IsKept);
        // A failed resend must leave the file for another try.
        FakeServer.Run(UnsentMatchResult.Send());
        Assert.True(File.Exists(file));

        server["FMSaveMatchData"] = FakeServer.Accepted;
        if (givenUp)
        {
            Screen.GiveUpResult();
            Loop.Advance(0.5);
            FakeServer.Run(UnsentMatchResult.Send());
            // The three posts are the start, the failed upload and the failed resend. Giving up
            // deletes the file, so the last Send finds nothing.
            Assert.Equal((false, 3), (File.Exists(file), Posted("FMSaveMatchData").Count));
            return;
        }
        FakeServer.Run(UnsentMatchResult.Send());
        var (ended, sent) = (Posted("FMSaveMatchData")[1], Posted("FMSaveMatchData")[^1]);
        // The resend must carry what the upload at the end of the game carried; createDate alone
        // may differ between them.
        Assert.Equal(ended.Where(field => field.Key != "createDate"), sent.Where(field => field.Key != "createDate"));
        Assert.False(File.Exists(file));
        FakeServer.Run(UnsentMatchResult.Send());
        // The start, the failed upload, the failed resend and the accepted one make four; the Send
        // just before adds none.
        Assert.Equal(4, Posted("FMSaveMatchData").Count);
    });

    /// <summary>
    /// The reply is what the server says to "Save again": accepted or refused. Null selects the
    /// path where the player gives the game up instead.
    /// </summary>
    [Theory]
    [InlineData(FakeServer.Accepted)]
    [InlineData("""{"result":"403","msg":"not allowed"}""")]
    [InlineData(null)]
    public void APracticeGameIsKeptFromTheEndOfItsLastRoundUntilTheServerTakesOrRefusesItOrItIsGivenUp(string? reply) => KeepingResults(folder =>
    {
        StartPractice();
        while (Screen.NowRound < FlashRoundRecord.RoundsOfAGame)
            FinishRound();

        // Before the pause that leads to the end screen, and before any upload of the game.
        var file = Assert.Single(Directory.GetFiles(folder));
        // A practice file holds an array of games, so the record is read from its first element.
        using (var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file)))
            Assert.Equal(Screen.NowBigRoundReCode, kept.RootElement.GetProperty("games")[0].GetProperty("scorelist").GetString());
        // Unlike an official game, practice posts nothing to its endpoint at the start, so the
        // counts below are one lower.
        Assert.Empty(Posted("FMSaveExerciseData"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        server["FMSaveExerciseData"] = null;
        Until(() => Screen.FmSaveHint.hintText.Text.StartsWith("WiFi connection error. The practice result"));
        Assert.True(Screen.IsUnsaved && Screen.IsKept);
        FakeServer.Run(UnsentPracticeGames.Send());
        Assert.True(File.Exists(file));

        if (reply is null)
        {
            Screen.GiveUpResult();
            Loop.Advance(0.5);
            FakeServer.Run(UnsentPracticeGames.Send());
            // The failed upload and the failed resend; nothing is sent after the game has been
            // given up.
            Assert.Equal((false, 2), (File.Exists(file), Posted("FMSaveExerciseData").Count));
            return;
        }

        // "Save again" sends it; the server that refuses it leaves it unsaved and no longer kept.
        server["FMSaveExerciseData"] = reply;
        Tap(Screen.FmSaveHint.BackButton!);
        Loop.Advance(0.5);
        Assert.Equal((reply != FakeServer.Accepted, false), (Screen.IsUnsaved, Screen.IsKept));
        var (ended, sent) = (Posted("FMSaveExerciseData")[0], Posted("FMSaveExerciseData")[^1]);
        Assert.Equal(ended.Where(field => field.Key != "createDate"), sent.Where(field => field.Key != "createDate"));
        Assert.False(File.Exists(file));
        FakeServer.Run(UnsentPracticeGames.Send());
        Assert.Equal(3, Posted("FMSaveExerciseData").Count);
    });

    [Fact]
    public void KeptPracticeGamesGoOldestFirstUntilTheServerFailsAndADamagedFileIsSetAside() => KeepingResults(folder =>
    {
        // The eight result values in the order in which they are uploaded; their content does not
        // matter here.
        string[] fields = ["1", "1", "100", "1.50", "69", "0", "0", "69"];
        Assert.True(UnsentPracticeGames.Keep(1, "first", fields) && UnsentPracticeGames.Keep(heartGameCon.GroupF, "second", fields));
        // A 500 counts as a failure of the server and not as a refusal, so both games must stay
        // kept.
        server["FMSaveExerciseData"] = """{"result":"500","msg":"fault"}""";
        FakeServer.Run(UnsentPracticeGames.Send());
        Assert.True(UnsentPracticeGames.Holds(1, "first") && UnsentPracticeGames.Holds(heartGameCon.GroupF, "second"));

        server["FMSaveExerciseData"] = FakeServer.Accepted;
        FakeServer.Run(UnsentPracticeGames.Send());
        // "first" appears twice because the failing server was asked for it once and "second" was
        // then not tried; the later Send delivers both in order.
        Assert.Equal(["first", "first", "second"], Posted("FMSaveExerciseData").Select(game => game["scorelist"]));
        Assert.Empty(Directory.GetFiles(folder));

        Assert.True(UnsentPracticeGames.Keep(1, "third", fields));
        // Cuts the file off in the middle of its JSON, as an interrupted write would.
        File.WriteAllText(Assert.Single(Directory.GetFiles(folder)), "{\"account\": ");
        Log.ErrorFile = Path.Combine(folder, "errors.log");
        try
        {
            FakeServer.Run(UnsentPracticeGames.Send());
            // The second Send must not meet the damaged file again, so exactly one set-aside copy
            // is expected.
            FakeServer.Run(UnsentPracticeGames.Send());
            Assert.Equal(3, Posted("FMSaveExerciseData").Count);
            // The error log may lie in the same folder, so the files are counted by pattern and
            // not all together.
            Assert.Single(Directory.GetFiles(folder, "unsent-practice-*.json.damaged-*"));
            Assert.Empty(Directory.GetFiles(folder, "unsent-practice-*.json"));
        }
        finally
        {
            Log.ErrorFile = null;
        }
    });

    [Fact]
    public void AKeptFileThatCannotBeReadForTheMomentIsNotWrittenOverByTheNextGame() => KeepingResults(folder =>
    {
        string[] fields = ["1", "1", "100", "1.50", "69", "0", "0", "69"];
        Assert.True(UnsentPracticeGames.Keep(1, "first", fields));
        var file = Assert.Single(Directory.GetFiles(folder));
        Log.ErrorFile = Path.Combine(folder, "errors.log");
        try
        {
            // Held by another program, as a virus scanner holds a file it reads: the next game cannot be kept, and the first stays.
            using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                Assert.False(UnsentPracticeGames.Keep(1, "second", fields));
            Assert.True(UnsentPracticeGames.Holds(1, "first"));
            Assert.True(UnsentPracticeGames.Keep(1, "third", fields));
            // Both games are held once the file is free again: keeping adds to the games already
            // there instead of replacing them.
            Assert.True(UnsentPracticeGames.Holds(1, "first") && UnsentPracticeGames.Holds(1, "third"));
        }
        finally
        {
            Log.ErrorFile = null;
        }
    });

    /// <summary>
    /// Two results are kept and Send runs twice, with two posts in each case. The refusing server
    /// is asked once for each and none is left. The failing one is asked for one result per Send
    /// and both are left. With one file damaged, the other is tried in each Send and one is left.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"403","msg":"not allowed"}""", false, 0)]
    [InlineData("""{"result":"500","msg":"fault"}""", false, 2)]
    [InlineData("""{"result":"500","msg":"fault"}""", true, 1)]
    public void EachGroupsKeptResultIsSentUntilTheServerTakesOrRefusesItAndADamagedOneIsSetAside(string reply, bool damaged, int left) =>
        KeepingResults(folder =>
        {
            server["FMSaveMatchData"] = reply;
            string[] fields = ["1", "1", "100", "1.50", "69", "0", "0", "69"];
            Assert.True(UnsentMatchResult.Keep(1, Rival, fields) && UnsentMatchResult.Keep(heartGameCon.GroupF, Rival, fields));
            // Damages the file that comes first by name.
            if (damaged)
                File.WriteAllText(Directory.GetFiles(folder).Order().First(), "{\"account\": ");
            Log.ErrorFile = Path.Combine(folder, "errors.log");
            try
            {
                FakeServer.Run(UnsentMatchResult.Send());
                FakeServer.Run(UnsentMatchResult.Send());

                // A server that fails is asked no further at that login; one that refuses is not asked again.
                Assert.Equal(2, Posted("FMSaveMatchData").Count);
                Assert.Equal(left, Directory.GetFiles(folder, "unsent-competition-*.json").Length);
                Assert.Equal(damaged ? 1 : 0, Directory.GetFiles(folder, "unsent-competition-*.json.damaged-*").Length);
                // A refusal and a damaged file are written to the error log; a plain server
                // failure is not.
                Assert.Equal(damaged || left == 0, File.Exists(Log.ErrorFile));
            }
            finally
            {
                Log.ErrorFile = null;
            }
        });

    [Fact]
    public void AKeptOfficialResultGoesOnlyToItsOwnAccountOnItsOwnSchoolsServer() => KeepingResults(folder =>
    {
        var (owner, school) = (netCon.loginId, UnsentRecord.School);
        Assert.True(UnsentMatchResult.Keep(2, Rival, ["1", "1", "100", "1.50", "69", "0", "0", "69"]));
        try
        {
            // Another account on this device, and the same account on another school's server, find nothing of it.
            netCon.loginId = "another pupil";
            FakeServer.Run(UnsentMatchResult.Send());
            (netCon.loginId, UnsentRecord.School) = (owner, "http://elsewhere.example/");
            FakeServer.Run(UnsentMatchResult.Send());
            Assert.Empty(Posted("FMSaveMatchData"));
        }
        finally
        {
            (netCon.loginId, UnsentRecord.School) = (owner, school);
        }
        // Delivered only now, so the two earlier calls neither sent the result nor removed it.
        FakeServer.Run(UnsentMatchResult.Send());
        Assert.Equal(("2", Rival), (Posted("FMSaveMatchData").Single()["level"], Posted("FMSaveMatchData").Single()["scorelist"]));
        Assert.Empty(Directory.GetFiles(folder));
    });

    [Theory]
    [InlineData(2026, 1)]
    [InlineData(2027, 0)]
    public void AKeptOfficialResultIsSentOnlyWhileTheCompetitionThatItWasPlayedInIsTheServers(int serversYear, int sent) =>
        KeepingResults(folder =>
        {
            // A device that nobody logs in on for months must not give last season's game as this one's.
            netCon.FmMatchYear = 2026;
            Assert.True(UnsentMatchResult.Keep(0, Rival, ["1", "1", "100", "1.50", "69", "0", "0", "69"]));
            server["FMswitch"] = Reply(new { result = "200", data = "1", info = $"{serversYear}" });
            FakeServer.Run(UnsentMatchResult.Send());
            Assert.Equal(sent, Posted("FMSaveMatchData").Count);
            // The file goes in both cases: after it was sent, or without sending when the server's
            // year is another one.
            Assert.Empty(Directory.GetFiles(folder));
        });
}
