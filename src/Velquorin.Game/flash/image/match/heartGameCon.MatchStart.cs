namespace Velquorin.Game;

// The competition's start panel, and what the server is asked before a game.
sealed partial class heartGameCon
{
    public const string NoAge = "There is no age information. You cannot practice or compete. "
        + "Please contact the relevant personnel to fill in the age information!.";

    public const string NoGroup = "There is no group information, practice or competition. Please contact relevant personnel!.";
    public const string UnreadableResult = "The competition result cannot be read. Please contact relevant personnel.";

    const float AutoTimeScale = 5;
    const float PreparedSeconds = 2;
    const float BeforeGameSeconds = 0.2f;

    /// <summary>The exchange before the game has succeeded.</summary>
    bool NetDataClear;

    /// <summary>The group being played, from 0 for A to 5 for F.</summary>
    public static int MatchLevel { get; set; }

    /// <summary>An index into <see cref="RocketSpeeds"/>.</summary>
    public static int RocketsLevel { get; set; }

    /// <summary>The score near which an opponent is looked for.</summary>
    public static int NearScore { get; set; }

    public static string OtherParName { get; set; } = "";

    public static int OtherParScore { get; set; }

    /// <summary>The record of the opponent's game, or of the pupil's stored official one.</summary>
    public static string OtherParData { get; set; } = "";

    /// <summary>The pupil's place after the last practice game.</summary>
    public static int ThisRank { get; set; }

    /// <summary>A developer's switch: the screen plays by itself, fast, as the test account.</summary>
    public bool AutoMode { get; set; }

    static bool CallFailed => netCon.returnMessage() == Outcome.NetworkError;

    public void RocketChange()
    {
        RocketsLevel = (RocketsLevel + 1) % (Rockets.Length + 1);
        SetRocketLevel();
    }

    /// <summary>A teacher's list holds every group; a pupil's their own, and then Group F if they may play it.</summary>
    public static void ChangematchLevel(int _level)
    {
        var isOwnGroup = _level == 0 && netCon.FmMatchLevel is >= 0 and < GroupF;
        MatchLevel = gamedate.getFreeMode() ? _level : isOwnGroup ? netCon.FmMatchLevel : GroupF;
    }

    public void StartGameMatch()
    {
        (OtherParName, OtherParScore, OtherParData) = ("", 0, "");
        // Without an answer about the group there is nothing to start, so the button asks again.
        if (MatchLevelDrop.Options.Count == 0)
            StartRoutine(FMcheckGroup());
        else if (FmMatch)
            matchHint.Active = true;
        else
            StartRoutine(GetParData());
    }

    /// <summary>Confirms the start of the official game.</summary>
    public void StartMach()
    {
        matchHint.Active = false;
        StartRoutine(GetParDataFm());
    }

    /// <summary>Replays the stored official result.</summary>
    public void OpenFmMatchScoreList()
    {
        changeBattleButton.Active = false;
        StartRoutine(getMacthList());
    }

    /// <summary>Asks whether the competition is open, behind the pop-up.</summary>
    public Routine FMswitch() => Exchange(netCon.FMswitch(), Hintcon.ClosePanel);

    /// <summary>Fetches the published ranking, behind the pop-up.</summary>
    public Routine FMmatchRank() => Exchange(netCon.FMmatchRank(), Hintcon.ClosePanel);

    /// <summary>Most opponents are to be somewhat better than the pupil, some weaker, and a few their equal.</summary>
    static int Varied(int score)
    {
        const int TooLow = 10;
        const int Beginner = 1000;
        var varied = Math.Min(score, int.MaxValue / 2) + Rng.Range(0, 100) switch
        {
            < 60 => Rng.Range(800, 2000),
            < 90 => -Rng.Range(300, 800),
            _ => 0,
        };
        return varied <= TooLow ? Beginner : varied;
    }

    static void LightRockets(Node[] rockets, int count)
    {
        foreach (var (index, rocket) in rockets.Index())
            rocket.Opacity = index < count ? 1 : 0;
    }

