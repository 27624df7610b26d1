namespace Velquorin.Game;

// The competition's end screen, which counts up a game's record round by round, and the upload of the result.
sealed partial class heartGameCon : IUnsavedResult
{
    const string ContestNotSaved =
        "WiFi connection error. The contest result has failed to be saved. Please click the button to save again";

    const string PracticeNotSaved = "WiFi connection error. The practice result has failed to save. Please click the button to save again";

    const float StepSeconds = 1;
    const float FastStepSeconds = 0.01f;
    const float SavedSeconds = 1;

    /// <summary>The result as it is uploaded, in the order of <see cref="netCon.FmResultFields"/>.</summary>
    string[] ScoreDatas = new string[netCon.FmResultFields.Length];

    /// <summary>The final score of the record shown last.</summary>
    int NowAllScore;

    /// <summary>The end screen shows the pupil's own record, and not the opponent's.</summary>
    bool BattleMesPlayer = true;

    RunningRoutine? replay;
    bool resultSaved;

    /// <summary>The device keeps the result until the server has it.</summary>
    bool resultKept;

    /// <summary>Raised when the end screen has counted up the game just played, if it scored.</summary>
    public event Action? ScoreEarned;

    public bool IsUnsaved => AllRoundsPlayed && !resultSaved;

    public bool IsKept => resultKept;

    /// <summary>Switches between the pupil's record and the opponent's.</summary>
    public void ChangeEndMes()
    {
        BattleMesPlayer = !BattleMesPlayer;
        SetChangeStatus();
        StartReplay(BattleMesPlayer
            ? GameOverRun(fastMode: true, NowBigRoundReCode, updata: false, studentData.getStuedentName())
            : GameOverRun(fastMode: true, OtherParData, updata: false, OtherParName));
    }

    public void UpDataScoreData() => StartRoutine(Upload());

    /// <summary>The upload's "Don't save": the result is given up, also on the device, and the screen starts again.</summary>
    public void GiveUpResult()
    {
        if (resultKept)
            ForgetKept();
        ReStartGame();
    }

    static void ShowTotals(FmScoresBroad board, string name, FlashTotals totals, string time)
    {
        board.NameText.Text = name;
        board.AnsesText.Text = keyPadInput.SetDotInValue(totals.Answers);
        board.rightText.Text = keyPadInput.SetDotInValue(totals.Right);
        board.ScoreText.Text = keyPadInput.SetDotInValue(totals.PointsWithoutRewards);
        board.MaxKouText.Text = keyPadInput.SetDotInValue(totals.FullRows);
        board.maxRewardText.Text = keyPadInput.SetDotInValue(totals.Rewards);
        board.RightRateText.Text = $"{totals.Rate}%";
        board.InputTimeText.Text = time;
        board.Node.Active = true;
    }

    void gameover()
    {
        // A replay of the opponent would cut short the count that ends in the upload.
        changeBattleButton.Interactable = false;
        changeBattleButton.Active = !FmMatch && FlashRoundRecord.ParseGame(OtherParData) is not null;
        SetChangeStatus();
        StartReplay(GameOverRun(fastMode: false, NowBigRoundReCode, updata: true, studentData.getStuedentName()));
    }

    void SetChangeStatus() => changeBattleButton.Text = BattleMesPlayer ? "Opponent score" : "Your score";

    void StartReplay(Routine routine)
    {
        replay?.Stop();
        replay = StartRoutine(routine);
    }

    /// <summary>Counts up a record under a name, a step at a time; with <paramref name="updata"/> its result is then uploaded.</summary>
    Routine GameOverRun(bool fastMode, string _data, bool updata, string _name)
    {
        if (FlashRoundRecord.ParseGame(_data) is not { } rounds)
        {
            Hintcon.OpenHintText(UnreadableResult, true);
            yield break;
        }
        OpenEndScreen(_name);
        yield return Step(sound: null);

        // A record holds no answer times: they are known only of the game just played.
        var times = BattleMesPlayer ? ansTime2Sets : new float[rounds.Count];
        foreach (var (index, round) in rounds.Index())
        {
            ShowTotals(EndBroads[index], RoundNames[index + 1], FlashTotals.Of(round), times[index] > 0 ? $"{times[index]:F2}s" : "-");
            yield return Step(Sounds.Pop);
        }
        var totals = FlashTotals.Of(rounds);
        var meanTime = MeanTime(times);
        ShowTotals(AllEndbroad, "Summary", totals, meanTime > 0 ? $"{meanTime:F2}" : "-");
        yield return Step(Sounds.Coin);

        var rockets = rounds[0].Rockets;
        OpenFinalBoard(totals);
        for (var lit = 1; lit <= rockets; lit++)
        {
            LightRockets(RocketsEnd, lit);
            yield return Step(Sounds.Whoosh);
        }
        NowAllScore = FinalScore(totals, rockets);
        AllEndbroad2.AnsesText.Text = RocketBonus(rockets);
        AllEndbroad2.rightText.Text = keyPadInput.SetDotInValue(NowAllScore);
        if (updata && NowAllScore > 0)
            ScoreEarned?.Invoke();
        yield return Step(Sounds.Win);

        matchEndButton.Active = true;
        if (updata)
            UpDataScoreData();

        Wait Step(Clip? sound)
        {
            if (!fastMode)
                sound?.Play();
            return Wait.Seconds(fastMode ? FastStepSeconds : StepSeconds);
        }
    }

