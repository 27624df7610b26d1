namespace Velquorin.Game;

// The rounds of a competition game: their questions, their clock, the breaks between them, and absences.
sealed partial class heartGameCon
{
    public const string TooManyExits = "The system detects you have exited several times from the game, so the current round is ended.";

    /// <summary>The sets of rounds in a game.</summary>
    const int maxBigRound = 1;

    const int restTime = 60;
    const int MaxOutGameCount = 3;
    const int LeastAbsenceSeconds = 2;
    const float AnnouncementSeconds = 3;
    const float RowSeconds = 0.1f;
    const float BeforeRowsSeconds = 0.2f;
    const float BeforeBreakSeconds = 1;
    const float BeforeEndSeconds = 2;

    /// <summary>A row of d digits lies from entry d to just below entry d + 1.</summary>
    static readonly int[] RanCount = [0, 1, 10, 100, 1000, 10000, 100000];

    /// <summary>The table of the group being played.</summary>
    string[] Nowdata = [];

    /// <summary>The sets of rounds played to their end.</summary>
    int NowBigRound;

    int MaxRound;
    FlashRoundSetting setting = null!;

    /// <summary>The round's row patterns.</summary>
    List<int[]> weis = [];

    /// <summary>The rows of the current question.</summary>
    int[] ques = [];

    /// <summary>How many of them have been shown.</summary>
    int Ansing_index;

    /// <summary>The flashing, or the automatic answer that follows it.</summary>
    RunningRoutine? questionRoutine;

    /// <summary>The exits from the game that are left in this round.</summary>
    int outGameCount = MaxOutGameCount;

    DateTime outTime;

    /// <summary>The running round, from 0; during a break the next one.</summary>
    public int NowRound { get; private set; }

    /// <summary>A break is running.</summary>
    public bool rest { get; private set; }

    public bool AllRoundsPlayed => NowBigRound >= maxBigRound;

    /// <summary>Stops the flashing and opens the keypad; in a break, starts the next round.</summary>
    public void startAnsQUE()
    {
        if (rest)
        {
            NextRound();
            return;
        }
        StopQuestion();
        // A row that was cut short must not stay on the board to be read at leisure.
        flashquestion_text.Text = "=";
        AnsButton.Active = false;
        gameinputPanel.Node.Active = ansewerIng = true;
        answerClock = AnswerClock.Unlimited;
        if (AutoMode)
            questionRoutine = StartRoutine(AutoAnsque());
    }

    void GetmatchQUE()
    {
        Nowdata = TableOfGroup(MatchLevel);
        (flashtime, flashtime_im) = (RowSeconds, RocketSpeeds[RocketsLevel].Gap);
        (MaxRound, NowRound) = (int.Parse(Nowdata[0]), 0);
        ReadPointTables();
        BattleBroad.Node.Active = !FmMatch && BattleBroad.SetStartdata(OtherParName, OtherParData, MatchTimeCon);
        if (!BattleBroad.Node.Active)
        {
            NextRound();
            return;
        }
        Hintcon.OpenHintText($"Your opponent: {OtherParName}\nOverall result: {keyPadInput.SetDotInValue(OtherParScore)}", false);
        CallAfter(AnnouncementSeconds, NextRound);
    }

    /// <summary>Prepares a round and announces it.</summary>
    void NextRound()
    {
        outGameCount = MaxOutGameCount;
        Hintcon.Node.Active = AnsButton.Active = GameMidPanel.Active = rest = false;
        setting = FlashRoundSetting.Parse(Nowdata[NowRound + FirstRoundEntry]);
        weis = setting.NowRoundqueType();
        ClearAnswers();

        timeText.Text = RoundNames[NowRound + 1];
        roundMesText.Text = $"{LevelName[MatchLevel]} {timeText.Text}";
        flashquestion_text.Show(setting.Description, Colors.White);
        AnsButton.Text = "Stop and Answer";
        MatchTimeCon.SetTimeCountStart(setting.roundTime, 0);
        MatchTimeCon.TimeText?.Text = $"{MatchTimeCon.timeminStr}:{MatchTimeCon.TimeSecStr}";
        if (BattleBroad.Node.Active)
            BattleBroad.SetNowRoundData(NowRound);
        Sounds.Notice.Play();
        CallAfter(AnnouncementSeconds, StartTimeCount);
    }

    void StartTimeCount()
    {
        MatchTimeCon.NormalStart(setting.roundTime);
        BattleBroad.SetMatch(true);
        NextQUE();
    }

    void NextQUE()
    {
        var nowtypeIndex = Rng.Range(0, weis.Count);
        ques = Array.ConvertAll(weis[nowtypeIndex], digits => Rng.Range(RanCount[digits], RanCount[digits + 1]));
        questionRoutine = StartRoutine(flashingCountMach());
    }

    Routine flashingCountMach()
    {
        ClearBoard();
        Ansing_index = 0;
        var rows = AutoMode ? Rng.Range(2, ques.Length + 1) : ques.Length;
        yield return Wait.For(CountDonw(1));
        yield return Wait.Seconds(BeforeRowsSeconds);
        while (Ansing_index < rows)
        {
            yield return Wait.Seconds(flashtime_im);
            AnsButton.Active = true;
            yield return Wait.For(Flash($"{ques[Ansing_index++]:N0}", flashtime));
        }
        yield return Wait.Seconds(RowSeconds);
        flashquestion_text.Text = "=";
        yield return Wait.Seconds(RowSeconds);
        startAnsQUE();
    }

    Routine AutoAnsque()
    {
        const int WrongPerCent = 30;
        yield return Wait.Seconds(Rng.Range(1.2f, 4f));
        CheckMatchAns(SumShown - (Rng.Range(0, 100) < WrongPerCent ? 1 : 0));
    }

    void StopQuestion()
    {
        questionRoutine?.Stop();
        Countdown = 0;
    }

    /// <summary>The round clock has run out, on a round or on a break.</summary>
    void timeOver(bool _allend)
    {
        if (rest)
        {
            NextRound();
            return;
        }
        CancelCall(NextQUE);
        StopQuestion();
        BattleBroad.SetMatch(false);
        ClearBoard();
        SetNowRoundData();
        NowRound++;
        AnsButton.Active = gameinputPanel.Node.Active = ansewerIng = false;
        gameinputPanel.Clear();
        Sounds.TimeUp.Play();
        if (NowRound >= MaxRound)
        {
            NowBigRound++;
            SettleResult();
            returnButton.Active = false;
            CallAfter(BeforeEndSeconds, gameover);
            return;
        }
        GameMidPanel.Active = rest = true;
        CallAfter(BeforeBreakSeconds, SetButtonOn);
    }

    /// <summary>Begins the break.</summary>
    void SetButtonOn()
    {
        roundMesText.Text = "Break time";
        timeText.Text = $"{RoundNames[NowRound]} is over";
        AnsButton.Text = "Start";
        AnsButton.Active = true;
        MatchTimeCon.NormalStart(restTime);
        if (outGameCount < 1)
            Hintcon.OpenHintText(TooManyExits, true);
    }

    /// <summary>Time away from the game comes off the round clock, and the third exit in a round ends it.</summary>
    void ApplyAbsenceRule(bool leaving)
    {
        if (leaving)
        {
            outGameCount--;
            outTime = WallClock.Now;
            return;
        }
        var away = Math.Max(LeastAbsenceSeconds, int.CreateSaturating((WallClock.Now - outTime).TotalSeconds));
        MatchTimeCon.SetTime(outGameCount < 1 ? 0 : away);
    }
}