    void SetmatchStart()
    {
        if (AutoMode)
        {
            netCon.SetAutoId();
            Time.Scale = AutoTimeScale;
        }
        SetRocketLevel();
        BackIm.Art = BackIms[FmMatch ? 1 : 0];
        FmMatchTitle.Active = FmMatch;
        FmMatchTitleText.Text = $"{netCon.FmMatchYear} International Flash Computing Competition";
        returnButton.Active = RankPanel.Active = !FmMatch;
        RankMatchPanel.Active = FmMatch;
        teaRankButton.Active = gamedate.getFreeMode();
        if (!gamedate.getFreeMode())
        {
            StartRoutine(FMcheckGroup());
            return;
        }
        MatchLevelDrop.SetOptions(Enumerable.Range(0, LevelName.Length).Select(GroupText));
        MatchLevelDrop.SetValueSilently(MatchLevel);
    }

    void SetRocketLevel() => LightRockets(Rockets, RocketsLevel);

    Routine FMcheckGroup() => Exchange(netCon.FMcheckGroup(), SetmatchLevel);

    void SetmatchLevel()
    {
        int[] groups = (netCon.FmMatchLevel, netCon.FmMatchFGroup) switch
        {
            ( >= 0 and < GroupF and var own, true) => [own, GroupF],
            ( >= 0 and <= GroupF and var own, _) => [own],
            (netCon.FmNoGroup, true) => [GroupF],
            _ => [],
        };
        MatchLevelDrop.SetOptions(groups.Select(GroupText));
        MatchLevelDrop.Active = gameStarPanel.Active = groups.Length > 0;
        if (groups.Length == 0)
        {
            Hintcon.OpenHintText(netCon.FmMatchLevel == netCon.FmNoAge ? NoAge : NoGroup, true);
            return;
        }
        MatchLevel = groups[0];
        Hintcon.ClosePanel();
    }

    /// <summary>Waits for a call behind "Connecting...". A failure stays in the pop-up, followed by the code of the call.</summary>
    Routine Exchange(Routine call, Action? onSuccess = null, string code = "")
    {
        if (!Hintcon.Node.Active || Hintcon.hintText.Text != Notices.Connecting)
            Hintcon.OpenHintText(Notices.Connecting, false);
        yield return Wait.For(call);
        if (CallFailed)
            Hintcon.OpenHintText(netCon.returnMessage() + code, true);
        else
            onSuccess?.Invoke();
    }

    /// <summary>Finds an opponent, then plays a practice game.</summary>
    Routine GetParData()
    {
        NetDataClear = false;
        yield return Wait.For(Exchange(netCon.FMGetexerciseScore(MatchLevel), code: " F01"));
        if (CallFailed)
            yield break;
        NearScore = Varied(NearScore);
        yield return Wait.For(Exchange(netCon.FMotherExerciseData(MatchLevel, NearScore), () => NetDataClear = true, " F02"));
        if (NetDataClear)
            yield return Wait.For(BeginMatch());
    }

    /// <summary>Uses up the one official game by storing a result of nothing, then plays it.</summary>
    Routine GetParDataFm()
    {
        NetDataClear = false;
        yield return Wait.For(Exchange(netCon.FMcheckData(MatchLevel)));
        if (CallFailed)
            yield break;
        if (netCon.FmMatchScorelist)
        {
            Hintcon.OpenHintText("The competition has been completed and cannot be restarted.", true);
            yield break;
        }
        Array.Fill(ScoreDatas, "0");
        NowAllScore = 0;
        var save = netCon.FMSaveMatchData(MatchLevel, NowAllScore, FlashRoundRecord.Placeholder, ScoreDatas);
        yield return Wait.For(Exchange(save, () => NetDataClear = true));
        if (!NetDataClear)
            yield break;
        Hintcon.OpenHintText("Preparation is completed.", false);
        yield return Wait.Seconds(PreparedSeconds);
        yield return Wait.For(BeginMatch());
    }

    Routine BeginMatch()
    {
        Music.Stop();
        Hintcon.Node.Active = GameSetPanelMatch.Active = BattleBroad.Node.Active = TimeSlider.Active = false;
        GameRunPanel.Active = GameMesPanel.Active = true;
        PlayerBroad.NameText.Text = studentData.getStuedentName();
        PlayerBroad.SetPlayerMes(0, 0, 0, 0, 0);
        yield return Wait.Seconds(BeforeGameSeconds);
        GetmatchQUE();
    }

    Routine getMacthList() => Exchange(netCon.FMcheckData(MatchLevel), () =>
    {
        if (!netCon.FmMatchScorelist)
        {
            Hintcon.OpenHintText("No competition results.", true);
            return;
        }
        Hintcon.ClosePanel();
        StartReplay(GameOverRun(fastMode: true, OtherParData, updata: false, studentData.getStuedentName()));
    });
}