    static double MeanTime(float[] times) => times.Where(time => time > 0).DefaultIfEmpty().Average();

    static int FinalScore(FlashTotals totals, int rockets) => (int)(totals.Points * RocketSpeeds[rockets].Multiplier);

    /// <summary>
    /// Works out the result of the game just played as its last round ends, when it is known whatever the server does, and keeps
    /// it on the device until the server has it.
    /// </summary>
    void SettleResult()
    {
        if (FlashRoundRecord.ParseGame(NowBigRoundReCode) is not { } rounds)
            return;
        var totals = FlashTotals.Of(rounds);
        var rockets = rounds[0].Rockets;
        NowAllScore = FinalScore(totals, rockets);
        ScoreDatas =
        [
            $"{totals.Answers}", $"{totals.Right}", $"{totals.Rate}", $"{MeanTime(ansTime2Sets):F2}",
            $"{totals.PointsWithoutRewards}", $"{totals.Rewards}", $"{rockets}", $"{NowAllScore}",
        ];
        resultKept = FmMatch
            ? UnsentMatchResult.Keep(MatchLevel, NowBigRoundReCode, ScoreDatas)
            : UnsentPracticeGames.Keep(MatchLevel, NowBigRoundReCode, ScoreDatas);
    }

    void ForgetKept()
    {
        if (FmMatch)
            UnsentMatchResult.Forget(MatchLevel);
        else
            UnsentPracticeGames.Forget(MatchLevel, NowBigRoundReCode);
    }

    void OpenEndScreen(string name)
    {
        GameSetPanelMatch.Active = GameRunPanel.Active = GameMesPanel.Active = matchEndButton.Active = EndRockets.Active = false;
        foreach (var board in (FmScoresBroad[])[.. EndBroads, AllEndbroad, AllEndbroad2])
            board.Node.Active = false;
        EndMes.Text = $"{name} {GroupText(MatchLevel)}";
        MatchEndPanel.Active = true;
    }

    void OpenFinalBoard(FlashTotals totals)
    {
        AllEndbroad2.NameText.Text = keyPadInput.SetDotInValue(totals.PointsWithoutRewards);
        AllEndbroad2.ScoreText.Text = keyPadInput.SetDotInValue(totals.Rewards);
        AllEndbroad2.AnsesText.Text = RocketBonus(0);
        AllEndbroad2.rightText.Text = "";
        LightRockets(RocketsEnd, 0);
        AllEndbroad2.Node.Active = EndRockets.Active = true;
    }

    Routine Upload()
    {
        FmSaveHint.OpenHintText(Notices.Connecting, false);
        var practiceKept = resultKept && !FmMatch;
        // A kept practice game goes after those kept before it, which the server has yet to take.
        yield return Wait.For(FmMatch
            ? netCon.FMSaveMatchData(MatchLevel, NowAllScore, NowBigRoundReCode, ScoreDatas)
            : practiceKept
                ? UnsentPracticeGames.Send()
                : netCon.FMSaveExerciseData(MatchLevel, NowAllScore, NowBigRoundReCode, ScoreDatas));
        // A game that the server refused is no longer kept.
        if (practiceKept)
            resultKept = UnsentPracticeGames.Holds(MatchLevel, NowBigRoundReCode);
        if (practiceKept ? resultKept || netCon.returnMessage() != Outcome.Success : CallFailed)
        {
            FmSaveHint.OpenHintText(FmMatch ? ContestNotSaved : PracticeNotSaved, true);
            yield break;
        }
        FmSaveHint.OpenHintText(FmMatch ? "The game results are saved successfully." : "The practice result is saved successfully.", false);
        changeBattleButton.Interactable = resultSaved = true;
        if (resultKept && FmMatch)
            UnsentMatchResult.Forget(MatchLevel);
        yield return Wait.Seconds(SavedSeconds);
        FmSaveHint.ClosePanel();
    }
}
