namespace Velquorin.Game;

// Books a game's coins and experience. The record is written first; the counting only replays what is stored.
sealed partial class gameEndStatus
{
    const float PauseBeforeBooking = 0.5f;
    const float PauseBeforeCounting = 1;
    const float CountStep = 0.2f;
    const float PauseBeforeLevelUp = 1;
    const float LevelUpShown = 60;

    /// <summary>A sum of fewer rows earns nothing in the extra course.</summary>
    const int ExtraCourseLeastRows = 7;

    const int NoRetry = -1;

    static readonly string[] CapReached =
    [
        "The highest level of addition and subtraction has been reached, and the level cannot be increased.",
        "The highest level of multiplication has been reached, the level cannot be increased.",
        " The highest level of division has been reached, and the level cannot be increased.",
        "The highest level of image computing has been reached, the level cannot be increased.",
    ];

    /// <summary>The experience so far.</summary>
    public Label workExp_t = null!;

    /// <summary>The experience that clears the level.</summary>
    public Label workExplvup_t = null!;

    public Bar ExpSilder = null!;
    public Node levelUpPanel = null!;

    /// <summary>The level change, the level completed, the next goal and the coins.</summary>
    public readonly Label[] levelUpmessage = new Label[4];

    // The right answers, coins and track that wait for "Reconnect".
    int reRi = NoRetry;
    int reCo = NoRetry;
    int reType = NoRetry;

    bool waitCheck;

    /// <summary>How far the results panel in the running scene has come; done when there is none.</summary>
    public static Booking SceneBooking => Scenes.Find<gameEndStatus>()?.Booking ?? Booking.Done;

    public Booking Booking
    {
        get;
        private set
        {
            field = value;

            // Every button reloads the scene, which would drop a reward that is not in the record yet.
            buttons.Active = value != Booking.UnderWay;
        }
    }

    /// <summary>The game belongs to no course: it earns its coins and its history line, and no experience.</summary>
    public bool CoinsOnly { get; set; }

    /// <summary>The extra-course panel, when the game fed the extra course.</summary>
    public exPluscon? exPlus { get; private set; }

    /// <summary>Closes the level-up panel.</summary>
    public void levelRuning() => waitCheck = true;

    /// <summary>The pop-up's button: closes it, and after a network failure tries again.</summary>
    public void HintPanelCon()
    {
        Hintcon.ClosePanel();
        if (reRi != NoRetry)
            StartRoutine(workExpRunning(reRi, reCo, reType));
    }

    void Book(int right, int coins, int track, int[]? extraLevel)
    {
        if (CoinsOnly)
        {
            worksexp.Active = false;
            studentData.SetCoin(coins);
            studentData.saveDataInLocal();
            return;
        }
        var freeMode = gamedate.getFreeMode();
        if (!freeMode && !Track.Exists(track))
            return;
        var beyondCourse = freeMode || (track != Track.Heart && GameFlowCon.getModeName(track) == "");

        // A reward left waiting by an earlier panel goes in first, by the caps last fetched, since the device keeps only one.
        UnsentRecord.BookReward();
        if (beyondCourse)
            worksexp.Active = false;
        StartRoutine(beyondCourse && track <= Track.Div && extraLevel is [var digits, var rows, ..]
            ? SetExPlusExp(digits, rows, right, track, coins)
            : workExpRunning(right, coins, track));
    }

    /// <summary>Asks for a pupil's caps, then books the reward.</summary>
    Routine workExpRunning(int right, int coins, int track)
    {
        Log.Debug($"workExpRunning {track}");
        Booking = Booking.UnderWay;
        reRi = reCo = reType = NoRetry;
        if (!gamedate.getFreeMode())
        {
            // Kept on the device before the server is asked, which may never answer: the next login books it by the caps then.
            UnsentRecord.KeepReward(right, coins, track);
            yield return Wait.For(netCon.WSgetStuMaxLevel());
            if (netCon.returnMessage() == Outcome.NetworkError)
            {
                (reRi, reCo, reType) = (right, coins, track);
                Stall();
                yield break;
            }
            if (studentData.ReachedCap(track))
            {
                right = 0;
                Hintcon.OpenHintText(CapReached[track], "Return");
                Hintcon.BackButton!.OnKey(Key.Enter, Key.Escape);
            }
        }
        yield return Wait.For(Run2(right, coins, track));
    }

    void Stall()
    {
        Booking = Booking.Stalled;

        // Reconnecting cannot help once the account has logged in elsewhere; the watcher says so and leads to the login.
        if (netCon.TokenRefused)
            studentData.saveDataInLocal();
        else
            Hintcon.OpenHintText(Notices.NetworkError, "Reconnect");
    }

    /// <summary>Writes the reward into the record, then counts it into the experience bar.</summary>
    Routine Run2(int right, int coins, int track)
    {
        if (gamedate.getFreeMode() && track != Track.Heart)
            right = 0;
        var level = studentData.getNowWorkLv(track);
        var levelName = GameFlowCon.getLevelName(track, GameFlowCon.CurrentLevel);
        var clearCount = studentData.worklevelUpCount(track);
        var experience = studentData.getNowWorkExp(track);
        ShowExperience(experience, clearCount);

        // Kept on the device before the pause, so that a process killed meanwhile books the reward at the next login.
        UnsentRecord.KeepReward(right, coins, track);
        yield return Wait.Seconds(PauseBeforeBooking);

        returnButton.Active = nextButton.Active = nextButtonSame.Active = false;
        UnsentRecord.DropReward();
        studentData.setRightAnsInFile(right, coins, track);
        Booking = Booking.Done;
        yield return Wait.Seconds(PauseBeforeCounting);

        Log.Debug($"_rightCount {right}");
        for (var counted = 0; counted < right && clearCount >= 1; counted++)
        {
            ShowExperience(++experience, clearCount);
            Sounds.Tick.Play();
            if (experience >= clearCount)
            {
                yield return Wait.For(LevelUp(track, level, levelName));
                break;
            }
            yield return Wait.Seconds(CountStep);
        }
        SetButtonOn();
    }

    Routine LevelUp(int track, int clearedLevel, string clearedName)
    {
        yield return Wait.Seconds(PauseBeforeLevelUp);
        Sounds.LevelUp.Play();
        ShowExperience(0, studentData.worklevelUpCount(track));
        levelUpmessage[0].Text = $"Level:{LevelLabel(track, clearedLevel)}→{LevelLabel(track, clearedLevel + 1)}";
        levelUpmessage[1].Text = $"You have completed <{clearedName}>";
        levelUpmessage[1].Active = clearedName != "";
        var nextName = GameFlowCon.getLevelName(track, GameFlowCon.CurrentLevel);
        levelUpmessage[2].Text = $"The next learning goal is <{nextName}>";
        levelUpmessage[2].Active = nextName != "";
        levelUpmessage[3].Text = keyPadInput.SetDotInValue(studentData.levelupRewordCount);
        levelUpPanel.Active = true;

        for (var left = LevelUpShown; left >= 0 && !waitCheck; left -= Time.FixedDelta)
            yield return Wait.FixedStep;
        waitCheck = false;
        levelUpPanel.Active = false;
        yield return Wait.Seconds(CountStep);
    }

    /// <summary>Writes the reward into the extra course, then shows its panel.</summary>
    Routine SetExPlusExp(int digits, int rows, int right, int track, int coins)
    {
        if (track == Track.Plus && rows < ExtraCourseLeastRows)
            right = 0;
        var level = studentData.getNowWorkLv(track);
        var listSlot = RecordSlot.ExtraExpOf(track);
        exPlus = ExtraCourseView.PlaceBeside(Node);
        exPlus.Node.Active = false;
        exPlus.SetExMaxExp(level, track);
        studentData.SetCoin(coins);
        studentData.SetStudentData(listSlot, exPlus.SetExpChange(level, studentData.getStudentData(listSlot), digits, right));
        studentData.SetStudentData(RecordSlot.LevelOf(track), $"{exPlus.nowWorkLevel}");
        studentData.saveDataInLocal();

        // The score stands alone until the panel's buttons come; the card then stands beside it.
        yield return Wait.Seconds(ButtonDelay);

        exPlus.Node.Active = true;
        exPlus.CreatExpSlider();
        if (digits >= 1 && rows >= 1)
            yield return Wait.For(exPlus.ExLevelPross());
        exPlus.BackButton.Active = true;
    }

    /// <summary>Without a clear count, the experience stands alone.</summary>
    void ShowExperience(int experience, int clearCount)
    {
        workExp_t.Text = keyPadInput.SetDotInValue(experience);
        workExplvup_t.Text = keyPadInput.SetDotInValue(clearCount);
        workExplvup_t.Active = clearCount >= 1;
        ExpSilder.Fill = clearCount >= 1 ? (float)experience / clearCount : 1;
    }

    static string LevelLabel(int track, int level) =>
        track == Track.Heart && level < GameFlowCon.HeartLvName.Length ? GameFlowCon.HeartLvName[level] : $"{level}";
}
